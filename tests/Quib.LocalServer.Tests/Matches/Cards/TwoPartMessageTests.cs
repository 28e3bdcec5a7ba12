/*
 * Builds a game in which seat 0 holds both pieces of a two-part creature, joins them on the bench
 * in the constructor, and then checks what both seats are told as the whole is played, moved,
 * damaged, knocked out, returned or discarded. xUnit makes a new instance for each test, so each
 * one starts from a freshly joined creature and empty message queues. The tests follow three
 * entities by id: the whole and its two halves. Taking a view's messages empties its queue, so the
 * place of a Take call decides what a test sees. The last test plays full games of its own.
 */
using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// A creature in two halves is told to both players as a whole drawn from two half cards: the halves are introduced out of play
/// before the whole, the whole moves and takes damage as one creature, and a knockout turns it back into two cards in the discard.
/// </summary>
public sealed class TwoPartMessageTests
{
    /// <summary>
    /// These names are constants because the constructor matches cards against them in an is
    /// pattern, which takes constants alone.
    /// </summary>
    private const string Name = "Solmarrow";
    private const string Whistle = "Homing Whistle";
    private const string WideStadium = "Wide Pasture";
    private const string Stadium = "Lantern Wood";

    private readonly Game game;
    private readonly MatchTable table;
    private readonly PlayerView[] views;
    private readonly GameCard whole;
    private readonly GameCard bottom;
    private readonly Guid top;
    private readonly Guid wholeId;
    private readonly List<(string Name, JsonElement Body)>[] played;

    public TwoPartMessageTests()
    {
        var pieces = SelfPlay.Catalog.Cards.OfType<CreatureCard>().Where(card => card.Name == Name).ToList();
        Card[] extras = [SelfPlay.Catalog.Named(Whistle), SelfPlay.Catalog.Named(WideStadium), SelfPlay.Catalog.Named(Stadium)];
        // The added cards replace others so that the deck stays at 60: with two pieces and three
        // extras, 60 - 2 - 3 = 55 come from the ready deck.
        var deck = SelfPlay.Decks[0].Cards.Take(60 - pieces.Count - extras.Length).Concat(extras).Concat(pieces).ToList();
        game = new Game(deck, SelfPlay.Decks[1].Cards, 1);
        views = game.ViewsOfBothSeats();
        table = views[0].Table;
        game.Start();
        while (game.Pending is not TurnOffer { Player: 0 })
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        // Wherever the shuffle left them, the pieces and two of the extras go to the hand; the
        // wide stadium stays where it is for the test that places it. The list is copied first
        // because moving changes the piles being read.
        foreach (var piece in game.Sides[0].AllCards.Where(card => card.Card.Name is Name or Whistle or Stadium).ToList())
            game.Move(piece, Zone.Hand);
        // The pieces count as gathered from the next turn's offer on.
        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));
        while (game.Pending is not TurnOffer { Player: 0 })
            game.Answer(game.Pending!.Player, ComputerPlayer.Choose(game, game.Pending));
        foreach (var view in views)
            view.Take();

        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.BenchPieces);
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
        // The whole is one creature on the bench, not one for each piece. Its halves are noted
        // now, because Halves is null once it has left play: the top as an id, the bottom as a
        // card.
        whole = Assert.Single(game.Sides[0].Bench, creature => creature.Card.Name == Name);
        (top, bottom) = whole.Halves!.Value;
        // Kept as a value, because tests look for this id after the whole has come apart.
        wholeId = whole.Id;
        played = [.. views.Select(view => Inner(view.Take()))];
    }

    [Fact]
    public void Played_from_the_hand_both_halves_are_introduced_out_of_play_before_the_whole_that_names_them()
    {
        foreach (var messages in played)
        {
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && Text(message.Body, "name") == SequenceNames.CreateTessil
            );
            var stop = messages.FindIndex(start, message => message.Name == "StopSequence");
            var inside = messages[start..stop].Where(message => message.Name.StartsWith("Entity", StringComparison.Ordinal)).ToList();

            // The top half is added straight to the out-of-play area, while the bottom half is
            // moved there. Both are introduced before the whole, whose attributes point at them by
            // id; in another order the board would be pointed at halves not yet introduced.
            Assert.Equal(
                [
                    ("EntityAdded", top),
                    ("EntityIntroduced", top),
                    ("EntityIntroduced", bottom.Id),
                    ("EntityMoved", bottom.Id),
                    ("EntityIntroduced", wholeId),
                    ("EntityMoved", wholeId),
                ],
                inside.Select(message => (message.Name, message.Body.GetProperty("entityID").GetGuid()))
            );
            // Places follow the list above: 0 adds the top half, 3 moves the bottom half, 5 moves
            // the whole. The range 1..3 below stops before 3, so it covers the two introductions
            // of the halves.
            Assert.Equal(table.OutOfPlay, inside[0].Body.GetProperty("parentEntityID").GetGuid());
            Assert.Equal(table.OutOfPlay, inside[3].Body.GetProperty("destinationID").GetGuid());
            Assert.Equal(table.Pile(0, Zone.Bench), inside[5].Body.GetProperty("destinationID").GetGuid());
            Assert.All(inside[1..3], half => Assert.Equal(EntityNames.TessilHalf, Text(half.Body, "entityName")));
            Assert.All(
                inside[1..3],
                half => Assert.Equal(nameof(CardTypes.TessilHalf), Attribute(half.Body, AttributeIds.CardType).GetString())
            );
            // The whole has the card type Vexling and is told apart by the IsTessil flag; the ids
            // of its halves travel in the same introduction.
            Assert.Equal(EntityNames.Tessil, Text(inside[4].Body, "entityName"));
            Assert.Equal(nameof(CardTypes.Vexling), Attribute(inside[4].Body, AttributeIds.CardType).GetString());
            Assert.True(Attribute(inside[4].Body, AttributeIds.IsTessil).GetBoolean());
            Assert.Equal(top, Attribute(inside[4].Body, AttributeIds.TopHalfID).GetGuid());
            Assert.Equal(bottom.Id, Attribute(inside[4].Body, AttributeIds.BotHalfID).GetGuid());
        }
        Assert.All(views, view => Assert.Empty(view.Disclosed()));
    }

    [Fact]
    public void Moved_to_the_active_spot_and_back_and_damaged_the_whole_goes_alone_and_carries_the_damage()
    {
        var benched = game.Sides[0].Active!;
        // Swap takes the creature that leaves the active spot first. The whole goes in, is
        // damaged, goes back and comes in again, so it moves three times and ends as the active
        // creature.
        Effects.Swap(game, benched, whole);
        game.SetDamage(whole, 30);
        Effects.Swap(game, whole, benched);
        Effects.Swap(game, benched, whole);

        foreach (var messages in views.Select(view => Inner(view.Take())))
        {
            var moved = messages.Where(message => message.Name == "EntityMoved").ToList();
            Assert.Contains(
                moved,
                message =>
                    message.Body.GetProperty("entityID").GetGuid() == wholeId
                    && message.Body.GetProperty("destinationID").GetGuid() == table.Pile(0, Zone.Active)
            );
            // The var pattern matches whatever the id is and just names it for both comparisons.
            // No entity message may name a half: they stay out of play while the whole moves.
            Assert.DoesNotContain(
                messages,
                message =>
                    message.Name.StartsWith("Entity", StringComparison.Ordinal)
                    && message.Body.GetProperty("entityID").GetGuid() is var id
                    && (id == top || id == bottom.Id)
            );
            Assert.Contains(
                messages,
                message =>
                    message.Name == "AttributeModified"
                    && message.Body.GetProperty("entityID").GetGuid() == wholeId
                    && message.Body.GetProperty("attribute").GetProperty("name").GetInt32() == AttributeIds.HitPoints
            );
        }
    }

    [Fact]
    public void The_board_sent_while_the_whole_is_in_play_holds_its_halves_out_of_play_and_nothing_beneath_it()
    {
        var board = JsonSerializer
            .SerializeToElement(views[1].State(new Dictionary<string, string>()), Wire.Json.Options)
            .GetProperty("entities");
        var outOfPlay = board
            .GetProperty("children")
            .EnumerateArray()
            .First(area => area.GetProperty("entityID").GetGuid() == table.OutOfPlay);
        Assert.Equal(
            [top, bottom.Id],
            outOfPlay.GetProperty("children").EnumerateArray().Select(half => half.GetProperty("entityID").GetGuid())
        );
        // Goes down two levels below the board's top areas to reach the cards; an area without
        // children adds nothing. Single also fails if the whole were listed twice at that depth.
        var bench = board
            .GetProperty("children")
            .EnumerateArray()
            .SelectMany(area => area.TryGetProperty("children", out var children) ? children.EnumerateArray() : default)
            .SelectMany(area => area.TryGetProperty("children", out var children) ? children.EnumerateArray() : default)
            .Single(card => card.GetProperty("entityID").GetGuid() == wholeId);
        Assert.Equal(EntityNames.Tessil, Text(bench, "entityName"));
        // The children property must be there but empty: GetProperty throws if it is missing.
        Assert.Empty(bench.GetProperty("children").EnumerateArray());
    }

    [Fact]
    public void A_knockout_takes_the_whole_off_the_board_and_lays_both_halves_in_the_discard_as_cards_again()
    {
        // Full damage alone does not remove the creature; the knockout comes when the turn ends.
        // Emptying the queues between the two keeps the damage messages out of the lists read
        // below.
        game.SetDamage(whole, Lasting.MaxHitPoints(game, whole));
        foreach (var view in views)
            view.Take();

        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));

        Assert.Equal([top, bottom.Id], game.Sides[0].Discard.TakeLast(2).Select(card => card.Id));
        foreach (var messages in views.Select(view => Inner(view.Take())))
        {
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && Text(message.Body, "name") == SequenceNames.Knockout
            );
            var stop = messages.FindIndex(start, message => message.Name == "StopSequence");
            var inside = messages[start..stop]
                .Where(message => message.Name.StartsWith("Entity", StringComparison.Ordinal))
                .Select(message => (message.Name, message.Body.GetProperty("entityID").GetGuid()))
                .ToList();
            // The whole must be moved away and destroyed before a half is introduced again, and
            // each half is introduced before it is moved. Other entities of the moment are
            // filtered out, so they may come in between.
            Assert.Equal(
                [
                    ("EntityMoved", wholeId),
                    ("EntityDestroyed", wholeId),
                    ("EntityIntroduced", top),
                    ("EntityMoved", top),
                    ("EntityIntroduced", bottom.Id),
                    ("EntityMoved", bottom.Id),
                ],
                inside.Where(message => message.Item2 == wholeId || message.Item2 == top || message.Item2 == bottom.Id)
            );
            var discard = table.Pile(0, Zone.Discard);
            Assert.All(
                messages[start..stop]
                    .Where(message => message.Name == "EntityIntroduced" && message.Body.GetProperty("entityID").GetGuid() != wholeId),
                card => Assert.Equal(EntityNames.Vexling, Text(card.Body, "entityName"))
            );
            // The list above fixes the order of the moves; this count adds their destination, one
            // move to the discard for each half.
            Assert.Equal(
                2,
                messages[start..stop]
                    .Count(message =>
                        message.Name == "EntityMoved"
                        && message.Body.GetProperty("destinationID").GetGuid() == discard
                        && message.Body.GetProperty("entityID").GetGuid() is var id
                        && (id == top || id == bottom.Id)
                    )
            );
        }
        var board = JsonSerializer.SerializeToElement(views[0].State(new Dictionary<string, string>()), Wire.Json.Options);
        Assert.Null(whole.Halves);
        Assert.DoesNotContain(wholeId.ToString(), board.ToString());
        Assert.All(views, view => Assert.Empty(view.Disclosed()));
        Assert.Empty(Audit.Faults(game, [60, 60]));
    }

    [Fact]
    public void Whistled_back_to_the_hand_the_whole_is_gone_before_its_bottom_half_leaves_it()
    {
        Play(Whistle);
        var pick = Assert.IsType<PickOffer>(game.Pending);
        Assert.True(game.Answer(0, new PickAnswer(pick.Counter, [wholeId])));

        Assert.Null(whole.Halves);
        Assert.Contains(game.Sides[0].Hand, card => card == bottom);
        foreach (var view in views)
            AssertWholeGoesFirst(Inner(view.Take()), SequenceNames.RecursiveReturnToOwnersHand);
    }

    [Fact]
    public void Sent_away_when_a_stadium_shrinks_the_bench_the_whole_is_gone_before_its_bottom_half_leaves_it()
    {
        var side = game.Sides[0];
        // The wide stadium is laid down directly, so that the bench may hold six. With three
        // creatures benched, for example, 6 - 3 = 3 basic cards are taken from the deck; the count
        // below fails if the deck had too few.
        game.Move(side.AllCards.Single(card => card.Card.Name == WideStadium), Zone.Stadium);
        foreach (var basic in side.Deck.Where(GameFlow.IsBasic).Take(6 - side.Bench.Count).ToList())
            game.Move(basic, Zone.Bench);
        Assert.Equal(6, side.Bench.Count);
        // The other stadium leaves the bench one creature too full, so its owner is asked which
        // one goes.
        Play(Stadium);
        var pick = Assert.IsType<PickOffer>(game.Pending);
        Assert.True(game.Answer(0, new PickAnswer(pick.Counter, [wholeId])));

        Assert.Equal([top, bottom.Id], side.Discard.TakeLast(2).Select(card => card.Id));
        foreach (var view in views)
            AssertWholeGoesFirst(Inner(view.Take()), SequenceNames.BenchSizeModified);
    }

    /// <summary>Answers the turn offer with playing the named card from the hand.</summary>
    private void Play(string name)
    {
        // Empties the queues before the play, so that the caller's next Take holds just what this
        // play and the answers after it cause.
        foreach (var view in views)
            view.Take();
        var turn = Assert.IsType<TurnOffer>(game.Pending);
        var index = turn.Actions.ToList().FindIndex(action => action.Card.Card.Name == name && action.Card.Zone == Zone.Hand);
        Assert.True(index >= 0, $"{name} cannot be played");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
    }

    /// <summary>
    /// Within the moment, the whole leaves the board and is destroyed before either half is moved, so that the client never draws it
    /// from a half that already lies elsewhere.
    /// </summary>
    private void AssertWholeGoesFirst(List<(string Name, JsonElement Body)> messages, string moment)
    {
        var start = messages.FindIndex(message => message.Name == "StartSequence" && Text(message.Body, "name") == moment);
        Assert.True(start >= 0, $"no {moment}");
        var stop = messages.FindIndex(start, message => message.Name == "StopSequence");
        var inside = messages[start..stop]
            .Where(message => message.Name.StartsWith("Entity", StringComparison.Ordinal))
            .Select(message => (message.Name, Id: message.Body.GetProperty("entityID").GetGuid()))
            .Where(message => message.Id == wholeId || message.Id == top || message.Id == bottom.Id)
            .ToList();
        // Because the whole's two messages come first among these three ids, both moves found
        // below must follow them. The order between the halves is left open.
        Assert.Equal([("EntityMoved", wholeId), ("EntityDestroyed", wholeId)], inside.Take(2));
        Assert.Contains(inside, message => message == ("EntityMoved", bottom.Id));
        Assert.Contains(inside, message => message == ("EntityMoved", top));
    }

    [Fact]
    public void Whole_games_with_creatures_in_two_halves_in_both_decks_stay_sound_and_show_nobody_a_hidden_card()
    {
        var pieces = SelfPlay.Catalog.Cards.OfType<CreatureCard>().Where(card => card.Stage == VexlingStage.Tessil).ToList();
        // Two copies of each piece go into each deck. With 4 pieces, for example, 60 - 8 = 52
        // cards are kept and 4 + 4 are added, which makes 60 again.
        IReadOnlyList<Card>[] decks =
        [
            .. SelfPlay.Decks.Take(2).Select(deck => deck.Cards.Take(60 - 2 * pieces.Count).Concat(pieces).Concat(pieces).ToList()),
        ];
        // Counts the joinings over the six seeds. Without one, the checks would pass without
        // having met a two-part creature, so the test then fails at the end.
        var joined = 0;
        for (var seed = 1; seed <= 6; seed++)
        {
            // This local hides the field of the same name; the constructor's game plays no part
            // here.
            var played = new Game(decks[0], decks[1], seed);
            var seats = new MatchTable(Guid.NewGuid(), [new(Guid.NewGuid(), "Me", true), new(Guid.NewGuid(), "Them", true)], seed);
            PlayerView[] watching = [new(played, 0, seats), new(played, 1, seats)];
            foreach (var view in watching)
                view.State(new Dictionary<string, string>());
            played.Start();
            // The game is over when nothing is pending. The counter stops a game that would go on
            // without end.
            for (var offers = 0; played.Pending is { } offer; offers++)
            {
                Assert.True(offers < SelfPlay.MostOffers, $"Seed {seed} did not end.");
                Assert.True(played.Answer(offer.Player, ComputerPlayer.Choose(played, offer)));
                // Audited after each answer, so that a fault shows at the move that caused it and
                // not at the end.
                Assert.Empty(Audit.Faults(played, [60, 60]));
            }
            Assert.All(watching, view => Assert.Empty(view.Disclosed()));
            joined += played.Events.OfType<HalvesJoined>().Count();
        }
        Assert.True(joined > 0, "no game played a creature in two halves");
    }

    private static string? Text(JsonElement body, string property) => body.GetProperty(property).GetString();

    /// <summary>
    /// Attributes are a list keyed by number. Single fails on a missing attribute and on one that
    /// is sent twice.
    /// </summary>
    private static JsonElement Attribute(JsonElement body, int id) =>
        body.GetProperty("attributeMap")
            .EnumerateArray()
            .Single(attribute => attribute.GetProperty("name").GetInt32() == id)
            .GetProperty("value");
}
