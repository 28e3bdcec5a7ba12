/*
 * Checks ray casts against flat boxes and a mesh that Box or the test puts into the scene. A
 * single ray, Inwards, serves them all, and casts run without a step in between, so results must
 * follow the current poses, layers and enabled flags.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Tests.Picking;

public sealed class RayCastTests : SteppedEngine
{
    /// <summary>
    /// It starts at z = -10 and looks along +z, so something flat at depth z is hit at distance z +
    /// 10.
    /// </summary>
    private static readonly Ray Inwards = new(new(0, 0, -10), Vector3.Forward);

    [Fact]
    public void Hits_come_nearest_first_within_length_and_mask_as_things_are_now()
    {
        var (far, near, ignored, off) = (Box(z: 5), Box(z: 0.01f), Box(z: -1), Box(z: -2));
        (ignored.SceneObject.Layer, off.Enabled) = (RayCast.IgnoredLayer, false);
        Box(z: -20);

        // The box at -1 is on the ignored layer, the one at -2 is disabled and the one at -20 lies
        // behind the ray's origin.
        Assert.Equal([near, far], RayCast.All(Inwards).Select(hit => hit.Collider));
        // A mask of -1 has all bits set and lets the ignored layer in; length 11 drops the far box
        // at distance 15.
        Assert.Equal([ignored, near], RayCast.All(Inwards, length: 11, layerMask: -1).Select(hit => hit.Collider));
        Assert.Equal((true, false), (ignored.Cast(Inwards, out _), off.Cast(Inwards, out _)));

        far.SceneObject.At(0, 0, 0);
        Assert.True(RayCast.Nearest(Inwards, out var nearest));
        Assert.Equal((far, 10f), (nearest.Collider, nearest.Distance));
    }

    /// <summary>
    /// Centred on x = 1, a box of width 4 reaches from -1 to 3 and crosses the ray at x = 0. Turned
    /// by 70 degrees its half width shrinks to about 0.68, and the ray misses. Negative width and
    /// zero depth still hit.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f, 0f, true)]
    [InlineData(-4f, 1f, 0f, true)]
    [InlineData(4f, 0f, 0f, true)]
    [InlineData(4f, 1f, 180f, true)]
    [InlineData(4f, 1f, 70f, false)]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(0f, 1f, 0f, false)]
    public void A_flat_box_is_hit_through_its_scale_and_turn(float width, float depth, float turn, bool hit)
    {
        Box(z: 0).SceneObject.At(1, 0).Scaled(width, 1, depth).Rotated(y: turn);

        Assert.Equal(hit, RayCast.Nearest(Inwards, out _));
    }

    [Fact]
    public void A_mesh_hit_has_its_point_and_texture_coordinate()
    {
        var collider = new MeshCollider { SharedMesh = Mesh.Quad(new(-1, -3, 4, 4), uv: new(0, 0, 0.5f, 1)) };
        new SceneObject("Mesh").At(0, 0, 2).Scaled(3).With(collider).Spawn();

        Assert.True(RayCast.Nearest(Inwards, out var hit));
        // The ray meets the quad at its local origin, a quarter along and three quarters up: u =
        // 0.25 × 0.5 = 0.125 and v = 0.75.
        Assert.Equal(12f, hit.Distance, 0.001f);
        Assert.True(hit.Point == new Vector3(0, 0, 2) && hit.TextureCoordinate == new Vector2(0.125f, 0.75f), hit.ToString());
    }

    private static BoxCollider Box(float z) => SceneObject.Create("Box").At(0, 0, z).AddComponent(new BoxCollider { Size = new(1, 1, 0) });
}
