namespace jux.training;

/// <summary>
/// One match of the training mode: its trainer, its reward on a chevron, a check mark once beaten and a glow while selected. A
/// match beaten since its reward was last presented queues itself, and the scene then plays the chevron's presentation: fill,
/// check mark, the reward shown large, and the chevron darkened.
/// </summary>
public sealed class IndexedMatchPanel : Subscriber
{
    private const float DefaultRewardWait = 1.5f;

    /// <summary>The match that this panel shows.</summary>
    [Authored]
    public int matchIndex;

    [Authored]
    public PvEOpponentRenderer opponentRenderer = null!;

    /// <summary>Makes the panel's reward renderer when the panel starts.</summary>
    [Authored]
    public TriggeredInstantiator rewardInstantiator = null!;

    [Authored]
    public RewardChevron rewardChevron = null!;

    /// <summary>Shapes the chevron after its place in the row once it is laid out.</summary>
    [Authored]
    public PvEChevronSpriteController ChevronSpriteController = null!;

    /// <summary>The provider below which the chevron's darkening is published.</summary>
    [Authored]
    public SubscriptionProvider RewardProvider = null!;

    [Authored(Optional = true)]
    public PvEMatchAvailabilityRenderer? availabilityRenderer;

    [Authored]
    public SceneObject Glow = null!;

    public float AnimateRewardWaitTime = DefaultRewardWait;

    /// <summary>The chevron is drawn as done although its reward was never presented.</summary>
    public bool IgnoreLastAnimatedForChevronSprites { get; private set; }

    private PvEOpponent? opponent;
    private PvERewardRenderer? rewardRenderer;
    private PopupManagerBehaviour? popupManager;
    private PvEModeRewardsData? rewardsData;
    private PvEOpponentsData? opponentsData;
    private ulong rewardsVersion;
    private ulong opponentsVersion;
    private TrainingProgressModel? progressionData;
    private int lastAnimatedTutorialIndex = -1;
    private bool completedTutorial;
    private bool presented;

    public int MatchIndex => matchIndex;

    private static AccountSetting lastAnimatedSetting => GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey];

    protected override void start()
    {
        rewardRenderer = rewardInstantiator.Instantiate<PvERewardRenderer>();
        popupManager = Finder.TryFind<PopupManagerBehaviour>();
        RewardProvider.SetData(new DataComposition(new DarkenHierarchyByGroupingComponent()));
        rewardChevron.OnStateChanged += chevronStateChanged;
        rewardChevron.SetFillProgress(0f, instant: true);
    }

    protected override void onDestroy() => rewardChevron.OnStateChanged -= chevronStateChanged;

    protected override void dataChanged()
    {
        lastAnimatedTutorialIndex = lastAnimatedSetting.Value;
        rewardsData = Data.TryGetOne<PvEModeRewardsData>();
        opponentsData = Data.TryGetOne<PvEOpponentsData>();
        progressionData = Data.TryGetOne<TrainingProgressModel>();
        var rewards = Data.TryGetOne<TrainingRewardsModel>();
        completedTutorial =
            progressionData?.ClearedMode == true
            && Finder.TryFind<NUXManager>()?.IsInFunnel != true
            && rewards?.RewardsEarnedThisSession != true;
    }

    protected override void update()
    {
        // A match that a click would not choose is disabled, so that it does not light up or click as if it could be.
        var pressable = IsChosen || CanBeChosen;
        if (GetComponent<ImageButton>() is { } button && button.IsEnabled != pressable)
            button.IsEnabled = pressable;
        if (rewardsData is { } rewards && rewards.Version != rewardsVersion)
        {
            rewardsVersion = rewards.Version;
            rewardRenderer?.UpdateRewards(rewards.Item(matchIndex));
        }
        if (opponentsData is not { } opponents || opponents.Version == opponentsVersion)
            return;
        opponentsVersion = opponents.Version;
        opponent = opponents.Item(matchIndex);
        opponentRenderer.UpdateRenderer(opponent);
        var selected = opponent is not null && ReferenceEquals(opponent, opponents.SelectedOpponent);
        var status = opponent?.Status ?? PvEOpponent.OpponentStatus.Unavailable;
        availabilityRenderer?.UpdateAvailability(status, selected);
        StartRoutine(setUpChevron(opponents, selected, status));
    }

    /// <summary>
    /// Called by the scene's reward presentation: hides the reward, and the chevron's steps follow one another. The scene's chain runs
    /// again for each answer of the server, and the chains that overlap each ask for the presentation: it plays once.
    /// </summary>
    public void AnimateReward()
    {
        if (presented)
            return;
        presented = true;
        rewardChevron.HideReward();
    }

    /// <summary>This match's reward has been presented, now or on an earlier visit.</summary>
    public bool RewardPresented => lastAnimatedTutorialIndex >= matchIndex;

    /// <summary>Whether this match is the chosen one.</summary>
    public bool IsChosen => opponentsData?.Item(matchIndex) is { } shown && ReferenceEquals(shown, opponentsData.SelectedOpponent);

    /// <summary>Whether a click would choose this match: it is open to the player, and not the chosen one already.</summary>
    public bool CanBeChosen
    {
        get
        {
            if (opponentsData is not { } opponents || opponents.Item(matchIndex) is not { } tapped || IsChosen)
                return false;
            var count = opponents.Length;
            var eligible =
                tapped.Status == PvEOpponent.OpponentStatus.Available
                || (tapped.Status == PvEOpponent.OpponentStatus.Completed && completedTutorial);
            // Once every reward up to the last match has been presented, any match can be chosen.
            return (eligible && lastAnimatedTutorialIndex <= count) || lastAnimatedTutorialIndex >= count - 1;
        }
    }

    public void OnClick()
    {
        if (CanBeChosen)
            opponentsData!.SetSelectedOpponent(opponentsData.Item(matchIndex)!);
    }

    private IEnumerator setUpChevron(PvEOpponentsData opponents, bool selected, PvEOpponent.OpponentStatus status)
    {
        // A set-up that a later change of the opponents overtakes gives way to the set-up of that change, which this panel starts.
        var madeFor = opponents.Version;
        rewardChevron.Enabled = true;
        yield return null;
        if (opponents.Version != madeFor)
            yield break;
        if (status != PvEOpponent.OpponentStatus.Completed || lastAnimatedTutorialIndex >= matchIndex)
        {
            if (lastAnimatedTutorialIndex < matchIndex)
                drawAsToDo();
            else
                drawAsDone();
        }
        else
        {
            // Until its presentation fills it, a match beaten since its reward was last presented looks as it did before the win.
            if (!presented)
                drawAsToDo();
            while (popupManager?.CurrentPopup is not null)
                yield return null;
            if (opponents.Version != madeFor)
                yield break;
            if (matchIndex + 2 == opponents.SelectedOpponentIndex && lastAnimatedTutorialIndex == -1)
            {
                IgnoreLastAnimatedForChevronSprites = true;
                drawAsDone();
            }
            // The chevron is set up again whenever the opponents change, and its reward is presented once.
            else if (!opponents.RewardsToAnimate.Contains(this))
                opponents.RewardsToAnimate.Add(this);
        }
        Glow.SetActive(selected);
        opponents.ChevronSetUp(this);
        ChevronSpriteController.UpdateChevronSprites();
    }

    private void drawAsToDo()
    {
        rewardChevron.HideCheckmark();
        rewardChevron.LightenChevron();
        rewardChevron.LightenReward();
    }

    private void drawAsDone()
    {
        rewardChevron.SetFillProgress(1f, instant: true);
        rewardChevron.ShowCheckmark(instant: true);
        rewardChevron.DarkenChevron();
        rewardChevron.DarkenReward();
    }

    private void chevronStateChanged(RewardChevron.StateChanges change)
    {
        switch (change)
        {
            case RewardChevron.StateChanges.HideRewardComplete:
                rewardChevron.SetFillProgress(1f, instant: false);
                break;
            case RewardChevron.StateChanges.FillAnimComplete:
                rewardChevron.ShowCheckmark(instant: false);
                break;
            case RewardChevron.StateChanges.ShowCheckmarkComplete:
                var rewards = rewardsData?.Item(matchIndex) ?? [];
                rewardChevron.PresentRewards(rewards.Count > 1, [.. rewards]);
                break;
            case RewardChevron.StateChanges.PresentRewardsComplete:
                rewardChevron.ShowReward();
                lastAnimatedSetting.SetValue(matchIndex);
                lastAnimatedTutorialIndex = matchIndex;
                break;
            case RewardChevron.StateChanges.ShowRewardComplete:
                rewardChevron.DarkenChevron();
                rewardChevron.DarkenReward();
                opponentsData?.RewardsAnimating = false;
                break;
        }
    }
}
