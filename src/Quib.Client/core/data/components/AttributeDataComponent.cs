/*
 * Leaves the lookup by key, the lookup by definition and the enumeration to subclasses, and serves
 * the untyped enumerator from the typed one.
 */
namespace fhw.core.data.composition;

/// <summary>Gives a composition its attributes.</summary>
public abstract class AttributeDataComponent : DataComponent, IHasAttributes
{
    public abstract BaseAttribute GetAttribute(int key);

    public abstract Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition);

    public abstract IEnumerator<BaseAttribute> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
