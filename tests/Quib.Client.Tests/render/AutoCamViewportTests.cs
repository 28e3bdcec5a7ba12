/*
 * Checks that a viewport which builds its own camera sets it up from its fields, parks it away
 * from another viewport's camera and removes it when the viewport is destroyed. The viewport
 * manager has to exist before either viewport is spawned.
 */
using jux.render.viewports;

namespace Quib.Client.Tests.render;

/// <summary>Viewports that make a camera of their own, parked where it sees nothing of another viewport's.</summary>
public sealed class AutoCamViewportTests : ClientFixture
{
    public AutoCamViewportTests() => Managers.AddComponent<ViewportManager>();

    [Fact]
    public void A_perspective_viewport_makes_its_own_camera_beyond_the_others_reach_and_takes_it_along_when_it_goes()
    {
        var flat = new JuxAutoOrthoCamViewport { Depth = 10f };
        new SceneObject("Flat").With(new MeshRenderer(), flat).Spawn();
        var deep = new JuxAutoPerspectiveViewport
        {
            FieldOfView = 40f,
            NearClipPlane = 0.5f,
            FarClipPlane = 30f,
        };
        var holder = new SceneObject("Deep").With(new MeshRenderer(), deep).Spawn();
        Step();

        var camera = deep.Camera.Camera;
        Assert.IsType<PerspectiveViewportCamera>(deep.Camera);
        Assert.Same(deep, deep.Camera.Viewport);
        Assert.Equal((false, 40f, 0.5f, 30f), (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far));
        // The flat viewport looks 10 units deep, so a distance of at least 10 keeps the new camera
        // out of its depth.
        Assert.True(Vector3.Distance(flat.Camera.Transform.Position, camera.Transform.Position) >= flat.Depth);

        // The camera's object is kept before the holder goes, so its end can still be checked
        // afterwards.
        var parked = camera.SceneObject;
        holder.Destroy();
        Step();
        Assert.False(parked.Exists);
        Assert.True(flat.Camera.SceneObject.Exists);
    }
}
