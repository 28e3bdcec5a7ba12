namespace jux.cards.attributes;

/// <summary>Reads an attribute's key as its definition, or as null when the key is unknown.</summary>
public sealed class AttributeDefinitionAnalyzer() : FhwTypeAnalyzer(typeof(AttributeDefinition))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        if (stream.Peek() is not { Type: TokenType.Primitive, IsNull: false })
            return false;

        var name = AttributeAnalyzer.ReadName(stream);
        result = AttributeDefinitions.Definitions?[name];
        return true;
    }
}
