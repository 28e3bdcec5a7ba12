using System.Buffers;
using System.Text.Json;

namespace fhw.core.json;

/// <summary>The tokens of one JSON value, cut from the text a batch at a time, with any amount of look-ahead.</summary>
/// <remarks>
/// A stream over a text borrows its token buffer from a shared pool; <see cref="Release"/> hands it back, after which
/// <see cref="Restart"/> may point the same stream at another text.
/// </remarks>
public sealed class MorePeekableStream
{
    private const int BatchSize = 128;

    private static readonly JsonReaderOptions readerOptions = new() { MaxDepth = FrameWire.MaxDepth };

    private byte[] text;
    private int textLength;
    private JsonReaderState readerState = new(readerOptions);
    private int cutBytes;
    private bool cutAll;
    private Exception? syntaxError;

    private Token[] cache;
    private bool pooled;
    private int head;
    private int tail;
    private List<Token>? chunk;

    private MorePeekableStream(byte[] text, int textLength, Token[] cache)
    {
        this.text = text;
        this.textLength = textLength;
        this.cache = cache;
        tail = cache.Length;
        cutAll = isBlank(text, textLength);
    }

    public bool IsCompleted => head == tail && !fill(1);
    public bool IsChunking => chunk is not null;
    public int ChunkSize => chunk?.Count ?? 0;

    /// <summary>How many tokens were taken.</summary>
    internal int Taken { get; private set; }

    /// <summary>The byte of the text that reading has reached.</summary>
    internal int Offset { get; private set; }

    public static MorePeekableStream Create(byte[] utf8Text, int length) => new(utf8Text, length, []);

    public static MorePeekableStream Create(IEnumerable<Token> tokens) => new([], 0, [.. tokens]);

    /// <summary>Reads another text from its start, as a new stream over it would; only a released stream may restart.</summary>
    public void Restart(byte[] utf8Text, int length)
    {
        if (cache.Length > 0 || chunk is not null)
            throw new InvalidOperationException("The stream is still reading.");

        (text, textLength, readerState, cutBytes, syntaxError) = (utf8Text, length, new(readerOptions), 0, null);
        (head, tail, Taken, Offset) = (0, 0, 0, 0);
        cutAll = isBlank(utf8Text, length);
    }

    public Token Peek() => head < tail || fill(1) ? cache[head] : default;

    public Token Pop()
    {
        if (IsCompleted)
            return default;

        var token = cache[head++];
        Offset = token.Offset;
        Taken++;
        chunk?.Add(token);
        return token;
    }

    /// <summary>The token so many places ahead; 0 is the next one.</summary>
    public Token PeekAhead(int places) => head + places < tail || fill(places + 1) ? cache[head + places] : default;

    /// <summary>How many places ahead the object that comes next has its own property of this name, or -1.</summary>
    public int PeekUntilName(string name)
    {
        var depth = -1;
        for (var places = 0; ; places++)
        {
            var token = PeekAhead(places);
            depth += nesting(token);
            if (depth < 0 || token.Type == TokenType.None)
                return -1;
            if (depth == 0 && token.IsProperty(name))
                return places;
        }
    }

    /// <summary>Takes the next value with all that it holds.</summary>
    public void SkipValue()
    {
        var depth = 0;
        do depth += nesting(Pop());
        while (depth > 0 && !IsCompleted);
    }

    /// <summary>Starts to collect the tokens that are taken, for <see cref="EndChunk"/>.</summary>
    public void BeginChunk() => chunk = [];

    public IReadOnlyList<Token> EndChunk()
    {
        var collected = chunk ?? throw new InvalidOperationException("No chunk was begun.");
        chunk = null;
        return collected;
    }

    /// <summary>Returns the token buffer to the pool, emptied, once nothing more is read.</summary>
    public void Release()
    {
        if (pooled)
            ArrayPool<Token>.Shared.Return(cache, clearArray: true);
        (cache, pooled, head, tail) = ([], false, 0, 0);
        (text, textLength, cutAll) = ([], 0, true);
    }

    private static bool isBlank(byte[] text, int length) => text.AsSpan(0, length).IndexOfAnyExcept(" \t\r\n"u8) < 0;

    private static int nesting(in Token token) =>
        token.Type switch
        {
            TokenType.ObjectBegin or TokenType.ArrayBegin => 1,
            TokenType.ObjectEnd or TokenType.ArrayEnd => -1,
            _ => 0,
        };

    private bool fill(int wanted)
    {
        while (tail - head < wanted && !cutAll)
            cutBatch();
        if (tail - head >= wanted)
            return true;
        if (syntaxError is null)
            return false;

        // Raised only now, so that an earlier fault is the one that gets reported.
        Offset = cutBytes;
        throw syntaxError;
    }

    private void cutBatch()
    {
        // A token takes at least one byte, so a short text needs no full batch.
        var batch = Math.Clamp(textLength - cutBytes, 1, BatchSize);
        var kept = tail - head;
        if (tail + batch > cache.Length)
        {
            var target = kept + batch > cache.Length ? ArrayPool<Token>.Shared.Rent(2 * kept + batch) : cache;
            Array.Copy(cache, head, target, 0, kept);
            if (target != cache)
            {
                if (pooled)
                    ArrayPool<Token>.Shared.Return(cache, clearArray: true);
                pooled = true;
            }
            (cache, head, tail) = (target, 0, kept);
        }

        var reader = new Utf8JsonReader(text.AsSpan(cutBytes..textLength), isFinalBlock: true, readerState);
        try
        {
            for (var end = tail + batch; tail < end && !cutAll && reader.Read(); tail++)
            {
                cache[tail] = Token.Cut(ref reader, text, cutBytes);
                cutAll = reader.CurrentDepth == 0 && reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray);
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            syntaxError = error;
            cutAll = true;
        }
        cutBytes += (int)reader.BytesConsumed;
        readerState = reader.CurrentState;
    }
}
