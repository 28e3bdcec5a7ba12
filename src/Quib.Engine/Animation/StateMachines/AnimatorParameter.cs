namespace Quib.Engine.Animation;

/// <summary>The kinds of value that steer an animator.</summary>
public enum ParameterKind
{
    Bool,
    Int,
    Float,

    /// <summary>A flag that stays set until a transition uses it.</summary>
    Trigger,
}

/// <summary>A parameter as its controller declares it.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f)
{
    public int Hash { get; } = Animator.Hash(Name);
}

/// <summary>Names a parameter or a state, by its text or by <see cref="Animator.Hash"/> of it.</summary>
public readonly record struct AnimatorKey(int Hash)
{
    public static implicit operator AnimatorKey(string? name) => new(Animator.Hash(name ?? ""));

    public static implicit operator AnimatorKey(int hash) => new(hash);
}

/// <summary>A value that a state or a clip gives to a parameter.</summary>
internal sealed record ParameterValue(string Name, float Value);
