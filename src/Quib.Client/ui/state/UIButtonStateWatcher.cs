namespace jux.ui;

/// <summary>What a <see cref="UIButtonStateWatcher"/> takes for "shown".</summary>
public enum WatcherType
{
    /// <summary>The object is active.</summary>
    Normal,

    /// <summary>The object is the current popup.</summary>
    Popup,
}

/// <summary>Holds the button on its object down, and out of reach, while another object is shown.</summary>
public sealed class UIButtonStateWatcher : Behaviour
{
    [Authored]
    public WatcherType WatcherType;

    [Authored]
    public SceneObject Watcher = null!;

    [Authored]
    public bool IsInverse;

    private PopupManagerBehaviour? popupManager;
    private bool lastState;

    private bool isShown => popupManager is null ? Watcher.ActiveSelf : popupManager.CurrentPopup?.View == Watcher.Transform;

    protected override void OnCreate()
    {
        if (WatcherType == WatcherType.Popup)
            popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        else
            lastState = Watcher.ActiveSelf;
    }

    protected override void OnFrame()
    {
        if (isShown == lastState)
            return;

        lastState = !lastState;
        var button = RequireComponent<ImageButton>();
        button.IsEnabled = lastState == IsInverse;
        button.Target.SpriteName = button.IsEnabled ? button.NormalSprite : button.PressedSprite;
    }
}
