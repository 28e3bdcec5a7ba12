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

    private Vector3? cachedScale;
    private bool recentlyPressed;

    protected override void OnStart() => cachedScale ??= Target.Transform.LocalScale;

    private void OnPress(bool isDown) => recentlyPressed = !isDown;

    private void OnHover(bool isOver)
    {
        cachedScale ??= Target.Transform.LocalScale;
        if (!Enabled || !isOver || recentlyPressed)
        {
            recentlyPressed = false;
            Target.StopTweens();
            Target.Transform.LocalScale = cachedScale.Value;
        }
        else if (Target.ActiveInHierarchy)
            Target.PunchScale(new Vector3(XAmount, YAmount), Time);
    }
}
