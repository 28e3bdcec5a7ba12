namespace jux.decks;

/// <summary>
/// The ready-made decks that the trainer challenge offers: one row for each deck name, where two decks share a name the one that has
/// won more, and the favourites first. The chosen row is the deck for the challenge.
/// </summary>
public sealed class ThemeDeckListDataSource : PlayScreenDeckListDataSource
{
    private readonly OrderedDictionary<string, DeckRecord> availableDeckMap = [];

    /// <summary>The player's theme and trainer-challenge decks, one for each raw name, in the order of the deck model.</summary>
    public List<DeckRecord> GetThemeDecks()
    {
        availableDeckMap.Clear();
        foreach (var deck in deckModel?.AllDecks.Values ?? Enumerable.Empty<DeckRecord>())
        {
            if (!deck.IsTCDeck() && !deck.IsThemeDeck())
                continue;

            var name = deck.Name ?? "";
            availableDeckMap[name] = availableDeckMap.TryGetValue(name, out var present) ? moreWins(present, deck) : deck;
        }
        return [.. availableDeckMap.Values];
    }

    protected override void initDataSource()
    {
        List<DeckRecord> shown = [.. GetThemeDecks().OrderBy(deck => !deck.IsFavorite())];
        RenderData.SetItems(shown);
        var chosen = scenarioModel?.SelectedTCDeck?.DeckID;
        if (List is not null && chosen is not null)
            SelectRow(List, shown.FindIndex(deck => deck.DeckID == chosen));
    }

    protected override void indexPathSelected(int row)
    {
        scenarioModel?.SelectedTCDeck = decks[row];
        // The chosen deck stands whole in the list, its colours shown, whether it was remembered or clicked at the list's foot.
        List?.ScrollToRow(row);
        base.indexPathSelected(row);
    }

    protected override void indexPathDeselected(int row)
    {
        scenarioModel?.SelectedTCDeck = null;
        base.indexPathDeselected(row);
    }

    /// <summary>The later deck wins a tie, and a deck without results gives way to one with them.</summary>
    private DeckRecord moreWins(DeckRecord present, DeckRecord later)
    {
        if (scenarioModel is not { DeckResults.Count: > 0 } results)
            return present;
        if (results.ResultsOf(present) is not { } presentResults)
            return later;
        if (results.ResultsOf(later) is not { } laterResults)
            return present;
        return laterResults.Wins < presentResults.Wins ? present : later;
    }
}
