using System.Globalization;
using fhw.core.ui.tooltips;
using CanvasTooltips = fhw.core.ui.canvas.tooltips;
using Horizontal = fhw.core.ui.tooltips.DefaultTooltipPositioner.HorizontalBehaviour;
using Vertical = fhw.core.ui.tooltips.DefaultTooltipPositioner.VerticalBehaviour;

namespace Quib.Client.Tests.ui.tooltips;

/// <summary>
/// A tooltip beside a scene object seen through a camera. The camera shows one world unit as one pixel of a 1000 × 500 screen, with
/// the world's origin in its middle; its borders leave the world's x from −400 to 400 and y from −200 to 200. The source is 100 units
/// square, and the tooltip's bounds 60 high about the origin of the transform that holds it.
/// </summary>
public sealed class DefaultTooltipPositionerTests : ClientFixture
{
    [Theory]
    // The preferred side has room.
    [InlineData(Horizontal.PreferRight, Vertical.Center, 0f, 0f, 200f, 0f, 150f, 0f)]
    [InlineData(Horizontal.PreferLeft, Vertical.Center, 0f, 0f, 200f, 0f, -150f, 0f)]
    // The preferred side would leave the borders sideways: the other side.
    [InlineData(Horizontal.PreferRight, Vertical.Center, 250f, 0f, 200f, 0f, 100f, 0f)]
    [InlineData(Horizontal.PreferLeft, Vertical.Center, -250f, 0f, 200f, 0f, -100f, 0f)]
    // Below or above the borders, the tooltip keeps its side and is shifted inside.
    [InlineData(Horizontal.PreferRight, Vertical.AlignBottomEdges, 0f, -180f, 200f, 0f, 150f, -170f)]
    [InlineData(Horizontal.PreferRight, Vertical.AlignTopEdges, 0f, 180f, 200f, 0f, 150f, 170f)]
    // Half an inch apart, 48 pixels at 96 to the inch, on either side, and counted when the side is chosen.
    [InlineData(Horizontal.PreferRight, Vertical.Center, 0f, 0f, 200f, 0.5f, 198f, 0f)]
    [InlineData(Horizontal.PreferRight, Vertical.Center, 150f, 0f, 200f, 0.5f, -48f, 0f)]
    // Wider than the borders, it stands in their middle.
    [InlineData(Horizontal.PreferRight, Vertical.Center, 0f, 0f, 900f, 0f, 0f, 0f)]
    public void A_tooltip_stands_beside_its_source_on_the_side_that_has_room_and_inside_the_borders(
        Horizontal horizontal,
        Vertical vertical,
        float sourceX,
        float sourceY,
        float tooltipWidth,
        float paddingInches,
        float expectedX,
        float expectedY
    )
    {
        Screen.SetResolution(1000, 500, fullScreen: false);
        Screen.Dpi = 96f;
        var eye = new SceneObject("Eye").At(0f, 0f, -10f).With(new Camera { Orthographic = true, OrthographicSize = 250f });
        var borders = new SceneObject("Borders").At(0f, 0f, 10f).With<MonoScreenBorders>().Spawn(eye.Spawn().Transform);
        var source = new SceneObject("Source")
            .At(sourceX, sourceY, 0f)
            .With(new SimpleBounds { LocalSize = new(100f, 100f, 0f) })
            .With<CanvasTooltips.StringTooltipSource>()
            .Spawn();
        var holder = new SceneObject("Holder").Spawn();
        var tooltip = new SceneObject("Tooltip").With(new SimpleBounds { LocalSize = new(tooltipWidth, 60f, 0f) }).Spawn(holder.Transform);
        Step();

        var positioner = new DefaultTooltipPositioner(borders.RequireComponent<MonoScreenBorders>(), holder.Transform)
        {
            Horizontal = horizontal,
            Vertical = vertical,
            PaddingInches = paddingInches,
        };
        var position = positioner.GetPosition(
            source.RequireComponent<CanvasTooltips.StringTooltipSource>(),
            tooltip.RequireComponent<SimpleBounds>()
        );

        Assert.InRange(Vector3.Distance(new Vector3(expectedX, expectedY, 0f), position), 0f, 0.01f);
    }

    /// <summary>The screen-space positioner picks its sides through the canvas positioner's table, by the enums' values.</summary>
    [Fact]
    public void Both_positioners_offer_the_same_sides_under_the_same_names_and_values()
    {
        Assert.Equal(Members<CanvasTooltips.TooltipPositioner.HorizontalBehaviour>(), Members<Horizontal>());
        Assert.Equal(Members<CanvasTooltips.TooltipPositioner.VerticalBehaviour>(), Members<Vertical>());
    }

    private static IEnumerable<(string Name, int Value)> Members<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().Select(member => (member.ToString(), Convert.ToInt32(member, CultureInfo.InvariantCulture)));
}
