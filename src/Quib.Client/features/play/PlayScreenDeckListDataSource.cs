namespace jux.play;

/// <summary>The decks that a play screen offers, one row each; a chosen row is the deck the game will be played with.</summary>
public abstract class PlayScreenDeckListDataSource : DeckListDataSource
{
    /// <summary>The wizard told of each choice, on a screen that has one.</summary>
    [Authored(Optional = true)]
    public PlayScreenOptionController? controller;

    [Authored(Optional = true)]
    public PlayScreenOption? option;

    /// <summary>Tulk's word on the deck chosen, on a screen that has him.</summary>
    [Authored(Optional = true)]
    public TulkDeckCallout? tulkCallout;

    protected PlayScreenModel? scenarioModel { get; private set; }
    protected DeckModel? deckModel { get; private set; }

    public IReadOnlyList<DeckRecord> decks => RenderData;

    protected override void OnCreate()
    {
        base.OnCreate();
        scenarioModel = PlayScreenModel.Find();
        deckModel = DeckModel.GetDeckModel();
        initDataSource();
    }

    protected virtual void initDataSource() => refreshDeckSelection();

    /// <summary>Marks the row of the chosen deck as chosen, when the list holds it.</summary>
    public void refreshDeckSelection()
    {
        var row = scenarioModel?.SelectedDeck is { } chosen ? decks.ToList().IndexOf(chosen) : -1;
        if (List is not null && row >= 0)
            SelectRow(List, row);
    }

    protected virtual void indexPathSelected(int row) => scenarioModel?.SelectedDeck = decks[row];

    protected virtual void indexPathDeselected(int row) => scenarioModel?.SelectedDeck = null;

    protected sealed override void OnRowSelected(ListView list, int row)
    {
        indexPathSelected(row);
        tulkCallout?.updateCallout();
        controller?.optionUpdated(option);
    }

    protected sealed override void OnRowDeselected(ListView list, int row)
    {
        indexPathDeselected(row);
        tulkCallout?.updateCallout();
        controller?.optionUpdated(option);
    }
}
