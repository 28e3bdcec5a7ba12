/*
 * Checks which of four layouts the bench monitor picks for the cards on a bench, judged by how
 * many there are and which slots they hold. The constructor wires area, bench entity and monitor
 * together on one scene object; the tests then add or remove cards, step a frame, and read the
 * monitor's choice.
 */
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.bench;

public sealed class BenchMonitorTests : BoardFixture
{
    private readonly PlaymatBenchMonitor monitor;
    private readonly EntityPlayAreaDualLayout area;
    private readonly EntityComponent bench;

    public BenchMonitorTests()
    {
        bench = Entities.Player1Zones.Bench!;
        var layouts = Enumerable
            .Range(0, 4)
            .Select(index => new SceneObject($"Layout{index}").With<LayoutBounds>().With(new LineOfSlots { Count = 8 }))
            .ToArray();
        var root = new SceneObject("Bench", layouts).With<EntityObject>().Spawn();
        area = root.AddComponent(new EntityPlayAreaDualLayout { Areas = [.. root.GetComponentsInChildren<LayoutArea>()] });
        root.GetComponent<EntityObject>()!.Entity = bench;
        monitor = root.AddComponent(new PlaymatBenchMonitor { PlayerEntityPlayarea = area });
        Step();
    }

    /// <summary>
    /// Six cards give layout 3 whether the last one sits in slot 5 or 6. Seven cards give 0 when
    /// two share slot 5, although seven in separate slots give 2 in the test below.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 3)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 6 }, 3)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 5 }, 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 1)]
    public void A_bench_widens_once_a_card_sits_beyond_the_standard_slots(int[] slots, int layout)
    {
        benchCards(slots);
        Assert.Equal((layout, layout), (monitor.CurrentLayout, area.CurrentIndex));
    }

    [Fact]
    public void A_bench_back_at_five_cards_takes_the_standard_layout_at_once()
    {
        benchCards([0, 1, 2, 3, 4, 5, 6]);
        Assert.Equal(2, monitor.CurrentLayout);

        // Both cards are picked before either is removed, because the indexes from the end shift
        // once one has gone.
        var (leaving, second) = (area.Entities()[^1], area.Entities()[^2]);
        foreach (var card in new[] { leaving, second })
        {
            Entities.Remove(card.EntityID);
            area.RemoveEntity(card);
        }
        Step();
        Assert.Equal(0, monitor.CurrentLayout);
    }

    /// <summary>
    /// Ids count up from 70 by position in the array, not by slot, so two cards may share a slot.
    /// </summary>
    private void benchCards(int[] slots)
    {
        foreach (var (slot, index) in slots.Select((slot, index) => (slot, index)))
            area.AddEntity(AddCard(bench, 70 + index, A.SlotIndex.Factory(slot)));
        Step();
    }
}
