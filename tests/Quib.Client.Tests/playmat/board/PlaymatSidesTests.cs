/*
 * Checks which side pieces are made for a platform, and that the pile counts on both players'
 * sides face the same way. The first test spawns the component and counts its children after a
 * frame; the second builds each side separately and compares the directions of its labels.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.board;

/// <summary>The ground beside the mat, and the opponent's pile counts as the player reads them.</summary>
public class PlaymatSidesTests : ClientFixture
{
    [Theory]
    [InlineData(PlatformKind.Android, false, new[] { "Left", "Right" })]
    [InlineData(PlatformKind.Linux, false, new[] { "Left", "Right" })]
    [InlineData(PlatformKind.IOS, false, new string[0])]
    [InlineData(PlatformKind.IOS, true, new[] { "Left", "Right" })]
    public void The_ground_beside_the_mat_is_left_out_on_an_iphone_unless_asked_for(
        PlatformKind platform,
        bool alwaysDisplay,
        string[] expected
    )
    {
        // Set before the component is spawned, so that it finds the right platform when it
        // decides.
        Device.Platform = platform;
        var sides = new SceneObject("Sides").With(new InstantiateSidesOfPlaymat { alwaysDisplay = alwaysDisplay }).Spawn();
        Step();

        Assert.Equal(expected, sides.Transform.Select(side => side.SceneObject.Name));
        // Passes trivially in the row that expects no sides.
        Assert.All(sides.Transform, side => Assert.Equal(PlaymatScene.MatLayer, side.SceneObject.Layer));
    }

    [Theory]
    [InlineData("DeckCount")]
    [InlineData("DiscardCount")]
    public void The_opponents_pile_counts_read_the_right_way_up_for_the_player(string count)
    {
        // A label's Right vector is the direction its text runs in; Single fails if the name is
        // missing or occurs twice.
        Vector3 readingDirection(bool player1) =>
            PlaymatSide.Build(player1).Root.SelfAndDescendants().Single(piece => piece.Name == count).Transform.Right;

        var own = readingDirection(player1: true);
        var opponents = readingDirection(player1: false);

        Assert.True(Vector3.Distance(own, opponents) < 1e-3f, $"The player's count reads along {own}, the opponent's along {opponents}.");
    }
}
