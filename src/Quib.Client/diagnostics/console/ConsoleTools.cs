namespace fhw.core.cheats;

/// <summary>Lets a wired event put a text on the clipboard.</summary>
public sealed class CopyToClipboard : Behaviour
{
    public void Copy(string text) => Clipboard.SetText(text);
}

/// <summary>Knows the name of the scene that was loaded last.</summary>
public sealed class SceneViewer : Behaviour
{
    public string SceneName { get; private set; } = "(none)";

    protected override void OnStart() => SceneLoader.Loaded += onLoaded;

    protected override void OnDestroyed() => SceneLoader.Loaded -= onLoaded;

    private void onLoaded(string scene, SceneLoadMode mode) => SceneName = SceneLoader.ActiveScene;
}

/// <summary>Sets how fast the game's time runs, and holds the console's two speed switches.</summary>
public sealed class Timelord : Behaviour
{
    public float DefaultTimeScale
    {
        get;
        set => Clock.TimeScale = field = value;
    } = 1;
    public bool SpeedUpActive { get; set; }
    public bool SlowDownActive
    {
        get;
        set => field = value && SpeedUpActive ? field : value;
    }
}
