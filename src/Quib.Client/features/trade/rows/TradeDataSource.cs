namespace jux.trade;

/// <summary>The rows of one trade tab, each a composition of a <see cref="TradeLotData"/> and, for a lot, its <see cref="TimestampData"/>.</summary>
public sealed class TradeDataSource : EzDataSource<TradeEntryRowRenderer, DataComposition>
{
    /// <summary>A row of the kind that the source's key names: the history's rows are not lot rows.</summary>
    public override ListCell CellForRow(ListView list, int row)
    {
        if (ListCellRendererKey != TradeHistoryItemRenderer.CellKey)
            return base.CellForRow(list, row);
        var cell = list.Dequeue(ListCellRendererKey);
        cell.GetComponentOrThrow<TradeHistoryItemRenderer>().Init(row, RenderData[row], IsSelected(row));
        return cell;
    }

    /// <summary>The first row whose lot has that id, or -1.</summary>
    public int IndexOfLot(Guid lotId)
    {
        for (var row = 0; row < RenderData.Count; row++)
            if (RenderData[row].TryGetOne<TradeLotData>()?.lot?.ID == lotId)
                return row;
        return -1;
    }
}
