/*
 * Plays challenges between named clients over the wire and checks what each side is told, from the
 * request to the answer, the timeout or the end of the game. A typical test gets two clients from
 * Friends, sends with Challenge and answers with Accept; the path in the reply to the request is
 * the key by which later messages name the challenge. Await waits for a message by name, while
 * RoundTrip gives what has arrived and so serves to show that something was not sent. Time moves
 * only when a test advances it, and server state is read or set inside Server.Change.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Social;
using Quib.LocalServer.Trade;
using Quib.LocalServer.Wire;
using Refused = Quib.Contract.MatchWire.Refusals.Challenge;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>A friend challenges another: the challenge is passed on, and is accepted, turned down, withdrawn or runs out.</summary>
public sealed class FriendChallengeTests : SteppedServerTest
{
    /// <summary>
    /// The timers: false of the request reaches the friend as the text "False", and the game that
    /// starts must carry it as TimersOff.
    /// </summary>
    [Fact]
    public void An_accepted_challenge_sets_the_two_friends_against_each_other_with_the_challenges_options()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        using var __ = bryony;

        var sent = Challenge(alder, bryony, "Modified", timers: false);
        var requested = bryony.Await("MatchRequested");
        var path = sent.Get<string>("path");
        Assert.Equal(bryony.AccountId, sent.Get<Guid>("opponentID"));
        // Each side's opponentID names the other one: the reply to Alder holds Bryony's id, and
        // the request that Bryony receives holds Alder's.
        Assert.Equal((path, alder.AccountId), (requested.Get<string>("path"), requested.Get<Guid>("opponentID")));
        Assert.Equal(
            new Dictionary<string, string> { [GameOptionKeys.DeckType] = "Modified", [GameOptionKeys.Timers] = "False" },
            requested.Get<Dictionary<string, string>>("matchOptions")
        );

        Accept(bryony, path, alder);
        var theirs = bryony.Await("MatchFound");
        var ours = alder.Await("MatchFound");

        Assert.Equal(ours.Get<Guid>("gameID"), theirs.Get<Guid>("gameID"));
        // The order counts in this comparison: the challenger comes first among the players,
        // although it is the friend's answer that starts the game.
        Assert.Equal([alder.AccountId, bryony.AccountId], ours.Get<Guid[]>("players"));
        var options = ours.Get<Dictionary<string, string>>("gameOptions");
        Assert.Equal(GameOptionKeys.On, options[GameOptionKeys.Friend]);
        Assert.Equal(GameOptionKeys.TimersOff, options[GameOptionKeys.Timers]);
        Assert.False(options.ContainsKey(GameOptionKeys.TrainerName));
        // Accepting uses the challenge up, so its path must find nothing from now on.
        Assert.Null(Server.Change(() => Server.Service<FriendChallenges>().Find(path)));
    }

    /// <summary>
    /// The mode that Alder sets governs Alder's deck alone. With "Nobody", the key made from
    /// DeckPattern and Alder's id is missing from Bryony's result, while the key with Bryony's own
    /// id is there in both cases.
    /// </summary>
    [Theory]
    [InlineData("FriendChallenge", true)]
    [InlineData("Nobody", false)]
    public void The_end_of_a_challenge_shows_the_challengers_deck_to_the_friend_unless_the_challenger_shows_it_to_nobody(
        string mode,
        bool shown
    )
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        using var __ = bryony;
        alder.Send(DeckWire.SetDeckShareMode, new Dictionary<string, string> { [DeckWire.ShareModeKey] = mode });
        var gameId = AcceptedGame(alder, bryony);

        alder.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        var theirs = bryony.Await("GameCompletedMessage").Get<Dictionary<string, string>>("additionalParameters");

        Assert.Equal(shown, theirs.ContainsKey(string.Format(MatchResultWire.DeckPattern, alder.AccountId)));
        Assert.True(theirs.ContainsKey(string.Format(MatchResultWire.DeckPattern, bryony.AccountId)));
    }

    /// <summary>
    /// A friend leaves the table and is not back before the wait for them ends: the one who stayed is told that the friend left, not
    /// that they conceded, and the friend is told of the lost game once, at the next sign-in.
    /// </summary>
    [Fact]
    public void A_friend_who_leaves_the_table_for_good_loses_and_both_sides_are_told_why()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        var game = AcceptedGame(alder, bryony);
        alder.Ready(game);
        bryony.Ready(game);

        bryony.Leave();
        // Time moves by exactly AbsenceWait, so the wait has to end at that moment and not some
        // time after it.
        time.Advance(Server.Options.AbsenceWait);

        var completed = alder.Await("GameCompletedMessage");
        Assert.Equal(alder.AccountId, completed.Get<Guid>("winner"));
        var reason = completed.Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Reason];
        Assert.Equal(MatchResultWire.ReasonPrefix + "disconnected", reason);

        // Each call signs Bryony in and out again before the next begins, because Select runs its
        // calls one by one as the list is filled. The counts 1 and 0 show that telling the notice
        // uses it up.
        Assert.Equal([1, 0], [.. Enumerable.Range(0, 2).Select(_ => LostWhileAwayNotices(Host, "Bryony", "Alder"))]);
    }

    /// <summary>
    /// A friend who leaves the table and signs in again, but is not back at the board when the wait ends, has no board to be told the
    /// end on: a notice says at once which game was lost, and the next sign-in says nothing more of it.
    /// </summary>
    [Fact]
    public void A_friend_signed_in_again_away_from_the_board_when_the_wait_ends_is_told_of_the_lost_game_at_once_and_once()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        var game = AcceptedGame(alder, bryony);
        alder.Ready(game);
        bryony.Ready(game);

        bryony.Leave();
        // This second session gets its greetings but sends no ready for the game, so Bryony is
        // online while her place at the board stays empty and the wait runs on.
        var back = WireClient.Named(Host, "Bryony");
        back.AwaitGreetings();
        time.Advance(Server.Options.AbsenceWait);
        Assert.Equal(alder.AccountId, alder.Await("GameCompletedMessage").Get<Guid>("winner"));

        // One batch of messages serves both checks: the result itself must be missing from it, and
        // the notice must be in it exactly once.
        var arrived = back.RoundTrip();
        Assert.DoesNotContain(arrived, message => message.Name == "GameCompletedMessage");
        var notice = Assert.Single(
            arrived,
            message => message.Name == "EventNotice" && message.Get<string>("eventName") == MatchResultWire.LostWhileAwayNotice
        );
        var texts = notice.Get<JsonElement>("message").GetProperty("bundle").EnumerateObject().ToList();
        Assert.All(texts, text => Assert.Contains("Alder", text.Value.GetString(), StringComparison.Ordinal));
        // Bryony signs out first, so that the helper's sign-in is a fresh one, whose greetings
        // would repeat the notice if it were still waiting to be told.
        back.Leave();
        Assert.Equal(0, LostWhileAwayNotices(Host, "Bryony", "Alder"));
    }

    [Fact]
    public void Turning_a_challenge_down_tells_the_challenger_once_and_the_friend_nothing_and_a_second_answer_is_ignored()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        using var __ = bryony;
        var path = Challenge(alder, bryony, "ThemeDeck", timers: true).Get<string>("path");
        bryony.Await("MatchRequested");

        bryony.Send(MatchWire.RejectMatchWithSpecificClient, new { path, opponentID = alder.AccountId });
        // The same answer goes out twice before Alder reads anything. Await below takes the first
        // rejection, so a second one would turn up in the round trip that follows it.
        bryony.Send(MatchWire.RejectMatchWithSpecificClient, new { path, opponentID = alder.AccountId });
        var rejected = alder.Await("MatchRequestRejected");

        Assert.Equal((path, "Rejected"), (rejected.Get<string>("path"), rejected.Get<string>("failureType")));
        Assert.DoesNotContain(alder.RoundTrip(), message => message.Name == "MatchRequestRejected");
        Assert.DoesNotContain(bryony.RoundTrip(), message => message.Name == "MatchRequestRejected");
    }

    /// <summary>
    /// Both sides withdraw with the same message, and the reason tells who did it: "Canceled" for
    /// the challenger, "Rejected" for the friend. The withdrawer gets a confirmation,
    /// MatchRequestCancelled, besides the MatchRequestRejected that both receive.
    /// </summary>
    [Theory]
    [InlineData(true, "Canceled")]
    [InlineData(false, "Rejected")]
    public void Withdrawing_closes_the_challenge_on_both_sides(bool byChallenger, string reason)
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        using var __ = bryony;
        var path = Challenge(alder, bryony, "ThemeDeck", timers: true).Get<string>("path");
        bryony.Await("MatchRequested");
        var (withdrawer, other) = byChallenger ? (alder, bryony) : (bryony, alder);

        withdrawer.Send(MatchWire.CancelMatchRequestWithSpecificClient, new { path });

        Assert.Equal(path, withdrawer.Await("MatchRequestCancelled").Get<string>("path"));
        Assert.Equal(reason, withdrawer.Await("MatchRequestRejected").Get<string>("failureType"));
        Assert.Equal(reason, other.Await("MatchRequestRejected").Get<string>("failureType"));
        // An acceptance that comes too late finds no challenge under the path and is refused as
        // Gone. The refusal goes to Bryony, who accepted, whichever side withdrew.
        Accept(bryony, path, alder);
        Assert.Equal(Refused.Gone, FailureOf(bryony.Await("MatchRequestWithSpecificClientFailed")));
    }

    [Fact]
    public void A_challenge_that_nobody_answers_runs_out_for_both()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        using var __ = bryony;
        Challenge(alder, bryony, "ThemeDeck", timers: true);
        bryony.Await("MatchRequested");

        // Neither side sends anything after the request, so the passing of AnswerWait alone must
        // close the challenge.
        time.Advance(FriendChallenges.AnswerWait);

        Assert.Equal("Timeout", alder.Await("MatchRequestRejected").Get<string>("failureType"));
        Assert.Equal("Timeout", bryony.Await("MatchRequestRejected").Get<string>("failureType"));
    }

    /// <summary>
    /// The cases run in order on one server, and the order matters: Rook is a stranger for the
    /// first refusal and becomes a friend only before the deck checks, so that those get past the
    /// check of friendship and fail on the deck.
    /// </summary>
    [Fact]
    public void A_challenge_to_a_stranger_to_a_blocked_player_to_an_offline_friend_or_with_a_deck_that_is_not_wholly_ones_own_is_refused()
    {
        using var wren = WireClient.Named(Host, "Wren");
        using var rook = WireClient.Named(Host, "Rook");
        var away = WireClient.Named(Host, "Sedge");
        away.AwaitGreetings();
        // Sedge is made a friend before going offline, so that the later refusal is NotOnline
        // rather than the NotFriends that a stranger gets.
        MakeFriends(wren, away);
        away.Dispose();
        // The server tells Sedge's friends once it has seen the session end.
        Assert.Equal((away.AccountId, ""), presenceOf(wren.Await("FriendPresence")));
        var deck = DeckOf(wren);

        Assert.Equal(Refused.NotFriends, Refusal(wren, rook.AccountId, deck));
        wren.Ask(SocialWire.BlockFriend, "FriendBlocked", new { accountID = TradeSeeds.Sly.Id });
        // A blocked player is refused with the same reason as a stranger, so the challenger reads
        // no separate word for the block.
        Assert.Equal(Refused.NotFriends, Refusal(wren, TradeSeeds.Sly.Id, deck));
        Assert.Equal(Refused.NotOnline, Refusal(wren, away.AccountId, deck));
        MakeFriends(wren, rook);
        Assert.Equal(Refused.InvalidDeck, Refusal(wren, rook.AccountId, new { deckID = DeckBuiltBy(rook) }));
        Assert.Equal(Refused.InvalidDeck, Refusal(wren, rook.AccountId, new { deckID = Server.BoughtDeckTradedAway(wren).Deck.DeckID }));
    }

    [Fact]
    public void A_challenge_with_a_deck_that_the_kind_of_game_bans_is_refused_with_the_reason_and_the_friend_hears_who_tried()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        using var __ = bryony;
        var deck = DeckOf(alder);
        Server.Change(() =>
        {
            var card = Server
                .Service<DeckShelf>()
                .Of(alder.AccountId)
                .First(deck => deck.Piles.ContainsKey(DeckWire.MainPile))
                .Cards.First();
            // The ban covers "Modified" alone, which is why the challenge under "Expanded" at the
            // end of the test can go through.
            Server.Service<Cards.Bans>().Ban(card, "Modified");
        });

        var refused = alder.Ask(
            MatchWire.RequestMatchWithSpecificClient,
            "MatchRequestWithSpecificClientFailed",
            new
            {
                opponentID = bryony.AccountId,
                deck,
                matchOptions = new Dictionary<string, string> { [GameOptionKeys.DeckType] = "Modified" },
            }
        );
        var told = bryony.Await("MatchRequestWithSpecificClientDeckCheckFailed");

        Assert.Equal(Refused.BannedInFormat, FailureOf(refused));
        // The two sides get different reasons: the challenger learns that the format bans a card,
        // the friend only that the challenger's deck is not allowed, with the challenger's id and
        // the format.
        Assert.Equal(
            (MatchWire.Refusals.ChallengerDeckNotAllowed, alder.AccountId, "Modified"),
            (FailureOf(told), told.Get<Guid>("challenger"), told.Get<string>("format"))
        );
        // A refused challenge must leave nothing pending for Alder, and Bryony must not be asked
        // to answer it.
        Assert.Null(Server.Change(() => Server.Service<FriendChallenges>().Involving(alder.AccountId)));
        Assert.DoesNotContain(bryony.RoundTrip(), message => message.Name == "MatchRequested");
        // The same deck may still play a kind of game that does not ban the card.
        Assert.NotNull(Challenge(alder, bryony, "Expanded", timers: true).Get<string>("path"));
    }

    /// <summary>
    /// The test makes no friendship with the trader beforehand and sends no acceptance: the request
    /// is taken as it is, and the match follows from the passing of time alone.
    /// </summary>
    [Fact]
    public void The_computers_friendly_trader_takes_a_challenge_after_a_moment_and_plays_it_under_its_own_name()
    {
        using var wren = WireClient.Named(Host, "Wren");
        wren.AwaitGreetings();

        wren.Ask(
            MatchWire.RequestMatchWithSpecificClient,
            "MatchRequestSent",
            new
            {
                opponentID = TradeSeeds.Friend.Id,
                deck = DeckOf(wren),
                matchOptions = new Dictionary<string, string> { [GameOptionKeys.DeckType] = "Unlimited" },
            }
        );
        // This is checked before time moves, since a match found already would mean that the
        // trader answered without its pause of ComputerAnswers.
        Assert.DoesNotContain(wren.RoundTrip(), message => message.Name == "MatchFound");
        time.Advance(FriendStore.ComputerAnswers);
        var found = wren.Await("MatchFound");

        Assert.Equal([wren.AccountId, TradeSeeds.Friend.Id], found.Get<Guid[]>("players"));
        var options = found.Get<Dictionary<string, string>>("gameOptions");
        Assert.Equal("Wren Halloway (computer)", options[string.Format(GameOptionKeys.AvatarNamePattern, TradeSeeds.Friend.Id)]);
        // The game counts as one between friends and as one against the computer at once, so both
        // options are on.
        Assert.Equal(GameOptionKeys.On, options[GameOptionKeys.Friend]);
        Assert.Equal(GameOptionKeys.On, options[GameOptionKeys.ComputerPlayedOpponent]);
    }

    [Fact]
    public void A_friend_who_goes_offline_ends_the_challenge_for_the_challenger()
    {
        var (alder, bryony) = Friends();
        using var _ = alder;
        Challenge(alder, bryony, "ThemeDeck", timers: true);
        bryony.Await("MatchRequested");

        // Bryony is disposed of here rather than by a using, as the loss of her connection is the
        // step under test. No time is advanced, so the challenge must end without waiting for
        // AnswerWait.
        bryony.Dispose();

        Assert.Equal("Unavailable", alder.Await("MatchRequestRejected").Get<string>("failureType"));
    }

    private static (Guid, string) presenceOf(Incoming told) => (told.Get<Guid>("accountID"), told.Get<string>("presence"));

    /// <summary>
    /// Both clients read their greetings to the end before they become friends, which keeps those
    /// messages out of the later RoundTrip checks. The caller owns both clients and has to end
    /// their sessions.
    /// </summary>
    private (WireClient, WireClient) Friends()
    {
        var alder = WireClient.Named(Host, "Alder");
        var bryony = WireClient.Named(Host, "Bryony");
        alder.AwaitGreetings();
        bryony.AwaitGreetings();
        MakeFriends(alder, bryony);
        return (alder, bryony);
    }

    /// <summary>
    /// Signs the player in, and counts the notices of games lost while away among its greetings, each naming the opponent.
    /// </summary>
    private static int LostWhileAwayNotices(TestServer host, string player, string opponent)
    {
        using var client = WireClient.Named(host, player);
        var count = 0;
        // Reads one message at a time up to NetworkStatusIndicatorConfiguration, which stands for
        // the end of the greetings; a notice that came after it would not be counted.
        for (var message = client.Next(); message.Name != "NetworkStatusIndicatorConfiguration"; message = client.Next())
        {
            if (message.Name != "EventNotice" || message.Get<string>("eventName") != MatchResultWire.LostWhileAwayNotice)
                continue;
            var texts = message.Get<JsonElement>("message").GetProperty("bundle").EnumerateObject().ToList();
            // Assert.All passes on an empty list, so this line keeps a notice without any text
            // from being counted.
            Assert.NotEmpty(texts);
            Assert.All(texts, text => Assert.Contains(opponent, text.Value.GetString(), StringComparison.Ordinal));
            count++;
        }
        return count;
    }

    /// <summary>
    /// The store holds a status for each direction, so both are set, and in one Change. No
    /// invitation passes over the wire.
    /// </summary>
    private void MakeFriends(WireClient one, WireClient other) =>
        Server.Change(() =>
        {
            Server.Service<FriendStore>().Set(one.AccountId, other.AccountId, SocialWire.Status.Friends);
            Server.Service<FriendStore>().Set(other.AccountId, one.AccountId, SocialWire.Status.Friends);
        });

    /// <summary>
    /// Gives the reply MatchRequestSent, from which callers take the path, so it suits only
    /// challenges that the server lets through. Refusals come under another name and are awaited by
    /// Refusal.
    /// </summary>
    private Incoming Challenge(WireClient from, WireClient to, string deckType, bool timers) =>
        from.Ask(
            MatchWire.RequestMatchWithSpecificClient,
            "MatchRequestSent",
            new
            {
                opponentID = to.AccountId,
                deck = DeckOf(from),
                matchOptions = new Dictionary<string, string>
                {
                    [GameOptionKeys.DeckType] = deckType,
                    [GameOptionKeys.Timers] = timers.ToString(),
                },
            }
        );

    /// <summary>Challenges the friend to an untimed game, which the friend accepts; gives the game that both are found for.</summary>
    private Guid AcceptedGame(WireClient challenger, WireClient friend)
    {
        var path = Challenge(challenger, friend, "Modified", timers: false).Get<string>("path");
        friend.Await("MatchRequested");
        Accept(friend, path, challenger);
        var game = challenger.Await("MatchFound").Get<Guid>("gameID");
        // The friend's MatchFound is read as well, so both have been told of the game before a
        // test goes on to resign or leave it.
        friend.Await("MatchFound");
        return game;
    }

    /// <summary>
    /// Only sends and awaits nothing, so that a caller can expect either MatchFound or a failure.
    /// </summary>
    private void Accept(WireClient friend, string path, WireClient challenger) =>
        friend.Send(
            MatchWire.AcceptMatchWithSpecificClient,
            new
            {
                path,
                opponentID = challenger.AccountId,
                deck = DeckOf(friend),
            }
        );

    /// <summary>
    /// The deck is a plain object so that a test can name one the challenger may not use. The
    /// options stay empty, so no kind of game is given.
    /// </summary>
    private static string Refusal(WireClient from, Guid to, object deck) =>
        FailureOf(
            from.Ask(
                MatchWire.RequestMatchWithSpecificClient,
                "MatchRequestWithSpecificClientFailed",
                new
                {
                    opponentID = to,
                    deck,
                    matchOptions = new { },
                }
            )
        );

    /// <summary>
    /// In these failures failureType is an object with an id, unlike in MatchRequestRejected, where
    /// the tests read it as plain text.
    /// </summary>
    private static string FailureOf(Incoming failed) => failed.Get<JsonElement>("failureType").GetProperty("id").GetString()!;

    private object DeckOf(WireClient client) => new { deckID = Server.PlayableDeck(client).DeckID };

    /// <summary>
    /// The id of a deck that the player built, which no other player has: every player's first copy of a theme deck goes by the
    /// theme deck's own id.
    /// </summary>
    private Guid DeckBuiltBy(WireClient client)
    {
        // The copy differs from the playable deck only in its id, so nothing in its contents sets
        // it apart from a deck that may be played.
        var built = Server.PlayableDeck(client) with { DeckID = Guid.NewGuid() };
        Server.Change(() => Server.Service<DeckShelf>().Save(client.AccountId, built));
        return built.DeckID;
    }
}
