using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>Paints pack wrappers and deck boxes, with the words of one language.</summary>
public sealed class Packaging(SKCanvas canvas, Fonts fonts, GoodsWords words)
{
    public const int PackWidth = PackWrapperArt.Width;
    public const int PackHeight = PackWrapperArt.Height;
    public const int BoxSize = DeckBoxArt.Size;
    public const int FrontWidth = 320;
    public const int FrontHeight = 420;
    public const int FlapHeight = 110;

    /// <summary>The side of the square pictures of a pack and a theme deck's box whose words read a few dozen pixels wide.</summary>
    public const int SmallPictureSize = 256;
    private const int PortraitFloor = 470;

    /// <summary>
    /// The baseline of the set's name on a wrapper whose count a plate tells; its outlined foot ends about 14 pixels lower.
    /// </summary>
    private const int PlatedNameBaseline = 566;

    public void Wrapper(Pack pack)
    {
        const int Crimp = PackWrapperArt.Crimp;
        var hue = Hues.Of(pack.Type);
        var body = new SKRect(10, Crimp - 4, PackWidth - 10, PackHeight - Crimp + 4);
        canvas.Clipped(
            body,
            6,
            () =>
            {
                canvas.Home(body, pack.Cover!);
                canvas.Rays(body.MidX, 340, 420, Hues.Flame.Lighter(0.4f).WithAlpha(220));
                canvas.Box(body with { Bottom = 230 }, 0, hue.Darker(0.7f), hue.Darker(0.7f).WithAlpha(0));
                // The creature stands a little above the name band.
                canvas.Portrait(new(22, 170, PackWidth - 22, PortraitFloor), pack.Cover!);
                canvas.Box(body with { Top = 510 }, 0, hue.Darker(0.35f), hue.Darker(0.7f));
                canvas.Line(0, 510, PackWidth, 510, Hues.Brass, 5);
                canvas.Box(new(24, 0, 40, PackHeight), 0, SKColors.White.WithAlpha(34));
                canvas.Box(new(PackWidth - 28, 0, PackWidth, PackHeight), 0, Hues.Night.WithAlpha(50));
            }
        );
        foreach (var top in (int[])[0, PackHeight - Crimp])
        {
            canvas.Box(SKRect.Create(2, top, PackWidth - 4, Crimp), 5, Hues.Brass.Lighter(0.3f), Hues.Brass.Darker(0.25f));
            for (var x = 10; x < PackWidth - 4; x += 10)
                canvas.Line(x, top + 5, x, top + Crimp - 5, Hues.Ink.WithAlpha(60), 3);
        }

        canvas.Logo(fonts, body.MidX, 100, 0.42f);
        // A pack whose count the plate tells leaves the foot of the band and the crimp below it to the plate, which the game lays
        // there, and its name stands a little higher to keep clear of the largest plate.
        var counted = PrintsCount(pack);
        var nameY = counted ? 572 : PlatedNameBaseline;
        fonts.Display.Write(canvas, words.SetName(pack.Set), body.MidX, nameY, 46, Hues.Parchment, SKTextAlign.Center, 340, Hues.Night);
        if (counted)
            fonts.Bold.Write(canvas, words.Cards(pack.Size), body.MidX, 614, 24, Hues.Flame, SKTextAlign.Center, 340);
    }

    /// <summary>Whether the wrapper prints its count of cards: only where no plate over the picture tells it.</summary>
    public static bool PrintsCount(Pack pack) => pack.Size > ProductMarkers.MostCardsOnPlate;

    /// <summary>
    /// The wrapper for a square of a few dozen pixels, such as a day of the daily gift: the wrapper itself, narrower, and across its
    /// foot a band with the set's name large enough to read there. The count of cards is left to the words beside the picture.
    /// </summary>
    public void SmallWrapper(Pack pack)
    {
        const float Scale = (float)SmallPictureSize / PackHeight;
        const float Words = 44;
        canvas.Placed((SmallPictureSize - PackWidth * Scale) / 2, 0, Scale, () => Wrapper(pack));
        canvas.WordBand(fonts.Display, words.SetName(pack.Set), new SKRect(4, 146, SmallPictureSize - 4, SmallPictureSize - 12), Words);
    }

    /// <summary>
    /// A theme deck's box for a square of a few dozen pixels, such as a day of the daily gift: the box, and across its foot a band with
    /// the deck's name large enough to read there, where the name on the box's flap would be a blur.
    /// </summary>
    public void SmallBox(Product product)
    {
        const float Scale = (float)SmallPictureSize / BoxSize;
        const float Words = 44;
        canvas.Placed(0, 0, Scale, () => Box(product));
        canvas.WordBand(fonts.Display, words.Name(product), new SKRect(4, 146, SmallPictureSize - 4, SmallPictureSize - 12), Words);
    }

    /// <summary>A box seen from the front, a little from above and from the right.</summary>
    public void Box(Product product)
    {
        var hue = Hues.Of(product.Type);
        // Front and side together are as wide as the picture less its two clear margins.
        canvas.Placed(
            DeckBoxArt.SideMargin,
            72,
            1,
            () =>
            {
                canvas.Shape("M2 2L66-44H384L318 2Z", hue.Lighter(0.25f), hue);
                canvas.Shape("M316 2L384-44V366L316 419Z", hue.Darker(0.55f), hue.Darker(0.75f));
                canvas.Line(320, 88, 383, 40, Hues.Brass.Darker(0.35f), 4);
                Front(product);
            }
        );
    }

    public void Front(Product product)
    {
        var hue = Hues.Of(product.Type);
        var front = SKRect.Create(FrontWidth, FrontHeight);
        canvas.Clipped(
            front,
            6,
            () =>
            {
                canvas.Box(front, 0, hue.Darker(0.15f), hue.Darker(0.6f));
                if (product is ThemeDeck { Cover: { } cover })
                {
                    canvas.Home(front, cover);
                    canvas.Portrait(new(12, 110, FrontWidth - 12, FrontHeight - 20), cover);
                }
                else
                {
                    canvas.Fern(150, 410, 230, -58, 70, hue.Lighter(0.15f));
                    canvas.Fern(170, 410, 230, 58, -70, hue.Lighter(0.15f));
                    CardBacks.Medallion(canvas, front.MidX, 250, product.Cover is null ? 96 : 124, product.Type, product.Cover);
                }

                Flap(product);
            }
        );
        canvas.Outline(front.Inset(2), 6, Hues.Brass, 4);
    }

    public void Flap(Product product)
    {
        var hue = Hues.Of(product.Type);
        canvas.Shape("M0 0H320V88L160 110 0 88Z", Hues.Brass);
        canvas.Shape("M0 0H320V83L160 105 0 83Z", hue.Darker(0.3f), hue.Darker(0.6f));
        fonts.Display.Write(
            canvas,
            product is ThemeDeck ? words.Name(product) : "Quib",
            FrontWidth / 2f,
            62,
            42,
            Hues.Parchment,
            SKTextAlign.Center,
            284,
            hue.Darker(0.8f)
        );
    }
}
