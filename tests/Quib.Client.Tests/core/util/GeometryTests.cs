/*
 * Checks conversions between world and local poses, collider bounds, rotations and timed movement.
 * Most tests build a small scene, apply one helper and read the resulting transform. The numbers
 * are chosen so that a mistaken axis, sign or angle gives a visibly different result.
 */
namespace Quib.Client.Tests.core.util;

public sealed class GeometryTests : ClientFixture
{
    [Fact]
    public void A_world_pose_survives_a_scaled_and_rotated_parent()
    {
        var parent = new SceneObject("Parent", new SceneObject("Child").As(out var child)).At(3, 4, 5).Rotated(y: 90).Scaled(2).Spawn();
        var pose = new GlobalTransform(new(1, 2, 3), new(4, 4, 4), Quaternion.Euler(0, 0, 30));

        pose.ApplyToTransform(child.Transform);

        // World scale 4 under a parent scaled by 2 leaves a local scale of 2.
        Assert.True(child.Transform.LocalScale == new Vector3(2, 2, 2));
        Assert.True(pose.Equals(child.Transform));
        Assert.True(pose.ToLocal(parent.Transform).Equals(child.Transform));
        Assert.Equal(pose, new LocalTransform(child.Transform).ToGlobal(parent.Transform));
    }

    /// <summary>
    /// World scale 1 divided by the parent's 2 gives 0.5; on the flat axis, where the division
    /// would be by zero, the local scale is 1.
    /// </summary>
    [Fact]
    public void A_flat_parent_does_not_make_a_scale_infinite()
    {
        new SceneObject("Flat", new SceneObject("Child").As(out var child)).Scaled(2, 2, 0).Spawn();

        GlobalTransform.IdentityTransform.ApplyToTransform(child.Transform);

        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), child.Transform.LocalScale);
    }

    /// <summary>
    /// The object without a collider yields default bounds and logs one error instead of throwing.
    /// </summary>
    [Fact]
    public void Bounds_come_from_the_collider_and_are_empty_without_one()
    {
        var boxed = new SceneObject("Boxed")
            .With(new BoxCollider { Center = new(0, 1, 0), Size = new(2, 3, 0) }, new ColliderBounds())
            .Spawn();
        var bare = new SceneObject("Bare").With<ColliderBounds>().Spawn();

        Assert.Equal(new Bounds(new(0, 1, 0), new(2, 3, 0)), boxed.RequireComponent<ColliderBounds>().Bounds);
        Assert.Equal(default, bare.RequireComponent<ColliderBounds>().Bounds);
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// The box spans x from -1 to 3. Moving it by 1 puts its low edge on the anchor, by -3 its high
    /// edge, and by -1 its centre.
    /// </summary>
    [Theory]
    [InlineData(Direction.Positive, 1f)]
    [InlineData(Direction.Negative, -3f)]
    [InlineData(Direction.Fixed, -1f)]
    public void A_box_extends_from_its_anchor(Direction direction, float x) =>
        Assert.Equal(new Vector3(x, 0), new Bounds(new(1, 0), new(4, 2, 2)).LocalPositionRelativeToAnchor(direction));

    [Fact]
    public void Facing_turns_by_the_whole_angle()
    {
        var arrow = SceneObject.Create("Arrow").Transform;

        // Right to Up is a quarter turn about Forward; turning by half the angle would stop at 45
        // degrees.
        VectorUtil.FaceAlongPlane(arrow, Vector3.Up, destRight: Vector3.Right, originalFacing: Vector3.Right, planeNormal: Vector3.Forward);

        Assert.True(arrow.Right == Vector3.Up);
    }

    [Fact]
    public void A_rotation_is_read_back_from_its_matrix()
    {
        var rotation = Quaternion.Euler(20, -50, 70);

        Assert.True(QuaternionUtil.QuaternionFromMatrix(Matrix.Rotate(rotation)) == rotation);
    }

    /// <summary>
    /// From 350 to 10 degrees is 20 the short way, so halfway is 0; the long way would pass 180.
    /// </summary>
    [Fact]
    public void A_mover_turns_the_short_way_round()
    {
        var card = new SceneObject("Card").Rotated(z: 350).Spawn().Transform;
        var slot = new SceneObject("Slot").At(10, 0).Rotated(z: 10).Spawn().Transform;
        var mover = new TransformMover(card, slot, duration: 1f, onDone: null);

        StepSeconds(0.5f);
        mover.MoveStep();

        Assert.Equal(5f, card.Position.X, precision: 3);
        Assert.True(card.Rotation == Quaternion.Identity);
    }
}
