namespace Quib.Client.Tests.net;

/// <summary>A session that is up and keeps what the client writes to the server, in order, instead of sending it.</summary>
public sealed class RecordingSession : SessionProvider
{
    public List<object> Sent { get; } = [];

    public override bool Initialized => true;

    public override void Write(object message) => Sent.Add(message);
}
