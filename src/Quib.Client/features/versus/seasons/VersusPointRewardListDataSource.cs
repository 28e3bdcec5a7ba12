namespace jux.versus;

/// <summary>
/// The horizontal list of the selected tier's thresholds: one item per threshold, wider for each card it pays, rebuilt when another
/// tier is selected and scrolled to the current reward. A right click on a threshold shows what it pays at full size.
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

    /// <summary>The cards or items of the threshold last clicked with the secondary button.</summary>
    public List<ArchetypeComponent> cardStacksToZoom { get; } = [];

    /// <summary>Whether any of <see cref="cardStacksToZoom"/> is a card.</summary>
    public bool zoomCards { get; private set; }

    /// <summary>The card that the click landed on, when it landed on one.</summary>
    public ArchetypeID? clickedArchID { get; private set; }

    public IReadOnlyList<ScalingItem> Items => data;

    protected override void OnCreate() => Transform.AddListener<MouseClickEvent>(handleClick);

    protected override void OnDestroyed() => Transform.RemoveListener<MouseClickEvent>(handleClick);

    public void UpdateData(bool initialUpdate)
    {
        data.Clear();
        list.SetData((IEnumerable?)null);
        if (SeasonData is null)
            return;
        foreach (var threshold in SeasonData.rewards)
        {
            var bounds = RewardCellBounds.Of(threshold.rewards, root, padding, SmallestItemWidth, AdditionalItemSize);
            data.Add(new ScalingItem(bounds, SeasonData));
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

    private void handleClick(MouseClickEvent click)
    {
        zoomCards = false;
        if (click.Button != MouseButton.Right)
            return;
        var source = click.OriginalSource;
        if (
            source?.GetComponentInParent<SubscriptionProvider>()?.Data?.TryGetOne<ArchetypeComponent>() is { } clicked
            && clicked.Has<CardKindLookup>()
        )
            clickedArchID = clicked.ArchetypeID;
        if (source?.GetComponentInParent<VersusSeasonRewardRenderer>()?.SeasonReward is not { } threshold)
            return;
        cardStacksToZoom.Clear();
        var archetypes = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var definition in threshold.rewards)
        {
            if (definition.RewardProductID is not { } id || archetypes.GetCardStack(id, 0, 0) is not { } stack)
                continue;
            cardStacksToZoom.Add(stack.Archetype);
            zoomCards |= stack.Archetype.IsCard();
        }
        switch (cardStacksToZoom.Count)
        {
            case 1:
                Finder.FindOrThrow<CardZoomManager>().ZoomCard([.. cardStacksToZoom], 0);
                break;
            case > 1 when !zoomCards:
                Finder.FindOrThrow<UnivItemZoomManager>().Zoom([.. cardStacksToZoom], 0, showActionButton: true);
                break;
            case > 1:
                SortKeys.Sort(cardStacksToZoom, QuibSortUtil.SortEvolution);
                var at = cardStacksToZoom.FindLastIndex(card => card.ArchetypeID == clickedArchID);
                Finder.FindOrThrow<CardZoomManager>().ZoomCard([.. cardStacksToZoom], Math.Max(at, 0));
                break;
        }
    }

    private IEnumerator scrollTo(int index)
    {
        yield return null;
        bringTo?.ItemIndex(index, smoothScroll: false);
    }
}
