/*
 * Checks where widgets end up when the window changes or children are arranged, in units and not
 * pixels. The design is 1280 by 720 units: a wider window adds width, a taller one adds height,
 * and the other side keeps its design size. After a new resolution the tests run two frames before
 * they read positions. The grid and table tests need no such step, as Show alone leaves their
 * children arranged.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class LayoutTests : WidgetFixture
{
    /// <summary>
    /// For example, 1024 by 768 shows 1280 units across, so 960 down, and the edges lie at 640 and
    /// 480. At 2160 by 720 the height stays 720 and the right edge moves out to 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 640, 360)]
    [InlineData(1024, 768, 640, 480)]
    [InlineData(2160, 720, 1080, 360)]
    public void Anchors_and_stretches_follow_the_window_and_clicks_still_land(int width, int height, float right, float top)
    {
        var corner = Button(out var button, "Close", 0, 0).With(new WidgetAnchor { Side = Pivot.TopRight, Offset = new(-50, -20) });
        // The bar's part is the full width with no height at the top edge. The bottom margin of
        // -60 makes it reach 60 units down from there.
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
        // The mouse works in window pixels counted from the bottom left, so this is 5 pixels
        // inside the top right corner, where the anchored button must be.
        Send(new MouseMoved(new(width - 5, height - 5)), new MouseButtonChanged(MouseButton.Left, true));
        Hold(false);

        AssertHeard("clicked");
        Assert.Equal((new Vector2(-right, top - 60), new Vector2(right, top)), (bar.Area.Min, bar.Area.Max));
    }

    /// <summary>
    /// Only the last case is taller than the design: 960 units against 720 leave 240 spare, so the
    /// top and bottom edges each move out by 120. The list's top then goes from 68 to 188, its
    /// bottom from -232 to -352 and the footer from -282 to -402.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2160, 720, 0f)]
    [InlineData(1024, 768, 240f)]
    public void A_body_keeps_under_the_top_edge_and_its_list_reaches_as_far_down_as_a_taller_window_lets_it(
        int width,
        int height,
        float spare
    )
    {
        var list = new SceneObject("List")
            .At(0f, -50f)
            .With(Clipping(400f, 300f), new BoxCollider { Size = new Vector3(400f, 300f) }, new SpareHeight { Grow = 1f })
            .Holding(Box(out var backdrop, 400f, 300f).With(new SpareHeight { Grow = 1f }));
        var footer = new SceneObject("Footer").At(0f, -250f).With(new SpareHeight { Move = 0.5f });
        Show(new SceneObject("Body", list, footer).At(0f, -32f).With(new SpareHeight { Move = -0.5f }));

        Screen.SetResolution(width, height, fullScreen: false);
        Step(2);

        // Built for 720 units: the list's top 292 under the top edge, its bottom 128 over the bottom edge, the footer's 78.
        var (top, bottom) = (360f + spare / 2f, -360f - spare / 2f);
        // The clip area is measured from the list's own position, which is added below to compare
        // it with the window's edges.
        var panel = list.RequireComponent<Panel>();
        Assert.Equal(top - 292f, list.Transform.Position.Y + panel.ClipArea.YMax);
        Assert.Equal(bottom + 128f, list.Transform.Position.Y + panel.ClipArea.YMin);
        // The collider has to grow with the clip, or the added part of the list would show but
        // take no pointer.
        Assert.Equal(300f + spare, list.RequireComponent<BoxCollider>().Size.Y);
        Assert.Equal(new Vector2(400f, 300f + spare), backdrop.Size);
        Assert.Equal(bottom + 78f, footer.Transform.Position.Y);
    }

    [Fact]
    public void A_piece_moved_to_another_root_takes_that_roots_spare_height()
    {
        var footer = new SceneObject("Footer").At(0f, -250f).With(new SpareHeight { Move = 0.5f });
        Show(footer);
        var square = WidgetRoot.Build("Square", Layer, 1f, null).Spawn();
        // This root is designed for 960 units, just what a window of 1024 by 768 shows, so it has
        // no height to spare.
        square.RequireComponent<WidgetRoot>().DesignSize = new Vector2(1280f, 960f);

        Screen.SetResolution(1024, 768, fullScreen: false);
        Step(2);
        // The first root has 240 units to spare, and half of that moves the footer down by 120.
        Assert.Equal(-250f - 120f, footer.Transform.LocalPosition.Y);

        // The footer must return to -250, so its place is reckoned from where it was built and not
        // from the -370 it had reached.
        footer.Transform.SetParent(square.Transform, keepWorldPose: false);
        Step(2);
        Assert.Equal(-250f, footer.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_justified_grid_centres_each_line_and_skips_hidden_children()
    {
        // A and B fill the first line at -50 and 50, and C stands alone in the middle of the
        // second, 50 lower. The hidden child takes no cell and keeps its place at the origin.
        var grid = new SceneObject("Grid", new("A"), new SceneObject("Hidden").Inactive(), new("B"), new("C"));
        Show(grid.With(new JustifiedGrid { CellSize = new(100, 50), MaxPerLine = 2 }));

        Assert.Equal([new(-50, 0), new(0, 0), new(50, 0), new(0, -50)], grid.Transform.Select(child => (Vector2)child.LocalPosition));
    }

    [Fact]
    public void A_table_sizes_rows_and_columns_by_their_largest_cell()
    {
        // The first column is as wide as c, 50, and the first row as high as b, 30. With the
        // spacing b starts at 50 + 4 = 54, and the top of c is at -(30 + 2) = -32, so its lower
        // edge is at -42.
        var table = new SceneObject("Table", Box(out _, 20, 10), Box(out var b, 10, 30), Box(out var c, 50, 10));
        Show(table.With(new WidgetTable { Columns = 2, Spacing = new(4, 2) }));

        Assert.Equal((new Rect(54, -30, 10, 30), new Rect(0, -42, 50, 10)), (b.Area, c.Area));
    }
}
