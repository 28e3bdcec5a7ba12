/*
 * Draws a frame from eight vertices and eight triangles. OnStart builds the mesh from the authored
 * measures; after that each property setter stores its measure and rewrites the vertices, while
 * the triangles stay the same.
 */
namespace jux.ui;

/// <summary>A quad with a rectangular hole in its middle.</summary>
public sealed class PunchoutTexturedQuad : Behaviour
{
    private static readonly Vector2[] corners = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)];
    /// <summary>
    /// Indices 0 to 3 are the outer corners and 4 to 7 the hole's, in the order that vertices()
    /// lists them.
    /// </summary>
    private static readonly int[] triangles = [0, 4, 3, 0, 5, 4, 0, 1, 5, 5, 1, 6, 6, 1, 2, 7, 6, 2, 3, 7, 2, 3, 4, 7];

    [Authored]
    private Vector2 hole;

    [Authored]
    private Vector2 size = Vector2.One;

    private Mesh? _mesh;

    public float PunchoutWidthPercent
    {
        get => hole.X;
        set => change(ref hole.X, Scalar.Clamp01(value));
    }

    public float PunchoutHeightPercent
    {
        get => hole.Y;
        set => change(ref hole.Y, Scalar.Clamp01(value));
    }

    public float Width
    {
        get => size.X;
        set => change(ref size.X, value);
    }

    public float Height
    {
        get => size.Y;
        set => change(ref size.Y, value);
    }

    protected override void OnStart() => SceneObject.GetOrAddComponent<MeshRenderer>().SharedMesh = _mesh = new Mesh(vertices(), triangles);

    protected override void OnDestroyed() => _mesh?.Destroy();

    private void change(ref float measure, float value)
    {
        // Stored first, because vertices() reads the fields; before OnStart there is no mesh, and
        // the value waits for it.
        measure = value;
        _mesh?.SetVertices(vertices());
    }

    /// <summary>
    /// Texture coordinates are taken before size is applied, so resizing stretches the texture:
    /// with a hole of 0.5 by 0.5, vertex 4 is (-0.25, 0.25) and samples (0.25, 0.75).
    /// </summary>
    private Vertex[] vertices() =>
        [
            .. corners
                .Concat(corners.Select(corner => Vector2.Scale(corner, hole)))
                .Select(point => new Vertex(Vector2.Scale(point, size), point + Vector2.One / 2f, Color32.White)),
        ];
}
