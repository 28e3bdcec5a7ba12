namespace fhw.core.conditions;

/// <summary>A test of an item that a scene can place and combine.</summary>
public abstract class Condition<T> : Behaviour
{
    public abstract bool Matches(T item);
}
