namespace jux.ui;

/// <summary>
/// Escape on a screen reached by a side trip (<see cref="SceneTransitionButton.ComesBack"/>): the way home's key leads back to the
/// screen that the trip left, with the same question before leaving that the way home would ask. Reached otherwise, Escape stays the
/// way home.
/// </summary>
public sealed class WayBackButton : SceneTransitionButton
{
    /// <summary>The way home's Escape, which presses this button instead while there is a way back.</summary>
    [Authored]
    public KeyBinding escape = null!;

    protected override void OnStart()
    {
        var key = SceneTransitionRegistry.WayBackKey(SceneLoader.ActiveScene);
        var registry = Finder.FindOrThrow<FHWDataManager>().Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name);
        if (registry?.Transitions.GetValueOrDefault(key) is { } back)
        {
            // Taken once: reached again by another way, the screen leads home. A trip that never arrived, its change dropped as the
            // session ended, left its way back behind: it leads back only from the screen that it left.
            registry.TryRemoveTransition(key);
            if (back.TransitionSceneName == TransitionManager.Find().OriginScene)
            {
                (SceneName, HideInScene) = (back.TransitionSceneName, false);
                escape.Presses = SceneObject;
            }
        }
        base.OnStart();
    }
}
