/*
 * Checks the ids and attribute maps made from the real catalog and the wardrobe against what the
 * client needs to find in them. The catalog is loaded once and its cards are turned into attribute
 * maps once; the tests share both static fields and only read them. A failure therefore points at
 * the content or at the code that builds the maps, not at test data.
 */
using Quib.Content.Attributes;
using Quib.Content.Avatars;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;

namespace Quib.Content.Tests.Cards;

/// <summary>What the client expects of every card, product and avatar item that the server sends.</summary>
public class ArchetypeContractTests
{
    private static readonly Catalog Real = Catalog.Load();
    /// <summary>
    /// Must stay below Real: static fields are initialised from top to bottom, so above it this
    /// would read a null catalog.
    /// </summary>
    private static readonly AttributeMap[] Cards = [.. Real.Cards.Select(CardAttributes.Of)];

    [Fact]
    public void Every_definition_has_an_id_of_its_own_and_none_takes_a_fixed_one()
    {
        // Cards, products, avatar items and the three fixed ids go into one list, so a clash
        // between two kinds is caught as well as one within a kind.
        Guid[] ids =
        [
            .. Real.Cards.Select(card => card.Id),
            .. Real.Products.Select(product => product.Id),
            .. Wardrobe.Items.Select(item => item.Id),
            Guid.Parse(FixedArchetypes.TokensId),
            Guid.Parse(FixedArchetypes.TicketsId),
            Guid.Parse(FixedArchetypes.RewardId),
        ];

        Assert.Equal(ids.Length, ids.Distinct().Count());
    }

    [Fact]
    public void Every_card_has_a_set_and_a_kind_and_energy_and_trainers_say_what_they_are()
    {
        Assert.Contains(Real.Sets, set => set.Code == SetCodes.FreeEnergy);
        Assert.All(Cards, card => Assert.True(card.ContainsKey(AttributeIds.Set) && card.ContainsKey(AttributeIds.CardType)));
        Assert.All(of(CardTypes.Energy), card => Assert.IsType<ProvidedEnergy>(card[AttributeIds.EnergyProvided]));
        Assert.All(of(CardTypes.TrainerCard), card => Assert.IsType<TrainerTypes>(card[AttributeIds.TrainerType]));
    }

    [Fact]
    public void Cards_carry_only_known_tags_and_no_energy_that_the_game_cannot_draw()
    {
        string[] known = [.. typeof(CardTags).GetFields().Select(tag => (string)tag.GetValue(null)!)];
        // A card without tags counts as an empty list here, as does an ability without a cost
        // below.
        var tags = Cards.SelectMany(card => card.GetValueOrDefault(AttributeIds.Tags) as string[] ?? []);
        var costs = Cards
            .SelectMany(card => card.GetValueOrDefault(AttributeIds.AbilityDescriptions) as AbilityDescription[] ?? [])
            .SelectMany(ability => ability.Cost?.Keys ?? []);

        // Pins how many public fields the reflection above finds; adding a tag to CardTags means
        // changing this number too.
        Assert.Equal(12, known.Length);
        Assert.All(tags, tag => Assert.Contains(tag, known));
        Assert.DoesNotContain(VexlingTypes.Strong, costs);
        Assert.DoesNotContain(VexlingTypes.Herbal, costs);
    }

    [Fact]
    public void Every_avatar_item_says_whom_it_fits_what_it_matches_how_rare_it_is_and_how_it_is_drawn()
    {
        // The description is what the shop's information side of an item shows.
        int[] required =
        [
            AttributeIds.Gender,
            AttributeIds.GenderMatchGroup,
            AttributeIds.AvatarRarity,
            AttributeIds.AvatarSprite,
            AttributeIds.Description,
        ];

        Assert.All(Wardrobe.Items.Select(AvatarAttributes.Of), item => Assert.All(required, key => Assert.True(item.ContainsKey(key))));
    }

    /// <summary>
    /// The map holds its values as objects, so Equals compares the boxed kinds by value where ==
    /// would compare references.
    /// </summary>
    private static IEnumerable<AttributeMap> of(CardTypes kind) => Cards.Where(card => Equals(card[AttributeIds.CardType], kind));
}
