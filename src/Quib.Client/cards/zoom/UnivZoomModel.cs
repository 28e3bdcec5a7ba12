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

    public string? ModelName { get; set; } = DefaultModelName;

    /// <summary>What the item zoom tells its close callback.</summary>
    public sealed class ZoomClosedEventArgs(ArchetypeID lastZoomedArchID) : EventArgs
    {
        public ArchetypeID LastZoomedArchID { get; } = lastZoomedArchID;
    }
}
