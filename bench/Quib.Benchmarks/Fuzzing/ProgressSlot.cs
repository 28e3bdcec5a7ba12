using System.IO.MemoryMappedFiles;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// A small file shared by a worker and the benchmark: the number of the input being read and its bytes. When a worker hangs or
/// dies, even of a stack overflow, the benchmark still knows which input did it.
/// </summary>
internal sealed class ProgressSlot : IDisposable
{
    public const long NotStarted = -1;

    private const int IndexOffset = 0;
    private const int RejectedOffset = IndexOffset + sizeof(long);
    private const int LengthOffset = RejectedOffset + sizeof(long);
    private const int BytesOffset = LengthOffset + sizeof(int);
    private const int Capacity = BytesOffset + Mutator.LargestInput;

    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;

    private ProgressSlot(MemoryMappedFile file)
    {
        this.file = file;
        view = file.CreateViewAccessor(0, Capacity);
    }

    public static ProgressSlot Create(string path)
    {
        using (var stream = File.Create(path))
            stream.SetLength(Capacity);
        var slot = Open(path);
        slot.view.Write(IndexOffset, NotStarted);
        return slot;
    }

    public static ProgressSlot Open(string path) => new(MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, Capacity));

    public long Index => view.ReadInt64(IndexOffset);

    /// <summary>How many inputs of this worker's range the reader turned down so far.</summary>
    public long Rejected
    {
        get => view.ReadInt64(RejectedOffset);
        set => view.Write(RejectedOffset, value);
    }

    public byte[] Input
    {
        get
        {
            var bytes = new byte[Math.Clamp(view.ReadInt32(LengthOffset), 0, Mutator.LargestInput)];
            view.ReadArray(BytesOffset, bytes, 0, bytes.Length);
            return bytes;
        }
    }

    /// <summary>The bytes first, so that the number never names an input whose bytes are not yet there.</summary>
    public void Begin(long index, byte[] input)
    {
        view.Write(LengthOffset, input.Length);
        view.WriteArray(BytesOffset, input, 0, input.Length);
        view.Write(IndexOffset, index);
    }

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
    }
}
