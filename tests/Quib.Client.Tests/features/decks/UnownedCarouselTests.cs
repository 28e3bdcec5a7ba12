/*
 * Feeds stacks to the save dialog's carousel and checks how it splits them by ownership. The
 * constructor spawns a carousel with a simple item template, and each test sets its data and reads
 * the resulting entries back. A split entry is a card that carries its own stack, so its copies
 * and its greyed state can be read together.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The carousel of the save dialog, which parts a deck's stacks into the copies owned and the copies not owned.</summary>
public sealed class UnownedCarouselTests : SignedInFixture
{
    private readonly CarouselWithUnownedCards carousel;

    public UnownedCarouselTests()
    {
        var item = new SceneObject("Item").With(new MonoElement { Size = new Vector3(10f, 10f, 0f) });
        carousel = new SceneObject("Wheel")
            .With(new PooledItemInstantiator { Template = item.AsTemplate<MonoBounds>() }, new CarouselWithUnownedCards())
            .Spawn()
            .RequireComponent<CarouselWithUnownedCards>();
    }

    private static CardStack stackOf(ArchetypeComponent card, int copies) => Cards.GetCardStack(card.ArchetypeID, copies, 0)!;

    /// <summary>
    /// Reads the copies from the stack inside the entry's composition. It suits only entries the
    /// carousel made from a card, so items left alone are compared directly.
    /// </summary>
    private static (int Copies, bool Unowned) entry(CarouselWithUnownedCards shown, object item) =>
        (((ArchetypeComponent)item).Composition!.GetOne<CardStack>().CardCount, shown.IsUnowned(item));

    [Fact]
    public void A_stack_with_more_copies_than_owned_shows_the_owned_ones_and_the_rest_greyed()
    {
        var owned = CardWhere(card =>
            card.IsVexling() && !card.IsFreeEnergy() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) > 0
        );
        var have = CollectionModel.Instance.OwnedCount(owned.ArchetypeID);

        // With three copies owned the stack holds five, which becomes an entry of 3 in normal
        // colours followed by a greyed entry of 2.
        carousel.SetData([stackOf(owned, have + 2)]);

        Assert.Equal([(have, false), (2, true)], carousel.Data.Select(item => entry(carousel, item)));
        Assert.Equal(2, Assert.Single(carousel.UnownedStacks).CardCount);
    }

    [Fact]
    public void A_card_not_owned_at_all_is_one_greyed_entry_and_free_energy_and_other_items_are_left_as_they_are()
    {
        var missing = CardWhere(card => card.IsVexling() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0);
        // The energy chosen is one the player owns none of, so only its being free can keep it
        // from being greyed.
        var energy = CardWhere(card => card.IsFreeEnergy() && CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0);
        var freeEnergy = stackOf(energy, 7);
        const string note = "not a card";

        carousel.SetData([stackOf(missing, 3), freeEnergy, note]);

        // Three items in, three out: a card with no owned copies gets no empty owned entry beside
        // the greyed one.
        Assert.Equal(3, carousel.Data.Count);
        Assert.Equal((3, true), entry(carousel, carousel.Data[0]));
        // The stack passes through as the same instance, neither split nor wrapped.
        Assert.Same(freeEnergy, carousel.Data[1]);
        Assert.False(carousel.IsUnowned(carousel.Data[1]));
        Assert.Equal(note, carousel.Data[2]);
    }
}
