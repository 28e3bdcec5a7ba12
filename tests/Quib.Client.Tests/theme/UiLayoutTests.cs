/*
 * Checks the sizes and places that the Ui builders give to columns, panels and lists, at the built
 * window height and in a taller window. Each window test builds a body under a header, shows it,
 * and hands a local measure function to AtBuiltAndTallSizes, which returns one reading for each
 * height. Readings are mostly distances from the window's edges, so a piece that keeps its margin
 * reads the same twice. The taller window adds 240 units, and the expected numbers follow from
 * that.
 */
namespace Quib.Client.Tests.theme;

public sealed class UiLayoutTests : ThemedFixture
{
    [Fact]
    public void Rows_and_columns_place_pieces_by_their_sizes()
    {
        // The spread is as tall as its tallest piece, 40, so the height is 40 + 10 + 30 = 80; the
        // null piece adds neither height nor a gap. Centred on the origin, the column runs from 40
        // down to -40, which puts the row at 20 and the last piece at -40 + 15 = -25. Pivot.Left
        // sets that piece against the left edge: -100 + 15 = -85.
        var column = Ui.Column(
            10f,
            Pivot.Left,
            Ui.Spread(200f, Ui.Gap(20f).As(out var left), Ui.Gap(40f).As(out var right)),
            null,
            Ui.Gap(30f).As(out var below)
        );

        Assert.Equal(new Vector2(200f, 80f), Ui.SizeOf(column));
        Assert.Equal(
            [new(-90f, 20f), new(80f, 20f), new(-85f, -25f)],
            new[] { left, right, below }.Select(piece => (Vector2)piece.Transform.Position)
        );
    }

    [Fact]
    public void A_body_under_the_header_keeps_its_margins_and_its_list_takes_the_room_that_a_taller_window_adds()
    {
        var list = Ui.List("Rows", 400f, Ui.ListRow(600f, 40f)).As(out var rows);
        var body = Ui.Column(
                Space.Medium,
                Ui.Gap(40f).As(out var tabs),
                Ui.Panel(list).ReachingDown().As(out var panel),
                Ui.Gap(20f).KeptDown().As(out var footer)
            )
            .At(0f, -ControlSize.HeaderHeight / 2f)
            .UnderHeader();
        var root = Show(body, Ui.Header(null)).RequireComponent<WidgetRoot>();
        var view = rows.Transform.Find("View")!.SceneObject;
        var track = rows.GetComponentInChildren<ScrollBar>()!.Background;

        (float Top, float Bottom, float Tabs, float Footer, float Clip, float Track) measure()
        {
            // The area is read anew on each call, because the window's height differs between the
            // two readings.
            var area = root.Area;
            var background = WidgetTools.BoundsOf(panel.Transform.Find("Background")!, root.Transform);
            return (
                area.YMax - background.Max.Y,
                background.Min.Y - area.YMin,
                area.YMax - tabs.Transform.Position.Y,
                footer.Transform.Position.Y - area.YMin,
                view.RequireComponent<Panel>().ClipSize.Y,
                track.Size.Y
            );
        }

        var (built, tall) = AtBuiltAndTallSizes(measure);

        Assert.Equal(240f, SpareHeight.Of(root));
        // Margins, tabs and footer must read the same at both heights; just the list's clip and
        // its scroll track take the 240.
        Assert.Equal(built with { Clip = built.Clip + 240f, Track = built.Track + 240f }, tall);
        Assert.Equal(400f, built.Clip);
    }

    /// <summary>
    /// The kept panel lies lower by (0.5 + move) times the spare 240: a move of 0 gives 120, the
    /// middle of the room, and -0.5 gives 0, keeping it under the header.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f)]
    [InlineData(-0.5f, 0f)]
    public void A_panel_keeps_its_built_height_while_a_view_that_fits_is_shown_and_reaches_down_again_once_another_is(
        float move,
        float lower
    )
    {
        // The list starts hidden and the row shown, so both first readings are taken while the
        // fitting view is on.
        var list = Ui.List("Rows", 400f, Ui.ListRow(600f, 40f)).Inactive();
        var row = Ui.Box("Row", 600f, 100f);
        var body = Ui.Column(
                Space.Medium,
                Ui.Gap(40f),
                Ui.Panel(Ui.Box("Views", 600f, 400f, list, row)).ReachingDown().FittingWhileShown(move, row).As(out var panel)
            )
            .At(0f, -ControlSize.HeaderHeight / 2f)
            .UnderHeader();
        var root = Show(body, Ui.Header(null)).RequireComponent<WidgetRoot>();
        var view = list.Transform.Find("View")!.RequireComponent<Panel>();

        (float Top, float Height, float Clip) measure()
        {
            var background = WidgetTools.BoundsOf(panel.Transform.Find("Background")!, root.Transform);
            return (root.Area.YMax - background.Max.Y, background.Size.Y, view.ClipSize.Y);
        }

        var (built, fitting) = AtBuiltAndTallSizes(measure);
        // The window is still tall at this point, so the third reading shows the panel reaching
        // down once the row gives way to the list.
        row.SetActive(false);
        list.SetActive(true);
        Step(2);
        var reaching = measure();

        Assert.False(panel.RequireComponent<FitWhileShown>().Fitting);
        Assert.Equal(built with { Top = built.Top + lower }, fitting);
        Assert.Equal(built with { Height = built.Height + 240f, Clip = built.Clip + 240f }, reaching);
    }

    /// <summary>
    /// A row's height is the view's height divided by the row count, held between 40 and 40 * 1.5 =
    /// 60. In the tall view of 640, 4 rows would get 160 and stop at 60, 12 get 53.33, and 20 would
    /// get 32 and stay at 40. At the built 400, 8 rows get 50, but only when growing at every size
    /// is asked for.
    /// </summary>
    [Theory]
    [InlineData(4, false, 40f, 60f)]
    [InlineData(12, false, 40f, 53.33f)]
    [InlineData(20, false, 40f, 40f)]
    [InlineData(4, true, 60f, 60f)]
    [InlineData(8, true, 50f, 60f)]
    [InlineData(12, true, 40f, 53.33f)]
    public void A_few_rows_grow_into_the_room_of_their_list_on_a_taller_window_and_at_the_design_s_height_only_when_told(
        int rows,
        bool atEverySize,
        float built,
        float tall
    )
    {
        var list = Ui.List("Rows", 400f, Ui.ListRow(600f, 40f), gap: 0f).Get(out ListView view).GrowingRows(0.5f, atEverySize);
        // The source sits on the view's own object and is added before the screen is shown, so the
        // first layout already has its row count.
        view.SceneObject.With(new CountedRows { Count = rows });
        var body = Ui.Column(Space.Medium, Ui.Gap(40f), list.ReachingDown()).At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader();
        Show(body, Ui.Header(null));

        (float Cell, float Face) measure() =>
            (view.CellSize.Y, view.CellAt(0)!.Transform.Find("Background")!.RequireComponent<Widget>().Size.Y);

        // The background is measured beside the cell, since a cell could grow while its picture
        // stayed at the built height.
        var (atDesign, grown) = AtBuiltAndTallSizes(measure);

        Assert.Equal(built, atDesign.Cell, 0.01f);
        Assert.Equal(built, atDesign.Face, 0.01f);
        Assert.Equal(tall, grown.Cell, 0.01f);
        Assert.Equal(tall, grown.Face, 0.01f);
    }

    /// <summary>A list source of so many plain rows.</summary>
    private sealed class CountedRows : ListDataSource
    {
        public int Count;

        public override int RowCount(ListView list) => Count;

        public override ListCell? CellForRow(ListView list, int row) => list.Dequeue("");
    }
}
