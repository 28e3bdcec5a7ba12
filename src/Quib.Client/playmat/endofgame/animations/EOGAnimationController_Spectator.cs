/*
 * Writes the winner's name and queues one clip on Play, then leaves the end to the victory
 * banner's shared routine, which calls EndAnimation once the clip has started and stopped.
 */
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>What a spectator sees at the end: the winner's name.</summary>
public sealed class EOGAnimationController_Spectator : EOGAnimationController
{
    [Authored]
    public string winnerName = "";

    [Authored]
    public FreeTypePluginTextArea winnerLabel = null!;

    [Authored]
    public ClipPlayer animationClip = null!;

    [Authored]
    public string animationString = "Spectator";

    protected override void OnCreate()
    {
        // Held still here, so that the clip runs only once Play queues it.
        animationClip.PlayAutomatically = false;
        animationClip.Stop();
    }

    public override void Play()
    {
        winnerLabel.Text = winnerName;
        base.Play();
        animationClip.PlayQueued(animationString);
        StartRoutine(EOGAnimationController_VictoryDefeat.endWhenPlayed(animationClip, EndAnimation));
    }
}
