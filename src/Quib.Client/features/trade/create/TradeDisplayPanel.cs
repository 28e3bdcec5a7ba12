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
    public ArchetypeComponent Archetype { get; } = archetype;
}

/// <summary>A tile of an item started to be dragged out of a collection panel.</summary>
public sealed class DragStartEventArgs(ArchetypeComponent archetype) : EventArgs
{
    public ArchetypeComponent Archetype { get; } = archetype;
}

/// <summary>A drag out of a collection panel ended, on a drop target or on nothing.</summary>
public sealed class DragEndEventArgs(ArchetypeComponent archetype, IDragTarget? dropTarget) : EventArgs
{
    public ArchetypeComponent Archetype { get; } = archetype;

    public IDragTarget? DropTarget { get; } = dropTarget;
}

/// <summary>
/// The tiles of one tab of a collection panel, which turn the player's clicks into requests to move copies into the trade: a double
/// click asks for one copy, or four with Control held (the command key on a Mac), a tile's spinner for its step. Each stack comes
/// with the copies the tile shows: the player's free copies on the owned panel, those they hold on the all panel.
/// </summary>
public abstract class TradeDisplayPanel : Behaviour
{
    /// <summary>How many copies a double click with the modifier held asks to move.</summary>
    public const int ModifiedMoveCount = 4;

    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    /// <summary>The stacks to show, in order, each with the player's free count of it.</summary>
    public readonly Prop<IReadOnlyDictionary<TradeCardStack, int>> RenderData = new(new Dictionary<TradeCardStack, int>());

    /// <summary>Shows the player's own items (the offer's source) rather than everything there is.</summary>
    public bool IsOwnedPanel { get; set; }

    public event EventHandler<TradeMoveItemEventArgs>? TradeMoveItem;

    public event EventHandler<RightClickEventArgs>? RightClick;

    public event EventHandler<ItemSelectedEventArgs>? ItemSelected;

    protected const SmallUnivItemRenderer.RenderStyles TileStyle = SmallUnivItemRenderer.RenderStyles.NonTrade;

    protected static bool modifierHeld => OperatingSystem.IsMacOS() ? Keyboard.Command : Keyboard.Control;

    public void OnTradeMoveItem(TradeMoveItemEventArgs e) => TradeMoveItem?.Invoke(this, e);

    public void OnRightClick(RightClickEventArgs e) => RightClick?.Invoke(this, e);

    public void OnItemSelected(ItemSelectedEventArgs e) => ItemSelected?.Invoke(this, e);

    public void Init(IReadOnlyDictionary<TradeCardStack, int> renderData) => RenderData.SetValue(renderData);

    /// <summary>
    /// After copies of an item moved: its tile shows the copies now left, and on the owned panel an item whose every free copy is in
    /// the trade stays, at 0, where the player last saw it.
    /// </summary>
    public void UpdateItemRendererCount(ArchetypeComponent card, int count)
    {
        var items = DataSource.RenderData;
        var index = items.FindIndex(item => item.archetype?.ArchetypeID == card.ArchetypeID);
        if (index >= 0 && RenderData.Value.Keys.FirstOrDefault(stack => stack.Archetype.ArchetypeID == card.ArchetypeID) is { } stack)
        {
            stack.TradeCount = count;
            // The tile keeps the panel's own archetype, whichever side's copy of it asked.
            items[index] = new SmallUnivItemData(stack.Archetype, shownCount(stack), TileStyle);
        }
        DataSource.RenderData.SetItems([.. items]);
    }

    // The owned panel counts the copies not yet in the trade; the all panel the copies the player holds free.
    protected int shownCount(TradeCardStack stack) => IsOwnedPanel ? stack.CardCount - stack.TradeCount : stack.CardCount;

    /// <summary>The tiles for new render data.</summary>
    protected abstract IEnumerable<SmallUnivItemData> tilesOf(IReadOnlyDictionary<TradeCardStack, int> renderData);

    protected override void OnStart()
    {
        RenderData.AddValueChangedHandler(handleRenderDataChanged);
        DataSource.ItemDoubleClicked += handleDoubleClicked;
        DataSource.ItemRightClicked += handleRightClicked;
        DataSource.ItemSelected += handleItemSelected;
        DataSource.OnSpinnerValueChanged = handleSpinner;
        RenderData.RaiseValueChange();
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(handleRenderDataChanged);
        DataSource.ItemDoubleClicked -= handleDoubleClicked;
        DataSource.ItemRightClicked -= handleRightClicked;
        DataSource.ItemSelected -= handleItemSelected;
        DataSource.OnSpinnerValueChanged = null;
    }

    private void handleRenderDataChanged(object? sender, ValueChangeEventArgs<IReadOnlyDictionary<TradeCardStack, int>> change) =>
        DataSource.RenderData.SetItems(tilesOf(change.NewValue));

    private static ArchetypeComponent? archetypeOf(ItemEventArgs e) =>
        (e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is SmallUnivItemData { archetype: { } card } ? card : null;

    private void handleDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (archetypeOf(e) is { } card)
            OnTradeMoveItem(new(card, modifierHeld ? ModifiedMoveCount : 1));
    }

    private void handleRightClicked(object? sender, RightClickedEventArgs e)
    {
        if (archetypeOf(e) is { } card)
            OnRightClick(new(card));
    }

    private void handleItemSelected(object? sender, ItemSelectedEventArgs e) => OnItemSelected(e);

    private void handleSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        if (
            changed.delta != 0
            && (changed.Source as Transform)?.GetComponent<SmallUnivItemRenderer>()?.Data is SmallUnivItemData { archetype: { } card }
        )
            OnTradeMoveItem(new(card, changed.delta));
    }
}

/// <summary>The cards of a creature, trainer or energy tab. On the all panel a card may be asked for without limit.</summary>
public sealed class TradeCardDisplayPanel : TradeDisplayPanel
{
    protected override IEnumerable<SmallUnivItemData> tilesOf(IReadOnlyDictionary<TradeCardStack, int> renderData)
    {
        foreach (var (stack, owned) in renderData)
        {
            stack.MaxCount = IsOwnedPanel ? owned : int.MaxValue;
            yield return new SmallUnivItemData(stack.Archetype, shownCount(stack), TileStyle);
        }
    }
}

/// <summary>The packs, gameplay items or avatar items of a tab. An item locked in time until later is not shown.</summary>
public sealed class TradeItemDisplayPanel : TradeDisplayPanel
{
    protected override IEnumerable<SmallUnivItemData> tilesOf(IReadOnlyDictionary<TradeCardStack, int> renderData)
    {
        var locks = Finder.TryFind<TimeLockedArchetypesProvider>();
        return renderData
            .Keys.Where(stack => locks?.IsTimeLocked(stack.Archetype.ArchetypeID) != true)
            .Select(stack => new SmallUnivItemData(stack.Archetype, shownCount(stack), TileStyle));
    }
}
