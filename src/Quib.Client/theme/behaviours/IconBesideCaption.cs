namespace jux.theme;

/// <summary>
/// Keeps a button's picture beside its word, the two together in the middle of the button, whatever word it shows: whenever the word
/// changes, as when code sets it or the language changes, its room narrows to the word, within the room that the button leaves it,
/// and the picture and the word are placed again around the middle.
/// </summary>
public sealed class IconBesideCaption : Behaviour
{
    [Authored]
    public Transform Icon = null!;

    /// <summary>The piece that holds the word's text area, which the row places.</summary>
    [Authored]
    public Transform Caption = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    [Authored]
    public float IconWidth;

    [Authored]
    public float Gap;

    /// <summary>
    /// The widest that the word may be; a longer one shrinks a little and is then cut off, as any text that does not fit.
    /// </summary>
    [Authored]
    public float Room;

    private string? placed;
    private bool hasPlaced;

    /// <summary>How wide the word's room is now.</summary>
    public float CaptionWidth { get; private set; }

    protected override void OnLateFrame()
    {
        var text = Label.Text;
        if (hasPlaced && string.Equals(text, placed, StringComparison.Ordinal))
            return;
        (placed, hasPlaced) = (text, true);
        CaptionWidth = SnugWidth(Label, text, Room);
        Label.MaxWidth = CaptionWidth;
        // Without a word the picture stands alone in the middle.
        var total = string.IsNullOrEmpty(text) ? IconWidth : IconWidth + Gap + CaptionWidth;
        Icon.MoveInPlane(new Vector2((IconWidth - total) / 2f, Icon.LocalPosition.Y));
        Caption.MoveInPlane(new Vector2((total - CaptionWidth) / 2f, Caption.LocalPosition.Y));
    }

    /// <summary>
    /// The room of a word beside a picture: the word's own width and a little more, but no more than the room there is, which an
    /// empty word keeps for the word that comes.
    /// </summary>
    public static float SnugWidth(JuxFTPTextArea label, string? text, float room) =>
        string.IsNullOrEmpty(text) ? room : MathF.Min(room, MathF.Ceiling(label.GetTextSizeWithin(text, 0f).X) + Space.Tiny);
}
