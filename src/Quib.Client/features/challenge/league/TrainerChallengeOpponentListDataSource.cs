/*
 * Builds one list item for each trainer of the current league and chooses the selected one. The
 * first choice waits in a routine until a deck is selected, because it may depend on what that
 * deck has beaten. Later choices run only when the league differs from the cached one, and they
 * read the items already in the list.
 */
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The trainers of the shown league in their order. It picks the last trainer open before the first locked one; with every trainer
/// open, the first that the selected deck has not beaten yet.
/// </summary>
public sealed class TrainerChallengeOpponentListDataSource : SelectableItemListDataSource<TCLeagueData>
{
    private bool initialized;
    /// <summary>
    /// The first call leaves this unset, so the next one chooses again even if the league is
    /// unchanged.
    /// </summary>
    private League cachedLeague = League.NONE;

    private SelectedData<TCOpponentData>? selectedOpponent => Data.TryGetOne<SelectedData<TCOpponentData>>();
    private SelectedData<TCDeckData>? selectedDeck => Data.TryGetOne<SelectedData<TCDeckData>>();

    public IEnumerable<TCOpponentData> Opponents => listItemData.Select(item => item.Data).OfType<TCOpponentData>();

    protected override void createListFromDataItems()
    {
        if (selectedOpponent is not { } holder)
            return;
        var league = Model.CurrentLeague;
        var opponents = Model.GetLeagueOpponents(league);
        for (var index = 0; index < opponents.Count; index++)
            listItemData.Add(
                new(
                    new Bounds(ItemCenterVector, ItemSizeVector),
                    new TCOpponentData(opponents[index], holder, selectedDeck, league, index, opponents.Count)
                )
            );
    }

    protected override void setSelectedDataIfNeeded()
    {
        if (!initialized)
        {
            initialized = true;
            CommandUtil.Execute(waitForDeckThenChoose());
            return;
        }
        if (cachedLeague == Model.CurrentLeague)
            return;
        cachedLeague = Model.CurrentLeague;
        updateSelectedOpponent();
    }

    public void updateSelectedOpponent()
    {
        if (selectedOpponent is not { } holder)
            return;
        // Cleared before the empty check, so an empty list leaves no earlier trainer selected.
        holder.Selected = null;
        var items = Opponents.ToList();
        if (items.Count == 0)
            return;
        var locked = items.FindIndex(item => !item.Scenario.Available);
        // If the first locked trainer is at index 2, index 1 is chosen; a lock at 0 chooses
        // nobody. FindIndex gives -1 when all are open, which falls through to the deck cases,
        // ending at the last trainer if the deck has beaten everyone.
        var chosen = locked switch
        {
            0 => null,
            > 0 => items[locked - 1],
            _ when selectedDeck?.Selected is not { } deck => items[^1],
            _ => items.FirstOrDefault(item => !TCDeckData.HasBeaten(selectedDeck.Selected.Deck, item.Scenario)) ?? items[^1],
        };
        holder.Selected = chosen;
        bringIntoViewOnceLaidOut(chosen is null ? 0 : items.IndexOf(chosen));
    }

    private IEnumerator waitForDeckThenChoose()
    {
        while (selectedDeck?.Selected is null)
            yield return null;
        updateSelectedOpponent();
    }
}
