/*
 * Plays tournaments over the wire as a lone client, from the queue and its fee to the bracket, the
 * prizes and the history. The clock stands still until a test advances it, so simulated players
 * take seats, rounds open and the computer's tables finish only at the steps written here. A test
 * sends a request and awaits the named answer, then reads the server's own state inside
 * Server.Change to see that the tokens and the queue agree with what the client was told. Joining,
 * filling seats and ending games come from the base class.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Scenarios;
using Quib.LocalServer.Tournaments;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// A player alone joins a tournament: simulated players fill the seats, the computer plays their tables, and the player's own
/// games are real ones. The fee is taken once and the prize paid once.
/// </summary>
public sealed class TournamentBoardTests : TournamentBoardTestBase
{
    [Fact]
    public void The_queue_lengths_are_reported_once_subscribed_and_the_end_of_the_subscription_is_confirmed()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();

        var queues = Ask(client, TournamentWire.SubscribeToTournamentChannel, "SubscribeToTournamentChannelSuccessful");
        Assert.True(queues.Body.TryGetProperty("tournamentQueues", out _));
        Ask(client, TournamentWire.UnsubscribeFromTournamentChannel, "UnSubscribeToTournamentChannelSuccessful");
    }

    /// <summary>The seat in a queue is kept while its player is away, and a new sign-in is told of it, so that it can be left.</summary>
    [Fact]
    public void A_player_who_signs_in_again_while_waiting_in_a_queue_is_told_of_the_queue_and_may_leave_it()
    {
        // The block ends the first connection before the second sign-in. Neither client names a
        // device, so both are the same guest, and the seat and the fee of the first are found by
        // the second.
        using (var before = WireClient.AsGuest(Host))
        {
            before.AwaitGreetings();
            Join(before, "TournamentQueueJoined");
        }
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();

        // Waiting in a queue is not yet being in a tournament, so the answer carries the empty id.
        // The queue is told of in a message of its own, which is awaited next.
        Assert.Equal(
            Guid.Empty,
            Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
        );
        Assert.Equal(Cup.Id, client.Await("TournamentQueueJoined").Get<Guid>(Keys.TournamentID));
        Assert.Equal(StartingTokens - Cup.FeeAmount, Tokens(client));

        Ask(
            client,
            TournamentWire.LeaveTournamentQueue,
            "TournamentQueueLeft",
            new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id }
        );
        // The whole fee is back, so the balance is again what a new guest starts with.
        Assert.Equal(StartingTokens, Tokens(client));
        // The same question as before, asked now that the seat is given up. The round trip after
        // it collects what the server has sent by then, so a late word of the queue would be seen.
        Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament");
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "TournamentQueueJoined");
    }

    /// <summary>
    /// Goes through the whole cup, one turn of the loop for each round, with the pauses between
    /// them. The order of the clock's steps matters: the round opens, the player's game ends, the
    /// computer's tables end, and then the pause runs out.
    /// </summary>
    [Fact]
    public void A_player_who_wins_three_games_takes_first_place_and_is_paid_the_fee_back_in_prizes_exactly_once()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        Assert.Equal(
            Guid.Empty,
            Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
        );

        Join(client, "TournamentQueueJoined");
        // Sent again, as over a new connection: the seat is kept and nothing more is taken.
        Join(client, "TournamentQueueJoined");
        Assert.Equal(StartingTokens - Cup.FeeAmount, Tokens(client));

        var started = FillSeats(client);
        var id = started.Get<Guid>(Keys.ActiveTournamentID);

        for (var round = 1; round <= TournamentCatalog.Rounds; round++)
        {
            var bracket = AwaitRound(client, round);
            // The field halves with each round, and the shift counts the games left: eight seats,
            // for example, would give 4, 2 and 1 games in rounds 1, 2 and 3.
            Assert.Equal(TournamentCatalog.Seats >> round, Matchups(bracket, round).Count());
            // A player who signs in again now is sent back to the tournament.
            Assert.Equal(
                id,
                Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
            );
            // The player's game is found only once the opening of the round has passed, and
            // WinOwnGame waits for that message.
            time.Advance(TournamentBoard.RoundOpening);
            WinOwnGame(client);
            // The player's own game is over at once, but the round closes only when the other
            // tables are done too, and those take the computer's playing time.
            time.Advance(TournamentBoard.ComputerGame);
            // No pause follows the last round, so awaiting the next one there would fail.
            if (round < TournamentCatalog.Rounds)
            {
                var opening = client.Await("TournamentNextRoundStarting");
                Assert.Equal((Cup.SecondsBetweenRounds, false), (opening.Get<int>("countdown"), opening.Get<bool>("suppressPopup")));
                // A player who comes back during the pause is told, quietly, how much of it is left.
                const int away = 10;
                // Ten seconds of the pause pass here and the rest at the end of the turn, so that
                // together they make exactly the whole pause. The countdown in between must be
                // shorter by those ten.
                time.Advance(TimeSpan.FromSeconds(away));
                var progress = new Dictionary<string, object> { [Keys.ActiveTournamentID] = id };
                Ask(client, TournamentWire.GetTournamentInProgress, "TournamentsInProgressData", progress);
                var pause = client.Await("TournamentNextRoundStarting");
                Assert.Equal((Cup.SecondsBetweenRounds - away, true), (pause.Get<int>("countdown"), pause.Get<bool>("suppressPopup")));
                time.Advance(TimeSpan.FromSeconds(Cup.SecondsBetweenRounds - away));
            }
        }

        var completed = client.AwaitNotification("TournamentCompleted");
        Assert.Equal(client.AccountId, completed.Get<JsonElement[]>("finalStandings")[0].GetProperty("accountID").GetGuid());
        var prizes = completed.Get<JsonElement[]>("prizes").Select(prize => prize.GetProperty("rewardAmount").GetInt32());
        Assert.Equal([600, 3 * TournamentWire.TokensPerWin], prizes);
        // The balance is traced in full: the fee goes out, then come the 600 of the first prize,
        // the tournament's tokens for three wins, and the tokens that any match won pays, three
        // times. A prize or a fee booked twice would show here.
        Assert.Equal(StartingTokens - Cup.FeeAmount + 600 + 3 * TournamentWire.TokensPerWin + 3 * Match.WinTokens, Tokens(client));
        // Two amounts are paid, yet they stand in one row, the record of this one player's prize.
        Assert.Equal(1, Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM tournament_prizes")));

        Assert.Equal(
            Guid.Empty,
            Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
        );
        var history = Ask(client, TournamentWire.GetTournamentHistoryForUser, "TournamentHistoryList")
            .Get<JsonElement[]>("tournamentHistoryList");
        Assert.Equal(id, Assert.Single(history).GetProperty(Keys.ActiveTournamentID).GetGuid());
        // The standings wait in the inbox until the player has seen them.
        var waiting = client.Ask(NoticeWire.GetNotifications, "NotificationsRequested").Get<JsonElement[]>("notificationList");
        // The payload is a string that holds JSON, so the message's name is looked for with its
        // quotes, which keeps a longer name from matching.
        Assert.Contains(
            waiting,
            held => held.GetProperty("payload").GetString()!.Contains("\"TournamentCompleted\"", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Leaving_the_queue_gives_the_fee_back_and_sends_the_simulated_players_home()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        Join(client, "TournamentQueueJoined");
        // One wait for a seat brings one simulated player, which makes two in the queue with the
        // person. The loop reads past the earlier status messages and stops at that size, so the
        // leave below is sure to find a simulated player to send home.
        time.Advance(Server.Options.TournamentSeatWait);
        while (client.Await("TournamentQueueStatus").Get<int>("size") != 2) { }

        var cup = new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id };
        Assert.Equal(Cup.Id, Ask(client, TournamentWire.LeaveTournamentQueue, "TournamentQueueLeft", cup).Get<Guid>(Keys.TournamentID));
        Assert.Equal(StartingTokens, Tokens(client));
        Assert.Empty(Server.Change(() => Server.Service<TournamentBoard>().Queue(Cup.Id)));
        // A second leave finds no seat. It has to be refused and must not give the fee back again,
        // which the balance after it shows.
        Ask(client, TournamentWire.LeaveTournamentQueue, "TournamentQueueLeftFailed", cup);
        Assert.Equal(StartingTokens, Tokens(client));
    }

    /// <summary>
    /// Both decks are refused with the same answer but for different reasons: one is ready-made,
    /// the other holds a card that the account does not own. A deck that fits is then accepted, so
    /// the refusals are due to the decks and not to the cup or the balance.
    /// </summary>
    [Fact]
    public void The_unlimited_cup_refuses_a_ready_made_deck_and_a_deck_of_the_players_own_with_a_card_the_player_lacks()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var theme = Server.PlayableDeck(client);
        Assert.True(theme.IsThemeDeck);
        var borrowed = Server.Change(() =>
        {
            var owned = Server.Service<Inventory>().CountsOf(client.AccountId).Select(count => count.ArchetypeID).ToHashSet();
            var lacking = Server.Catalog.Cards.First(card => card is Content.Cards.CreatureCard && !owned.Contains(card.Id)).Id;
            // The last card of the ready-made deck's main pile gives way to the lacking one. The
            // pile keeps its size, and the deck is saved as the player's own, so the card not
            // owned is what is left to refuse.
            var deck = Deck.Of("Borrowed", new(), DeckWire.MainPile, [.. theme.Piles[DeckWire.MainPile][..^1], lacking]);
            Server.Service<DeckShelf>().Save(client.AccountId, deck);
            return deck.DeckID;
        });

        foreach (var refused in new[] { theme.DeckID, borrowed })
        {
            var body = new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id, [Keys.DeckID] = refused };
            Ask(client, TournamentWire.JoinTournament, "JoinTournamentFailedInvalidDeck", body);
        }
        Assert.Equal(StartingTokens, Tokens(client));
        Join(client, "TournamentQueueJoined");
        // The clock has not moved since the join, so no simulated player has sat down and the
        // person's entry is the only one in the queue.
        var entered = Server.Change(() => Server.Service<TournamentBoard>().Queue(Cup.Id).Single().Person!.Record!);
        Assert.Equal((OwnDeckName, false), (entered.DeckName, entered.IsThemeDeck));
    }

    [Fact]
    public void The_open_for_ready_made_decks_takes_one_and_refuses_the_players_own_copy_of_it()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var open = TournamentCatalog.Offers[1];
        var join = (Guid deck) => new Dictionary<string, object> { [Keys.TournamentID] = open.Id, [Keys.DeckID] = deck };

        // The refusal comes first and must leave nothing behind, since the same account then joins
        // the same tournament with the ready-made deck.
        Ask(client, TournamentWire.JoinTournament, "JoinTournamentFailedInvalidDeck", join(DeckOf(client)));
        Ask(client, TournamentWire.JoinTournament, "TournamentQueueJoined", join(Server.PlayableDeck(client).DeckID));
    }

    /// <summary>
    /// The deck saved on the shelf differs by one card from the one that came with it. The test
    /// follows it through the queue into the real match and compares the cards there with the
    /// unchanged deck, read before the exchange.
    /// </summary>
    [Fact]
    public void A_ready_made_deck_that_has_won_cards_plays_the_open_as_it_came_from_the_shelf()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var shelved = Server.PlayableDeck(client);
        // The deck as a win against the first trainer leaves it: one card of the trainer's in the place of one of its own.
        var trainers = ScenarioHandlers.DeckOf(Server.Catalog, ScenarioHandlers.TrainerIds(1)[0])!.Cards;
        var (taken, given) = ChallengeDeckUnlocks.Choose([.. shelved.Cards.Select(Server.Catalog.FindCard)!], trainers)!.Value;
        var own = shelved.Piles[DeckWire.MainPile];
        var index = Array.IndexOf(own, given.Id);
        // Cuts out one copy of the card given up and puts the won one at the end: from A, B, C
        // with B at index 1 and T won comes A, C, T. Further copies of the same card stay.
        var piles = new Dictionary<string, Guid[]> { [DeckWire.MainPile] = [.. own[..index], .. own[(index + 1)..], taken.Id] };
        Server.Change(() =>
        {
            // The won card is granted before the deck with it is saved, so the player owns what
            // the deck holds.
            Server.Service<Inventory>().Grant(client.AccountId, [taken.Id], tradable: false);
            Server.Service<DeckShelf>().Save(client.AccountId, (shelved with { Piles = piles }).With(AttributeIds.Int201360, 2));
        });

        var open = new Dictionary<string, object> { [Keys.TournamentID] = TournamentCatalog.Offers[1].Id, [Keys.DeckID] = shelved.DeckID };
        Ask(client, TournamentWire.JoinTournament, "TournamentQueueJoined", open);
        FillSeats(client);
        time.Advance(TournamentBoard.RoundOpening);
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;
        // Side 0 is the person's, as the computer sits at 1. Both lists are sorted, since the
        // order of the cards does not matter here, while the number of copies of each still does.
        Assert.Equal(shelved.Cards.Order(), match.Game.Sides[0].AllCards.Select(card => card.Card.Id).Order());
    }

    [Fact]
    public void An_entry_that_cannot_be_paid_is_refused_with_the_reason_that_makes_the_client_forget_its_balances()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        // The deck is one of the player's own, so that the fee, which a new guest cannot pay, is
        // what the entry fails on.
        var refused = Ask(
            client,
            TournamentWire.JoinTournament,
            "JoinTournamentFailed",
            new Dictionary<string, object> { [Keys.TournamentID] = TournamentCatalog.Offers[2].Id, [Keys.DeckID] = DeckOf(client) }
        );
        Assert.Equal(TournamentWire.CannotPayFee, refused.Get<JsonElement>("reason").GetProperty("id").GetString());
        // A refused entry must not hold a seat either.
        Assert.Empty(Server.Change(() => Server.Service<TournamentBoard>().Queue(TournamentCatalog.Offers[2].Id)));
    }

    [Fact]
    public void Each_listed_tournament_is_named_and_described_in_the_players_language_as_well_as_in_english()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var listed = Ask(client, TournamentWire.GetAvailableTournaments, "AvailableTournamentList").Get<JsonElement[]>("tournamentList");

        var cup = listed.Single(offer => offer.GetProperty("tournamentID").GetGuid() == Cup.Id);
        var words = cup.GetProperty("il8nDescription").GetProperty("bundle");
        Assert.StartsWith("Bring any deck", cup.GetProperty("description").GetString());
        // The plain description, outside the bundle of languages, is the English one.
        Assert.Equal(cup.GetProperty("description").GetString(), words.GetProperty("en_US").GetString());
        Assert.StartsWith("Приходите с любой", words.GetProperty("ru_RU").GetString());
        var names = cup.GetProperty("il8nName").GetProperty("bundle");
        Assert.Equal(
            ("Lantern Cup", "Lantern Cup", "Кубок Фонаря"),
            (cup.GetProperty("name").GetString(), names.GetProperty("en_US").GetString(), names.GetProperty("ru_RU").GetString())
        );
        // Each tournament has a name of its own in each language.
        foreach (var locale in new[] { "en_US", "ru_RU" })
            Assert.Equal(
                listed.Length,
                listed
                    .Select(offer => offer.GetProperty("il8nName").GetProperty("bundle").GetProperty(locale).GetString())
                    .Distinct()
                    .Count()
            );
    }

    [Fact]
    public void While_the_tournaments_are_closed_they_are_listed_as_inactive_and_none_can_be_joined()
    {
        // A second server with a folder and ports of its own, on the same stepped clock. The
        // helpers Join, Tokens and DeckOf speak to the base class's server, so here the deck, the
        // queue and the balance are read through the closed one.
        using var closed = new TestServer(options => options with { Time = time, TournamentsOpen = false });
        using var client = WireClient.AsGuest(closed);
        client.AwaitGreetings();
        var listed = Ask(client, TournamentWire.GetAvailableTournaments, "AvailableTournamentList").Get<JsonElement[]>("tournamentList");
        Assert.Equal(TournamentCatalog.Offers.Count, listed.Length);
        Assert.All(listed, offer => Assert.False(offer.GetProperty("active").GetBoolean()));

        // Any deck with a main pile will do: this refusal is the general one, not the one for an
        // invalid deck.
        var deck = closed.Server.Change(() =>
            closed.Server.Service<DeckShelf>().Of(client.AccountId).First(each => each.Piles.ContainsKey(DeckWire.MainPile)).DeckID
        );
        var body = new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id, [Keys.DeckID] = deck };
        Ask(client, TournamentWire.JoinTournament, "JoinTournamentFailed", body);
        Assert.Empty(closed.Server.Change(() => closed.Server.Service<TournamentBoard>().Queue(Cup.Id)));
        Assert.Equal(
            StartingTokens,
            closed.Server.Change(() => closed.Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens))
        );
    }

    [Fact]
    public void A_fee_is_taken_once_when_the_connection_drops_in_the_queue_and_the_player_joins_again()
    {
        // The name is what makes the two clients one account. Leaving the block drops the
        // connection without leaving the queue, so the seat and the fee paid for it remain.
        using (var first = WireClient.Named(Host, "Rowan"))
        {
            first.AwaitGreetings();
            Join(first, "TournamentQueueJoined");
            Assert.Equal(StartingTokens - Cup.FeeAmount, Tokens(first));
        }

        using var again = WireClient.Named(Host, "Rowan");
        again.AwaitGreetings();
        Join(again, "TournamentQueueJoined");
        Assert.Equal(StartingTokens - Cup.FeeAmount, Tokens(again));
        // Simulated players are left out of the count: just one entry may belong to a person,
        // however often that person joined.
        Assert.Single(Server.Change(() => Server.Service<TournamentBoard>().Queue(Cup.Id)), entry => !entry.IsComputer);
    }

    /// <summary>
    /// The bracket lists its games with the number of their round, so those of one round have to be
    /// picked out before they are counted.
    /// </summary>
    private static IEnumerable<JsonElement> Matchups(JsonElement bracket, int round) =>
        bracket.GetProperty("matchups").EnumerateArray().Where(game => game.GetProperty("round").GetInt32() == round);

    private Guid DeckOf(WireClient client) => Server.OwnDeck(client);
}
