namespace Quib.Engine.Rendering;

/// <summary>
/// A rectangle of whole pixels, from its least corner up to but not including its greatest, with the origin at the lower left.
/// </summary>
internal readonly record struct PixelArea(int XMin, int YMin, int XMax, int YMax)
{
    public int Width => XMax - XMin;
    public int Height => YMax - YMin;
    public bool IsEmpty => XMax <= XMin || YMax <= YMin;
    public long Pixels => IsEmpty ? 0 : (long)Width * Height;

    public bool Overlaps(PixelArea other) => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public PixelArea Union(PixelArea other) =>
        new(Math.Min(XMin, other.XMin), Math.Min(YMin, other.YMin), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));

    public PixelArea Intersect(PixelArea other) =>
        new(Math.Max(XMin, other.XMin), Math.Max(YMin, other.YMin), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));
}
