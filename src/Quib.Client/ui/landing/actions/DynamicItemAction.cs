namespace jux.ui;

/// <summary>A button that runs the page's action of its own name, and hides when there is none.</summary>
/// <remarks>It stays enabled or disabled as it was built until the action's availability first changes.</remarks>
public sealed class DynamicItemAction : DynamicItem
{
    private IDynamicPageAction? action;
    private ImageButton imageButton = null!;
    private ulong cachedVersion;
    private Command? running;

    public void Run()
    {
        if (action is null || running is { Completed: false })
            return;

        running = action.CreateCommand();
        running.Execute();
    }

    protected override void start() => imageButton = RequireComponent<ImageButton>();

    protected override void onModelChanged()
    {
        action = item?.Actions?.GetValueOrDefault(SceneObject.Name);
        cachedVersion = 0;
        SceneObject.SetActive(action is not null);
        if (action is NavigateToScene navigation)
            SceneObject.GetComponentForced<DisabledWithoutScene>().SceneName = navigation.Scene;
    }

    protected override void update()
    {
        (action as NavigateToScene)?.TrackAvailableStatus();
        if (action is null || action.Version == cachedVersion)
            return;

        cachedVersion = action.Version;
        imageButton.IsEnabled = action.Available;
    }
}
