/*
 * Turns one batch of glyph quads into a mesh and keeps that mesh on top of its text area.
 * SetMeshInterop rebuilds the geometry, texture material and layer; UpdateTextChunk only copies
 * the area's pose, and SetPropertyBlock only changes the tint, so moving or fading a text needs no
 * new mesh.
 */
using System.Runtime.InteropServices;

namespace FreeTypePlugin;

/// <summary>A chunk drawn as a mesh. It hangs under the text engine and copies its area's placement.</summary>
public sealed class TextChunk : MeshRenderer, ITextChunk
{
    private static readonly Vector3 offset = new(0f, 0f, -0.01f);
    /// <summary>
    /// One scratch buffer for all chunks, filled and read within a single SetMeshInterop call; its
    /// lists must not be kept beyond that.
    /// </summary>
    private static readonly FreeTypeMeshData cachedMeshData = new(128, withTriangles: true);

    private Vector3? cachedPosition;

    public Mesh CurrentMesh { get; } = new();

    public void SetMeshInterop(
        MeshInterop meshInterop,
        FreeTypeEngine engine,
        FreeTypePluginTextArea requester,
        float width,
        float height,
        float scaleFactor
    )
    {
        cachedMeshData.Fill(meshInterop.Quads, scaleFactor);
        CurrentMesh.Clear();
        CurrentMesh.SetVertices(CollectionsMarshal.AsSpan(cachedMeshData.Vertices));
        CurrentMesh.SetTriangles(CollectionsMarshal.AsSpan(cachedMeshData.Triangles));
        SharedMesh = CurrentMesh;
        SharedMaterial = engine.GetMaterialFromTextureInterop(meshInterop.Texture);
        SceneObject.Layer = requester.SceneObject.Layer;
    }

    public bool UpdateTextChunk(Transform areaTransform)
    {
        var (position, rotation, scale) = (areaTransform.Position, areaTransform.Rotation, areaTransform.WorldScale);
        if (cachedPosition == position && Transform.LocalScale == scale && Transform.Rotation == rotation)
            return false;

        // Remembers the area's own position, because the chunk's differs by the offset and would
        // never compare equal. An unrotated area at z 5 puts its chunk at z 4.99.
        cachedPosition = position;
        (Transform.Position, Transform.Rotation, Transform.LocalScale) = (position + rotation * offset, rotation, scale);
        return true;
    }

    public void SetPropertyBlock(TextPropertyBlock block) => Tint = Color.White.WithAlpha(block.Alpha);

    protected override void OnDestroyed()
    {
        CurrentMesh.Destroy();
        base.OnDestroyed();
    }
}
