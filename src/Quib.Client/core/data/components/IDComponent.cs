namespace fhw.core.data;

/// <summary>Gives a composition the id of what it shows.</summary>
public class IDComponent<T>(T id) : DataComponent
{
    public T ID { get; } = id;

    public override string ToString() => $"{typeof(T).Name}({ID})";
}
