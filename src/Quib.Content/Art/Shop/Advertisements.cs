using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Shop;

/// <summary>
/// Paints the shop's turning advertisements, one for each set on sale: its country behind, its booster and sampler standing at the
/// right, its cover creature in the light. Only the packs' wrappers carry words, in the language of <paramref name="words"/>.
/// </summary>
public sealed class Advertisements(SKCanvas canvas, Fonts fonts, GoodsWords words)
{
    public const int Width = 1440;
    public const int Height = 360;

    private const float PackScale = 0.46f;
    private const float SamplerScale = 0.38f;

    public void Draw(Pack booster, Pack? sampler)
    {
        var whole = SKRect.Create(Width, Height);
        var hue = Hues.Of(booster.Type);
        canvas.Home(whole, booster.Cover!);
        canvas.Box(whole, 0, hue.Darker(0.55f).WithAlpha(150), Hues.Night.WithAlpha(120));
        canvas.Rays(1080, Height / 2f, 760, Hues.Flame.Lighter(0.4f).WithAlpha(90));
        canvas.Glow(1080, Height / 2f, 260, Hues.Flame.WithAlpha(120));
        canvas.Placed(
            0,
            Height,
            1,
            () => canvas.Box(SKRect.Create(Height, 700), 0, Hues.Night.WithAlpha(230), Hues.Night.WithAlpha(0)),
            -90
        );
        canvas.Portrait(new(220, 20, 620, 350), booster.Cover!);
        if (sampler is not null)
            canvas.Placed(1180, 70, SamplerScale, () => new Packaging(canvas, fonts, words).Wrapper(sampler), 9);
        canvas.Placed(900, 26, PackScale, () => new Packaging(canvas, fonts, words).Wrapper(booster), -6);
        canvas.Fireflies(whole, 22, booster.Cover!.Number);
        canvas.Outline(whole.Inset(3), 0, Hues.Brass.WithAlpha(200), 6);
    }
}
