using System.Text;

namespace fhw.core.keshServer;

/// <summary>Decodes UTF-8 through fixed buffers, and can be pointed at one stream after another. It never closes them.</summary>
public sealed class UTF8TextReader(int bufferSize = UTF8TextReader.DefaultBufferSize) : TextReader
{
    public const int DefaultBufferSize = 8192;

    private readonly Decoder utfDecoder = Encoding.UTF8.GetDecoder();
    private readonly byte[] byteBuffer = new byte[bufferSize];
    private readonly char[] charBuffer = new char[Encoding.UTF8.GetMaxCharCount(bufferSize)];
    private int charPos;
    private int charLen;
    private Stream? stream;

    private bool hasCharacters => charPos < charLen || readBuffer() > 0;

    public void SetStream(Stream newStream)
    {
        ArgumentNullException.ThrowIfNull(newStream);
        stream = newStream;
        charPos = charLen = 0;
    }

    /// <summary>Also forgets a character that was only begun.</summary>
    public void DiscardBufferedData()
    {
        charPos = charLen = 0;
        utfDecoder.Reset();
    }

    public override int Peek() => hasCharacters ? charBuffer[charPos] : -1;

    public override int Read() => hasCharacters ? charBuffer[charPos++] : -1;

    public override string ReadToEnd()
    {
        if (stream is MemoryStream memory && memory.TryGetBuffer(out var all))
            return readRest(memory, all);

        var text = new StringBuilder();
        for (; hasCharacters; charPos = charLen)
            text.Append(charBuffer, charPos, charLen - charPos);
        return text.ToString();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            stream = null;
        base.Dispose(disposing);
    }

    /// <summary>
    /// The rest of a stream whose bytes lie in one buffer, decoded into the text at once instead of gathered buffer by buffer: a
    /// message body runs to megabytes, and the gathering made its text twice over. The decoder goes on as the buffered reads would.
    /// </summary>
    private string readRest(MemoryStream memory, ArraySegment<byte> all)
    {
        var rest = all[(int)Math.Min(memory.Position, all.Count)..];
        var decoded = charLen - charPos;
        var text = string.Create(
            decoded + utfDecoder.GetCharCount(rest, flush: false),
            (Reader: this, Bytes: rest, Decoded: decoded),
            static (characters, state) =>
            {
                var reader = state.Reader;
                reader.charBuffer.AsSpan(reader.charPos, state.Decoded).CopyTo(characters);
                reader.utfDecoder.GetChars(state.Bytes, characters[state.Decoded..], flush: false);
            }
        );
        memory.Position = memory.Length;
        charPos = charLen = 0;
        return text;
    }

    private int readBuffer()
    {
        charPos = charLen = 0;

        // A read that brings only part of a character decodes to nothing, and is not the end.
        while (charLen == 0 && stream?.Read(byteBuffer) is > 0 and var count)
            charLen = utfDecoder.GetChars(byteBuffer, 0, count, charBuffer, 0);
        return charLen;
    }
}
