namespace jux.render.animation;

/// <summary>An effect object that destroys itself when its time is up.</summary>
public abstract class TemporaryEffect : Behaviour
{
    private float beginTime;
    private bool hasBegun;

    /// <summary>In seconds of game time.</summary>
    public abstract float Duration();

    public void Begin() => (hasBegun, beginTime) = (true, Clock.Time);

    protected sealed override void OnStart() => start();

    protected virtual void start() => Begin();

    protected override void OnFrame()
    {
        if (hasBegun && Duration() < Clock.Time - beginTime)
            SceneObject.Destroy();
    }
}
