/*
 * Walks an object graph depth first and appends its tokens to one shared list. GetTokens sorts
 * each value into text, primitive, message, custom-written or plain, and the add methods call back
 * into it for members, entries and elements. The CycleDetector travels with the walk and knows the
 * objects that are still open. Custom tokenizers are registered in a static table, so they hold
 * for all walkers, and they receive the walker so that they can continue the walk themselves.
 */
using System.Globalization;

namespace fhw.core.json;

/// <summary>Turns an object graph into tokens.</summary>
public sealed class FhwModelWalker
{
    /// <summary>
    /// One tokenizer instance stands under each type that it names. Registering a type twice makes
    /// Add throw.
    /// </summary>
    private static readonly Dictionary<Type, FhwTypeTokenizer> tokenizers = [];

    public static IReadOnlyDictionary<Type, FhwTypeTokenizer> Tokenizers => tokenizers;

    public static void RegisterTypeTokenizer(Type type)
    {
        var tokenizer = (FhwTypeTokenizer)Activator.CreateInstance(type)!;
        foreach (var tokenized in tokenizer.TokenizedTypes)
            tokenizers.Add(tokenized, tokenizer);
        // Shapes hand out the tokenizer of a type, so they are dropped whenever the table changes;
        // otherwise a stale shape could keep its old answer.
        JsonShape.Forget();
    }

    public static void Reset()
    {
        tokenizers.Clear();
        JsonShape.Forget();
    }

    public void GetTokens(List<Token> tokens, CycleDetector detector, object? value) =>
        GetTokens(tokens, detector, value?.GetType(), value);

    public void GetTokens(List<Token> tokens, CycleDetector detector, Type? type, object? value)
    {
        // These become text through ToString. Null takes the same path and stays a null primitive,
        // so a top-level null still yields one token.
        if (value is null or TypedID or Enum or Guid or char)
        {
            tokens.Add(Token.Primitive(value?.ToString()));
            return;
        }

        // The declared type may be a base; only the object's own class has its name and all its members.
        var shape = JsonShape.Of(value.GetType());
        if (shape.IsPrimitive)
        {
            tokens.Add(Token.Primitive(value));
            return;
        }

        // Only values that can contain others get here. The finally below takes the object out
        // again, so the same object may appear twice side by side, but not inside itself.
        detector.Enter(value);
        try
        {
            // A message goes straight to its envelope, without asking the tokenizers. For other
            // values the tokenizer of the object's own class is asked first, then that of the
            // declared type if it differs, and the plain form is used only when both decline.
            if (shape.IsMessage)
                addEnvelope(tokens, detector, shape, value);
            else if (
                !TryTokenizers(detector, tokens, shape.Type, value) && (type == shape.Type || !TryTokenizers(detector, tokens, type, value))
            )
                addPlain(tokens, detector, shape, value);
        }
        finally
        {
            detector.Leave(value);
        }
    }

    public bool TryTokenizers(CycleDetector detector, List<Token> tokens, Type? type, object? value) =>
        JsonShape.Of(type).Tokenizer?.Tokenize(this, detector, tokens, value) ?? false;

    private void addEnvelope(List<Token> tokens, CycleDetector detector, JsonShape shape, object message)
    {
        tokens.AddRange(Token.ObjectBegin, Token.Property(Envelope.Name), Token.Primitive(shape.Type.Name), Token.Property(Envelope.Value));
        // The envelope already names the class, so no hint is added inside it.
        addObject(tokens, detector, shape, message, hintKey: null);
        tokens.Add(Token.ObjectEnd);
    }

    private void addPlain(List<Token> tokens, CycleDetector detector, JsonShape shape, object value)
    {
        if (shape.IsUntyped || (shape.Map is null && shape.Sequence is null))
        {
            addObject(tokens, detector, shape, value, shape.HintKey);
        }
        else if (shape.Map is { } map)
        {
            // A null entry keeps its key here, because GetTokens writes a null for it, whereas
            // addObject leaves out a null member.
            tokens.Add(Token.ObjectBegin);
            foreach (var (key, entry) in map.Entries(value))
                addMember(tokens, detector, Convert.ToString(key, CultureInfo.InvariantCulture)!, entry);
            tokens.Add(Token.ObjectEnd);
        }
        else
        {
            tokens.Add(Token.ArrayBegin);
            foreach (var element in (IEnumerable)value)
                GetTokens(tokens, detector, element);
            tokens.Add(Token.ArrayEnd);
        }
    }

    private void addObject(List<Token> tokens, CycleDetector detector, JsonShape shape, object owner, string? hintKey)
    {
        tokens.Add(Token.ObjectBegin);
        foreach (var member in shape.Members)
        {
            if (member.Get(owner) is not { } value)
                continue;

            addMember(tokens, detector, member.Key, value);
            if (member.Key == hintKey)
                hintKey = null;
        }
        // The hint comes last, and only if no member with a value used the same key, which
        // prevents a duplicate key.
        if (hintKey is not null)
            addMember(tokens, detector, hintKey, shape.Type.Name);
        tokens.Add(Token.ObjectEnd);
    }

    private void addMember(List<Token> tokens, CycleDetector detector, string key, object? value)
    {
        // With 5 tokens in the list the name lands at index 5. If the count is still 6 after the
        // walk, no value followed and the name is removed.
        var at = tokens.Count;
        tokens.Add(Token.Property(key));
        GetTokens(tokens, detector, value);

        // A custom writer may write nothing at all, as for an attribute without a value.
        if (tokens.Count == at + 1)
            tokens.RemoveAt(at);
    }
}
