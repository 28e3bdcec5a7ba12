using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Screens;

/// <summary>Paints the landing page's banners. They carry no words, and their left part is dark enough for some.</summary>
public static class Banners
{
    public const int Width = 1280;
    public const int Height = 640;

    /// <summary>Where the page's creature stands, in the banner's pixels, from its top left corner.</summary>
    public static readonly SKRect Star = new(720, 70, 1240, 580);

    /// <summary>Where its smaller companion stands, lower down and nearer the words.</summary>
    public static readonly SKRect Companion = new(530, 400, 750, 612);

    public static void Draw(SKCanvas canvas, CreatureCard star, CreatureCard companion)
    {
        var whole = SKRect.Create(Width, Height);
        canvas.Home(whole, star);
        canvas.Rays(940, 320, 700, Hues.Flame.Lighter(0.4f).WithAlpha(100));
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
