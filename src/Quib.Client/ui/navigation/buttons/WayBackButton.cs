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
        if (Finder.TryFind<TransitionManager>()?.TakeWayBack() is { } back)
        {
            (SceneName, HideInScene) = (back, false);
            escape.Presses = SceneObject;
        }
        base.OnStart();
    }
}
