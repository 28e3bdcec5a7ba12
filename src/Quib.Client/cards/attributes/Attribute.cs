namespace jux.cards.attributes;

/// <summary>An attribute whose values are of type <typeparamref name="T"/>; the default of that type means "unset".</summary>
public class Attribute<T>(int name, T? value, T? originalValue, T? modValue) : BaseAttribute(name, typeof(T)), IVersionedModel
{
    public Attribute(int name)
        : this(name, default, default, default) { }

    public T? Value { get; protected set; } = value;

    /// <summary>What <see cref="Value"/> is measured against: for hit points, the maximum.</summary>
    public T? OriginalValue { get; protected set; } = originalValue;

    /// <summary>By how much <see cref="OriginalValue"/> differs from the printed value.</summary>
    public T? ModValue { get; protected set; } = modValue;

    public override object? ObjectValue => Value;

    public override object? ObjectOriginalValue => OriginalValue;

    public override object? ObjectModValue => ModValue;

    public override ulong Version => 1;
}
