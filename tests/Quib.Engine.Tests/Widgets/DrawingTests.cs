/*
 * Renders small scenes and checks the pixels of Screen.Capture, or the counters for draw calls and
 * widget fills. Show puts the widgets on screen, and Pixel reads a picture at a point given from
 * the middle of the screen. A change to a widget shows in the next capture; only a new window size
 * needs some frames before text is sharp again.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class DrawingTests : WidgetFixture
{
    private static readonly Color32 Black = new(0, 0, 0);

    [Fact]
    public void A_panel_clips_and_fades_sprites_text_and_meshes()
    {
        var mesh = new SceneObject("Mesh")
            .At(0, -60)
            .Scaled(400, 40)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = Material.Plain });
        var content = new SceneObject("Panel", Box(out _, 400, 40).At(0, 60), Text(out _, "MMMMMMMMMMMM", 40), mesh);
        Show(content.With(new Panel { ClipSize = new(200, 200), Alpha = 0.5f }));

        var picture = Screen.Capture();
        // The brightest pixel of a stretch is taken because a row through text also crosses the
        // gaps between letters.
        int Brightest(int from, int to, float y) => Enumerable.Range(from, to - from).Max(x => Pixel(picture, x, y).R);
        // White at half alpha over black gives about 127. The clip is 200 wide, so it ends at x =
        // 100: all three kinds must show up to there and be cut beyond it.
        Assert.All([60f, 0f, -60f], y => Assert.InRange(Brightest(50, 100, y), 125, 130));
        Assert.All([60f, 0f, -60f], y => Assert.Equal(0, Brightest(100, 200, y)));
    }

    [Fact]
    public void Z_orders_widgets_and_an_unknown_sprite_draws_nothing()
    {
        // The front box is the earlier sibling, so only its z can put it on top.
        Show(Box(out var front, 50, 50, Color.Red).At(0, 0, -0.01f), Box(out _, 50, 50, Color.Blue));
        Assert.Equal(new Color32(255, 0, 0), Pixel(Screen.Capture(), 0, 0));

        front.SpriteName = "unknown";
        Assert.Equal(new Color32(0, 0, 255), Pixel(Screen.Capture(), 0, 0));
    }

    [Fact]
    public void At_equal_z_the_later_sibling_is_on_top_whichever_was_made_first()
    {
        // Red is made first but listed last, which tells sibling order apart from order of
        // creation.
        var red = Box(out _, 50, 50, Color.Red);
        Show(Box(out _, 50, 50, Color.Blue), red);
        Assert.Equal(new Color32(255, 0, 0), Pixel(Screen.Capture(), 0, 0));

        red.Transform.SetAsFirstSibling();
        Assert.Equal(new Color32(0, 0, 255), Pixel(Screen.Capture(), 0, 0));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_when_stretched_and_half_filled()
    {
        var frame = new Texture(12, 12);
        // The remainder of i by 12 is the column, so the two leftmost columns are red and the rest
        // is white. Both lie within the border of 4.
        frame.SetPixels([.. Enumerable.Range(0, 144).Select(i => i % 12 < 2 ? new Color32(255, 0, 0) : Color32.White)]);
        Atlas.Add("frame", frame, new Insets(4));
        // The left edge falls at -99.7. The red must still be two full columns, -100 and -99,
        // however wide the box is stretched, and half the fill ends at the middle, so -1 is white
        // and 0 is black.
        Show(Box(out var sprite, 200, 100).At(0.3f, 0));
        (sprite.SpriteName, sprite.FillAmount) = ("frame", 0.5f);

        var picture = Screen.Capture();
        Assert.Equal(
            [Black, new(255, 0, 0), new(255, 0, 0), Color32.White, Color32.White, Black],
            new[] { -101, -100, -99, -98, -1, 0 }.Select(x => Pixel(picture, x, 0))
        );
    }

    [Fact]
    public void Text_is_rasterized_anew_for_a_larger_window()
    {
        Show(Text(out _, "I", 100));
        // This capture has the text rasterized for the smaller window first, so that there is
        // something to replace.
        Screen.Capture();
        Screen.SetResolution(1920, 1080, fullScreen: false);
        Step(3);

        var picture = Screen.Capture();
        // The row runs through the middle of the window, (960, 540), and crosses the stem of the
        // letter. At most two half-lit pixels mean that its edges are sharp and not stretched from
        // the smaller raster.
        var row = Enumerable.Range(930, 60).Select(x => picture.GetPixel(x, 540).R).ToList();
        Assert.InRange(row.Count(red => red > 250), 12, 16);
        Assert.InRange(row.Count(red => red is > 0 and <= 250), 0, 2);
    }

    [Fact]
    public void A_page_is_one_draw_call_and_rebuilds_only_what_changed()
    {
        Show([.. Enumerable.Range(0, 20).Select(i => Button(out _, $"Button {i}", 0, i * 30 - 300)), Text(out var score, "0")]);
        Screen.Capture();
        // The count is taken after the first capture, when the widgets have been filled once.
        var fills = Widget.FillCount;

        Step(5);
        score.Text = "1";
        // Moving the root shifts the whole page but must refill nothing; the one fill expected is
        // that of the changed text.
        Root.Transform.LocalPosition = new Vector3(10, 0);
        Screen.Capture();

        Assert.Equal((1, 1), (Graphics.DrawCalls, Widget.FillCount - fills));
    }
}
