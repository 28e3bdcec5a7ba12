/*
 * Runs one cell of the track as a chain of animations on its chevron. Binding a list item starts
 * setUp, which finds the cell's threshold and draws it at rest, or, for the current threshold with
 * progress to show, starts the chain by hiding the reward. From there each finished step reports
 * to onStateChanged, which starts the next until rewardShown stores the progress. The cells share
 * the season model: its last known index and points say where the animation begins, and its
 * CurrentReward says whose turn it is. The cell's other components redraw from cellData, which
 * OnStart publishes through RewardProvider.
 */
namespace jux.versus;

/// <summary>
/// One threshold of the season track. When the player comes back with more points than were last shown, the current threshold's
/// cell hides its reward, fills its bar, ticks it off when reached, bursts the points into the season total, presents the reward,
/// shows it again darkened, stores how far the track has been shown, and hands over to the next threshold.
/// </summary>
public sealed class VersusSeasonRewardRenderer : Behaviour, IListItem
{
    /// <summary>More points than this at once and the bar sparks as it fills.</summary>
    private const int BigPointGain = 10;

    [Authored]
    public RewardChevron rewardChevron = null!;

    [Authored]
    public SceneObject rootObject = null!;

    [Authored]
    public SubscriptionProvider RewardProvider = null!;

    [Authored]
    public Widget GlowSprite = null!;

    public float GlowSpriteAnimDuration = 0.5f;

    private ScalingItem? scalingItem;
    private VersusSeasonRewardData cellData = null!;
    private DarkenHierarchyByGroupingComponent colorComponent = null!;
    private float cachedDarkenVersion;
    private float rememberedPoints;
    private int cachedCurrentRewardIndex = -1;
    private bool isCurrentReward;
    /// <summary>
    /// Whether the threshold lay within the points last shown when setUp ran. It is not updated as
    /// the cell animates, so storePoints can still tell how the run began.
    /// </summary>
    private bool receivedReward;
    private bool started;
    private TransitionManager? transitionManager;
    private PopupManagerBehaviour? popupManager;

    public object? Data
    {
        get => scalingItem;
        set => bind((ScalingItem)value!);
    }

    public int Index { get; set; }

    public bool Selected { get; set; }

    public VersusSeasonRewardsModel? SeasonData { get; private set; }

    public int RewardIndex { get; private set; }

    public PointThresholdReward? SeasonReward { get; private set; }

    public PointThresholdReward? PreviousSeasonReward { get; private set; }

    /// <summary>
    /// Goes by the real total, not the points shown so far, so it is already true while the bar is
    /// still filling. False until setUp has found the reward.
    /// </summary>
    public bool HaveGainedCurrentReward => SeasonReward is { } reward && SeasonData is { } model && model.targetPoints >= reward.pointCost;

    protected override void OnStart()
    {
        colorComponent = new DarkenHierarchyByGroupingComponent();
        cellData = new VersusSeasonRewardData(null, 0, false);
        // setUp waits for this data before it touches cellData, so an item may be bound before
        // OnStart has run.
        RewardProvider.SetData(new DataComposition(cellData, colorComponent));
        rewardChevron.OnStateChanged += onStateChanged;
        rewardChevron.SetVersusRewardRenderer(this);
        transitionManager = Finder.TryFind<TransitionManager>();
        started = true;
    }

    protected override void OnDisabled()
    {
        // The tick and the darkening are undone only once the chevron has its model, the same
        // condition setUp waits for before it changes them.
        if (!rewardChevron.HasModel)
            return;
        rewardChevron.HideCheckmark();
        rewardChevron.LightenChevron();
        rewardChevron.LightenReward();
    }

    protected override void OnDestroyed() => rewardChevron.OnStateChanged -= onStateChanged;

    private void bind(ScalingItem item)
    {
        var index = (item.Data as VersusSeasonRewardsModel)?.currentRewardIndex ?? 0;
        // Delivering the items again restarts only the cell that the current index now names.
        if (ReferenceEquals(item, scalingItem) && (index == cachedCurrentRewardIndex || index != Index))
            return;
        (cachedCurrentRewardIndex, scalingItem) = (index, item);
        GetComponent<MutableBounds>()?.SetBounds(item.Bounds);
        if (GetComponent<BoxCollider>() is { } collider)
            collider.Size = new(item.Bounds.Size.X, 2f, 1f);
        SeasonData = item.Data as VersusSeasonRewardsModel;
        // The flag is raised here and not lowered: a gain of 11 points raises it, a gain of 10
        // does not.
        if (SeasonData is { bigPointGain: false } model && (int)model.targetPoints - model.LastKnownSeasonPointTotal > BigPointGain)
            model.bigPointGain = true;
        rewardChevron.SetVersusRewardRenderer(this);
        StartRoutine(setUp());
    }

    /// <summary>
    /// Finds the cell's threshold and waits until it can be animated. The root stays hidden until
    /// the data is in place, and stays so for an index past the end of the rewards.
    /// </summary>
    private IEnumerator setUp()
    {
        rootObject.SetActive(false);
        while (RewardProvider.Data is null || SeasonData is null)
            yield return null;
        var model = SeasonData;
        RewardIndex = Index;
        if (RewardIndex >= model.rewards.Count)
            yield break;
        SeasonReward = model.rewards[RewardIndex];
        isCurrentReward = ReferenceEquals(SeasonReward, model.CurrentReward);
        receivedReward = SeasonReward.pointCost <= model.LastKnownSeasonPointTotal;
        cellData.RewardIndex = RewardIndex;
        cellData.hasNextReward = RewardIndex < model.rewards.Count - 1;
        cellData.Reward = SeasonReward;
        // The current threshold starts as unearned even when its points are covered, so that its
        // tick can still be animated.
        cellData.IsReceivedReward = !isCurrentReward && receivedReward;
        cellData.lastKnownRewardIndex = model.LastKnownSeasonRewardIndex;
        PreviousSeasonReward = RewardIndex > 0 ? model.rewards[RewardIndex - 1] : null;
        rootObject.SetActive(true);
        popupManager ??= Finder.TryFind<PopupManagerBehaviour>();
        // The cell is already visible here, but nothing moves while a popup is open, so the
        // animation does not play behind it.
        while (!rewardChevron.HasModel || !started || popupManager?.CurrentPopup is not null)
            yield return null;

        // A cell can be set up again for another threshold or a new current index, so marks from
        // the previous round are cleared before new ones are set.
        rewardChevron.LightenChevron();
        rewardChevron.LightenReward();
        rewardChevron.HideCheckmark();
        if (isCurrentReward)
            currentRewardStep(model);
        else
            passedOrPendingStep();
        if (model.LastKnownSeasonRewardIndex == -1)
            rewardChevron.ClearRewardBackground();
        refreshDarkening();
    }

    private void passedOrPendingStep()
    {
        GlowSprite.Alpha = 0f;
        if (receivedReward)
            markEarned(animatedCheck: false);
    }

    private void markEarned(bool animatedCheck)
    {
        cellData.IsReceivedReward = true;
        if (!animatedCheck)
            rewardChevron.ShowCheckmark(instant: true);
        rewardChevron.DarkenChevron();
        rewardChevron.DarkenReward();
    }

    /// <summary>
    /// Chooses between resting and animating. The bar is first put at the points last shown, but
    /// only if this cell was the last to store progress.
    /// </summary>
    private void currentRewardStep(VersusSeasonRewardsModel model)
    {
        var shown = model.LastKnownSeasonPointTotal;
        if (RewardIndex == model.LastKnownSeasonRewardIndex)
        {
            var fraction = fillFraction(shown);
            // The last threshold starts from empty once it has been filled.
            rewardChevron.SetFillProgress(RewardIndex == model.rewards.Count - 1 && fraction >= 1f ? 0f : fraction, instant: true);
        }
        // Nothing was gained since this cell last stored its progress, so it rests. A cell that
        // has just become current has a different index and goes on, even when the points are
        // equal.
        if (model.targetPoints == shown && RewardIndex == model.LastKnownSeasonRewardIndex)
        {
            if (receivedReward)
                markEarned(animatedCheck: false);
            model.AllRewardsAnimated = true;
            return;
        }
        model.AllRewardsAnimated = false;
        // With a total exactly on the previous threshold, say 200 after a threshold of 200, this
        // bar has nothing to fill, so the chain is skipped and only the label and stored points
        // catch up.
        if (
            model.FinalVersusRewardAnimated != 1
            && model.targetPoints > 0
            && (PreviousSeasonReward is null || model.targetPoints != PreviousSeasonReward.pointCost)
        )
        {
            StartRoutine(hideWhenShown());
            return;
        }
        model.AllRewardsAnimated = true;
        if (model.FinalVersusRewardAnimated == 1 && receivedReward)
            markEarned(animatedCheck: false);
        if ((int)model.targetPoints != shown)
        {
            rewardChevron.UpdatePointsLabel((int)model.targetPoints);
            model.LastKnownSeasonPointTotal = (int)model.targetPoints;
        }
    }

    private IEnumerator hideWhenShown()
    {
        // Without a transition manager the comparison is false and the reward is hidden at once.
        while (transitionManager?.ZidoduzuFading() == true)
            yield return null;
        rewardChevron.HideReward();
    }

    /// <summary>How far between the previous threshold (or the end of the tier before) and this one a total lies.</summary>
    private float fillFraction(float points)
    {
        // With thresholds at 100 and 200, a total of 150 gives 0.5. The result is not clamped: 250
        // gives 1.5.
        var lower = PreviousSeasonReward?.pointCost ?? SeasonData!.GetPreviousTier()?.HighestThreshold ?? 0;
        return (points - lower) / (SeasonReward!.pointCost - lower);
    }

    /// <summary>
    /// A reached threshold goes through fill, tick, bursts and presentation before its reward is
    /// shown again. One not reached goes from the fill straight to the reward, and bursts the total
    /// afterwards.
    /// </summary>
    private void onStateChanged(RewardChevron.StateChanges change)
    {
        if (SeasonData is not { } model || SeasonReward is not { } reward)
            return;
        var reached = model.targetPoints >= reward.pointCost;
        switch (change)
        {
            case RewardChevron.StateChanges.HideRewardComplete:
                rewardChevron.SetFillProgress(fillFraction(model.targetPoints), instant: false);
                break;
            case RewardChevron.StateChanges.FillAnimComplete when reached:
                rewardChevron.ShowCheckmark(instant: false);
                break;
            case RewardChevron.StateChanges.FillAnimComplete:
                rewardChevron.ShowReward();
                break;
            case RewardChevron.StateChanges.ShowCheckmarkComplete:
                // Raising this only after the tick has finished switches the bar to its earned
                // drawing at that moment.
                cellData.IsReceivedReward = true;
                rewardChevron.ShowChevronPointExplosion();
                break;
            case RewardChevron.StateChanges.ShowPointExplosionComplete:
                burstTotal(model, reward);
                break;
            // For a threshold not reached this burst comes last, after rewardShown has stored the
            // points, so the animation ends here.
            case RewardChevron.StateChanges.ShowPointTotalExplosionComplete:
                if (reached)
                    rewardChevron.PresentRewards(isMultiCardReward(reward), cellData);
                else
                    model.AllRewardsAnimated = true;
                rewardChevron.EndChevronElectricParticles();
                break;
            case RewardChevron.StateChanges.PresentRewardsComplete:
                rewardChevron.ShowReward();
                break;
            case RewardChevron.StateChanges.ShowRewardComplete:
                rewardShown(model, reward, reached);
                break;
        }
    }

    /// <summary>
    /// Ends the cell's turn. Progress is stored first, and only a reached threshold darkens and
    /// passes the turn on.
    /// </summary>
    private void rewardShown(VersusSeasonRewardsModel model, PointThresholdReward reward, bool reached)
    {
        var lastTier = model.SeasonConfig is { } season && model.CurrentTier == season.Tiers.Length - 1;
        storePoints(model, reward, final: lastTier && reward.pointCost == model.rewards[^1].pointCost, reached);
        if (!reached)
        {
            if (model.targetPoints > 0)
                burstTotal(model, reward);
            return;
        }
        GlowSprite.SceneObject.FadeTo(0f, GlowSpriteAnimDuration);
        rewardChevron.DarkenChevron();
        rewardChevron.DarkenReward();
        refreshDarkening();
        if (RewardIndex + 1 < model.rewards.Count)
        {
            // Set before scrolling, because the next cell's setUp compares its own reward with
            // this one to learn that it is current.
            model.CurrentReward = model.rewards[RewardIndex + 1];
            model.ScrollToCurrentReward(RewardIndex + 1);
            return;
        }
        model.AllRewardsAnimated = true;
        model.ScrollToCurrentReward(RewardIndex);
        Finder.TryFind<AnimateUnlockedVersusTier>()?.AnimateUnlock();
    }

    private void storePoints(VersusSeasonRewardsModel model, PointThresholdReward reward, bool final, bool reached)
    {
        // With a cost of 200, 150 points shown and a total of 350, this stores 350. If the shown
        // points already covered the cost, it stores the cost, except at the season's final
        // threshold, which stores the total.
        var points = final || !receivedReward ? model.targetPoints : reward.pointCost;
        model.LastKnownSeasonRewardIndex = RewardIndex;
        model.LastKnownSeasonPointTotal = (int)points;
        cellData.lastKnownRewardIndex = model.LastKnownSeasonRewardIndex;
        if (final && reached && model.FinalVersusRewardAnimated == 0)
            model.FinalVersusRewardAnimated = 1;
    }

    /// <summary>
    /// Chooses the total to burst. With a cost of 200 and a total of 350, this cell stops at 200
    /// and leaves the rest to the next; the last cell shows the full 350.
    /// </summary>
    private void burstTotal(VersusSeasonRewardsModel model, PointThresholdReward reward)
    {
        if (RewardIndex == model.rewards.Count - 1)
        {
            rememberedPoints = model.targetPoints;
            cellData.hasNextReward = false;
        }
        else if (model.targetPoints > reward.pointCost)
            rememberedPoints = reward.pointCost;
        else
        {
            rememberedPoints = model.targetPoints;
            rewardChevron.EndChevronElectricParticles();
        }
        rewardChevron.ShowPointTotalExplosion(rememberedPoints);
    }

    /// <summary>Several rewards whose first is a card are presented as a spread of cards.</summary>
    private static bool isMultiCardReward(PointThresholdReward reward) =>
        reward.rewards is [var first, _, ..] && first.RewardType == EndOfGameWire.ArchetypeType && RewardArchetypes.IsCard(first);

    /// <summary>
    /// Passes a change in the colour component on to cellData, whose version then rises so that its
    /// subscribers redraw.
    /// </summary>
    private void refreshDarkening()
    {
        var version = (float)colorComponent.Version;
        if (version == cachedDarkenVersion)
            return;
        cachedDarkenVersion = version;
        cellData.RaiseExtraVersion();
    }
}
