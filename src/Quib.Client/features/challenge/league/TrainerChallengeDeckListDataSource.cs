using System.Globalization;

namespace jux.challenge;

/// <summary>
/// The decks that the player may take into the trainer challenge: theme and challenge decks of the chosen energy type, one of each
/// name, those under way in the shown league first. It picks the deck last played, else the one kept, else the server's default.
/// </summary>
public sealed class TrainerChallengeDeckListDataSource : SelectableItemListDataSource<TCLeagueData>
{
    /// <summary>Ready-made decks that the challenge never offers.</summary>
    public static readonly string[] ExcludedDeckNameKeys =
    [
        "deck.name.tutorial",
        "deck.name.tutorial_opponent",
        "deck.name.practice_opponent",
        "deck.name.demo",
    ];

    [Authored]
    public SceneObject NoDecksObject = null!;

    private SelectedData<TCDeckData> selectedDeck => Data.TryGetOne<SelectedData<TCDeckData>>()!;

    public IEnumerable<TCDeckData> Decks => listItemData.Select(item => item.Data).OfType<TCDeckData>();

    protected override void dirtyUpdate()
    {
        base.dirtyUpdate();
        NoDecksObject.SetActive(listItemData.Count == 0);
        if (listItemData.Count == 0)
            selectedDeck.Selected = null;
    }

    protected override void createListFromDataItems()
    {
        var holder = selectedDeck;
        foreach (var deck in getFilteredDeckList())
            listItemData.Add(new(new Bounds(ItemCenterVector, ItemSizeVector), new TCDeckData(deck, holder)));
    }

    public List<DeckRecord> getFilteredDeckList()
    {
        var excluded = ExcludedDeckNameKeys.Select(key => L.LT(key)).OfType<string>().ToHashSet();
        var color = Model.SelectedDeckColor;
        var kept = DeckModel
            .Decks.Where(deck =>
                (deck.IsThemeDeck() || deck.IsTCDeck())
                && (color == VexlingTypes.UNSET || deck.DeckColors().Contains(color))
                && !excluded.Contains(deck.DeckName())
            )
            .GroupBy(deck => deck.Name ?? "")
            .Select(named => named.OrderByDescending(deck => deck.Unlocks()).First())
            .ToList();
        kept.Sort(themeDeckByProgressSort);
        return kept;
    }

    /// <summary>Decks under way first, then those not started, then those that have beaten the whole league.</summary>
    public int themeDeckByProgressSort(DeckRecord first, DeckRecord second)
    {
        var opponents = Model.GetLeagueOpponents(Model.CurrentLeague);
        var (beatenFirst, beatenSecond) = (TCDeckData.BeatenCount(first, opponents), TCDeckData.BeatenCount(second, opponents));
        var byState = state(beatenFirst, opponents.Count).CompareTo(state(beatenSecond, opponents.Count));
        if (byState != 0)
            return byState;
        var byBeaten = beatenSecond.CompareTo(beatenFirst);
        return byBeaten != 0
            ? byBeaten
            : string.Compare(first.DeckName(), second.DeckName(), CultureInfo.CurrentCulture, CompareOptions.None);
    }

    protected override void setSelectedDataIfNeeded()
    {
        var items = Decks.ToList();
        var open = items.Where(item => !item.DeckContainsBannedCards).ToList();
        var lastPlayed = GamePrefs.LastTrainerChallengeDeck.Get();
        var current = selectedDeck.Selected?.Deck.DeckID;
        var chosen =
            open.FirstOrDefault(item => item.Deck.DeckID?.ToString() == lastPlayed)
            ?? (current is null ? null : open.FirstOrDefault(item => item.Deck.DeckID == current))
            ?? open.FirstOrDefault(item => item.Deck.Name == GamePrefs.DefaultTrainerChallengeDeckName.Get())
            ?? open.FirstOrDefault();
        if (chosen is null)
            return;
        // The same deck stays the same selection, so that nothing below redraws for it.
        if (selectedDeck.Selected?.Deck.DeckID != chosen.Deck.DeckID)
            selectedDeck.Selected = chosen;
        bringIntoViewOnceLaidOut(items.IndexOf(chosen));
    }

    private static int state(int beaten, int opponents) =>
        beaten == opponents ? 1
        : beaten == 0 ? 0
        : -1;
}
