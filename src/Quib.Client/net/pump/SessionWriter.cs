namespace fhw.core.keshServer;

/// <summary>A writer that a scene can hold. It hands messages to the message centre and drops simple ones.</summary>
public sealed class SessionWriter : Behaviour, ISessionWriter
{
    public void Write(object message) => Finder.FindOrThrow<MessageCenterBehaviour>().SendMessage(message);

    public void WriteSimpleMessage(string name) { }
}
