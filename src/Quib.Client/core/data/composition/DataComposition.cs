using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace fhw.core.data.composition;

/// <summary>The data handed to a view: an ordered list of components, of which each renderer takes the one it understands.</summary>
/// <remarks>Look-ups accept a base class or an interface, and the first match wins.</remarks>
public sealed class DataComposition : IEnumerable<DataComponent>
{
    private readonly List<DataComponent> components;
    private readonly DataComposition sourceComposition;

    // What each asked-for type found: the first match, or for a miss how many components had been searched. Components are only
    // appended, so a match stays the first one and a miss holds until the list grows. Sorting and filtering a large collection ask
    // for the same few types millions of times, and a search of every component costs a type test each. The table keeps room to
    // spare, since a card being made asks for one new type after another; its entries are filled in order and each is replaced
    // whole, so that a reader on another thread sees an entry either complete or not yet there.
    private Lookup?[] lookups = [];

    // The components still to come, added the first time that anything reads or adds to the composition.
    private IDeferredComponents? deferred;

    public DataComposition(int capacity)
    {
        components = new(capacity);
        sourceComposition = this;
    }

    public DataComposition(params IReadOnlyList<DataComponent?> components)
        : this(components.Count) => Add(components);

    private DataComposition(List<DataComponent> components, DataComposition sourceComposition)
    {
        this.components = components;
        this.sourceComposition = sourceComposition;
    }

    public DataComponent this[int index]
    {
        get
        {
            complete();
            return components[index];
        }
    }

    /// <summary>Whether components are still to come.</summary>
    public bool IsDeferred => sourceComposition.deferred is not null;

    /// <summary>
    /// Leaves the components that follow those added so far to <paramref name="rest"/>, which adds them, in their order, the first
    /// time the composition is read or added to. Until then they cost nothing: a card that no screen looks at never makes them.
    /// </summary>
    public void Defer(IDeferredComponents rest)
    {
        ArgumentNullException.ThrowIfNull(rest);
        complete();
        sourceComposition.deferred = rest;
    }

    public void Reserve(int capacity) => components.Capacity = Math.Max(components.Capacity, capacity);

    public T Add<T>(T component)
        where T : DataComponent
    {
        complete();
        component.Attach(sourceComposition);
        components.Add(component);
        return component;
    }

    /// <summary>Adds the components in order. A missing one is logged and skipped.</summary>
    public void Add(params IReadOnlyList<DataComponent?> added)
    {
        complete();
        foreach (var component in added)
        {
            if (component is null)
            {
                Log.Error("A missing component cannot be added to a data composition.");
                continue;
            }

            components.Add(component);
            component.Attach(sourceComposition);
        }
    }

    public T? TryGetOne<T>()
        where T : class
    {
        complete();
        var type = typeof(T);
        var known = lookups;
        // Compositions of one kind are asked in the same order, so the place where the last one had the type is tried first.
        var hint = Hint<T>.Index;
        if (hint < known.Length && known[hint] is { } hinted && ReferenceEquals(hinted.Type, type) && answer(hinted, out var match))
            return Unsafe.As<T>(match);
        for (var index = 0; index < known.Length; index++)
        {
            if (known[index] is not { } lookup)
                break;
            if (!ReferenceEquals(lookup.Type, type))
                continue;
            Hint<T>.Index = index;
            if (answer(lookup, out var remembered))
                return Unsafe.As<T>(remembered);
            break;
        }

        T? first = null;
        foreach (var component in components)
        {
            if (component is T found)
            {
                first = found;
                break;
            }
        }

        Hint<T>.Index = remember(new(type, first, components.Count));
        return first;
    }

    // Whether a remembered look-up still answers: a match always does, a miss while nothing was added since.
    private bool answer(Lookup lookup, out object? match)
    {
        match = lookup.Match;
        return match is not null || lookup.Searched == components.Count;
    }

    public bool TryGetOne<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = TryGetOne<T>()) is not null;

    public T GetOne<T>()
        where T : class => TryGetOne<T>() ?? throw new InvalidOperationException($"The data composition has no {typeof(T).Name}.");

    public T GetOne<T>(out T component)
        where T : class => component = GetOne<T>();

    public T[] GetMany<T>()
        where T : class
    {
        complete();
        return [.. components.OfType<T>()];
    }

    public bool Has<T>()
        where T : class => TryGetOne<T>() is not null;

    /// <summary>A new composition of clones of the components.</summary>
    public DataComposition Clone()
    {
        complete();
        return new(components.ConvertAll(component => component.Clone()));
    }

    /// <summary>Another identity for the same components, which makes a provider deliver them again. Additions show in both.</summary>
    public DataComposition ShallowClone() => new(components, sourceComposition);

    public List<DataComponent>.Enumerator GetEnumerator()
    {
        complete();
        return components.GetEnumerator();
    }

    IEnumerator<DataComponent> IEnumerable<DataComponent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Taken off before it runs, so that the components it adds, and the look-ups they make as they are attached, see the
    // composition as it is being made, as they would if they had been added at once.
    private void complete()
    {
        if (sourceComposition.deferred is not { } rest)
            return;
        sourceComposition.deferred = null;
        rest.AddTo(sourceComposition);
    }

    private int remember(Lookup lookup)
    {
        var known = lookups;
        var index = 0;
        while (index < known.Length && known[index] is { } entry && !ReferenceEquals(entry.Type, lookup.Type))
            index++;
        if (index == known.Length)
        {
            // Doubled, so that the types that a composition is asked for cost a copy of the table only now and then.
            var grown = new Lookup?[Math.Max(FirstRoom, known.Length * 2)];
            known.CopyTo(grown, 0);
            grown[index] = lookup;
            Volatile.Write(ref lookups, grown);
        }
        else
            Volatile.Write(ref known[index], lookup);
        return index;
    }

    private const int FirstRoom = 4;

    private sealed record Lookup(Type Type, object? Match, int Searched);

    private static class Hint<T>
    {
        public static int Index;
    }
}
