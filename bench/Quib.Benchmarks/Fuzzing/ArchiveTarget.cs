using Quib.Content.Art.Kit;
using Quib.Engine.Video;
using SkiaSharp;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// A video file: a zip archive of a header, pictures and a sound, opened and played through as the video player does. The player
/// reports a damaged file as <see cref="InvalidDataException"/> and goes on.
/// </summary>
internal sealed class ArchiveTarget : FuzzTarget
{
    private static readonly float[] momentsPlayed = [0.02f, 0.5f, 1f];

    public override string Name => "archives";

    public override bool IsZipArchive => true;

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8("PK\u0003\u0004", "PK\u0001\u0002", "PK\u0005\u0006", "\"frameRate\":1e9", "\"frameCount\":2147483647");

    public override IReadOnlyList<byte[]> Samples() => [Sample(frames: 2), Movie.Make(1, (canvas, _) => canvas.Clear(SKColors.Goldenrod))];

    /// <summary>A short movie with sound, as the content builder makes the game's movies.</summary>
    public static byte[] Sample(int frames) =>
        Movie.Make(
            frames,
            (canvas, seconds) => canvas.Clear(seconds > 0 ? SKColors.DarkSlateBlue : SKColors.Black),
            ("sound.wav", ContentSamples.Sound())
        );

    public override bool Read(byte[] input)
    {
        try
        {
            var reel = new VideoClip(input).Open();
            var shown = show(reel, 0);
            foreach (var moment in momentsPlayed)
            {
                if (reel.PictureAt(reel.Seconds * moment, shown) is var frame && frame != shown)
                    shown = show(reel, frame);
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static int show(VideoReel reel, int frame)
    {
        if (!ImageCodec.TryDecode(reel.ReadPicture(frame), out var picture))
            throw new InvalidDataException($"Frame {frame} is no picture.");
        picture.DestroyNow();
        return frame;
    }
}
