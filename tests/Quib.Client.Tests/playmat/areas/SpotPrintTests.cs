/*
 * Checks that the word printed in an active spot shows only while no card lies there: it lays a
 * board with one empty and one filled active spot, then moves the card to the discard pile. Each
 * look at the prints follows a Step, which gives them a frame to react to the board.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.areas;

public sealed class SpotPrintTests : MatchBoardFixture
{
    [Fact]
    public void The_word_printed_in_an_active_spot_is_hidden_while_a_creature_lies_there_and_comes_back_when_it_leaves()
    {
        Lay(
            Playmat(
                Area(2, ZoneNames.OutOfPlay),
                Area(3, ZoneNames.ActiveStadium),
                Area(4, ZoneNames.ActiveTrainer),
                Player(10, Player1, 11),
                Player(20, Player2, 21, (ZoneNames.Active, NamedCreature(301, Player2)))
            )
        );
        Step();
        Assert.True(printOf(Player1).ActiveSelf, "the empty spot shows its word");
        Assert.False(printOf(Player2).ActiveSelf, "the word would show through the card on the far side");

        Run(Move(301, Player2Discard));
        Step();
        Assert.True(printOf(Player2).ActiveSelf);
    }

    /// <summary>The second player's zones are numbered from 21, in the order of <see cref="PlayerZones"/>.</summary>
    private const int Player2Discard = 23;

    /// <summary>
    /// Finds the print through the owner of the entity bound to its spot, so First throws if no
    /// spot belongs to that player.
    /// </summary>
    private static SceneObject printOf(AccountID owner) =>
        World.FindComponents<SpotPrint>().First(print => print.Spot.Entity?.OwningPlayerID == owner).Label;
}
