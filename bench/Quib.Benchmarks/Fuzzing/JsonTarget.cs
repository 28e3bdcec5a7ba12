namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// JSON read by the client's own reader, as a message whose envelope picks the class and as a stored data set. Its callers expect
/// <see cref="JsonReadException"/> alone, or a null from the logging form of the call.
/// </summary>
internal sealed class JsonTarget : FuzzTarget
{
    public override string Name => "json";

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8("{\"name\":\"ChecksumDiff\",\"value\":", "\"value\":", "null", "1e999", "-0", "\"\\ud800\"", "[]", "{}", "\"$type\"", ",");

    public override byte[]? NestingOpener => "[{\"a\":"u8.ToArray();

    public override IReadOnlyList<byte[]> Samples() => Utf8([.. WireSamples.Messages().Select(message => JSON.ToJSON(message))]);

    public override bool Read(byte[] input)
    {
        var text = Text(input);
        var asMessage = JSON.TryDeserialize(text, out _);
        var asStored = JSON.TryDeserialize<ChecksumDiff>(text, out _);
        return asMessage || asStored;
    }
}
