using System.Collections.Concurrent;

namespace jux.cards.attributes;

/// <summary>The shared, empty, unwritable attributes that stand in for keys without a definition. Safe on any thread.</summary>
public static class MissingAttributes
{
    private static readonly ConcurrentDictionary<int, BaseAttribute> missingAttributes = new(concurrencyLevel: 2, capacity: 31);

    static MissingAttributes() => StaticState.OnReset(Clear);

    public static ICollection<int> Names => missingAttributes.Keys;

    public static BaseAttribute GetAttribute(int name) => missingAttributes.GetOrAdd(name, static key => new Attribute<object>(key));

    public static void Clear() => missingAttributes.Clear();
}
