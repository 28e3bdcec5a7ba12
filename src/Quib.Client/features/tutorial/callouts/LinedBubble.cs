namespace jux.tutorial;

/// <summary>
/// A speech bubble built for its most lines that is as tall as each message it shows: the room above and below the text stays as it
/// was built, the bubble keeps its middle, at which its speaker stands, and the text's box hangs from the bubble's upper edge.
/// </summary>
public sealed class LinedBubble
{
    private readonly Transform bubble;
    private readonly FTPAnimatedText label;
    private readonly float lineHeight;
    private readonly float most;
    private readonly Vector3 builtTextPosition;

    /// <param name="bubble">The bubble, sized by its scale as it was built for <paramref name="lines"/> lines.</param>
    /// <param name="label">The text that it shows, whose parent is the text's box.</param>
    public LinedBubble(Transform bubble, FTPAnimatedText label, float lineHeight, int lines)
    {
        (this.bubble, this.label, this.lineHeight) = (bubble, label, lineHeight);
        most = MathF.Ceiling(lineHeight * lines);
        BuiltSize = bubble.LocalScale;
        builtTextPosition = label.Transform.Parent!.LocalPosition;
    }

    public Vector3 BuiltSize { get; }

    /// <summary>
    /// The bubble's size for <paramref name="message"/>, measured as the label will draw it, with its symbols as pictures; the text's box
    /// moves to start under that size's upper edge. The caller gives the bubble the size, as it may first pop it up from smaller.
    /// </summary>
    public Vector3 Fit(string message)
    {
        var padding = BuiltSize.Y - most;
        var text = Math.Clamp(label.GetTextSize(label.AsMarkup(message)).Y, lineHeight, most);
        var size = BuiltSize with { Y = text + padding };
        label.Transform.Parent!.LocalPosition = builtTextPosition with
        {
            Y = bubble.LocalPosition.Y + size.Y / 2f - padding / 2f - most / 2f,
        };
        return size;
    }
}
