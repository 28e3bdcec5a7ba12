namespace fhw.core.keshServer.messages;

/// <summary>Asks the gateway for a game server.</summary>
[FhwJsonMessage]
public sealed class RequestConnectionServiceWithVersion(string clientVersion)
{
    [JsonName]
    public string ClientVersion = clientVersion;
}

/// <summary>Asks again, after a wait in the gateway's queue.</summary>
[FhwJsonMessage]
public sealed class RequestConnectionServiceWithLQToken(string clientVersion, SessionID sessionID)
{
    [JsonName]
    public string ClientVersion = clientVersion;

    [JsonName]
    public SessionID SessionID = sessionID;
}

/// <summary>Names the game server, as host and port with a colon between them.</summary>
public sealed class ConnectionService : NetworkMessageEvent
{
    [JsonName]
    public string ConnectionEndPoint;
}

/// <summary>Tells the client to wait so many seconds and then ask again with this token.</summary>
public sealed class GatewayThrottled : NetworkMessageEvent
{
    [JsonName]
    public SessionID SessionID;

    [JsonName]
    public int PositionInQueue;

    [JsonName]
    public long WaitTime;
}

/// <summary>The gateway turns the client away.</summary>
public sealed class GatewayError : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Reason;
}

/// <summary>This version of the client is too old.</summary>
public sealed class UpgradeClient : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Reason;
}

/// <summary>The game server's answer to a session request.</summary>
public sealed class GrantedSession : NetworkMessageEvent
{
    [JsonName]
    public string Version;

    [JsonName]
    public long ServerTime;

    [JsonName]
    public Dictionary<string, string>? Options;

    [JsonName]
    public string Session;
}

/// <summary>The game server's answer to a login request: the kinds of authentication that it accepts.</summary>
public sealed class RequestedAuthType : NetworkMessageEvent
{
    [JsonName]
    public List<string> ValidAuthTypes;
}
