/*
 * Turns a token stream into objects by recursive descent, guided by the JsonShape of the expected
 * type. ConsumeShaped is the centre: it tries the type's custom reader, then branches on the next
 * token to a primitive conversion, consumeArray or consumeObject, which call it again for their
 * contents. Objects may name their own class, through an envelope found in the messages table or a
 * hint found in the hinted classes; both lead to ConsumeServerHintedValue. The tables are static
 * and shared by all instances, so registration belongs before reading.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace fhw.core.json;

/// <summary>
/// Builds objects from tokens. A custom reader, an envelope, a type hint or the expected type chooses each value's class.
/// </summary>
public sealed class FhwModelAnalyzer
{
    /// <summary>
    /// TokenException puts the type of the offending token in place of {0}. The two "Unterminated"
    /// texts have no such place, as the stream has simply run out.
    /// </summary>
    public const string ErrorUnexpectedToken = "Unexpected token ({0})";
    public const string ErrorExpectedArray = "Expected array start ({0})";
    public const string ErrorExpectedArrayItem = "Expected array item or end of array ({0})";
    public const string ErrorUnterminatedArray = "Unterminated array";
    public const string ErrorExpectedObject = "Expected object start ({0})";
    public const string ErrorExpectedPropertyName = "Expected object property name or end of object ({0})";
    public const string ErrorUnterminatedObject = "Unterminated object";

    /// <summary>
    /// The tokens of an envelope ahead of its body: the object start, the name key, the class name
    /// and the key of the body.
    /// </summary>
    private const int TokensBeforeBody = 4;

    private static readonly Dictionary<string, Type> messages = new(601);
    private static readonly Dictionary<string, Type> hintedClasses = new(31);
    private static readonly Dictionary<Type, FhwTypeAnalyzer> analyzers = new(11);

    public static IReadOnlyDictionary<string, Type> FhwJsonMessages => messages;
    public static IReadOnlyDictionary<string, Type> TypeHintedClasses => hintedClasses;
    public static IReadOnlyDictionary<Type, FhwTypeAnalyzer> Analyzers => analyzers;

    public static void RegisterJSONMessage(Type type)
    {
        // The table is keyed by the simple class name, so two classes of one name in different
        // namespaces collide and stop the registration.
        if (!messages.TryAdd(type.Name, type))
            throw new InvalidOperationException($"Two message classes are named {type.Name}: {messages[type.Name]} and {type}.");
    }

    /// <summary>
    /// Also keyed by the simple name; a second class of the same name makes Add throw.
    /// </summary>
    public static void RegisterTypeHintedClass(Type type) => hintedClasses.Add(type.Name, type);

    public static void RegisterTypeAnalyzer(Type type)
    {
        // The reader class needs a public constructor without parameters. One instance then serves
        // every type it lists, so any state it holds is shared among them.
        var analyzer = (FhwTypeAnalyzer)Activator.CreateInstance(type)!;
        register(analyzer, analyzer.AnalyzedTypes);
    }

    /// <summary>Lets the custom reader of one type read further types.</summary>
    public static void RegisterTypeAnalyzerAdditionalTypes(Type type, IEnumerable<Type> additionalTypes)
    {
        // The reader of the first type must already be registered; otherwise the further types are
        // logged and left without it.
        if (analyzers.TryGetValue(type, out var analyzer))
            register(analyzer, additionalTypes);
        else
            Log.Error($"No JSON reader is registered for {type.FullName}.");
    }

    public static void GetDictionaryTypes(Type type, out Type? keyType, out Type? valueType)
    {
        // Both results are null when the type is not a dictionary.
        var map = JsonShape.Of(type).Map;
        (keyType, valueType) = (map?.KeyType, map?.ValueType);
    }

    public object? Analyze(IEnumerable<Token> tokens, Type? targetType) => Analyze(MorePeekableStream.Create(tokens), targetType);

    /// <summary>
    /// A null result becomes the default of T, so an empty text read as int gives 0.
    /// </summary>
    public T? Analyze<T>(IEnumerable<Token> tokens) => Analyze(tokens, typeof(T)) is { } value ? (T)value : default;

    /// <summary>
    /// A stream without tokens gives null here, whereas ConsumeValue would throw on it.
    /// </summary>
    public object? Analyze(MorePeekableStream stream, Type? targetType) => stream.IsCompleted ? null : ConsumeValue(stream, targetType);

    public object? ConsumeValue(MorePeekableStream stream, Type? targetType, bool useTypeHinting = true) =>
        ConsumeShaped(stream, JsonShape.Of(targetType), useTypeHinting);

    public T? ConsumeValue<T>(MorePeekableStream stream) => (T?)ConsumeValue(stream, typeof(T));

    public object? ConsumeObject(MorePeekableStream stream, Type? targetType, bool useTypeHinting = true) =>
        consumeObject(stream, JsonShape.Of(targetType), useTypeHinting);

    public object ConsumeArray(MorePeekableStream stream, Type? targetType, bool useTypeHinting = true) =>
        consumeArray(stream, JsonShape.Of(targetType), useTypeHinting);

    /// <summary>Reads a value whose class the text itself has named, in an envelope or a hint.</summary>
    public object? ConsumeServerHintedValue(MorePeekableStream stream, Type type)
    {
        var shape = JsonShape.Of(type);
        // A hinted class that is no message has no envelope around it: the hint is one of its own
        // members, so the object is read from its start.
        if (!shape.IsMessage)
            return ConsumeShaped(stream, shape, useTypeHinting: true);

        for (var i = 0; i < TokensBeforeBody; i++)
            stream.Pop();

        // The class is settled: a body that begins with a member "name" is not another envelope.
        var body = ConsumeShaped(stream, shape, useTypeHinting: false);
        // The envelope must close right after its body; a further member is an error.
        var end = stream.Pop();
        return end.Type == TokenType.ObjectEnd ? body : throw new TokenException(end, ErrorUnexpectedToken);
    }

    public bool TryAnalyzers(MorePeekableStream stream, out object? result, Type? type) =>
        tryAnalyzer(stream, JsonShape.Of(type), out result);

    private static void register(FhwTypeAnalyzer analyzer, IEnumerable<Type> types)
    {
        // Add throws if a type already has a reader, so two readers cannot claim the same type.
        foreach (var type in types)
            analyzers.Add(type, analyzer);
        // A shape carries its custom reader, so shapes made before this registration must not be
        // reused.
        JsonShape.Forget();
    }

    // Both names are looked up from the text's bytes: a card list names a class for every object of every card.
    private static Type? envelopedClass(MorePeekableStream stream) =>
        stream.PeekAhead(1).IsProperty(Envelope.Name)
        && stream.PeekAhead(2) is { Type: TokenType.Primitive, IsText: true } name
        && name.TryLookUp(messages, out var message)
            ? message
            : null;

    private static Type hintedClass(MorePeekableStream stream, JsonShape shape)
    {
        // The hint may stand anywhere among the object's own members, as looking ahead takes
        // nothing. For {"a": 1, "kind": "X"} with the hint key "kind", places is 3 and the hint's
        // value is at 4.
        var places = stream.PeekUntilName(shape.HintKey!);
        if (places < 0)
            throw new FhwModelAnalysisException(shape.Type, $"the hint member \"{shape.HintKey}\" is missing");

        var hint = stream.PeekAhead(places + 1);
        return hint.TryLookUp(hintedClasses, out var hinted)
            ? hinted
            : throw new FhwModelAnalysisException(shape.Type, $"the hint \"{hint.Text ?? ""}\" names no class");
    }

    /// <summary>Takes the next key of an object, or its end.</summary>
    private static bool nextProperty(MorePeekableStream stream, out Token property)
    {
        property = stream.Pop();
        return property.Type switch
        {
            TokenType.Property => true,
            TokenType.ObjectEnd => false,
            TokenType.None => throw new TokenException(property, ErrorUnterminatedObject),
            _ => throw new TokenException(property, ErrorExpectedPropertyName),
        };
    }

    private static object dictionaryKey(in Token property, Type keyType)
    {
        // An exact member name is matched without making a string; other spellings fall through to
        // TryEnumConvert below.
        if (keyType.IsEnum && StandardConversions.TryNameMember(keyType, property, out var named))
            return named;

        var name = property.Name;
        if (keyType == typeof(string) || keyType == typeof(object))
            return name;
        if (TypedIDAnalyzer.IsTypedID(keyType))
            return TypedIDAnalyzer.CreateID(name, keyType)!;
        if (keyType == typeof(Guid))
            return Guid.Parse(name);
        // Covers the remaining key types, such as int, where the key "12" becomes 12. The
        // invariant culture keeps the result independent of the machine's settings.
        if (!keyType.IsEnum)
            return Convert.ChangeType(name, keyType, CultureInfo.InvariantCulture);

        // An unknown enumeration key is logged rather than thrown, so reading goes on.
        if (!TypeConversionUtil.TryEnumConvert(name, keyType, out var member))
            Log.Warning($"The dictionary key \"{name}\" is no member of {keyType.FullName}.");
        return member!;
    }

    private bool tryAnalyzer(MorePeekableStream stream, JsonShape shape, out object? result)
    {
        result = null;
        if (shape.Analyzer is null || stream.IsCompleted)
            return false;

        // A reader that took the value and still declined has found nothing in it; what follows belongs to someone else.
        var taken = stream.Taken;
        return shape.Analyzer.Analyze(this, stream, shape.Type, out result) || stream.Taken != taken;
    }

    internal object? ConsumeShaped(MorePeekableStream stream, JsonShape shape, bool useTypeHinting)
    {
        // The custom reader comes first, even for null, so a reader that throws on an unexpected
        // token prevents the standard handling.
        if (tryAnalyzer(stream, shape, out var result))
            return result;

        switch (stream.Peek().Type)
        {
            case TokenType.Primitive:
                var token = stream.Pop();
                return token.IsNull ? shape.NullValue : shape.Convert(token);
            case TokenType.ArrayBegin:
                return consumeArray(stream, shape, useTypeHinting);
            case TokenType.ObjectBegin when useTypeHinting && envelopedClass(stream) is { } message:
                // An object that merely looks like an envelope, because its first member is a name
                // that matches some message, is read as the expected type if that message does not
                // fit. Hinting is then off for this object, but not for its members.
                return shape.Type.IsAssignableFrom(message)
                    ? ConsumeServerHintedValue(stream, message)
                    : consumeObject(stream, shape, useTypeHinting: false);
            case TokenType.ObjectBegin:
                return consumeObject(stream, shape, useTypeHinting);
            default:
                throw new TokenException(stream.Pop(), ErrorUnexpectedToken);
        }
    }

    private object? consumeObject(MorePeekableStream stream, JsonShape shape, bool useTypeHinting)
    {
        // The strict subclass test also ends the recursion: once the hinted class itself is the
        // expected type, the same hint no longer redirects and its members are read. A missing or
        // unknown hint throws in hintedClass.
        if (useTypeHinting && shape.HintKey is not null && hintedClass(stream, shape) is var hinted && hinted.IsSubclassOf(shape.Type))
            return ConsumeServerHintedValue(stream, hinted);

        if (stream.Pop() is { Type: not TokenType.ObjectBegin } start)
            throw new TokenException(start, ErrorExpectedObject);
        // Dictionaries are handled before members are considered, so their keys are data and not
        // property names.
        if (shape.Map is { } map)
            return consumeEntries(stream, map);
        if (shape.IsPrimitive || shape.Sequence is not null)
            throw new FhwModelAnalysisException(shape.Type, "it is an object");

        // Depth is limited within one text, but a member may hold JSON text of its own, as the payload of a notification does.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var target = shape.Create();
        var cursor = 0;
        while (nextProperty(stream, out var property))
        {
            // Members are read with hinting on even where this object was read without it. A key
            // that matches no member is skipped with its whole value, which keeps the stream at
            // the next key.
            if (shape.FindMember(property, ref cursor) is { } member && !isHintOnly(stream, shape, member))
                member.Set(target, ConsumeShaped(stream, member.Shape, useTypeHinting: true));
            else
                stream.SkipValue();
        }
        return target;
    }

    // A hint may double as an enumeration member, and then it may name a class that the enumeration lacks.
    private static bool isHintOnly(MorePeekableStream stream, JsonShape shape, JsonMember member) =>
        member.Key == shape.HintKey && member.Shape.Type.IsEnum && !StandardConversions.NamesMember(member.Shape.Type, stream.Peek().Text);

    private object consumeEntries(MorePeekableStream stream, MapShape map)
    {
        var target = map.Create();
        // The key is converted before its value is read, so a bad key fails first.
        while (nextProperty(stream, out var property))
            map.Set(target, dictionaryKey(property, map.KeyType), ConsumeShaped(stream, map.Values, useTypeHinting: true));
        // The collection being filled need not be the one returned; callers must use what Finish
        // gives.
        return map.Finish(target);
    }

    private object consumeArray(MorePeekableStream stream, JsonShape shape, bool useTypeHinting)
    {
        if (stream.Pop() is { Type: not TokenType.ArrayBegin } start)
            throw new TokenException(start, ErrorExpectedArray);

        var sequence = shape.Sequence ?? throw new FhwModelAnalysisException(shape.Type, "it is an array");
        // Elements gather in a builder, and Finish makes the wanted collection from it once the
        // closing bracket is seen.
        var elements = sequence.Create();
        // Elements inherit the hinting flag, unlike the members of an object. The loop stops at
        // any token that cannot begin a value, and the check below decides whether that is the
        // proper end.
        while (stream.Peek().Type is TokenType.ObjectBegin or TokenType.ArrayBegin or TokenType.Primitive)
            elements.Add(ConsumeShaped(stream, sequence.Elements, useTypeHinting));

        var end = stream.Pop();
        // Running out of tokens is reported as an unterminated array; any other stray token, such
        // as an object end, as a missing item.
        return end.Type == TokenType.ArrayEnd
            ? sequence.Finish(elements)
            : throw new TokenException(end, end.Type == TokenType.None ? ErrorUnterminatedArray : ErrorExpectedArrayItem);
    }
}
