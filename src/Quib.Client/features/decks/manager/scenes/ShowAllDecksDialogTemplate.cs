namespace jux.decks;

/// <summary>
/// The dialog of every deck: the deck manager's tabs and search over a grid that shows more decks than the manager's, with no chosen
/// deck's panel beside it. A deck's own buttons work here as they do in the manager.
/// </summary>
public static class ShowAllDecksDialogTemplate
{
    /// <summary>
    /// As many decks to a line as the widened manager shows, so that the grid keeps room for the chosen deck's glow within a window of
    /// the design's width; a new player's decks and the new-deck cell fill the first line.
    /// </summary>
    private const int Columns = 5;

    private const int VisibleLines = 2;
    private const float SearchWidth = 272f;

    // The grid reaches as far beyond its outer cells as the chosen deck's glow does, on every side, as the manager's grid does.
    private const float GridWidth = Columns * (DeckCellTemplates.Width + Space.Small) - Space.Small + 2f * PictureBuilders.GlowReach;
    private const float GridHeight = VisibleLines * (DeckCellTemplates.Height + Space.Small) - Space.Small + 2f * PictureBuilders.GlowReach;

    public static SceneObject Build()
    {
        var view = new ListView
        {
            CellTemplates = DeckManagerTemplate.GridCells(),
            CellSize = new Vector2(DeckCellTemplates.Width, DeckCellTemplates.Height),
            Spacing = new Vector2(Space.Small, Space.Small),
            Tiled = true,
            Padding = PictureBuilders.GlowReach,
        };
        var grid = ScrollBuilders.scrolling("AllDecks", GridWidth, GridHeight, view);
        var source = new ShowAllDecksDialogDataSource { uiList = view };
        var search = Ui.SearchField("AllDecksSearch", SearchWidth, DeckManagerTexts.Search).Get(out FTPInputField input);
        var clear = Ui.IconButton(Icons.Close, ControlSize.Height).Named("ClearAllDecksSearch");
        clear.With(new QuibDeckManagerSearchBehaviour { searchData = source, input = input });
        var well = Ui.Well(grid.With(source)).Named("AllDecksGrid");
        var width = Ui.SizeOf(well).X;
        // The search stands by the title, so that the tabs have a line of their own and the grid the height that is left.
        var content = Ui.Column(
            Space.Medium,
            Ui.Spread(
                width,
                Ui.Title(DeckManagerTexts.AllDecksTitle, align: Pivot.Left),
                Ui.Row(
                    Space.Medium,
                    Ui.Row(Space.Small, search, clear),
                    Ui.QuietButton(CommonTexts.Close).Named("CloseAllDecks").CancelsForm().With(new ClosePopupBehaviour())
                )
            ),
            Ui.Spread(width, Ui.Tabs(DeckManagerTemplate.TabButtons(source)), Ui.Gap(0f)),
            well
        );
        return Ui.Dialog("ShowAllDecksDialog", width + 2f * Space.Huge, content).OnLayer(Ui.Layer);
    }
}
