namespace jux.playmat;

/// <summary>Plays the playmat's animations one at a time, in the order they were handed over, and announces the end of each.</summary>
public sealed class PlaymatAnimator : Behaviour
{
    private readonly List<PlaymatAnimation> animationList = [];
    private PlaymatAnimation? anim;

    public void Play(PlaymatAnimation animation)
    {
        if (anim is not null)
        {
            animationList.Add(animation);
            return;
        }

        anim = animation;
        animation.Play(Clock.Time);
    }

    protected override void OnFrame()
    {
        if (anim is null)
            return;

        anim.Update(Clock.Time);
        if (anim.IsPlaying)
            return;

        // The next one starts before anyone hears that this one ended.
        var finished = anim;
        anim = null;
        if (animationList.Count > 0)
        {
            var next = animationList[0];
            animationList.RemoveAt(0);
            Play(next);
        }
        Transform.DispatchEvent(new Complete(finished));
    }

    /// <summary>An animation has ended.</summary>
    public sealed class Complete(PlaymatAnimation animation) : BubbleEvent
    {
        public PlaymatAnimation Animation => animation;
    }
}
