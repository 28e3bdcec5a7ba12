namespace jux.shop;

/// <summary>
/// Opens a product that the collection holds: sends the request, chooses the sequence that fits the product and starts it with data
/// that waits for the server's answer. The tutorial opens its first pack through here too.
/// </summary>
public sealed class OpenProductCommand : Command
{
    private readonly ArchetypeID packID;
    private readonly bool expedited;
    private readonly bool tutorial;
    private readonly ArchetypesUtil archUtil;
    private readonly NUXManager? nuxManager;

    public OpenProductCommand(ArchetypeID packID, bool expedited)
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        (this.packID, this.expedited) = (packID, expedited);
        nuxManager = Finder.TryFind<NUXManager>();
        tutorial = nuxManager is { CurrentFunnelState: FunnelState.OpenBooster } or { ExistingUserOpeningPack: true };
        ProductOpeningProvider.Get().InProductOpeningSequence = true;
    }

    protected override IEnumerator execute()
    {
        var opened = shouldOverrideArchetypeID(out var useOverride);
        var type = CollectionAndProductsUtil.DeterminePackSequence(packID);
        // The box's tokens reach the bar's balance as its purse rises out of it, not as the server books them before the chest is
        // tapped: held from before the request, so that no answer can come first.
        if (type == ProductOpeningProvider.SequenceTypes.TreasureBox)
            ProductOpeningProvider.Get().HoldBalancesUntilPresented();
        // A sequence shows what the opening held, so the provider knows its answer, and with it the opening's notice, as shown.
        var shown = type != ProductOpeningProvider.SequenceTypes.NONE;
        ProductOpeningRequests
            .Find()
            .Send(OutgoingRequests.OpenProductsByArchetypeID([opened]), shown ? ProductOpeningProvider.Get().OpeningAnswered : null);
        if (type == ProductOpeningProvider.SequenceTypes.TreasureBox)
            ChestAnalytics.Send(
                ChestAnalytics.LogChestOpened(ChestAnalytics.ChestCategory, ChestAnalytics.TypeOf(archUtil.GetArchetype(packID)), packID)
            );
        if (shown)
            ProductOpeningProvider.Get().StartSequence(type, constructDataForSequence(type, useOverride));
        if (tutorial)
            nuxManager!.AdvanceFunnel();
        yield break;
    }

    /// <summary>A grouped product opens the first member of its group that the collection holds.</summary>
    private ArchetypeID shouldOverrideArchetypeID(out bool useOverride)
    {
        useOverride = false;
        if (!archUtil.GroupedWithCache.TryGetValue(packID, out var group))
            return packID;

        var held = group.FirstOrDefault(member => CollectionModel.Instance.ItemsMap.ContainsKey(member));
        if (held is null)
            return packID;

        useOverride = true;
        return held;
    }

    private DataComposition constructDataForSequence(ProductOpeningProvider.SequenceTypes type, bool useArchetypeOverride)
    {
        if (type == ProductOpeningProvider.SequenceTypes.NONE)
            return new DataComposition();

        var product =
            type == ProductOpeningProvider.SequenceTypes.TreasureBox || useArchetypeOverride
                ? new ProductsOpenedData(archUtil.GetArchetype(packID)!)
                : new ProductsOpenedData();
        return new DataComposition(new ProductsOpenedItemsData(), product, new OpenProductOptionsData(expedited, tutorial));
    }
}
