/*
 * Takes a laid-out mesh from the engine, keeps its vertices and hands them to the toolkit when the
 * widget is filled. SetMeshInterop must come first; until then OnFill adds nothing. Vertex lists
 * come from a pool shared by all these widgets and go back to it on disabling.
 */
using FreeTypePlugin;
using FreeTypePlugin.Managed;

namespace jux.text;

/// <summary>A chunk that the widget toolkit draws, so that its panel orders, clips and fades it.</summary>
public sealed class TextChunkWidget : Widget, ITextChunk
{
    private static readonly Vector2 SizePerLayoutPixel = new(0.802f, 0.8f);
    private static readonly Shader alphaShader = Shader.Text.Alias("Widgets/Alpha Text");
    private static readonly Shader colorShader = Shader.Text.Alias("Widgets/Colored Text");
    private static readonly MeshDataPool pooledMeshData = new();

    private FreeTypeMeshData? meshData;
    private Vector2 size;
    /// <summary>
    /// The widget's snapped position in its area, which OnFill takes off the vertices.
    /// </summary>
    private Vector3 corner;

    public override Vector2 RelativeSize => size;

    public void SetMeshInterop(
        MeshInterop meshInterop,
        FreeTypeEngine engine,
        FreeTypePluginTextArea requester,
        float width,
        float height,
        float scaleFactor
    )
    {
        // Four vertices for each quad. A list already held is filled again, whatever its capacity.
        meshData ??= pooledMeshData.GetMeshData((int)meshInterop.Quads.NumberOfQuads * 4);
        meshData.Fill(meshInterop.Quads, JuxFTPTextArea.UnitsPerLayoutPixel);
        SceneObject.Layer = requester.SceneObject.Layer;
        size = Vector2.Scale(new(width, height), SizePerLayoutPixel);
        Material = engine.GetMaterialFromTextureInterop(meshInterop.Texture);
        Material.Shader = meshInterop.Texture.Format == PageFormat.Alpha ? alphaShader : colorShader;

        // The widget stands where the words are, for bounds and colliders, and a whole number of pixels from its area.
        var block = requester.AreaOf(new Vector2(width, height) * JuxFTPTextArea.UnitsPerLayoutPixel);
        var grid = requester.PixelsPerUnit > 0f ? requester.PixelsPerUnit : 1f;
        // Rounds to the pixel grid: with 2 pixels per unit, 3.3 becomes 6.6, then 7, then 3.5.
        corner = new Vector3(MathF.Round(block.XMin * grid), MathF.Round(block.YMax * grid)) / grid;
        (Pivot, Transform.LocalPosition) = (Pivot.TopLeft, corner);
        MarkAsChanged();
    }

    public bool UpdateTextChunk(Transform areaTransform)
    {
        SceneObject.Layer = areaTransform.SceneObject.Layer;
        return false;
    }

    // The panel does the fading.
    void ITextChunk.SetPropertyBlock(TextPropertyBlock block) { }

    protected override void OnFill(List<Vertex> quads)
    {
        if (meshData is null)
            return;
        // The vertices are in the area's space, while the widget already stands at the corner.
        // Without the subtraction the offset would count twice.
        foreach (var vertex in meshData.Vertices)
            quads.Add(vertex with { Position = vertex.Position - corner });
    }

    protected override void OnDisabled()
    {
        if (meshData is not null)
            pooledMeshData.ReleaseMeshData(meshData);
        // The list may now serve another widget, so it must not be drawn or released from here
        // again.
        meshData = null;
        base.OnDisabled();
    }

    /// <summary>Vertex lists that disabled chunks gave back, sorted by size when next needed.</summary>
    public sealed class MeshDataPool
    {
        private readonly List<FreeTypeMeshData> pool = new(128);
        private bool needsSort;

        public void ReleaseMeshData(FreeTypeMeshData data)
        {
            pool.Add(data);
            needsSort = true;
        }

        /// <summary>The smallest that has the room, or else the largest.</summary>
        public FreeTypeMeshData GetMeshData(int capacity)
        {
            if (pool.Count == 0)
                return new(capacity / 4, withTriangles: false);
            if (needsSort)
                pool.Sort();
            needsSort = false;

            // Binary search, which needs the pool in ascending order of capacity. Among 8, 40 and
            // 100, a request for 30 ends at 40, and one for 200 at 100.
            var (low, high) = (0, pool.Count - 1);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = pool[middle].Vertices.Capacity < capacity ? (middle + 1, high) : (low, middle);
            }
            var taken = pool[low];
            // Removal keeps the others in order, so only a release calls for sorting.
            pool.RemoveAt(low);
            return taken;
        }
    }
}
