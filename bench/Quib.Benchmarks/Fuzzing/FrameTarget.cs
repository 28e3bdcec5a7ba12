using fhw.core.keshServer.serialized;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// The byte stream from the game server, cut into frames and decoded as the socket does. The session's reader ends the session
/// on any failure and tells the player, so only a failure that takes the process with it, a hang or runaway memory counts.
/// </summary>
internal sealed class FrameTarget : FuzzTarget
{
    private readonly UTF8TextReader textReader = new();

    public override string Name => "frames";

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8("{\"name\":\"MessageBundleMessage\",\"value\":{\"messages\":[", "\"name\":\"Pong\"");

    public override IReadOnlyList<byte[]> Samples() => WireSamples.Frames();

    public override bool Read(byte[] input)
    {
        try
        {
            var reader = new RawReader(new MemoryStream(input, writable: false));
            while (reader.Read() is { } frame)
            {
                if (frame.IsPingPong || frame.Flags.ConnectionError)
                    continue;
                if (frame.Deserialize(textReader) is MessageBundleMessage { Messages.Length: > 0 } bundle)
                {
                    var messages = new MessageBundleReader(bundle);
                    while (messages.Remaining > 0)
                        messages.Read();
                }
            }
            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return false;
        }
    }
}
