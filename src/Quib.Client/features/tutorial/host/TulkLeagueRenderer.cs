namespace jux.tutorial;

/// <summary>Tulk's portrait, the name under it and his speech bubble beside it, which the host callouts write into.</summary>
public sealed class TulkLeagueRenderer : Behaviour
{
    /// <summary>Whatever a guide says, between the quotation marks of the player's language.</summary>
    public const string QuoteKey = "tutorial.quote";

    [Authored]
    public SpriteWidget portraitSprite = null!;

    [Authored]
    public JuxFTPTextArea portraitLabel = null!;

    [Authored]
    public JuxFTPTextArea calloutLabel = null!;

    public void quoteCallout(string message) => calloutLabel.Text = Quoted(message);

    public static string Quoted(string message) => L.LT(QuoteKey, message) ?? message;
}
