namespace jux.trade;

/// <summary>
/// The rows of one trade tab, each a composition of a <see cref="TradeLotData"/> and, for a lot, its <see cref="TimestampData"/>. The
/// rows are borrowed from the <see cref="JuxTradeTemplateProvider"/> on the list, which keeps a pool for each kind of row, and given
/// back to it as they leave the view; the row chosen last is published through <see cref="selectionProvider"/>. When the rows are
/// replaced, a lot or finished trade that is listed again keeps the row that showed it, so that a click on it, or the second click of
/// a double click, still lands on the row it was meant for. That holds across a refresh too, which empties the rows until its answer
/// comes: the rows it took out wait, hidden, for the rows of the answer.
/// </summary>
public sealed class TradeDataSource : EzDataSource<TradeEntryRowRenderer, DataComposition>
{
    /// <summary>Holds a <see cref="SelectedData"/> whose selection is the chosen row's composition.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? selectionProvider;

    // The rows that the list gave back during its current update, by what they showed, until the update ends.
    private readonly Dictionary<RowKey, SubscriptionProvider> givenBack = [];
    private ListView? watched;

    public override ListCell CellForRow(ListView list, int row)
    {
        watch(list);
        var data = RenderData[row];
        var instance =
            (keyOf(data) is { } key && givenBack.Remove(key, out var same) && same.Exists ? same : null)
            ?? rowsOf(list).GetTemplateInstanceForData(data, list.Transform)
            ?? throw new InvalidOperationException($"The trade list has no row for {data}.");
        instance.SceneObject.SetActive(true);
        var cell = (EzListItemRenderer)list.Adopt(instance.GetComponentOrThrow<EzListItemRenderer>());
        cell.Init(row, data, IsSelected(row));
        // A lot's row hands its composition to its parts itself; an ended trade's row is given it here.
        if (instance.Data != data)
            instance.SetData(data);
        instance.GetComponent<DataBasedUnivItemRenderer>()?.UpdateListRowBackgroundDataIfNeeded(row);
        return cell;
    }

    /// <summary>
    /// A row stays aside, as it is, until the list's update ends: the same lot may be listed again in it. An update that leaves this
    /// source's list empty keeps it aside, hidden, until rows come again.
    /// </summary>
    public override void TakeBack(ListView list, ListCell cell)
    {
        watch(list);
        var instance = cell.GetComponentOrThrow<SubscriptionProvider>();
        if (keyOf(instance.Data) is { } key && givenBack.TryAdd(key, instance))
            return;
        rowsOf(list).ReleaseTemplateInstance(instance);
    }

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
        watched?.Changed -= releaseGivenBack;
        base.OnDestroyed();
    }

    private void watch(ListView list)
    {
        if (watched == list)
            return;
        watched?.Changed -= releaseGivenBack;
        releaseGivenBack(watched);
        watched = list;
        list.Changed += releaseGivenBack;
    }

    // The list has shown its rows: those that no row took back go to their pools. While it shows none of this source's, as between
    // a refresh and its answer, they wait out of sight.
    private void releaseGivenBack(ListView? list)
    {
        if (list is null || givenBack.Count == 0)
            return;
        if (list.DataSource == this && RenderData.Count == 0)
        {
            foreach (var instance in givenBack.Values)
                if (instance.Exists)
                    instance.SceneObject.SetActive(false);
            return;
        }
        var rows = rowsOf(list);
        foreach (var instance in givenBack.Values)
            if (instance.Exists)
                rows.ReleaseTemplateInstance(instance);
        givenBack.Clear();
    }

    // A lot or a finished trade, by its id.
    private static RowKey? keyOf(DataComposition? row) =>
        row?.TryGetOne<TradeLotData>() switch
        {
            { lot: { } lot } => new(History: false, lot.ID),
            { history: { ID: var id } } when id != Guid.Empty => new(History: true, id),
            _ => null,
        };

    private readonly record struct RowKey(bool History, Guid Id);

    private void publishSelection(object? sender, ItemSelectedEventArgs args)
    {
        if (selectionProvider?.Data?.TryGetOne<SelectedData>() is { } selection)
            selection.Selected = args.EzListItemRenderer.GetComponentInChildren<SubscriptionProvider>()?.Data;
    }

    private static JuxTradeTemplateProvider rowsOf(ListView list) => list.GetComponentOrThrow<JuxTradeTemplateProvider>();
}
