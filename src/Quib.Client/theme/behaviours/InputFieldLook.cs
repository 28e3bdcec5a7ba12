namespace jux.theme;

/// <summary>Mutes a field's placeholder, and slides a long text so that its end stays in view while it is typed.</summary>
public sealed class InputFieldLook : Behaviour
{
    [Authored]
    public FTPInputField Field = null!;

    [Authored]
    public Panel Viewport = null!;

    protected override void OnFrame()
    {
        var label = Field.Label!;
        var color = Field.ShowsPlaceholder ? Palette.MutedText : Palette.Text;
        if (label.Color != color)
            label.Color = color;

        var room = Viewport.ClipArea;
        var hidden = Field.Selected ? Vector2.Max(Vector2.Zero, (Vector2)label.Size - room.Size) : Vector2.Zero;
        label.Transform.MoveInPlane(new Vector2(room.Min.X - hidden.X, label.MultiLine ? room.Max.Y + hidden.Y : 0f));
    }
}
