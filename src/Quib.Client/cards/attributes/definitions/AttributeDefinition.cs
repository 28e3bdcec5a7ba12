namespace jux.cards.attributes;

/// <summary>The key and value type of one attribute. Definitions with the same key are equal.</summary>
public abstract class AttributeDefinition(int key, Type valueType)
{
    public int Key { get; } = key;

    public Type ValueType { get; } = valueType;

    /// <summary>The underlying type when <see cref="ValueType"/> is a nullable value type.</summary>
    public Type? SecondaryType { get; } = Nullable.GetUnderlyingType(valueType);

    public abstract BaseAttribute Factory();

    public abstract BaseAttribute Factory(object? value, object? originalValue, object? modValue);

    /// <summary>
    /// Writes the values into the set's own attribute of this key, as copying the
    /// attribute that <see cref="Factory(object, object, object)"/> makes would, but
    /// without making it. Values of another type fail before the set is touched.
    /// </summary>
    public abstract void SetInto(MutableAttributes target, object? value, object? originalValue, object? modValue);

    public override bool Equals(object? obj) => obj is AttributeDefinition other && other.Key == Key;

    public override int GetHashCode() => Key;
}

/// <summary>Defines an attribute whose values are of <typeparamref name="T"/>, a reference type or a nullable value type.</summary>
public class AttributeDefinition<T>(int key) : AttributeDefinition(key, typeof(T))
{
    public override MutableAttribute<T> Factory() => new(Key);

    public override MutableAttribute<T> Factory(object? value, object? originalValue, object? modValue) =>
        new(Key, cast(value), cast(originalValue), cast(modValue));

    public override void SetInto(MutableAttributes target, object? value, object? originalValue, object? modValue)
    {
        ArgumentNullException.ThrowIfNull(target);
        var (typedValue, typedOriginal, typedMod) = (cast(value), cast(originalValue), cast(modValue));
        (target.GetAttribute(Key) as MutableAttribute<T>)?.Set(typedValue, typedOriginal, typedMod);
    }

    public MutableAttribute<T> Factory(T? value) => new(Key, value);

    public MutableAttribute<T> Factory(T? value, T? originalValue, T? modValue) => new(Key, value, originalValue, modValue);

    private static T? cast(object? value) => value is null ? default : (T)value;
}
