/*
 * Plays short games through a wire client and follows the four figures of DeckRecords: played,
 * won, recently played and recently won. Begin queues a deck for a practice game and readies the
 * player, and Resign ends a game as a loss. Told reads the figures from the message pushed after a
 * game, while Figures reads them from a listed or saved deck, both as a tuple in the same order so
 * that they compare directly. The clock is moved by hand to let games grow old.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Decks.DeckSteps;

namespace Quib.LocalServer.Tests.Decks;

/// <summary>A deck's record of games played and won, in all and lately, counted by the server as its games end.</summary>
public sealed class DeckRecordsTests : SteppedServerTest
{
    private const int ComputerSeat = 1;

    [Fact]
    public void A_lost_and_a_won_game_count_on_the_decks_record_the_client_is_told_and_the_recent_figures_fall_after_a_week()
    {
        using var player = WireClient.Named(Host, "Ada");
        var deck = ThemeDeckOf(player);
        // A deck without games has no figures at all, which is not the same as figures of zero.
        Assert.All(DeckRecords.All, figure => Assert.Null(deck.Attribute<int?>(figure)));

        // The player concedes the first game, which is a loss; the computer the second.
        Resign(player, Begin(player, deck.DeckID));
        // Reads as played 1, won 0, recently played 1, recently won 0: the resigned game counts as
        // played without a win.
        Assert.Equal((1, 0, 1, 0), Told(player.Await("DeckPropertiesSaved"), deck.DeckID));
        var won = Begin(player, deck.DeckID);
        // No client sits in the computer's seat to send a resignation, so the game is conceded on
        // the server itself. The player then wins, and both wins figures go from 0 to 1.
        Server.Change(() => Server.Service<MatchList>().Find(won)!.Game.Concede(ComputerSeat));
        player.Await("GameCompletedMessage");
        Assert.Equal((2, 1, 2, 1), Told(player.Await("DeckPropertiesSaved"), deck.DeckID));

        // The deck list of a new sign-in carries the record, and so does the copy that the server stores.
        using var again = WireClient.Named(Host, "Ada");
        Assert.Equal((2, 1, 2, 1), Figures(DecksOf(again).Single(each => each.DeckID == deck.DeckID)));
        Assert.Equal(
            2,
            Server.Change(() => Server.Service<DeckShelf>().Find(again.AccountId, deck.DeckID)!.Attribute<int?>(DeckRecords.Played))
        );

        // One hour past the window puts both games outside it without waiting. The totals stay at
        // 2 and 1, and the recent figures read 0 rather than -1, so they are still present on the
        // deck.
        time.Advance(DeckRecords.Recent + TimeSpan.FromHours(1));
        Assert.Equal((2, 1, 0, 0), Figures(DecksOf(again).Single(each => each.DeckID == deck.DeckID)));
    }

    [Fact]
    public void A_training_game_and_a_game_given_up_before_its_board_was_dealt_count_nothing()
    {
        using var player = WireClient.Named(Host, "Ada");

        player.Send(TrainingWire.LeagueAndGymModePlayGame, new { subMode = TrainingWire.TrainingSubMode });
        var training = player.Await("MatchFound").Get<Guid>("gameID");
        player.Ready(training);
        Resign(player, training);

        var deck = ThemeDeckOf(player);
        // Ready is left out on purpose: the match has been found, but the player resigns before
        // play begins. Calling Begin here would start the game and make it count.
        var unstarted = player.Ask(MatchWire.RequestQueueMatch, "MatchFound", Practice(deck.DeckID)).Get<Guid>("gameID");
        Resign(player, unstarted);

        Assert.All(DecksOf(player), each => Assert.All(DeckRecords.All, figure => Assert.Null(each.Attribute<int?>(figure))));
    }

    [Fact]
    public void A_save_keeps_the_record_that_the_server_counted_and_a_new_deck_starts_without_one_whatever_the_client_sends()
    {
        using var player = WireClient.Named(Host, "Ada");
        var cards = ThemeDeckOf(player).Cards.ToArray();
        // Figures no real deck here could have reached, so a value of 99 in a reply would show
        // that the client's claim was taken.
        var claimed = new[] { new { name = DeckRecords.Played, value = 99 }, new { name = DeckRecords.Wins, value = 99 } };

        var mine = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Mine", cards, claimed)).Get<Deck>("deck");
        Assert.All(DeckRecords.All, figure => Assert.Null(mine.Attribute<int?>(figure)));

        Resign(player, Begin(player, mine.DeckID));
        player.Await("DeckPropertiesSaved");

        // Saved again by a client that never heard of the game, or that claims another record: the server's count stands.
        var resaved = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(mine.DeckID, "Mine", cards, [])).Get<Deck>("deck");
        Assert.Equal((1, 0, 1, 0), Figures(resaved));
        // The reply is not examined; the deck list is read instead, which shows that the claim did
        // not reach the stored deck either.
        player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(mine.DeckID, "Mine", cards, claimed));
        Assert.Equal((1, 0, 1, 0), Figures(DecksOf(player).Single(each => each.DeckID == mine.DeckID)));

        // A copy of it is a new deck, with a record of its own to make.
        var copy = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Mine 1", cards, claimed)).Get<Deck>("deck");
        Assert.All(DeckRecords.All, figure => Assert.Null(copy.Attribute<int?>(figure)));
    }

    /// <summary>
    /// The game id is known only from the MatchFound reply, so readying has to come second. The id
    /// is returned for the caller to end the game with.
    /// </summary>
    private Guid Begin(WireClient player, Guid deckId)
    {
        var gameId = player.Ask(MatchWire.RequestQueueMatch, "MatchFound", Practice(deckId)).Get<Guid>("gameID");
        player.Ready(gameId);
        return gameId;
    }

    private static object Practice(Guid deckId) => Queueing.QueueRequest(deckId, MatchWire.Queues.Practice);

    /// <summary>
    /// Waits for the game to be completed before returning, so that a following step does not run
    /// while the game is still open.
    /// </summary>
    private static void Resign(WireClient player, Guid gameId)
    {
        player.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        player.Await("GameCompletedMessage");
    }

    /// <summary>
    /// Takes the pushed message apart after checking that it is about the expected deck. A figure
    /// missing from it throws at the dictionary lookup, unlike in Figures, where a missing one
    /// becomes -1.
    /// </summary>
    private static (int Played, int Wins, int RecentlyPlayed, int RecentWins) Told(Incoming told, Guid deckId)
    {
        Assert.Equal(deckId, told.Get<Guid>("deckID"));
        // Attributes arrive as name and value pairs with numeric names. Reading each value as an
        // integer means that the message may carry nothing but whole-number attributes, and no
        // name twice.
        var figures = told.Get<JsonElement[]>("attributes")
            .ToDictionary(attribute => attribute.GetProperty("name").GetInt32(), attribute => attribute.GetProperty("value").GetInt32());
        return (
            figures[DeckRecords.Played],
            figures[DeckRecords.Wins],
            figures[DeckRecords.RecentlyPlayed],
            figures[DeckRecords.RecentWins]
        );
    }

    /// <summary>The four figures of a deck, -1 for one that it lacks.</summary>
    private static (int Played, int Wins, int RecentlyPlayed, int RecentWins) Figures(Deck deck) =>
        (
            deck.Attribute<int?>(DeckRecords.Played) ?? -1,
            deck.Attribute<int?>(DeckRecords.Wins) ?? -1,
            deck.Attribute<int?>(DeckRecords.RecentlyPlayed) ?? -1,
            deck.Attribute<int?>(DeckRecords.RecentWins) ?? -1
        );

    /// <summary>
    /// An empty id asks for a new deck and a known one for an overwrite. The attributes are passed
    /// through as given, which lets a test send a record of its own making.
    /// </summary>
    private static object SaveBody(Guid id, string name, Guid[] cards, object[] attributes) =>
        new
        {
            deck = new
            {
                deckID = id,
                deckName = name,
                attributes,
                piles = new Dictionary<string, Guid[]> { [DeckWire.MainPile] = cards },
            },
            eventReason = DeckWire.DefaultReason,
        };
}
