using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class LayoutTests : WidgetFixture
{
    [Theory]
    [InlineData(1920, 1080, 640, 360)]
    [InlineData(1024, 768, 640, 480)]
    [InlineData(2160, 720, 1080, 360)]
    public void Anchors_and_stretches_follow_the_window_and_clicks_still_land(int width, int height, float right, float top)
    {
        var corner = Button(out var button, "Close", 0, 0).With(new WidgetAnchor { Side = Pivot.TopRight, Offset = new(-50, -20) });
        Show(
            corner,
            Box(out var bar, 1, 1)
                .With(
                    new WidgetStretch
                    {
                        Part = new(0, 1, 1, 0),
                        Margin = new() { Bottom = -60 },
                    }
                )
        );
        button.Clicked.AddListener(() => Heard.Add("clicked"));

        Screen.SetResolution(width, height, fullScreen: false);
        Step(2);
        Send(new MouseMoved(new(width - 5, height - 5)), new MouseButtonChanged(MouseButton.Left, true));
        Hold(false);

        AssertHeard("clicked");
        Assert.Equal((new Vector2(-right, top - 60), new Vector2(right, top)), (bar.Area.Min, bar.Area.Max));
    }

    [Fact]
    public void A_justified_grid_centres_each_line_and_skips_hidden_children()
    {
        var grid = new SceneObject("Grid", new("A"), new SceneObject("Hidden").Inactive(), new("B"), new("C"));
        Show(grid.With(new JustifiedGrid { CellSize = new(100, 50), MaxPerLine = 2 }));

        Assert.Equal([new(-50, 0), new(0, 0), new(50, 0), new(0, -50)], grid.Transform.Select(child => (Vector2)child.LocalPosition));
    }

    [Fact]
    public void A_table_sizes_rows_and_columns_by_their_largest_cell()
    {
        var table = new SceneObject("Table", Box(out _, 20, 10), Box(out var b, 10, 30), Box(out var c, 50, 10));
        Show(table.With(new WidgetTable { Columns = 2, Spacing = new(4, 2) }));

        Assert.Equal((new Rect(54, -30, 10, 30), new Rect(0, -42, 50, 10)), (b.Area, c.Area));
    }
}
