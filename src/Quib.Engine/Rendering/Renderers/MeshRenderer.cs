using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>Draws a mesh, each part with its material. Materials beyond the last part draw that part again, on top.</summary>
public class MeshRenderer : MaterialRenderer
{
    private Mesh? ownMesh;

    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// This renderer's own mesh: the first read replaces a shared one with a copy. One that is assigned counts as its own.
    /// </summary>
    [NotCopied]
    public Mesh Mesh
    {
        get => SharedMesh is not null && SharedMesh == ownMesh ? SharedMesh : Mesh = SharedMesh is null ? new() : new(SharedMesh);
        set => SharedMesh = ownMesh = value;
    }

    /// <summary>In world space.</summary>
    public Bounds Bounds => (SharedMesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected internal override void Draw(DrawList list)
    {
        if (SharedMesh is not { Exists: true } mesh)
            return;

        var materials = SharedMaterials;
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i] is { Exists: true } material)
                list.Add(mesh.Vertices, mesh.GetTriangles(Math.Min(i, mesh.PartCount - 1)), material, Transform.LocalToWorld, Tint);
        }
    }
}
