using System.Buffers.Text;
using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace fhw.core.json;

/// <summary>The kinds of <see cref="Token"/>. <see cref="None"/> is what a stream gives after its end.</summary>
public enum TokenType : byte
{
    None,
    ObjectBegin,
    ObjectEnd,
    ArrayBegin,
    ArrayEnd,
    Property,
    Primitive,
}

/// <summary>One piece of a JSON text. A token that was read points into the text and is decoded only when someone asks.</summary>
public readonly struct Token
{
    private const int LongestLookedUpText = 256;

    private readonly object? content;
    private readonly int length;
    private readonly Form form;

    private Token(TokenType type, object? content = null, Form form = Form.Decoded, int offset = 0, int length = 0)
    {
        Type = type;
        Offset = offset;
        this.content = content;
        this.form = form;
        this.length = length;
    }

    private enum Form : byte
    {
        Decoded,
        RawText,
        RawNumber,
    }

    public static Token ObjectBegin => new(TokenType.ObjectBegin);
    public static Token ObjectEnd => new(TokenType.ObjectEnd);
    public static Token ArrayBegin => new(TokenType.ArrayBegin);
    public static Token ArrayEnd => new(TokenType.ArrayEnd);

    public TokenType Type { get; }

    /// <summary>The key of a property token.</summary>
    public string Name => Text ?? "";

    /// <summary>Null, a bool, a string or a number. A whole number that was read is an int when it fits, else a long.</summary>
    public object? Value =>
        form switch
        {
            Form.RawText => Encoding.UTF8.GetString(Raw),
            Form.RawNumber => parseNumber(),
            _ => content,
        };

    /// <summary>The value as invariant text; null for JSON null.</summary>
    public string? Text => form == Form.Decoded ? content as string ?? invariantText(content) : Encoding.UTF8.GetString(Raw);

    public bool IsNull => Type == TokenType.Primitive && content is null;
    public bool IsText => form == Form.RawText || content is string;

    /// <summary>Where in the UTF-8 text the token stands.</summary>
    internal int Offset { get; }

    private ReadOnlySpan<byte> Raw => ((byte[])content!).AsSpan(Offset, length);

    public static Token Property(string name) => new(TokenType.Property, name);

    public static Token Primitive(object? value) => new(TokenType.Primitive, value);

    public bool IsProperty(string name) =>
        Type == TokenType.Property
        && (
            form == Form.Decoded
                ? name.Equals(content)
                : Ascii.Equals(Raw, name) || (length > name.Length && !Ascii.IsValid(name) && name == Text)
        );

    public override string ToString() => Type is TokenType.Property or TokenType.Primitive ? $"{Type} {Text ?? "null"}" : Type.ToString();

    internal static Token Cut(ref Utf8JsonReader reader, byte[] text, int readerOffset)
    {
        var at = readerOffset + (int)reader.TokenStartIndex;
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName or JsonTokenType.String:
                var type = reader.TokenType == JsonTokenType.String ? TokenType.Primitive : TokenType.Property;
                return reader.ValueIsEscaped
                    ? new(type, reader.GetString(), offset: at)
                    : new(type, text, Form.RawText, at + 1, reader.ValueSpan.Length);
            case JsonTokenType.Number:
                return new(TokenType.Primitive, text, Form.RawNumber, at, reader.ValueSpan.Length);
            case JsonTokenType.StartObject:
                return new(TokenType.ObjectBegin, offset: at);
            case JsonTokenType.EndObject:
                return new(TokenType.ObjectEnd, offset: at);
            case JsonTokenType.StartArray:
                return new(TokenType.ArrayBegin, offset: at);
            case JsonTokenType.EndArray:
                return new(TokenType.ArrayEnd, offset: at);
            case JsonTokenType.Null:
                return new(TokenType.Primitive, offset: at);
            default:
                return new(TokenType.Primitive, reader.GetBoolean(), offset: at);
        }
    }

    internal bool TryGetInt32(out int number)
    {
        if (form == Form.RawNumber)
            return Utf8Parser.TryParse(Raw, out number, out var used) && used == length;

        number = content as int? ?? 0;
        return content is int;
    }

    /// <summary>Looks the text of a token up, without making a string of it where it is short: enumeration members come this way.</summary>
    internal bool TryLookUp<TValue>(FrozenDictionary<string, TValue> table, [MaybeNullWhen(false)] out TValue value)
    {
        if (form == Form.RawText && length <= LongestLookedUpText && table.TryGetAlternateLookup<ReadOnlySpan<char>>(out var lookup))
        {
            // A UTF-8 text has no more characters than bytes.
            Span<char> characters = stackalloc char[length];
            return lookup.TryGetValue(characters[..Encoding.UTF8.GetChars(Raw, characters)], out value);
        }

        value = default;
        return Text is { } text && table.TryGetValue(text, out value);
    }

    /// <summary>The same for a table that still takes entries, as the classes that messages and hints name.</summary>
    internal bool TryLookUp<TValue>(Dictionary<string, TValue> table, [MaybeNullWhen(false)] out TValue value)
    {
        if (form == Form.RawText && length <= LongestLookedUpText && table.TryGetAlternateLookup<ReadOnlySpan<char>>(out var lookup))
        {
            Span<char> characters = stackalloc char[length];
            return lookup.TryGetValue(characters[..Encoding.UTF8.GetChars(Raw, characters)], out value);
        }

        value = default;
        return Text is { } text && table.TryGetValue(text, out value);
    }

    internal bool TryGetGuid(out Guid guid)
    {
        guid = default;
        return form == Form.RawText && Utf8Parser.TryParse(Raw, out guid, out var used) && used == length;
    }

    private static string? invariantText(object? value) => value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    private object parseNumber()
    {
        if (TryGetInt32(out var small))
            return small;
        if (Utf8Parser.TryParse(Raw, out long large, out var used) && used == length)
            return large;
        if (Utf8Parser.TryParse(Raw, out ulong huge, out used) && used == length)
            return huge;
        return double.Parse(Raw, CultureInfo.InvariantCulture);
    }
}
