/*
 * Declares a network message whose fields map to JSON names, Options under the explicit
 * matchOptions.
 */
namespace jux.play;

/// <summary>A friend challenges the player.</summary>
public sealed class MatchRequested : NetworkMessageEvent
{
    [JsonName]
    public string Path;

    [JsonName]
    public AccountID OpponentID;

    [JsonName("matchOptions")]
    public Dictionary<string, string> Options;
}
