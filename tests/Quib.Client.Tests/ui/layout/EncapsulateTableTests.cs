/*
 * Rows of 100 by 30 are put in a one-column table, and an EncapsulateTable on the frame follows
 * their size. The first test adds rows after the first fit to see the frame follow, and the second
 * lets the fit resize a scroll panel's view. Both step two frames before reading, so that the
 * table can place its rows and the frame can follow.
 */
namespace Quib.Client.Tests.ui.layout;

/// <summary>A frame scaled to the rows of a table each time the table places them.</summary>
public sealed class EncapsulateTableTests : ClientFixture
{
    [Theory]
    [InlineData(0f, 2, 61f, 3, 91f)]
    [InlineData(50f, 2, 51f, 3, 51f)]
    public void The_frame_follows_the_rows_within_its_limit_plus_padding(float maxHeight, int rows, float height, int more, float taller)
    {
        var table = new SceneObject("Rows").With(new WidgetTable { Columns = 1 }).Spawn();
        for (var i = 0; i < rows; i++)
            row().Spawn(table.Transform);
        // Two rows make 60, plus 1 of padding is 61; a third gives 91. The limit applies before
        // the padding, so 50 gives 51 for either count, and 0 means no limit. Width fitting is
        // off, so the frame keeps its 7.
        var fit = new EncapsulateTable
        {
            TableToWrap = table.GetComponent<WidgetTable>()!,
            Padding = new Vector2(4f, 1f),
            maxHeight = maxHeight,
            EncapsulateWidth = false,
        };
        var frame = new SceneObject("Frame").Scaled(7f, 7f).With(new SpriteWidget(), fit).Spawn();
        Step(2);
        Assert.Equal(new Vector3(7f, height, 1f), frame.Transform.LocalScale);

        for (var i = rows; i < more; i++)
            row().Spawn(table.Transform);
        Step(2);
        Assert.Equal(new Vector3(7f, taller, 1f), frame.Transform.LocalScale);
    }

    [Fact]
    public void A_scroll_panels_view_is_fitted_inside_the_frame_and_keeps_its_top_edge()
    {
        var table = new SceneObject("Rows", row(), row()).With(new WidgetTable { Columns = 1 });
        var view = Ui.ScrollView("View", 200f, Ui.Box("Content", 100f, 200f, table)).Get(out ScrollPanel drag).Spawn();
        // The top is noted before the fit, since the view starts 200 high and has to shrink from
        // the bottom only.
        var top = drag.Panel.ClipArea.YMax;
        var fit = new EncapsulateTable
        {
            TableToWrap = table.GetComponent<WidgetTable>()!,
            Padding = new Vector2(10f, 10f),
            ImprecisionGuardPadding = new Vector2(0f, 1f),
            dragPanel = drag,
        };
        new SceneObject("Frame").With(new SpriteWidget(), fit).Spawn(view.Transform.Parent);
        Step(2);

        // The view takes the rows' 100 by 60 plus the guard padding of (0, 1). The frame's padding
        // of 10 stays outside it.
        Assert.Equal((100f, 61f), (drag.Panel.ClipArea.Width, drag.Panel.ClipArea.Height));
        Assert.Equal(top, drag.Panel.ClipArea.YMax, 3);
        Assert.Equal(0f, drag.Position);
    }

    private static SceneObject row() => new SceneObject("Row").Scaled(100f, 30f).With(new SpriteWidget());
}
