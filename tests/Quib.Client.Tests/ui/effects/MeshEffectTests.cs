/*
 * Tests two mesh effects: an indicator's glow, which fades by the alpha of the renderer's own
 * material, and a quad with a hole, whose mesh is rebuilt from its size and shares.
 */
namespace Quib.Client.Tests.ui.effects;

public sealed class MeshEffectTests : ClientFixture
{
    [Fact]
    public void A_mesh_glow_fades_in_through_its_own_material_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Shader.Tinted) { Name = "Glow", Color = Color.White };
        var mesh = new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = shared };
        var glow = new SceneObject("Glow").With(mesh, new AdjustableAlphaMeshRenderer { mesh = mesh });
        var indicator = new IndicatorRenderer { glowRenderer = glow.RequireComponent<AdjustableAlphaMeshRenderer>(), duration = 0.5f };
        new SceneObject("Indicator", glow).With(indicator).Spawn();
        Assert.False(glow.ActiveSelf);

        indicator.Transition(true);
        // Half of the 0.5 second fade brings the alpha to about 0.5; the range leaves room for the
        // length of a frame.
        StepSeconds(0.25f);
        Assert.InRange(mesh.Material.Color.A, 0.4f, 0.6f);
        StepSeconds(0.5f);
        Assert.Equal((1f, 1f), (mesh.Material.Color.A, shared.Color.A));
        Assert.NotSame(shared, mesh.Material);
    }

    [Fact]
    public void A_punched_out_quad_has_a_centred_hole_of_its_shares_and_clamps_them()
    {
        var quad = new PunchoutTexturedQuad();
        var frame = new SceneObject("Frame").With(quad).Spawn();
        Step();
        quad.Width = 4f;
        quad.Height = 2f;
        quad.PunchoutWidthPercent = 0.5f;
        // The share of 1.5 is held to 1, so the hole is 4 × 0.5 = 2 wide and 2 × 1 = 2 high, as
        // tall as the quad itself.
        quad.PunchoutHeightPercent = 1.5f;

        var mesh = frame.RequireComponent<MeshRenderer>().SharedMesh!;
        // The first four positions are the outer corners and the rest are the hole's.
        var (outer, inner) = (Span(mesh.Positions[..4]), Span(mesh.Positions[4..]));
        Assert.Equal((new Vector2(4f, 2f), new Vector2(2f, 2f)), (outer, inner));
        Assert.Equal(1f, quad.PunchoutHeightPercent);
        // Two triangles for each of the four sides around the hole make 8, with 3 indices each.
        Assert.Equal(24, mesh.Triangles.Length);

        static Vector2 Span(Vector3[] points) =>
            new(points.Max(point => point.X) - points.Min(point => point.X), points.Max(point => point.Y) - points.Min(point => point.Y));
    }
}
