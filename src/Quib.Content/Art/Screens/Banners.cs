using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Screens;

/// <summary>Paints the landing page's banners. They carry no words, and their left part is dark enough for some.</summary>
public static class Banners
{
    public const int Width = 1280;
    public const int Height = 640;

    /// <summary>
    /// Where the page's creature stands, in the banner's pixels, from its top left corner. On a window as tall as 4:3 the landing page
    /// grows the banner's height and keeps its shape, so that its sides are cut and only the middle 918 of its 1280 pixels show: the
    /// creature stands inside them, to be seen whole on every window.
    /// </summary>
    public static readonly SKRect Star = new(660, 120, 1070, 580);

    /// <summary>Where its smaller companion stands, lower down and nearer the words, clear of Tulk's tip at the page's foot.</summary>
    public static readonly SKRect Companion = new(530, 420, 720, 612);

    public static void Draw(SKCanvas canvas, CreatureCard star, CreatureCard companion)
    {
        var whole = SKRect.Create(Width, Height);
        canvas.Home(whole, star);
        canvas.Rays(Star.MidX, Star.MidY - 25, 700, Hues.Flame.Lighter(0.4f).WithAlpha(100));
        canvas.Placed(
            0,
            Height,
            1,
            () => canvas.Box(SKRect.Create(Height, 820), 0, Hues.Night.WithAlpha(240), Hues.Night.WithAlpha(0)),
            -90
        );
        canvas.Portrait(Star, star);
        canvas.Portrait(Companion, companion);
        canvas.Fireflies(whole, 16, star.Number);
    }
}
