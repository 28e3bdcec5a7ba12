namespace jux.playmat;

/// <summary>
/// Lays a player's bench out in slots. Cards keep the ideal proportion of width to gap within the bench's width, and a bench that
/// grows beyond five slots widens, moves aside and shrinks its cards.
/// </summary>
public sealed class BenchLayout : RenderRequester
{
    private const float WidenedCardScale = 0.6f;

    [Authored]
    public float XOffset = 4.7f;

    [Authored]
    public float MaxWidth = 7f;

    [Authored]
    public float IdealCardWidth = 5f;

    [Authored]
    public float IdealGap = 5f;

    [Authored]
    public float defaultLowBenchCount = 5f;

    [Authored]
    public float defaultHighBenchCount = 8f;

    [Authored]
    public float expandedBoxCollWidth = 18f;

    [Authored]
    public float expandedBoxCollCenterX;

    [Authored]
    public float origBoxCollWidth = 13.25f;

    [Authored]
    public float origBoxCollCenterX;

    [Authored]
    public float XLargeCardSizeOffset = 4.7f;

    [Authored]
    public float XSmallCardSizeOffset = 6.9f;

    [Authored]
    public float LargeCardSizeMaxWidth = 7f;

    [Authored]
    public float SmallCardSizeMaxWidth = 8f;

    [Authored]
    public float expandedXPos = -2.88f;

    [Authored]
    public Layer layer = jux.playmat.Layer.PlayArea;

    private EntityObject bench = null!;
    private bool initialLayoutSet;

    public override int Layer => (int)layer;

    public float ActualGap { get; private set; } = 5f;

    public float ActualCardWidth { get; private set; } = 5f;

    public float layoutSize { get; private set; }

    public bool isExpanded { get; private set; }

    public IEnumerable<EntityComponent> Entities => bench.Entity?.Children ?? [];

    /// <summary>Where a bench card lies before anything animates it.</summary>
    public GlobalTransform GetBasePosForCardInBench(EntityComponent entity) =>
        entity.Composition?.TryGetOne<SlotIndexData>()?.SlotIndex is >= 0 and var slot
            ? new GlobalTransform(Transform.TransformPoint(slotPlace(slot)), cardScale(), Quaternion.Identity)
            : GlobalTransform.IdentityTransform;

    public void updateBenchSize(bool shouldExpand)
    {
        if (isExpanded == shouldExpand)
            return;

        isExpanded = shouldExpand;
        Transform.LocalPosition = Transform.LocalPosition with { X = shouldExpand ? expandedXPos : 0f };
        if (GetComponent<BoxCollider>() is { } collider)
        {
            collider.Size = collider.Size with { X = shouldExpand ? expandedBoxCollWidth : origBoxCollWidth };
            collider.Center = collider.Center with { X = shouldExpand ? expandedBoxCollCenterX : origBoxCollCenterX };
        }
        MaxWidth = shouldExpand ? SmallCardSizeMaxWidth : LargeCardSizeMaxWidth;
        XOffset = shouldExpand ? XSmallCardSizeOffset : XLargeCardSizeOffset;
    }

    protected override void awake() => bench = this.GetComponentOrThrow<EntityObject>();

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (bench.Entity is not { } pile)
            return;

        if (!initialLayoutSet)
        {
            initialLayoutSet = true;
            setInitialLayout(pile);
        }

        var slots = pile.Composition?.TryGetOne<SlotsData>();
        layoutSize = slots?.Slots ?? 0;
        updateBenchSize(layoutSize > defaultLowBenchCount);
        (ActualCardWidth, ActualGap) = cardWidthAndGap();

        var empty = slots?.EmptySlots ?? [];
        var running = 0;
        foreach (var child in pile.Children)
        {
            while (Array.IndexOf(empty, running) >= 0)
                running++;

            var slot = child.Composition?.TryGetOne<SlotIndexData>()?.SlotIndex is { } index and not -1 ? index : running;
            if (slot >= 0 && child.Composition is { } card)
            {
                var config = getConfig(cards, card);
                config.Transform = new GlobalTransform(Transform.TransformPoint(slotPlace(slot)), cardScale(), Transform.Rotation);
                config.GetOne<HierarchyData>().Parent = Transform;
                config.Show = true;
            }
            running++;
        }
    }

    private void setInitialLayout(EntityComponent pile)
    {
        var count = pile.Children.Count;
        layoutSize = count > defaultLowBenchCount ? defaultHighBenchCount : defaultLowBenchCount;
        updateBenchSize(layoutSize > defaultLowBenchCount);
    }

    // A pile without its slot count would divide by zero; it is laid out as a bench of the usual size.
    private float slotCount => layoutSize > 0f ? layoutSize : defaultLowBenchCount;

    private (float Width, float Gap) cardWidthAndGap() => cardWidthAndGap(slotCount);

    private (float Width, float Gap) cardWidthAndGap(float slots)
    {
        var width = MathF.Sqrt(MaxWidth * IdealCardWidth / (slots * IdealGap));
        return (width, width * IdealGap / IdealCardWidth);
    }

    /// <summary>
    /// The shift of slot 0 to the left. The offsets are set for a bench of five and one of eight; a bench of six or seven keeps the
    /// middle of the widened row, as its cards step further apart than those of eight.
    /// </summary>
    private float firstSlotOffset()
    {
        var authoredFor = isExpanded ? defaultHighBenchCount : defaultLowBenchCount;
        return XOffset + (rowLength(slotCount) - rowLength(authoredFor)) / 2f;
    }

    private float rowLength(float slots)
    {
        var (width, gap) = cardWidthAndGap(slots);
        return (width + gap) * (slots - 1f);
    }

    /// <summary>Where a slot lies in the bench's own space, for what is printed under it.</summary>
    public Vector3 SlotPlace(int slot) => slotPlace(slot);

    /// <summary>The scale of a bench card, for what is printed under it.</summary>
    public Vector3 CardScale => cardScale();

    private Vector3 slotPlace(int slot) => new((ActualCardWidth + ActualGap) * slot - firstSlotOffset(), 0f, 0f);

    private Vector3 cardScale() => layoutSize > defaultLowBenchCount ? Transform.LocalScale * WidenedCardScale : Vector3.One;
}
