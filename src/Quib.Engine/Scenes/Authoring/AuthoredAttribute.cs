namespace Quib.Engine.Scenes;

/// <summary>
/// Marks a field or property that builders set. Copies carry it, and the lint fails where it is left null unless it is optional.
/// On a plain class, it makes each copy of a component get its own instance.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute
{
    public bool Optional { get; init; }
}

/// <summary>Marks a public member that holds run-time state, which a copy must not carry.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
