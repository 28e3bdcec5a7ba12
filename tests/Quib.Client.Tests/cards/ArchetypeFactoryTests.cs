/*
 * Checks which components ArchetypeFactory gives an archetype for its attributes, when it makes
 * them, and what some of them read from those attributes. The constructor sets up the attribute
 * definitions and the managers that take part in creation: ArchetypesUtil, whose caches file a
 * card, and ProductProvider, which is handed each product. The tests then build archetypes through
 * create and look at the composition or ask for one component with GetOne. Asking has an effect of
 * its own, since it makes the components that were deferred.
 */
using jux.avatar;
using jux.shop;

namespace Quib.Client.Tests.cards;

public sealed class ArchetypeFactoryTests : ClientFixture
{
    public ArchetypeFactoryTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.With<QuietSession>().With<ArchetypesUtil>().With<ProductProvider>();
        Step();
    }

    /// <summary>
    /// Each row pairs attributes with the component type names they must lead to, in order. Without
    /// a card type only the name and image components follow the archetype itself. The trainer row
    /// has no EvolutionData, while the TessilHalf row has it between the card type and the foil,
    /// and its product type adds ProductComponent at the very end.
    /// </summary>
    public static TheoryData<BaseAttribute[], string[]> Kinds =>
        new()
        {
            { [GameAttributes.ItemImage.Factory("coin_gold")], [nameof(ArchetypeComponent), nameof(PresortedNameData), nameof(ImageData)] },
            {
                [GameAttributes.CardType.Factory(CardTypes.TrainerCard), GameAttributes.TrainerType.Factory(TrainerTypes.Supporter)],
                [
                    nameof(ArchetypeComponent),
                    nameof(PresortedNameData),
                    nameof(CardTypeData),
                    nameof(ArchetypeFoilData),
                    "ArchetypeCardBasicsData",
                    "ArchetypeCollectorInfo",
                    "ArchetypeCardHPData",
                    "ArchetypeCardTextData",
                    "VexlingStatsArchetypeData",
                ]
            },
            {
                [GameAttributes.CardType.Factory(CardTypes.TessilHalf), GameAttributes.ProductType.Factory(ProductTypes.Singles)],
                [
                    nameof(ArchetypeComponent),
                    nameof(PresortedNameData),
                    nameof(CardTypeData),
                    nameof(EvolutionData),
                    nameof(ArchetypeFoilData),
                    "ArchetypeCardBasicsData",
                    "ArchetypeCollectorInfo",
                    "ArchetypeCardHPData",
                    "ArchetypeCardTextData",
                    "VexlingStatsArchetypeData",
                    nameof(ProductComponent),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_attributes_that_an_archetype_has_choose_its_components_in_a_fixed_order(BaseAttribute[] attributes, string[] components)
    {
        var archetype = create(attributes);

        // Walking the composition has to yield the deferred components as well, and the comparison
        // covers their order along with their names.
        Assert.Equal(components, archetype.Composition!.Select(component => component.GetType().Name));
    }

    [Fact]
    public void A_card_is_filed_in_the_caches_at_once_and_makes_its_other_components_when_first_looked_at()
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var card = create(GameAttributes.Set.Factory("A"), GameAttributes.CardType.Factory(CardTypes.Vexling));

        // This has to be read before anything asks for a component, because the GetOne call below
        // ends the deferral. The two cache checks in between show that filing the card needs no
        // component to be made.
        Assert.True(card.Composition!.IsDeferred);
        Assert.Contains(card.ArchetypeID, util.SetCache["A"]);
        Assert.Contains(card.ArchetypeID, util.CardTypeCache[CardTypes.Vexling]);
        // The card was given no stage, so the component made on demand answers UNSET.
        Assert.Equal(VexlingStage.UNSET, card.GetOne<EvolutionData>().Stage);
        Assert.False(card.Composition.IsDeferred);

        // A product is handed to its provider as it is made, so it has all its components from the start.
        var product = create(
            GameAttributes.CardType.Factory(CardTypes.TessilHalf),
            GameAttributes.ProductType.Factory(ProductTypes.Singles)
        );
        Assert.False(product.Composition!.IsDeferred);
    }

    [Fact]
    public void A_trainer_keeps_its_trainer_kind_and_provides_no_energy()
    {
        var type = create(
                GameAttributes.CardType.Factory(CardTypes.TrainerCard),
                GameAttributes.TrainerType.Factory(TrainerTypes.Supporter)
            )
            .GetOne<CardTypeData>();

        // With no energy attribute the provided types are null, not an empty list, and the primary
        // type is UNSET.
        Assert.Equal(
            (TrainerTypes.Supporter, null, VexlingTypes.UNSET),
            (type.TrainerType, type.ProvidedEnergyTypes, type.PrimaryEnergyType)
        );
    }

    /// <summary>
    /// The rarity is the part of the key between the second and third dots. Shiny matches no rarity
    /// and falls back to Common. So does 3, although .NET's own enum parsing would accept a number
    /// as a value, so digits have to be turned away separately.
    /// </summary>
    [Theory]
    [InlineData("avatar.rarity.RareHolo.name", Rarities.RareHolo)]
    [InlineData("avatar.rarity.Shiny.name", Rarities.Common)]
    [InlineData("avatar.rarity.3.name", Rarities.Common)]
    public void An_avatar_item_reads_its_rarity_from_the_name_inside_its_rarity_key(string key, Rarities rarity)
    {
        var item = create(
            GameAttributes.AvatarGroup.Factory(AvatarTypes.Group.Hat),
            GameAttributes.AvatarRarity.Factory(new LocalizableText(key))
        );

        Assert.Equal((rarity, true), (item.GetOne<RarityData>().Rarity, item.GetOne<RarityData>().IsAvatarItem));
    }

    /// <summary>
    /// The two rows sit on either side of the boundary: set number 106 shows 7 as it is, and from
    /// 107 the number is padded to three digits, giving 007.
    /// </summary>
    [Theory]
    [InlineData(106, "7")]
    [InlineData(107, "007")]
    public void Newer_sets_pad_the_collection_number(int setNumber, string shown)
    {
        var card = create(
            GameAttributes.Set.Factory("A"),
            GameAttributes.SetNumber.Factory(setNumber),
            GameAttributes.CollectionNumber.Factory(7)
        );

        Assert.Equal(shown, card.GetOne<CardSetData>().CollectionNumberAsString);
    }

    /// <summary>
    /// In the first row the Reverse mask alone makes the card foil and parallel, though it lists no
    /// effect. In the second the effect None is listed but does not count as foil. In the third
    /// KtSecret is the main effect, yet it comes after Galaxy and Cosmos, because the list is in
    /// drawing order.
    /// </summary>
    [Theory]
    [InlineData(FoilMasks.Reverse, null, new FoilEffects[0], true, true, new FoilEffects[0])]
    [InlineData(FoilMasks.None, FoilEffects.None, new FoilEffects[0], false, false, new[] { FoilEffects.None })]
    [InlineData(
        FoilMasks.None,
        FoilEffects.KtSecret,
        new[] { FoilEffects.Galaxy, FoilEffects.Cosmos },
        true,
        false,
        new[] { FoilEffects.Galaxy, FoilEffects.Cosmos, FoilEffects.KtSecret }
    )]
    public void The_foil_of_a_card_draws_its_transparent_effect_last(
        FoilMasks mask,
        FoilEffects? main,
        FoilEffects[] further,
        bool foil,
        bool parallel,
        FoilEffects[] effects
    )
    {
        var card = create(
            GameAttributes.CardType.Factory(CardTypes.Vexling),
            GameAttributes.FoilMask.Factory(mask),
            GameAttributes.FoilEffect.Factory(main),
            GameAttributes.FoilEffects.Factory(further)
        );

        var data = card.GetOne<ArchetypeFoilData>();
        Assert.Equal((foil, parallel), (data.IsFoil, data.IsParallelFoil));
        Assert.Equal(effects, data.FoilEffects);
    }

    /// <summary>
    /// Gives the archetype a name besides the attributes passed in. Each call takes a new guid, so
    /// a test can make two archetypes, as the deferral test does, without one taking the other's
    /// place in the managers' caches.
    /// </summary>
    private static ArchetypeComponent create(params BaseAttribute[] attributes) =>
        new ArchetypeFactory().Create(
            new ArchetypeID(Guid.NewGuid()),
            new MutableAttributes([GameAttributes.Name.Factory(new LocalizableText("")), .. attributes])
        );

    private sealed class QuietSession : SessionProvider
    {
        /// <summary>
        /// Drops what the managers send, since these tests have no server to answer it.
        /// </summary>
        public override void Write(object message) { }
    }
}
