using Quib.Engine.Scenes;

namespace Quib.Engine.Animation;

/// <summary>
/// The states and transitions that animators share. The first state is the start, and each word applies to the state named last:
/// <c>.State("Hidden").To("Rising", When.True("Shown")).State(rising).Then("Shown").State("Shown").To("Hidden", When.False("Shown"))</c>.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorParameter> parameters = [];
    private AnimatorState? authoring;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IEnumerable<AnimationClip> Clips => States.Select(state => state.Clip).Distinct();

    internal List<AnimatorState> States { get; } = [];

    internal AnimatorState Anywhere { get; } = new("any state", new AnimationClip(""), 1f);

    private AnimatorState Authoring => authoring ?? throw new InvalidOperationException("Name a state first.");

    /// <summary>Declares a parameter that no condition uses, or gives one a default.</summary>
    public AnimatorController Parameter(string name, ParameterKind kind, float initial = 0f)
    {
        parameters.RemoveAll(parameter => parameter.Name == name);
        parameters.Add(new AnimatorParameter(name, kind, initial));
        return this;
    }

    public AnimatorController State(string name, AnimationClip? clip = null, float speed = 1f)
    {
        States.Add(authoring = new AnimatorState(name, clip ?? new AnimationClip(name), speed));
        foreach (var setting in authoring.Clip.Events.Select(raised => raised.Argument).OfType<ParameterValue>())
            Declare(
                new AnimatorParameter(setting.Name, setting.Value is 0f or 1f ? ParameterKind.Bool : ParameterKind.Float),
                weakly: true
            );
        return this;
    }

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorController State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>The transitions that follow leave every state, ahead of its own. Only a trigger re-enters the current state.</summary>
    public AnimatorController AnyState()
    {
        authoring = Anywhere;
        return this;
    }

    /// <summary>Leaves as soon as all the conditions hold.</summary>
    public AnimatorController To(string state, params When[] conditions) => Add(new Transition(state, conditions, AtEnd: false));

    /// <summary>Leaves when the clip, or a round of it, has ended and all the conditions hold.</summary>
    public AnimatorController Then(string state, params When[] conditions) => Add(new Transition(state, conditions, AtEnd: true));

    /// <summary>Sets a parameter on entering the state.</summary>
    public AnimatorController Sets(string parameter, bool value) => Sets(Authoring.OnEnter, parameter, ParameterKind.Bool, value ? 1f : 0f);

    public AnimatorController Sets(string parameter, int value) => Sets(Authoring.OnEnter, parameter, ParameterKind.Int, value);

    public AnimatorController Sets(string parameter, float value) => Sets(Authoring.OnEnter, parameter, ParameterKind.Float, value);

    /// <summary>Keeps a flag true for as long as the state lasts.</summary>
    public AnimatorController Flags(string parameter) => Sets(parameter, true).Sets(Authoring.OnExit, parameter, ParameterKind.Bool, 0f);

    /// <summary>Calls a method by name on entering the state.</summary>
    public AnimatorController OnEnter(string method, object? argument = null) => Call(Authoring.OnEnter, method, argument);

    public AnimatorController OnExit(string method, object? argument = null) => Call(Authoring.OnExit, method, argument);

    internal AnimatorState? Find(AnimatorKey key)
    {
        foreach (var state in States)
            if (state.Hash == key.Hash)
                return state;
        return null;
    }

    private AnimatorController Add(Transition transition)
    {
        Authoring.Transitions.Add(transition);
        foreach (var condition in transition.Conditions)
            Declare(condition.Parameter, weakly: false);
        return this;
    }

    private AnimatorController Sets(List<ClipEvent> calls, string parameter, ParameterKind kind, float value)
    {
        Declare(new AnimatorParameter(parameter, kind), weakly: true);
        return Call(calls, nameof(Animator.Apply), new ParameterValue(parameter, value));
    }

    private AnimatorController Call(List<ClipEvent> calls, string method, object? argument)
    {
        calls.Add(new ClipEvent(0f, method, argument));
        return this;
    }

    /// <summary>A value only suggests the parameter's kind; a condition settles it.</summary>
    private void Declare(AnimatorParameter parameter, bool weakly)
    {
        var index = parameters.FindIndex(other => other.Name == parameter.Name);
        if (index < 0)
            parameters.Add(parameter);
        else if (!weakly)
            parameters[index] = parameters[index] with { Kind = parameter.Kind };
    }
}

/// <summary>A state of a controller.</summary>
internal sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    public string Name => name;

    public AnimationClip Clip => clip;

    public float Speed => speed;

    public int Hash { get; } = Animator.Hash(name);

    public List<Transition> Transitions { get; } = [];

    public List<ClipEvent> OnEnter { get; } = [];

    public List<ClipEvent> OnExit { get; } = [];
}

/// <summary>A way out of a state.</summary>
internal sealed record Transition(string Target, When[] Conditions, bool AtEnd)
{
    public bool IsTriggered { get; } = Conditions.Any(condition => condition.Parameter.Kind == ParameterKind.Trigger);
}
