using System.Text;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// One kind of input that the game reads: real samples of it that our own code writes, and the call that reads it as the game does, with
/// the game's own handling of failures around it. What that handling catches is a rejection; an exception that gets past it is a crash.
/// </summary>
internal abstract class FuzzTarget
{
    /// <summary>Every target, by name.</summary>
    public static IReadOnlyList<FuzzTarget> All { get; } =
    [
        new FrameTarget(),
        new JsonTarget(),
        new ProtobufTarget(),
        new MarkupTarget(),
        new DynamicTextTarget(),
        new DeckListTarget(),
        new ConfigurationTarget(),
        new ArchiveTarget(),
        new BundleTarget(),
        new CacheFileTarget(),
    ];

    public abstract string Name { get; }

    /// <summary>Pieces that mean something in this format, which the mutator inserts.</summary>
    public virtual IReadOnlyList<byte[]> Tokens => [];

    /// <summary>What opens one more level of nesting, repeated by the mutator to nest deeply.</summary>
    public virtual byte[]? NestingOpener => null;

    /// <summary>Whether the samples are zip archives, whose entries the mutator can damage one at a time.</summary>
    public virtual bool IsZipArchive => false;

    /// <summary>Sets up what the reader needs, once in each worker process, on its main thread.</summary>
    public virtual void Prepare() { }

    public abstract IReadOnlyList<byte[]> Samples();

    /// <summary>Reads the input as the game does: false when the game turns it down in the way that it expects.</summary>
    public abstract bool Read(byte[] input);

    protected static byte[][] Utf8(params string[] texts) => [.. texts.Select(Encoding.UTF8.GetBytes)];

    protected static string Text(byte[] input) => Encoding.UTF8.GetString(input);
}
