using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class PrizeGridTests : MatchBoardFixture
{
    private const int PrizePile = 15;

    [Fact]
    public void The_prize_pile_lies_in_its_places_and_a_taken_prize_leaves_its_place()
    {
        var entities = Lay(EmptyBoard([.. Enumerable.Range(101, 3).Select(id => (ZoneNames.PrizePile, Hidden(id, Player1)))]));
        var prizes = entities.Player1Zones.PrizePile!;
        var grid = Scene
            .GetComponentsInChildren<PrizePileGridLayout>()
            .Single(layout => layout.GetComponent<EntityObject>()!.Entity == prizes);
        var places = grid.slots.Select(slot => new GlobalTransform(slot.Transform).Position).ToList();

        Assert.Equal(places.Take(3), prizes.Children.Select(card => Drawn(card).Position));

        var taken = prizes.Children[0];
        var move = Move(101, destination: 12).Execute();
        StepUntil(() => move.IsDone);
        Step();

        Assert.Equal(2, prizes.Children.Count);
        Assert.Equal(places.Take(2), prizes.Children.Select(card => Drawn(card).Position));
        Assert.DoesNotContain(Shown(taken)?.Position, places.Cast<Vector3?>());
    }
}
