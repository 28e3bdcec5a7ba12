/*
 * Plays the star row of a trainer challenge as a chain of routines. Init turns the game's reward
 * into star counts and marks the stars already held; Play queues the intro and starts
 * animateStars, which waits for Init, fills the new star and then hands over to exit for the outro
 * and EndAnimation. Each fill is a handshake: the routine raises pausedForStarAnimation and waits
 * until UnpauseFromStarAnimation lowers it.
 */
using jux.challenge;

namespace jux.playmat;

/// <summary>
/// The stars of a won trainer challenge: the trainer's portrait above a row of stars, those held before the game at once, then the
/// newly earned one filling in cycles that each wait for the star's own fill, and an outro that ends the animation.
/// </summary>
public sealed class EOGAnimationController_TCResults : EOGAnimationController
{
    /// <summary>A newly earned star fills this often before the outro.</summary>
    private const int EarnedStarCycles = 2;

    private const float AfterIntroSeconds = 1f;
    private const float BeforeOutroSeconds = 1.5f;
    private const float AfterOutroSeconds = 0.5f;

    [Authored]
    public AnimatedTCStar[] stars = [];

    [Authored]
    public ClipPlayer animationClip = null!;

    [Authored]
    public TextureWidget Opponent = null!;

    /// <summary>
    /// Must be set before Init, the one place that reads it; null counts as a message without a
    /// star reward.
    /// </summary>
    public GameCompletedMessage? gameCompletedMessage;

    public readonly string introAnimationName = "Intro";
    public readonly string outroAnimationName = "Outro";
    public readonly string starScaleTriggerName = "Fill";
    public readonly string instantScaleStarTriggerName = "Held";
    public readonly string introAnimation_Aud = SoundIds.Reward;
    public readonly string exitAnimation_Aud = SoundIds.Press;
    public readonly string starLevelOne_Aud = SoundIds.Coin;
    public readonly string starLevelTwo_Aud = SoundIds.Coin;
    public readonly string starLevelThree_Aud = SoundIds.Reward;
    public readonly string starLevelFour_Aud = SoundIds.Win;

    public string animationString { get; private set; } = "Intro";
    public int oldStarsCount { get; private set; }
    public int newStarsCount { get; private set; }
    public int animationCycles { get; private set; }
    public float outroAnimationTime { get; private set; }
    public bool pausedForStarAnimation { get; private set; }
    public bool initialized { get; private set; }

    protected override void OnCreate()
    {
        animationClip.PlayAutomatically = false;
        animationClip.Stop();
        animationString = introAnimationName;
    }

    public override void Init()
    {
        var earned = gameCompletedMessage?.RewardList.FirstOrDefault(reward => reward.RewardType == EndOfGameWire.TrainerChallengeStars);
        // The reward's amount is the new total, one more than before: an amount of 3 gives 2 held
        // stars, at indexes 0 and 1, and the star at index 2 fills twice.
        if (earned is not null)
            (newStarsCount, oldStarsCount, animationCycles) = (earned.RewardAmount, earned.RewardAmount - 1, EarnedStarCycles);
        else
            animationCycles = newStarsCount - oldStarsCount + 1;

        var setup = Finder.FindOrThrow<FHWDataManager>().Get(MatchSetupModel.Name) as MatchSetupModel;
        Opponent.Texture = TrainerOpponent.PortraitOf(setup?.Trainer?.Image);

        for (var index = 0; index < oldStarsCount && index < stars.Length; index++)
            stars[index].AnimateTrigger(instantScaleStarTriggerName);
        initialized = true;
    }

    public override void Play()
    {
        Sounds.Play(introAnimation_Aud);
        animationClip.PlayQueued(animationString);
        StartRoutine(animateStars());
        base.Play();
    }

    /// <summary>Raised by a star when its fill has played.</summary>
    public void UnpauseFromStarAnimation() => pausedForStarAnimation = false;

    private IEnumerator animateStars()
    {
        // Play may come before Init; the counts read below are settled only once Init has run.
        while (!initialized)
            yield return null;
        yield return new WaitForSeconds((animationClip[introAnimationName]?.Time ?? 0f) + AfterIntroSeconds);

        // Indexes count from 0, so the number of held stars is also the index of the first star
        // not yet held. It stays the same through the cycles, which replay one star.
        var star = oldStarsCount;
        for (var cycle = 0; cycle < animationCycles; cycle++)
        {
            // Raised before the trigger, so that a star reporting back at once is not overwritten,
            // which would leave the loop waiting for good.
            pausedForStarAnimation = true;
            Sounds.Play(starSound(star));
            // An index outside the row has no star to report back, so the pause is lifted at once.
            if (star >= 0 && star < stars.Length)
                stars[star].AnimateTrigger(starScaleTriggerName);
            else
                pausedForStarAnimation = false;
            while (pausedForStarAnimation)
                yield return null;
        }

        yield return new WaitForSeconds(BeforeOutroSeconds);
        animationString = outroAnimationName;
        // Set before exit starts, since exit waits for this long.
        outroAnimationTime = (animationClip[outroAnimationName]?.Time ?? 0f) + AfterOutroSeconds;
        animationClip.PlayQueued(outroAnimationName);
        StartRoutine(exit());
    }

    private IEnumerator exit()
    {
        Sounds.Play(exitAnimation_Aud);
        yield return new WaitForSeconds(outroAnimationTime);
        EndAnimation();
    }

    private string starSound(int star) =>
        star switch
        {
            0 => starLevelOne_Aud,
            1 => starLevelTwo_Aud,
            2 => starLevelThree_Aud,
            3 => starLevelFour_Aud,
            _ => SoundIds.Coin,
        };
}
