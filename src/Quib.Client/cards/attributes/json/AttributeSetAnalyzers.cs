namespace jux.cards.attributes;

/// <summary>Reads a set from an array of attributes, or from an object whose keys mean nothing.</summary>
public abstract class AttributeSetAnalyzer(Type setType) : FhwTypeAnalyzer(setType)
{
    private const int BufferCapacity = 32;

    private static readonly Type AttributeType = typeof(BaseAttribute);

    [ThreadStatic]
    private static List<BaseAttribute>? attributeBuffer;

    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        if (stream.Peek().Type is not (TokenType.ArrayBegin or TokenType.ObjectBegin))
            return false;

        // The buffer is taken away while in use, because an attribute's value may hold a set of its own.
        var buffer = attributeBuffer ?? new(BufferCapacity);
        attributeBuffer = null;
        try
        {
            var isArray = stream.Pop().Type == TokenType.ArrayBegin;
            var elements = JsonShape.Of(AttributeType);
            while (stream.Peek().Type == (isArray ? TokenType.ObjectBegin : TokenType.Property))
            {
                if (!isArray)
                    stream.Pop();
                buffer.Add((BaseAttribute)analyzer.ConsumeShaped(stream, elements, useTypeHinting: false)!);
            }
            if (stream.Pop().Type != (isArray ? TokenType.ArrayEnd : TokenType.ObjectEnd))
                throw new InvalidOperationException("An attribute set holds something other than attributes.");

            result = makeSet(buffer);
            return true;
        }
        finally
        {
            buffer.Clear();
            attributeBuffer = buffer;
        }
    }

    protected abstract object makeSet(List<BaseAttribute> attributes);
}

/// <summary>Keeps the placeholders of unknown names, and refuses a name that occurs twice.</summary>
public sealed class MutableAttributesAnalyzer() : AttributeSetAnalyzer(typeof(MutableAttributes))
{
    protected override object makeSet(List<BaseAttribute> attributes) => new MutableAttributes(attributes);
}

/// <summary>Drops unknown names, and keeps the later of two attributes with one name.</summary>
public sealed class ReadOnlyAttributesAnalyzer() : AttributeSetAnalyzer(typeof(ReadOnlyAttributes))
{
    protected override object makeSet(List<BaseAttribute> attributes) => new ReadOnlyAttributes(attributes);
}
