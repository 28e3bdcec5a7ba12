using System.Globalization;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// Owns the parameters of the trainer-challenge scene's animator and hears its clips: the league backgrounds, the trainer walking out and
/// in, the reward track's nodes, the large prize, the league trophy and the two explanations.
/// </summary>
public sealed class HandleTrainerChallengeAnimEvents : Behaviour
{
    /// <summary>The background of the trophy and of the completed challenge.</summary>
    public const int TrophyBackground = 5;

    [Authored]
    public Animator animator = null!;

    /// <summary>Moves the reward track on and lights its trophy; the stand's animator when the scene has no track of its own.</summary>
    [Authored(Optional = true)]
    public Animator? trackAnimator;

    /// <summary>
    /// Shows the large prize at the track's end and which prize it is; the stand's animator when the scene has none of its own.
    /// </summary>
    [Authored(Optional = true)]
    public Animator? largePrizeAnimator;

    /// <summary>Shows the background of each league and that of the trophy.</summary>
    [Authored]
    public Animator backgroundAnimator = null!;

    [Authored]
    public InstantiateNextTCOpponent opponentInstantiator = null!;

    [Authored]
    public TCNextOpponentSelector opponentTransitioner = null!;

    [Authored]
    public SetupInitialTCLeagueDisplay leagueSetup = null!;

    public string largePrizeActiveAnimParam = "LargePrizeActive";
    public string backgroundsIndexAnimParam = "Background";
    public string lossCalloutAnimParam = "LossCallout";
    public string leagueTrophyAnimParam = "LeagueTrophy";
    public string trainerTransitionParameter = "TrainerTransition";
    public string showingTrophyParameter = "ShowingTrophy";
    public string showRewardNodeTransitionParam = "RewardReceived";
    public string tcCompleteParam = "ChallengeComplete";
    public string trophyRewardPreviewParam = "TrophyPreview";
    public string rewardNodeProgressPrefix = "RewardNode";
    public string lastLeagueOpponentDefeated = "LastOpponentDefeated";
    public string rewardLargePrizeParameter = "LargePrize";
    public string newLeagueRewardTrackParameter = "NewLeagueTrack";
    public string tasniTCExplanationParam = "ExplanationCallout";

    private bool backgroundLoaded;
    private bool displayExplanationAfterLoading;

    public bool ShowingTrophy
    {
        get;
        private set
        {
            field = value;
            animator.SetBool(showingTrophyParameter, value);
        }
    }

    public bool ShowingRewardReceived { get; private set; }

    public bool LossDisplayed { get; private set; }

    public void Event_SetLargePrizeActive() => largePrize.SetBool(largePrizeActiveAnimParam, true);

    public void Event_SetLargePrizeInactive() => largePrize.SetBool(largePrizeActiveAnimParam, false);

    public void Event_SetBackgroundIndex(int index) => setBackground(index);

    public void Event_BackgroundLoaded() => backgroundLoaded = true;

    public void Event_RewardReceivedDisplayed() => ShowingRewardReceived = false;

    public void Event_SetTrophyPreviewVisible() => track.SetBool(trophyRewardPreviewParam, true);

    public void Event_SetTrophyPreviewInvisible() => track.SetBool(trophyRewardPreviewParam, false);

    /// <summary>The trophy has been shown: the next league opens, or, after the last, the challenge stands complete.</summary>
    public void Event_TrophyAnimFinished()
    {
        var leagues = leagueSetup.Provider.Data?.TryGetOne<TCLeagueData>();
        if (leagues is null)
            return;
        var before = leagues.CurrentLeague;
        leagues.ForceCurrentLeagueToHighestIncomplete();
        animator.SetTrigger(newLeagueRewardTrackParameter);
        var unchanged = leagues.CurrentLeague == before;
        // A hall that already showed the next league when it opened changes no league, yet the challenge goes on.
        if (unchanged && leagues.LeagueCompleted(leagues.CurrentLeague))
        {
            animator.SetBool(tcCompleteParam, true);
            setBackground(TrophyBackground);
            return;
        }
        displayExplanationAfterLoading = true;
        ShowingTrophy = false;
        // No league change brings the next trainer on: they walk in now, with the explanation of the new league.
        if (unchanged)
        {
            InstatiateCurrentOpponent();
            opponentInstantiator.InstatiateCurrentOpponent();
        }
    }

    public void DestroyCurrentOpponent() => opponentInstantiator.DestroyCurrentOpponent();

    public void InstatiateCurrentOpponent()
    {
        opponentTransitioner.SetSelectedOpponentToCurrentOpponent();
        if (!displayExplanationAfterLoading)
            return;
        displayExplanationAfterLoading = false;
        DisplayTCExplanationCallout();
    }

    public IEnumerator ShowTrainerTransition()
    {
        while (!backgroundLoaded)
            yield return null;
        ShowingRewardReceived = true;
        animator.SetTrigger(trainerTransitionParameter);
    }

    public void ShowLeagueTrophy(League league)
    {
        animator.SetInt(
            leagueTrophyAnimParam,
            league switch
            {
                League.CityChampionship => 3,
                League.Platinum => 2,
                _ => 1,
            }
        );
        setBackground(TrophyBackground);
    }

    public void SetShowingTrophy(bool showing) => ShowingTrophy = showing;

    public void UpdateRewardTrackTrigger(int number) =>
        track.SetTrigger(rewardNodeProgressPrefix + number.ToString(CultureInfo.InvariantCulture));

    public void DisplayLastOpponentDefeated() => track.SetTrigger(lastLeagueOpponentDefeated);

    public void SetTrophyPreviewVisible(bool visible) => track.SetBool(trophyRewardPreviewParam, visible);

    public void SetDisplayRewardReceived(bool shown) => track.SetBool(showRewardNodeTransitionParam, shown);

    private Animator track => trackAnimator ?? animator;

    public void SetLargePrizeNumber(int number) => largePrize.SetInt(rewardLargePrizeParameter, number);

    private Animator largePrize => largePrizeAnimator ?? animator;

    public void DisplayTCExplanationCallout() => animator.SetBool(tasniTCExplanationParam, true);

    public void DismissTCExplanationCallout() => animator.SetBool(tasniTCExplanationParam, false);

    public void DisplayLossCallout() => setLoss(true);

    public void DismissLossCallout() => setLoss(false);

    private void setBackground(int index)
    {
        animator.SetInt(backgroundsIndexAnimParam, index);
        backgroundAnimator.SetInt(backgroundsIndexAnimParam, index);
    }

    private void setLoss(bool shown)
    {
        LossDisplayed = shown;
        animator.SetBool(lossCalloutAnimParam, shown);
    }
}
