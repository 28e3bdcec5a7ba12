namespace fhw.core.property;

/// <summary>A property that is meant to be bound to an attribute.</summary>
public class AttributeProp<T>(T value, EventHandler<ValueChangeEventArgs<T>>? handler = null) : Prop<T>(value, handler)
{
    public AttributeProp()
        : this(default!) { }
}
