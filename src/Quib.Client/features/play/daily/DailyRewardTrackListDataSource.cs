namespace jux.play;

/// <summary>
/// The daily track as a row of cells, one a tier, wider for each card that a tier pays. Outside the end of a game it rests on the
/// next tier to win; at the end of a won game it starts on the tier just won and, once that cell has played its win, moves on a tier.
/// </summary>
public sealed class DailyRewardTrackListDataSource : Behaviour
{
    [Authored]
    public ScrollPanel scrollArea = null!;

    [Authored(Optional = true)]
    public DailyRewardsScrollAreaButton[] scrollButtons = [];

    [Authored]
    public ItemList list = null!;

    /// <summary>Set on the end-of-game screen: the tier that the game won plays its win.</summary>
    [Authored(Optional = true)]
    public bool animateFirstReward;

    /// <summary>The size unit of an item.</summary>
    [Authored]
    public Vector2 root;

    [Authored(Optional = true)]
    public float padding;

    [Authored(Optional = true)]
    public float SmallestItemWidth = 1.6f;

    [Authored(Optional = true)]
    public float AdditionalItemSize = 1f;

    /// <summary>The gap that the list's layout leaves between items.</summary>
    [Authored(Optional = true)]
    public float itemGap;

    /// <summary>The longest that a smooth scroll lasts, in seconds.</summary>
    [Authored(Optional = true)]
    public float scrollSeconds = Motion.Flight;

    private readonly List<ScalingItem> data = [];
    private int currentScrollIndex;
    private MatchSetupModel? matchModel;
    private bool matchModelLooked;

    public DailyRewardTrack? DailyRewards { get; private set; }

    public CurrentDailyRewardTrackManager DailyRewardsManager => field ??= CurrentDailyRewardTrackManager.Find();

    public bool AnimateRewardReceipt => animateFirstReward;

    public int DataCount => list.Data.Count;

    /// <summary>The tier in view; the place after the last tier is allowed too.</summary>
    public int CurrentScrollIndex
    {
        get => currentScrollIndex;
        set
        {
            currentScrollIndex = Math.Clamp(value, 0, DataCount);
            foreach (var button in scrollButtons)
                button.ScrollIndexChanged();
        }
    }

    /// <summary>The match set-up, when the game that just ended left one.</summary>
    public MatchSetupModel? MatchModel
    {
        get
        {
            if (!matchModelLooked)
                (matchModel, matchModelLooked) = (MatchSetupModel.Current, true);
            return matchModel;
        }
    }

    /// <summary>The wins that the cells start from: those before the game at its end, else those of now.</summary>
    public int InitialWins =>
        MatchModel is { } setup && animateFirstReward ? setup.DailyTrackWins : DailyRewardsManager.CurrentDailyTrackWins();

    protected override void OnCreate()
    {
        DailyRewards = DailyRewardsManager.DailyRewards;
        UpdateData();
    }

    public void UpdateData()
    {
        data.Clear();
        list.SetData((IEnumerable?)null);
        UpdateRenderers(0);
        var wins = InitialWins;
        if (animateFirstReward && DailyRewards is { } track && track.rewardTiers.Length >= wins && wins > 0)
        {
            StartRoutine(jump());
            return;
        }
        CurrentScrollIndex = wins;
        StartRoutine(smoothScroll(CurrentScrollIndex));
    }

    public void UpdateRenderers(int offset)
    {
        if (DailyRewards is not { } track)
            return;
        for (var tier = offset; tier < track.rewardTiers.Length; tier++)
        {
            var bounds = RewardCellBounds.Of(track.rewardTiers[tier].rewards, root, padding, SmallestItemWidth, AdditionalItemSize);
            data.Add(new ScalingItem(bounds, track));
        }
        list.SetData(data);
    }

    /// <summary>Hands the same items to the list again, so that every cell binds anew.</summary>
    public void UpdateRenderersData(int currentRewardIndex) => list.SetData(data);

    public void ScrollToCurrentReward(int currentRewardIndex)
    {
        UpdateRenderersData(currentRewardIndex);
        StartRoutine(smoothScroll(currentRewardIndex));
    }

    /// <summary>The won cell calls this when its win has played; it happens once.</summary>
    public void AnimateNewRewardTier()
    {
        if (!animateFirstReward)
            return;
        animateFirstReward = false;
        StartRoutine(nextTier());
    }

    /// <summary>Where the scroll panel stands when the item is as near the middle as it gets.</summary>
    public float PositionOf(int index)
    {
        if (data.Count == 0)
            return 0f;
        index = Math.Clamp(index, 0, data.Count - 1);
        var widths = data.Select(item => item.Bounds.Size.X).ToList();
        var whole = widths.Sum() + itemGap * (widths.Count - 1);
        var view = scrollArea.Panel.ClipSize.X;
        if (whole <= view)
            return 0f;
        var centre = widths.Take(index).Sum() + itemGap * index + widths[index] / 2f;
        return Math.Clamp((centre - view / 2f) / (whole - view), 0f, 1f);
    }

    private IEnumerator smoothScroll(int index)
    {
        yield return null;
        var (from, to) = (scrollArea.Position, PositionOf(index));
        for (var time = 0f; time < scrollSeconds; time += Clock.DeltaTime)
        {
            scrollArea.Position = Scalar.LerpUnclamped(from, to, Easing.InOutQuad.Apply(time / scrollSeconds));
            yield return null;
        }
        scrollArea.Position = to;
        scrollArea.UpdateScrollBar();
    }

    private IEnumerator jump()
    {
        yield return null;
        CurrentScrollIndex = InitialWins;
        scrollArea.Position = PositionOf(CurrentScrollIndex);
        // The cells in view were bound before the jump; bound again, the tier just won sees that it is the one in view.
        UpdateRenderersData(CurrentScrollIndex);
    }

    private IEnumerator nextTier()
    {
        CurrentScrollIndex++;
        UpdateRenderersData(CurrentScrollIndex);
        yield return smoothScroll(CurrentScrollIndex);
    }
}
