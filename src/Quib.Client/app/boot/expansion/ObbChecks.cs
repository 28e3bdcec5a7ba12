namespace jux.app;

/// <summary>Goes straight on to the start-up scene: this client keeps nothing in an expansion file.</summary>
public class ObbBehaviour : Behaviour
{
    protected IObbConfiguration config = null!;

    protected override void OnStart()
    {
        config = RequireComponent<IObbConfiguration>();
        SceneLoader.Load(config.NonAndroidStartupScene);
    }
}

/// <summary>The check for a scene with download and error displays, which it hides: there is never anything to download.</summary>
public sealed class CheckForObb : ObbBehaviour
{
    /// <summary>How often a download would be tried; no download is ever made.</summary>
    public const int MaxRetry = 5;

    [Authored(Optional = true)]
    public CanvasText? ProgressLabel;

    [Authored(Optional = true)]
    public SceneObject[] ShownWhileDownloading = [];

    [Authored(Optional = true)]
    public SceneObject[] ShownWhileNotDownloading = [];

    [Authored(Optional = true)]
    public SceneObject[] ShowOnError = [];

    [Authored(Optional = true)]
    public SceneObject[] ShowOnNetworkError = [];

    [Authored(Optional = true)]
    public SceneObject[] ShowOnStorageError = [];

    public ErrorInfo ErrorReason { get; private set; } = ErrorInfo.NONE;

    public float GetPercent() => 0;

    protected override void OnStart()
    {
        SceneObject[] displays =
        [
            .. ShownWhileDownloading,
            .. ShownWhileNotDownloading,
            .. ShowOnError,
            .. ShowOnNetworkError,
            .. ShowOnStorageError,
        ];
        foreach (var display in displays)
            display.SetActive(false);
        ProgressLabel?.SceneObject.SetActive(false);
        base.OnStart();
    }
}

/// <summary>The check that reports its progress as events: here only its success, since nothing is downloaded or remounted.</summary>
public sealed class EventyCheckForObb : ObbBehaviour
{
    public enum States
    {
        Checking = 0,
        Downloading = 1,
        Remounting = 2,
        Success = 3,
        Error = 4,
    }

    private float percent;
    private readonly ErrorInfo status = ErrorInfo.NONE;

    public States State { get; private set; }

    public WiredEvent OnStartDownload { get; } = [];
    public WiredEvent<float> OnDownloadProgress { get; } = new();
    public WiredEvent OnStartRemount { get; } = [];
    public WiredEvent OnSuccess { get; } = [];
    public WiredEvent<ErrorInfo> OnError { get; } = new();

    public float GetPercent() => percent;

    public ErrorInfo Status() => status;

    protected override void OnEnabled() => (State, percent) = (States.Checking, 0);

    protected override void OnStart()
    {
        config = RequireComponent<IObbConfiguration>();
        OnSuccess.Invoke();
        SceneLoader.Load(config.NonAndroidStartupScene);
    }
}
