namespace Quib.LocalServer.Decks;

/// <summary>
/// Each deck's record, which the deck screen shows: the games finished with it and those won, in all and over the last
/// <see cref="Recent"/>. The totals are attributes of the deck itself, the server's alone, so that a save of the deck keeps them; each
/// game's end is kept for as long as it counts as recent, so that the recent figures fall again as the days pass.
/// </summary>
[Table("deck_games", "owner TEXT NOT NULL, deck TEXT NOT NULL, ended INTEGER NOT NULL, won INTEGER NOT NULL")]
public sealed class DeckRecords(Server server)
{
    public const int Played = AttributeIds.DeckStat201590;
    public const int Wins = AttributeIds.DeckStat201600;
    public const int RecentlyPlayed = AttributeIds.DeckStat201650;
    public const int RecentWins = AttributeIds.DeckStat201660;

    public static readonly int[] All = [Played, Wins, RecentlyPlayed, RecentWins];

    /// <summary>How far back a game counts as recent.</summary>
    public static readonly TimeSpan Recent = TimeSpan.FromDays(7);

    /// <summary>
    /// A game finished with one of the owner's decks: it counts as played, and perhaps as won, and the owner's client is told of the
    /// deck's new record. A deck that is no longer on the owner's shelf counts nothing.
    /// </summary>
    public void AfterGame(Guid owner, Guid deckId, bool won)
    {
        var shelf = server.Service<DeckShelf>();
        if (shelf.Find(owner, deckId) is not { IsAvatarDeck: false } deck)
            return;
        var ended = server.Now;
        server.Store.Execute("DELETE FROM deck_games WHERE ended < $1", (ended - Recent).ToUnixTimeMilliseconds());
        server.Store.Execute("INSERT INTO deck_games VALUES ($1, $2, $3, $4)", owner, deckId, ended.ToUnixTimeMilliseconds(), won ? 1 : 0);
        var counted = deck.With(Played, (deck.Attribute<int?>(Played) ?? 0) + 1);
        if (won)
            counted = counted.With(Wins, (deck.Attribute<int?>(Wins) ?? 0) + 1);
        var recorded = Current(owner, counted);
        shelf.Save(owner, recorded);
        var record = new AttributeMap();
        foreach (var figure in All)
            record[figure] = recorded.Attribute<int?>(figure) ?? 0;
        server.Sessions.Of(owner)?.Send("DeckPropertiesSaved", new { deckID = deckId, attributes = record });
    }

    /// <summary>The deck with its recent figures as they stand now; a deck that has never been played is left without a record.</summary>
    public Deck Current(Guid owner, Deck deck)
    {
        if (deck.Attribute<int?>(Played) is null)
            return deck;
        var since = (server.Now - Recent).ToUnixTimeMilliseconds();
        var (played, won) = server
            .Store.Query(
                "SELECT COUNT(*), COALESCE(SUM(won), 0) FROM deck_games WHERE owner = $1 AND deck = $2 AND ended >= $3",
                row => (row.GetInt32(0), row.GetInt32(1)),
                owner,
                deck.DeckID,
                since
            )
            .Single();
        return deck.With(Wins, deck.Attribute<int?>(Wins) ?? 0).With(RecentlyPlayed, played).With(RecentWins, won);
    }

    /// <summary>
    /// A deck that a player saves keeps the record that the server counted for the deck it stores over, whatever the client sent;
    /// a new deck, a copy among them, starts without one.
    /// </summary>
    public Deck Kept(Guid owner, Deck sent, Deck? stored)
    {
        var deck = All.Aggregate(sent, (kept, figure) => kept.Without(figure));
        if (stored is null)
            return deck;
        foreach (var figure in All)
            if (stored.Attribute<int?>(figure) is { } value)
                deck = deck.With(figure, value);
        return Current(owner, deck);
    }

    /// <summary>A deleted deck's games are forgotten with it.</summary>
    public void Forget(Guid owner, Guid deckId) =>
        server.Store.Execute("DELETE FROM deck_games WHERE owner = $1 AND deck = $2", owner, deckId);
}
