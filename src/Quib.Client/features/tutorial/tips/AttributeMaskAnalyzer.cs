using System.Globalization;
using fhw.core.json;

namespace fhw.core.tips;

/// <summary>
/// Reads an attribute mask: <c>{"key": id, "values": value or [values]}</c>, each value typed as the attribute with that id is, or
/// kept as text when no attribute has the id.
/// </summary>
public sealed class AttributeMaskAnalyzer() : FhwTypeAnalyzer(typeof(AttributeMask))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        if (stream.Peek().Type != TokenType.ObjectBegin)
            return false;
        stream.Pop();
        if (stream.Pop() is not { Type: TokenType.Property, Name: AttributeMask.KeyMember })
            throw new InvalidOperationException($"An attribute mask begins with its \"{AttributeMask.KeyMember}\".");
        var key = int.Parse(stream.Pop().Text ?? "", CultureInfo.InvariantCulture);
        var type = AttributeDefinitions.Definitions?[key]?.ValueType ?? typeof(string);
        // Any member name may hold the values; what follows the key must be one.
        var values = stream.Pop();
        if (values.Type != TokenType.Property)
            throw new InvalidOperationException(
                $"An attribute mask has its \"{AttributeMask.ValuesMember}\" after its key, not a {values.Type}."
            );

        var read = new List<object?>();
        if (stream.Peek().Type == TokenType.ArrayBegin)
        {
            stream.Pop();
            while (stream.Peek().Type != TokenType.ArrayEnd)
                read.Add(Convert(stream.Pop().Text, type));
            stream.Pop();
        }
        else
            read.Add(Convert(stream.Pop().Text, type));
        stream.Pop();
        result = new AttributeMask { Key = key, Values = [.. read] };
        return true;
    }

    /// <summary>One value, in the attribute's type; an array type converts with its elements' type, other types keep the text.</summary>
    public static object? Convert(string? text, Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Convert(text, underlying);
        if (type.IsArray && type != typeof(AttributePredicate[]))
            return Convert(text, type.GetElementType()!);
        if (type == typeof(ArchetypeID))
            return text is null ? null : new ArchetypeID(text);
        if (type == typeof(DeckID))
            return text is null ? null : new DeckID(text);
        if (type == typeof(bool))
            return bool.Parse(text ?? "");
        if (type == typeof(AttributePredicate[]))
            return JSON.Deserialize<AttributePredicate>(text);
        if (type.IsEnum)
            return Enum.TryParse(type, text, out var member)
                ? member
                : throw new InvalidOperationException($"\"{text}\" names no {type.Name}.");
        return text;
    }
}
