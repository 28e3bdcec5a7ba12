namespace fhw.core.keshServer.messages;

/// <summary>The base of every message from the server. Its wire name is its short class name, which must be unique.</summary>
[FhwJsonMessage]
public abstract class NetworkMessageEvent : FHWEvent
{
    public string MessageName => GetType().Name;

    public override string ToString() => $"[Message {MessageName}]";
}
