namespace jux.tutorial;

/// <summary>Tulk's portrait, the name under it and his speech bubble beside it, which the host callouts write into.</summary>
public sealed class TulkLeagueRenderer : Behaviour
{
    /// <summary>Stands before and after whatever Tulk says.</summary>
    public const string Quote = "\u201C";

    public const string QuoteEnd = "\u201D";

    [Authored]
    public SpriteWidget portraitSprite = null!;

    [Authored]
    public JuxFTPTextArea portraitLabel = null!;

    [Authored]
    public JuxFTPTextArea calloutLabel = null!;

    public void quoteCallout(string message) => calloutLabel.Text = Quote + message + QuoteEnd;
}
