/*
 * Flattens an attribute into the tokens of an object, with the name in front because
 * AttributeAnalyzer can't type the values before it has read that.
 */
namespace jux.cards.attributes;

/// <summary>Writes one attribute, or nothing at all when it has no value.</summary>
public sealed class AttributeTokenizer() : FhwTypeTokenizer(typeof(BaseAttribute), typeof(Attribute<>), typeof(MutableAttribute<>))
{
    public override bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value)
    {
        if (value is not BaseAttribute attribute)
            return false;
        // True without tokens means handled: an attribute whose ObjectValue is null is left out
        // even if it has a ModValue or OriginalValue.
        if (attribute.ObjectValue is null)
            return true;

        tokens.AddRange(Token.ObjectBegin, Token.Property(AttributeWire.Name), Token.Primitive(attribute.Name));
        add(AttributeWire.Value, attribute.ObjectValue);
        add(AttributeWire.ModValue, attribute.ObjectModValue);
        add(AttributeWire.OriginalValue, attribute.ObjectOriginalValue);
        tokens.Add(Token.ObjectEnd);
        return true;

        void add(string key, object? content)
        {
            // A null part loses its key too, and the analyzer then hands null to Factory for it.
            if (content is null)
                return;

            tokens.Add(Token.Property(key));
            walker.GetTokens(tokens, detector, attribute.ValueType, content);
        }
    }
}
