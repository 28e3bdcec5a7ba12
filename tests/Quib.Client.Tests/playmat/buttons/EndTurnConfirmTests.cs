using jux.playmat;
using Quib.Client.Tests.match.selection;

namespace Quib.Client.Tests.playmat.buttons;

/// <summary>
/// The warning before a turn ends is confirmed after the active creature was taken meanwhile, as far as its one ability: the
/// confirmation ends the turn, and the ability is not used.
/// </summary>
public sealed class EndTurnConfirmTests : SelectionFixture
{
    // Creature 3 is offered only an ability that asks nothing more of the player.
    private static readonly string turn = $$$"""
        "targetType":"Turn","forced":false,"targetMap":[
          {"entityID":"{{{Id(3)}}}","selectableAction":{"actionID":"{{{Id(
            103
        )}}}","description":"UseZamoAbility","selectionType":"Menu"},"targetInfoLst":[]}]
        """;

    private static string EndOfTurn =>
        $$$"""{"name":"SelectionWithTargetsAndActions","value":{"gameID":"{{{Game}}}","selection":null,"counter":7}}""";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_confirmed_end_of_turn_ends_it_whatever_was_taken_under_the_warning(int taken)
    {
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        if (taken >= 1)
            ((IEntityListSelection)Current).Select(Entity(3));
        if (taken >= 2)
        {
            Root.Advance();
            var actions = Assert.IsAssignableFrom<IActionSelection>(Current);
            actions.Select(actions.AvailableAbilities.Single().ActionID!);
        }

        NextButtonClickHandler.EndTheTurn(Root);

        Assert.Equal(EndOfTurn, Sent.Single);
    }
}
