using Quib.Engine.Maths;

namespace Quib.Engine.Picking;

/// <summary>
/// Finds the enabled colliders along a ray, as they are at this instant. Of two at the same distance, the older comes first.
/// </summary>
public static class RayCast
{
    /// <summary>The layer that rays pass through unless their mask names it.</summary>
    public const int IgnoredLayer = 2;

    public const int DefaultMask = ~(1 << IgnoredLayer);

    public static bool Nearest(Ray ray, out RayHit nearest, float length = float.PositiveInfinity, int layerMask = DefaultMask)
    {
        nearest = default;
        var found = false;
        foreach (var collider in Collider.Active.Members)
        {
            if (Hits(collider, ray, length, layerMask, out var hit) && (!found || Compare(hit, nearest) < 0))
                (nearest, found) = (hit, true);
        }
        return found;
    }

    /// <summary>Nearest first.</summary>
    public static List<RayHit> All(Ray ray, float length = float.PositiveInfinity, int layerMask = DefaultMask)
    {
        var hits = new List<RayHit>();
        All(ray, hits, length, layerMask);
        return hits;
    }

    /// <summary>Replaces the contents of a list with the hits, nearest first.</summary>
    public static void All(Ray ray, List<RayHit> hits, float length = float.PositiveInfinity, int layerMask = DefaultMask)
    {
        hits.Clear();
        foreach (var collider in Collider.Active.Members)
        {
            if (Hits(collider, ray, length, layerMask, out var hit))
                hits.Add(hit);
        }
        hits.Sort(Compare);
    }

    private static bool Hits(Collider collider, in Ray ray, float length, int layerMask, out RayHit hit)
    {
        hit = default;
        return (layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.CastEnabled(ray, length, out hit);
    }

    private static int Compare(RayHit a, RayHit b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.InstanceId.CompareTo(b.Collider.InstanceId);
}
