namespace jux.theme;

/// <summary>Mutes a field's placeholder, keeps the colour that its field gives the typed text, and slides a long text so that its end stays in view while it is typed.</summary>
public sealed class InputFieldLook : Behaviour
{
    [Authored]
    public FTPInputField Field = null!;

    [Authored]
    public Panel Viewport = null!;

    /// <summary>
    /// The colour of the typed text, kept while the placeholder shows: a field that marks its text (red for a refused entry) sets the
    /// label's colour, and the look leaves that colour alone.
    /// </summary>
    private Color typedColor = Palette.Text;

    protected override void OnFrame()
    {
        var label = Field.Label!;
        if (Field.ShowsPlaceholder)
        {
            if (label.Color != Palette.MutedText)
                (typedColor, label.Color) = (label.Color, Palette.MutedText);
        }
        else if (label.Color == Palette.MutedText)
            label.Color = typedColor;

        var room = Viewport.ClipArea;
        var hidden = Field.Selected ? Vector2.Max(Vector2.Zero, (Vector2)label.Size - room.Size) : Vector2.Zero;
        label.Transform.MoveInPlane(new Vector2(room.Min.X - hidden.X, label.MultiLine ? room.Max.Y + hidden.Y : 0f));
    }
}
