/*
 * Checks the data objects that cards are drawn from: basics such as energy, type and image, the
 * card count, the parent and the slot index. They are built over attributes, and some cases change
 * an attribute afterwards to see that the object follows it through the read-only view. Version
 * numbers tell a reader that something has changed.
 */
using static Quib.enums.VexlingTypes;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.entities;

public sealed class CardDataTests : ClientFixture
{
    /// <summary>
    /// Runs before each case, so the attribute definitions are in place before any attribute is
    /// built or read.
    /// </summary>
    public CardDataTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// Each row holds the options, all their types joined in order, the number of options, and the
    /// amounts by type. In the second row [Fire, Water] adds one Fire and no Water, giving Fire 2
    /// although Water is among the joined types; in the first row [Fire, Fire] adds two.
    /// </summary>
    public static TheoryData<VexlingTypes[][], VexlingTypes[], int, (VexlingTypes, int)[]> ProvidedEnergy =>
        new()
        {
            {
                [
                    [Fire, Fire],
                    [Water],
                ],
                [Fire, Fire, Water],
                2,
                [(Fire, 2), (Water, 1)]
            },
            {
                [
                    [Fire],
                    [Fire, Water],
                ],
                [Fire, Fire, Water],
                2,
                [(Fire, 2)]
            },
            { [], [], 0, [] },
        };

    [Theory]
    [MemberData(nameof(ProvidedEnergy))]
    public void Provided_energy_is_joined_counted_and_fulfilled_by_first_type(
        VexlingTypes[][] alternatives,
        VexlingTypes[] joined,
        int count,
        (VexlingTypes, int)[] fulfilled
    )
    {
        var basics = basicsOf(
            A.CardType.Factory(CardTypes.Energy),
            A.EnergyProvided.Factory(new ProvidedEnergyTypes { Options = alternatives })
        );

        var expected = new EnergyTypeCounts();
        foreach (var (type, amount) in fulfilled)
            expected[type] = amount;
        Assert.Equal(joined, basics.EnergyProvided);
        Assert.Equal(count, basics.EnergyProvidedCount);
        Assert.True(EnergyTypeCounts.CompareEnergyFulfilled(expected, basics.EnergyFulfilled), basics.EnergyFulfilled.ToString());
    }

    /// <summary>
    /// All rows carry the types Grass and Psychic and provide Water. The creature is drawn as
    /// Psychic, the last, and loaded from Grass, the first. Energy cards ignore those types: a
    /// special one loads from Colorless, a basic one from the Water it provides.
    /// </summary>
    [Theory]
    [InlineData(CardTypes.Vexling, false, Psychic, Grass)]
    [InlineData(CardTypes.Energy, true, null, Colorless)]
    [InlineData(CardTypes.Energy, false, null, Water)]
    public void A_card_is_drawn_in_its_last_type_and_loaded_from_its_first(
        CardTypes type,
        bool special,
        VexlingTypes? drawn,
        VexlingTypes bundle
    )
    {
        var basics = basicsOf(
            A.CardType.Factory(type),
            A.Types.Factory([Grass, Psychic]),
            A.IsSpecialEnergy.Factory(special),
            A.EnergyProvided.Factory(
                new ProvidedEnergyTypes
                {
                    Options =
                    [
                        [Water],
                    ],
                }
            )
        );

        Assert.Equal((drawn, bundle), (basics.EnergyType, basics.BundleEnergyType));
    }

    [Fact]
    public void A_new_image_name_is_a_new_version()
    {
        var attributes = new MutableAttributes();
        var basics = new EntityCardBasicsData(attributes.AsReadOnly);
        attributes.SetAttribute(A.CardImage.Factory("Fernling"));
        var before = basics.Version;
        Assert.Equal("Fernling", basics.CardImage);

        attributes.SetAttribute(A.CardImage.Factory("Fernling_full"));
        // The versions are compared by order and not by an exact number, since a reader needs only
        // to see that the value rose.
        Assert.Equal(("Fernling_full", true), (basics.CardImage, basics.Version > before));
    }

    [Fact]
    public void Counts_change_with_every_setting_and_parents_only_with_a_new_one()
    {
        var (count, parent) = (new CardCountData(), new ParentEntityData());
        count.SetCount(2);
        count.SetCount(2);
        var card = new EntityComponent(MatchStates.Id(5), null, new());
        parent.SetParent(card);
        parent.SetParent(card);

        Assert.Equal((2ul, 2ul), (count.Version, parent.Version));
    }

    [Fact]
    public void The_servers_slot_wins_over_the_local_one_and_the_local_one_is_kept()
    {
        var attributes = new MutableAttributes();
        // The slot data is given the attribute before it has a value, so the local index 2 answers
        // first. When the attribute becomes 4 the same object returns 4, and the local 2 stays
        // stored beneath it.
        var slot = new SlotIndexData(attributes.AsReadOnly.GetAttribute(A.SlotIndex));
        slot.SetLocalSlotIndex(2);
        Assert.Equal(2, slot.SlotIndex);

        attributes.SetAttribute(A.SlotIndex.Factory(4));
        Assert.Equal((4, 2), (slot.SlotIndex, slot.LocalSlotIndex));
    }

    private static EntityCardBasicsData basicsOf(params BaseAttribute[] attributes) => new(new ReadOnlyAttributes(attributes));
}
