namespace jux.decks;

/// <summary>
/// The dialog of every deck: the deck manager's tabs and search over a grid that shows half again as many decks as the manager's,
/// with no chosen deck's panel beside it. A deck's own buttons work here as they do in the manager.
/// </summary>
public static class ShowAllDecksDialogTemplate
{
    private const int Columns = 6;
    private const int VisibleLines = 2;
    private const float SearchWidth = 272f;

    private const float GridWidth = Columns * (DeckCellTemplates.Width + Space.Small) - Space.Small;
    private const float GridHeight = VisibleLines * (DeckCellTemplates.Height + Space.Small) + Space.Small;

    public static SceneObject Build()
    {
        var view = new ListView
        {
            CellTemplates = DeckManagerTemplate.GridCells(),
            CellSize = new Vector2(DeckCellTemplates.Width, DeckCellTemplates.Height),
            Spacing = new Vector2(Space.Small, Space.Small),
            Tiled = true,
        };
        var grid = ScrollBuilders.scrolling("AllDecks", GridWidth, GridHeight, view);
        var source = new ShowAllDecksDialogDataSource { uiList = view };
        var search = Ui.SearchField("AllDecksSearch", SearchWidth, DeckManagerTexts.Search).Get(out FTPInputField input);
        var clear = Ui.IconButton(Icons.Close, ControlSize.Height).Named("ClearAllDecksSearch");
        clear.With(new QuibDeckManagerSearchBehaviour { searchData = source, input = input });
        var width = Ui.SizeOf(grid).X;
        var content = Ui.Column(
            Space.Medium,
            Ui.Spread(
                width,
                Ui.Title(DeckManagerTexts.AllDecksTitle, align: Pivot.Left),
                Ui.QuietButton("common.close").Named("CloseAllDecks").CancelsForm().With(new ClosePopupBehaviour())
            ),
            Ui.Spread(width, Ui.Tabs(DeckManagerTemplate.TabButtons(source)), Ui.Row(Space.Small, search, clear)),
            Ui.Well(grid.With(source)).Named("AllDecksGrid")
        );
        return Ui.Dialog("ShowAllDecksDialog", width + 2f * Space.Huge, content).OnLayer(Ui.Layer);
    }
}
