namespace fhw.core.keshServer.messages;

/// <summary>The game server reports a fault of the connection.</summary>
public sealed class ConnectionError : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Reason;
}

/// <summary>The game server refuses the connection.</summary>
public sealed class ConnectionDenied : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText Reason;
}

/// <summary>The account has signed in elsewhere. It ends the session and reaches no listener.</summary>
public sealed class AccountDuplicateLogin : NetworkMessageEvent;

/// <summary>Reports an error in the client.</summary>
[FhwJsonMessage]
public sealed class LogClientError(string name, string? reason, bool userData, IEnumerable<KeyValuePair<string, string?>>? debugInfo)
{
    [JsonName]
    public string Name = name;

    [JsonName]
    public string? Reason = reason;

    [JsonName]
    public bool UserData = userData;

    [JsonName]
    public Dictionary<string, string?> DebugInfo = new(debugInfo ?? []);

    [JsonName]
    public Guid LogID = Guid.NewGuid();
}

/// <summary>The server has taken an error report.</summary>
public class LoggedClientError : NetworkMessageEvent
{
    [JsonName]
    public Guid LogID;
}
