/*
 * Binds a list item to a cell and fills it through coroutines. Setting Data runs bind, which
 * starts configure and, for a new item, builds DailyData and starts setUp; configure and win poll
 * until setUp has stored DailyReward, so it does not matter which starts first. From the win count
 * configure picks the sprite, tick, arrow and animator state, and while a receipt is animated it
 * adds select or deselect, which swap the looks after a delay. For the tier just won, win plays
 * the sounds and the animation and then tells the list to go on.
 */
namespace jux.play;

/// <summary>
/// One tier of the daily track: its reward (the card, when it pays one), a tick once won, the fill and an arrow on the next tier to
/// win, and the upcoming look on the rest. At the end of a won game the tier just won plays its win and turns into a won tier, while
/// the next one becomes current.
/// </summary>
public sealed class VersusDailyRewardRenderer : Behaviour, IListItem
{
    /// <summary>
    /// DailyTrackCells builds its state machine from these same four constants, so the animator's
    /// transitions follow a change made here.
    /// </summary>
    public const string SpecialParameter = "Special";
    public const string CurrentParameter = "Current";
    public const string ReadyParameter = "Ready";
    public const string WinParameter = "Win";

    [Authored]
    public SceneObject rootObject = null!;

    /// <summary>
    /// These nine sprites are three looks by three places in the row; setUp turns them all off, and
    /// configure shows the one that fits.
    /// </summary>
    [Authored]
    public SceneObject fillSpriteFirstIndex = null!;

    [Authored]
    public SceneObject fillSpriteMiddleIndex = null!;

    [Authored]
    public SceneObject fillSpriteLastIndex = null!;

    [Authored]
    public SceneObject alreadyReceivedSpriteFirstIndex = null!;

    [Authored]
    public SceneObject alreadyReceivedSpriteMiddleIndex = null!;

    [Authored]
    public SceneObject alreadyReceivedSpriteLastIndex = null!;

    [Authored]
    public SceneObject upcomingSpriteFirstIndex = null!;

    [Authored]
    public SceneObject upcomingSpriteMiddleIndex = null!;

    [Authored]
    public SceneObject upcomingSpriteLastIndex = null!;

    [Authored]
    public VersusDailyRewardAnimationData animationData = null!;

    [Authored]
    public SceneObject currentRewardArrow = null!;

    /// <summary>Seconds before a cell turns from current to won, or from ahead to current.</summary>
    [Authored(Optional = true)]
    public float newRewardPopDelay = 4f;

    [Authored]
    public SceneObject checkmark = null!;

    [Authored(Optional = true)]
    public VersusRewardCardRenderer? cardRenderer;

    /// <summary>The tooltip that names the card of a card reward.</summary>
    [Authored(Optional = true)]
    public BasicStringUITooltipReceiver? cardName;

    /// <summary>Shows the card of a card reward whole at a click.</summary>
    [Authored(Optional = true)]
    public CardRewardZoomOnClick? cardZoom;

    /// <summary>The reward's sign, which gives way to the card of a card reward.</summary>
    [Authored(Optional = true)]
    public SceneObject? rewardSign;

    /// <summary>
    /// Turned off by configure; the animator's clips then switch it on while a special tier is the
    /// current one.
    /// </summary>
    [Authored]
    public SceneObject specialParticles = null!;

    [Authored]
    public Animator animator = null!;

    [Authored]
    public SubscriptionProvider RewardProvider = null!;

    [Authored(Optional = true)]
    public string winSound = SoundIds.Win;

    [Authored(Optional = true)]
    public string specialWinSound = SoundIds.PackOpen;

    [Authored(Optional = true)]
    public string rewardSound = SoundIds.Reward;

    private DailyRewardTrackListDataSource? dataSource;
    private CurrentDailyRewardTrackManager? dailyTrackManager;
    private VersusSeasonRewardData cellData = null!;
    private PopupManagerBehaviour? popupManager;
    private ScalingItem? scalingItem;
    private bool receivedReward;
    private bool started;
    private bool wasSelected;
    private bool winPlayed;
    private bool animationsConfigured;
    private int indexOfRenderedReward = -1;

    public object? Data
    {
        get => scalingItem;
        // Anything but an item that holds a daily track, null included, throws, so bind can cast
        // the item's data without a check.
        set =>
            bind(
                value as ScalingItem is { Data: DailyRewardTrack } item
                    ? item
                    : throw new InvalidCastException("A daily cell shows a tier of a daily track.")
            );
    }

    /// <summary>
    /// Has to be right before Data is set, because bind compares it with the list's scroll index at
    /// once.
    /// </summary>
    public int Index { get; set; }

    public bool Selected { get; set; }

    public PointThresholdReward? DailyReward { get; private set; }

    public int RewardIndex { get; private set; }

    public DailyTrackRewardsModel? DailyData { get; private set; }

    public DarkenHierarchyByGroupingComponent colorComponent { get; private set; } = null!;

    private DailyRewardTrackListDataSource list => dataSource ??= Finder.FindOrThrow<DailyRewardTrackListDataSource>();

    private CurrentDailyRewardTrackManager manager => dailyTrackManager ??= CurrentDailyRewardTrackManager.Find();

    private int tierCount => DailyData?.rewards.Count ?? 0;

    protected override void OnStart()
    {
        // The cell data is made before the provider gets it: setUp takes a filled provider as the
        // sign that it can write to cellData.
        colorComponent = new DarkenHierarchyByGroupingComponent();
        cellData = new VersusSeasonRewardData(null, 0, false);
        RewardProvider.SetData(new DataComposition(cellData, colorComponent));
        started = true;
    }

    private void bind(ScalingItem item)
    {
        // Stands before the same-item check, so that assigning the same item again still notices
        // that the list has scrolled to this cell or away from it.
        if (list.AnimateRewardReceipt && (list.CurrentScrollIndex == Index) != wasSelected)
        {
            wasSelected = list.CurrentScrollIndex == Index;
            StartRoutine(win());
        }
        StartRoutine(configure());
        if (ReferenceEquals(item, scalingItem))
            return;
        scalingItem = item;
        GetComponent<MutableBounds>()?.SetBounds(item.Bounds);
        if (GetComponent<BoxCollider>() is { } collider)
            collider.Size = new(item.Bounds.Size.X, 2f, 1f);
        // While a receipt is animated the count comes from the match setup, and the routines below
        // read it as the wins before this game: with 2, the cell at index 2 is the one just won.
        var wins = list.MatchModel is { } setup && list.AnimateRewardReceipt ? setup.DailyTrackWins : manager.CurrentDailyTrackWins();
        var anchor = Finder.TryFind<VersusDailyRewardDialogTransformProvider>()?.DialogAnchor;
        DailyData = new DailyTrackRewardsModel((DailyRewardTrack)item.Data!, anchor, wins);
        StartRoutine(setUp());
    }

    private IEnumerator setUp()
    {
        rootObject.SetActive(false);
        while (RewardProvider.Data is null)
            yield return null;
        if (DailyData is not { } daily || Index >= daily.rewards.Count)
            yield break;
        RewardIndex = Index;
        // Releases configure and win. No yield lies between this and the clearing of the sprites
        // below, so the sprite that configure then shows is not turned off again by this run.
        DailyReward = daily.rewards[Index];
        receivedReward = DailyReward.pointCost <= daily.LastKnownDailyPointTotal;
        cellData.RewardIndex = RewardIndex;
        cellData.hasNextReward = RewardIndex < daily.rewards.Count - 1;
        cellData.Reward = DailyReward;
        cellData.IsReceivedReward = receivedReward;
        cellData.lastKnownRewardIndex = daily.LastKnownDailyRewardIndex;
        rootObject.SetActive(true);
        foreach (var sprite in positionSprites)
            sprite.SetActive(false);
        if (cardRenderer is not null)
        {
            // The first reward alone decides between card and sign; a tier without rewards keeps
            // the sign.
            var first = DailyReward.rewards.FirstOrDefault()?.RewardProductID;
            var isCard = first is not null && RewardArchetypes.IsCard(first);
            cardRenderer.SceneObject.SetActive(isCard);
            rewardSign?.SetActive(!isCard);
            if (isCard)
                cardRenderer.RewardID = first;
            var card = isCard ? RewardArchetypes.Of(first) : null;
            cardZoom?.SetCard(card);
            cardName?.TooltipText = card?.TryGetOne<NameLookup>()?.Name;
        }
        popupManager ??= Finder.TryFind<PopupManagerBehaviour>();
        while (!started)
            yield return null;
        while (popupManager?.CurrentPopup is not null)
            yield return null;
    }

    /// <summary>The tier that the cell shows, found by its first reward; −1 before it has one.</summary>
    public int RenderedIndex()
    {
        if (indexOfRenderedReward >= 0)
            return indexOfRenderedReward;
        if (DailyReward is null || DailyData is null)
            return -1;
        var first = DailyReward.rewards.FirstOrDefault();
        // Matched by reference, so equal rewards in two tiers are still told apart. With no match
        // the last tier is taken, and the answer is kept for later calls.
        var found = DailyData.track.rewardTiers.ToList().FindIndex(tier => ReferenceEquals(tier.rewards.FirstOrDefault(), first));
        return indexOfRenderedReward = found < 0 ? DailyData.track.rewardTiers.Length - 1 : found;
    }

    private IEnumerator configure()
    {
        // Each assignment of Data starts this routine, but only the first run goes through.
        if (animationsConfigured)
            yield break;
        animationsConfigured = true;
        while (DailyReward is null || DailyData is null)
            yield return null;
        var (won, tier, tiers) = (DailyData.LastKnownDailyPointTotal, RenderedIndex(), tierCount);
        var look = Look(tier, (int)DailyReward.pointCost, won, tiers);
        sprite(look).SetActive(true);
        specialParticles.SetActive(false);
        // Special and Current are set before Ready, which lets the animator leave its waiting
        // state by an exit chosen from those two.
        animator.SetBool(SpecialParameter, DailyData.track.rewardTiers[tier].isSpecial);
        checkmark.SetActive(tier < won);
        // With 2 wins before the game, the cell at index 3 starts as upcoming and turns current
        // through select, while the one at index 2 starts as current and turns won through
        // deselect.
        if (tier == won + 1 && list.AnimateRewardReceipt)
            StartRoutine(select());
        else if (tier == won && list.AnimateRewardReceipt)
        {
            animator.SetBool(CurrentParameter, true);
            animator.SetBool(ReadyParameter, true);
            if (tier < tiers)
                StartRoutine(deselect());
        }
        else
        {
            // The last tier stays current once all are won: of 5 tiers with 5 wins, index 4 is
            // current although the count has passed it, and it has its tick but no arrow.
            animator.SetBool(CurrentParameter, tiers == tier + 1 && won >= tier ? true : won == tier);
            animator.SetBool(ReadyParameter, true);
        }
        currentRewardArrow.SetActive(won == tier);
    }

    /// <summary>
    /// How a tier looks with so many wins: the fill on the next to win (and on the last once all are won), else won or ahead.
    /// </summary>
    public static DailyCellLook Look(int tier, int pointCost, int wins, int tiers)
    {
        // Costs count from 1, so cost less one is the tier's index. Of 5 tiers with 2 wins, cost 3
        // is current, cost 2 won and cost 4 upcoming. With 5 wins no cost matches, and the first
        // condition keeps the last tier current.
        if ((tier >= tiers - 1 && wins >= tiers) || pointCost - 1 == wins)
            return DailyCellLook.Current;
        return pointCost - 1 > wins ? DailyCellLook.Upcoming : DailyCellLook.Won;
    }

    private IEnumerator select()
    {
        // The delay is the same field that deselect waits for, so the arrow leaves one cell about
        // when it reaches the next.
        yield return new WaitForSeconds(newRewardPopDelay);
        animator.SetBool(CurrentParameter, true);
        animator.SetBool(ReadyParameter, true);
        sprite(DailyCellLook.Upcoming).SetActive(false);
        sprite(DailyCellLook.Current).SetActive(true);
        currentRewardArrow.SetActive(true);
    }

    private IEnumerator deselect()
    {
        yield return new WaitForSeconds(newRewardPopDelay);
        sprite(DailyCellLook.Current).SetActive(false);
        currentRewardArrow.SetActive(false);
        sprite(DailyCellLook.Won).SetActive(true);
        checkmark.SetActive(true);
        // Sends a cell that has not played its win from its pulse back to rest; one that has is in
        // a state that does not read Current.
        animator.SetBool(CurrentParameter, false);
    }

    private IEnumerator win()
    {
        while (DailyReward is null || DailyData is null)
            yield return null;
        if (winPlayed)
            yield break;
        winPlayed = true;
        var tier = RenderedIndex();
        // The tier just won is the one whose index equals the wins before the game; for another
        // tier the run ends without sound or animation.
        if (tier < 0 || tier != DailyData.LastKnownDailyPointTotal)
            yield break;
        Sounds.Play(DailyData.track.rewardTiers[tier].isSpecial ? specialWinSound : winSound);
        animator.SetBool(WinParameter, true);
        // Set by the event at the end of the winning clip; without that event the list would not
        // be told to go on.
        while (!animationData.FinishedWinAnimation)
            yield return null;
        Sounds.Play(rewardSound);
        list.AnimateNewRewardTier();
    }

    private IEnumerable<SceneObject> positionSprites =>
        [
            fillSpriteFirstIndex,
            fillSpriteMiddleIndex,
            fillSpriteLastIndex,
            alreadyReceivedSpriteFirstIndex,
            alreadyReceivedSpriteMiddleIndex,
            alreadyReceivedSpriteLastIndex,
            upcomingSpriteFirstIndex,
            upcomingSpriteMiddleIndex,
            upcomingSpriteLastIndex,
        ];

    /// <summary>The sprite of the look for the cell's place in the row: first, last or in between.</summary>
    private SceneObject sprite(DailyCellLook look)
    {
        // A lone cell counts as first, since index 0 is tested before the last place.
        var place =
            Index == 0 ? 0
            : Index == list.DataCount - 1 ? 2
            : 1;
        return look switch
        {
            DailyCellLook.Current => place switch
            {
                0 => fillSpriteFirstIndex,
                1 => fillSpriteMiddleIndex,
                _ => fillSpriteLastIndex,
            },
            DailyCellLook.Won => place switch
            {
                0 => alreadyReceivedSpriteFirstIndex,
                1 => alreadyReceivedSpriteMiddleIndex,
                _ => alreadyReceivedSpriteLastIndex,
            },
            _ => place switch
            {
                0 => upcomingSpriteFirstIndex,
                1 => upcomingSpriteMiddleIndex,
                _ => upcomingSpriteLastIndex,
            },
        };
    }
}

/// <summary>The three looks of a daily cell.</summary>
public enum DailyCellLook
{
    Current,
    Won,
    Upcoming,
}
