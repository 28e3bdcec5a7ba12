/*
 * Checks that an optional attack effect asks its question only when the board lets it do
 * something. Each row names a table: the test picks or rebuilds the card, has SelfPlay arrange a
 * game around it, discards cards until the table fits its name, then attacks and looks at the
 * offer left pending.
 */
using Quib.Content.Cards;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

public sealed class OptionalEffectTests
{
    public static TheoryData<string, bool> Tables =>
        new()
        {
            { "empty bench", false },
            { "one benched creature", true },
            { "search of a deck with nothing that fits", true },
            { "search of an empty deck", false },
        };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_may_is_asked_only_when_its_effect_can_do_something(string table, bool asked)
    {
        // The tide pool creature's first attack may switch it with a benched one; for a search, it may search instead.
        var card = (CreatureCard)SelfPlay.Catalog.Named("Limpetto");
        if (table.StartsWith("search", StringComparison.Ordinal))
        {
            var search = new Effect(Verb.Search)
            {
                Gate = Gate.May,
                Amount = 1,
                Filter = CardFilter.Supporter,
            };
            // The copy leaves the catalog's card as it is; the arranged game is built around the
            // changed one.
            card = card with
            {
                Abilities =
                [
                    .. card.Abilities.Select(ability => ability.Name == "Slip Away" ? ability with { Effects = [search] } : ability),
                ],
            };
        }
        var game = SelfPlay.Arranged(card).Game;
        var side = game.Sides[0];
        // Where nothing fits, just the Supporters leave, so the deck keeps cards to look through
        // and the question is still expected.
        var away = table switch
        {
            "empty bench" => side.Bench.ToList(),
            "one benched creature" => side.Bench.Skip(1).ToList(),
            "search of a deck with nothing that fits" => side.Deck.Where(other => CardFilter.Supporter.Accepts(other.Card)).ToList(),
            _ => side.Deck.ToList(),
        };
        foreach (var gone in away.SelectMany(other => other.Stack).ToList())
            game.Move(gone, Zone.Discard);

        var turn = (TurnOffer)game.Pending!;
        // The answer names its action by index, so the index must come from this same offer.
        var attack = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == "Slip Away");
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, attack, [])));

        Assert.Equal(asked, game.Pending is ChoiceOffer { Kind: ChoiceKind.May });
        // The attack went on either way: its damage was dealt before the question.
        Assert.Single(game.Events.OfType<AttackHit>());
    }
}
