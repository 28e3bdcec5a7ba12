namespace jux.cards.attributes;

/// <summary>An attribute that can be written. Its version counts every write, also one that changes nothing.</summary>
public class MutableAttribute<T> : Attribute<T>, IMutableAttribute
{
    private ulong version = 1;

    /// <summary>Where only one of value and original value is set, the other takes it.</summary>
    public MutableAttribute(int key, T? value = default, T? originalValue = default, T? modValue = default)
        : base(key, either(value, originalValue), either(originalValue, value), modValue) { }

    public override ulong Version => version;

    public void Set(BaseAttribute? other)
    {
        if (other is Attribute<T> typed)
            Set(typed);
    }

    public void Set(Attribute<T> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        store(other.Value, other.OriginalValue, other.ModValue);
    }

    public void Set(T? newValue) => store(newValue, newValue, default);

    /// <summary>Writes the three values as the constructor takes them, so that this holds what a copy of such an attribute would.</summary>
    public void Set(T? value, T? originalValue, T? modValue) => store(either(value, originalValue), either(originalValue, value), modValue);

    public void Clear() => store(default, default, default);

    private static bool isUnset(T? value) => EqualityComparer<T>.Default.Equals(value, default);

    private static T? either(T? preferred, T? fallback) => isUnset(preferred) ? fallback : preferred;

    private void store(T? value, T? originalValue, T? modValue)
    {
        (Value, OriginalValue, ModValue) = (value, originalValue, modValue);
        version++;
    }
}
