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
        return read(bytes, length, targetType, text);
    }

    /// <summary>Reads the value from its UTF-8 bytes, as <see cref="Read(string, Type?)"/> reads it from their string.</summary>
    public object? Read(ReadOnlySpan<byte> utf8, Type? targetType)
    {
        while (utf8.StartsWith(ByteOrderMark))
            utf8 = utf8[ByteOrderMark.Length..];
        var bytes = ArrayPool<byte>.Shared.Rent(utf8.Length);
        utf8.CopyTo(bytes);
        return read(bytes, utf8.Length, targetType, text: null);
    }

    private static ReadOnlySpan<byte> ByteOrderMark => "\uFEFF"u8;

    /// <param name="bytes">A pooled buffer, which is given back.</param>
    /// <param name="text">The text that the bytes encode, where there is one, for placing a failure.</param>
    private object? read(byte[] bytes, int length, Type? targetType, string? text)
    {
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
            var before = text is null ? Encoding.UTF8.GetString(bytes, 0, stream.Offset).AsSpan() : text.AsSpan(0, index);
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
