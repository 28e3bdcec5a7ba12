namespace jux.ui;

/// <summary>Makes an object twitch when the pointer comes over its own.</summary>
public sealed class PunchOnHover : Behaviour
{
    [Authored]
    public SceneObject Target = null!;

    [Authored]
    public float XAmount = 50f;

    [Authored]
    public float YAmount = 50f;

    [Authored]
    public float Time = 0.7f;

    private bool cachedScaleInitialized;
    private Vector3 _cachedScale;
    private bool recentlyPressed;

    protected override void OnStart() => cacheScale();

    private void OnPress(bool isDown) => recentlyPressed = !isDown;

    // The resting scale is read once, before any punch has changed it.
    private void cacheScale()
    {
        if (cachedScaleInitialized)
            return;

        (_cachedScale, cachedScaleInitialized) = (Target.Transform.LocalScale, true);
    }

    private void OnHover(bool isOver)
    {
        cacheScale();
        if (!Enabled || !isOver || recentlyPressed)
        {
            recentlyPressed = false;
            Target.StopTweens();
            Target.Transform.LocalScale = _cachedScale;
        }
        else if (Target.ActiveInHierarchy)
            Target.PunchScale(new Vector3(XAmount, YAmount), Time);
    }
}
