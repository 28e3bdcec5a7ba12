namespace fhw.core.data.composition;

/// <summary>A component of a single integer attribute, which can be looked up by its key only.</summary>
public abstract class IntAttributeDataComponent(BaseAttribute attribute) : AttributeDataComponent
{
    protected readonly BaseAttribute attribute = attribute;

    public int Value => (int?)attribute.ObjectValue ?? 0;

    /// <summary>Asking for any other key is a mistake: it is logged, and the answer is null.</summary>
    public override BaseAttribute GetAttribute(int key)
    {
        if (key == attribute.Name)
            return attribute;

        Log.Error($"Attribute {key} was asked of a component that holds only attribute {attribute.Name}.");
        return null!;
    }

    public override Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) =>
        throw new NotSupportedException($"The attribute of {GetType().Name} is looked up by key.");

    public override IEnumerator<BaseAttribute> GetEnumerator()
    {
        yield return attribute;
    }

    public override string ToString() => $"{GetType().Name}({Value})";
}
