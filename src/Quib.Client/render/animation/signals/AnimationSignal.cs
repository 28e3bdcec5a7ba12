namespace jux.render.animation;

/// <summary>Remembers, until it is disabled, the names that an animation has raised, so that commands can wait for them.</summary>
public class AnimationSignal : Behaviour
{
    private readonly HashSet<string> signals = [];

    public void RaiseSignal(string signal) => signals.Add(signal);

    /// <summary>The wait also ends when this component is destroyed.</summary>
    public Command GetWaitForSignal(string signal) => new ExecuteEnumerator(waitFor(signal));

    public Routine WaitForSignal(string signal) => GetWaitForSignal(signal).Execute();

    protected override void OnDisabled() => signals.Clear();

    private IEnumerator waitFor(string signal)
    {
        while (Exists && !signals.Contains(signal))
            yield return null;
    }
}
