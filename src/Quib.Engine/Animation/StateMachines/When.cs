/*
 * Pairs a parameter's name and kind with a test on its value. The factories are the way to make
 * one; a Transition collects them, and adding it to an AnimatorController settles the parameter's
 * kind.
 */
namespace Quib.Engine.Animation;

/// <summary>A condition of a transition. Using one declares its parameter.</summary>
public sealed class When
{
    private When(string name, ParameterKind kind, Func<double, bool> holds) =>
        (Parameter, Holds) = (new AnimatorParameter(name, kind), holds);

    internal AnimatorParameter Parameter { get; }

    internal Func<double, bool> Holds { get; }

    public static When True(string name) => new(name, ParameterKind.Bool, value => value != 0);

    public static When False(string name) => new(name, ParameterKind.Bool, value => value == 0);

    /// <summary>
    /// Tests like True, but the kind makes Transition.IsTriggered true.
    /// </summary>
    public static When Trigger(string name) => new(name, ParameterKind.Trigger, value => value != 0);

    public static When Is(string name, int number) => new(name, ParameterKind.Int, value => value == number);

    /// <summary>
    /// The literal picks the overload: Above("Speed", 1) declares an Int, 1f a Float. The limit
    /// itself does not pass.
    /// </summary>
    public static When Above(string name, int limit) => new(name, ParameterKind.Int, value => value > limit);

    public static When Below(string name, int limit) => new(name, ParameterKind.Int, value => value < limit);

    public static When Above(string name, float limit) => new(name, ParameterKind.Float, value => value > limit);

    public static When Below(string name, float limit) => new(name, ParameterKind.Float, value => value < limit);
}
