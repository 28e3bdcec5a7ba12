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
        return new Mesh(vertices, [3, 2, 1, 0, 1, 2]) { Name = size == Vector2.One ? "Unit quad" : $"Quad {size.X}x{size.Y}" };
    }

    public static void OutputMesh(Mesh mesh) =>
        Log.Info(
            $"Vertices:{lines(mesh.Positions)}\nTexture coordinates:{lines(mesh.Uvs)}\nTriangles:{lines(mesh.Triangles)}\nEnd of {mesh.Name}"
        );

    private static string lines<T>(T[] items) => string.Concat(items.Select(item => $"\n  {item}"));
}
