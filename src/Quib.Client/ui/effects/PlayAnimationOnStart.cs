namespace jux.code.jux.ui;

/// <summary>Plays a default clip at the start.</summary>
public sealed class PlayAnimationOnStart : Behaviour
{
    [Authored]
    public ClipPlayer AnimationToPlay = null!;

    protected override void OnStart() => AnimationToPlay.Play();
}
