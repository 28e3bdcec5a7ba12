/*
 * Checks two components that follow another object: BoundsAnchor, which moves a label until its
 * edge meets the anchor's origin, and Billboard, which takes its facing from the main camera. Each
 * test reads the result after a Step, then moves the source and steps again, so a component that
 * acted only once would fail.
 */
namespace Quib.Client.Tests.ui.layout;

public sealed class ScreenAnchorTests : ClientFixture
{
    [Theory]
    [InlineData(Direction.Positive, 110f)]
    [InlineData(Direction.Negative, 90f)]
    public void A_bounds_anchor_keeps_the_other_object_s_edge_on_its_origin(Direction side, float expectedX)
    {
        var label = new SceneObject("Label").With(new SimpleBounds { LocalSize = new(20f, 10f, 0f) }).Spawn();
        var anchor = new SceneObject("Anchor")
            .At(100f, 40f)
            .With(
                new BoundsAnchor
                {
                    AnchorDirection = new() { X = side },
                    ObjectToAnchor = label.RequireComponent<SimpleBounds>(),
                }
            )
            .Spawn();
        Step();
        // The label is 20 wide, so its centre stands 10 from the anchor: 100 + 10 = 110 for
        // Positive, with its left edge on the origin, and 100 - 10 = 90 for Negative.
        Assert.Equal(new Vector3(expectedX, 40f, 0f), label.Transform.Position);

        anchor.Transform.Position = new(0f, 0f, 0f);
        Step();
        Assert.Equal(new Vector3(expectedX - 100f, 0f, 0f), label.Transform.Position);
    }

    [Fact]
    public void A_billboard_turns_to_face_the_way_the_main_camera_looks_as_the_camera_turns()
    {
        var camera = new SceneObject("Camera").Tagged(Camera.MainTag).With(new Camera()).Spawn();
        camera.Transform.LocalEulerAngles = new(0f, 90f, 0f);
        var sign = new SceneObject("Sign").With(new Billboard()).Spawn();
        Step();
        Assert.True(Vector3.Distance(camera.Transform.Forward, sign.Transform.Forward) < 1e-4f);

        camera.Transform.LocalEulerAngles = new(30f, 0f, 0f);
        Step();
        Assert.True(Vector3.Distance(camera.Transform.Forward, sign.Transform.Forward) < 1e-4f);
    }
}
