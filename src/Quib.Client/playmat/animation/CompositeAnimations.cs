/*
 * Groups animations so that an owner can drive them through one Play, Update and IsPlaying. The
 * parallel group starts its children together and drops each as it ends; the sequence holds one
 * current child and an index to the next. Both use up this state as they run, so an instance
 * serves for one run.
 */
namespace jux.playmat;

/// <summary>Runs its animations together and ends when the last of them has.</summary>
public sealed class ParallelAnimation(IEnumerable<PlaymatAnimation> animations) : PlaymatAnimation
{
    private readonly List<PlaymatAnimation> children = [.. animations];

    public override void Play(float now)
    {
        base.Play(now);
        foreach (var child in children)
            child.Play(now);
    }

    public override void Update(float now)
    {
        // Going backwards keeps RemoveAt from shifting children still to be updated: removing
        // index 1 of three moves only index 2, which has had its turn.
        for (var index = children.Count - 1; index >= 0; index--)
        {
            children[index].Update(now);
            if (!children[index].IsPlaying)
                children.RemoveAt(index);
        }
        if (children.Count == 0)
            end();
    }
}

/// <summary>Runs its animations one after another; the next starts in the frame after the one before ends.</summary>
public sealed class SequentialAnimation : PlaymatAnimation
{
    private readonly List<PlaymatAnimation> children;
    private PlaymatAnimation? current;
    private int next;

    public SequentialAnimation(IEnumerable<PlaymatAnimation> animations)
    {
        children = [.. animations];
        if (children.Count == 0)
            throw new ArgumentException("A sequence needs at least one animation.", nameof(animations));
    }

    public override void Play(float now)
    {
        base.Play(now);
        playNextAnim(now);
    }

    public override void Update(float now)
    {
        // Returns even if this Update ended the child, so the following call starts the next one
        // or ends the sequence.
        if (current is { IsPlaying: true })
        {
            current.Update(now);
            return;
        }
        if (next < children.Count)
            playNextAnim(now);
        else
            IsPlaying = false;
    }

    private void playNextAnim(float now)
    {
        current = children[next++];
        current.Play(now);
    }
}
