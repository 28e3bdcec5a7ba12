using jux.versus;

namespace jux.rewards;

/// <summary>
/// A won reward presented over the screen, as a training match's chevron and the tutorial scene present it: one card or item stands
/// alone, gathered out of sight until its face is made and then presented with its stars; several are dealt out three at once. The
/// screen behind is shaded by one shield, made at the first presentation and kept for the next, until <see cref="Clear"/>.
/// </summary>
public sealed class WonRewardPresentation
{
    private readonly VersusThreeCardRewardAnimController several = Finder.FindOrThrow<VersusThreeCardRewardAnimController>();
    private readonly VersusSingleRewardAnimationController single = Finder.FindOrThrow<VersusSingleRewardAnimationController>();
    private SceneObject? shield;

    /// <summary>Presents the rewards, several cards or one, and ends when they stand presented; the shield stays until cleared.</summary>
    public IEnumerator Present(
        GameRewardDefinition[] rewards,
        bool severalCards,
        string sound,
        string singleClip = RewardChevron.PresentClip
    ) => present(severalCards, () => several.SetCardsDataAndAnimate(rewards), () => single.SetRewardData(rewards), sound, singleClip);

    /// <summary>The same for a reward of the versus season's track.</summary>
    public IEnumerator Present(VersusSeasonRewardData reward, bool severalCards, string sound, string singleClip) =>
        present(severalCards, () => several.SetCardsDataAndAnimate(reward), () => single.SetRewardData(reward), sound, singleClip);

    /// <summary>Takes the shade away and puts the stars out; nothing when nothing was presented.</summary>
    public void Clear()
    {
        if (!shield.Exists())
            return;
        shield.GetComponent<ModalShieldTransition>()?.TransitionOut();
        if (shield.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        several.ToggleStars(false);
        single.ToggleStars(false);
    }

    private IEnumerator present(bool severalCards, Action setSeveral, Action setSingle, string sound, string singleClip)
    {
        Sounds.Play(sound);
        (severalCards ? setSeveral : setSingle)();
        if (!shield.Exists())
            shield = (severalCards ? several.ModalInstantiator : single.ModalInstantiator).Instantiate();
        if (shield?.GetComponent<Collider>() is { } collider)
            collider.Enabled = true;
        shield?.GetComponent<ModalShieldTransition>()?.TransitionIn();
        if (severalCards)
        {
            while (!several.RewardsDisplayed)
                yield return null;
            yield break;
        }
        yield return single.GatherCard();
        single.ToggleStars(true);
        single.RewardAnim.Play(singleClip);
        yield return null;
        while (single.RewardAnim.IsPlayingClip(singleClip))
            yield return null;
    }
}
