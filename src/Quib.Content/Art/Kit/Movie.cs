using System.Text.Json;
using Quib.Content.Building;

namespace Quib.Content.Art.Kit;

/// <summary>The game's short movies: numbered frames of one size and rate, described by a header, with any sound beside them.</summary>
public static class Movie
{
    public const int Width = 960;
    public const int Height = 540;
    public const int FrameRate = 24;

    /// <summary>Draws each frame at its time in seconds and packs the frames, the header and the extra entries into one archive.</summary>
    public static byte[] Make(int frameCount, Action<SKCanvas, float> frame, params (string Name, byte[] Bytes)[] extra)
    {
        var frames = Enumerable
            .Range(0, frameCount)
            .AsParallel()
            .AsOrdered()
            .Select(index => ($"frames/{index}.jpg", Picture.Jpeg(Width, Height, canvas => frame(canvas, index / (float)FrameRate))));
        var header = JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                width = Width,
                height = Height,
                frameRate = FrameRate,
                frameCount,
            }
        );
        return Archive.Of([("video.json", header), .. extra, .. frames]);
    }
}
