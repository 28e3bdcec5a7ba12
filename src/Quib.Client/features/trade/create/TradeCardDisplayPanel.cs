namespace jux.trade;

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
