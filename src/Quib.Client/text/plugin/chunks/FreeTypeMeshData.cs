/*
 * Turns raw quads into scaled vertices and, if wanted, triangle indices, in lists that are cleared
 * but keep their capacity for the next fill.
 */
namespace FreeTypePlugin;

/// <summary>Reusable lists in which a chunk builds its geometry. They sort by the room that they have reserved.</summary>
public sealed class FreeTypeMeshData(int initialQuads, bool withTriangles) : IComparable<FreeTypeMeshData>
{
    public List<Vertex> Vertices { get; } = new(4 * initialQuads);
    public List<int>? Triangles { get; } = withTriangles ? new(6 * initialQuads) : null;

    public void Fill(QuadsInterop quads, float scale)
    {
        Vertices.Clear();
        Triangles?.Clear();
        foreach (ref readonly var quad in quads.Records)
        {
            var first = Vertices.Count;
            for (var corner = 0; corner < 4; corner++)
                Vertices.Add(new(quad.Vertices[corner] * scale, quad.UVs[corner], quad.Colors[corner]));
            // Two triangles share the top left and bottom right corners; the second quad, starting
            // at 4, gives 6, 5, 4 and 7, 6, 4.
            Triangles?.AddRange([first + 2, first + 1, first, first + 3, first + 2, first]);
        }
    }

    /// <summary>
    /// Null counts as a capacity of 0.
    /// </summary>
    public int CompareTo(FreeTypeMeshData? other) => Vertices.Capacity.CompareTo(other?.Vertices.Capacity ?? 0);
}
