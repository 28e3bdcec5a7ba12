/*
 * Covers helpers around cameras, from pure calculations to components that react to the screen.
 * The static helpers are called directly with numbers worked out by hand. The components are
 * spawned on scene objects and need steps before they take up a new resolution, fade or target
 * position. Scroll cameras come from a manager, which each test that wants them must add first.
 */
namespace Quib.Client.Tests.render;

/// <summary>
/// The camera helpers: items kept on screen, what a camera sees, bars outside 16:10 to 16:9, fades, borders and followers.
/// </summary>
public sealed class CameraTests : ClientFixture
{
    [Theory]
    [InlineData(5f, 4f, 5f)]
    [InlineData(1f, 4f, 2f)]
    [InlineData(9.5f, 4f, 8f)]
    [InlineData(3f, 12f, 5f)] // too large for the rectangle: its middle
    [InlineData(3f, 10f, 5f)] // exactly as large: its middle too
    public void An_item_is_kept_inside_a_screen_rectangle(float position, float size, float expected)
    {
        // The position is the item's middle, so a width of 4 in the range 0 to 10 keeps it between
        // 2 and 8: 1 becomes 2 and 9.5 becomes 8. Vertically the rectangle runs from 20 to 30, and
        // a height of 4 lifts 0 to 22.
        var placed = CameraUtil.PositionWithinScreenRect(new ScreenRect(0f, 20f, 10f, 10f), new(size, 4f), new(position, 0f));
        Assert.Equal(new Vector2(expected, 22f), placed);
    }

    [Fact]
    public void A_camera_sees_more_with_depth_unless_it_is_orthographic()
    {
        var perspective = new SceneObject("Eye").With(new Camera { FieldOfView = 60f, Aspect = 16f / 9f }).Spawn().GetComponent<Camera>()!;
        // The height is 2 × 10 × tan 30°, about 11.547, and the width is that times 16/9, about
        // 20.528.
        var size = CameraUtil.CameraSizeAtDepth(perspective, 10f);
        Assert.Equal(11.547f, size.Y, 0.001f);
        Assert.Equal(20.528f, size.X, 0.001f);

        (perspective.Orthographic, perspective.OrthographicSize) = (true, 5f);
        // An orthographic size is half the height, so 5 gives 10 at any depth.
        Assert.Equal(10f, CameraUtil.CameraSizeAtDepth(perspective, 10f).Y);
        Assert.Equal(10f, CameraUtil.CameraSizeAtDepth(perspective, 300f).Y);
    }

    /// <summary>
    /// At 2560 by 1080 the picture may be 1080 × 16/9 = 1920 wide, which leaves 640, or 320 on each
    /// side. At 1024 by 768 it may be 1024 × 10/16 = 640 high, which leaves 128, or 64 above and
    /// below. The last two rows sit exactly on the limits and get no bars.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 320f, 0f, 1920f, 1080f)] // bars left and right
    [InlineData(1024, 768, 0f, 64f, 1024f, 640f)] // bars above and below
    [InlineData(1920, 1080, 0f, 0f, 1920f, 1080f)]
    [InlineData(1920, 1200, 0f, 0f, 1920f, 1200f)]
    public void A_camera_keeps_its_picture_between_16_10_and_16_9(int width, int height, float x, float y, float w, float h)
    {
        var camera = new SceneObject("Eye").With<Camera>().With<CameraResolutionControl>().Spawn().GetComponent<Camera>()!;
        // The offsets only move the rectangle, by 5 and -2; its width and height stay those of the
        // plain control.
        var shifted = new SceneObject("Shifted")
            .With<Camera>()
            .With(new QuibCameraResolutionControl { OffsetX = 5f, OffsetY = -2f })
            .Spawn()
            .GetComponent<Camera>()!;

        Screen.SetResolution(width, height, fullScreen: false);
        Step(2);

        Assert.Equal(new Rect(x, y, w, h), camera.PixelRect);
        Assert.Equal(new Rect(x + 5f, y - 2f, w, h), shifted.PixelRect);
    }

    [Fact]
    public void A_fade_covers_the_picture_by_its_share_over_time_and_ends_exactly_on_it()
    {
        var eye = new SceneObject("Eye")
            .At(0f, 0f, -10f)
            .With(new Camera { Orthographic = true, ClearColor = Color.White })
            .With<FadableCamera>()
            .Spawn();
        var fadable = eye.GetComponent<FadableCamera>()!;
        Step();
        Assert.Equal(255, Screen.Capture().GetPixel(10, 10).R);

        // The cover goes from 0 to 1 in half a second, so after a quarter it is about a half and
        // the white picture has darkened to roughly 127.
        var fade = new CameraFade(fadable, Color.Black, 0f, 1f, 0.5f, Scalar.Lerp);
        var running = fade.Execute();
        StepSeconds(0.25f);
        Assert.Equal(0.5f, fadable.CoverPercent, 0.05f);
        Assert.InRange(Screen.Capture().GetPixel(10, 10).R, 100, 155);

        StepUntil(() => running.IsDone, 1f);
        // The end value is compared without tolerance, because a last frame that overshoots or
        // falls short must still leave exactly 1.
        Assert.Equal(1f, fadable.CoverPercent);
        Step();
        Assert.Equal(0, Screen.Capture().GetPixel(10, 10).R);

        // With no time at all the end comes at once.
        new CameraFade([fadable], Color.Black, 1f, 0f, 0f, Scalar.Lerp).Execute();
        Assert.Equal(0f, fadable.CoverPercent);
    }

    [Fact]
    public void Borders_of_a_tenth_leave_the_middle_of_the_screen_and_follow_its_size()
    {
        Screen.SetResolution(1920, 1080, fullScreen: false);
        Step();
        var borders = new SceneObject("Eye", new SceneObject("Borders").With<MonoScreenBorders>())
            .With<Camera>()
            .Spawn()
            .GetComponentInChildren<MonoScreenBorders>()!;
        Step();
        // A tenth of 1920 is 192 and of 1080 is 108. Taking each off both sides leaves 1536 by
        // 864.
        Assert.Equal(new ScreenRect(192f, 108f, 1536f, 864f), borders.Rect);
        // The version lets users of the rectangle notice that it changed without comparing it.
        var version = borders.Version;

        Screen.SetResolution(1000, 500, fullScreen: false);
        Step();
        Assert.NotEqual(version, borders.Version);
        Assert.Equal(new ScreenRect(100f, 50f, 800f, 400f), borders.Rect);
    }

    [Fact]
    public void Borders_without_a_camera_are_empty_and_say_why()
    {
        // There is no camera on this object or above it, so the rectangle stays at its default and
        // exactly one error is reported.
        var borders = new SceneObject("Borders").With<MonoScreenBorders>().Spawn().GetComponent<MonoScreenBorders>()!;
        Step();
        Assert.Equal(default, borders.Rect);
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void A_follower_keeps_its_offset_on_the_far_side_of_the_target_on_its_axes(bool onY, float expectedY)
    {
        var target = new SceneObject("Target").At(1f, 0f, 0f).Spawn();
        var follower = new SceneObject("Follower")
            .With(new fhw.core.widgets.motion.FollowOffset { Target = target.Transform, Y = onY })
            .Spawn();
        // The follower starts at 0, one unit before the target at 1, and moves to 2, one unit
        // beyond it. The same distance then takes it to 4 when the target goes to 3. With Y off it
        // keeps its own height of 0.
        Step();
        Assert.Equal(new Vector3(2f, 0f, 0f), follower.Transform.Position);

        target.Transform.Position = new Vector3(3f, 2f, 1f);
        Step();
        Assert.Equal(new Vector3(4f, expectedY, 1f), follower.Transform.Position);
    }

    [Fact]
    public void Scroll_cameras_stand_in_a_row_of_their_own_behind_the_scene()
    {
        Managers.AddComponent<ScrollManager>();
        // The number passed in becomes the camera's far plane, and so the length of the row it
        // takes up.
        var first = ScrollManager.GetCamera(100f);
        var second = ScrollManager.GetCamera(40f);
        var third = ScrollManager.GetCamera(10f);

        var row = first.Transform.Parent!;
        Assert.Equal(new Vector3(0f, 0f, -500f), row.Position);
        Assert.Equal(180f, row.Rotation.EulerAngles.Y, 0.01f);
        // Each camera starts where the reach of the one before ends: 0, then 100, then 100 + 40 =
        // 140.
        Assert.Equal([0f, 100f, 140f], new[] { first, second, third }.Select(each => each.Transform.LocalPosition.Z));
        Assert.Equal(40f, second.GetComponent<Camera>()!.Far);

        // A camera that goes leaves no hole for the next one.
        second.SceneObject.DestroyNow();
        // With the camera of 40 gone, the third moves up from 140 to 100 and the new one starts at
        // 100 + 10 = 110.
        var fourth = ScrollManager.GetCamera(5f);
        Assert.Equal([0f, 100f, 110f], new[] { first, third, fourth }.Select(each => each.Transform.LocalPosition.Z));
    }
}
