namespace FreeTypePlugin.Managed;

/// <summary>A picture that stands in the text as a character; four bytes a pixel, top row first.</summary>
internal sealed class ImageGlyph(int width, int height, byte[] rgba)
{
    private readonly Dictionary<int, AtlasGlyph> byHeight = [];

    public float Aspect => height < 1 ? 0f : (float)width / height;

    /// <summary>Atlas pages have no mipmaps, so a picture shown small is shrunk first. A height of 0 asks for the whole picture.</summary>
    public AtlasGlyph PlaceIn(GlyphAtlas atlas, int shownHeight)
    {
        var rows = shownHeight > 0 ? Math.Min(shownHeight, height) : height;
        if (byHeight.TryGetValue(rows, out var glyph))
            return glyph;

        var columns = rows == height ? width : (int)MathF.Ceiling(rows * Aspect);
        return byHeight[rows] = atlas.Add(rows == height ? rgba : shrink(columns, rows), columns, rows, rgba: true, 0, 0);
    }

    private byte[] shrink(int columns, int rows)
    {
        var result = new byte[columns * rows * 4];
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < columns; x++)
        {
            int red = 0,
                green = 0,
                blue = 0,
                alpha = 0,
                count = 0;
            for (var fromY = y * height / rows; fromY < (y + 1) * height / rows; fromY++)
            for (var fromX = x * width / columns; fromX < (x + 1) * width / columns; fromX++, count++)
            {
                var pixel = rgba.AsSpan((fromY * width + fromX) * 4, 4);
                (red, green, blue) = (red + pixel[0] * pixel[3], green + pixel[1] * pixel[3], blue + pixel[2] * pixel[3]);
                alpha += pixel[3];
            }

            var at = (y * columns + x) * 4;
            if (alpha > 0)
                (result[at], result[at + 1], result[at + 2], result[at + 3]) = (
                    (byte)(red / alpha),
                    (byte)(green / alpha),
                    (byte)(blue / alpha),
                    (byte)(alpha / count)
                );
        }
        return result;
    }
}
