using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.Tests.Rendering;

public sealed class MipmapTests : Stage
{
    [Theory]
    // Two by two pixels of one channel become their rounded average.
    [InlineData(2, 2, 1, new byte[] { 10, 20, 30, 41 }, 1, 1, new byte[] { 25 })]
    // An odd side leaves out its last column; the channels of a pixel are averaged apart.
    [InlineData(3, 2, 2, new byte[] { 0, 100, 4, 100, 99, 99, 8, 0, 12, 0, 99, 99 }, 1, 1, new byte[] { 6, 50 })]
    // A side of one pixel takes it twice.
    [InlineData(1, 4, 1, new byte[] { 10, 30, 50, 70 }, 1, 2, new byte[] { 20, 60 })]
    [InlineData(1, 1, 1, new byte[] { 77 }, 1, 1, new byte[] { 77 })]
    public void A_level_is_half_the_one_before_each_pixel_the_average_of_four(
        int width,
        int height,
        int channels,
        byte[] source,
        int halfWidth,
        int halfHeight,
        byte[] expected
    )
    {
        var target = new byte[expected.Length];

        Assert.Equal((halfWidth, halfHeight), Mipmaps.Halve(source, width, height, channels, target));
        Assert.Equal(expected, target);
    }

    [Theory]
    [InlineData(1920, 1080, null, 10)]
    [InlineData(1024, 6616, null, 12)]
    [InlineData(1024, 6616, 3, 3)]
    [InlineData(1, 1, null, 0)]
    public void The_levels_go_down_to_one_pixel_or_to_the_last_asked_for(int width, int height, int? last, int levels) =>
        Assert.Equal(levels, Mipmaps.Below(width, height, last));

    [Theory]
    [InlineData(64, 64)]
    [InlineData(63, 37)]
    public void A_fine_pattern_shown_much_smaller_blends_to_its_average(int width, int height)
    {
        PixelCamera();
        var checks = new Texture(width, height, mipmaps: true) { Filter = TextureFilter.Smooth };
        checks.SetPixels([
            .. Enumerable.Range(0, width * height).Select(i => (i % width + i / width) % 2 == 0 ? Color.White : Color.Black),
        ]);
        Quad(new(0, 0, 8, 8), new(Shader.Plain, checks));

        Step();

        // Drawn from its first level alone, each pixel would come out black or white; with a level missing, not at all.
        var picture = Screen.Capture();
        Assert.All(
            new[] { (2, 2), (5, 5), (3, 6) },
            probe => Assert.InRange(picture.GetPixel(probe.Item1, probe.Item2).G, (byte)100, (byte)155)
        );
    }

    [Fact]
    public void A_picture_made_ready_ahead_is_drawn_as_one_that_was_not_unless_it_changed_since()
    {
        PixelCamera();
        static Texture Pattern()
        {
            // Translucent, so that pixels sent without their colours multiplied by their alpha would show other colours.
            var checks = new Texture(63, 37, mipmaps: true) { Filter = TextureFilter.Smooth };
            checks.SetPixels([
                .. Enumerable
                    .Range(0, 63 * 37)
                    .Select(i => i % 3 == 0 ? new Color(1f, 0.5f, 0.2f, 0.5f) : new Color(0.2f, 0.8f, 1f, 0.75f)),
            ]);
            return checks;
        }
        var (plain, ahead, changed) = (Pattern(), Pattern(), Pattern());
        ahead.PrepareUpload();
        changed.PrepareUpload();
        changed.SetPixels([.. Enumerable.Repeat(new Color32(255, 0, 0, 255), 63 * 37)]);
        // Large, and shown much smaller, so that the first level and a smaller one are both drawn.
        foreach (var (picture, left) in new[] { (plain, 0), (ahead, 70), (changed, 140) })
        {
            Quad(new(left, 0, 63, 37), new(Shader.Plain, picture));
            Quad(new(left, 50, 8, 8), new(Shader.Plain, picture));
        }

        Step();

        var shown = Screen.Capture();
        foreach (var (x, y) in new[] { (5, 5), (30, 20), (3, 53), (6, 55) })
        {
            Assert.Equal(shown.GetPixel(x, y), shown.GetPixel(x + 70, y));
            Assert.Equal(new Color32(255, 0, 0, 255), shown.GetPixel(x + 140, y));
        }
    }

    [Fact]
    public void A_picture_sent_ahead_from_another_thread_is_drawn_as_one_sent_when_drawn_and_keeps_a_later_coarsest_level()
    {
        PixelCamera();
        static Texture Checks()
        {
            // Squares of three pixels: shown eight times smaller, its first level still shows some of them whole, a coarse level none.
            var checks = new Texture(64, 64, mipmaps: true) { Filter = TextureFilter.Smooth };
            checks.SetPixels([
                .. Enumerable
                    .Range(0, 64 * 64)
                    .Select(i => (i % 64 / 3 + i / 64 / 3) % 2 == 0 ? new Color(1f, 0.5f, 0.2f, 0.5f) : Color.Black),
            ]);
            return checks;
        }
        var (plain, ahead, sharp) = (Checks(), Checks(), Checks());
        // Pictures are sent ahead once there is a context to share with.
        using (Quib.Engine.Windowing.GlContext.Use()) { }
        ahead.PrepareAndSendAhead();
        sharp.PrepareAndSendAhead();
        PumpUntil(() => ahead.Uploaded is not null && sharp.Uploaded is not null);
        // Asked for once all its levels were sent, as the skin's atlas asks for its own.
        sharp.LastMipmap = 0;
        foreach (var (picture, left) in new[] { (plain, 0), (ahead, 70), (sharp, 140) })
        {
            Quad(new(left, 0, 64, 64), new(Shader.Plain, picture));
            Quad(new(left, 70, 8, 8), new(Shader.Plain, picture));
        }

        Step();

        var shown = Screen.Capture();
        var whole = Enumerable.Range(0, 64 * 64).Select(i => (i % 64, i / 64)).ToList();
        var small = Enumerable.Range(0, 64).Select(i => (i % 8, 70 + i / 8)).ToList();
        // The same to a level: drawn elsewhere in the window, a picture shown smaller is sampled at slightly other places.
        Assert.All(
            whole.Concat(small),
            point =>
            {
                var (drawn, sent) = (shown.GetPixel(point.Item1, point.Item2), shown.GetPixel(point.Item1 + 70, point.Item2));
                Assert.True(
                    Math.Abs(drawn.R - sent.R) <= 1 && Math.Abs(drawn.G - sent.G) <= 1 && Math.Abs(drawn.B - sent.B) <= 1,
                    $"{point}: {drawn} {sent}"
                );
            }
        );
        int Spread(int left) =>
            small.Max(p => shown.GetPixel(p.Item1 + left, p.Item2).G) - small.Min(p => shown.GetPixel(p.Item1 + left, p.Item2).G);
        Assert.InRange(Spread(70), 0, 20);
        Assert.InRange(Spread(140), 40, 255);
    }
}
