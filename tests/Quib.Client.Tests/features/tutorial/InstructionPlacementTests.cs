/*
 * Checks where InstructionPlacement puts a bubble and its arrow, using plain rectangles and no
 * scene. Place takes the control, bubble and screen rectangles with a gap and a margin, and
 * returns a position together with the side it settled on. Towards and ArrowAt turn such a side
 * into the arrow's direction and position. Y grows upwards, so Below means a smaller y.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>An instruction's bubble stands beside its control, on the other side when there is no room, and always on the screen.</summary>
public sealed class InstructionPlacementTests
{
    private const float Gap = 16f;
    private const float Margin = 16f;

    private static readonly Rect screen = new(-640f, -360f, 1280f, 720f);

    // A bubble 500 wide and 140 high around its origin.
    private static readonly Rect bubble = new(-250f, -70f, 500f, 140f);

    /// <summary>
    /// In the middle, the bubble's centre is -25 - 16 - 70 = -111. Near the bottom, its lower edge
    /// would reach -496, past the limit of -344, so it flips to -290 + 16 + 70 = -204. In the
    /// corner x is held at -640 + 16 + 250 = -374. With no room on either side the asked side stays
    /// and y is held at -274. Inside uses the control's lower right corner: x is 200 - 16 - 250 =
    /// -66.
    /// </summary>
    [Theory]
    [InlineData("in the middle", -50f, -25f, 100f, 50f, InstructionSide.Below, 0f, -111f, InstructionSide.Below)]
    [InlineData("near the bottom", -50f, -340f, 100f, 50f, InstructionSide.Below, 0f, -204f, InstructionSide.Above)]
    [InlineData("at the right edge", 500f, -25f, 100f, 50f, InstructionSide.Right, 234f, 0f, InstructionSide.Left)]
    [InlineData("in the top left corner", -640f, 300f, 100f, 60f, InstructionSide.Below, -374f, 214f, InstructionSide.Below)]
    [InlineData("filling the screen", -640f, -360f, 1280f, 720f, InstructionSide.Below, 0f, -274f, InstructionSide.Below)]
    [InlineData("holding it", -600f, -300f, 800f, 500f, InstructionSide.Inside, -66f, -214f, InstructionSide.Inside)]
    public void The_bubble_takes_the_side_asked_for_or_the_opposite_one_and_stays_on_the_screen(
        string where,
        float x,
        float y,
        float width,
        float height,
        InstructionSide asked,
        float expectedX,
        float expectedY,
        InstructionSide expectedSide
    )
    {
        var (position, side) = InstructionPlacement.Place(new Rect(x, y, width, height), bubble, screen, asked, Gap, Margin);

        Assert.True(position == new Vector2(expectedX, expectedY), $"A control {where}: the bubble stands at {position}");
        Assert.Equal(expectedSide, side);
    }

    /// <summary>
    /// The arrow stands halfway across the gap, 8 from the control's edge: below it that is -25 - 8
    /// = -33. Its direction is the reverse of the side, so a bubble below points up.
    /// </summary>
    [Theory]
    [InlineData(InstructionSide.Below, 0f, 1f, 0f, -33f)]
    [InlineData(InstructionSide.Above, 0f, -1f, 0f, 33f)]
    [InlineData(InstructionSide.Left, 1f, 0f, -58f, 0f)]
    [InlineData(InstructionSide.Right, -1f, 0f, 58f, 0f)]
    public void The_arrow_stands_in_the_gap_and_points_at_the_control(
        InstructionSide side,
        float towardsX,
        float towardsY,
        float atX,
        float atY
    )
    {
        var control = new Rect(-50f, -25f, 100f, 50f);

        Assert.True(InstructionPlacement.Towards(side) == new Vector2(towardsX, towardsY));
        Assert.True(InstructionPlacement.ArrowAt(control, side, Gap) == new Vector2(atX, atY));
    }
}
