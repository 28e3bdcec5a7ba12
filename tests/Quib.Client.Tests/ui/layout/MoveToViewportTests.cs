/*
 * Checks that an object with MoveToViewport becomes a child of its viewport's camera and stands
 * there at its ZOffset, unturned.
 */
namespace Quib.Client.Tests.ui.layout;

public sealed class MoveToViewportTests : ClientFixture
{
    [Fact]
    public void At_its_start_the_object_stands_its_offset_in_front_of_the_viewports_camera()
    {
        Managers.AddComponent<ViewportManager>();
        var viewport = new AutoCamPerspectiveViewport();
        new SceneObject("Viewport").With(new MeshRenderer(), viewport).Spawn();
        // The start at (40, 50, 60) differs from the expected local position, so an object merely
        // left where it was would fail.
        var wheel = new SceneObject("Wheel")
            .At(40f, 50f, 60f)
            .With(new MoveToViewport { CarouselViewport = viewport, ZOffset = 3.5f })
            .Spawn();

        Step();

        Assert.Same(viewport.Camera.Transform, wheel.Transform.Parent);
        Assert.Equal((new Vector3(0f, 0f, 3.5f), Quaternion.Identity), (wheel.Transform.LocalPosition, wheel.Transform.LocalRotation));
    }
}
