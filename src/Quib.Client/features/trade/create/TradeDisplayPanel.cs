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

/// <summary>
/// The cards of a creature, trainer or energy tab on a carousel of tradeable tiles, whose front card carries the tag toggles. A click
/// brings a card to the front and chooses it, a right click zooms it. On the all panel a card may be asked for without limit.
/// </summary>
public sealed class TradeCardDisplayPanel : TradeDisplayPanel
{
    public const string ClickSound = SoundIds.Press;

    [Authored]
    public Carousel Carousel = null!;

    private readonly List<object> renderData = [];
    private ArchetypeComponent? clickedCard;

    /// <summary>The cards on the carousel, in order: each a copy of its card that carries its <see cref="TradeCardStack"/>.</summary>
    public IReadOnlyList<object> Cards => renderData;

    public override void UpdateItemRendererCount(ArchetypeComponent card, int count)
    {
        if (renderData.Select(stackOf).FirstOrDefault(stack => stack?.Archetype.ArchetypeID == card.ArchetypeID) is { } found)
            found.TradeCount = count;
    }

    /// <summary>The trade stack of a carousel item: the item itself, or the one its card carries.</summary>
    public static TradeCardStack? stackOf(object item) =>
        item as TradeCardStack ?? (item as ArchetypeComponent)?.Composition?.TryGetOne<TradeCardStack>();

    protected override void OnStart()
    {
        Carousel.Transform.AddListener<ListItemClicked>(handleClicked);
        Carousel.Transform.AddListener<AdjustableNumberSpinner.SpinnerChangedEvent>(handleSpinner);
        RenderData.AddValueChangedHandler(handleRenderDataChanged);
        RenderData.RaiseValueChange();
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(handleRenderDataChanged);
        if (!Carousel.Exists())
            return;
        Carousel.Transform.RemoveListener<ListItemClicked>(handleClicked);
        Carousel.Transform.RemoveListener<AdjustableNumberSpinner.SpinnerChangedEvent>(handleSpinner);
    }

    // Each card carries its stack; on the owned panel no more may go than the player holds free.
    private void handleRenderDataChanged(object? sender, ValueChangeEventArgs<IReadOnlyDictionary<TradeCardStack, int>> change)
    {
        var before = renderData.OfType<ArchetypeComponent>().Select(card => card.ArchetypeID).ToList();
        renderData.Clear();
        foreach (var (stack, owned) in change.NewValue)
        {
            stack.MaxCount = IsOwnedPanel ? owned : int.MaxValue;
            renderData.Add(stack.Archetype);
        }
        // The chosen card stays chosen in the new list.
        var chosen = Carousel.SelectedItems.OfType<ArchetypeComponent>().Select(card => card.ArchetypeID).ToHashSet();
        Carousel.SetData(renderData);
        Carousel.SelectData(renderData.OfType<ArchetypeComponent>().Where(card => chosen.Contains(card.ArchetypeID)));
        // Only new counts keep the window where the player left it; other cards, or the same in another order, start afresh.
        if (!before.SequenceEqual(renderData.OfType<ArchetypeComponent>().Select(card => card.ArchetypeID)))
            ResetWindow(Carousel, renderData.Count);
    }

    /// <summary>
    /// Places the carousel's window over a new list of <paramref name="count"/> cards: the well filled from its left edge, from the
    /// first card on, or a list too short to fill it in its middle.
    /// </summary>
    public static void ResetWindow(CarouselWindow carousel, int count)
    {
        carousel.DragAmount = 0f;
        var leftMost = count >= carousel.NumberOfItems ? 0 : -((carousel.NumberOfItems - count) / 2);
        carousel.LeftMostIndex = Math.Clamp(leftMost, carousel.MinimumIndex, carousel.MaximumIndex);
    }

    // A single click chooses and centres, a double click moves; the middle button does neither.
    private void handleClicked(ListItemClicked clicked)
    {
        clicked.StopBubbling();
        if (clicked.Button == MouseButton.Middle || clicked.Item is not SimpleQuibCollectionItem { Data: ArchetypeComponent card })
            return;

        if (clicked is ListItemDoubleClicked)
        {
            CancelCalls(nameof(centreOnClicked));
            OnTradeMoveItem(new(card, modifierHeld ? ModifiedMoveCount : 1));
        }
        else if (clicked.Button == MouseButton.Right)
            OnRightClick(new(card));
        else
        {
            AudioUtil.Play(ClickSound);
            if (!Carousel.SelectedItems.Contains(card))
                Carousel.SelectData([card]);
            // The carousel slides only once no second click can follow: a card that slid away at once would never get it.
            clickedCard = card;
            CancelCalls(nameof(centreOnClicked));
            CallAfter(WidgetPointer.DoubleClickSeconds, centreOnClicked);
        }
    }

    private void centreOnClicked()
    {
        if (clickedCard is { } card && renderData.Contains(card))
            Carousel.CenterOn(card);
        clickedCard = null;
    }

    private void handleSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        if (changed.delta != 0 && changed.data is SimpleQuibCollectionItem { Data: ArchetypeComponent card })
            OnTradeMoveItem(new(card, changed.delta));
    }
}

/// <summary>
/// The packs, gameplay items or avatar items of a tab, in a row of medium tiles. An item locked in time until later is not shown. A
/// tile shows the copies the player holds, and its spinner, while it is chosen, the copies in the trade: up to those held on the
/// owned panel, without a limit of holdings on the all panel. A tab listed again (a search, or the tab chosen again) starts each
/// tile at the copies of its stack already in the trade, so that its spinner never counts from nothing beside a side that holds some.
/// </summary>
public sealed class TradeItemDisplayPanel : TradeDisplayPanel
{
    [Authored]
    public MediumTradePanelDataSource DataSource = null!;

    public readonly Prop<MediumUnivItemRenderer.RenderStyles> RenderStyle = new(MediumUnivItemRenderer.RenderStyles.None);

    public void Init(IReadOnlyDictionary<TradeCardStack, int> renderData, MediumUnivItemRenderer.RenderStyles renderStyle)
    {
        RenderStyle.SetValue(renderStyle);
        RenderData.SetValue(renderData);
    }

    /// <summary>The row of the item takes the count now in the trade; the rows are set again either way.</summary>
    public override void UpdateItemRendererCount(ArchetypeComponent card, int count)
    {
        var items = DataSource.RenderData;
        var index = items.FindIndex(item => item.archetype?.ArchetypeID == card.ArchetypeID);
        if (index >= 0)
            items[index] = new MediumUnivItemData(items[index].archetype, count, items[index].renderStyle);
        DataSource.RenderData.SetItems([.. items]);
    }

    protected override void OnStart()
    {
        RenderStyle.SetValue(
            IsOwnedPanel ? MediumUnivItemRenderer.RenderStyles.TradeCollection : MediumUnivItemRenderer.RenderStyles.TradeAllItems
        );
        DataSource.ItemDoubleClicked += handleDoubleClicked;
        DataSource.ItemRightClicked += handleRightClicked;
        DataSource.ItemSelected += handleItemSelected;
        RenderData.AddValueChangedHandler(handleRenderDataChanged);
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

    private void handleRenderDataChanged(object? sender, ValueChangeEventArgs<IReadOnlyDictionary<TradeCardStack, int>> change)
    {
        var locks = Finder.TryFind<TimeLockedArchetypesProvider>();
        DataSource.RenderData.SetItems(
            change
                .NewValue.Keys.Where(stack => locks?.IsTimeLocked(stack.Archetype.ArchetypeID) != true)
                .Select(stack => new MediumUnivItemData(stack.Archetype, stack.TradeCount, RenderStyle.Value))
        );
    }

    private static MediumUnivItemData? rowOf(ItemEventArgs e) =>
        (e.EzListItemRenderer as MediumUnivItemRenderer)?.Data as MediumUnivItemData;

    private void handleDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (rowOf(e)?.archetype is { } card)
            OnTradeMoveItem(new(card, modifierHeld ? ModifiedMoveCount : 1));
    }

    private void handleRightClicked(object? sender, RightClickedEventArgs e)
    {
        if (rowOf(e) is { archetype: { } card })
            OnRightClick(new(card));
    }

    private void handleItemSelected(object? sender, ItemSelectedEventArgs e) => OnItemSelected(e);

    private void handleSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        if (
            changed.delta != 0
            && (changed.Source as Transform)?.GetComponent<MediumUnivItemRenderer>()?.Data is MediumUnivItemData { archetype: { } card }
        )
            OnTradeMoveItem(new(card, changed.delta));
    }
}
