namespace Quib.Contract;

/// <summary>Keys of the texts about the connection to the server.</summary>
public static class ConnectionTexts
{
    public const string CouldNotConnect = "connection.error.unreachable";
    public const string Failed = "connection.error.failed";
    public const string Confirm = "connection.confirm";

    /// <summary>A sign-out after which the server had not confirmed everything that was sent.</summary>
    public const string UnconfirmedTitle = "connection.unconfirmed.title";
    public const string UnconfirmedBody = "connection.unconfirmed.body";

    /// <summary>Followed by the name of the reason.</summary>
    public const string DisconnectedPrefix = "connection.ended.";
}
