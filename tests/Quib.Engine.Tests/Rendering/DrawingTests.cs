/*
 * Checks what the renderer puts on a 200 by 100 screen by building small scenes and reading pixels
 * back. PixelCamera makes world units match pixels from the bottom left, Quad adds a coloured
 * rectangle, and AssertPixels compares points of the resulting picture. Several tests work one
 * level lower: they compare recorded frames, redraw only the changed parts into a picture, replay
 * a kept frame, or count draw calls, shaded pixels and allocations. Those depend on the order of
 * Step, which advances the scene, and the drawing call after it.
 */
using Quib.Engine.Fonts;
using Quib.Engine.Maths;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;
using Quib.Engine.Windowing;

namespace Quib.Engine.Tests.Rendering;

public sealed class DrawingTests : Stage
{
    private static readonly Rect Everywhere = new(0, 0, 200, 100);

    private static readonly Typeface Face = new(
        OutlineFont.Open(File.ReadAllBytes(Path.Combine(Folders.Artifacts!, "..", "content", "fonts", "text-regular.ttf")))!
    );

    [Fact]
    public void Quads_sort_by_order_then_distance_then_depth_even_far_from_the_origin()
    {
        // Camera and quads hang below an object at 5000 on each axis and keep their local poses,
        // so pixel coordinates still hold while a z difference of 0.01 must survive the large
        // numbers.
        var far = SceneObject.Create("Far").At(5000, 5000, 5000).Transform;
        PixelCamera().Transform.SetParent(far, keepWorldPose: false);
        Quad(new(0, 0, 50, 100), Paint(Color.Red.WithAlpha(0.5f)), z: -0.01f, far);
        Quad(new(50, 0, 50, 100), Paint(Color.Green), z: 0f, far).SortDepth = 1;
        Quad(new(100, 0, 50, 100), Paint(Color.White), z: 9f, far).SortOrder = 1;
        Quad(Everywhere, Paint(Color.Blue), z: 0f, far);

        // Half transparent red is slightly nearer than blue and blends over it. Green lies at
        // blue's distance and wins by SortDepth; white lies 9 behind and wins by SortOrder.
        AssertPixels((25, 50, 0x800080), (75, 50, 0x00FF00), (125, 50, 0xFFFFFF), (175, 50, 0x0000FF));
    }

    [Fact]
    public void A_kept_frame_draws_the_same_pixels_again_after_its_scene_has_gone()
    {
        PixelCamera();
        Quad(new(0, 0, 100, 100), Paint(Color.Red));
        var texture = new RenderTexture(40, 40);
        Quad(new(100, 0, 100, 100), new(Shader.Plain, texture));
        new SceneObject("Lit")
            .With(
                new Camera
                {
                    Target = texture,
                    ClearColor = Color.Green,
                    Orthographic = true,
                }
            )
            .Spawn();
        Graphics.KeepsFrames = true;
        Screen.Capture();
        var kept = Graphics.LastFrame!;
        Assert.Equal(Graphics.DrawCalls, kept.DrawCalls);

        World.DestroyAll();
        Step();
        // The texture is painted over in blue, so green in the replay shows that the kept frame
        // also redraws what its camera had put into the texture.
        texture.Clear(Color.Blue);
        var replayed = new RenderTexture(200, 100);
        kept.Replay(replayed);

        var picture = replayed.Snapshot();
        AssertNear(Color.FromRgb(0xFF0000), picture.GetPixel(50, 50));
        AssertNear(Color.FromRgb(0x00FF00), picture.GetPixel(150, 50));
        // Frame keeping is a setting of the static Graphics, so it is switched off again; that
        // also drops the last frame.
        Graphics.KeepsFrames = false;
        Assert.Null(Graphics.LastFrame);
    }

    [Fact]
    public void A_kept_frame_tells_how_often_it_shades_each_pixel_of_the_screen_on_average()
    {
        PixelCamera();
        Quad(Everywhere, Paint(Color.Red));
        Quad(new(0, 0, 100, 100), Paint(Color.Green.WithAlpha(0.5f)));
        Quad(new(150, 0, 100, 100), Paint(Color.Blue.WithAlpha(0.5f)));
        new SceneObject("Unseen").With(new Camera { Target = new RenderTexture(40, 40), Orthographic = true }).Spawn();
        Graphics.KeepsFrames = true;
        Screen.Capture();

        // The full quad counts 1, the second covers half the screen for 0.5, and the third has
        // only 50 of its 100 columns on screen for 0.25. The camera with its own target adds
        // nothing.
        Assert.Equal(1.75, Graphics.LastFrame!.ScreenCoverage(), precision: 3);
        Graphics.KeepsFrames = false;
    }

    [Fact]
    public void A_frame_is_drawn_again_only_when_something_moves_or_one_of_its_textures_changes()
    {
        PixelCamera();
        var stripes = Stripes(Color.Red);
        var quad = Quad(new(0, 0, 100, 100), new(Shader.Plain, stripes));
        var filmed = new RenderTexture(10, 10);
        Quad(new(100, 0, 100, 100), new(Shader.Plain, filmed));
        var (shown, damage) = (new ShownFrame(), new Damage());
        var drawn = new List<bool>();
        // Plays one round: advance, record, compare with the remembered frame, then remember this
        // one. The painter goes back to Graphics last, since its list is still read until then.
        void Frame()
        {
            Step();
            var painter = Graphics.RecordFrame();
            drawn.Add(shown.Compare(painter.List, damage) != FrameChange.None);
            shown.Remember(painter.List);
            Graphics.Return(painter);
        }

        Frame();
        Frame();
        quad.Transform.LocalPosition = new(1f, 0f, 0f);
        Frame();
        Frame();
        stripes.SetPixel(0, 0, Color.Blue);
        Frame();
        stripes.Filter = TextureFilter.Smooth;
        Frame();
        filmed.Clear(Color.Green);
        Frame();
        Frame();
        shown.Forget();
        Frame();

        // True stands for the first frame, the move, the changed pixel, the changed filter, the
        // cleared render texture and the frame after Forget. The falses are repeats with nothing
        // changed.
        Assert.Equal([true, false, true, false, true, true, true, false, true], drawn);
    }

    /// <summary>
    /// The limits sit just above the changed area, out of 20,000 pixels. The sprite of 30 by 30
    /// moves by (7, 3), so its old and new places together span 37 × 33 = 1,221 pixels.
    /// </summary>
    [Theory]
    [InlineData("a sprite moves", 1_300)]
    [InlineData("a sprite fades", 1_700)]
    [InlineData("a sprite goes", 450)]
    [InlineData("a text changes", 1_100)]
    [InlineData("a translucent sprite between others moves", 1_300)]
    [InlineData("a camera draws its texture differently", 1_700)]
    public void A_frame_drawn_only_where_it_differs_equals_it_drawn_whole(string change, int mostPixels)
    {
        PixelCamera();
        var stripes = Stripes(Color.Red, Color.Green, Color.Blue, Color.White);
        stripes.Filter = TextureFilter.Smooth;
        Quad(Everywhere, new(Shader.Plain, stripes), z: 10f);
        var sprite = Quad(new(10, 10, 30, 30), Paint(Color.Yellow));
        var fading = Paint(Color.Green.WithAlpha(0.6f));
        Quad(new(60, 10, 40, 40), fading);
        var going = Quad(new(110, 60, 20, 20), Paint(Color.Blue));
        // The three translucent quads overlap at depths 3, 2 and 1. When the middle one moves,
        // what lies below and above it must be blended again in the same order.
        var under = Quad(new(30, 50, 40, 40), Paint(Color.Red.WithAlpha(0.7f)), z: 3f);
        var glass = Quad(new(40, 55, 30, 30), Paint(Color.White.WithAlpha(0.5f)), z: 2f);
        Quad(new(50, 60, 30, 30), Paint(Color.Blue.WithAlpha(0.4f)), z: 1f);
        var label = new Label
        {
            Typeface = Face,
            Text = "Quib",
            Pivot = Pivot.BottomLeft,
        };
        new SceneObject("Text").At(140, 20).Scaled(18, 18).With(label).Spawn();
        var filmed = new RenderTexture(20, 20);
        Quad(new(160, 60, 40, 40), new(Shader.Plain, filmed));
        // This camera sees only layer 1 and fills the texture shown by the quad above. Changing
        // the film's colour therefore alters the main picture without any change to that quad.
        PixelCamera(filmed, layer: 1);
        var film = Paint(Color.Green);
        Quad(new(0, 0, 20, 20), film, layer: 1);
        var picture = new RenderTexture(200, 100);
        // The first frame differs everywhere from nothing, so it goes whole onto the window; the next, the same, catches the picture up.
        Step();
        Assert.Equal(WindowFrame.OnWindow, Graphics.DrawWindowFrame(picture, pictureBehind: true, mayDrawOnWindow: true));
        Step();
        Assert.Equal(WindowFrame.OnPicture, Graphics.DrawWindowFrame(picture, pictureBehind: true, mayDrawOnWindow: true));

        Action act = change switch
        {
            "a sprite moves" => () => sprite.Transform.LocalPosition = new(7, 3, 0),
            "a sprite fades" => () => fading.Color = Color.Green.WithAlpha(0.2f),
            "a sprite goes" => () => going.SceneObject.Destroy(),
            "a text changes" => () => label.Text = "Quibs!",
            "a translucent sprite between others moves" => () => glass.Transform.LocalPosition = new(-6, 4, 2f),
            _ => () => film.Color = Color.Blue,
        };
        act();
        Step();
        // The counter keeps growing, so the cost of the partial drawing is the difference from
        // here.
        var before = Graphics.WindowPixelsDrawn;
        Assert.Equal(WindowFrame.OnPicture, Graphics.DrawWindowFrame(picture, pictureBehind: false, mayDrawOnWindow: true));

        // Capture draws the whole frame afresh; the partly redrawn picture must equal it exactly,
        // also at the edges of the changed area.
        Assert.Equal(Screen.Capture().GetPixels(), picture.Snapshot().GetPixels());
        Assert.InRange(Graphics.WindowPixelsDrawn - before, 1, mostPixels);
        picture.DestroyNow();
        filmed.DestroyNow();
    }

    [Fact]
    public void The_window_rests_in_each_frame_after_one_that_left_it_as_it_was()
    {
        PixelCamera();
        var paint = Paint(Color.Red);
        Quad(new(0, 0, 100, 100), paint);
        var picture = new RenderTexture(200, 100);
        var resting = new List<bool>();
        // The flag is read after the step but before this frame is drawn, so it speaks of the
        // frame before.
        void Frame(bool pictureBehind = false)
        {
            Step();
            resting.Add(Graphics.WindowAtRest);
            Graphics.DrawWindowFrame(picture, pictureBehind, mayDrawOnWindow: false);
        }

        Frame(pictureBehind: true);
        Frame();
        Frame();
        paint.Color = Color.Green;
        Frame();
        Frame();

        // The first frame has nothing before it and rests. The second follows a drawing that
        // changed the window, the third one that did not. The colour change is drawn in the fourth
        // frame, so only the fifth stops resting.
        Assert.Equal([true, false, true, true, false], resting);
        picture.DestroyNow();
    }

    // A window 200 wide of which the left part, this wide, turns from red to green: past three quarters the whole frame is drawn, and
    // straight onto the window where that is allowed; between a half and three quarters only the part that changed.
    [Theory]
    [InlineData(150, true, true, 200)]
    [InlineData(150, false, false, 200)]
    [InlineData(120, true, false, 120)]
    public void A_frame_that_differs_in_more_than_half_of_the_window_is_drawn_whole_past_three_quarters_and_otherwise_only_there(
        int changedWidth,
        bool mayDrawOnWindow,
        bool drawnOnWindow,
        int drawnWidth
    )
    {
        PixelCamera();
        var paint = Paint(Color.Red);
        Quad(new(0, 0, changedWidth, 100), paint);
        var picture = new RenderTexture(200, 100);
        Step();
        Graphics.DrawWindowFrame(picture, pictureBehind: true, mayDrawOnWindow: false);

        paint.Color = Color.Green;
        Step();
        var before = Graphics.WindowPixelsDrawn;
        var drawn = Graphics.DrawWindowFrame(picture, pictureBehind: false, mayDrawOnWindow);

        Assert.Equal(drawnOnWindow ? WindowFrame.OnWindow : WindowFrame.OnPicture, drawn);
        // A width of 150 is exactly three quarters and already counts as whole, 20,000 pixels; 120
        // is 60 percent and draws its own 12,000.
        Assert.Equal(drawnWidth * 100, Graphics.WindowPixelsDrawn - before);
        picture.DestroyNow();
    }

    [Fact]
    public void A_tilted_group_that_sorts_as_one_keeps_its_layers_in_order()
    {
        PixelCamera();
        var card = new SceneObject("Card").At(100, 50).Rotated(x: 45).With(new RenderGroup { SortsAsOne = true }).Spawn().Transform;
        // Tilted by 45 degrees, a point 30 up the card lies about 21 higher and 21 farther away.
        // Sorted by its own distance, red would fall behind the blue quad's centre; within the
        // group its small local offset of -0.01 decides.
        Quad(new(-10, -10, 20, 20), Paint(Color.Red), parent: card).Transform.LocalPosition = new(0, 30, -0.01f);
        Quad(new(-50, -50, 100, 100), Paint(Color.Blue), parent: card);

        AssertPixels((100, 71, 0xFF0000), (100, 50, 0x0000FF));
    }

    /// <summary>
    /// The piece lies at z = 1, behind the card at 0. A shift of -2 makes it sort as if at -1, so
    /// red comes out on top.
    /// </summary>
    [Theory]
    [InlineData(0f, 0x0000FF)]
    [InlineData(-2f, 0xFF0000)]
    public void A_group_that_sorts_as_one_sorts_against_the_others_where_its_shift_puts_it(float shift, uint seen)
    {
        PixelCamera();
        var card = new SceneObject("Card").With(new RenderGroup { SortsAsOne = true }).Spawn().Transform;
        Quad(new(0, 0, 200, 100), Paint(Color.Blue), parent: card);
        // A piece a little behind the card, as on its far edge, shifted back in front of it.
        var piece = new SceneObject("Piece")
            .At(0f, 0f, 1f)
            .With(new RenderGroup { SortsAsOne = true, SortShift = new(0f, 0f, shift) })
            .Spawn()
            .Transform;
        Quad(new(90, 40, 20, 20), Paint(Color.Red), parent: piece);

        AssertPixels((100, 50, seen), (20, 50, 0x0000FF));
    }

    [Fact]
    public void Nested_groups_clip_and_fade_what_is_below_them_until_it_is_moved_out()
    {
        PixelCamera();
        var outer = new SceneObject("Outer").With(new RenderGroup { ClipRect = new(0, 0, 100, 100), Alpha = 0.5f }).Spawn();
        // In world terms the inner clip spans x 50 to 150 and y 20 to 80. Together with the outer
        // one, x 50 to 100 remains.
        var inner = new SceneObject("Inner")
            .At(50, 0)
            .With(out var group, new RenderGroup { ClipRect = new(0, 20, 100, 60) })
            .Spawn(outer.Transform);
        var quad = Quad(
            new(-50, 0, 200, 100),
            new(Shader.Plain, Stripes(Color.Red, Color.Green, Color.Blue, Color.White)),
            parent: inner.Transform
        );

        // Only the green stripe, x 50 to 100, is left, at half strength from the outer group's
        // alpha.
        AssertPixels((49, 50, 0), (50, 50, 0x008000), (99, 79, 0x008000), (100, 50, 0), (75, 19, 0), (75, 80, 0));
        // The point at x = 125 is inside the inner clip but outside the outer one, so visibility
        // must take the parents into account.
        Assert.Equal((true, false), (group.IsVisible(new(75, 50)), group.IsVisible(new(125, 50))));

        // Moved out, the quad keeps its place in the world and loses both clips and the fade.
        quad.Transform.SetParent(null);
        AssertPixels((25, 5, 0xFF0000), (125, 50, 0x0000FF));
    }

    /// <summary>
    /// A mirrored scale reverses the winding of the triangles yet still shows the front, so culling
    /// must allow for it. Only a half turn together with CullsBack hides the quad.
    /// </summary>
    [Theory]
    [InlineData(false, 180f, 1f, 0xFF0000)]
    [InlineData(true, 0f, 1f, 0xFF0000)]
    [InlineData(true, 0f, -1f, 0xFF0000)]
    [InlineData(true, 180f, 1f, 0)]
    public void Only_a_material_that_asks_for_it_hides_its_back(bool cullsBack, float turn, float mirror, uint seen)
    {
        PixelCamera();
        Quad(new(-10, -10, 20, 20), new(Paint(Color.Red)) { CullsBack = cullsBack })
            .SceneObject.At(100, 50)
            .Rotated(y: turn)
            .Scaled(mirror, 1);

        AssertPixels((100, 50, seen));
    }

    [Fact]
    public void Opaque_surfaces_hide_each_other_and_transparent_ones_pixel_by_pixel()
    {
        PixelCamera();
        // Turned by 30 degrees, red cuts through the blue plane at x = 100: its right side comes
        // nearer and its left side goes behind. No single sorting order could give both pixels; a
        // depth test at each pixel does.
        Quad(new(-50, -50, 100, 100), new(Paint(Color.Red)) { Blending = Blending.Opaque }).SceneObject.At(100, 50).Rotated(y: 30);
        Quad(Everywhere, Paint(Color.Blue));

        AssertPixels((80, 50, 0x0000FF), (120, 50, 0xFF0000));
    }

    [Fact]
    public void Each_shader_colours_its_surface()
    {
        PixelCamera().ClearColor = Color.FromRgb(0x000040);
        var glyph = new Texture(1, 1, TextureFormat.Alpha);
        // One pixel of coverage 128, about half, mixes red with the background 0x000040 into
        // 0x800020.
        glyph.SetRawData([128]);
        var masked = new Material(Shader.Masked) { Color = Color.Green };
        masked.SetTexture(ShaderProperty.Mask, Stripes(Color.White, Color.Clear));
        // Full grey turns red into its brightness, 0.299 × 255 ≈ 76 = 0x4C. Additive red keeps the
        // background's blue. Tiling and offset of 0.5 show only the right half of the last
        // texture, so its left edge is green already.
        Material[] materials =
        [
            new(Shader.Tinted, Stripes(Color.Red)) { Grey = 1f },
            new(Shader.Text, glyph) { Color = Color.Red },
            masked,
            new(Paint(Color.Red)) { Blending = Blending.Additive },
            new(Shader.Plain, Stripes(Color.Red, Color.Green)) { Tiling = new(0.5f, 1f), Offset = new(0.5f, 0f) },
        ];
        foreach (var (column, material) in materials.Index())
            Quad(new(column * 20, 0, 20, 100), material);

        AssertPixels(
            (10, 50, 0x4C4C4C),
            (30, 50, 0x800020),
            (45, 50, 0x00FF00),
            (55, 50, 0x000040),
            (70, 50, 0xFF0040),
            (82, 50, 0x00FF00)
        );
    }

    [Fact]
    public void Foil_shines_only_inside_its_mask_and_changes_with_phase_and_tilt()
    {
        PixelCamera();
        var foil = new Material(Shader.Foil, Stripes(Color.White, Color.Black));
        // The quad is centred on its object so that the later turn goes around the card's middle.
        // The mask is white on the left half only: x = 95 can shine, and x = 150 must stay black.
        var card = Quad(new(-100, -50, 200, 100), foil).SceneObject.At(100, 50);
        var seen = new List<Color32> { Screen.Capture().GetPixel(95, 50) };
        foil.SetFloat(ShaderProperty.Time, 0.3f);
        seen.Add(Screen.Capture().GetPixel(95, 50));
        card.Rotated(y: 15);
        seen.Add(Screen.Capture().GetPixel(95, 50));

        Assert.Distinct(seen);
        AssertPixels((150, 50, 0));
    }

    [Fact]
    public void A_card_foil_lights_its_picture_only_inside_its_mask_and_a_layer_over_it_draws_no_picture_of_its_own()
    {
        PixelCamera();
        var grey = new Color32(80, 80, 80);
        var foil = new Material(Shader.CardFoil, Stripes(grey));
        foil.SetTexture(ShaderProperty.FoilMask, Stripes(Color.White, Color.Clear));
        Quad(new(0, 0, 100, 100), foil);
        // The overlay has a red picture at alpha 0 and an empty foil mask, so the grey quad
        // beneath must come through unchanged at x = 150.
        var overlay = new Material(foil) { MainTexture = Stripes(Color.Red) };
        overlay.SetFloat(ShaderProperty.PictureAlpha, 0f);
        overlay.SetTexture(ShaderProperty.FoilMask, Stripes(Color.Clear));
        Quad(new(100, 0, 100, 100), new(Shader.CardFoil, Stripes(grey)));
        Quad(new(100, 0, 100, 100), overlay, z: -1f);

        var lit = Screen.Capture().GetPixel(25, 50);
        // The unlit grey adds up to 240 over its channels; the foil must add more than 30 to count
        // as light.
        Assert.True(lit.R + lit.G + lit.B > 3 * 80 + 30, $"{lit} is not lit");
        AssertPixels((75, 50, 0x505050), (150, 50, 0x505050));

        foil.SetFloat(ShaderProperty.Saturation, 0f);
        var greyed = Screen.Capture().GetPixel(25, 50);
        Assert.True(Math.Abs(greyed.R - greyed.G) <= 1 && Math.Abs(greyed.G - greyed.B) <= 1, $"{greyed} is not grey");
    }

    [Fact]
    public void Interleaved_textures_share_a_draw_call_and_unseen_quads_do_not_split_it()
    {
        PixelCamera();
        var shades = Enumerable
            .Range(1, 8)
            .Select(shade => new Material(Shader.Plain, Stripes(new Color32((byte)(shade * 16), 0, 0))))
            .ToArray();
        for (var x = 0; x < 200; x++)
        {
            // Neighbouring columns use different textures, eight in turn, so drawing texture by
            // texture would need many calls.
            Quad(new(x, 0, 1, 100), shades[x % 8]);
            // These lie at y = 500, above the screen, with another shader. Were they not dropped
            // first, they would break the run of plain quads.
            Quad(new(x, 500, 1, 100), new(Shader.Foil));
        }

        // Shade n has red n × 16, which as a colour number is n shifted left by 20 bits.
        AssertPixels([.. Enumerable.Range(0, 8).Select(x => (x, 50, (uint)(x + 1) << 20))]);
        Assert.Equal(1, Graphics.DrawCalls);

        // A ninth texture no longer fits into the same call, so a second one is expected.
        Quad(new(0, 0, 1, 100), new(Shader.Plain, Stripes(Color.Green)));
        AssertPixels((0, 50, 0x00FF00), (1, 50, 0x200000));
        Assert.Equal(2, Graphics.DrawCalls);
    }

    [Fact]
    public void A_texture_changed_after_it_was_drawn_shows_the_change()
    {
        PixelCamera();
        var texture = new Texture(2, 2) { Filter = TextureFilter.Nearest };
        texture.SetPixel(0, 0, Color.Red);
        Quad(Everywhere, new(Shader.Plain, texture));
        AssertPixels((50, 25, 0xFF0000), (150, 75, 0));

        // The texture has been drawn once already, so this change must reach the graphics device
        // again.
        texture.SetPixel(1, 1, Color.Green);
        AssertPixels((50, 25, 0xFF0000), (150, 75, 0x00FF00));

        // A quad whose texture is destroyed must draw nothing, not the old pixels.
        texture.DestroyNow();
        AssertPixels((50, 25, 0));
    }

    [Fact]
    public void Copies_of_a_template_draw_like_it_and_change_apart()
    {
        PixelCamera();
        var template = new SceneObject("Tile")
            .With(new RenderGroup { ClipRect = new(0, 0, 50, 50) })
            .With(new MeshRenderer { SharedMesh = Mesh.Quad(Everywhere), SharedMaterial = Paint(Color.Red) })
            .AsTemplate<MeshRenderer>();
        // Reading Material gives this copy its own, so the second copy must stay red. The clip of
        // 50 by 50 is measured from each copy's own place, which leaves x = 75 empty.
        template.Instantiate().Material.Color = Color.Green;
        template.Instantiate().SceneObject.At(100, 0);

        AssertPixels((25, 25, 0x00FF00), (75, 25, 0), (125, 25, 0xFF0000));
    }

    [Fact]
    public void A_render_texture_is_drawn_before_the_camera_that_shows_it_and_keeps_its_transparency()
    {
        var target = new RenderTexture(16, 16);
        PixelCamera().ClearColor = Color.Blue;
        Quad(Everywhere, new(Shader.Plain, target));
        // Its depth is higher than the main camera's, yet it must render first, because the main
        // camera shows its target.
        PixelCamera(target, layer: 1).Depth = 5;
        var glass = Quad(new(0, 0, 16, 8), Paint(Color.Red.WithAlpha(0.5f)), layer: 1);

        AssertPixels((100, 10, 0x800080), (100, 90, 0x0000FF));
        // The target keeps full red with alpha 128, not red already mixed with black; otherwise
        // blending it over blue would darken it twice.
        AssertNear(new(255, 0, 0, 128), target.GetPixel(8, 0));

        glass.Material.Color = Color.Green;
        Step();
        AssertNear(Color.Green, target.GetPixel(8, 0));
    }

    [Fact]
    public void A_disabled_camera_draws_on_demand_only()
    {
        var camera = PixelCamera(new(16, 16));
        camera.Enabled = false;
        Quad(Everywhere, Paint(Color.Red));
        Step();
        // The step has passed without the disabled camera touching its target.
        AssertNear(Color.Clear, camera.Target!.GetPixel(8, 8));

        camera.Render();
        AssertNear(Color.Red, camera.Target.GetPixel(8, 8));
    }

    [Fact]
    public void An_image_pass_changes_its_own_rectangle_and_not_later_cameras()
    {
        var (below, above) = (PixelCamera(), PixelCamera(layer: 1));
        var cover = new Material(Shader.Cover) { Color = Color.Blue.WithAlpha(0.5f) };
        (below.Rect, below.ImagePass) = (new(0.5f, 0, 0.5f, 1), (picture, target) => Graphics.Blit(picture, target, cover));
        // Without a clear colour the upper camera draws onto what is there, so the left half
        // remains black and the tinted picture stays visible.
        above.ClearColor = null;
        Quad(new(0, 0, 200, 50), Paint(Color.Red));
        Quad(new(190, 0, 10, 100), Paint(Color.Green), layer: 1);

        AssertPixels((50, 25, 0), (150, 25, 0x800080), (150, 75, 0x000080), (195, 25, 0x00FF00));
    }

    [Fact]
    public void Anti_aliasing_blends_an_edge_that_halves_a_pixel()
    {
        PixelCamera();
        Quad(new(0, 0, 10.5f, 100), new(Paint(Color.Red)) { Blending = Blending.Opaque });
        var (smoothed, shown) = (new RenderTexture(200, 100) { Samples = 4 }, new RenderTexture(200, 100));
        using var context = GlContext.Use();

        Graphics.DrawFrame(smoothed);
        // The target holds four samples a pixel; copying to a plain texture averages them, so the
        // pixel between 10 and 11, half covered, comes out as 128.
        context.Device!.Copy(smoothed, Everywhere, shown);

        AssertNear(new(128, 0, 0), shown.GetPixel(10, 50));
    }

    [Fact]
    public void A_frame_allocates_nothing()
    {
        PixelCamera();
        var panel = new SceneObject("Panel").With(new RenderGroup { ClipRect = new(5, 5, 50, 50) }).Spawn();
        for (var i = 0; i < 50; i++)
            Quad(new(i, i, 10, 10), Paint(Color.Red), z: i % 7, panel.Transform);
        var screen = new RenderTexture(200, 100);
        // The first drawing lets buffers grow to the size this scene needs; only the second is
        // measured.
        Graphics.DrawFrame(screen);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Graphics.DrawFrame(screen);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
