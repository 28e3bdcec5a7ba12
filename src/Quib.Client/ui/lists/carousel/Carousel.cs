namespace jux.sharedComponents.layout;

/// <summary>A carousel that holds its own data and selection. A <see cref="CarouselItemAnimator"/> beside it shows them.</summary>
public class Carousel : CarouselWindow
{
    /// <summary>Shifts the whole carousel and widens its gap near the ends of the data.</summary>
    [Authored]
    public bool UseContextualOffset;

    [Authored]
    public float OffsetGap = 2.3f;

    /// <summary>The shift for each item by which the centre lies inside an end zone.</summary>
    [Authored]
    public float PositionOffset = 1.6f;

    /// <summary>The width of the end zones, in items.</summary>
    [Authored]
    public int IndexForOffsetComparison = 2;

    /// <summary>Nothing shifts unless more items than this are visible.</summary>
    [Authored]
    public int ContextualOffsetThreshold = 5;

    private Bounds bounds;
    private Vector3 latestOffsetPosition;
    private int cachedCenterIndex = -1;
    private int cachedVisibleItems;

    public List<object> Data { get; } = [];

    public HashSet<object> SelectedItems { get; } = [];

    protected override int count => Data.Count;

    public virtual void SetData(IEnumerable<object> items)
    {
        var replacement = items.ToList();
        Data.Clear();
        Data.AddRange(replacement);
    }

    public void SelectData<T>(IEnumerable<T> newSelections)
        where T : notnull
    {
        var replacement = newSelections.Cast<object>().ToList();
        SelectedItems.Clear();
        SelectedItems.UnionWith(replacement);
    }

    public void UpdateCarousel()
    {
        updateWindow(bounds);
        if (VisibleItems == cachedVisibleItems && CenterIndex == cachedCenterIndex)
            return;

        (cachedVisibleItems, cachedCenterIndex) = (VisibleItems, CenterIndex);
        var offset = contextualOffset();
        Layout.Gap.Value = offset == 0 ? Gap : OffsetGap;
        latestOffsetPosition = Vector3.Right * (PositionOffset * offset);
        if (UseContextualOffset && Transform.LocalPosition != latestOffsetPosition)
            Transform.LocalPosition = latestOffsetPosition;
    }

    /// <summary>An item that is not in the data stands for the first one.</summary>
    protected override int indexOf(object item) => Math.Max(0, Data.IndexOf(item));

    protected override void OnCreate() => bounds = this.GetComponentInterfaceOrThrow<IItemProvider>().PrecalculateItemSize(null, false, 0);

    private int contextualOffset() =>
        !UseContextualOffset || VisibleItems <= ContextualOffsetThreshold ? 0
        : CenterIndex < IndexForOffsetComparison ? CenterIndex - IndexForOffsetComparison
        : Math.Max(0, CenterIndex + IndexForOffsetComparison - count + 1);
}
