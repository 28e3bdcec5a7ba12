namespace jux.trade;

/// <summary>A request to move copies of an item into the trade (a positive count) or out of it.</summary>
public sealed class TradeMoveItemEventArgs(ArchetypeComponent archetype, int count) : EventArgs
{
    public ArchetypeComponent Archetype { get; } = archetype;

    public int Count { get; } = count;
}

/// <summary>An item of a collection panel was right-clicked: it is to be zoomed.</summary>
public sealed class RightClickEventArgs(ArchetypeComponent archetype) : EventArgs
{
    public ArchetypeComponent ArchetypeStack { get; } = archetype;
}

/// <summary>A tile of an item started to be dragged out of a collection panel.</summary>
public sealed class DragStartEventArgs(ArchetypeComponent archetype) : EventArgs
{
    public ArchetypeComponent RenderableItem { get; } = archetype;
}

/// <summary>A drag out of a collection panel ended, on a drop target or on nothing.</summary>
public sealed class DragEndEventArgs(ArchetypeComponent archetype, IDragTarget? dropTarget) : EventArgs
{
    public ArchetypeComponent RenderableItem { get; } = archetype;

    public IDragTarget? DropTarget { get; } = dropTarget;
}

/// <summary>
/// The items of one tab of a collection panel, which turn the player's clicks into requests to move copies into the trade: a double
/// click asks for one copy, or four with Control held (the command key on a Mac), a tile's spinner for its step. Each stack comes
/// with the player's free copies of it.
/// </summary>
public abstract class TradeDisplayPanel : Behaviour
{
    /// <summary>How many copies a double click with the modifier held asks to move.</summary>
    public const int ModifiedMoveCount = 4;

    /// <summary>The stacks to show, in order, each with the player's free count of it.</summary>
    public readonly Prop<IReadOnlyDictionary<TradeCardStack, int>> RenderData = new(new Dictionary<TradeCardStack, int>());

    /// <summary>Shows the player's own items (the offer's source) rather than everything there is.</summary>
    public bool IsOwnedPanel { get; set; }

    public event EventHandler<TradeMoveItemEventArgs>? TradeMoveItem;

    public event EventHandler<RightClickEventArgs>? RightClick;

    public event EventHandler<ItemSelectedEventArgs>? ItemSelected;

    protected static bool modifierHeld => OperatingSystem.IsMacOS() ? Keyboard.Command : Keyboard.Control;

    public void OnTradeMoveItem(TradeMoveItemEventArgs e) => TradeMoveItem?.Invoke(this, e);

    public void OnRightClick(RightClickEventArgs e) => RightClick?.Invoke(this, e);

    public void OnItemSelected(ItemSelectedEventArgs e) => ItemSelected?.Invoke(this, e);

    public void Init(IReadOnlyDictionary<TradeCardStack, int> renderData) => RenderData.SetValue(renderData);

    /// <summary>After copies of an item moved: its tile shows the copies of it now in the trade.</summary>
    public abstract void UpdateItemRendererCount(ArchetypeComponent card, int count);
}
