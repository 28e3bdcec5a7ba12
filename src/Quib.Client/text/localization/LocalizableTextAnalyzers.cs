/*
 * Turns model tokens into text keys, with or without variables. Each analyzer peeks at the first
 * token to choose between a bare key and an object, and reports false with a null result for
 * anything else. Both object readers consume the object token by token up to its end, so the
 * stream then stands at whatever follows it.
 */
namespace fhw.core.localization;

/// <summary>Reads a text from its bare key, or from an object whose last own primitive is the key.</summary>
public sealed class LocalizableTextAnalyzer() : FhwTypeAnalyzer(typeof(LocalizableText))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        // Only the two accepted forms are popped; a null or any other token stays in the stream.
        var key = stream.Peek() switch
        {
            { Type: TokenType.Primitive, IsNull: false } => stream.Pop().Text,
            { Type: TokenType.ObjectBegin } => keyOfObject(stream),
            _ => null,
        };
        result = key is null ? null : new LocalizableText(key);
        return result is not null;
    }

    private static string? keyOfObject(MorePeekableStream stream)
    {
        string? key = null;
        stream.Pop();
        // The pop that ends the loop also consumes the object's closing token.
        while (stream.Pop().Type == TokenType.Property)
        {
            // Peeking leaves the value for SkipValue, which must pass over nested objects too.
            // From {"a":"x","b":{"c":"y"},"d":"z"} the key is "z"; "y" is never considered, and a
            // null value would not erase an earlier key.
            if (stream.Peek() is { Type: TokenType.Primitive, IsNull: false } primitive)
                key = primitive.Text;
            stream.SkipValue();
        }
        return key;
    }
}

/// <summary>Reads a text from its bare key, or from an object with the key and the variables.</summary>
public sealed class LocalizableTextVariablesAnalyzer() : FhwTypeAnalyzer(typeof(LocalizableTextVariables))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = stream.Peek() switch
        {
            { Type: TokenType.Primitive, IsNull: false } => new LocalizableTextVariables(stream.Pop().Text!),
            { Type: TokenType.ObjectBegin } => readObject(analyzer, stream),
            _ => null,
        };
        return result is not null;
    }

    private static LocalizableTextVariables? readObject(FhwModelAnalyzer analyzer, MorePeekableStream stream)
    {
        string? key = null;
        TextVariables? variables = null;
        stream.Pop();
        while (stream.Pop() is { Type: not TokenType.ObjectEnd } member)
        {
            if (member.Type != TokenType.Property)
                return null;

            if (member.IsProperty(TextWire.ID))
                key = analyzer.ConsumeValue<string>(stream);
            else if (member.IsProperty(TextWire.Variables))
                variables = analyzer.ConsumeValue<TextVariables>(stream);
            else
                throw new InvalidOperationException($"A text with variables has no property \"{member.Name}\".");
        }
        // Done after the loop because the properties may come in any order. The map's values are
        // themselves text keys, which have to be free of delimiters before they are looked up.
        variables?.SanitizeStringMap();
        return new(key ?? throw new FormatException("A text with variables lacks its key."), variables);
    }
}
