namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// Protocol-buffers envelopes, read and converted as a frame's body is. Like frames, any failure ends the session and is told to
/// the player, and a cache file that fails is deleted; what counts is a failure that the process does not survive.
/// </summary>
internal sealed class ProtobufTarget : FuzzTarget
{
    public override string Name => "protobuf";

    // A field that holds a nested message of a nested message, without end.
    public override byte[]? NestingOpener => [0x12, 0x7F, 0x12, 0x7D];

    public override IReadOnlyList<byte[]> Samples() => WireSamples.CardLists();

    public override bool Read(byte[] input)
    {
        try
        {
            ProtobufProcessor.Deserialize(new ArraySegment<byte>(input));
            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return false;
        }
    }
}
