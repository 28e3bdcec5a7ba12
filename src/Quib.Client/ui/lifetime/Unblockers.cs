namespace jux.ui;

/// <summary>Blocks for some game time from its creation.</summary>
public abstract class TimedBlocker : Blocker
{
    private float unblockTime;

    protected abstract float seconds { get; }

    protected override void OnCreate() => unblockTime = Clock.Time + seconds;

    protected override void OnFrame() => Blocking &= Clock.Time <= unblockTime;
}

/// <summary>Blocks for a number of seconds.</summary>
public sealed class UnblockAfterDuration : TimedBlocker
{
    [Authored]
    public float Duration;

    protected override float seconds => Duration;
}

/// <summary>Blocks until the time of a frame of its animation.</summary>
public sealed class UnblockAfterFrame : TimedBlocker
{
    [Authored]
    public int Frame;

    [Authored]
    public int Framerate = 60;

    protected override float seconds => (float)Frame / Framerate;
}

/// <summary>Blocks until a wired event or an animation says otherwise.</summary>
public sealed class UnblockOnEvent : Blocker
{
    public void Unblock() => Blocking = false;
}
