/*
 * Runs as a routine: it waits for the list to be visible, gathers the decks valid for the queue
 * type, drops a chosen deck that no longer fits, and hands the rest to the data source. Only with
 * selection data and a chosen deck does it go on to scroll.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.versus;

/// <summary>Fills the versus deck list for the chosen queue type and colour, and scrolls it to the chosen deck.</summary>
public sealed class SetupVersusDeckListCommand(
    PlayScreenModel scenarioModel,
    DeckModel deckModel,
    DeckChoiceListDataSource deckDataSource,
    VersusDeckSelectionModel? selectedData,
    ListView deckList,
    bool isFriendChallengeDeckProvider
) : Command
{
    protected override IEnumerator execute()
    {
        while (!deckList.SceneObject.ActiveInHierarchy)
            yield return null;

        var type = scenarioModel.SelectedDeckType;
        var valid = DeckValidityUtil.GetValidDecks(deckModel, DeckValidityUtil.DeckTypesFor(type, isFriendChallengeDeckProvider));
        var filtered = selectedData is { colourFilter: not VexlingTypes.UNSET } selection
            ? valid.FindAll(deck => deck.DeckColors().Contains(selection.colourFilter))
            : valid;
        if (!DeckValidityUtil.ValidFor(type, scenarioModel.SelectedDeck))
            scenarioModel.SelectedDeck = null;

        deckDataSource.DeselectAll(deckList);
        deckDataSource.setDataSource(filtered, refreshData: false);
        if (selectedData is null || scenarioModel.SelectedDeck is null)
            yield break;
        yield return null;

        // A deck the colour filter removed gives -1, raised to 0. Otherwise the row above the
        // chosen one is the target, except for the last: of 5 decks, index 3 scrolls to row 2 and
        // index 4 to row 4.
        var index = Math.Max(0, filtered.FindIndex(deck => deck.DeckID == scenarioModel.SelectedDeck?.DeckID));
        if (index == 0)
            deckList.ScrollToRow(0);
        else
            deckList.ScrollToRow(index == filtered.Count - 1 ? index : index - 1);
    }
}
