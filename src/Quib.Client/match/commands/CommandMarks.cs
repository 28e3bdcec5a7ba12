namespace fhw.core.match;

/// <summary>This constructor makes the command for every incoming message of the type of its one parameter.</summary>
[AttributeUsage(AttributeTargets.Constructor)]
public sealed class MessageCommandConstructorAttribute(bool isOverride = false) : Attribute
{
    /// <summary>Wins over a plain registration for the same message.</summary>
    public bool IsOverride { get; set; } = isOverride;
}

/// <summary>This constructor, which takes the id, the name and the child commands, makes the command for a named sequence.</summary>
[AttributeUsage(AttributeTargets.Constructor, AllowMultiple = true)]
public sealed class SequenceCommandConstructorAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
