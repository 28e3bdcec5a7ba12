/*
 * Plays the client's part against a running server: each test signs in as a guest, asks for a
 * match, and checks both the replies and, through Server.Change, what the server's own match list
 * holds. Game messages arrive wrapped in a SequenceMessage, so they are opened with Inner before
 * their names are compared. NextGameMessage reads on to one wanted game message, PlayOut lets the
 * beginner answer until the game is over, and Offers picks the questions out of a batch already
 * read. A test that reconnects must first read what the first connection to the board was sent, or
 * old messages would count as new ones.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>A client that knows nothing of the rules plays whole games against the computer over the wire.</summary>
public sealed class MatchRoadTests : ServerTestBase
{
    /// <summary>
    /// Bounds the reading in NextGameMessage, so that a server that keeps sending without the
    /// wanted message fails the test instead of holding it for ever.
    /// </summary>
    private const int MostMessages = 200_000;

    [Fact]
    public void A_whole_game_against_the_computer_is_played_over_the_wire_and_ends_with_its_result()
    {
        using var client = WireClient.AsGuest(Host);
        var found = RequestMatch(client);
        var gameId = found.Get<Guid>("gameID");
        Assert.Equal(2, found.Get<Guid[]>("players").Length);
        var options = found.Get<Dictionary<string, string>>("gameOptions");
        Assert.True(options.ContainsKey(GameOptionKeys.TrainerName));
        // The trainer's place among the computer opponents marks the game as one against the computer.
        var index = MatchList.OpponentIndexOf(options[GameOptionKeys.TrainerName]);
        Assert.InRange(index, 0, OpponentNames.ByKey.Count - 1);
        Assert.Equal(index.ToString(), options[GameOptionKeys.OpponentIndex]);
        Assert.False(options.ContainsKey(GameOptionKeys.Tutorial));
        // The key of a sleeve is made by filling the player's id into the pattern, so the computer
        // needs its own entry as much as the person does.
        Assert.All(
            found.Get<Guid[]>("players"),
            player => Assert.True(options.ContainsKey(string.Format(GameOptionKeys.SleevePattern, player)))
        );

        // Taken while the game still runs, because the list has dropped the match by the end, and
        // the final board is compared with what the client was shown.
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var (completed, seen, shown) = PlayOut(client, gameId);

        Assert.Equal("SerializedGameState", seen[0]);
        Assert.Contains("SelectionWithTargetsAndActionsRequired", seen);
        // Nothing here steers who wins, so both outcomes pass: the winner is the client's account
        // or the second id of the players, which is the computer's.
        Assert.Contains(completed.Get<Guid>("winner"), new[] { client.AccountId, found.Get<Guid[]>("players")[1] });
        Assert.StartsWith(
            MatchResultWire.ReasonPrefix,
            completed.Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Reason]
        );
        // Only a game against a trainer of the challenge is scored.
        Assert.DoesNotContain(ChallengeScoreWire.InitialScore, completed.Get<Dictionary<string, string>>("additionalParameters").Keys);
        Assert.Null(Server.Change(() => Server.Service<MatchList>().Find(gameId)));
        // Seat 0 is the client's. Subset takes the larger set first, so this demands that each
        // card still shown to the client is one that the rules let it see. A visible card that was
        // never introduced does not fail the test.
        var visible = match.Game.AllCards.Where(card => LocalServer.Rules.Game.IsVisibleTo(card, 0)).Select(card => card.Id).ToHashSet();
        Assert.Subset(visible, shown);
    }

    [Fact]
    public void Each_turn_comes_with_its_number_and_a_board_that_comes_back_is_told_the_number_of_the_turn_under_way()
    {
        // With about one deal in sixty ending early, three in a row do so about once in 60 × 60 ×
        // 60 = 216,000 runs, if the deals are independent.
        const int MostDeals = 3;
        using var client = WireClient.AsGuest(Host);
        // Played as a beginner would, up to the player's own turn after the first two. A deal in which the computer knocks out the
        // player's only creature before then ends the game first, about one in sixty, and another is dealt.
        var told = new List<int>();
        Guid gameId;
        Match match;
        for (var deal = 1; ; deal++)
        {
            gameId = RequestMatch(client).Get<Guid>("gameID");
            match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
            client.Send(MatchWire.PlayerReady, new { gameID = gameId });
            // A new deal counts its turns from one again, so numbers left from a game that ended
            // early would break the comparison with 1, 2, 3 below.
            told.Clear();
            // The callback stops the play by returning true, and Play then returns null; any other
            // result is the message that ended the game, which calls for another deal.
            var ended = Beginner.Play(
                client,
                Server,
                gameId,
                (_, inner) =>
                {
                    if (inner.Name != "ActivePlayerSet")
                        return false;
                    told.Add(inner.Get<int>("turn"));
                    // Three announced turns alone are not enough, as the third may be the
                    // computer's. A player who goes first stops here at turn 3, one who goes
                    // second at turn 4.
                    return told.Count >= 3 && inner.Get<Guid>("accountID") == client.AccountId;
                }
            );
            if (ended is null)
                break;
            // The bound is strict because a deal that passes it is followed by another: deals 1
            // and 2 may end early, while an early end of deal 3 fails the test.
            Assert.True(deal < MostDeals, $"Each of {MostDeals} games ended before the player's third turn.");
        }
        // The numbers must start at one and have neither gap nor repeat, whichever side a turn
        // belongs to.
        Assert.Equal(Enumerable.Range(1, told.Count), told);

        client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = gameId });
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var again = client.RoundTrip().Where(message => message.Name == "SequenceMessage").Select(Inner).ToList();

        // Single also proves that the turns before are not told again: the returning board hears
        // of one turn, the one under way.
        var turn = again.Single(inner => inner.Name == "ActivePlayerSet");
        Assert.Equal((told[^1], client.AccountId), (turn.Get<int>("turn"), turn.Get<Guid>("accountID")));
        Assert.Equal(told[^1], Server.Change(() => match.Game.Turn));
    }

    [Fact]
    public void Resigning_ends_the_game_at_once_in_the_computers_favour()
    {
        using var client = WireClient.AsGuest(Host);
        var found = RequestMatch(client);
        var gameId = found.Get<Guid>("gameID");
        client.Ready(gameId);

        client.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        var completed = client.Await("GameCompletedMessage");

        // Compares the whole reason, prefix and "conceded" together, where the test of a whole
        // game checks the prefix alone because its ending may vary.
        MatchSteps.AssertLost(completed, client.AccountId, "conceded");
    }

    [Fact]
    public void An_answer_with_a_stale_counter_changes_nothing()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = RequestMatch(client).Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var (name, offer) = NextGameMessage(client, name => name == "CoinFlipChoiceRequired");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        // The count before the bad messages is the measure: an answer that the game accepted would
        // add events to it.
        var events = match.Game.Events.Count;

        // The selection is a possible one, so the counter, one higher than that of the open offer,
        // is the reason to turn this answer down.
        client.Send(
            SelectionWire.GameCustomChoice,
            new
            {
                gameID = gameId,
                selection = 0,
                counter = offer.Get<int>("counter") + 1,
            }
        );
        // Now the counter fits and the selection does not: a coin has no side 7.
        client.Send(
            SelectionWire.GameCustomChoice,
            new
            {
                gameID = gameId,
                selection = 7,
                counter = offer.Get<int>("counter"),
            }
        );
        // A resignation that names an unknown game must not end the one that the player is in.
        client.Send(RequestWire.ResignGame, new { gameID = Guid.NewGuid(), gameNum = 1 });
        // Asked for last as a marker: its reply comes after the three messages above were sent, so
        // the assertions do not look at the game too early.
        client.Ask(DeckWire.GetDeckList, "OnlineDecksFound");

        Assert.Equal("CoinFlipChoiceRequired", name);
        Assert.Equal(events, match.Game.Events.Count);
        Assert.Equal(offer.Get<int>("counter"), match.Game.Pending!.Counter);
    }

    [Fact]
    public void A_second_request_while_a_game_runs_is_refused()
    {
        using var client = WireClient.AsGuest(Host);
        RequestMatch(client);

        // The deck id is made up, yet the reply is about the running game and not about the deck.
        // The same request from a player without a game is answered with DeckNotValidForQueue, as
        // the next test shows, so the running game takes precedence.
        var refused = client.Ask(
            MatchWire.RequestQueueMatch,
            "MatchRequestError",
            Queueing.QueueRequest(Guid.NewGuid(), MatchWire.Queues.Practice)
        );

        Assert.Equal(MatchWire.Refusals.AlreadyInGame, refused.Get<JsonElement>("errorMsg").GetProperty("id").GetString());
    }

    [Fact]
    public void A_deck_that_is_not_the_players_is_refused()
    {
        using var client = WireClient.AsGuest(Host);

        var refused = client.Ask(
            MatchWire.RequestQueueMatch,
            "DeckNotValidForQueue",
            Queueing.QueueRequest(Guid.NewGuid(), MatchWire.Queues.Practice)
        );

        Assert.NotEqual(Guid.Empty, refused.Get<Guid>("deckID"));
    }

    [Fact]
    public void A_bought_theme_deck_whose_cards_were_traded_away_is_refused_with_the_cards_it_lacks()
    {
        using var client = WireClient.AsGuest(Host);
        var (deck, lacking) = Server.BoughtDeckTradedAway(client);

        var refused = client.Ask(
            MatchWire.RequestQueueMatch,
            "DeckNotValidForQueue",
            Queueing.QueueRequest(deck.DeckID, MatchWire.Queues.Practice)
        );

        // Single demands exactly one failure, so the missing cards are gathered under one entry
        // and no other rule of the queue is reported as broken.
        var broken = Assert.Single(refused.Get<JsonElement>("reason").GetProperty("results").EnumerateArray());
        Assert.Equal("UnownedCards", broken.GetProperty("failureType").GetString());
        Assert.Equal([lacking], broken.GetProperty("offendingArchetypeIDs").EnumerateArray().Select(id => id.GetGuid()));
        // A refusal must leave no match behind, as the player would otherwise count as being in a
        // game and be refused the next request too.
        Assert.Null(Server.Change(() => Server.Service<MatchList>().Of(client.AccountId)));
    }

    [Fact]
    public void A_rejoining_player_gets_the_match_again_and_then_the_board_and_the_open_offer_once()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = RequestMatch(client).Get<Guid>("gameID");
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        // Reading this batch also clears it away. The first coin flip offer would otherwise still
        // be waiting and appear beside the repeated one after the reconnect.
        Assert.Equal(["CoinFlipChoiceRequired"], Offers(client.RoundTrip()));

        var found = client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = gameId });
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var again = client.RoundTrip();

        Assert.Equal(GameOptionKeys.On, found.Get<Dictionary<string, string>>("gameOptions")[GameOptionKeys.Reconnect]);
        // Messages that wrap no game message give null and are skipped, so this compares the first
        // game message, which has to be the board: the offer after it refers to things on that
        // board.
        Assert.Equal("SerializedGameState", again.Select(GameMessageName).First(name => name is not null));
        // The list has to match in full, so an offer that is sent twice fails as surely as one
        // that is missing.
        Assert.Equal(["CoinFlipChoiceRequired"], Offers(again));
    }

    /// <summary>
    /// A practice game against the computer, of the play menu or of the deck manager's list, is named as such among the options that
    /// a rejoining client reads, so that it sets the game up again as the practice that it is.
    /// </summary>
    [Theory]
    [InlineData(MatchWire.Queues.Practice, GameOptionKeys.PracticeScenario)]
    [InlineData(MatchWire.Queues.QuickPlayPrefix + "ThemeDeck", GameOptionKeys.QuickPlayScenario)]
    public void A_rejoined_practice_game_names_its_kind_among_its_options(string queue, string scenario)
    {
        using var client = WireClient.AsGuest(Host);
        var found = client.Queue(Server, queue);

        var again = client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = found.Get<Guid>("gameID") });

        // GetValueOrDefault turns a missing option into null, so the failure shows the expected
        // scenario against nothing instead of a lookup exception.
        Assert.Equal(scenario, again.Get<Dictionary<string, string>>("gameOptions").GetValueOrDefault(GameOptionKeys.ScenarioID));
    }

    /// <summary>
    /// Goes by the ending "Required" that the names of offers share, and keeps repeats and order,
    /// so callers can check that an offer came exactly once.
    /// </summary>
    private static List<string> Offers(IEnumerable<Incoming> messages) =>
        [.. messages.Select(GameMessageName).OfType<string>().Where(name => name.EndsWith("Required", StringComparison.Ordinal))];

    /// <summary>
    /// Gives null for a message that is not a SequenceMessage, since there is no inner message to
    /// open in it; callers drop the nulls.
    /// </summary>
    private static string? GameMessageName(Incoming message) => message.Name == "SequenceMessage" ? Inner(message).Name : null;

    [Fact]
    public void Signing_in_again_during_a_game_tells_the_player_that_the_game_still_runs()
    {
        Guid gameId;
        // The first client is disposed at the end of this statement, which leaves the game without
        // its player. The same device name then leads the second client to the same guest account.
        using (var first = WireClient.AsGuest(Host, "device-7"))
            gameId = RequestMatch(first).Get<Guid>("gameID");

        using var again = WireClient.AsGuest(Host, "device-7");

        // Nothing is asked here: the server has to send this of its own accord after the sign-in.
        Assert.Equal(gameId, again.Await("PlayerStillInGame").Get<Guid>("gameID"));
    }

    [Fact]
    public void Someone_who_watches_a_game_sees_the_board_without_any_card_that_nobody_may_see()
    {
        using var player = WireClient.AsGuest(Host, "device-1");
        var gameId = RequestMatch(player).Get<Guid>("gameID");
        player.Send(MatchWire.PlayerReady, new { gameID = gameId });
        // Waits until the game has dealt its board and asks its first question, so that the
        // watcher joins a game that is already under way.
        NextGameMessage(player, name => name == "CoinFlipChoiceRequired");
        using var watcher = WireClient.AsGuest(Host, "device-2");

        var found = watcher.Ask(MatchWire.ObserveGameForAccountID, "MatchFound", new { accountToObserve = player.AccountId });
        watcher.Send(MatchWire.PlayerReady, new { gameID = gameId });
        // Accepts any name, so it takes the very first game message that the watcher gets, which
        // must be the board.
        var (name, state) = NextGameMessage(watcher, _ => true);

        Assert.Equal(gameId, found.Get<Guid>("gameID"));
        Assert.Equal("SerializedGameState", name);
        // Searches the raw text, so the key may not appear at any depth of the board. The coin is
        // not yet called, and no card lies face up that could rightly say what it is.
        Assert.DoesNotContain("\"archetypeID\"", state.Body.GetRawText(), StringComparison.Ordinal);
        Assert.Equal(gameId, watcher.Ask(MatchWire.StopObserving, "StoppedObserving", new { gameID = gameId }).Get<Guid>("gameID"));
    }

    [Fact]
    public void A_request_for_a_game_that_is_over_is_told_that_the_game_does_not_exist()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = RequestMatch(client).Get<Guid>("gameID");
        // The resignation is sent without PlayerReady before it, so a match can be ended before
        // its board was ever asked for.
        client.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        client.Await("GameCompletedMessage");

        var gone = client.Ask(MatchWire.ReconnectToGame, "GameDoesNotExist", new { gameID = gameId });

        Assert.Equal(gameId, gone.Get<Guid>("gameID"));
    }

    [Fact]
    public void A_match_that_is_called_off_before_its_board_is_asked_for_is_gone()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = RequestMatch(client).Get<Guid>("gameID");

        client.Ask(MatchWire.CancelMatchRequest, "MatchRequestCancelled");

        Assert.Null(Server.Change(() => Server.Service<MatchList>().Find(gameId)));
        // The second request also proves that the player was let go: with the old match still on
        // the list it would be refused.
        Assert.NotEqual(gameId, RequestMatch(client).Get<Guid>("gameID"));
    }

    [Fact]
    public void The_box_that_the_player_chose_for_the_deck_stands_beside_it_and_a_deck_without_one_has_the_members_box()
    {
        using var client = WireClient.AsGuest(Host);
        // A deck of the player's own making, which has no theme whose box it could show instead.
        Server.Change(() =>
        {
            var shelf = Server.Service<DeckShelf>();
            var deck = shelf.Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile));
            // Both attributes have to go: the box image would be shown as it is, and the mark of a
            // theme deck would let the theme's box stand in for it.
            shelf.Save(client.AccountId, deck.Without(AttributeIds.BoxImage).Without(AttributeIds.IsThemeDeck));
        });
        var options = RequestMatch(client).Get<Dictionary<string, string>>("gameOptions");
        var image = string.Format(GameOptionKeys.DeckImagePattern, client.AccountId);
        Assert.Equal(BundleNames.DefaultDeckBox, options[image]);
        // The match has to be called off before the next request, since a player who is in one is
        // refused another.
        client.Ask(MatchWire.CancelMatchRequest, "MatchRequestCancelled");

        // Has to differ from the default image, or the last assertion could not tell the chosen
        // box from the fallback.
        var fern = Server.Catalog.Products.OfType<Quib.Content.Products.DeckBox>().First(box => box.Image != BundleNames.DefaultDeckBox);
        Server.Change(() =>
        {
            var shelf = Server.Service<DeckShelf>();
            var deck = shelf.Of(client.AccountId).First(deck => deck.Piles.ContainsKey(DeckWire.MainPile));
            // The deck stores the id of the box, while the game options carry its image, so the
            // server has to look the product up in between.
            shelf.Save(client.AccountId, deck.With(AttributeIds.DeckBox, fern.Id));
        });
        Assert.Equal(fern.Image, RequestMatch(client).Get<Dictionary<string, string>>("gameOptions")[image]);
    }

    /// <summary>
    /// Asks for a match in the practice queue. The tests read the game's id, players and options
    /// from the reply.
    /// </summary>
    private Incoming RequestMatch(WireClient client) => client.Queue(Server, MatchWire.Queues.Practice);

    /// <summary>Plays the game as a beginner until it is over.</summary>
    /// <returns>The end, the names of the game messages in order, and the cards that the client was shown and not told to hide.</returns>
    private (Incoming Completed, List<string> Seen, HashSet<Guid> Shown) PlayOut(WireClient client, Guid gameId)
    {
        var seen = new List<string>();
        var shown = new HashSet<Guid>();
        var completed = Beginner.Play(
            client,
            Server,
            gameId,
            (message, inner) =>
            {
                // Play runs this on each game message. It only records and checks, and returns
                // false throughout so that play goes on to the end of the game, which is why the
                // result below cannot be null.
                seen.Add(inner.Name);
                // An offer must carry the empty id as its sequence, as it belongs to no sequence
                // of board changes.
                if (inner.Name.EndsWith("Required", StringComparison.Ordinal))
                    Assert.Equal(Guid.Empty, message.Get<Guid>("sequenceID"));
                if (inner.Name == "EntityIntroduced")
                    shown.Add(inner.Get<Guid>("entityID"));
                // A reset takes away what the client knew of a card. One that is introduced, reset
                // and introduced again therefore ends up as shown.
                if (inner.Name == "AttributesReset")
                    shown.Remove(inner.Get<Guid>("entityID"));
                // The pattern with var matches whatever it gets and serves to name the attribute.
                // Standing after the check of the name, it reads the attribute only from a message
                // that has one.
                if (
                    inner.Name == "AttributeModified"
                    && inner.Get<JsonElement>("attribute") is var attribute
                    && attribute.GetProperty("name").GetInt32() == AttributeIds.HitPoints
                )
                    Assert.True(
                        attribute.TryGetProperty(AttributeWire.OriginalValue, out _),
                        "Hit points came without their original value."
                    );
                return false;
            }
        );
        return (completed!, seen, shown);
    }

    /// <summary>
    /// Drops the messages that it passes over, so a test cannot read them afterwards. Returns the
    /// inner message, already opened, with its name.
    /// </summary>
    private static (string Name, Incoming Body) NextGameMessage(WireClient client, Func<string, bool> wanted)
    {
        for (var count = 0; count < MostMessages; count++)
        {
            var message = client.Next();
            if (message.Name == "SequenceMessage" && Inner(message) is var inner && wanted(inner.Name))
                return (inner.Name, inner);
        }
        throw new InvalidOperationException("The message never came.");
    }
}
