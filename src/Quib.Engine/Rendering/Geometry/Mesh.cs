using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>
/// Editable triangles, in one or more parts that can each have a material. The arrays that its properties return are copies: assign
/// one back to change the mesh.
/// </summary>
public sealed class Mesh : EngineObject
{
    private static Mesh? unitQuad;

    private readonly List<List<int>> parts =
    [
        [],
    ];
    private Vertex[] vertices = [];
    private Bounds? bounds;

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        SetVertices(vertices);
        SetTriangles(triangles);
    }

    public Mesh(Mesh source)
    {
        Name = source.Name;
        SetVertices(source.Vertices);
        for (var part = 0; part < source.PartCount; part++)
            SetTriangles(source.GetTriangles(part), part);
    }

    /// <summary>A shared square with sides of 1 around the origin.</summary>
    public static Mesh UnitQuad => unitQuad is { Exists: true } ? unitQuad : unitQuad = Quad(new(-0.5f, -0.5f, 1f, 1f));

    public int VertexCount { get; private set; }
    public int PartCount => parts.Count;
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>Follows the vertices, unless set since they last moved.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Measure(Vertices);
        set => bounds = value;
    }

    public Vector3[] Positions
    {
        get => [.. vertices.Take(VertexCount).Select(vertex => vertex.Position)];
        set => SetPositions(value);
    }

    public Vector2[] Uvs
    {
        get => [.. vertices.Take(VertexCount).Select(vertex => vertex.Uv)];
        set => SetUvs(value);
    }

    public Color32[] Colors
    {
        get => [.. vertices.Take(VertexCount).Select(vertex => vertex.Color)];
        set => SetColors(value);
    }

    /// <summary>Three vertex indices for each triangle of all parts. Setting them leaves one part.</summary>
    public int[] Triangles
    {
        get => [.. parts.SelectMany(part => part)];
        set
        {
            SetTriangles(value);
            parts.RemoveRange(1, parts.Count - 1);
        }
    }

    /// <summary>A rectangle that faces a camera looking along z and shows the whole texture, or the given part.</summary>
    public static Mesh Quad(Rect area, Rect? uv = null)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        Vertex.WriteQuad(corners, area, uv ?? Rect.Unit, Color32.White);
        return new(corners, [0, 1, 2, 0, 2, 3]) { Name = nameof(Quad) };
    }

    public void Clear()
    {
        SetCount(0);
        parts.ForEach(part => part.Clear());
    }

    public void SetVertices(ReadOnlySpan<Vertex> source)
    {
        SetCount(source.Length);
        source.CopyTo(vertices);
    }

    /// <summary>Also sets the number of vertices; new ones are white. A part that loses one of its vertices is emptied.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        SetCount(positions.Length);
        for (var i = 0; i < positions.Length; i++)
            vertices[i].Position = positions[i];
    }

    public void SetUvs(ReadOnlySpan<Vector2> uvs)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(uvs.Length, VertexCount);
        for (var i = 0; i < uvs.Length; i++)
            vertices[i].Uv = uvs[i];
    }

    public void SetColors(ReadOnlySpan<Color32> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, VertexCount);
        for (var i = 0; i < colors.Length; i++)
            vertices[i].Color = colors[i];
    }

    public ReadOnlySpan<int> GetTriangles(int part) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts[part]);

    public void SetTriangles(ReadOnlySpan<int> indices, int part = 0)
    {
        if (indices.Length % 3 != 0 || !AreVertices(indices))
            throw new ArgumentException($"The triangles of '{Name}' need three indices each, all below {VertexCount}.", nameof(indices));

        while (parts.Count <= part)
            parts.Add([]);
        parts[part].Clear();
        parts[part].AddRange(indices);
    }

    private static Bounds Measure(ReadOnlySpan<Vertex> corners)
    {
        if (corners.IsEmpty)
            return default;

        Vector3 min = corners[0].Position,
            max = min;
        foreach (var corner in corners)
            (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        return Bounds.FromMinMax(min, max);
    }

    private bool AreVertices(ReadOnlySpan<int> indices) =>
        indices.IsEmpty || (VertexCount > 0 && !indices.ContainsAnyExceptInRange(0, VertexCount - 1));

    private void SetCount(int count)
    {
        if (count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));

        var previous = VertexCount;
        (VertexCount, bounds) = (count, null);
        if (count >= previous)
        {
            vertices.AsSpan(previous..count).Fill(new(default, default, Color32.White));
            return;
        }

        for (var part = 0; part < parts.Count; part++)
        {
            if (!AreVertices(GetTriangles(part)))
                parts[part].Clear();
        }
    }
}
