/*
 * Follows a prize offer from the knockout that causes it to the card in the hand or the end of the
 * game. KnockoutWithBench plays the attack, which leaves a prize PickOffer pending for seat 0.
 * From there the tests turn an offer into its message with OfferWording.Ask and check the fields,
 * or write an answer as JSON, read it with OfferWording.Read and give the result to Game.Answer.
 * Read can return null, so an answer can be turned down before the game sees it.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>After a knockout the taker is offered the prizes, answers with one of them, and sees it come into the hand.</summary>
public sealed class PrizeOfferTests
{
    /// <summary>
    /// Damage put on the foe beforehand, so that a single attack finishes it; with too little there
    /// would be no knockout and no prize offer.
    /// </summary>
    private const int NearlyKnockedOut = 50;

    [Fact]
    public void A_knockout_offers_the_prizes_to_be_presented_and_the_chosen_one_is_introduced_and_moved_into_the_hand()
    {
        var (game, view) = KnockoutWithBench();

        var offer = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal((0, PickKind.Prize), (offer.Player, offer.Kind));
        var step = Step(OfferWording.Ask(offer, view, DateTimeOffset.UnixEpoch));
        Assert.Equal(SelectionWire.Kinds.PrizeCard, step.GetProperty("name").GetString());
        Assert.True(step.GetProperty("presentPrizesAllowed").GetBoolean());
        Assert.True(step.GetProperty("forced").GetBoolean());
        Assert.Equal(1, step.GetProperty("numberToSelect").GetInt32());
        Assert.Equal(1, step.GetProperty("minimumToSelect").GetInt32());
        // OfType skips places without a card, and comparing sets leaves the order of the targets
        // open.
        var prizes = game.Sides[0].Prizes.OfType<GameCard>().Select(card => card.Id).ToHashSet();
        Assert.Equal(prizes, step.GetProperty("validTargets").EnumerateArray().Select(id => id.GetGuid()).ToHashSet());

        // The third prize, so that a game which merely handed over the first one would fail.
        var taken = game.Sides[0].Prizes[2]!;
        // Throws away the messages of the attack, so that the searches below see only what the
        // answer caused.
        view.Take();
        Assert.True(game.Answer(0, Read(offer, taken.Id)!));

        var messages = Inner(view.Take());
        var opened = messages.FindIndex(message => IsStart(message, SequenceNames.DrawPrizeCard));
        var introduced = messages.FindIndex(message => message.Name == "EntityIntroduced" && Names(message, taken.Id));
        var moved = messages.FindIndex(message => message.Name == "EntityMoved" && Names(message, taken.Id));
        // FindIndex gives -1 for a message that is missing. Checking the first index against 0 is
        // enough, as the other two must be greater still.
        Assert.True(opened >= 0 && opened < introduced && introduced < moved, "The prize is introduced, then moved, inside its sequence.");
        Assert.Equal(Zone.Hand, taken.Zone);
        Assert.Equal(Game.Prizes - 1, game.Sides[0].PrizesLeft);
        // The match goes on: the knocked-out side brings out a new active creature.
        Assert.Equal((1, PickKind.ReplaceActive), (game.Pending!.Player, ((PickOffer)game.Pending).Kind));
        Assert.Null(game.Result);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""[{"name": "EntityListTargetResponse", "entityList": ["{other}"]}]""")]
    public void An_answer_that_takes_no_prize_or_a_card_that_is_no_prize_is_refused(string responses)
    {
        var (game, _) = KnockoutWithBench();
        var offer = (PickOffer)game.Pending!;
        // A card of the player's own hand: a real card of this game, but not among the candidates.
        var other = game.Sides[0].Hand[0].Id;
        var listed = responses.Replace("{other}", other.ToString(), StringComparison.Ordinal);
        var json =
            $$$"""{"counter": {{{offer.Counter}}}, "selection": {"entityID": "{{{Guid.Empty}}}", "targetResponses": {{{listed}}}}}""";

        var answer = OfferWording.Read(offer, new Incoming(SelectionWire.SelectionWithTargets, JsonDocument.Parse(json).RootElement));

        // Either stage may refuse: Read by returning null, or the game by returning false.
        Assert.False(answer is not null && game.Answer(0, answer));
        // The very same offer is still pending, so a refusal neither uses it up nor replaces it.
        Assert.Same(offer, game.Pending);
        Assert.Equal(Game.Prizes, game.Sides[0].PrizesLeft);
    }

    [Theory]
    [InlineData(1, MatchPrompts.Prize)]
    [InlineData(2, MatchPrompts.TwoPrizes)]
    [InlineData(3, MatchPrompts.ThreePrizes)]
    public void The_prompt_says_how_many_prizes_to_take(int count, string prompt)
    {
        var (game, view) = KnockoutWithBench();
        // Built by hand because the knockout itself asks for one prize only; count is given twice
        // so that exactly that many must be taken.
        var offer = new PickOffer(0, PickKind.Prize, [.. game.Sides[0].Prizes.OfType<GameCard>()], count, count);

        var step = Step(OfferWording.Ask(offer, view, DateTimeOffset.UnixEpoch));

        Assert.Equal(prompt, step.GetProperty("targetPrompt").GetProperty("id").GetString());
    }

    [Fact]
    public void Taking_the_last_prize_wins_the_game_by_prizes()
    {
        // With one prize left, the offer has a single candidate, and taking it empties the prizes.
        var (game, _) = KnockoutWithBench(prizesLeft: 1);
        var offer = (PickOffer)game.Pending!;
        var last = Assert.Single(offer.Candidates);

        Assert.True(game.Answer(0, Read(offer, last.Id)!));

        Assert.Equal(new GameResult(0, WinReason.Prizes), game.Result);
        // The foe's bench could still supply a new active creature, but the game is over and asks
        // for none.
        Assert.Null(game.Pending);
    }

    /// <summary>
    /// The player's attack knocks out the opponent's active creature, which has a creature on its bench to come after it.
    /// </summary>
    private static (Game Game, PlayerView View) KnockoutWithBench(int prizesLeft = Game.Prizes)
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor");
        var game = table.Game;
        var foe = game.Sides[1];
        // Without a bench the foe would have nothing to bring out after the knockout, and the
        // match could not go on to ReplaceActive.
        if (foe.Bench.Count == 0)
            game.Move(foe.Deck.First(card => GameFlow.IsBasic(card)), Zone.Bench);
        // Discards the prizes beyond the number wanted; the default skips them all and discards
        // none. ToList copies first, because moving a card changes the collection being read.
        foreach (var prize in game.Sides[0].Prizes.OfType<GameCard>().Skip(prizesLeft).ToList())
            game.Move(prize, Zone.Discard);
        game.SetDamage(foe.Active!, NearlyKnockedOut);
        // Made before the attack, so its first Take includes the attack's messages.
        var view = new PlayerView(game, 0);

        var turn = (TurnOffer)game.Pending!;
        var attack = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == "Bough Swing");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, attack, [])));
        return (game, view);
    }

    /// <summary>
    /// Goes through JSON and OfferWording.Read, so the tests cover the reading of an answer as well
    /// as the rules.
    /// </summary>
    private static Answer? Read(PickOffer offer, Guid prize)
    {
        var json = $$$"""
            {"counter": {{{offer.Counter}}}, "selection": {"entityID": "{{{Guid.Empty}}}",
             "targetResponses": [{"name": "EntityListTargetResponse", "entityList": ["{{{prize}}}"]}]}}
            """;
        return OfferWording.Read(offer, new Incoming(SelectionWire.SelectionWithTargets, JsonDocument.Parse(json).RootElement));
    }

    /// <summary>
    /// Expects exactly one entry in the target map and returns the first step of its list.
    /// </summary>
    private static JsonElement Step(Message message) =>
        JsonSerializer.SerializeToElement(message.Value).GetProperty("targetMap").EnumerateObject().Single().Value[0];

    private static bool IsStart((string Name, JsonElement Body) message, string sequence) =>
        message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == sequence;

    /// <summary>
    /// Throws on a body without an entityID, so callers check the message's name first.
    /// </summary>
    private static bool Names((string Name, JsonElement Body) message, Guid entity) =>
        message.Body.GetProperty("entityID").GetGuid() == entity;
}
