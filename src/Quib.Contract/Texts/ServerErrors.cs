namespace Quib.Contract;

/// <summary>The text keys with which the server says that it failed a request, of any topic, through no fault of the player's.</summary>
public static class ServerErrors
{
    /// <summary>A request failed on the server unforeseen; the player may try again. Commerce says so with its own key.</summary>
    public const string Unforeseen = "server.error.unforeseen";
}
