namespace jux.decks;

/// <summary>The four statistics of the selected deck, one line each.</summary>
public sealed class QuibDeckManagerDeckStatDataSource : ListDataSource
{
    public const string CellIdentifier = nameof(QuibDeckBuilderDeckStatRenderer);

    /// <summary>The lines of a deck's record: wins, games, and both of them lately.</summary>
    internal const int Lines = 4;

    [Authored]
    public ListView uiList = null!;

    private List<DeckStatEntry> data = [];

    public IReadOnlyList<DeckStatEntry> Data => data;

    protected override void OnCreate()
    {
        AllowsSelection = false;
        uiList.DataSource = this;
    }

    protected override void OnStart() => setData([.. Enumerable.Repeat(new DeckStatEntry("", ""), Lines)]);

    public void setData(List<DeckStatEntry> list)
    {
        data = list;
        uiList.ReloadData();
    }

    public override int RowCount(ListView list) => data.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue<QuibDeckBuilderDeckStatRenderer>(CellIdentifier);
        cell.SetData(data[row]);
        cell.SetBackground(row % 2 == 1);
        return cell;
    }
}
