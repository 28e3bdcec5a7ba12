using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tests.Matches;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Wire;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// What the tournament tests do alike: join a tournament with a deck of the player's own, let the seats fill, and wait at a practice
/// board meanwhile.
/// </summary>
internal static class TournamentSteps
{
    public static readonly TournamentCatalog.Offer Cup = TournamentCatalog.Offers[0];

    public const string OwnDeckName = "Own copy";

    /// <summary>A second longer than a player has for an offer, so that the offer runs out.</summary>
    public static readonly TimeSpan PastAnOffer = TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1);

    /// <summary>Asks to join the cup with the player's own deck, and gives the answer of that name.</summary>
    public static Incoming JoinCup(this WireClient client, Server server, string answer) =>
        client.Ask(
            TournamentWire.JoinTournament,
            answer,
            new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id, [Keys.DeckID] = server.OwnDeck(client) }
        );

    /// <summary>
    /// How long a game of a round waits for a player on their way to it, as from the last game's summary: three minutes, where the
    /// cup's round runs for a quarter of an hour.
    /// </summary>
    public const int OnTheirWaySeconds = 180;

    /// <summary>Lets the simulated players take the other seats, one each wait, and gives the start of the tournament.</summary>
    public static Incoming FillSeats(this WireClient client, Server server, SteppedTime time)
    {
        for (var seat = 1; seat < TournamentCatalog.Seats; seat++)
            time.Advance(server.Options.TournamentSeatWait);
        return client.Await("TournamentStarted");
    }

    /// <summary>Lets the seats fill and the first round open, and gives the id of the player's game in it.</summary>
    public static Guid FirstRoundGame(this WireClient client, Server server, SteppedTime time)
    {
        client.FillSeats(server, time);
        time.Advance(TournamentBoard.RoundOpening);
        return client.Await("MatchFound").Get<Guid>("gameID");
    }

    /// <summary>The board of a player who is back asks for the game again and says that it is ready, as after a sign-in.</summary>
    public static void RejoinTheGame(this WireClient client, Guid game)
    {
        client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = game });
        client.Send(MatchWire.PlayerReady, new { gameID = game });
    }

    /// <summary>Starts a practice game without clocks and puts up its board, at which the player stays; gives the game's id.</summary>
    public static Guid AtAnUntimedPracticeBoard(this WireClient client, Server server)
    {
        var options = new Dictionary<string, string> { [GameOptionKeys.Timers] = GameOptionKeys.TimersOff };
        var practice = client.Queue(server, MatchWire.Queues.Practice, clientOptions: options).Get<Guid>("gameID");
        client.Ready(practice);
        return practice;
    }

    /// <summary>A deck of the player's own making with the cards of their first ready-made deck, saved once.</summary>
    public static Guid OwnDeck(this Server server, WireClient client)
    {
        var theme = server.PlayableDeck(client);
        return server.Change(() =>
        {
            var shelf = server.Service<DeckShelf>();
            if (shelf.Of(client.AccountId).FirstOrDefault(deck => deck.DeckName == OwnDeckName) is { } saved)
                return saved.DeckID;
            var own = Deck.Of(OwnDeckName, new(), DeckWire.MainPile, theme.Piles[DeckWire.MainPile]);
            shelf.Save(client.AccountId, own);
            return own.DeckID;
        });
    }
}
