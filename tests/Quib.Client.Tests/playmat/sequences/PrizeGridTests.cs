using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class PrizeGridTests : MatchBoardFixture
{
    private const int PrizePile = 15;

    /// <summary>
    /// The pile tells of the emptied place only after the card has gone: in between, the others keep their places rather than slide up
    /// one and back.
    /// </summary>
    [Fact]
    public void The_prize_pile_lies_in_its_places_and_a_taken_prize_leaves_its_place_empty()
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
        Assert.Equal(places.Skip(1).Take(2), prizes.Children.Select(card => Drawn(card).Position));
        Assert.DoesNotContain(Shown(taken)?.Position, places.Cast<Vector3?>());

        entities.ModifyAttribute(prizes.EntityID, GameAttributes.EmptySlots.Factory([0]));
        Step();
        Assert.Equal(places.Skip(1).Take(2), prizes.Children.Select(card => Drawn(card).Position));

        // A card put back into the pile takes the place that the pile names for it.
        var back = Move(101, destination: PrizePile).Execute();
        StepUntil(() => back.IsDone);
        entities.ModifyAttribute(prizes.EntityID, GameAttributes.EmptySlots.Factory([]));
        Step();
        Assert.Equal(places.Take(3), prizes.Children.Select(card => Drawn(card).Position));
    }
}
