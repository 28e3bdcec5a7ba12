/*
 * Fills the dialog's deck list and keeps the chosen deck in two models: the selection model,
 * fetched from versusProvider once it holds one, and the play screen's scenarioModel. Each new
 * list goes through setDataSource, which preselects a deck; later taps on rows change only the
 * selection model.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.play;

/// <summary>The challenge dialog's decks, those allowed in the chosen kind of game, with the one last used in it chosen.</summary>
public sealed class FriendChallengeDeckListDataSource : DeckChoiceListDataSource
{
    [Authored]
    public SceneObject noDecksFound = null!;

    /// <summary>The provider of the versus deck choice, whose selection model this list writes.</summary>
    [Authored]
    public SubscriptionProvider versusProvider = null!;

    /// <summary>
    /// Null until the provider holds a model; both the start routine and setDataSource try to fill
    /// it, whichever comes first.
    /// </summary>
    public VersusDeckSelectionModel? currentSelectionData { get; private set; }

    public ListView list => List ?? this.GetComponentOrThrow<ListView>();

    protected override IEnumerator? OnStartRoutine() => waitForSelection();

    private IEnumerator waitForSelection()
    {
        while ((currentSelectionData ??= versusProvider.Data?.TryGetOne<VersusDeckSelectionModel>()) is null)
            yield return null;
    }

    public override void setDataSource(List<DeckRecord> deckList, bool refreshData)
    {
        currentSelectionData ??= versusProvider.Data?.TryGetOne<VersusDeckSelectionModel>();
        RenderData.SetItems(deckList);
        // A refresh that still has decks keeps the scroll position; a new or empty list goes back
        // to the top.
        if (!refreshData || deckList.Count == 0)
            list.ScrollToRow(0);
        if (deckList.Count > 0)
            selectLastUsedDeck();
        list.ReloadData();
        noDecksFound.SetActive(deckList.Count == 0);
    }

    /// <summary>
    /// Needs at least one deck, which setDataSource checks. A stored deck that is no longer listed
    /// gives index -1, raised to 0, so the first deck is chosen.
    /// </summary>
    private void selectLastUsedDeck()
    {
        var queueType = currentSelectionData?.SelectedQueueType ?? DeckType.Unlimited;
        var stored = VersusDeckSelectionModel.LastUsedDeck(queueType, friendChallenge: true).Value;
        var index = Math.Max(0, decks.ToList().FindIndex(deck => deck.DeckID?.ToString() == stored));
        var deck = decks[index];
        SelectRow(list, index);
        currentSelectionData?.SelectedDeck = deck;
        scenarioModel?.SelectedDeck = deck;
    }

    protected override void indexPathSelected(int row) => currentSelectionData?.SelectedDeck = decks[row];

    protected override void indexPathDeselected(int row) => currentSelectionData?.SelectedDeck = null;
}
