namespace jux.shop;

/// <summary>One stage of an opening sequence: loaded, finished, and started by the sequence. Polled once a frame.</summary>
public interface IAnimationCoordinator
{
    bool Ready { get; }

    bool Done { get; }

    void Begin();
}

/// <summary>A stage that plays its animations one after the other, or all at once.</summary>
public sealed class GenericMultiAnimationCoordinator : Behaviour, IAnimationCoordinator
{
    public bool simultaneous;

    public ClipPlayer[] animations = [];

    private Routine? animationRoutine;

    public bool Ready => true;

    public bool Done => animationRoutine is { IsDone: true };

    public void Begin() => animationRoutine = StartRoutine(simultaneous ? together() : inTurn());

    private IEnumerator inTurn()
    {
        foreach (var animation in animations)
        {
            animation.Play();
            while (animation.IsPlaying)
                yield return null;
        }
    }

    private IEnumerator together()
    {
        foreach (var animation in animations)
            animation.Play();
        bool playing;
        do
        {
            playing = animations.Any(animation => animation.IsPlaying);
            yield return null;
        } while (playing);
    }
}
