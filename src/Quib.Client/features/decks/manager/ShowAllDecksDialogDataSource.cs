namespace jux.decks;

/// <summary>The deck list of the dialog that shows every deck: one kind of deck cell, and no detail panel to keep up.</summary>
public sealed class ShowAllDecksDialogDataSource : QuibDeckManagerDataSource
{
    protected override string deckCellIdentifier => DeckCellIdentifier;

    protected override void selectedRendererUpdate() => SelectedItem?.RefreshCallback?.Invoke();

    protected override void handleDeckUpdate() => rebuildTabs();
}
