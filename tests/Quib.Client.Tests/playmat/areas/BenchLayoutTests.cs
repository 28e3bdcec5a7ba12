using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.areas;

/// <summary>The places of a bench's slots, with the bench's own measures for five and eight.</summary>
public sealed class BenchLayoutTests : BoardFixture
{
    /// <summary>Benches of five and eight keep their set offsets; six and seven share the middle of the widened row of eight.</summary>
    [Theory]
    [InlineData(5, -4.7f, 4.766f)]
    [InlineData(6, -5.674f, 5.874f)]
    [InlineData(7, -6.314f, 6.514f)]
    [InlineData(8, -6.9f, 7.1f)]
    public void The_first_and_last_slots_lie_where_the_bench_of_that_size_is_centred(int slots, float first, float last)
    {
        var pile = Entities.Player1Zones.Bench!;
        var bench = new SceneObject("Bench").With<EntityObject>().With<BenchLayout>().Spawn().GetComponent<BenchLayout>()!;
        bench.GetComponent<EntityObject>()!.SetEntity(pile);
        Entities.ModifyAttribute(pile.EntityID, A.PileSlot.Factory(slots));
        Step();

        Manager.GetCards(int.MaxValue);

        Assert.Equal(slots, bench.layoutSize);
        Assert.Equal(first, bench.SlotPlace(0).X, 2);
        Assert.Equal(last, bench.SlotPlace(slots - 1).X, 2);
    }
}
