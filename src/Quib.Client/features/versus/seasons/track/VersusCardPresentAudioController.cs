namespace jux.versus;

/// <summary>Lets the card presentation play the flip of each card as it turns up.</summary>
public sealed class VersusCardPresentAudioController : Behaviour
{
    [Authored]
    public string cardFlipSound = SoundIds.CardFlip;

    /// <summary>Called by an animation event.</summary>
    public void PlayCardFlipSFX() => Sounds.Play(cardFlipSound);
}
