namespace fhw.core.json;

/// <summary>The objects that one walk is inside of, so that an object that holds itself fails instead of overflowing the stack.</summary>
public sealed class CycleDetector
{
    private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);

    public void Enter(object value)
    {
        if (!open.Add(value))
            throw new InvalidOperationException($"A {value.GetType().Name} holds itself and has no JSON form.");
    }

    public void Leave(object value) => open.Remove(value);
}
