/*
 * Tests viewports from their models up to the components that use them. The first tests set
 * properties on a model and read back the derived texture, mesh or content position, with version
 * numbers and object identity showing whether anything was rebuilt. The later ones spawn a quad
 * with a viewport, add a skin that supplies a camera, and check that pixel density, bounds and
 * visible area agree. Those need a ViewportManager to be added first, and steps for the parts to
 * find each other.
 */
using fhw.core.viewport;

namespace Quib.Client.Tests.render;

/// <summary>The viewport family whose state lies in versioned models: its texture, its stretched quad and its scrolled content.</summary>
public sealed class VersionedViewportTests : ClientFixture
{
    /// <summary>
    /// The size is multiplied by the density and then limited. 25 by 10 gives 2500 by 1000, and
    /// scaling both sides by 2048 / 2500 gives 2048 by 819. 10 by 30 gives 682.67 by 2048, cut to
    /// 682. On the small side only the short edge is raised: 5 by 300 becomes 16 by 300.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 100f, 1000, 1000)]
    [InlineData(25f, 10f, 100f, 2048, 819)] // too large: it keeps its shape
    [InlineData(10f, 30f, 100f, 682, 2048)]
    [InlineData(0.05f, 3f, 100f, 16, 300)] // too small on one side
    public void A_viewport_texture_has_its_size_in_pixels_within_16_and_2048(float x, float y, float ppm, int width, int height)
    {
        using var model = new VersionedViewportModel { Size = new(x, y), PixelsPerMeter = ppm };
        Assert.Equal((width, height), (model.RenderTexture.Width, model.RenderTexture.Height));
    }

    [Fact]
    public void A_viewport_without_room_warns_and_gets_the_smallest_texture()
    {
        using var model = new VersionedViewportModel { Size = Vector2.Zero };
        Assert.Equal((16, 16), (model.RenderTexture.Width, model.RenderTexture.Height));
        Assert.Single(Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    [Fact]
    public void Only_a_new_pixel_density_or_size_makes_a_new_texture()
    {
        using var model = new VersionedViewportModel();
        var first = model.RenderTexture;
        var version = model.Version;
        // Setting the value that the model already has must not raise the version, or those who
        // watch it would rebuild for nothing.
        model.PixelsPerMeter = 100f;
        Assert.Same(first, model.RenderTexture);
        Assert.Equal(version, model.Version);

        model.PixelsPerMeter = 50f;
        Assert.NotEqual(version, model.Version);
        Assert.NotSame(first, model.RenderTexture);
        // The replaced texture belongs to the model, which destroys it; the step lets that take
        // effect. The default width of 10 at 50 pixels per metre gives the 500 below.
        Step();
        Assert.False(first.Exists);
        Assert.Equal(500, model.RenderTexture.Width);
    }

    [Fact]
    public void The_quad_is_stretched_to_the_size_and_on_from_there()
    {
        using var model = new VersionedViewportModel { TemplateMesh = MeshUtils.CreateUnitQuad(), Size = new(3f, 2f) };
        Assert.Equal(new Vector3(3f, 2f, 0f), model.Mesh!.Bounds.Size);
        Assert.All(model.Mesh.Positions, at => Assert.Equal((1.5f, 1f), (MathF.Abs(at.X), MathF.Abs(at.Y))));

        model.Size = new(4f, 2f);
        // Corners lie at half the size, so a width of 4 puts them at 2. Multiplying the already
        // stretched corner at 1.5 by the new width would give 6 instead.
        Assert.All(model.Mesh!.Positions, at => Assert.Equal((2f, 1f), (MathF.Abs(at.X), MathF.Abs(at.Y))));
        Assert.EndsWith("(4, 2)", model.Mesh.Name);

        model.TemplateMesh = null;
        Assert.Null(model.Mesh);
    }

    /// <summary>
    /// The content's left edge is at -1.5 and its top at 1.5, the view's at -1 and 1, so scroll 0
    /// shifts it by (0.5, -0.5). Full scroll adds the overflow, 4 - 2 = 2 to the left and 3 - 2 = 1
    /// upwards, giving (-1.5, 0.5). A scroll of (2, -1) counts as (1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, NineWayAnchor.UpperLeft, 0.5f, -0.5f)]
    [InlineData(1f, 1f, NineWayAnchor.UpperLeft, -1.5f, 0.5f)]
    [InlineData(2f, -1f, NineWayAnchor.UpperLeft, -1.5f, -0.5f)] // the scroll is clamped
    public void Content_larger_than_the_view_scrolls_from_its_upper_left_corner(
        float scrollX,
        float scrollY,
        NineWayAnchor anchor,
        float expectedX,
        float expectedY
    )
    {
        // Content 4 by 3 centred at (0.5, 0, 0) in a view of 2 by 2.
        var model = new ScrollViewportModel
        {
            ViewportSize = new(2f, 2f),
            ContentsBounds = new Bounds(new Vector3(0.5f, 0f, 0f), new Vector3(4f, 3f, 0f)),
            Scroll = new(scrollX, scrollY),
            ContentsZ = 5f,
            ContentsAnchor = anchor,
        };
        Assert.Equal(new Vector3(expectedX, expectedY, 5f), model.ContentsPosition);
    }

    [Fact]
    public void Content_smaller_than_the_view_keeps_to_its_anchor_whatever_the_scroll()
    {
        var model = new ScrollViewportModel
        {
            ViewportSize = new(10f, 10f),
            ContentsBounds = new Bounds(Vector3.Zero, new Vector3(4f, 2f, 0f)),
            Scroll = new(0.3f, 0.9f),
            ContentsAnchor = NineWayAnchor.LowerRight,
        };
        // The content's edges meet the view's lower right corner: x = 5 - 2 = 3 and y = -5 + 1 =
        // -4. The scroll has no effect because nothing overflows.
        Assert.Equal(new Vector3(3f, -4f, 0f), model.ContentsPosition);
    }

    [Fact]
    public void A_scrolled_viewport_without_a_camera_keeps_its_pixel_density_until_one_comes()
    {
        Managers.AddComponent<ViewportManager>();
        // A main camera that shows 100 pixels for each unit, with the viewport's quad 4 by 2 in front of it.
        new SceneObject("Eye")
            .At(0f, 0f, -10f)
            .With(new Camera { Orthographic = true, OrthographicSize = Screen.Height / 200f })
            .Spawn();
        var quad = new SceneObject("Viewport")
            .With(new VersionedViewport { Size = new(4f, 2f) }, new SimpleBounds { LocalSize = new(4f, 2f, 0f) }, new ViewportScroll())
            .Spawn();
        var viewport = quad.GetComponent<VersionedViewport>()!;
        Step(2);
        Assert.Equal(100f, viewport.PixelsPerMeter);

        quad.AddComponent(new AutoCamViewportSkin { CameraOrthoSize = 1f });
        Step(2);
        var seen = quad.GetComponent<ViewportScroll>()!.ViewportSize;
        Assert.True(seen.X > 0f);
        // The quad is 4 units wide at 100 screen pixels each, so 400 pixels are spread over the
        // width that the viewport's camera sees.
        Assert.Equal(400f / seen.X, viewport.PixelsPerMeter, 0.01f);
        Assert.Same(viewport.RenderTexture, viewport.Camera!.Camera.Target);
    }

    [Fact]
    public void A_camera_of_the_scene_serves_its_viewport_whose_bounds_and_visible_part_follow_it()
    {
        Managers.AddComponent<ViewportManager>();
        var seeing = new SceneObject("Viewport camera", new SceneObject("Content").At(1f, 0.5f, 5f).With<VersionedViewportVisibleArea>())
            .With(new Camera { Orthographic = true, OrthographicSize = 1f }, new VersionedViewportCamera())
            .Spawn();
        var camera = seeing.GetComponent<VersionedViewportCamera>()!;
        var quad = new SceneObject("Viewport")
            .With(new VersionedViewport { Size = new(4f, 2f) }, new ViewportBounds(), new WiredViewportSkin { ViewportCamera = camera })
            .Spawn();
        var (viewport, bounds) = (quad.GetComponent<VersionedViewport>()!, quad.GetComponent<ViewportBounds>()!);
        Step();

        Assert.Same(camera, viewport.Camera);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(4f, 2f, 0f)), bounds.Bounds);
        // No step follows the new size, so the bounds must already be up to date when they are
        // read.
        viewport.Size = new(5f, 3f);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(5f, 3f, 0f)), bounds.Bounds);

        // The content stands off the camera's axis, so the part of it that is seen lies the other way.
        var seen = seeing.Transform.FindOrThrow("Content").GetComponent<VersionedViewportVisibleArea>()!.Area;
        Assert.Equal(new Vector3(-1f, -0.5f, 0f), seen.Center);
        // The height seen is twice the orthographic size of 1.
        Assert.Equal(2f, seen.Size.Y, 0.01f);
    }

    [Fact]
    public void An_automatic_visible_area_is_its_object_s_bounds_and_tells_when_they_change()
    {
        var box = new SceneObject("Shelf").With(new SimpleBounds { LocalSize = new(3f, 2f, 0f) }, new AutoVisibleArea()).Spawn();
        var area = box.GetComponent<AutoVisibleArea>()!;
        var changes = 0;
        // The handler is added before the first frame, so the total of 2 spans that frame as well
        // as the resizing.
        area.AddOnVisibleAreaChangedHandler(() => changes++);
        Step();
        Assert.Equal(new Vector3(3f, 2f, 0f), area.Area.Size);

        box.GetComponent<SimpleBounds>()!.LocalSize = new(6f, 2f, 0f);
        Step(2);
        Assert.Equal((new Vector3(6f, 2f, 0f), 2), (area.Area.Size, changes));
    }
}
