/*
 * Drives the versus queue through guest clients and a clock that the tests advance. A client
 * joins, and either a second client or the end of the lone wait brings MatchFound, whose game id,
 * players and options the tests follow to the board and on to GameCompletedMessage. State on the
 * server is read and changed inside Server.Change, and a round trip comes before checks that a
 * message is absent or that the server's state has moved. The choice of a simulated player by
 * rating and the rating arithmetic are tested directly, without a client.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Daily;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// The versus queue sets two waiting players against each other, and a player who waits alone against a simulated player, whose
/// game counts as one between two people.
/// </summary>
public sealed class VersusQueueTests : SteppedServerTest
{
    /// <summary>
    /// Join and Request both use this one queue, so the clients of a test can meet in it.
    /// </summary>
    private const string Queue = MatchWire.Queues.VersusPrefix + "Modified";

    [Fact]
    public void A_player_alone_in_the_queue_meets_a_simulated_player_after_the_wait_and_the_game_is_told_as_one_between_people()
    {
        using var client = WireClient.AsGuest(Host);
        var entered = Join(client);
        Assert.Equal((int)Server.Options.LoneQueueWait.TotalSeconds, entered.Get<int>("estimatedWaitTime"));
        // One second short of the wait nothing may come; the second added below completes it
        // exactly, which pins the moment of pairing from both sides.
        time.Advance(Server.Options.LoneQueueWait - TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "MatchFound");

        time.Advance(TimeSpan.FromSeconds(1));
        var found = client.Await("MatchFound");
        var opponent = found.Get<Guid[]>("players").Single(player => player != client.AccountId);
        var options = found.Get<Dictionary<string, string>>("gameOptions");
        // A key found here would give the computer away; it is passed as the message too, so a
        // failure names it.
        foreach (var computerMark in new[] { GameOptionKeys.TrainerName, GameOptionKeys.OpponentIndex, GameOptionKeys.Practice })
            Assert.False(options.ContainsKey(computerMark), computerMark);
        // Still, no one can befriend a player whom the computer plays.
        Assert.Equal(GameOptionKeys.On, options[GameOptionKeys.ComputerPlayedOpponent]);
        var name = options[string.Format(GameOptionKeys.AvatarNamePattern, opponent)];
        // The name in the options leads to the roster entry, and that entry's rating and outfit
        // are what the other options must agree with.
        var member = Assert.Single(SimulatedPlayers.Roster, member => member.Name == name);
        Assert.Equal(opponent, Server.Change(() => Server.Service<AccountBook>().Named(name)));
        Assert.Equal(member.Rating.ToString(), options[string.Format(GameOptionKeys.RatingPattern, opponent)]);
        Assert.Equal(VersusRecords.StartingRating.ToString(), options[string.Format(GameOptionKeys.RatingPattern, client.AccountId)]);
        // The avatar travels as one string of ids parted by commas, and the order of the outfit
        // counts in the comparison.
        var worn = options[string.Format(GameOptionKeys.AvatarPattern, opponent)].Split(',').Select(Guid.Parse);
        Assert.Equal(SimulatedPlayers.Outfit(member).Select(item => item.Id), worn);

        // On the board the opponent is no computer, and at the end the result names none.
        var gameId = found.Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var state = client.Await("SequenceMessage").Get<JsonElement>("msg").GetRawText();
        // This searches raw JSON, so it depends on the value following the name directly. The
        // second check shows that the attribute is there in that very form, without which the
        // first could pass on a mere change of format.
        Assert.DoesNotContain($"\"name\":{AttributeIds.IsNPC},\"value\":true", state, StringComparison.Ordinal);
        Assert.Contains($"\"name\":{AttributeIds.IsNPC},\"value\":false", state, StringComparison.Ordinal);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // Side 1 is the opponent's, so its concession makes the client the winner.
        Server.Change(() => match.Game.Concede(1));
        var completed = client.Await("GameCompletedMessage");
        var parameters = completed.Get<Dictionary<string, string>>("additionalParameters");
        Assert.False(parameters.ContainsKey(MatchResultWire.ComputerName));
        Assert.True(parameters.ContainsKey(string.Format(MatchResultWire.DeckPattern, opponent)));

        // Both standings move, and the win is a step along the daily trail.
        var moved = VersusRecords.Moved(VersusRecords.StartingRating, member.Rating);
        var records = Server.Service<VersusRecords>();
        // The middle value equals the rating held before the game, and the last is 1 for the
        // winner and 0 for the loser.
        Assert.Equal(
            new(VersusRecords.StartingRating + moved, VersusRecords.StartingRating, 1),
            Server.Change(() => records.Of(client.AccountId))
        );
        Assert.Equal(new(member.Rating - moved, member.Rating, 0), Server.Change(() => records.Of(opponent)));
        Assert.Equal(1, Server.Change(() => Server.Service<DailyTrail>().ProgressOf(client.AccountId).Wins));
    }

    [Fact]
    public void Two_players_in_one_queue_meet_each_other_and_the_game_starts_once_both_have_the_board()
    {
        using var first = WireClient.AsGuest(Host, "device-a");
        using var second = WireClient.AsGuest(Host, "device-b");
        Join(first);
        Join(second);
        var found = new[] { first.Await("MatchFound"), second.Await("MatchFound") };
        var gameId = found[0].Get<Guid>("gameID");
        Assert.Equal(gameId, found[1].Get<Guid>("gameID"));
        // Whoever joined first is named first, so the order of the two joins above matters.
        Assert.Equal([first.AccountId, second.AccountId], found[0].Get<Guid[]>("players"));
        Assert.False(found[0].Get<Dictionary<string, string>>("gameOptions").ContainsKey(GameOptionKeys.TrainerName));
        // The wait runs out without a second game.
        time.Advance(Server.Options.LoneQueueWait);
        Assert.DoesNotContain(first.RoundTrip(), message => message.Name == "MatchFound");

        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        first.Send(MatchWire.PlayerReady, new { gameID = gameId });
        // The round trip lets the server handle the first ready message; without it the check
        // below could pass only because the message had not arrived yet.
        first.RoundTrip();
        Assert.False(Server.Change(() => match.Started));
        second.Send(MatchWire.PlayerReady, new { gameID = gameId });
        second.RoundTrip();
        Assert.True(Server.Change(() => match.Started));

        first.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        // Each client is checked with the other as its opponent: both are told the same winner,
        // both get the wheel, the loser included, and each receives the other's deck.
        foreach (var (client, other) in new[] { (first, second), (second, first) })
        {
            var completed = client.Await("GameCompletedMessage");
            Assert.Equal(second.AccountId, completed.Get<Guid>("winner"));
            var rewards = completed.Get<JsonElement[]>("rewardList");
            Assert.Contains(rewards, reward => reward.GetProperty("name").GetString() == EndOfGameWire.WheelReward);
            var parameters = completed.Get<Dictionary<string, string>>("additionalParameters");
            Assert.True(parameters.ContainsKey(string.Format(MatchResultWire.DeckPattern, other.AccountId)));
        }
    }

    /// <summary>
    /// With null no mode is sent, so that case tests the default, which shows the deck just as
    /// Everybody does. FriendChallenge hides it here, since the two met in the queue.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("Everybody", true)]
    [InlineData("FriendChallenge", false)]
    [InlineData("Nobody", false)]
    public void The_end_of_a_game_shows_a_players_deck_to_the_opponent_only_as_the_player_chose_and_always_to_the_player(
        string? mode,
        bool shown
    )
    {
        using var first = WireClient.AsGuest(Host, "device-a");
        using var second = WireClient.AsGuest(Host, "device-b");
        if (mode is not null)
        {
            first.Send(DeckWire.SetDeckShareMode, new Dictionary<string, string> { [DeckWire.ShareModeKey] = mode });
            // The mode has to be in place before the game ends, so the test waits for the server
            // to have handled it.
            first.RoundTrip();
        }
        Join(first);
        Join(second);
        var gameId = first.Await("MatchFound").Get<Guid>("gameID");
        second.Await("MatchFound");

        // Neither client has reported its board ready; the result of a game resigned this early
        // still carries the decks.
        first.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        var mine = first.Await("GameCompletedMessage").Get<Dictionary<string, string>>("additionalParameters");
        var theirs = second.Await("GameCompletedMessage").Get<Dictionary<string, string>>("additionalParameters");

        var firstDeck = string.Format(MatchResultWire.DeckPattern, first.AccountId);
        var secondDeck = string.Format(MatchResultWire.DeckPattern, second.AccountId);
        // Three of the four checks hold whatever the mode: each player sees their own deck, and
        // the first sees the second's, whose mode was left alone. Only the last depends on the
        // case.
        Assert.True(mine.ContainsKey(firstDeck));
        Assert.True(mine.ContainsKey(secondDeck));
        Assert.True(theirs.ContainsKey(secondDeck));
        Assert.Equal(shown, theirs.ContainsKey(firstDeck));
    }

    [Fact]
    public void A_player_who_leaves_the_queue_meets_nobody_and_may_queue_again_but_not_twice_at_once()
    {
        using var client = WireClient.AsGuest(Host);
        Join(client);
        // A second request while the first still waits is refused, so the test awaits the refusal
        // here instead of using Join.
        Assert.Equal("MatchQueueJoinFailed", Request(client, expected: "MatchQueueJoinFailed").Name);

        client.Ask(MatchWire.CancelMatchRequest, "MatchQueueLeft");
        time.Advance(Server.Options.LoneQueueWait);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "MatchFound");
        // No message might only mean that nobody was told, so the server's list is asked as well
        // whether a match was made.
        Assert.Null(Server.Change(() => Server.Service<MatchList>().Of(client.AccountId)));

        Join(client);
        time.Advance(Server.Options.LoneQueueWait);
        Assert.NotNull(client.Await("MatchFound"));
    }

    [Fact]
    public void A_player_who_comes_back_after_leaving_while_waiting_queues_again_and_nobody_meets_the_one_who_left()
    {
        using (var gone = WireClient.AsGuest(Host, "device-a"))
        {
            Join(gone);
            // The client leaves without sending CancelMatchRequest, unlike in the test above, so
            // the queue has to forget the player because of the leaving itself.
            gone.Leave();
        }
        using var back = WireClient.AsGuest(Host, "device-a");
        // The same device name brings the same guest back. An entry still waiting from before
        // would have this request refused, as a second request is.
        Assert.Equal((int)Server.Options.LoneQueueWait.TotalSeconds, Join(back).Get<int>("estimatedWaitTime"));
        using var other = WireClient.AsGuest(Host, "device-b");
        Join(other);

        // The clock has not moved, so this game comes from pairing the two and not from the end of
        // a lone wait.
        var found = other.Await("MatchFound");

        Assert.Equal([back.AccountId, other.AccountId], found.Get<Guid[]>("players"));
    }

    [Theory]
    [InlineData(1000, "lanternkit (computer)", "MossyTrekker (computer)")]
    [InlineData(1050, "Juniper Vale (computer)", "Wickham.R (computer)")]
    [InlineData(1300, "Cassius Moor (computer)")]
    public void The_queue_finds_a_simulated_player_of_a_close_rating_or_else_the_nearest(int rating, params string[] expected)
    {
        var player = Guid.NewGuid();
        var players = Server.Service<SimulatedPlayers>();
        // The id belongs to no account; a record begun with the given rating is enough for the
        // choice of an opponent.
        Server.Change(() => Server.Service<VersusRecords>().Begin(player, rating));

        // Each draw from 0 up to the roster's count less one is tried. Sets drop order and
        // repeats, so the test shows who can be met, not how often: two names for 1000, a single
        // one for 1300.
        var found = Enumerable
            .Range(0, SimulatedPlayers.Roster.Count)
            .Select(draw => Server.Change(() => players.Opponent(player, themeDecks: false, draw)).Name)
            .ToHashSet();

        Assert.Equal(expected.ToHashSet(), found);
    }

    /// <summary>
    /// The figures fit the Elo formula with a factor of 32. Equal ratings expect half a win, so 16
    /// move; 800 beating 1200 expected about 0.09, so 32 times 0.91 gives 29, and the reverse gives
    /// 3. For 2400 against 400 the formula would round to 0, yet 1 still moves.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 16)]
    [InlineData(800, 1200, 29)]
    [InlineData(1200, 800, 3)]
    [InlineData(2400, 400, 1)]
    public void A_rating_moves_the_less_the_more_likely_the_win_was(int winner, int loser, int moved) =>
        Assert.Equal(moved, VersusRecords.Moved(winner, loser));

    /// <summary>
    /// The box that the game shows beside a player's deck, on the board and at
    /// its end: the one it is kept in, else, for a theme deck, the theme's own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_players_deck_stands_beside_the_box_it_is_kept_in_or_else_its_themes_own(bool keptInABox)
    {
        using var client = WireClient.AsGuest(Host);
        var (deck, chosen) = Server.Change(() =>
        {
            var shelf = Server.Service<DeckShelf>();
            var deck = shelf.Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile));
            // The box must look different from the theme's own, or the two cases could not be told
            // apart by the image.
            var box = Server
                .Catalog.Products.OfType<Quib.Content.Products.DeckBox>()
                .First(box => box.Image != deck.Attribute<string>(AttributeIds.BoxImage));
            // The deck is saved into the box before the client joins, so the game's options are
            // made from the deck as it is then kept. The box is returned in both cases but
            // expected only in this one.
            if (keptInABox)
                shelf.Save(client.AccountId, deck.With(AttributeIds.DeckBox, box.Id));
            return (deck, box);
        });
        Join(client);
        time.Advance(Server.Options.LoneQueueWait);

        var options = client.Await("MatchFound").Get<Dictionary<string, string>>("gameOptions");
        var theme = deck.Attribute<string>(AttributeIds.BoxImage);
        // Without an image of the theme's own, the case with no box would have nothing to fall
        // back on.
        Assert.NotNull(theme);
        Assert.Equal(keptInABox ? chosen.Image : theme, options[string.Format(GameOptionKeys.DeckImagePattern, client.AccountId)]);
        // A box named as an item is what the board shows, so a theme deck in none names none.
        Assert.Equal(
            keptInABox ? chosen.Id.ToString() : null,
            options.GetValueOrDefault(string.Format(GameOptionKeys.DeckBoxPattern, client.AccountId))
        );
    }

    /// <summary>
    /// A player who blocked another is not paired with them: each waits on, and the next player meets the one who waited.
    /// </summary>
    [Fact]
    public void Two_players_of_whom_one_blocked_the_other_are_not_set_against_each_other()
    {
        using var blocker = WireClient.AsGuest(Host, "device-a");
        using var blocked = WireClient.AsGuest(Host, "device-b");
        using var third = WireClient.AsGuest(Host, "device-c");
        // The answer is awaited, so the block is in force before either player joins.
        blocker.Ask(SocialWire.BlockFriend, "FriendBlocked", new { accountID = blocked.AccountId });

        Join(blocker);
        Join(blocked);
        // Both are in the queue by now and the clock stands still, so a MatchFound here could only
        // come from pairing these two.
        Assert.DoesNotContain(blocker.RoundTrip(), message => message.Name == "MatchFound");
        Assert.DoesNotContain(blocked.RoundTrip(), message => message.Name == "MatchFound");

        // The third player has blocked nobody and is paired at once with the blocker, who has
        // waited longest, which also shows that the refused pairing did not cost the blocker their
        // place.
        Join(third);
        Assert.Contains(blocker.AccountId, third.Await("MatchFound").Get<Guid[]>("players"));
    }

    /// <summary>
    /// Joins and returns the answer, which carries the estimated wait; a refusal is not the answer
    /// awaited here.
    /// </summary>
    private Incoming Join(WireClient client) => Request(client, expected: "MatchQueueEntered");

    /// <summary>
    /// Takes the name of the answer to wait for, so that a test can expect a refusal as well as an
    /// entry.
    /// </summary>
    private Incoming Request(WireClient client, string expected) => client.Queue(Server, Queue, expected);
}
