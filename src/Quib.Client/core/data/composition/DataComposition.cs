using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data.composition;

/// <summary>The data handed to a view: an ordered list of components, of which each renderer takes the one it understands.</summary>
/// <remarks>Look-ups accept a base class or an interface, and the first match wins.</remarks>
public sealed class DataComposition : IEnumerable<DataComponent>
{
    private readonly List<DataComponent> components;
    private readonly DataComposition sourceComposition;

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

    public DataComponent this[int index] => components[index];

    public void Reserve(int capacity) => components.Capacity = Math.Max(components.Capacity, capacity);

    public T Add<T>(T component)
        where T : DataComponent
    {
        component.Attach(sourceComposition);
        components.Add(component);
        return component;
    }

    /// <summary>Adds the components in order. A missing one is logged and skipped.</summary>
    public void Add(params IReadOnlyList<DataComponent?> added)
    {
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
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryGetOne<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = TryGetOne<T>()) is not null;

    public T GetOne<T>()
        where T : class => TryGetOne<T>() ?? throw new InvalidOperationException($"The data composition has no {typeof(T).Name}.");

    public T GetOne<T>(out T component)
        where T : class => component = GetOne<T>();

    public T[] GetMany<T>()
        where T : class => [.. components.OfType<T>()];

    public bool Has<T>()
        where T : class => TryGetOne<T>() is not null;

    /// <summary>A new composition of clones of the components.</summary>
    public DataComposition Clone() => new(components.ConvertAll(component => component.Clone()));

    /// <summary>Another identity for the same components, which makes a provider deliver them again. Additions show in both.</summary>
    public DataComposition ShallowClone() => new(components, sourceComposition);

    public List<DataComponent>.Enumerator GetEnumerator() => components.GetEnumerator();

    IEnumerator<DataComponent> IEnumerable<DataComponent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
