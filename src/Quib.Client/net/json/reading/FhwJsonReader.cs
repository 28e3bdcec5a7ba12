using System.Buffers;
using System.Text;

namespace fhw.core.json;

/// <summary>Reads the first value of a JSON text, and adds the position to any failure.</summary>
public sealed class FhwJsonReader
{
    // Each thread keeps the stream of its last read for the next one. A read inside a read (a value that holds JSON text of its
    // own) finds none idle and makes its own.
    [ThreadStatic]
    private static MorePeekableStream? idleStream;

    private readonly FhwModelAnalyzer analyzer = new();

    public object? Read(string text, Type? targetType)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        var length = Encoding.UTF8.GetBytes(text.AsSpan().TrimStart('\uFEFF'), bytes);
        var stream = idleStream;
        idleStream = null;
        if (stream is null)
            stream = MorePeekableStream.Create(bytes, length);
        else
            stream.Restart(bytes, length);
        try
        {
            return analyzer.Analyze(stream, targetType);
        }
        catch (Exception cause)
        {
            var index = Encoding.UTF8.GetCharCount(bytes, 0, stream.Offset);
            var before = text.AsSpan(0, index);
            throw new JsonReadException(index, before.Count('\n') + 1, index - before.LastIndexOf('\n'), cause);
        }
        finally
        {
            stream.Release();
            idleStream = stream;
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }
}
