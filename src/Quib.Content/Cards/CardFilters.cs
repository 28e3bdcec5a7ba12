/*
 * Tests a card's record type and a few of its properties against a filter, as when
 * `DeckRules.Faults` looks for a Basic creature.
 */
namespace Quib.Content.Cards;

/// <summary>Applies a search's filter to a card.</summary>
public static class CardFilters
{
    /// <summary>
    /// Evolution leaves out Restored creatures even when `EvolvesFrom` is set. `Any` has no arm of
    /// its own and falls to the default, which accepts every card.
    /// </summary>
    public static bool Accepts(this CardFilter filter, Card card) =>
        filter switch
        {
            CardFilter.Creature => card is CreatureCard,
            CardFilter.Basic => card is CreatureCard { Stage: VexlingStage.Basic },
            CardFilter.Evolution => card is CreatureCard { EvolvesFrom: not null, Stage: not VexlingStage.Restored },
            CardFilter.Trainer => card is TrainerCard,
            CardFilter.Supporter => card is TrainerCard { Kind: TrainerTypes.Supporter },
            CardFilter.BasicEnergy => card is EnergyCard { IsSpecial: false },
            _ => true,
        };
}
