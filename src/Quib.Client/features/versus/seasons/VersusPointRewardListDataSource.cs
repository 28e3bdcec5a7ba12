namespace jux.versus;

/// <summary>
/// The horizontal list of the selected tier's thresholds: one item per threshold, wider for each card it pays, rebuilt when another
/// tier is selected and scrolled to the current reward.
/// </summary>
public sealed class VersusPointRewardListDataSource : Behaviour
{
    /// <summary>A track that shows a whole tier at once needs no scrolling.</summary>
    [Authored(Optional = true)]
    public BringTo? bringTo;

    [Authored]
    public ItemList list = null!;

    /// <summary>The size of one item.</summary>
    [Authored]
    public Vector2 root;

    [Authored(Optional = true)]
    public float padding;

    [Authored(Optional = true)]
    public float SmallestItemWidth = 1.6f;

    [Authored(Optional = true)]
    public float AdditionalItemSize = 1f;

    private readonly List<ScalingItem> data = [];
    private int cachedSelectedTier = -1;

    public VersusSeasonRewardsModel? SeasonData { get; set; }

    public IReadOnlyList<ScalingItem> Items => data;

    public void UpdateData(bool initialUpdate)
    {
        data.Clear();
        list.SetData((IEnumerable?)null);
        if (SeasonData is null)
            return;
        foreach (var threshold in SeasonData.rewards)
        {
            var cards = threshold.rewards.Count(RewardArchetypes.IsCard);
            var size = new Vector3(AdditionalItemSize * Math.Max(1, cards) * root.X + padding, SmallestItemWidth * root.Y, 0f);
            data.Add(new ScalingItem(new Bounds(Vector3.Zero, size), SeasonData));
        }
        list.SetData(data);
        StartRoutine(scrollTo(initialUpdate ? SeasonData.currentRewardIndex : 0));
    }

    /// <summary>Every cell reads the current index again, so that the one it now names starts its part of the sequence.</summary>
    public void ScrollToCurrentReward(int currentRewardIndex)
    {
        if (SeasonData is null)
            return;
        SeasonData.currentRewardIndex = currentRewardIndex;
        // The same items again: every item already names the model.
        list.SetData(data);
        StartRoutine(scrollTo(currentRewardIndex));
    }

    /// <summary>Brings an item into view at once.</summary>
    public void BringIntoView(int index) => bringTo?.ItemIndex(index, smoothScroll: false);

    protected override void OnFrame()
    {
        if (SeasonData is null || SeasonData.CurrentlySelectedTier == cachedSelectedTier)
            return;
        // The provider's own first build has already run for the tier it selected.
        if (cachedSelectedTier != -1)
            UpdateData(initialUpdate: false);
        cachedSelectedTier = SeasonData.CurrentlySelectedTier;
    }

    private IEnumerator scrollTo(int index)
    {
        yield return null;
        bringTo?.ItemIndex(index, smoothScroll: false);
    }
}
