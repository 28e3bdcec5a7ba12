namespace fhw.core.data;

/// <summary>A field of a model that calls back, usually the model's <c>markDirty</c>, when it takes a different value.</summary>
public sealed class VersionedProperty<T>(Action onDirty, T initialVal)
{
    private readonly Action onDirty = onDirty ?? throw new ArgumentNullException(nameof(onDirty));

    public VersionedProperty(Action onDirty)
        : this(onDirty, default!) { }

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;

            field = value;
            onDirty();
        }
    } = initialVal;

    public static implicit operator T(VersionedProperty<T> property) => property.Value;
}
