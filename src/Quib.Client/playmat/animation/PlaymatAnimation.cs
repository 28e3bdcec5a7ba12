namespace jux.playmat;

/// <summary>An animation that its owner advances with the time of each frame.</summary>
public abstract class PlaymatAnimation
{
    public bool IsPlaying { get; protected set; }

    public virtual SceneObject? EffectInstance { get; set; }

    public virtual void Play(float now) => IsPlaying = true;

    public abstract void Update(float now);

    protected virtual void end() => IsPlaying = false;
}
