using jux.versus;

namespace jux.rewards;

/// <summary>
/// A won reward presented over the screen, as a training match's chevron and the tutorial scene present it: one card or item stands
/// alone, gathered out of sight until its face is made and then presented with its stars; several are dealt out three at once. The
/// screen behind is shaded by one shield, made at the first presentation and kept for the next, until <see cref="Clear"/>.
/// </summary>
public sealed class WonRewardPresentation
{
    private readonly VersusThreeCardRewardAnimController multiCardAnimController =
        Finder.FindOrThrow<VersusThreeCardRewardAnimController>();
    private readonly VersusSingleRewardAnimationController singleRewardAnimController =
        Finder.FindOrThrow<VersusSingleRewardAnimationController>();
    private SceneObject? triggeredModalShield;

    /// <summary>Presents the rewards, several cards or one, and ends when they stand presented; the shield stays until cleared.</summary>
    public IEnumerator Present(
        GameRewardDefinition[] rewards,
        bool severalCards,
        string sound,
        string singleClip = RewardChevron.PresentClip
    ) =>
        present(
            severalCards,
            () => multiCardAnimController.SetCardsDataAndAnimate(rewards),
            () => singleRewardAnimController.SetRewardData(rewards),
            sound,
            singleClip
        );

    /// <summary>The same for a reward of the versus season's track.</summary>
    public IEnumerator Present(VersusSeasonRewardData reward, bool severalCards, string sound, string singleClip) =>
        present(
            severalCards,
            () => multiCardAnimController.SetCardsDataAndAnimate(reward),
            () => singleRewardAnimController.SetRewardData(reward),
            sound,
            singleClip
        );

    /// <summary>Takes the shade away and puts the stars out; nothing when nothing was presented.</summary>
    public void Clear()
    {
        if (!triggeredModalShield.Exists())
            return;
        triggeredModalShield.GetComponent<ModalShieldTransition>()?.TransitionOut();
        if (triggeredModalShield.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        multiCardAnimController.ToggleStars(false);
        singleRewardAnimController.ToggleStars(false);
    }

    private IEnumerator present(bool severalCards, Action setSeveral, Action setSingle, string sound, string singleClip)
    {
        Sounds.Play(sound);
        (severalCards ? setSeveral : setSingle)();
        if (!triggeredModalShield.Exists())
            triggeredModalShield = (
                severalCards ? multiCardAnimController.ModalInstantiator : singleRewardAnimController.ModalInstantiator
            ).Instantiate();
        if (triggeredModalShield?.GetComponent<Collider>() is { } collider)
            collider.Enabled = true;
        triggeredModalShield?.GetComponent<ModalShieldTransition>()?.TransitionIn();
        if (severalCards)
        {
            while (!multiCardAnimController.RewardsDisplayed)
                yield return null;
            yield break;
        }
        yield return singleRewardAnimController.GatherCard();
        singleRewardAnimController.ToggleStars(true);
        singleRewardAnimController.RewardAnim.Play(singleClip);
        yield return null;
        while (singleRewardAnimController.RewardAnim.IsPlayingClip(singleClip))
            yield return null;
    }
}
