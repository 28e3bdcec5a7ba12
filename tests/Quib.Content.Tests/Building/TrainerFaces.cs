using Quib.Content.Art.Avatars;

namespace Quib.Content.Tests.Building;

/// <summary>
/// How far a computer trainer's portrait is the head and shoulders of their full figure: inside the portrait's ring, wherever the
/// figure is opaque all around the place that the portrait shows, the two pixels must be alike but for the smoothing of the drawing's
/// finest lines. Both pictures are read top row first. The journeys compile this file too.
/// </summary>
public static class TrainerFaces
{
    /// <summary>One pixel's red, green, blue and opacity, each 0 to 255.</summary>
    public delegate (int R, int G, int B, int A) Pixels(int x, int y);

    /// <summary>How many pixels inside the ring could be compared, and how many of them are alike.</summary>
    public static (int Compared, int Alike) Compare(Pixels portrait, int portraitSize, Pixels figure, int figureWidth, int figureHeight)
    {
        var region = FigurePortrait.Region;
        var scale = region.Width / portraitSize;
        var ring = 0.4f * portraitSize;
        var (compared, alike) = (0, 0);
        for (var y = 0; y < portraitSize; y++)
        for (var x = 0; x < portraitSize; x++)
        {
            var (dx, dy) = (x - portraitSize / 2f, y - portraitSize / 2f);
            if (dx * dx + dy * dy > ring * ring)
                continue;
            var (fx, fy) = ((int)(region.Left + (x + 0.5f) * scale), (int)(region.Top + (y + 0.5f) * scale));
            if (!opaqueAround(figure, fx, fy, figureWidth, figureHeight))
                continue;
            compared++;
            alike += near(portrait(x, y), figure(fx, fy)) ? 1 : 0;
        }
        return (compared, alike);
    }

    private static bool opaqueAround(Pixels picture, int x, int y, int width, int height)
    {
        for (var j = y - 2; j <= y + 2; j++)
        for (var i = x - 2; i <= x + 2; i++)
            if (i < 0 || j < 0 || i >= width || j >= height || picture(i, j).A < 255)
                return false;
        return true;
    }

    private static bool near((int R, int G, int B, int A) a, (int R, int G, int B, int A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60;
}
