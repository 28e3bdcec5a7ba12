using Quib.Content.Cards;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests;

/// <summary>
/// Asking for a game as the client does: a deck of the player's own, the request that queues it, and the board asked for.
/// </summary>
internal static class Queueing
{
    /// <summary>The player's first deck with a main pile, which each of a new account's theme decks has.</summary>
    public static Deck PlayableDeck(this Server server, WireClient client) =>
        server.Change(() => server.Service<DeckShelf>().Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile)));

    /// <summary>
    /// Gives the player a bought theme deck and then takes every copy of one of its creatures away, as trades would: the deck and the
    /// card it lacks.
    /// </summary>
    public static (Deck Deck, Guid Lacking) BoughtDeckTradedAway(this Server server, WireClient client) =>
        server.Change(() =>
        {
            var theme = server.Catalog.ThemeDecks.First(theme => !theme.IsFree);
            var (deck, _) = server.Service<DeckShelf>().Grant(client.AccountId, theme, tradable: true);
            var lacking = theme.Cards.OfType<CreatureCard>().First().Id;
            while (server.Service<Inventory>().Take(client.AccountId, lacking) is not null) { }
            return (deck, lacking);
        });

    /// <summary>The body of a request that queues the deck, with the client's options for the game, none unless given.</summary>
    public static object QueueRequest(Guid deckId, string queue, object? clientOptions = null) =>
        new
        {
            deck = new { deckID = deckId },
            queueName = queue,
            clientOptions = clientOptions ?? new { },
        };

    /// <summary>Queues the player's first playable deck and waits for the answer named.</summary>
    public static Incoming Queue(
        this WireClient client,
        Server server,
        string queue,
        string answer = "MatchFound",
        object? clientOptions = null
    ) => client.Ask(MatchWire.RequestQueueMatch, answer, QueueRequest(server.PlayableDeck(client).DeckID, queue, clientOptions));

    /// <summary>Tells the server that the player is ready for the game found, and waits for the game's first message.</summary>
    public static void Ready(this WireClient client, Guid gameId)
    {
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        client.Await("SequenceMessage");
    }
}
