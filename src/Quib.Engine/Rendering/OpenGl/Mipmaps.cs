namespace Quib.Engine.Rendering;

/// <summary>The smaller levels of a picture, each the average of every two by two pixels of the one before.</summary>
internal static class Mipmaps
{
    /// <summary>
    /// The next level of a picture of the given size: half its size, rounded down and at least one pixel. Where a side is odd its last
    /// row or column is left out, and where it is one pixel that pixel is taken twice.
    /// </summary>
    public static (int Width, int Height) Halve(ReadOnlySpan<byte> source, int width, int height, int channels, Span<byte> target)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var rowBytes = width * channels;
        for (var y = 0; y < halfHeight; y++)
        {
            var upper = source.Slice(2 * y * rowBytes, rowBytes);
            var lower = source.Slice(Math.Min(2 * y + 1, height - 1) * rowBytes, rowBytes);
            var row = target.Slice(y * halfWidth * channels, halfWidth * channels);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x * channels, Math.Min(2 * x + 1, width - 1) * channels);
                for (var channel = 0; channel < channels; channel++)
                {
                    var sum = upper[left + channel] + upper[right + channel] + lower[left + channel] + lower[right + channel];
                    row[x * channels + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
        return (halfWidth, halfHeight);
    }

    /// <summary>How many levels there are below the first, down to one pixel or to the last one asked for.</summary>
    public static int Below(int width, int height, int? last)
    {
        var levels = 0;
        while ((width > 1 || height > 1) && levels < (last ?? int.MaxValue))
            (width, height, levels) = (Math.Max(1, width / 2), Math.Max(1, height / 2), levels + 1);
        return levels;
    }
}
