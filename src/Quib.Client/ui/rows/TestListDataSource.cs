namespace jux.ui;

/// <summary>A number of bare cells, for trying out a list before its real data exists.</summary>
public sealed class TestListDataSource : ListDataSource
{
    [Authored]
    public int NumberOfItems = 10;

    public override int RowCount(ListView list) => NumberOfItems;

    public override ListCell CellForRow(ListView list, int row) => list.Dequeue(list.CellTemplates[0].Identifier);
}
