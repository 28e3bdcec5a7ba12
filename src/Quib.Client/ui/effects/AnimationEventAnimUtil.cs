namespace jux.code.jux.ui;

/// <summary>Lets the events of one clip play another.</summary>
public sealed class AnimationEventAnimUtil : Behaviour
{
    [Authored]
    public ClipPlayer AnimationComponent = null!;

    public void PlayAnimClip(string clip) => AnimationComponent.Play(clip);

    public void PlayAnimClipQueued(string clip) => AnimationComponent.PlayQueued(clip);
}
