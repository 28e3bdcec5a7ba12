namespace jux.code.jux.gameModules.playmat;

/// <summary>Tells a waiting command that an effect's animation has reached its start.</summary>
public sealed class SignalAnimationStarted : Behaviour
{
    public bool AnimationStarted { get; set; }

    /// <summary>Called by the clip.</summary>
    public void Event_AnimationStarted() => AnimationStarted = true;
}
