using DeckType = jux.decks.DeckDefinitions.DeckType;

namespace jux.play;

/// <summary>
/// The decks that may answer the shown challenge, favourites first and then by name, each name once, narrowed to one energy colour
/// on request. A chosen row is the deck that accepting plays.
/// </summary>
public sealed class AcceptChallengeDialogDataSource : DeckListDataSource
{
    /// <summary>All colours.</summary>
    public const int AllTypes = -1;

    [Authored]
    public AcceptChallengeDialogView controller = null!;

    [Authored]
    public SceneObject noDecksFoundLabel = null!;

    [Authored]
    public ImageButton acceptButton = null!;

    private readonly List<DeckRecord> decks = [];
    private readonly HashSet<string> addedDeckNames = [];
    private DeckModel? deckModel;
    private ulong cachedVersion;

    public bool Started { get; private set; }

    public IReadOnlyList<DeckRecord> Decks => decks;

    public ListView list => List ?? this.GetComponentOrThrow<ListView>();

    protected override void OnStart()
    {
        deckModel = DeckModel.GetDeckModel();
        cachedVersion = deckModel?.Version ?? 0;
        build(AllTypes);
        Started = true;
    }

    protected override void OnFrame()
    {
        if (deckModel is null || deckModel.Version == cachedVersion)
            return;
        cachedVersion = deckModel.Version;
        list.ReloadData();
    }

    /// <summary>Lists the decks again for one energy colour, or for all.</summary>
    public void ResetDataSource(int selectedType)
    {
        decks.Clear();
        addedDeckNames.Clear();
        build(selectedType);
    }

    private void build(int type)
    {
        var challenge = controller.ChallengeType;
        foreach (var deck in deckModel?.AllDecks.Values ?? Enumerable.Empty<DeckRecord>())
        {
            var valid =
                DeckValidityUtil.ValidFor(challenge, deck)
                || challenge == DeckType.Unlimited && DeckValidityUtil.ValidFor(DeckType.ThemeDeck, deck);
            if (type != AllTypes && !deck.DeckColors().Contains((VexlingTypes)type))
                continue;
            if (valid && addedDeckNames.Add(deck.DeckName()))
                decks.Add(deck);
        }
        List<DeckRecord> ordered =
        [
            .. decks.OrderByDescending(deck => deck.IsFavorite()).ThenBy(deck => deck.DeckName(), StringComparer.CurrentCulture),
        ];
        decks.Clear();
        decks.AddRange(ordered);

        DeselectAll(list);
        controller.SelectedDeck = null;
        list.ScrollToRow(0);
        RenderData.SetItems(decks);
        if (decks.Count > 0)
            selectLastUsedDeck(challenge);
        list.ReloadData();
        // The deck chosen first may lie below the rows in sight; it is brought into view, so that the player sees what accepting plays.
        if (controller.SelectedDeck is { } chosen)
            list.ScrollToRow(decks.IndexOf(chosen));
        noDecksFoundLabel.SetActive(decks.Count == 0);
        acceptButton.IsEnabled = decks.Count > 0 && controller.DeckChoiceIsValid;
    }

    /// <summary>
    /// Chooses a deck first as the versus screen does, so that the challenge can be taken at once: the deck last used in a friend's
    /// game of this kind, else the first row; nothing when that deck holds a card that the kind of game bans.
    /// </summary>
    private void selectLastUsedDeck(DeckType challenge)
    {
        var stored = VersusDeckSelectionModel.LastUsedDeck(challenge, friendChallenge: true).Value;
        var index = Math.Max(0, decks.FindLastIndex(deck => deck.DeckID?.ToString() == stored));
        if (DeckValidityUtil.HasBannedCardForFormat(decks[index], challenge.ToString()))
            return;
        SelectRow(list, index);
    }

    protected override void OnRowSelected(ListView list, int row) => controller.SelectedDeck = decks[row];

    protected override void OnRowDeselected(ListView list, int row)
    {
        if (controller.SelectedDeck == decks[row])
            controller.SelectedDeck = null;
    }
}
