/*
 * Creates typed identifiers from text, both for JSON values and for dictionary keys, which
 * FhwModelAnalyzer converts through IsTypedID and CreateID. A token that holds a GUID is converted
 * directly; other text goes through a maker function that is found once by reflection and cached
 * for each type. AddTypedIDTypes has to run before keys of those types are read, since IsTypedID
 * knows just what was added.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace fhw.core.json;

/// <summary>Reads any typed identifier from its GUID text.</summary>
public sealed class TypedIDAnalyzer() : FhwTypeAnalyzer(typeof(TypedID))
{
    private const string FactoryName = "CreateID";

    private static readonly HashSet<Type> typedIDTypes = [];
    private static readonly ConcurrentDictionary<Type, Func<string, TypedID?>> createFunctions = new(2, 31);

    public static void AddTypedIDTypes(IEnumerable<Type> types) => typedIDTypes.UnionWith(types);

    public static bool IsTypedID(Type type) => typedIDTypes.Contains(type);

    /// <summary>
    /// Null text gives null without looking for a maker.
    /// </summary>
    public static TypedID? CreateID(string? text, Type type) => text is null ? null : createFunctions.GetOrAdd(type, findMaker)(text);

    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        // A value of the wrong kind throws instead of being declined, so an array or object never
        // reaches the ordinary reading path.
        if (stream.Peek().Type != TokenType.Primitive)
            throw new FhwModelAnalysisException(targetType, "an identifier is a text");

        var token = stream.Pop();
        // Text and null pass; a number or boolean throws.
        if (!token.IsText && !token.IsNull)
            throw new InvalidCastException($"{token.Text} is no {targetType.Name}.");

        // An identifier in its usual form is read from the text's bytes, without a string made of it first: a card list brings
        // tens of thousands of them.
        result =
            token.TryGetGuid(out var guid) && TypeConversionUtil.TryGuidConvert(guid, targetType, out var identifier)
                ? identifier
                : CreateID(token.Text, targetType);
        return true;
    }

    /// <summary>
    /// Prefers a public static factory that takes a string, then a public constructor that takes
    /// one. With neither, the cached function returns null for every text.
    /// </summary>
    private static Func<string, TypedID?> findMaker(Type type)
    {
        if (type.GetMethod(FactoryName, BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } factory)
            return factory.CreateDelegate<Func<string, TypedID?>>();

        var constructor = type.GetConstructor([typeof(string)]) is { } found ? ConstructorInvoker.Create(found) : null;
        return text => (TypedID?)constructor?.Invoke(text);
    }
}
