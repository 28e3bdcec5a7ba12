using System.Runtime.InteropServices;

namespace Quib.Engine.Rendering;

/// <summary>
/// Where a frame differs from the one shown before it, as a few rectangles that do not overlap. Each rectangle costs a run through the
/// frame's draw calls, so neighbours are merged once that wastes little, and the closest ones are merged when there are too many.
/// </summary>
internal sealed class Damage
{
    private const int MostAreas = 4;

    private readonly List<PixelArea> areas = new(MostAreas + 1);

    public ReadOnlySpan<PixelArea> Areas => CollectionsMarshal.AsSpan(areas);

    public bool IsEmpty => areas.Count == 0;

    /// <summary>How many pixels the rectangles cover together.</summary>
    public long Pixels
    {
        get
        {
            var sum = 0L;
            foreach (var area in areas)
                sum += area.Pixels;
            return sum;
        }
    }

    public void Clear() => areas.Clear();

    public void Add(PixelArea area)
    {
        if (area.IsEmpty)
            return;

        // A rectangle that overlaps another, or that would cost little more together with it, joins it; the union may then reach others.
        for (var i = 0; i < areas.Count; i++)
        {
            var union = areas[i].Union(area);
            if (!areas[i].Overlaps(area) && union.Pixels > areas[i].Pixels + area.Pixels)
                continue;

            area = union;
            areas.RemoveAt(i);
            i = -1;
        }
        areas.Add(area);
        if (areas.Count > MostAreas)
            MergeClosest();
    }

    /// <summary>Merges the two rectangles whose union adds the fewest pixels, and then whatever that union overlaps.</summary>
    private void MergeClosest()
    {
        var (best, first, second) = (long.MaxValue, 0, 1);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var waste = areas[i].Union(areas[j]).Pixels - areas[i].Pixels - areas[j].Pixels;
                if (waste < best)
                    (best, first, second) = (waste, i, j);
            }
        }

        var union = areas[first].Union(areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(union);
    }
}
