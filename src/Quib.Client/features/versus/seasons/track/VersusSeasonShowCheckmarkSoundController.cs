namespace jux.versus;

/// <summary>Lets the checkmark's animation play its sound at the frame where the tick lands.</summary>
public sealed class VersusSeasonShowCheckmarkSoundController : Behaviour
{
    [Authored]
    public string rewardShowCheckmarkSound = SoundIds.Place;

    /// <summary>Called by an animation event.</summary>
    public void PlayShowCheckmarkSFX() => Sounds.Play(rewardShowCheckmarkSound);
}
