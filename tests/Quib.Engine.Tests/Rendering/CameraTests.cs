/*
 * Checks the camera's geometry against itself and against drawn pixels: world to screen and back,
 * rays, frustum planes and the order in which cameras render. The cameras stand at x = 3000 and
 * are turned to look along +x, so a mistaken axis or a lost translation shows up in the numbers.
 */
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Rendering;

public sealed class CameraTests : Stage
{
    /// <summary>
    /// The view is the right half of a 200 by 100 screen. The point lies 10 deep, 5 right and 5 up;
    /// at 90 degrees the view reaches 10 each way, giving x = 150 + 25 = 175, and with orthographic
    /// size 20 it gives 162.5. A lens shift of 0.3 adds 30 pixels, 0.3 of the view's width.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 175f, 75f)]
    [InlineData(true, 0f, 162.5f, 62.5f)]
    [InlineData(false, -0.2f, 155f, 75f)]
    [InlineData(true, 0.3f, 192.5f, 62.5f)]
    public void World_screen_and_rays_agree_with_the_picture(bool orthographic, float shift, float x, float y)
    {
        var camera = new Camera
        {
            Orthographic = orthographic,
            OrthographicSize = 20,
            FieldOfView = 90,
            Rect = new(0.5f, 0, 0.5f, 1),
            LensShift = new(shift, 0f),
        };
        // The scale of 7 must not affect the camera's view.
        new SceneObject("Camera").At(3000, 0).Rotated(y: 90).Scaled(7).With(camera).Spawn();
        var point = new Vector3(3010, 5, -5);
        Quad(new(-1, -1, 2, 2), Paint(Color.Red)).SceneObject.At(point).Rotated(y: 90);

        Assert.InRange(Vector3.Distance(new(x, y, 10), camera.WorldToScreenPoint(point)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorldPoint(new(x, y, 10))), 0, 0.01f);
        // Only the depth of the other point counts, not where it lies across the view.
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorldPoint(new Vector2(x, y), new Vector3(3010, -40, 30))), 0, 0.01f);
        var ray = camera.ScreenPointToRay(new(x, y));
        Assert.InRange(Vector3.Distance(point, ray.GetPoint(Vector3.Distance(ray.Origin, point))), 0, 0.01f);
        AssertPixels(((int)x, (int)y, 0xFF0000), (150, 50, 0));
    }

    /// <summary>
    /// At depth 10 the perspective view reaches 10 sideways, so 11 is out. 2990 lies behind the
    /// camera, 3000.1 is nearer than the near plane at 0.3, and 5000 is past the far plane at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 3010f, 0f, 0f, true)]
    [InlineData(false, 3010f, 0f, 11f, false)]
    [InlineData(false, 2990f, 0f, 0f, false)]
    [InlineData(false, 3000.1f, 0f, 0f, false)]
    [InlineData(true, 3010f, 19f, 0f, true)]
    [InlineData(true, 3010f, 21f, 0f, false)]
    [InlineData(true, 5000f, 0f, 0f, false)]
    public void The_frustum_planes_hold_exactly_what_the_camera_sees(bool orthographic, float x, float y, float z, bool seen)
    {
        var camera = new Camera
        {
            Orthographic = orthographic,
            OrthographicSize = 20,
            FieldOfView = 90,
            Aspect = 1,
            Far = 100,
        };
        new SceneObject("Camera").At(3000, 0).Rotated(y: 90).With(camera).Spawn();
        var point = new Vector3(x, y, z);

        // A point counts as inside when no plane has it on its negative side. The viewport
        // coordinates below must reach the same verdict.
        Assert.Equal(seen, camera.FrustumPlanes().All(plane => plane.DistanceTo(point) >= 0f));
        Assert.Equal(seen, camera.WorldToViewportPoint(point) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: >= 0.3f and <= 100f });
    }

    [Fact]
    public void Cameras_take_their_turns_by_depth_in_undrawn_frames_too()
    {
        // The first camera gets the higher depth and so must render second, against the order of
        // creation. The disabled one must not appear.
        var (first, second, off) = (PixelCamera(), PixelCamera(), PixelCamera());
        (first.Depth, off.Enabled) = (1, false);
        var turns = new List<Camera>();
        Camera.AnyRendering += turns.Add;

        Step();

        Assert.Equal([second, first], turns);
    }
}
