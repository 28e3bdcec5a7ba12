namespace Quib.Engine.Animation;

/// <summary>
/// Runs a controller's state machine on its object. It makes one transition a frame at most, so whoever polls sees every state.
/// Parameters that the controller does not have are ignored and read as 0.
/// </summary>
public sealed class Animator : AnimatedBehaviour, IClipSource
{
    private readonly Dictionary<int, double> values = [];
    private AnimatorState? state;
    private ClipPlayback? playback;
    private float secondsInState;

    public Animator() { }

    public Animator(AnimatorController controller) => Controller = controller;

    /// <summary>Setting another starts afresh, with its defaults.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Restart();
        }
    }

    /// <summary>Scales time; 0 freezes the clips but not the transitions.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Without this, deactivating the object forgets the state and the parameters.</summary>
    public bool KeepsStateWhenInactive { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    public string StateName => State?.Name ?? "";

    public AnimationClip? CurrentClip => State?.Clip;

    /// <summary>The seconds that the current state's clip takes at the state's own speed.</summary>
    public float StateLength => State is { Speed: not 0f } current ? current.Clip.Length / MathF.Abs(current.Speed) : 0f;

    /// <summary>The time in the current state over its length; it goes on past 1.</summary>
    public float NormalizedTime => StateLength > 0f ? secondsInState / StateLength : 1f + secondsInState;

    IEnumerable<AnimationClip> IClipSource.Clips => Controller?.Clips ?? [];

    IEnumerable<ClipEvent> IClipSource.Events =>
        Controller?.States.SelectMany(each => each.Clip.Events.Concat(each.OnEnter).Concat(each.OnExit)) ?? [];

    private AnimatorState? State => state ?? Controller?.States.FirstOrDefault();

    /// <summary>The 32-bit FNV-1a hash of a name, the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var character in name)
            hash = (hash ^ character) * 16777619;
        return (int)hash;
    }

    public bool HasParameter(AnimatorKey key) => Declared(key) is not null;

    public bool IsIn(AnimatorKey key) => State?.Hash == key.Hash;

    public bool GetBool(AnimatorKey key) => Get(key) != 0;

    public int GetInt(AnimatorKey key) => (int)Get(key);

    public float GetFloat(AnimatorKey key) => (float)Get(key);

    public void SetBool(AnimatorKey key, bool value) => Set(key, value ? 1 : 0);

    public void SetInt(AnimatorKey key, int value) => Set(key, value);

    public void SetFloat(AnimatorKey key, float value) => Set(key, value);

    public void SetTrigger(AnimatorKey key) => Set(key, 1);

    public void ResetTrigger(AnimatorKey key) => Set(key, 0);

    /// <summary>Enters a state at once, even the current one. An unknown name is ignored.</summary>
    public void Play(AnimatorKey key, float normalizedTime = 0f)
    {
        if (Controller?.Find(key) is { } target)
            Enter(target, normalizedTime);
    }

    /// <summary>Goes back to the first state and the default values.</summary>
    public void Restart()
    {
        values.Clear();
        (state, playback, secondsInState) = (null, null, 0f);
    }

    /// <summary>Moves on by hand, as a frame of that length would.</summary>
    public void Step(float seconds) => Advance(seconds);

    internal void Apply(ParameterValue setting) => Set(setting.Name, setting.Value);

    protected override void OnDisabled()
    {
        if (!SceneObject.ActiveInHierarchy && !KeepsStateWhenInactive)
            Restart();
    }

    private protected override void Advance(float seconds)
    {
        if (state is null && State is { } first)
            Enter(first, 0f);
        if (playback is not { } playing)
            return;

        // Even a state that is left at once raises the events at its start.
        seconds *= Speed;
        if (playing.IsFresh)
            Move(0f);
        if (
            playback == playing
            && !TryLeave(playing.IsAtEnd)
            && playing.SecondsLeft is var left
            && left <= seconds + ClipPlayback.Tolerance
        )
        {
            Move(left);
            seconds = Math.Max(0f, seconds - left);
            if (playback == playing)
                TryLeave(atEnd: true);
        }
        Move(seconds);
    }

    private void Move(float seconds)
    {
        if (playback is not { } playing)
            return;
        secondsInState += seconds;
        playing.Raise(playing.Move(seconds));
    }

    private bool TryLeave(bool atEnd)
    {
        if ((FindOpen(Controller!.Anywhere, atEnd) ?? FindOpen(state!, atEnd)) is not { } transition)
            return false;

        foreach (var condition in transition.Conditions)
            if (condition.Parameter.Kind == ParameterKind.Trigger)
                ResetTrigger(condition.Parameter.Hash);
        Enter(Controller.Find(transition.Target) ?? throw new InvalidOperationException($"There is no state '{transition.Target}'."), 0f);
        return true;
    }

    private Transition? FindOpen(AnimatorState from, bool atEnd)
    {
        foreach (var transition in from.Transitions)
        {
            var wouldRestartForEver = from == Controller!.Anywhere && transition.Target == state!.Name && !transition.IsTriggered;
            if ((atEnd || !transition.AtEnd) && !wouldRestartForEver && AllHold(transition.Conditions))
                return transition;
        }
        return null;
    }

    private bool AllHold(When[] conditions)
    {
        foreach (var condition in conditions)
            if (!condition.Holds(Get(condition.Parameter.Hash)))
                return false;
        return true;
    }

    private void Enter(AnimatorState next, float normalizedTime)
    {
        var previous = state;
        playback?.Interruptions += 1;
        state = next;
        playback = new ClipPlayback(next.Clip, SceneObject) { Speed = next.Speed };
        playback.NormalizedTime = next.Speed < 0f ? 1f - normalizedTime : normalizedTime;
        secondsInState = normalizedTime * StateLength;
        foreach (var call in (previous?.OnExit ?? []).Concat(next.OnEnter))
            call.Raise(SceneObject);
    }

    private AnimatorParameter? Declared(AnimatorKey key)
    {
        var parameters = Parameters;
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Hash == key.Hash)
                return parameters[i];
        return null;
    }

    private double Get(AnimatorKey key) => values.TryGetValue(key.Hash, out var value) ? value : Declared(key)?.Default ?? 0;

    private void Set(AnimatorKey key, double value)
    {
        if (HasParameter(key))
            values[key.Hash] = value;
    }
}
