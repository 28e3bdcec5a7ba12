namespace jux.cards.zoom;

/// <summary>The list that the item zoom steps through, where it starts, and whom it tells the item shown when it closes.</summary>
public sealed class UnivZoomModel : INamedModel
{
    public const string DefaultModelName = "UnivZoomModel";

    public UnivZoomModel(
        IReadOnlyList<ArchetypeComponent> list,
        int startingIndex,
        EventHandler? closeCallback,
        IReadOnlyList<Item>? itemList
    ) => (this.list, this.startingIndex, this.closeCallback, this.itemList) = (list, startingIndex, closeCallback, itemList);

    public UnivZoomModel(IReadOnlyList<ArchetypeComponent> list, int startingIndex, ListView? listWidget, EventHandler? closeCallback)
        : this(list, startingIndex, closeCallback, itemList: null) => this.listWidget = listWidget;

    /// <summary>Shared with the caller.</summary>
    public IReadOnlyList<ArchetypeComponent> list { get; }

    /// <summary>The collection items beside the archetypes, shown in their place when given.</summary>
    public IReadOnlyList<Item>? itemList { get; }

    public int startingIndex { get; }

    public EventHandler? closeCallback { get; }

    public bool showActionButton { get; set; } = true;

    public ListView? listWidget { get; }

    /// <summary>
    /// Whether the item at an index, or else the first one shown, may be opened from the zoom: an owned product that opens as a
    /// pack or a bundle, or a theme deck, in a zoom that offers the button at all.
    /// </summary>
    public bool checkActionButtonActive(int? idx = null)
    {
        var entry = list[idx ?? startingIndex];
        if (!showActionButton || !entry.TryGetOne<ProductComponent>(out _))
            return false;

        // A theme deck has no sequence: what it holds shows in the products dialog.
        if (
            CollectionAndProductsUtil.DeterminePackSequence(entry.ArchetypeID) == ProductOpeningProvider.SequenceTypes.NONE
            && !CollectionAndProductsUtil.IsThemeDeck(entry)
        )
            return false;
        TradeUtil.CalculateOwnedCounts(entry.ArchetypeID, out var unlocked, out var locked);
        return unlocked + locked >= 1;
    }

    public string? ModelName { get; set; } = DefaultModelName;

    /// <summary>What the item zoom tells its close callback.</summary>
    public sealed class ZoomClosedEventArgs(ArchetypeID lastZoomedArchID) : EventArgs
    {
        public ArchetypeID LastZoomedArchID { get; } = lastZoomedArchID;
    }
}
