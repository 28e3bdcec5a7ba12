/*
 * Checks the orders for rarities, for the abilities of a card and for the energies in a cost.
 * Sorted is held against a hand-written order and, for short lists, against LINQ's OrderBy, which
 * is stable. The two energy comparisons agree on the coloured types and differ in the end at which
 * they put Colorless.
 */
namespace Quib.Client.Tests.cards;

public sealed class CardOrderTests : ClientFixture
{
    [Theory]
    [InlineData(Rarities.RareHoloZO, true, 72)]
    [InlineData(Rarities.RareHoloBROLM, true, 81)]
    [InlineData(Rarities.ExtraRare, true, 45)]
    [InlineData(Rarities.PromoExclusive, false, 1123)]
    public void Rarities_have_their_place_on_the_scale(Rarities rarity, bool foil, int place) =>
        Assert.Equal(place, (int)CardConstants.EnumRarityToSortedRarity(rarity, foil));

    [Fact]
    public void Powers_come_first_then_attacks_by_cost_colour_and_damage_then_fixed_positions()
    {
        // The power without a sort order leads. The attack that costs one energy comes before
        // those that cost two, 120 damage comes before 60 at equal cost, and colour puts two Grass
        // ahead of Colorless with Fire. SortOrder 1 sends the last power behind all the entries
        // that have none.
        JuxAbilityDescription[] expected =
        [
            new ZamoPower { AbilityType = CardConstants.AbilityTypes.ZamoPower },
            new Attack { Cost = new() { [VexlingTypes.Water] = 1 } },
            new Attack
            {
                Cost = new() { [VexlingTypes.Grass] = 2 },
                Damage = 120,
            },
            new Attack
            {
                Cost = new() { [VexlingTypes.Grass] = 2 },
                Damage = 60,
            },
            new Attack
            {
                Cost = new() { [VexlingTypes.Colorless] = 1, [VexlingTypes.Fire] = 1 },
            },
            new ZamoPower { AbilityType = CardConstants.AbilityTypes.ZamoPower, SortOrder = 1 },
        ];
        // The input is the expected list reversed. With six entries none starts in its own place,
        // so an unsorted result cannot pass.
        Assert.All(
            expected.Zip(JuxAbilityDescriptionSortUtils.Sorted(Enumerable.Reverse(expected))),
            pair => Assert.Same(pair.First, pair.Second)
        );
    }

    [Fact]
    public void A_few_abilities_come_in_the_order_that_a_stable_sort_gives_them_and_a_cost_flattens_in_printed_order()
    {
        JuxAbilityDescription[] abilities =
        [
            new ZamoPower { AbilityType = CardConstants.AbilityTypes.ZamoPower },
            new Attack { Cost = new() { [VexlingTypes.Water] = 1 } },
            new Attack { Cost = new() { [VexlingTypes.Water] = 1 } },
            new Attack
            {
                Cost = new() { [VexlingTypes.Grass] = 2 },
                Damage = 60,
            },
            new Attack
            {
                Cost = new() { [VexlingTypes.Colorless] = 1, [VexlingTypes.Fire] = 1 },
            },
            new Attack { Cost = new() { [VexlingTypes.Colorless] = 2 } },
            new ZamoPower { AbilityType = CardConstants.AbilityTypes.ZamoPower, SortOrder = 1 },
        ];
        // Goes through every pair and every triple of the seven abilities, 49 and 343 lists, with
        // null as the third standing for a pair. An ability is also paired with itself, so ties
        // occur in many positions.
        foreach (var first in abilities)
        foreach (var second in abilities)
        foreach (var third in (JuxAbilityDescription?[])[null, .. abilities])
        {
            JuxAbilityDescription[] few = third is null ? [first, second] : [first, second, third];
            // By reference: the two like attacks are equal in value, and only their places tell whether they kept their order.
            Assert.Equal(
                few.OrderBy(ability => ability).ToList(),
                JuxAbilityDescriptionSortUtils.Sorted(few),
                ReferenceEqualityComparer.Instance
            );
        }

        // Colorless is entered first but must come out last, so the colour order counts and not
        // the order of entry. The counts 2, 1 and 2 give five entries.
        Dictionary<VexlingTypes, int> cost = new()
        {
            [VexlingTypes.Colorless] = 2,
            [VexlingTypes.Metal] = 1,
            [VexlingTypes.Grass] = 2,
        };
        Assert.Equal(
            [VexlingTypes.Grass, VexlingTypes.Grass, VexlingTypes.Metal, VexlingTypes.Colorless, VexlingTypes.Colorless],
            JuxAbilityDescriptionSortUtils.Flatten(cost)
        );
        // A negative count throws and is not treated as zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => JuxAbilityDescriptionSortUtils.Flatten(new() { [VexlingTypes.Fire] = -1 }));
    }

    [Fact]
    public void Energies_are_listed_colourless_last_and_in_an_attacks_colour_comparison_colourless_first()
    {
        VexlingTypes[] mixed = [VexlingTypes.Colorless, VexlingTypes.Metal, VexlingTypes.Grass, VexlingTypes.Dragon, VexlingTypes.Fire];
        var listed = mixed.ToList();
        // List.Sort is not stable, but the five types are distinct, so each comparison allows just
        // one result.
        listed.Sort(JuxAbilityDescriptionSortUtils.SortEnergy);
        Assert.Equal([VexlingTypes.Grass, VexlingTypes.Fire, VexlingTypes.Metal, VexlingTypes.Dragon, VexlingTypes.Colorless], listed);
        var compared = mixed.ToList();
        compared.Sort(JuxAbilityDescriptionSortUtils.SortCostColorEnergy);
        Assert.Equal([VexlingTypes.Colorless, VexlingTypes.Grass, VexlingTypes.Fire, VexlingTypes.Metal, VexlingTypes.Dragon], compared);
    }
}
