/*
 * Shows whatever decks a caller hands to setDataSource; the narrowing by kind and colour happens
 * before they arrive. A hidden list parks the call in pending and OnEnabled replays it, while a
 * visible one starts a routine that waits for the selection model. Then setUp fills the rows,
 * chooses a deck and updates the empty notices and the play button. The chosen deck is written
 * through the selection model, which also remembers it.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.versus;

/// <summary>
/// The decks valid for the chosen queue type, narrowed by colour, with the last one used in that queue type chosen. Play is offered
/// only for a chosen deck without banned cards.
/// </summary>
public sealed class VersusDeckListDataSource : DeckChoiceListDataSource
{
    [Authored(Optional = true)]
    public ImageButton? playButton;

    [Authored]
    public SceneObject noThemeDecksFound = null!;

    [Authored]
    public SceneObject noNonThemeDecksFound = null!;

    [Authored]
    public SubscriptionProvider DeckDataProvider = null!;

    public VersusDeckSelectionModel? currentSelectionData { get; private set; }

    public string targetBannedForSearchType { get; private set; } = nameof(DeckType.Unlimited);

    public ListView list => List ?? this.GetComponentOrThrow<ListView>();

    protected override void OnStart() => StartRoutine(waitForSelection());

    protected override void OnEnabled()
    {
        if (scenarioModel?.SelectedDeck is null && List is not null)
            DeselectAll(List);
        if (pending is var (deckList, refreshData))
        {
            // Emptied before the call, because setDataSource fills it again if the list is still
            // not active in the hierarchy.
            pending = null;
            setDataSource(deckList, refreshData);
        }
    }

    private IEnumerator waitForSelection()
    {
        // The provider may have no data yet, so this looks once a frame. setUpWhenSelected fills
        // the same field, and whichever finds the model first ends the wait for both.
        while ((currentSelectionData ??= DeckDataProvider.Data?.TryGetOne<VersusDeckSelectionModel>()) is null)
            yield return null;
    }

    /// <summary>
    /// Starts setting the decks up once the selection is known. A list that is out of sight, as on a step of the play screen that is
    /// not open, takes the last decks given when it shows again.
    /// </summary>
    public override void setDataSource(List<DeckRecord> deckList, bool refreshData)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            pending = (deckList, refreshData);
            return;
        }
        StartRoutine(setUpWhenSelected(deckList, refreshData));
    }

    /// <summary>
    /// Holds one request only: a later call while hidden replaces the earlier one.
    /// </summary>
    private (List<DeckRecord> DeckList, bool RefreshData)? pending;

    private IEnumerator setUpWhenSelected(List<DeckRecord> deckList, bool refreshData)
    {
        while (currentSelectionData is null)
        {
            currentSelectionData = DeckDataProvider.Data?.TryGetOne<VersusDeckSelectionModel>();
            if (currentSelectionData is null)
                yield return null;
        }
        setUp(deckList, refreshData);
    }

    private void setUp(List<DeckRecord> deckList, bool refreshData)
    {
        // Must be set before selectLastUsedDeck and the play button check, since both test banned
        // cards against this name.
        targetBannedForSearchType = currentSelectionData?.SelectedQueueType.ToString() ?? "";
        RenderData.SetItems(deckList);
        if (!refreshData || deckList.Count == 0)
            list.ScrollToRow(0);
        if (deckList.Count > 0)
            selectLastUsedDeck();
        list.ReloadData();
        var queueType = currentSelectionData?.SelectedQueueType;
        // With decks both notices are hidden; with none, exactly one shows, picked by whether the
        // queue type is ThemeDeck.
        noThemeDecksFound.SetActive(deckList.Count == 0 && queueType == DeckType.ThemeDeck);
        noNonThemeDecksFound.SetActive(deckList.Count == 0 && queueType != DeckType.ThemeDeck);
        if (playButton is not null)
        {
            var playable =
                deckList.Count > 0
                && scenarioModel?.SelectedDeck is { } chosen
                && !DeckValidityUtil.HasBannedCardForFormat(chosen, targetBannedForSearchType);
            playButton.IsEnabled = playable;
        }
    }

    private void selectLastUsedDeck()
    {
        var queueType = currentSelectionData?.SelectedQueueType ?? DeckType.ThemeDeck;
        var lastUsed = Guid.TryParse(VersusDeckSelectionModel.LastUsedDeck(queueType, friendChallenge: false).Value, out var id)
            ? new DeckID(id)
            : null;
        // An id that matches no deck gives -1, raised to 0, so the first deck is taken. The caller
        // makes sure the list is not empty.
        var index = Math.Max(0, decks.ToList().FindLastIndex(deck => deck.DeckID == lastUsed));
        var deck = decks[index];
        // A deck with banned cards is not chosen, and the earlier choice stays as it was.
        if (DeckValidityUtil.HasBannedCardForFormat(deck, targetBannedForSearchType))
            return;
        SelectRow(list, index);
        // The setter also stores the deck as last used, so a fallback to the first row becomes the
        // remembered deck.
        currentSelectionData?.SelectedDeck = deck;
        scenarioModel?.SelectedDeck = deck;
    }

    protected override void indexPathSelected(int row) => currentSelectionData?.SelectedDeck = decks[row];

    protected override void indexPathDeselected(int row) => currentSelectionData?.SelectedDeck = null;

    protected override void initDataSource() => RenderData.SetItems([]);
}
