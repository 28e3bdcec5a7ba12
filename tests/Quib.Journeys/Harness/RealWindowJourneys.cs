namespace Quib.Journeys.Harness;

/// <summary>
/// The window of a journey on real events, which draws no frame of its own, since no one looks at it but its screenshots: each draws
/// the frame where it differs from the last one shown, as a watched window does.
/// </summary>
public sealed class RealWindowJourneys
{
    // A channel of a pixel may differ by a level or two where the window's picture is copied rather than drawn; the system's pointer
    // covers some hundreds of pixels.
    private const int Levels = 8;
    private const double FewPixels = 0.005;

    [RealEventsFact]
    public void A_screenshot_on_real_events_shows_the_frame_as_it_stands_after_frames_that_the_window_did_not_draw() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.WaitUntilShown("Sign in with a name");
                var welcome = player.Screenshot("welcome");
                AssertAlike(Screen.Capture(), welcome);

                player.Click("Sign in with a name");
                player.WaitUntilShown("Form/Column/Name");
                player.Wait(1f);
                var form = player.Screenshot("form");
                AssertAlike(Screen.Capture(), form);
                Assert.True(ShareApart(welcome, form) > 0.05, "The screenshot of the form still shows the welcome.");

                // A name typed changes the field alone, so the window draws only there, as a watched one draws its frames, on the
                // picture that it keeps of the frame before; what it then shows must still be the whole frame as it stands.
                player.Type("Form/Column/Name", "Mir");
                player.Wait(0.5f);
                AssertAlike(Screen.Capture(), player.Screenshot("typed"));
                player.Type("a");
                player.Wait(0.5f);
                var (framesBefore, pixelsBefore) = (Graphics.WindowFramesDrawn, Graphics.WindowPixelsDrawn);
                var typed = player.Screenshot("typed-more");
                Assert.Equal(framesBefore + 1, Graphics.WindowFramesDrawn);
                var drawn = Graphics.WindowPixelsDrawn - pixelsBefore;
                Assert.True(drawn < Screen.Width * (long)Screen.Height / 2, $"A letter typed drew {drawn} pixels of the window.");
                AssertAlike(Screen.Capture(), typed);
            },
            new JourneyOptions { RealEvents = true }
        );

    private static void AssertAlike(Texture drawn, Texture shown) =>
        Assert.True(
            ShareApart(drawn, shown) < FewPixels,
            $"The X server's screen and the frame as the game draws it differ in {ShareApart(drawn, shown):P1} of the pixels."
        );

    /// <summary>The share of the pixels in which a channel differs by more than <see cref="Levels"/>.</summary>
    private static double ShareApart(Texture one, Texture other)
    {
        var (a, b) = (one.GetPixels(), other.GetPixels());
        Assert.Equal(a.Length, b.Length);
        var apart = a.Zip(b)
            .Count(pair => Far(pair.First.R, pair.Second.R) || Far(pair.First.G, pair.Second.G) || Far(pair.First.B, pair.Second.B));
        return apart / (double)a.Length;
    }

    private static bool Far(byte one, byte other) => Math.Abs(one - other) > Levels;
}
