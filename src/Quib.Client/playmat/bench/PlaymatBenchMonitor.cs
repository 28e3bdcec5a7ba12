namespace jux.playmat;

/// <summary>
/// Widens a player's bench as it fills beyond the standard five: the bench switches to the layout for six, seven or eight cards once a
/// card sits in a slot beyond the standard ones, and back as soon as no more than five remain.
/// </summary>
public sealed class PlaymatBenchMonitor : VersionedView<EntityObject>
{
    /// <summary>The bench's layouts: the standard one, then those for eight, seven and six cards.</summary>
    private const int StandardLayout = 0;
    private const int StandardBench = 5;
    private static readonly Dictionary<int, int> layoutForCount = new()
    {
        [6] = 3,
        [7] = 2,
        [8] = 1,
    };

    [Authored]
    public EntityPlayAreaDualLayout PlayerEntityPlayarea = null!;

    private int currentLayout = StandardLayout;
    private int numEntities;

    /// <summary>Asks to toggle once between the standard layout and the one for eight cards.</summary>
    public bool SwapLayouts { get; set; }

    public int CurrentLayout => currentLayout;

    public void updateLayout(int layoutIndex) => PlayerEntityPlayarea.SwapLayouts(layoutIndex);

    protected override void OnCreate() => Model = this.GetComponentOrThrow<EntityObject>();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (SwapLayouts)
        {
            SwapLayouts = false;
            currentLayout = currentLayout == StandardLayout ? 1 : StandardLayout;
            updateLayout(currentLayout);
        }
        if (Model?.Entity is not null && PlayerEntityPlayarea.Entities().Count != numEntities)
            checkLayout();
    }

    protected override void dirtyUpdate()
    {
        if (Model.Entity is not null)
            checkLayout();
    }

    private void checkLayout()
    {
        if (updateProgressiveLayoutIndex())
            updateLayout(currentLayout);
    }

    private bool updateProgressiveLayoutIndex()
    {
        var entities = PlayerEntityPlayarea.Entities();
        numEntities = entities.Count;
        var highest = 0;
        foreach (var entity in entities)
        {
            if (entity.Composition?.TryGetOne<SlotIndexData>()?.ServerSlotIndex is { } slot && slot > highest)
                highest = slot;
        }

        var benched = Model.Entity!.Children.Count;
        var layout = currentLayout;
        if (benched <= StandardBench)
            layout = StandardLayout;
        else if (layoutForCount.TryGetValue(benched, out var wider) && highest >= benched - 1)
            layout = wider;

        var changed = layout != currentLayout;
        currentLayout = layout;
        return changed;
    }
}
