/*
 * Puts the beginner's answers through the same wording and rules that a match uses. Offers builds
 * a table of named offers on an arranged game; each is worded as a message by OfferWording.Ask,
 * answered by Beginner.Answer, read back by OfferWording.Read and given to the offer's own Take.
 * Further tests check that the table covers the rules' enums and that an unknown kind of offer
 * fails.
 */
using System.Text.Json;
using Quib.Content.Cards;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The match tests' beginner answers every kind of offer that the server words, so that the rules take the answer.</summary>
public sealed class BeginnerTests
{
    /// <summary>
    /// Only the names become rows; the test arranges a game of its own and looks its offer up by
    /// name.
    /// </summary>
    public static TheoryData<string> Kinds() => [.. Offers(Position()).Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_offer_is_answered_so_that_the_rules_take_the_answer(string kind)
    {
        var game = Position();
        var offer = Offers(game)[kind];
        var asked = OfferWording.Ask(offer, new PlayerView(game, offer.Player), DateTimeOffset.UnixEpoch);

        // The game's id is arbitrary here, because the answer is read against the offer itself and
        // not looked up by game.
        var answer = Beginner.Answer(Guid.NewGuid(), Read(asked.Name, asked.Value))!;
        var read = OfferWording.Read(offer, Read(answer.Name, answer.Value));

        Assert.NotNull(read);
        Assert.True(offer.Take(read), $"The rules refused the beginner's answer to {kind}.");
    }

    /// <summary>
    /// Compares the table with the enums, so that a new kind of choice without an entry fails here
    /// instead of going untested. Distinct is needed because PickKind.Cards has two entries, one
    /// from the loop and one that takes two cards.
    /// </summary>
    [Fact]
    public void The_table_holds_every_kind_of_choice_and_of_pick_that_the_rules_put()
    {
        var offers = Offers(Position()).Values.ToList();

        Assert.Equal(Enum.GetValues<ChoiceKind>(), offers.OfType<ChoiceOffer>().Select(offer => offer.Kind).Distinct().Order());
        // The cost of a retreat is only ever a step of the turn's own offer.
        Assert.Equal(
            Enum.GetValues<PickKind>().Where(kind => kind != PickKind.RetreatCost),
            offers.OfType<PickOffer>().Select(offer => offer.Kind).Distinct().Order()
        );
    }

    [Fact]
    public void An_offer_of_a_kind_that_it_does_not_know_fails_at_once_naming_the_kind()
    {
        var unknown = Read("OrientationChoiceRequired", new { counter = 3 });

        var failure = Assert.Throws<InvalidOperationException>(() => Beginner.Answer(Guid.NewGuid(), unknown));

        Assert.Contains("OrientationChoiceRequired", failure.Message, StringComparison.Ordinal);
        // A name that does not end in "Required" is no offer, so the answer is null even though
        // the body has a counter.
        Assert.Null(Beginner.Answer(Guid.NewGuid(), Read("EntityMoved", new { counter = 3 })));
    }

    /// <summary>The first player's turn with an attack that it can pay for, a hand, a deck and a creature on each bench.</summary>
    private static Game Position() => SelfPlay.Arranged("Sedgehop").Game;

    /// <summary>An offer of every kind that the rules put, by name, on the cards of the position.</summary>
    private static Dictionary<string, Offer> Offers(Game game)
    {
        var side = game.Sides[0];
        var hand = side.Hand.ToList();
        var top = side.Deck.Take(4).ToList();
        // The either offer has two options, so its ability must have at least two effects behind
        // that gate.
        var either = SelfPlay
            .Catalog.Cards.SelectMany(card => card.Abilities)
            .First(ability => ability.Effects.Count(effect => effect.Gate == Gate.Either) >= 2);
        var attacker = game.Sides[1].Active!;
        var offers = new Dictionary<string, Offer>
        {
            ["the turn"] = game.Pending!,
            ["a call of the coin"] = new ChoiceOffer(0, ChoiceKind.CallCoin, 2),
            ["who goes first"] = new ChoiceOffer(0, ChoiceKind.GoFirst, 2),
            ["a may"] = new ChoiceOffer(0, ChoiceKind.May, 2) { Ability = either },
            ["an either"] = new ChoiceOffer(0, ChoiceKind.Either, 2)
            {
                Ability = either,
                Effects = [.. either.Effects.Where(effect => effect.Gate == Gate.Either)],
            },
            ["a guess"] = new ChoiceOffer(0, ChoiceKind.Guess, 3),
            ["a throw"] = new ChoiceOffer(0, ChoiceKind.Throw, 3),
            ["a foe's attack"] = new ChoiceOffer(0, ChoiceKind.Attack, 1)
            {
                AttacksOf = attacker,
                Attacks = [((CreatureCard)attacker.Card).Abilities.First(ability => ability.Kind == AbilityKind.Attack)],
            },
            ["the search of the deck"] = new PickOffer(0, PickKind.Search, top, 0, 2) { Shown = top },
            ["the top of the deck put back in order"] = new PickOffer(0, PickKind.Arrange, top, top.Count, top.Count) { Shown = top },
            ["cards that must all be taken"] = new PickOffer(0, PickKind.Cards, hand, 2, 2),
        };
        // Search and Arrange have entries of their own, with the cards shown. Every other pick
        // takes at most one card from the hand, and only the opening bench may be left empty.
        foreach (
            var kind in Enum.GetValues<PickKind>().Where(kind => kind is not (PickKind.Search or PickKind.Arrange or PickKind.RetreatCost))
        )
            offers[$"a pick of {kind}"] = new PickOffer(0, kind, hand, kind == PickKind.InitialBench ? 0 : 1, 1);
        return offers;
    }

    /// <summary>
    /// Goes through JSON text, so that both sides read what would travel over the wire and not the
    /// objects themselves.
    /// </summary>
    private static Incoming Read(string name, object? body) => new(name, JsonDocument.Parse(Json.ToText(body!)).RootElement);
}
