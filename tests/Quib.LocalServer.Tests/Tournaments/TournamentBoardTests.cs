using System.Text.Json;
using Quib.Content.Products;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Commerce;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Scenarios;
using Quib.LocalServer.Tests.Matches;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// A player alone joins a tournament: simulated players fill the seats, the computer plays their tables, and the player's own
/// games are real ones. The fee is taken once and the prize paid once.
/// </summary>
public sealed partial class TournamentBoardTests : SteppedServerTest
{
    private const int StartingTokens = 1500;
    private const int ComputerSeat = 1;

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
        using (var before = WireClient.AsGuest(Host))
        {
            before.AwaitGreetings();
            Join(before, "TournamentQueueJoined");
        }
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();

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
        Assert.Equal(StartingTokens, Tokens(client));
        Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament");
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "TournamentQueueJoined");
    }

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
            Assert.Equal(TournamentCatalog.Seats >> round, Matchups(bracket, round).Count());
            // A player who signs in again now is sent back to the tournament.
            Assert.Equal(
                id,
                Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
            );
            time.Advance(TournamentBoard.RoundOpening);
            WinOwnGame(client);
            time.Advance(TournamentBoard.ComputerGame);
            if (round < TournamentCatalog.Rounds)
            {
                var opening = client.Await("TournamentNextRoundStarting");
                Assert.Equal((Cup.SecondsBetweenRounds, false), (opening.Get<int>("countdown"), opening.Get<bool>("suppressPopup")));
                // A player who comes back during the pause is told, quietly, how much of it is left.
                const int away = 10;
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
        Assert.Equal([600, 3 * TournamentCatalog.TokensPerWin], prizes);
        Assert.Equal(StartingTokens - Cup.FeeAmount + 600 + 3 * TournamentCatalog.TokensPerWin + 3 * Match.WinTokens, Tokens(client));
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
        time.Advance(Server.Options.TournamentSeatWait);
        while (client.Await("TournamentQueueStatus").Get<int>("size") != 2) { }

        var cup = new Dictionary<string, object> { [Keys.TournamentID] = Cup.Id };
        Assert.Equal(Cup.Id, Ask(client, TournamentWire.LeaveTournamentQueue, "TournamentQueueLeft", cup).Get<Guid>(Keys.TournamentID));
        Assert.Equal(StartingTokens, Tokens(client));
        Assert.Empty(Server.Change(() => Server.Service<TournamentBoard>().Queue(Cup.Id)));
        Ask(client, TournamentWire.LeaveTournamentQueue, "TournamentQueueLeftFailed", cup);
        Assert.Equal(StartingTokens, Tokens(client));
    }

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

        Ask(client, TournamentWire.JoinTournament, "JoinTournamentFailedInvalidDeck", join(DeckOf(client)));
        Ask(client, TournamentWire.JoinTournament, "TournamentQueueJoined", join(Server.PlayableDeck(client).DeckID));
    }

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
        var piles = new Dictionary<string, Guid[]> { [DeckWire.MainPile] = [.. own[..index], .. own[(index + 1)..], taken.Id] };
        Server.Change(() =>
        {
            Server.Service<Inventory>().Grant(client.AccountId, [taken.Id], tradable: false);
            Server.Service<DeckShelf>().Save(client.AccountId, (shelved with { Piles = piles }).With(AttributeIds.Int201360, 2));
        });

        var open = new Dictionary<string, object> { [Keys.TournamentID] = TournamentCatalog.Offers[1].Id, [Keys.DeckID] = shelved.DeckID };
        Ask(client, TournamentWire.JoinTournament, "TournamentQueueJoined", open);
        FillSeats(client);
        time.Advance(TournamentBoard.RoundOpening);
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;
        Assert.Equal(shelved.Cards.Order(), match.Game.Sides[0].AllCards.Select(card => card.Card.Id).Order());
    }

    [Fact]
    public void An_entry_that_cannot_be_paid_is_refused_with_the_reason_that_makes_the_client_forget_its_balances()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var refused = Ask(
            client,
            TournamentWire.JoinTournament,
            "JoinTournamentFailed",
            new Dictionary<string, object> { [Keys.TournamentID] = TournamentCatalog.Offers[2].Id, [Keys.DeckID] = DeckOf(client) }
        );
        Assert.Equal(TournamentWire.CannotPayFee, refused.Get<JsonElement>("reason").GetProperty("id").GetString());
        Assert.Empty(Server.Change(() => Server.Service<TournamentBoard>().Queue(TournamentCatalog.Offers[2].Id)));
    }

    [Fact]
    public void Each_listed_tournament_is_described_in_the_players_language_as_well_as_in_english()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var listed = Ask(client, TournamentWire.GetAvailableTournaments, "AvailableTournamentList").Get<JsonElement[]>("tournamentList");

        var cup = listed.Single(offer => offer.GetProperty("name").GetString() == Cup.Name);
        var words = cup.GetProperty("il8nDescription").GetProperty("bundle");
        Assert.StartsWith("Bring any deck", cup.GetProperty("description").GetString());
        Assert.Equal(cup.GetProperty("description").GetString(), words.GetProperty("en_US").GetString());
        Assert.StartsWith("Приходите с любой", words.GetProperty("ru_RU").GetString());
    }

    [Fact]
    public void While_the_tournaments_are_closed_they_are_listed_as_inactive_and_none_can_be_joined()
    {
        using var closed = new TestServer(options => options with { Time = time, TournamentsOpen = false });
        using var client = WireClient.AsGuest(closed);
        client.AwaitGreetings();
        var listed = Ask(client, TournamentWire.GetAvailableTournaments, "AvailableTournamentList").Get<JsonElement[]>("tournamentList");
        Assert.Equal(TournamentCatalog.Offers.Count, listed.Length);
        Assert.All(listed, offer => Assert.False(offer.GetProperty("active").GetBoolean()));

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
        Assert.Single(Server.Change(() => Server.Service<TournamentBoard>().Queue(Cup.Id)), entry => !entry.IsComputer);
    }

    [Fact]
    public void A_won_tournament_puts_the_champion_and_the_simulated_players_of_its_bracket_on_the_week_board_with_their_points()
    {
        using var client = WireClient.Named(Host, "Rowan");
        client.AwaitGreetings();
        var drawn = SimulatedLines();
        Join(client, "TournamentQueueJoined");
        FillSeats(client);
        for (var round = 1; round <= TournamentCatalog.Rounds; round++)
        {
            AwaitRound(client, round);
            time.Advance(TournamentBoard.RoundOpening);
            WinOwnGame(client);
            time.Advance(TournamentBoard.ComputerGame);
            if (round < TournamentCatalog.Rounds)
                time.Advance(TimeSpan.FromSeconds(Cup.SecondsBetweenRounds));
        }
        client.AwaitNotification("TournamentCompleted");

        var boards = new Dictionary<string, object> { [Keys.BoardNames] = new[] { TournamentWire.WeeklyBoard } };
        var own = Ask(client, TournamentWire.GetUsersRank, "LeaderBoardUserRank", boards)
            .Get<JsonElement>("entries")
            .GetProperty(TournamentWire.WeeklyBoard);
        Assert.Equal(10, own.GetProperty("score").GetDouble());
        Assert.Equal("1", own.GetProperty("attributes").GetProperty(TournamentWire.TieBreakers.Firsts).GetString());

        var around = new Dictionary<string, object>(boards) { [Keys.Above] = 7, [Keys.Below] = 7 };
        var view = Ask(client, TournamentWire.GetUserRankingView, "LeaderBoardUserRankings", around)
            .Get<JsonElement>("entries")
            .GetProperty(TournamentWire.WeeklyBoard)
            .EnumerateArray()
            .ToList();
        // The eight simulated players and the champion.
        Assert.Equal(SimulatedPlayers.Roster.Count + 1, view.Count);
        Assert.Contains(view, entry => entry.GetProperty("accountID").GetGuid() == client.AccountId);
        Assert.Equal([.. Enumerable.Range(1, view.Count)], view.Select(entry => entry.GetProperty("rank").GetInt32()));
        var scores = view.Select(entry => entry.GetProperty("score").GetDouble()).ToList();
        Assert.Equal(scores.OrderDescending(), scores);

        // The seven simulated players of the bracket add their places to the week's drawn points: the finalist its second place,
        // the two semi-finalists theirs; the one left out of the bracket stands as drawn.
        var after = SimulatedLines();
        var gained = drawn.Keys.Select(name => after[name].Points - drawn[name].Points).Order();
        Assert.Equal([0, 1, 1, 1, 1, 3, 3, 6], gained);
        Assert.Equal(drawn.Values.Sum(line => line.Seconds) + 1, after.Values.Sum(line => line.Seconds));
        Assert.Equal(drawn.Values.Sum(line => line.Thirds) + 2, after.Values.Sum(line => line.Thirds));
        Assert.Equal(drawn.Values.Sum(line => line.Firsts), after.Values.Sum(line => line.Firsts));
    }

    /// <summary>
    /// Week after week, a simulated player's points are those of the places that its line shows, each tournament below the
    /// semi-finals adding its one point, as a person's are: no line shows a first place with fewer points than a first place earns.
    /// </summary>
    [Fact]
    public void The_simulated_players_drawn_points_on_the_week_board_are_those_of_their_places()
    {
        var monday = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero);
        for (var week = 0; week < 26; week++)
        {
            var start = monday.AddDays(7 * week);
            foreach (var line in Server.Change(() => Server.Service<TournamentLeaderboards>().WeekFrom(start)))
            {
                var ofPlaces =
                    line.Firsts * TournamentLeaderboards.PointsOf(1)
                    + line.Seconds * TournamentLeaderboards.PointsOf(2)
                    + line.Thirds * TournamentLeaderboards.PointsOf(3);
                Assert.True(
                    line.Points >= ofPlaces && line.Points > 0,
                    $"In the week of {start:yyyy-MM-dd} {line.Name} has {line.Points} points for {line.Firsts} first, {line.Seconds} second and {line.Thirds} semi-final places."
                );
            }
        }
    }

    /// <summary>The simulated players' lines on this week's board, by name.</summary>
    private Dictionary<string, TournamentLeaderboards.Standing> SimulatedLines() =>
        Server.Change(() =>
            Server
                .Service<TournamentLeaderboards>()
                .Week()
                .Where(line => SimulatedPlayers.Roster.Any(member => member.Name == line.Name))
                .ToDictionary(line => line.Name)
        );

    [Fact]
    public void The_top_of_the_board_comes_after_the_reward_tables_of_the_week_and_the_month_which_say_when_they_end()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        client.Send(TournamentWire.GetLeaderBoardRankings);
        var weekly = client.Await("QuibWeeklyLeaderboardRewards");
        // The stepped clock starts on a Thursday; the week ends on the Monday after, the month on its last day.
        Assert.Equal(new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), weekly.Get<long>("endDate"));
        Assert.Equal(3, weekly.Get<JsonElement>("current").GetProperty("rankRewards").GetArrayLength());
        var monthly = client.Await("QuibMonthlyLeaderboardRewards");
        Assert.Equal(new DateTimeOffset(2026, 2, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), monthly.Get<long>("endDate"));
        var top = client.Await("LeaderBoardRankings").Get<JsonElement>("entries").GetProperty(TournamentWire.WeeklyBoard);
        Assert.Equal(8, top.GetArrayLength());
    }

    [Fact]
    public void Last_weeks_champion_is_paid_the_top_tier_once_with_a_notice_of_the_rank_and_the_reputation()
    {
        using var client = WireClient.Named(Host, "Rowan");
        client.AwaitGreetings();
        // Three won tournaments in the week before the clock's, more points than any simulated player draws.
        var lastWeek = new DateTimeOffset(2025, 12, 24, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Server.Change(() =>
        {
            for (var cup = 0; cup < 3; cup++)
                Server.Store.Execute("INSERT INTO tournament_places VALUES ($1, $2, $3, 1)", client.AccountId, Guid.NewGuid(), lastWeek);
        });
        int owned() => Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM items WHERE owner = $1", client.AccountId));
        var before = owned();

        client.Send(TournamentWire.GetLeaderBoardRankings);
        var notice = client.Await("Notification");
        var payload = JsonDocument.Parse(notice.Get<string>("payload")).RootElement;
        Assert.Equal("WeeklyLeaderboardRewards", payload.GetProperty("name").GetString());
        var body = payload.GetProperty("value");
        Assert.Equal((1, 30), (body.GetProperty("rank").GetInt32(), body.GetProperty("tournamentRep").GetInt32()));
        Assert.Equal(4, body.GetProperty("archIDs").GetArrayLength());
        client.Await("LeaderBoardRankings");
        // The same thirty points are last month's reputation too, which pays its own tier beside the week's four rewards.
        Assert.Equal(before + 5, owned());

        // Asked again, as after signing in anew, the week is not paid twice.
        client.Send(TournamentWire.GetLeaderBoardRankings);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "Notification");
        Assert.Equal(before + 5, owned());
    }

    [Fact]
    public void The_sleeve_that_the_boards_pay_is_one_that_a_new_account_does_not_own_and_the_shop_does_not_sell()
    {
        using var client = WireClient.Named(Host, "Rowan");
        client.AwaitGreetings();
        var (silver, threshold) = Server.Change(() =>
        {
            var boards = Server.Service<TournamentLeaderboards>();
            return (
                boards.ReputationTiers(0).Single(tier => tier.Title == TournamentWire.MonthlyTiers.Silver).Reward,
                Assert.Single(Assert.Single(boards.RewardTiers(0).Thresholds).Rewards)
            );
        });

        Assert.Equal(silver, threshold);
        Assert.IsType<Sleeve>(Server.Catalog.FindProduct(silver));
        var owned = Server.Change(() => Server.Service<Inventory>().CountsOf(client.AccountId));
        Assert.Contains(owned, count => Server.Catalog.FindProduct(count.ArchetypeID) is Sleeve);
        Assert.DoesNotContain(owned, count => count.ArchetypeID == silver);
        Assert.DoesNotContain(Server.Service<ShopCatalogue>().Listings, listing => listing.Product.Id == silver);
    }

    [Fact]
    public void A_new_account_starts_having_seen_the_notices_of_the_new_week_and_month_since_it_saw_none_end()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var settings = Server.Change(() => Server.Service<AccountBook>().SettingsOf(client.AccountId));
        Assert.Equal(1, settings[TournamentWire.WeeklyRolloverSeenSetting]);
        Assert.Equal(1, settings[TournamentWire.MonthlyRolloverSeenSetting]);
    }

    [Theory]
    // Final places of the player's tournaments last month, and the tier that they pay: the most reputation first.
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, TournamentWire.MonthlyTiers.Gold)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, TournamentWire.MonthlyTiers.Silver)]
    [InlineData(new[] { 1, 1, 1 }, TournamentWire.MonthlyTiers.Silver)]
    [InlineData(new[] { 1, 1 }, TournamentWire.MonthlyTiers.Bronze)]
    [InlineData(new[] { 8, 8, 8 }, null)]
    public void Last_months_reputation_pays_the_highest_tier_reached_once_with_a_notice_of_the_tier_and_the_reputation(
        int[] places,
        string? tier
    )
    {
        using var client = WireClient.Named(Host, "Wren");
        client.AwaitGreetings();
        // Early December, so that last week's board pays nothing, and one tournament in January that counts for no month paid yet.
        var december = new DateTimeOffset(2025, 12, 3, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var january = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Server.Change(() =>
        {
            foreach (var place in places)
                Server.Store.Execute(
                    "INSERT INTO tournament_places VALUES ($1, $2, $3, $4)",
                    client.AccountId,
                    Guid.NewGuid(),
                    december,
                    place
                );
            Server.Store.Execute("INSERT INTO tournament_places VALUES ($1, $2, $3, 1)", client.AccountId, Guid.NewGuid(), january);
        });
        List<Guid> owned() =>
            Server.Change(() =>
                Server.Store.Query("SELECT archetype FROM items WHERE owner = $1", row => Guid.Parse(row.GetString(0)), client.AccountId)
            );
        var before = owned();
        var boards = Server.Change(() => Server.Service<TournamentLeaderboards>());
        var reached = Server.Change(() => boards.ReputationTiers(2025 * 12 + 12).FirstOrDefault(candidate => candidate.Title == tier));

        client.Send(TournamentWire.GetLeaderBoardRankings);
        var messages = client.RoundTrip();
        client.Await("LeaderBoardRankings");
        var notices = messages
            .Where(message => message.Name == "Notification")
            .Select(message => JsonDocument.Parse(message.Get<string>("payload")).RootElement)
            .ToList();
        if (reached is null)
        {
            Assert.Empty(notices);
            Assert.Equal(before.Count, owned().Count);
            return;
        }
        var notice = Assert.Single(notices);
        Assert.Equal("MonthlyLeaderboardRewards", notice.GetProperty("name").GetString());
        var body = notice.GetProperty("value");
        Assert.Equal(places.Sum(TournamentLeaderboards.PointsOf), body.GetProperty("tournamentRep").GetInt32());
        Assert.Equal([reached.Reward], body.GetProperty("archIDs").EnumerateArray().Select(id => id.GetGuid()));
        Assert.Contains(tier!, body.GetProperty("tier").GetRawText(), StringComparison.Ordinal);
        var paid = owned();
        Assert.Equal(before.Count + 1, paid.Count);
        int copies(List<Guid> items) => items.Count(item => item == reached.Reward);
        Assert.Equal(copies(before) + 1, copies(paid));

        // Asked again, as after signing in anew, the month is not paid twice.
        client.Send(TournamentWire.GetLeaderBoardRankings);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "Notification");
        Assert.Equal(paid.Count, owned().Count);
    }

    private static IEnumerable<JsonElement> Matchups(JsonElement bracket, int round) =>
        bracket.GetProperty("matchups").EnumerateArray().Where(game => game.GetProperty("round").GetInt32() == round);

    private static JsonElement AwaitRound(WireClient client, int round)
    {
        while (true)
        {
            var bracket = client.Await("TournamentRoundUpdated").Get<JsonElement>("tournamentData");
            if (bracket.GetProperty("currentRound").GetInt32() == round)
                return bracket;
        }
    }

    private Incoming FillSeats(WireClient client) => client.FillSeats(Server, time);

    private void WinOwnGame(WireClient client) => EndOwnGame(client, conceding: ComputerSeat);

    private void LoseOwnGame(WireClient client) => EndOwnGame(client, conceding: 1 - ComputerSeat);

    // The player comes to the board of the game found, and one side gives it up.
    private void EndOwnGame(WireClient client, int conceding)
    {
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = game });
        client.RoundTrip();
        Server.Change(() => Server.Service<MatchList>().Find(game)!.Game.Concede(conceding));
    }

    private void Join(WireClient client, string answer) => client.JoinCup(Server, answer);

    private Guid DeckOf(WireClient client) => Server.OwnDeck(client);

    private int Tokens(WireClient client)
    {
        client.RoundTrip();
        return Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens));
    }

    private static Incoming Ask(WireClient client, string request, string answer, object? body = null) =>
        client.Ask(request, answer, body ?? new { });
}
