/*
 * Builds flat meshes in the xy plane, centred on the origin, with white vertices and texture
 * coordinates that follow the position. Both builders wind their triangles the same way, clockwise
 * with x to the right and y up, so their faces point to the same side. OutputMesh only logs a
 * mesh.
 */
namespace fhw.core.video;

/// <summary>Makes quads, and describes meshes in the log.</summary>
public static class MeshUtils
{
    public static Mesh CreateUnitQuad() => CreateQuad(Vector2.One);

    public static Mesh CreateQuad(Vector2 size)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];
        Vertex[] vertices =
        [
            .. corners.Select(uv => new Vertex(new Vector3((uv.X - 0.5f) * size.X, (uv.Y - 0.5f) * size.Y, 0), uv, Color.White)),
        ];
        // The two triangles share the diagonal between corners 1 and 2.
        return new Mesh(vertices, [3, 2, 1, 0, 1, 2]) { Name = size == Vector2.One ? "Unit quad" : $"Quad {size.X}x{size.Y}" };
    }

    public static void OutputMesh(Mesh mesh) =>
        Log.Info(
            $"Vertices:{lines(mesh.Positions)}\nTexture coordinates:{lines(mesh.Uvs)}\n"
                + $"Triangles:{lines(mesh.Triangles)}\nEnd of {mesh.Name}"
        );

    private static string lines<T>(T[] items) => string.Concat(items.Select(item => $"\n  {item}"));

    /// <summary>Three by three quads, centred on the origin, that show a part of a texture with its borders in the outer ones.</summary>
    public static Mesh CreateNineSlice(Vector2 size, Insets border, Rect uv)
    {
        // Opposite borders together must not exceed the size, or the inner grid lines would change
        // places.
        float[] xs = [0f, border.Left, size.X - border.Right, size.X];
        float[] ys = [0f, border.Bottom, size.Y - border.Top, size.Y];
        Vertex[] vertices =
        [
            .. from y in ys
            from x in xs
            select new Vertex(
                new Vector2(x, y) - size / 2f,
                new(uv.XMin + uv.Width * x / size.X, uv.YMin + uv.Height * y / size.Y),
                Color.White
            ),
        ];
        // Vertices run row by row, four to a row, so +1 is the right neighbour and +4 the one
        // above. Row 1, column 2 starts at vertex 6 and gives 6, 10, 11 and 6, 11, 7.
        int[] triangles =
        [
            .. from row in Enumerable.Range(0, 3)
            from column in Enumerable.Range(0, 3)
            from corner in (int[])[0, 4, 5, 0, 5, 1]
            select row * 4 + column + corner,
        ];
        return new(vertices, triangles);
    }
}
