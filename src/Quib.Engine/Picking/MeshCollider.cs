/*
 * Tests a local-space ray against the triangles of a mesh and keeps the nearest hit, with its
 * interpolated texture coordinate. The base class brings the ray into local space and applies the
 * length limit afterwards.
 */
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Picking;

/// <summary>The triangles of a mesh, from either side.</summary>
public sealed class MeshCollider : Collider
{
    // Keeps a ray from slipping through the seam between two triangles.
    private const float SeamTolerance = 1e-5f;

    /// <summary>Nothing uses the mesh of the object's renderer.</summary>
    public Mesh? SharedMesh { get; set; }

    public override Bounds LocalBounds => Shape?.Bounds ?? default;

    private Mesh? Shape => SharedMesh ?? GetComponent<MeshRenderer>()?.SharedMesh;

    private protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector2 uv)
    {
        (distance, uv) = (float.PositiveInfinity, default);
        // Only a box wholly behind the origin is ruled out, so a ray may start inside the mesh.
        if (Shape is not { Exists: true } mesh || !Cross(mesh.Bounds, origin, direction, out _, out var leave) || leave < 0f)
            return false;

        var corners = mesh.Vertices;
        for (var part = 0; part < mesh.PartCount; part++)
        {
            var triangles = mesh.GetTriangles(part);
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
                var (toB, toC, toOrigin) = (b.Position - a.Position, c.Position - a.Position, origin - a.Position);
                var (p, q) = (Vector3.Cross(direction, toC), Vector3.Cross(toOrigin, toB));
                // Its sign is not tested, which lets both faces count. A ray parallel to the
                // triangle divides by zero, and the infinite or NaN results fail the test below.
                var scale = 1f / Vector3.Dot(toB, p);
                // The weights of b and c; a takes the rest, so 0.25 and 0.25 leave it 0.5.
                var (u, v, along) = (Vector3.Dot(toOrigin, p) * scale, Vector3.Dot(direction, q) * scale, Vector3.Dot(toC, q) * scale);
                if (u >= -SeamTolerance && v >= -SeamTolerance && u + v <= 1f + SeamTolerance && along >= 0f && along < distance)
                    (distance, uv) = (along, a.Uv * (1f - u - v) + b.Uv * u + c.Uv * v);
            }
        }
        // Still infinite if no triangle was hit.
        return float.IsFinite(distance);
    }
}
