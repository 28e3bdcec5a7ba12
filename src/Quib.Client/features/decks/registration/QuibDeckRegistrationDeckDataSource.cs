namespace jux.decks;

/// <summary>
/// The lines of the registration sheet, each in the row of its kind: a card, a section's heading, or the gap after a section.
/// </summary>
public sealed class QuibDeckRegistrationDeckDataSource : ListDataSource
{
    public const string CardCell = "RegistrationCard";
    public const string HeaderCell = "RegistrationHeader";
    public const string SeparatorCell = "RegistrationSeparator";

    private ListView uiList = null!;
    private IReadOnlyList<DeckRegistrationEntry> data = [];

    public IReadOnlyList<DeckRegistrationEntry> Data => data;

    /// <summary>The rows on the sheet now, top first.</summary>
    public IEnumerable<QuibDeckRegistrationItemRender> Rows =>
        uiList.VisibleCells.OrderBy(cell => cell.Row).Select(cell => cell.RequireComponent<QuibDeckRegistrationItemRender>());

    /// <summary>Every line given has its row, so that the sheet can be photographed.</summary>
    public bool Shown => uiList.RowCount == data.Count && uiList.VisibleCells.Count == Math.Min(data.Count, rowsThatFit);

    public void setData(IReadOnlyList<DeckRegistrationEntry> lines)
    {
        data = lines;
        uiList.ReloadData();
    }

    public override int RowCount(ListView list) => data.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var line = data[row];
        var identifier =
            line.Stack is not null ? CardCell
            : line.Title == DeckRegistrationSections.Separator ? SeparatorCell
            : HeaderCell;
        var renderer = list.Dequeue<QuibDeckRegistrationItemRender>(identifier);
        renderer.ItemType =
            line.Stack is not null && line.Title == DeckRegistrationSections.Trainers
                ? QuibDeckRegistrationItemRender.QuibDeckRegistrationItemType.TRAINER
                : QuibDeckRegistrationItemRender.QuibDeckRegistrationItemType.VEXLING;
        renderer.Data = line;
        return renderer.RequireComponent<ListCell>();
    }

    private int rowsThatFit => (int)(GetComponent<Panel>()!.ClipSize.Y / uiList.CellSize.Y);

    protected override void OnCreate()
    {
        uiList = RequireComponent<ListView>();
        uiList.DataSource = this;
    }
}
