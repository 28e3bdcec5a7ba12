/*
 * Ties a component to its composition and forwards look-ups and additions to it, so that a
 * component can reach its siblings. DataComposition calls Attach while adding; until then the
 * forwarding methods throw, whereas the implicit conversion just gives null. Clone is the way to
 * use the same data in a second composition, since Attach refuses a component that already has
 * one.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data.composition;

/// <summary>
/// One part of a <see cref="DataComposition"/>. It belongs to one composition for life, and finds its siblings through it.
/// </summary>
public abstract class DataComponent
{
    public DataComposition? Composition { get; private set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator DataComposition?(DataComponent? component) => component?.Composition;

    public void Attach(DataComposition composition)
    {
        ArgumentNullException.ThrowIfNull(composition);
        if (Composition is not null)
            throw new InvalidOperationException($"This {GetType().FullName} already belongs to a composition.");

        // Set before the hook runs, so that attaching can already use GetOne or Add. The generic
        // Add of the composition attaches before listing the component, the list overload after,
        // so a hook cannot count on finding itself.
        Composition = composition;
        attaching(composition);
    }

    public T GetOne<T>()
        where T : class => assertAttached().GetOne<T>();

    public T GetOne<T>(out T component)
        where T : class => assertAttached().GetOne(out component);

    public T? TryGetOne<T>()
        where T : class => assertAttached().TryGetOne<T>();

    public bool TryGetOne<T>([NotNullWhen(true)] out T? component)
        where T : class => assertAttached().TryGetOne(out component);

    public T[] GetMany<T>()
        where T : class => assertAttached().GetMany<T>();

    public bool Has<T>()
        where T : class => assertAttached().Has<T>();

    public T Add<T>(T component)
        where T : DataComponent => assertAttached().Add(component);

    public void Add(params IReadOnlyList<DataComponent?> components) => assertAttached().Add(components);

    /// <summary>A member-wise copy that belongs to no composition yet.</summary>
    public virtual DataComponent Clone()
    {
        // Copies fields shallowly, so objects they refer to are shared with the copy.
        var copy = (DataComponent)MemberwiseClone();
        // Without this, attaching the copy would throw.
        copy.Composition = null;
        return copy;
    }

    public override string ToString() => GetType().Name;

    /// <summary>Runs once, right after the component has been attached.</summary>
    protected virtual void attaching(DataComposition composition) { }

    private DataComposition assertAttached() =>
        Composition ?? throw new InvalidOperationException($"This {GetType().Name} belongs to no composition.");
}
