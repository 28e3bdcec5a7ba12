/*
 * Turns the tokens of one JSON object into an attribute whose value type is known only once its
 * name has been read. Analyze checks the opening token and hands over to read, which looks up the
 * definition by name, parses the values by its type and passes them to its Factory. A name without
 * a definition ends in a shared placeholder from MissingAttributes.
 */
namespace jux.cards.attributes;

/// <summary>Reads one attribute. Its name comes first, because the name's definition gives the type of its values.</summary>
public sealed class AttributeAnalyzer() : FhwTypeAnalyzer(typeof(BaseAttribute), typeof(Attribute<>), typeof(MutableAttribute<>))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        // Anything but an object is declined after a mere peek, so no token is lost.
        result = stream.Peek().Type == TokenType.ObjectBegin ? read(analyzer, stream, targetType) : null;
        return result is not null;
    }

    internal static int ReadName(MorePeekableStream stream)
    {
        var token = stream.Pop();
        return token.TryGetInt32(out var name) ? name : throw new InvalidCastException($"{token} is no attribute name.");
    }

    private static BaseAttribute read(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType)
    {
        var name = 0;
        AttributeDefinition? definition = null;
        // Stays null until a name with a definition is read, so a value that precedes the name
        // falls through to the exception.
        JsonShape? values = null;
        object? value = null;
        object? originalValue = null;
        object? modValue = null;

        stream.Pop();
        while (stream.Pop() is { Type: not TokenType.ObjectEnd } member)
        {
            if (member.IsProperty(AttributeWire.Name))
            {
                name = ReadName(stream);
                definition = AttributeDefinitions.Definitions?[name];
                values = definition is null ? null : JsonShape.Of(definition.ValueType);
                // Without a value type the rest can't be parsed, so it is skipped up to the
                // closing token, which the outer loop then pops.
                while (definition is null && stream.Peek().Type is not (TokenType.ObjectEnd or TokenType.None))
                    stream.SkipValue();
            }
            else if (values is not null && member.IsProperty(AttributeWire.Value))
                value = analyzer.ConsumeShaped(stream, values, useTypeHinting: true);
            else if (values is not null && member.IsProperty(AttributeWire.OriginalValue))
                originalValue = analyzer.ConsumeShaped(stream, values, useTypeHinting: true);
            else if (values is not null && member.IsProperty(AttributeWire.ModValue))
                modValue = analyzer.ConsumeShaped(stream, values, useTypeHinting: true);
            else
                throw new FhwModelAnalysisException(targetType, $"unexpected {member}");
        }
        // An object without a name, such as {}, gives the placeholder for key 0. A value that was
        // absent reaches Factory as null.
        return definition?.Factory(value, originalValue, modValue) ?? MissingAttributes.GetAttribute(name);
    }
}
