/*
 * Builds a solid from a flat mesh in two stages. BuildEdges pairs up triangle sides to tell inner
 * edges from outline ones, and ExtrudeMesh then raises walls on the edges it is given and adds the
 * source mesh at both ends. Callers who extrude one mesh repeatedly can keep the result of
 * BuildManifoldEdges and pass it in.
 */
namespace jux.render.components;

/// <summary>An edge of a mesh and the triangles on its two sides, which are the same one on the outline.</summary>
public sealed record MeshEdge(int[] VertexIndices, int[] FaceIndices)
{
    public bool IsOutline => FaceIndices[0] == FaceIndices[1];
}

/// <summary>Sweeps a flat mesh through a row of placements, and closes both ends with it.</summary>
public static class MeshExtruder
{
    public static void ExtrudeMesh(Mesh srcMesh, Mesh extrudedMesh, Matrix[] extrusion, bool invertFaces) =>
        ExtrudeMesh(srcMesh, extrudedMesh, extrusion, BuildManifoldEdges(srcMesh), invertFaces);

    /// <summary>
    /// Needs at least two placements, since the walls span neighbouring steps and V is divided by
    /// lastStep. The edges must index the vertices of srcMesh.
    /// </summary>
    public static void ExtrudeMesh(Mesh srcMesh, Mesh extrudedMesh, Matrix[] extrusion, MeshEdge[] edges, bool invertFaces)
    {
        var source = srcMesh.Vertices.ToArray();
        var (ring, lastStep) = (2 * edges.Length, extrusion.Length - 1);
        // Each edge gets its own two vertices at each step, so neighbouring walls share none. The
        // walls come first, then the first cap, then the last; the index arithmetic below relies
        // on that order.
        Vertex[] vertices =
        [
            .. from step in Enumerable.Range(0, extrusion.Length)
            from edge in edges
            from index in edge.VertexIndices
            select placed(source[index], extrusion[step]) with
            {
                Uv = new(source[index].Uv.X, (float)step / lastStep),
            },
            .. source.Select(vertex => placed(vertex, extrusion[0])),
            .. source.Select(vertex => placed(vertex, extrusion[lastStep])),
        ];

        var triangles = new List<int>();
        // near and near + 1 are the ends of one edge, and adding ring gives the same ends one step
        // on. Four edges and three placements make a ring of 8, so near runs from 0 to 14 and
        // gives 8 quads.
        for (var near = 0; near < ring * lastStep; near += 2)
        {
            add(0, near, near + ring, near + 1);
            add(0, near + ring, near + ring + 1, near + 1);
        }

        var firstCap = ring * extrusion.Length;
        // The order 1, 2, 0 keeps the source's winding and 0, 2, 1 below reverses it, so the two
        // caps face opposite ways.
        foreach (var corners in srcMesh.Triangles.Chunk(3))
            add(firstCap, corners[1], corners[2], corners[0]);
        foreach (var corners in srcMesh.Triangles.Chunk(3))
            add(firstCap + source.Length, corners[0], corners[2], corners[1]);

        extrudedMesh.Clear();
        extrudedMesh.Name = "Extruded";
        extrudedMesh.SetVertices(vertices);
        extrudedMesh.SetTriangles([.. triangles]);

        void add(int offset, int a, int b, int c) =>
            triangles.AddRange(offset + (invertFaces ? b : a), offset + (invertFaces ? a : b), offset + c);

        static Vertex placed(Vertex vertex, Matrix placement) => vertex with { Position = placement.MultiplyPoint(vertex.Position) };
    }

    public static MeshEdge[] BuildManifoldEdges(Mesh mesh) => Array.FindAll(BuildEdges(mesh.Triangles), edge => edge.IsOutline);

    /// <summary>
    /// Expects neighbouring triangles to be wound alike, so that they run along their shared edge
    /// in opposite directions. Triangles 0, 1, 2 and 0, 2, 3 give five edges, of which only the one
    /// between 0 and 2 is not outline.
    /// </summary>
    public static MeshEdge[] BuildEdges(int[] triangleArray)
    {
        var sides = triangleArray.Select((to, at) => (From: triangleArray[at % 3 == 0 ? at + 2 : at - 1], To: to, Face: at / 3)).ToList();
        var edges = sides.Where(side => side.From < side.To).Select(edgeOf).ToList();
        // The lookup holds the same MeshEdge objects as the list, so a face written through it
        // shows in the result.
        var rising = edges.ToLookup(edge => (edge.VertexIndices[0], edge.VertexIndices[1]));
        foreach (var side in sides.Where(side => side.From > side.To))
        {
            // An edge that already has its second face no longer matches, so a further triangle on
            // it gets an edge of its own.
            if (rising[(side.To, side.From)].FirstOrDefault(edge => edge.IsOutline) is { } shared)
                shared.FaceIndices[1] = side.Face;
            else
                edges.Add(edgeOf(side));
        }

        return [.. edges];

        static MeshEdge edgeOf((int From, int To, int Face) side) => new([side.From, side.To], [side.Face, side.Face]);
    }
}
