namespace Quib.Engine.Widgets;

/// <summary>
/// Where the lines of a list lie along its scrolling axis. A line is one row, or one run of tiles. Distances are doubles, because a long
/// list outgrows the whole-pixel precision of a float.
/// </summary>
internal sealed class ListGeometry
{
    private double[] starts = [0];
    private int lineCount;
    private float gap;

    public int ItemCount { get; private set; }

    public int ItemsPerLine { get; private set; } = 1;

    public double Length => lineCount == 0 ? 0 : starts[lineCount] - gap;

    /// <summary>Lays the lines out; each is as long as its longest item.</summary>
    public void Measure(int itemCount, int itemsPerLine, float spacing, Func<int, float> lengthOf)
    {
        (ItemCount, ItemsPerLine, gap) = (itemCount, itemsPerLine, spacing);
        lineCount = (itemCount + itemsPerLine - 1) / itemsPerLine;
        if (starts.Length <= lineCount)
            starts = new double[lineCount + 1];

        for (var line = 0; line < lineCount; line++)
        {
            var longest = 0f;
            for (var item = line * itemsPerLine; item < Math.Min(itemCount, (line + 1) * itemsPerLine); item++)
                longest = MathF.Max(longest, lengthOf(item));
            starts[line + 1] = starts[line] + longest + spacing;
        }
    }

    public double StartOf(int item) => starts[item / ItemsPerLine];

    public double EndOf(int item) => starts[item / ItemsPerLine + 1] - gap;

    /// <summary>The items that lie at least partly between two distances; <c>End</c> is exclusive.</summary>
    public (int First, int End) ItemsBetween(double from, double to)
    {
        var firstLine = Math.Max(0, LinesStartingBefore(from + 1e-6) - 1);
        return (firstLine * ItemsPerLine, Math.Min(ItemCount, LinesStartingBefore(to) * ItemsPerLine));
    }

    private int LinesStartingBefore(double distance)
    {
        var found = Array.BinarySearch(starts, 0, lineCount, distance);
        return found >= 0 ? found : ~found;
    }
}
