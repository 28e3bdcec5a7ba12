/*
 * Paints the opening animation, each picture from its time in seconds alone, so no state passes
 * between frames. Make hands Movie.Make the frame count, a callback into Frame and the sound.
 * Frame paints from back to front, so the order of its steps decides what covers what.
 */
using Quib.Content.Art.Kit;
using Quib.Content.Sounds;

namespace Quib.Content.Art.Screens;

/// <summary>A lantern is lit among the ferns and makes way for the game's name.</summary>
public static class IntroMovie
{
    private const int Width = Movie.Width;
    private const int Height = Movie.Height;
    private const int FrameCount = 72;

    public static byte[] Make(Fonts fonts)
    {
        return Movie.Make(FrameCount, (canvas, seconds) => Frame(canvas, fonts, seconds), ("sound.wav", Music.Intro().ToWav()));
    }

    private static void Frame(SKCanvas canvas, Fonts fonts, float seconds)
    {
        // Runs from 0 to 1 between the two times, slowly at both ends, and holds still outside
        // them: a quarter of the way gives about 0.16, half gives 0.5.
        float Eased(float from, float to)
        {
            var share = Math.Clamp((seconds - from) / (to - from), 0, 1);
            return share * share * (3 - 2 * share);
        }

        var whole = SKRect.Create(Width, Height);
        var (light, aside, name) = (Eased(0.2f, 0.9f), Eased(0.9f, 1.6f), Eased(1.3f, 1.9f));
        canvas.Clear(Hues.Night);
        canvas.Glow(whole.MidX, whole.MidY, 100 + 560 * light, Hues.Teal.WithAlpha((byte)(220 * light)));
        for (var fern = 0; fern < 10; fern++)
            canvas.Fern(
                fern * 106,
                Height + 20,
                130 + MathF.Abs(fern - 4.5f) * 48,
                (fern - 4.5f) * 5 * light,
                (fern % 2 * 2 - 1) * 40,
                Hues.Night
            );
        canvas.Fireflies(whole, (int)(24 * light), seed: 7, drift: seconds * 12);
        canvas.Lantern(whole.MidX - 235 * 0.8f * aside, whole.MidY - 30, 220 * 0.8f, light);
        fonts.Display.Write(canvas, "Quib", whole.MidX - 112, whole.MidY + 18, 160, Hues.Parchment.WithAlpha((byte)(255 * name)));
        // The two fades never overlap, so their sum stays between 0 and 1 and fits a byte: full
        // cover at 0 seconds, none from 0.3 to 2.6, full again from 2.95.
        canvas.Box(whole, 0, Hues.Night.WithAlpha((byte)(255 * (1 - Eased(0, 0.3f) + Eased(2.6f, 2.95f)))));
    }
}
