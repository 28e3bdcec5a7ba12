/*
 * Checks the order in which an opened pack's cards are dealt, which of them start face up and
 * which count as new. The helper `first` picks real cards by testing them through OpenedCardInfo,
 * and `slot` wraps a pick in the OpenedCardSlotData that PackOpenSequenceCardCoordinator orders
 * and compares. The last theory works on the player's collection instead: it feeds openings in
 * through Receive, then reads IsNew from a slot built afterwards.
 */
namespace Quib.Client.Tests.features.shop;

public sealed class PackDealingOrderTests : SignedInFixture
{
    private static IEnumerable<ArchetypeComponent> cards => Archetypes.Find().All.Values.Where(card => card.IsCard());

    /// <summary>
    /// Sorting by Guid makes the pick the same on every run, and a skip of 1 gives a second card
    /// that meets the same condition. First throws when no card is left.
    /// </summary>
    private static ArchetypeComponent first(Func<OpenedCardInfo, bool> kind, int skip = 0) =>
        cards.Where(card => kind(new OpenedCardInfo(card))).OrderBy(card => (Guid)card.ArchetypeID).Skip(skip).First();

    private static OpenedCardSlotData slot(ArchetypeComponent card) => new(card);

    [Fact]
    public void An_ordinary_pack_deals_basic_energy_then_commons_in_the_server_order_then_uncommons_and_the_rares_last()
    {
        var rare = first(card => card.IsRare && !card.IsParallelFoil && !card.IsSubset);
        var uncommon = first(card => card.Rarity == Rarities.Uncommon && !card.IsParallelFoil && !card.IsBasicEnergy);
        var common = first(card => card.Rarity == Rarities.Common && !card.IsParallelFoil && !card.IsBasicEnergy);
        var otherCommon = first(card => card.Rarity == Rarities.Common && !card.IsParallelFoil && !card.IsBasicEnergy, skip: 1);
        var energy = first(card => card.IsBasicEnergy && !card.IsParallelFoil);
        // The commons go in with otherCommon ahead of common, the reverse of their Guid order, so
        // the expected result shows that ties keep the order of arrival.
        var dealt = new[] { rare, otherCommon, uncommon, energy, common }.Select(slot).ToList();

        var order = PackOpenSequenceCardCoordinator.StableOrder(dealt, isFourRareCardBooster: false).Select(card => card.Card);

        Assert.Equal([energy, otherCommon, common, uncommon, rare], order);
    }

    [Fact]
    public void Cards_below_rare_lie_face_up_from_the_start_and_rares_face_down()
    {
        var rare = new OpenedCardInfo(first(card => card.IsRare));
        var common = new OpenedCardInfo(first(card => card.Rarity == Rarities.Common));

        Assert.Equal((false, true), (rare.Revealed, common.Revealed));
    }

    [Fact]
    public void A_four_rare_booster_deals_its_rares_by_rarity_and_an_ordinary_pack_leaves_them_in_the_server_order()
    {
        // Both filters shut out subset, parallel foil and Drask rare cards, so rarity is what sets
        // the pair apart.
        var plain = slot(first(card => card.Rarity == Rarities.Rare && !card.IsSubset && !card.IsParallelFoil && !card.IsDraskRare));
        var rarer = slot(first(card => card.Rarity > Rarities.Rare && !card.IsSubset && !card.IsParallelFoil && !card.IsDraskRare));

        Assert.True(PackOpenSequenceCardCoordinator.Compare(plain, rarer, isFourRareCardBooster: true) < 0);
        Assert.True(PackOpenSequenceCardCoordinator.Compare(rarer, plain, isFourRareCardBooster: true) > 0);
        // A result of 0 is a tie, which a stable sort leaves in the order of arrival.
        Assert.Equal(0, PackOpenSequenceCardCoordinator.Compare(plain, rarer, isFourRareCardBooster: false));
    }

    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 1, true, true)]
    [InlineData(0, 3, true, true)]
    [InlineData(0, 3, false, false)]
    [InlineData(1, 1, true, false)]
    [InlineData(2, 2, true, false)]
    public void An_opened_card_is_new_on_its_first_copy_when_every_copy_owned_came_with_this_opening(
        int ownedBefore,
        int opened,
        bool first,
        bool isNew
    )
    {
        var collection = CollectionModel.Instance;
        var pack = collection.ArchetypesOwned.Keys.First(id => Cards.GetArchetype(id).IsBoosterPack());
        var card = CardWhere(card => collection.OwnedCount(card.ArchetypeID) == 0);
        // Each count above zero arrives as one message. In row (0, 3) three copies come at once
        // and all three owned are from this opening, so the card is new; in row (1, 1) two are
        // owned against one opened, so it is not.
        foreach (var copies in (int[])[ownedBefore, opened])
            if (copies > 0)
                Receive(
                    new ProductsOpened
                    {
                        Products = [Copy(pack)],
                        Items = [.. Enumerable.Range(0, copies).Select(_ => Copy(card.ArchetypeID))],
                    }
                );

        // The slot is given at least one copy, so row (0, 0) compares a count of 1 with none owned
        // and is not new.
        Assert.Equal(isNew, new OpenedCardSlotData(card, Math.Max(opened, 1), first).IsNew);
    }
}
