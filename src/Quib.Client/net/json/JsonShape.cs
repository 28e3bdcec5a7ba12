/*
 * Works out by reflection how a type is read and written: its marks, custom handlers, conversion,
 * members and collection shape. Of is the way in and caches one shape per declared type, shared by
 * all threads. Create and FindMember then use the stored results while an object is read. Custom
 * handlers are looked up in the constructor, so Forget must be called when they change, or cached
 * shapes keep the old ones.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace fhw.core.json;

/// <summary>All that the reader and the writer need to know about one type, worked out once.</summary>
internal sealed class JsonShape
{
    /// <summary>
    /// Threads that race may each build a shape for the same type, but GetOrAdd gives them all the
    /// one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonShape> shapes = new();

    private readonly bool hasDefaultConstructor;

    private JsonShape(Type declared)
    {
        Type = Nullable.GetUnderlyingType(declared) ?? declared;
        IsUntyped = Type == typeof(object);
        IsMessage = TypeHelper.HasAttribute(Type, typeof(FhwJsonMessageAttribute));
        HintKey = TypeHelper.GetAttribute<TypeHintingAttribute>(Type)?.HintingField;
        // Comparing the declared with the unwrapped type tells int from int?: int gives 0, while
        // int? and reference types give null.
        NullValue = declared.IsValueType && declared == Type ? Activator.CreateInstance(Type) : null;
        Analyzer = find(FhwModelAnalyzer.Analyzers);
        Tokenizer = find(FhwModelWalker.Tokenizers);
        Convert = StandardConversions.To(Type);
        IsPrimitive = Type.IsPrimitive || Type.IsEnum || Type == typeof(string) || Type == typeof(decimal) || Type == typeof(Guid);
        Members = FhwJsonResolverStrategy.GetMembers(Type);
        hasDefaultConstructor =
            Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

        // Marked members win over being a collection: a list class with a marked member is treated
        // as an object. Primitives are kept out because a string would otherwise pass as a
        // sequence of characters.
        if (Members.Length == 0 && !IsPrimitive && !IsMessage)
        {
            Map = MapShape.For(IsUntyped ? typeof(Dictionary<string, object>) : Type);
            // Untyped values need both shapes, since the JSON may hold an object or an array.
            // Otherwise the map goes first, because a dictionary is also a sequence of pairs.
            Sequence =
                IsUntyped ? SequenceShape.For(typeof(List<object>))
                : Map is null ? SequenceShape.For(Type)
                : null;
        }
    }

    /// <summary>
    /// Kept outside the cache, so Of(typeof(object)) gives a different instance. Test IsUntyped
    /// rather than comparing references.
    /// </summary>
    public static JsonShape Untyped { get; } = new(typeof(object));

    /// <summary>The type itself, or what a nullable type wraps.</summary>
    public Type Type { get; }
    public bool IsUntyped { get; }
    public bool IsPrimitive { get; }
    public bool IsMessage { get; }
    public string? HintKey { get; }

    /// <summary>What JSON null reads as.</summary>
    public object? NullValue { get; }
    public FhwTypeAnalyzer? Analyzer { get; }
    public FhwTypeTokenizer? Tokenizer { get; }
    public Func<Token, object?> Convert { get; }
    public JsonMember[] Members { get; }
    public MapShape? Map { get; }
    public SequenceShape? Sequence { get; }

    public static JsonShape Of(Type? type) => type is null ? Untyped : shapes.GetOrAdd(type, declared => new(declared));

    /// <summary>Forgets what was worked out, because a custom reader or writer has come or gone.</summary>
    public static void Forget() => shapes.Clear();

    public object Create()
    {
        if (Type.IsAbstract)
            throw new FhwModelAnalysisException(Type, "the object names no known class");
        // Without a parameterless constructor, public or not, no constructor or field initialiser
        // runs, and members absent from the JSON stay zero or null.
        return hasDefaultConstructor ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);
    }

    /// <summary>Keys mostly arrive in the order of declaration, so the search goes on where the last one ended.</summary>
    public JsonMember? FindMember(in Token property, ref int cursor)
    {
        // The caller keeps the cursor between calls. With members a, b, c and the cursor at 2, key
        // a is compared with c, then wraps round to a and leaves the cursor at 1. An unknown key
        // costs one full round.
        for (var tried = 0; tried < Members.Length; tried++)
        {
            if (cursor == Members.Length)
                cursor = 0;
            var member = Members[cursor++];
            if (property.IsProperty(member.Key))
                return member;
        }
        return null;
    }

    /// <summary>
    /// A handler for the exact type wins; one registered for an open generic type, such as
    /// List&lt;&gt;, serves the closed types that have none of their own.
    /// </summary>
    private T? find<T>(IReadOnlyDictionary<Type, T> registry)
        where T : class =>
        registry.GetValueOrDefault(Type) ?? (Type.IsGenericType ? registry.GetValueOrDefault(Type.GetGenericTypeDefinition()) : null);
}
