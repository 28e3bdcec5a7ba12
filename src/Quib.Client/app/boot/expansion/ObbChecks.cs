namespace jux.app;

/// <summary>Goes straight on to the start-up scene: this client keeps nothing in an expansion file.</summary>
public class ObbBehaviour : Behaviour
{
    protected override void OnStart() => SceneLoader.Load(RequireComponent<IObbConfiguration>().NonAndroidStartupScene);
}

/// <summary>The check for a scene with download and error displays, which it hides.</summary>
public sealed class CheckForObb : ObbBehaviour
{
    [Authored(Optional = true)]
    public SceneObject[] Displays = [];

    protected override void OnStart()
    {
        foreach (var display in Displays)
            display.SetActive(false);
        base.OnStart();
    }
}

/// <summary>The check that reports its success as an event.</summary>
public sealed class EventyCheckForObb : ObbBehaviour
{
    public WiredEvent OnSuccess { get; } = [];

    protected override void OnStart()
    {
        OnSuccess.Invoke();
        base.OnStart();
    }
}
