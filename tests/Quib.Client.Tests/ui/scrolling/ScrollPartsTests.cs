/*
 * Covers the smaller parts around scrolling: a tiled track, a slider's fill, a layout column
 * inside a scroller, and the arrows of a card pile. Each test builds its own scene, changes one
 * input such as a size, a fraction or the cards, and compares the resulting geometry or visibility
 * with values worked out from the same sizes. Most checks come after a step, because the parts
 * catch up with their inputs on a frame; those made without one expect the change at once.
 */
namespace Quib.Client.Tests.ui.scrolling;

public sealed class ScrollPartsTests : ThemedFixture
{
    [Fact]
    public void A_tile_bar_repeats_its_texture_as_often_as_its_source_fits_and_again_after_a_resize()
    {
        var source = Skin.Atlas.Find(Sprites.Button)!;
        // At three times the source's size in both directions, the texture has to repeat three
        // times each way.
        var tiles = new TileBar { Mesh = MeshUtils.CreateNineSlice(source.Size, source.Border, source.Uv), Size = source.Size * 3f };
        var shared = new Material(Shader.Plain, source.Texture);
        Show(new SceneObject("Track").With(new MeshRenderer { SharedMaterial = shared }, tiles));
        var renderer = tiles.GetComponentOrThrow<MeshRenderer>();
        Assert.Equal(new Vector2(3f, 3f), renderer.Material.Tiling);

        // Each axis tiles by itself: five widths and one height give 5 by 1.
        tiles.Size = new(source.Size.X * 5f, source.Size.Y);
        Assert.Equal(new Vector2(5f, 1f), renderer.Material.Tiling);
        // The tiling goes to the renderer's own material. The shared one has to stay at 1 by 1, or
        // every other renderer using it would be tiled too.
        Assert.Equal(Vector2.One, shared.Tiling);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void A_slider_bar_fills_from_its_top_as_far_as_its_fraction_just_in_front_of_its_track(float percent)
    {
        // The slider finds its fill by this name, so the sprite has to carry it before the bar is
        // shown.
        var fill = Ui.NineSlice(Sprites.Button, 20f, 20f).Named(SliderBarView.FillPath);
        var bar = Ui.MeshScrollBar(240f, new SliderBarView()).Holding(fill).Get(out SliderBarView slider);
        Show(bar);
        slider.Percent = percent;
        Step();

        var track = bar.Transform.FindOrThrow(ScrollBarView.BarPath).GetComponentOrThrow<StretchButton>().Size;
        var filled = slider.Fill;
        Assert.Equal(new Vector2(track.X, track.Y * percent), filled.Size);
        // Moving the centre up by half the unfilled height keeps the tops level. On a track 200
        // high at 0.25 the fill is 50 high with its centre at 75, so its top is at 100, the same
        // as the track's. The small negative z puts it in front.
        Assert.Equal(new Vector3(0f, (track.Y - track.Y * percent) / 2f, -0.005f), filled.Transform.LocalPosition);

        // Hiding the slider has to hide its fill as well, whatever the fraction.
        slider.Show = false;
        Step();
        Assert.False(filled.Show);
    }

    [Fact]
    public void A_layout_scroll_area_puts_its_column_s_top_at_its_origin_and_hands_its_scroller_the_column_s_room()
    {
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = 150f,
            Target = new RenderTexture(400, 300),
        };
        // The collider is the column's room: it is what the area reports, whatever the rows add up to.
        var column = new SceneObject(LayoutScrollArea.LayoutPath).With(
            new BoxCollider { Size = new(400f, 500f, 0f) },
            new VerticalLayoutArea { Gap = 0f }
        );
        var content = new LayoutScrollArea();
        var scroller = new FHWScroller();
        var page = new SceneObject(
            "Page",
            new SceneObject(
                "Scroller",
                new SceneObject(FHWScroller.CameraPath).With(camera),
                new SceneObject(FHWScroller.MoverPath),
                Ui.LegacyScrollBar(FHWScroller.BarPath, 200f),
                column
            ).With(content, scroller)
        ).Spawn();
        var outside = 0;
        // Counts layout events that reach the page, above the scroller; laying out the column must
        // not let any climb that far.
        page.Transform.AddListener<BaseLayout.LayoutPerformed>(_ => outside++);
        Step();

        // The query is lazy and spawns a row each time it is run through, so it must be enumerated
        // only once, as the spread below does.
        var rows = Enumerable
            .Range(0, 3)
            .Select(i => new SceneObject($"Row {i}").With(new MonoElement { Size = new(400f, 100f, 0f) }).Spawn());
        column.GetComponentOrThrow<VerticalLayoutArea>().Layout.SetItems([.. rows]);
        // The rows add up to 300, yet the size is the collider's 500. Half of that, 250, is how
        // far the centre drops to put the top at the origin.
        Assert.Equal((new Vector3(400f, 500f, 0f), new Vector3(0f, -250f, 0f)), (content.Size, column.Transform.LocalPosition));
        Assert.Equal(0, outside);

        scroller.scrollBar!.Percent = 1f;
        Step();
        // The camera sees 300 units, twice its orthographic size of 150, so 500 of content leaves
        // 200 to travel at the full percentage.
        Assert.Equal(200f, scroller.mover.LocalPosition.Y, 2);

        // Turned sideways, the column is placed by its collider's width, which the scroller then measures.
        content.Vertical = false;
        // Half the collider's width of 400 is 200, and the shift is still along y.
        Assert.Equal(new Vector3(0f, -200f, 0f), column.Transform.LocalPosition);
    }

    [Fact]
    public void Pile_arrows_show_only_toward_more_of_the_pile_and_step_one_card_a_click()
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        var pile = new SceneObject("Pile").With(
            new BoxCollider { Size = new(0f, 1f, 0f) },
            new ResizingPileLayoutArea { XDirection = Direction.Positive }
        );
        var bounds = new MonoElement { Size = new(8f, 1f, 0f) };
        var area = new ScrollArea
        {
            Size = new(4f, 1f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableBounds = bounds,
        };
        var (left, right) = (Arrow("Left"), Arrow("Right"));
        var (leftShade, rightShade) = (Shade("LeftShade"), Shade("RightShade"));
        var arrows = new ScrollAreaArrowButtonManager
        {
            LeftButton = left.GetComponentOrThrow<FHWButton>(),
            RightButton = right.GetComponentOrThrow<FHWButton>(),
            LeftShade = leftShade.GetComponentOrThrow<FuiSprite>(),
            RightShade = rightShade.GetComponentOrThrow<FuiSprite>(),
            PileLayoutArea = pile.GetComponentOrThrow<PileLayoutArea>(),
        };
        new SceneObject("Strip", new SceneObject("Area").With(area, arrows), new SceneObject("Content").With(bounds), pile).Spawn();
        Show(left, right, leftShade, rightShade);
        Step();
        // An empty pile has nothing on either side, so neither arrow shows.
        Assert.Equal("", shown());

        var cards = Enumerable
            .Range(0, 8)
            .Select(i => new SceneObject($"Card {i}").With(new BoxCollider { Size = new(1f, 1f, 0f) }).Spawn())
            .ToArray();
        arrows.PileLayoutArea.Layout.SetItems(cards);
        Step();
        Assert.Equal("Right", shown());

        // One card's share of the scroll, taken from the measured layout rather than from a fixed
        // width. A layout 8 wide in a view 4 wide with 8 cards would give 8 / 4 / 8 = 0.25.
        var step = arrows.PileLayoutArea.Layout.Size.X / area.Size.X / cards.Length;
        arrows.RightButton.Click();
        Step();
        // One step from the start leaves cards on both sides, so both arrows show.
        Assert.Equal((step, "Left Right"), (area.Scroll.X, shown()));

        area.Scroll = new(1f, 0f);
        Step();
        Assert.Equal("Left", shown());
        arrows.LeftButton.Click();
        Assert.Equal(1f - step, area.Scroll.X, 4);

        // Names the sides that are on, left first. A side counts only if its button and its shade
        // are both showing, since the two have to switch together.
        string shown() =>
            string.Join(
                ' ',
                new[] { (arrows.LeftButton, arrows.LeftShade, "Left"), (arrows.RightButton, arrows.RightShade, "Right") }
                    .Where(side => side.Item1.Show && side.Item2.Visible.Value)
                    .Select(side => side.Item3)
            );
    }

    /// <summary>
    /// An FHWButton on a bare quad with a collider, not yet spawned, so the test can wire it into
    /// the manager before showing it.
    /// </summary>
    private static SceneObject Arrow(string name) =>
        new SceneObject(name).With(
            new BoxCollider(),
            new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain) },
            new FHWButton()
        );

    private static SceneObject Shade(string name) => Ui.Icon(Icons.Left).Named(name).With<FuiSprite>();
}
