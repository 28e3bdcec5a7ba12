/*
 * Paints the animation of a win around a title given by the caller. Movie.Make calls back into
 * Frame, which derives light, position and fade from the seconds alone and keeps nothing between
 * calls. The title starts to rise at 0.5 seconds, before the flare is full at 0.8.
 */
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Screens;

/// <summary>The lantern flares up in gold and the word of the win rises in front of it, in the language of its title.</summary>
public static class VictoryMovie
{
    private const int Width = Movie.Width;
    private const int Height = Movie.Height;
    private const int FrameCount = 60;

    public static byte[] Make(Fonts fonts, string title)
    {
        return Movie.Make(FrameCount, (canvas, seconds) => Frame(canvas, fonts, title, seconds));
    }

    private static void Frame(SKCanvas canvas, Fonts fonts, string title, float seconds)
    {
        float Eased(float from, float to)
        {
            var share = Math.Clamp((seconds - from) / (to - from), 0, 1);
            return share * share * (3 - 2 * share);
        }

        var whole = SKRect.Create(Width, Height);
        var (flare, rise, fade) = (Eased(0f, 0.8f), Eased(0.5f, 1.3f), Eased(2.1f, 2.5f));
        canvas.Clear(Hues.Night);
        canvas.Glow(whole.MidX, whole.MidY - 40, 120 + 620 * flare, Hues.Brass.WithAlpha((byte)(200 * flare)));
        canvas.Fireflies(whole, (int)(40 * flare), seed: 11, drift: seconds * 30);
        canvas.Lantern(whole.MidX, whole.MidY - 90 + 20 * (1 - flare), 170, flare);
        const float size = 120;
        // The width is measured because titles differ in length; starting half of it left of the
        // middle centres the text.
        var width = fonts.Display.Width(title, size);
        // The title starts 40 pixels below its resting place and climbs as it turns opaque.
        var baseline = whole.MidY + 150 + 40 * (1 - rise);
        fonts.Display.Write(canvas, title, whole.MidX - width / 2, baseline, size, Hues.Flame.WithAlpha((byte)(255 * rise)));
        canvas.Box(whole, 0, Hues.Night.WithAlpha((byte)(255 * fade)));
    }
}
