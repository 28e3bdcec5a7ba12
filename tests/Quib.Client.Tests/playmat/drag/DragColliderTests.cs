using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.drag;

/// <summary>The tap surfaces over the discard piles and the lost zone of the real match scene, while the hand card 70 is dragged.</summary>
public sealed class DragColliderTests : MatchBoardFixture
{
    [Fact]
    public void The_pile_tap_surfaces_let_the_ray_through_while_a_card_is_dragged_and_take_taps_again_after()
    {
        Lay(EmptyBoard((ZoneNames.Hand, Creature(70, Player1))));
        var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
        var taps = World.FindComponents<UpdateCollidersFromClickAndDrag>().Single().collidersToUpdate;
        Assert.Equal(3, taps.Length);
        Assert.All(taps, tap => Assert.True(tap.Enabled));

        drag.SetDragTarget(Entities[Id(70)], sticky: false, handlingInHandAbilitySelection: false);
        Step();
        Assert.All(taps, tap => Assert.False(tap.Enabled));

        drag.ForceDragEnd();
        Step();
        Assert.All(taps, tap => Assert.True(tap.Enabled));
    }
}
