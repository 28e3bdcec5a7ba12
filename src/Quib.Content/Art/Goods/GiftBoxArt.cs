using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>
/// The daily login gift: a teal box tied with a brass ribbon, and its lid with the bow, drawn apart so that the lid can lift.
/// </summary>
public static class GiftBoxArt
{
    public const int Size = 256;

    /// <summary>The lid's picture is as wide as the box and this share of its height.</summary>
    public const float LidShare = 0.36f;

    public static int LidHeight => (int)MathF.Round(Size * LidShare);

    private const float Ribbon = 34;

    public static void Body(SKCanvas canvas)
    {
        var body = new SKRect(28, Size * 0.3f, Size - 28, Size - 10);
        canvas.Glow(Size / 2f, body.MidY, Size * 0.46f, Hues.Flame.WithAlpha(60));
        canvas.Clipped(
            body,
            10,
            () =>
            {
                canvas.Box(body, 0, Hues.Teal.Lighter(0.15f), Hues.Teal.Darker(0.45f));
                canvas.Fireflies(body, 10, 7);
                canvas.Box(
                    new SKRect(Size / 2f - Ribbon / 2f, body.Top, Size / 2f + Ribbon / 2f, body.Bottom),
                    0,
                    Hues.Brass.Lighter(0.2f),
                    Hues.Brass.Darker(0.3f)
                );
                canvas.Box(new SKRect(body.Left, body.Top, body.Right, body.Top + 16), 0, Hues.Night.WithAlpha(90));
            }
        );
        canvas.Outline(body, 10, Hues.Night.WithAlpha(200), 4);
    }

    public static void Lid(SKCanvas canvas)
    {
        var height = LidHeight;
        var lid = new SKRect(14, height * 0.45f, Size - 14, height - 4);
        // The bow: two loops and the knot between them.
        foreach (var side in (float[])[-1, 1])
        {
            canvas.Placed(
                Size / 2f + side * 34,
                height * 0.36f,
                1,
                () =>
                {
                    canvas.Disc(0, 0, 30, Hues.Brass.Lighter(0.25f), Hues.Brass.Darker(0.3f));
                    canvas.Disc(0, 0, 14, Hues.Brass.Darker(0.45f));
                },
                side * 20
            );
        }
        canvas.Box(lid, 8, Hues.Teal.Lighter(0.3f), Hues.Teal.Darker(0.25f));
        canvas.Box(
            new SKRect(Size / 2f - Ribbon / 2f - 2, lid.Top, Size / 2f + Ribbon / 2f + 2, lid.Bottom),
            0,
            Hues.Brass.Lighter(0.25f),
            Hues.Brass.Darker(0.2f)
        );
        canvas.Outline(lid, 8, Hues.Night.WithAlpha(200), 4);
        canvas.Disc(Size / 2f, height * 0.42f, 17, Hues.Flame, Hues.Brass.Darker(0.2f));
    }
}
