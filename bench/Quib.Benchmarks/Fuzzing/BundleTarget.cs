namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// A downloaded or cached bundle, opened as the download opens it and with every asset in it loaded. Opening reports damage as
/// <see cref="InvalidDataException"/>; loading logs a damaged asset and gives null, a dark picture or silence.
/// </summary>
internal sealed class BundleTarget : FuzzTarget
{
    public override string Name => "bundles";

    public override bool IsZipArchive => true;

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8("PK\u0003\u0004", "PK\u0001\u0002", "PK\u0005\u0006", "\u0089PNG\r\n\u001a\n", "RIFF", "WAVEfmt ");

    public override IReadOnlyList<byte[]> Samples() => [.. ContentSamples.Bundles(), withPictureAndSound()];

    public override bool Read(byte[] input)
    {
        Bundle bundle;
        try
        {
            bundle = new Bundle(new MemoryStream(input, writable: false), Name);
        }
        catch (InvalidDataException)
        {
            return false;
        }
        foreach (var name in bundle.AssetNames)
            bundle.Load<EngineObject>(name);
        bundle.Unload(withAssets: true);
        return true;
    }

    // A bundle may hold a sound and a video as well as pictures and texts.
    private static byte[] withPictureAndSound() => ArchiveTarget.Sample(frames: 1);
}
