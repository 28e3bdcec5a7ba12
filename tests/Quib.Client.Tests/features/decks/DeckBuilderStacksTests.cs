/*
 * Checks the limits that DeckBuilderStacks puts on a deck: copies of a card, copies shared between
 * prints of one name, and the deck's size. The tests change counts through a Recording, which
 * collects warning titles, so both the kept count and the number of warnings can be compared.
 */
namespace Quib.Client.Tests.features.decks;

public sealed class DeckBuilderStacksTests : SignedInFixture
{
    private readonly Recording deck = new();

    [Fact]
    public void A_fifth_copy_and_a_second_one_copy_card_are_refused_with_one_warning_each()
    {
        var ordinary = CardWhere(card => card.IsVexling() && deck.MaxCardCount(card) == 4);
        var single = CardWhere(card => card.Attributes.HasTag(CardTags.Morix));

        // Copies five and six are both refused, but only one warning is recorded. The single-copy
        // card below behaves the same for its second and third copy.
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

        deck.SetCount(prints[0], 2);
        // Two places are already taken by the first print, so a request for four is cut to two.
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

        // 61 passes the deck size and warns; going back to 60 and up to 100 does not warn again.
        // The last request is held at 99.
        foreach (var count in new[] { 60, 61, 60, 100 })
            deck.SetCount(energy, count);

        Assert.Equal((99, CardStack.Unlimited), (deck.CardsInDeck, source.RemainingCardStacks[energy.ArchetypeID].CardCount));
        Assert.Equal(["deck.warning.oversize.title"], deck.Warnings);
    }

    /// <summary>
    /// Keeps the title key in place of showing a dialog; the closed callback is never invoked.
    /// </summary>
    private sealed class Recording : DeckBuilderStacks
    {
        public List<string?> Warnings { get; } = [];

        protected override void showWarning(string? title, string? body, EventHandler? closed = null) => Warnings.Add(title);
    }
}
