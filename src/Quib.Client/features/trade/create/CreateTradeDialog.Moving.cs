namespace jux.trade;

/// <summary>
/// Copies moved onto and off the sides: from the collection panels, by a double click on a side's tile, by its spinner and from the
/// card's zoom, with Control held four at a time.
/// </summary>
public sealed partial class CreateTradeDialog
{
    /// <summary>
    /// Moves copies of a card onto a side (a positive delta) or off it, never below none; an avatar item takes its linked forms along.
    /// Copies offered from the player's own panel stop at their free copies, with a toast when no more can go. The tile of the card in
    /// the side's collection panel shows the copies left, and Done is checked again.
    /// </summary>
    /// <returns>Whether the side changed.</returns>
    public bool updateDeckAndPanelCounts(
        ArchetypeComponent card,
        PointerPositions side,
        CollectionTradePanel? panel,
        int delta,
        bool validateOwned
    )
    {
        if (model is null)
            return false;
        var current = model.Side(side).CountOf(card.ArchetypeID);
        var target = Math.Max(0, current + delta);
        if (validateOwned)
        {
            TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var unlocked, out _);
            target = Math.Min(target, unlocked);
            if (target == current)
                ToastMessageObject.ShowMessage(TradeTexts.NoMoreCopies);
        }
        if (target == current)
            return false;
        // An avatar item goes with its forms for the other figures, all at the same count.
        foreach (var linked in Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(card))
        {
            model.SetCount(linked, side, target);
            panel?.RefreshMovedArchetypeData(linked, target);
        }
        refreshDoneButtonDisplay();
        return true;
    }

    /// <summary>
    /// Copies to the request come from the all panel; copies to the offer from the player's own, held to their free copies.
    /// </summary>
    public bool AddToSide(ArchetypeComponent card, PointerPositions side, int count = 1, bool validateOwned = true) =>
        side == PointerPositions.Left
            ? updateDeckAndPanelCounts(card, side, AllCollectionPanel, count, validateOwned: false)
            : updateDeckAndPanelCounts(card, side, OwnedCollectionPanel, count, validateOwned);

    public bool RemoveFromSide(ArchetypeComponent card, PointerPositions side, int count = 1) =>
        updateDeckAndPanelCounts(card, side, side == PointerPositions.Left ? AllCollectionPanel : OwnedCollectionPanel, -count, false);

    /// <summary>Whether the zoom may add the card: not while every copy the player holds free is already offered.</summary>
    public bool GetActionButtonState(ArchetypeComponent zoomedCardStack)
    {
        TradeUtil.CalculateOwnedCounts(zoomedCardStack.ArchetypeID, out var unlocked, out _);
        return model is null
            || !model.OfferStacks.Stacks.TryGetValue(zoomedCardStack.ArchetypeID, out var offered)
            || offered.CardCount < unlocked;
    }

    /// <summary>
    /// The zoom's add button, which its state keeps from offering more than the free copies: one copy to the pointed side.
    /// </summary>
    public void MoveTradeItemViaZoomDialog(ArchetypeComponent zoomedCardStack)
    {
        if (PointerPosition == PointerPositions.NONE)
        {
            Log.Error($"The zoom asked to add a card while the pointer stands at {PointerPosition}.");
            return;
        }
        AddToSide(zoomedCardStack, PointerPosition, validateOwned: false);
    }

    private static ArchetypeComponent? cardOf(ItemEventArgs e) =>
        (e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is SmallUnivItemData { archetype: { } card } ? card : null;

    // Either Control key held, or the command key on a Mac, moves four copies at once.
    private static int moveCount =>
        (OperatingSystem.IsMacOS() ? Keyboard.Command : Keyboard.Control) ? TradeDisplayPanel.ModifiedMoveCount : 1;

    private void handleAllMoveItem(object? sender, TradeMoveItemEventArgs e) => AddToSide(e.Archetype, PointerPositions.Left, e.Count);

    private void handleOwnedMoveItem(object? sender, TradeMoveItemEventArgs e) => AddToSide(e.Archetype, PointerPositions.Right, e.Count);

    private void handleRequestDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            RemoveFromSide(card, PointerPositions.Left, moveCount);
    }

    private void handleOfferDoubleClicked(object? sender, ItemEventArgs e)
    {
        if (cardOf(e) is { } card)
            RemoveFromSide(card, PointerPositions.Right, moveCount);
    }

    private void handleRequestSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed) => spin(changed, PointerPositions.Left);

    private void handleOfferSpinner(AdjustableNumberSpinner.SpinnerChangedEvent changed) => spin(changed, PointerPositions.Right);

    // A press of the spinner is one step, whatever the spinner counted.
    private void spin(AdjustableNumberSpinner.SpinnerChangedEvent changed, PointerPositions side)
    {
        if (
            model is null
            || changed.delta == 0
            || (changed.Source as Transform)?.GetComponent<SmallUnivItemRenderer>()?.Data is not SmallUnivItemData { archetype: { } card }
        )
            return;
        var moved = changed.delta > 0 ? AddToSide(card, side, validateOwned: true) : RemoveFromSide(card, side);
        // Refused, the side is drawn again, so the spinner shows the count that was kept.
        if (!moved)
            (side == PointerPositions.Left ? requestPanel : offerPanel).RebuildTiles();
    }
}
