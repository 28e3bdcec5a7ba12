using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>A rectangle in some object's plane, endless along that object's z, outside which nothing is drawn. Regions nest.</summary>
public sealed class ClipRegion
{
    public Rect Area { get; set; }

    /// <summary>Takes world points into the space of <see cref="Area"/>.</summary>
    public Matrix WorldToLocal { get; set; } = Matrix.Identity;

    /// <summary>A region that clips as well.</summary>
    public ClipRegion? Outer { get; set; }

    public bool Contains(Vector3 worldPoint)
    {
        var point = WorldToLocal.MultiplyPoint(worldPoint);
        return point.X >= Area.XMin
            && point.X <= Area.XMax
            && point.Y >= Area.YMin
            && point.Y <= Area.YMax
            && Outer?.Contains(worldPoint) != false;
    }
}
