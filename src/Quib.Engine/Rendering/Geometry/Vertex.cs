using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>A corner of a triangle or quad, in the space of whatever draws it.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Color32 color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;

    /// <summary>Writes the four corners of a quad that faces a camera looking along z: clockwise from the lower left.</summary>
    public static void WriteQuad(Span<Vertex> corners, Rect area, Rect uv, Color32 color, float z = 0f)
    {
        corners[0] = new(new(area.XMin, area.YMin, z), new(uv.XMin, uv.YMin), color);
        corners[1] = new(new(area.XMin, area.YMax, z), new(uv.XMin, uv.YMax), color);
        corners[2] = new(new(area.XMax, area.YMax, z), new(uv.XMax, uv.YMax), color);
        corners[3] = new(new(area.XMax, area.YMin, z), new(uv.XMax, uv.YMin), color);
    }
}
