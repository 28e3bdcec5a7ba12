namespace jux.theme;

/// <summary>
/// Mutes a field's placeholder, keeps the colour that its field gives the typed text, and slides a long text so that its end stays in view
/// while it is typed. While the field has the focus and nothing is typed yet, its hint shows after the caret, so that a player who clicks
/// into an empty field still reads what it asks for.
/// </summary>
public sealed class InputFieldLook : Behaviour
{
    [Authored]
    public FTPInputField Field = null!;

    [Authored]
    public Panel Viewport = null!;

    /// <summary>Shows the placeholder beside the caret: the field's own label shows only the caret until something is typed.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? Hint;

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
        showHint(label);
    }

    private void showHint(JuxFTPTextArea label)
    {
        if (Hint is null)
            return;
        // The label holds the caret alone until a character or a composition comes.
        var hinted = Field.Selected && Field.Text.Length == 0 && label.Text == Field.CaratChar && Field.DefaultText.Length > 0;
        if (Hint.SceneObject.ActiveSelf != hinted)
            Hint.SceneObject.SetActive(hinted);
        if (!hinted)
            return;
        if (Hint.Text != Field.DefaultText)
            Hint.Text = Field.DefaultText;
        Hint.Transform.MoveInPlane((Vector2)label.Transform.LocalPosition + new Vector2(label.TextSize.X, 0f));
    }
}
