namespace fhw.core.property;

/// <summary>Tells that a <see cref="Prop{T}"/> was set, possibly to the value it already had.</summary>
public class ValueChangeEventArgs<T>(T oldValue, T newValue, bool raisedValue = false) : EventArgs
{
    public T OldValue { get; set; } = oldValue;

    public T NewValue { get; set; } = newValue;

    /// <summary>True when nothing was set and the current value is only announced again.</summary>
    public bool RaisedValue { get; set; } = raisedValue;

    public string toString() => $"Change of {typeof(T).Name} (raised: {RaisedValue}) from {describe(OldValue)} to {describe(NewValue)}";

    private static string? describe(T value) =>
        value switch
        {
            null => "(none)",
            string[] texts => $"[{string.Join(", ", texts)}]",
            _ => value.ToString(),
        };
}

/// <summary>Carries the item that was added to or removed from a <see cref="PropList{T}"/>.</summary>
public class ListChangeEventArgs<T>(T val) : EventArgs
{
    public T Value { get; set; } = val;
}

/// <summary>Dispatched on an attribute, makes the properties that are bound to it read it again.</summary>
public class BaseAttributeChangeEvent<T>(Attribute<T> attribute) : FHWEvent
{
    public Attribute<T> Attribute { get; } = attribute;
}
