namespace jux.playmat;

/// <summary>
/// Opens the zoom view on one card: a copy of it first, then the top half of a two-part card, then what lies beneath or is attached
/// to it, its tools and last its energy, the single-type energy in display order before the energy that provides more.
/// </summary>
public sealed class ZoomEntityCommand : Command
{
    private readonly EntityComponent zoomEntity;
    private readonly EntityComponent? tessilHalf;
    private readonly ZoomRenderRequester zoomer = Finder.FindOrThrow<ZoomRenderRequester>();
    private readonly List<DataComposition> others = [];
    private readonly List<DataComposition> energy = [];
    private readonly List<DataComposition> tools = [];

    public ZoomEntityCommand(EntityComponent zoomEntity)
        : this(zoomEntity, null) { }

    public ZoomEntityCommand(EntityComponent zoomEntity, EntityComponent? tessilHalf) =>
        (this.zoomEntity, this.tessilHalf) = (zoomEntity, tessilHalf);

    /// <summary>Fewer provided types first, then by the display order of the first type, then the one that moved earlier.</summary>
    public static int SortEnergyCards(DataComposition a, DataComposition b)
    {
        var aTypes = a.TryGetOne<CardKindLookup>()?.EnergyProvided ?? [];
        var bTypes = b.TryGetOne<CardKindLookup>()?.EnergyProvided ?? [];
        if (aTypes.Length != bTypes.Length)
            return aTypes.Length.CompareTo(bTypes.Length);
        if (aTypes.FirstOrDefault() is var aFirst && bTypes.FirstOrDefault() is var bFirst && aFirst != bFirst)
            return JuxAbilityDescriptionSortUtils.SortEnergy(aFirst, bFirst);
        return (a.TryGetOne<LastMovedData>()?.LastMoved ?? 0f).CompareTo(b.TryGetOne<LastMovedData>()?.LastMoved ?? 0f);
    }

    protected override IEnumerator execute()
    {
        // Once the game has ended the view takes no more cards, and a shield raised now would cover the end of the game.
        if (!zoomer.zoomAllowed)
            yield break;
        var copy = zoomCopy(zoomEntity);
        getChildren(zoomEntity, others, energy, tools);

        zoomer.ClearZoom();
        zoomer.AddCard(copy);
        if (tessilHalf?.Composition is { } half)
        {
            if (!half.Has<ZoomIndexData>())
                half.Add(new ZoomIndexData());
            zoomer.AddCard(half);
        }
        foreach (var other in others)
            hidePips(other);
        zoomer.AddCards(others);
        zoomer.AddCards(tools);
        zoomer.AddCards(energy);
        zoomer.SetZoomedEntity(zoomEntity);
        zoomer.ModalTransition.TransitionIn();
        yield break;
    }

    private static DataComposition zoomCopy(EntityComponent entity)
    {
        var copy = (entity.Composition ?? throw new InvalidOperationException($"{entity} has no card data to zoom.")).Clone();
        hidePips(copy);
        copy.Add(new ZoomIndexData());
        return copy;
    }

    /// <summary>A copy in the fan is drawn without its own attachment pips: the attachments stand beside it.</summary>
    private static void hidePips(DataComposition card)
    {
        if (card.TryGetOne<PipDisplayData>() is { } pips)
            pips.Display = false;
    }

    private static void getChildren(
        EntityComponent entity,
        List<DataComposition> others,
        List<DataComposition> energy,
        List<DataComposition> tools
    )
    {
        foreach (var child in entity.Children)
        {
            if (child.Composition is null)
                continue;
            var copy = child.Composition.Clone();
            copy.Add(new ZoomIndexData());
            if (EntityUtil.IsVexlingTool(child) || EntityUtil.IsVexlingToolF(child))
                tools.Add(copy);
            else if (EntityUtil.IsEnergy(child))
                energy.Add(copy);
            else
                others.Add(copy);
            getChildren(child, others, energy, tools);
        }
        // A stable sort, so that equal energy keeps the order in which it lies.
        var sorted = energy.Order(Comparer<DataComposition>.Create(SortEnergyCards)).ToList();
        energy.Clear();
        energy.AddRange(sorted);
    }
}
