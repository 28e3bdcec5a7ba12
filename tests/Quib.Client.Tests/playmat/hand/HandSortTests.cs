/*
 * Checks how HandSortComparer orders a hand under the player's two sorting preferences. Each case
 * sets the preferences, puts cards into player 1's hand through the card helper, sorts them and
 * compares the resulting names.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.hand;

public sealed class HandSortTests : BoardFixture
{
    /// <summary>
    /// The first number picks the order among creatures, by type for 0 and by stage for 1 and 3,
    /// where 3 reverses 1. The second moves energy: with 1 the hand runs energy, trainer, creatures
    /// instead of the other way round.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Fire Water Trainer Energy")]
    [InlineData(0, 1, "Energy Trainer Fire Water")]
    [InlineData(1, 0, "Basic Stage2 Trainer Energy")]
    [InlineData(3, 0, "Stage2 Basic Trainer Energy")]
    public void The_hand_follows_the_players_order(int creatures, int energy, string order)
    {
        GamePrefs.SortVexlingBy.Set(creatures);
        GamePrefs.SortEnergyTo.Set(energy);
        var hand = Entities.Player1Zones.Hand!;
        // The starting order matches none of the orders by type or stage with energy last, so the
        // sort has to move cards to pass those cases.
        EntityComponent[] cards =
        [
            card(hand, 50, "Energy", A.CardType.Factory(CardTypes.Energy)),
            card(hand, 51, "Trainer", A.CardType.Factory(CardTypes.TrainerCard)),
            creatures == 0
                ? card(hand, 52, "Water", A.CardType.Factory(CardTypes.Vexling), A.Types.Factory([VexlingTypes.Water]))
                : card(hand, 52, "Basic", A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Basic)),
            creatures == 0
                ? card(hand, 53, "Fire", A.CardType.Factory(CardTypes.Vexling), A.Types.Factory([VexlingTypes.Fire]))
                : card(hand, 53, "Stage2", A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Stage2)),
        ];

        Array.Sort(cards, new HandSortComparer());
        Assert.Equal(order, string.Join(" ", cards.Select(card => card.GetOne<NameLookup>().Name)));
    }

    [Fact]
    public void Two_copies_of_a_card_keep_the_order_of_their_ids()
    {
        // Array.Sort is not stable, so equal cards need a tie-break to keep a fixed order. Card 61
        // is added before 60, which rules out the order of adding as the reason.
        var hand = Entities.Player1Zones.Hand!;
        var (later, earlier) = (card(hand, 61, "Fire"), card(hand, 60, "Fire"));
        Assert.True(new HandSortComparer().Compare(earlier, later) < 0);
    }

    private EntityComponent card(EntityComponent hand, int id, string name, params BaseAttribute[] attributes)
    {
        // The name is registered as its own text, so looking it up gives the same word back.
        AddTexts((name, name));
        return AddCard(hand, id, [A.Name.Factory(new LocalizableText(name)), .. attributes]);
    }
}
