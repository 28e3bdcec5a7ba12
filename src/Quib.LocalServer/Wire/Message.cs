namespace Quib.LocalServer.Wire;

/// <summary>A JSON message: the name of the client's class, and any object with its members. It may stand inside another.</summary>
public sealed record Message(string Name, object? Value = null)
{
    public string Name { get; } = Name;

    // The client drops a message whose body is null.
    public object Value { get; } = Value ?? new object();
}
