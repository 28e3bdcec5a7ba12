namespace Quib.Client.Tests;

/// <summary>Keeps what the game would send to the server, as the text that would go, in the list that it is given.</summary>
public sealed class RecordingSessionWriter(List<string> sent) : ISessionWriter
{
    public void Write(object message) => sent.Add(JSON.ToJSON(message));

    public void WriteSimpleMessage(string name) => sent.Add(name);
}
