namespace jux.trade;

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
