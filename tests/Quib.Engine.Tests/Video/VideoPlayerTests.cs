/*
 * Plays tiny films made in memory and checks the picture, sound, events and errors that come out.
 * Film packs a four-frame second with pictures for frames 0 and 2 only, so the second picture is
 * due at 0.5 seconds. Tests set the clip, play it and step the engine to a time on either side of
 * that point. Screen captures and single texture pixels then tell which picture is shown.
 */
using Quib.Engine.Audio;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Assets;
using Quib.Engine.Tests.Audio;
using Quib.Engine.Video;

namespace Quib.Engine.Tests.Video;

public sealed class VideoPlayerTests : SteppedEngine
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    private readonly VideoPlayer player;

    public VideoPlayerTests() => player = SceneObject.Create("Intro").AddComponent<VideoPlayer>();

    public override void Dispose()
    {
        // The mixer is static, so it is taken away again lest later tests play into it.
        AudioDevice.Mixer = null;
        base.Dispose();
    }

    [Fact]
    public void A_video_plays_to_its_end_with_its_sound()
    {
        var (mixer, heard, ended) = (AudioDevice.Mixer = new Mixer(), new float[2], 0);
        player.Ended += _ => ended++;
        (player.Clip, player.Volume) = (Film(Texture.Solid(Blue).EncodePng()), 0.5f);
        player.Prepare();
        // Preparing takes an unknown number of frames, so playing waits for it to keep the times
        // below exact.
        StepUntil(() => player.IsPrepared);

        player.Play();
        StepSeconds(0.4f);
        mixer.Mix(heard);
        // At 0.4 seconds frame 1 is due, which has no picture of its own, so the red of frame 0
        // stays. The sound's 0.5 times the volume of 0.5 gives 0.25.
        Assert.Equal((true, Red, 0.25f), (player.IsPlaying, player.Texture!.GetPixel(0, 0), MathF.Round(heard[0], 2)));
        // One long step jumps past the end; the last picture still has to show, and Ended comes
        // once.
        FrameLoop.Step(5f);

        Assert.Equal((false, Blue, 1), (player.IsPlaying, player.Texture.GetPixel(0, 0), ended));
    }

    [Fact]
    public void Each_frame_is_decoded_into_the_pixels_of_the_frame_before_it_and_not_into_new_ones()
    {
        // A size of its own, so that no other test's pictures take or give the same arrays.
        const int Width = 307,
            Height = 293;
        byte[] Picture(Color32 color) => Solid(Width, Height, color).EncodePng();
        player.Clip = Film(Picture(Red), Picture(Blue));
        player.Play();
        // Buffers made while preparing are left out of the count, which starts after this.
        StepUntil(() => player.IsPrepared);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Passes 0.5 seconds, so the blue picture is decoded while allocations are counted.
        StepSeconds(0.7f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Blue, player.Texture!.GetPixel(Width - 1, Height - 1));
        // A picture takes 307 * 293 * 4 = 359,804 bytes; half of that leaves room for small
        // objects but not for one new pixel array.
        Assert.InRange(allocated, 0, Width * Height * 4 / 2);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 255)]
    public void The_picture_is_fitted_into_the_camera_or_covers_it_with_its_alpha(bool fills, int redBeside)
    {
        player.TargetCamera = SceneObject.Create("Camera").AddComponent<Camera>();
        (player.Clip, player.Alpha, player.FillsView) = (Film([]), 0.5f, fills);
        player.Play();
        Step();

        var screen = Screen.Capture();

        // This column lies within the picture in both cases: red at half alpha is about 127.
        Assert.InRange(screen.GetPixel(290, 10).R, 120, 135);
        // The square picture's left edge, when fitted, falls between x 270 and 290, so this is
        // black or half red depending on the fill.
        Assert.InRange(screen.GetPixel(270, 10).R, redBeside / 2 - 8, redBeside / 2 + 8);
        Assert.InRange(screen.GetPixel(1, 10).R, redBeside / 2 - 8, redBeside / 2 + 8);
    }

    [Theory]
    [InlineData("missing", "no clip")]
    [InlineData("cut", "'film' is damaged")]
    [InlineData("bad frame", "Frame 2")]
    public void A_missing_or_damaged_clip_raises_one_error_and_stops(string fault, string told)
    {
        var failures = new List<string>();
        player.Failed += (_, message) => failures.Add(message);
        player.Clip = fault switch
        {
            "cut" => new VideoClip([1, 2, 3]) { Name = "film" },
            "bad frame" => Film([1, 2, 3]),
            _ => null,
        };

        player.Play();
        StepSeconds(0.7f);

        // One message, although several frames pass after the fault.
        Assert.Contains(told, Assert.Single(failures));
        Assert.False(player.IsPlaying);
    }

    /// <summary>One second: red, then the given picture.</summary>
    private static VideoClip Film(byte[] secondPicture) => Film(Texture.Solid(Red).EncodePng(), secondPicture);

    /// <summary>One second: the first picture, then from its middle the second.</summary>
    private static VideoClip Film(byte[] firstPicture, byte[] secondPicture) =>
        new(
            BundleTests.Zip(
                ("video.json", """{ "width": 1, "height": 1, "frameRate": 4, "frameCount": 4 }"""u8.ToArray()),
                ("frames/0.png", firstPicture),
                ("frames/2.png", secondPicture),
                ("sound.wav", SoundsTests.Wave(8, [0xC0, 0xC0]))
            )
        );

    private static Texture Solid(int width, int height, Color32 color)
    {
        var texture = new Texture(width, height);
        texture.SetPixels(Enumerable.Repeat(color, width * height).ToArray());
        return texture;
    }
}
