namespace jux.trade;

/// <summary>
/// The rows of one trade tab, each a composition of a <see cref="TradeLotData"/> and, for a lot, its <see cref="TimestampData"/>. The
/// rows are borrowed from the <see cref="JuxTradeTemplateProvider"/> on the list, which keeps a pool for each kind of row, and given
/// back to it as they leave the view; the row chosen last is published through <see cref="selectionProvider"/>.
/// </summary>
public sealed class TradeDataSource : EzDataSource<TradeEntryRowRenderer, DataComposition>
{
    /// <summary>Holds a <see cref="SelectedData"/> whose selection is the chosen row's composition.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? selectionProvider;

    public override ListCell CellForRow(ListView list, int row)
    {
        var data = RenderData[row];
        var instance =
            rowsOf(list).GetTemplateInstanceForData(data, list.Transform)
            ?? throw new InvalidOperationException($"The trade list has no row for {data}.");
        var cell = (EzListItemRenderer)list.Adopt(instance.GetComponentOrThrow<EzListItemRenderer>());
        cell.Init(row, data, IsSelected(row));
        // A lot's row hands its composition to its parts itself; an ended trade's row is given it here.
        if (instance.Data != data)
            instance.SetData(data);
        instance.GetComponent<DataBasedUnivItemRenderer>()?.UpdateListRowBackgroundDataIfNeeded(row);
        return cell;
    }

    public override void TakeBack(ListView list, ListCell cell) =>
        rowsOf(list).ReleaseTemplateInstance(cell.GetComponentOrThrow<SubscriptionProvider>());

    /// <summary>The first row whose lot has that id, or -1.</summary>
    public int IndexOfLot(Guid lotId)
    {
        for (var row = 0; row < RenderData.Count; row++)
            if (RenderData[row].TryGetOne<TradeLotData>()?.lot?.ID == lotId)
                return row;
        return -1;
    }

    protected override void OnStart()
    {
        if (selectionProvider is { Data: null })
            selectionProvider.SetData(new DataComposition(new SelectedData(null)));
        ItemSelected += publishSelection;
    }

    protected override void OnDestroyed()
    {
        ItemSelected -= publishSelection;
        base.OnDestroyed();
    }

    private void publishSelection(object? sender, ItemSelectedEventArgs args)
    {
        if (selectionProvider?.Data?.TryGetOne<SelectedData>() is { } selection)
            selection.Selected = args.EzListItemRenderer.GetComponentInChildren<SubscriptionProvider>()?.Data;
    }

    private static JuxTradeTemplateProvider rowsOf(ListView list) => list.GetComponentOrThrow<JuxTradeTemplateProvider>();
}
