/*
 * Sorts one card of each kind, picked from the loaded archetypes, with the comparer used for
 * zoomed cards and checks the resulting order.
 */
using Quib.Client.Tests.features;

namespace Quib.Client.Tests.playmat.zoom;

public sealed class ZoomedCardSorterTests : SignedInFixture
{
    /// <summary>
    /// First throws if no card matches, so a missing kind fails the test at the pick.
    /// </summary>
    private static ArchetypeComponent first(Func<ArchetypeComponent, bool> kind) =>
        Archetypes.Find().All.Values.Where(card => card.IsCard()).First(kind);

    private static VexlingStage? stage(ArchetypeComponent card) => card.TryGetOne<EvolutionData>()?.Stage;

    [Fact]
    public void Creatures_come_first_from_the_highest_stage_then_trainers_then_energy_with_special_energy_after_basic()
    {
        var basic = first(card => card.IsVexling() && stage(card) == VexlingStage.Basic);
        var stage2 = first(card => card.IsVexling() && stage(card) == VexlingStage.Stage2);
        var trainer = first(card => card.IsTrainer());
        var energy = first(card => card.IsEnergy() && !card.GetOne<CardTypeData>().IsSpecialEnergy);
        var special = first(card => card.IsEnergy() && card.GetOne<CardTypeData>().IsSpecialEnergy);
        // The list starts as the exact reverse of the expected order, so each neighbouring pair
        // has to be swapped.
        List<ArchetypeComponent> cards = [special, energy, trainer, basic, stage2];

        cards.Sort(new ZoomedCardSorter());

        Assert.Equal([stage2, basic, trainer, energy, special], cards);
        // A comparer must call a card equal to itself, or sorting may misbehave.
        Assert.Equal(0, ZoomedCardSorter.SortZoomedCards(basic, basic));
    }
}
