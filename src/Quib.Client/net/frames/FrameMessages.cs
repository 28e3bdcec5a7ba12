namespace fhw.core.keshServer.messages;

/// <summary>Several messages in one frame. They are delivered one by one; the bundle itself never is.</summary>
[FhwJsonMessage]
public sealed class MessageBundleMessage
{
    [JsonName]
    public NetworkMessageEvent?[]? Messages;
}

/// <summary>A JSON value that arrived where a message should have.</summary>
public sealed class Unparseable(object? message) : NetworkMessageEvent
{
    public object? Message { get; } = message;
}

/// <summary>The answer to a ping. The socket takes those that it recognises, so few are ever decoded.</summary>
public sealed class Pong : NetworkMessageEvent
{
    [JsonName]
    public double Timestamp;
}
