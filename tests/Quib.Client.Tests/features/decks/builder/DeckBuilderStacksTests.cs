/*
 * Checks how a deck under construction limits its card counts and how often it warns about a
 * refusal. The tests pick cards from the loaded archetypes, change their counts through
 * ModifyCount or SetCount, and compare what the deck then holds with what was asked. Recording
 * stands in for the real stacks and stores warnings in lists, so their number and order can be
 * asserted. The test framework builds a new instance for each test, so the deck and its warnings
 * start empty.
 */
namespace Quib.Client.Tests.features.decks.builder;

public sealed class DeckBuilderStacksTests : SignedInFixture
{
    private readonly Recording deck = new();

    [Fact]
    public void A_fifth_copy_and_a_second_one_copy_card_are_refused_with_one_warning_each()
    {
        var ordinary = CardWhere(card => card.IsVexling() && deck.MaxCardCount(card) == 4);
        var single = CardWhere(card => card.Attributes.HasTag(CardTags.Morix));

        // Six additions against a limit of four leave two refused, and three against a limit of
        // one leave two refused again. Only one warning is expected for each card, so a repeated
        // refusal must stay silent.
        for (var i = 0; i < 6; i++)
            deck.ModifyCount(ordinary, 1);
        for (var i = 0; i < 3; i++)
            deck.ModifyCount(single, 1);

        Assert.Equal((4, 1), (deck.CountOf(ordinary.ArchetypeID), deck.CountOf(single.ArchetypeID)));
        Assert.Equal(["deck.warning.title", "deck.warning.onecopy.title"], deck.Warnings);
    }

    [Fact]
    public void Prints_of_one_name_share_four_places()
    {
        var prints = Archetypes
            .Find()
            .All.Values.Where(card => card.IsVexling() && deck.MaxCardCount(card) == 4)
            .GroupBy(card => card.Attributes.Peek(GameAttributes.CardName))
            .First(same => same.Count() > 1)
            .ToList();

        // Two of the four shared places are taken here, so asking for four of the other print
        // leaves it with two.
        deck.SetCount(prints[0], 2);
        deck.SetCount(prints[1], 4);

        Assert.Equal(2, deck.CountOf(prints[1].ArchetypeID));
    }

    [Fact]
    public void Free_energy_never_runs_out_and_the_61st_card_warns_once()
    {
        var energy = Cards.GetArchetype(Cards.FreeEnergy.First())!;
        var source = new DeckBuilderStackSource();
        source.Refresh();
        source.SetRemoved(deck);

        // SetCount gives totals, not additions. The step to 61 warns; after the return to 60, the
        // jump to 100 is held at 99 and must not warn a second time.
        foreach (var count in new[] { 60, 61, 60, 100 })
            deck.SetCount(energy, count);

        Assert.Equal((99, CardStack.Unlimited), (deck.CardsInDeck, source.RemainingCardStacks[energy.ArchetypeID].CardCount));
        Assert.Equal(["deck.warning.oversize.title"], deck.Warnings);
    }

    [Fact]
    public void Every_same_function_group_names_trainers_of_one_kind_in_the_content()
    {
        foreach (var group in SameFunctionCards.Groups)
        {
            // A name that the content lacks makes First throw, so a misspelt group member fails
            // here before the kinds are compared.
            var cards = group.Select(member => rulesNamed(member.RulesName)).ToList();
            Assert.All(cards, card => Assert.True(card.IsTrainer()));
            Assert.Single(cards.Select(card => card.Attributes.Peek(GameAttributes.TrainerType)).Distinct());
        }
    }

    [Fact]
    public void A_card_that_does_the_same_as_one_in_the_deck_is_refused_and_warns_once_per_partner()
    {
        var (pell, wren, hollis) = (rulesNamed("Archivist Pell"), rulesNamed("Archivist Wren"), rulesNamed("Archivist Hollis"));
        var (trail, drover) = (rulesNamed("Trail Whistle"), rulesNamed("Drover's Whistle"));

        // Two copies of Pell shut out Wren, whose second try adds no warning. Trail Whistle then
        // shuts out Drover's Whistle with a warning of its own, while Pell may still rise to four
        // because a card does not block itself.
        deck.SetCount(pell, 2);
        deck.SetCount(wren, 1);
        deck.SetCount(wren, 1);
        deck.SetCount(trail, 1);
        deck.SetCount(drover, 3);
        deck.SetCount(pell, 4);

        Assert.Equal(
            [(pell, 4), (wren, 0), (hollis, 0), (trail, 1), (drover, 0)],
            new[] { pell, wren, hollis, trail, drover }.Select(card => (card, deck.CountOf(card.ArchetypeID)))
        );
        Assert.Equal(["deck.warning.title", "deck.warning.title"], deck.Warnings);
        Assert.Equal(
            [
                L.LT("deck.warning.samefunction", "Archivist Wren", "Archivist Pell"),
                L.LT("deck.warning.samefunction", "Drover's Whistle", "Trail Whistle"),
            ],
            deck.Bodies
        );
    }

    private static ArchetypeComponent rulesNamed(string name) =>
        Archetypes.Find().All.Values.First(card => card.Attributes.Peek(GameAttributes.CardName) == name);

    private sealed class Recording : DeckBuilderStacks
    {
        public List<string?> Warnings { get; } = [];
        public List<string?> Bodies { get; } = [];

        /// <summary>
        /// One call adds to both lists, so a title and its body share an index. The closed handler
        /// is not invoked.
        /// </summary>
        protected override void showWarning(string? title, string? body, EventHandler? closed = null)
        {
            Warnings.Add(title);
            Bodies.Add(body);
        }
    }
}
