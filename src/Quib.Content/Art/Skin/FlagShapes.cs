/*
 * Turns a table of locale names and painting callbacks into skin pieces, one for each flag. All
 * wraps each callback in Paint, which clips it to rounded corners and adds sheen and rim, so a
 * flag's own code only lays flat colours over the whole box. Those callbacks are built from a few
 * shared helpers for bands, crosses and filled rectangles. Sizes such as the cross's are fixed in
 * pixels and fit a box of 30 by 20, while bands follow the box they are given.
 */
using System.Globalization;
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Skin;

/// <summary>
/// The small flags of the language list: plain bands and crosses with a soft sheen, a fine dark rim and rounded corners, simple
/// enough to read at the size of a line of text.
/// </summary>
public static class FlagShapes
{
    public const int Width = 30;
    public const int Height = 20;

    private const float Corner = 3;
    private const float CrossBar = 4;
    /// <summary>
    /// Measured from the left edge to the middle of the upright bar; the middle of the box would be
    /// 15.
    /// </summary>
    private const float CrossX = 11;
    /// <summary>
    /// An odd count makes both the first and the last stripe red. The canton's height is counted in
    /// these stripes too.
    /// </summary>
    private const int Stripes = 7;
    private const int StarColumns = 4;
    private const int StarRows = 3;

    private static readonly SKColor White = new(0xFFF6F3EA);
    private static readonly SKColor Red = new(0xFFCC3B33);
    private static readonly SKColor Blue = new(0xFF2C4F9E);
    private static readonly SKColor Navy = new(0xFF23336B);
    private static readonly SKColor Yellow = new(0xFFF2C230);
    private static readonly SKColor Green = new(0xFF2E8B4E);
    private static readonly SKColor Black = new(0xFF1E1E1E);
    private static readonly SKColor Rim = new(0xB0101418);

    /// <summary>By the name of the locale whose language the flag stands for.</summary>
    private static readonly Dictionary<string, Action<SKCanvas, SKRect>> Flags = new()
    {
        ["en_US"] = StarsAndStripes,
        ["de_DE"] = (canvas, box) => Across(canvas, box, (Black, 1), (Red, 1), (Yellow, 1)),
        ["es_ES"] = (canvas, box) => Across(canvas, box, (Red, 1), (Yellow, 2), (Red, 1)),
        ["fr_FR"] = (canvas, box) => Down(canvas, box, Blue, White, Red),
        ["it_IT"] = (canvas, box) => Down(canvas, box, Green, White, Red),
        ["pt_BR"] = Diamond,
        ["nl_NL"] = (canvas, box) => Across(canvas, box, (Red, 1), (White, 1), (Blue, 1)),
        ["dk_DK"] = (canvas, box) => Cross(canvas, box, Red, White, null),
        ["no_NO"] = (canvas, box) => Cross(canvas, box, Red, White, Navy),
        ["se_SE"] = (canvas, box) => Cross(canvas, box, Blue, Yellow, null),
        ["fi_FI"] = (canvas, box) => Cross(canvas, box, White, Blue, null),
        ["ru_RU"] = (canvas, box) => Across(canvas, box, (White, 1), (Blue, 1), (Red, 1)),
    };

    public static IEnumerable<SkinPiece> All() =>
        Flags.Select(flag => new SkinPiece(
            Sprites.FlagPrefix + flag.Key,
            Width,
            Height,
            0,
            (canvas, box) => Paint(canvas, box, flag.Value)
        ));

    /// <summary>
    /// The flag goes first, the sheen over it, and both inside the clip, so that neither spills
    /// past the rounded corners. The rim is drawn last and outside the clip, over the flag's edge.
    /// </summary>
    private static void Paint(SKCanvas canvas, SKRect box, Action<SKCanvas, SKRect> flag)
    {
        canvas.Clipped(
            box,
            Corner,
            () =>
            {
                flag(canvas, box);
                // With no positions given, the three colours sit at top, middle and bottom: the
                // light fades out by mid-height, where the flag shows its plain colour, and the
                // shade grows from there.
                using var sheen = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, box.Top),
                        new SKPoint(0, box.Bottom),
                        [SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(40)],
                        SKShaderTileMode.Clamp
                    ),
                };
                canvas.DrawRect(box, sheen);
            }
        );
        // A stroke lies half on each side of its path, so the inset of half a pixel keeps the
        // one-pixel rim inside the box. The radius shrinks by the same half to stay parallel to
        // the corner.
        canvas.Outline(box.Inset(0.5f), Corner - 0.5f, Rim, 1);
    }

    /// <summary>Horizontal bands, each as high as its share.</summary>
    private static void Across(SKCanvas canvas, SKRect box, params (SKColor Color, int Share)[] bands)
    {
        var (top, shares) = (box.Top, bands.Sum(band => band.Share));
        foreach (var (color, share) in bands)
        {
            // Each band starts where the last one ended, so no gap can open. Shares of 1, 2 and 1
            // on a height of 20 end at 5, 15 and 20.
            var bottom = top + box.Height * share / shares;
            Fill(canvas, new SKRect(box.Left, top, box.Right, bottom), color);
            top = bottom;
        }
    }

    /// <summary>Vertical bands of equal width.</summary>
    private static void Down(SKCanvas canvas, SKRect box, params SKColor[] bands)
    {
        // Both edges are worked out from the index, so a band's right edge is the next one's left:
        // three bands on a width of 30 meet at 10 and 20.
        for (var i = 0; i < bands.Length; i++)
            Fill(
                canvas,
                new SKRect(box.Left + box.Width * i / bands.Length, box.Top, box.Left + box.Width * (i + 1) / bands.Length, box.Bottom),
                bands[i]
            );
    }

    /// <summary>A cross set towards the hoist, with an optional narrower cross inside it.</summary>
    private static void Cross(SKCanvas canvas, SKRect box, SKColor ground, SKColor cross, SKColor? inner)
    {
        // The order matters: ground, then cross, then core, each covering part of the one before.
        // A core of 2 on a bar of 4 leaves one pixel of the outer colour on either side.
        Fill(canvas, box, ground);
        Bars(canvas, box, cross, CrossBar);
        if (inner is { } core)
            Bars(canvas, box, core, CrossBar / 2);
    }

    private static void Bars(SKCanvas canvas, SKRect box, SKColor color, float width)
    {
        // The upright bar is centred on CrossX and the level one on the box's middle: at width 4
        // they cover 9 to 13 across and 8 to 12 down.
        var (x, y) = (box.Left + CrossX, box.MidY);
        Fill(canvas, new SKRect(x - width / 2, box.Top, x + width / 2, box.Bottom), color);
        Fill(canvas, new SKRect(box.Left, y - width / 2, box.Right, y + width / 2), color);
    }

    private static void StarsAndStripes(SKCanvas canvas, SKRect box)
    {
        Across(canvas, box, [.. Enumerable.Range(0, Stripes).Select(stripe => (stripe % 2 == 0 ? Red : White, 1))]);
        // Four stripes high, so its lower edge falls exactly between the fourth and the fifth: 20
        // * 4 / 7 is about 11.4. The stripes must be painted before it.
        var canton = new SKRect(box.Left, box.Top, box.Left + box.Width * 0.45f, box.Top + box.Height * 4 / Stripes);
        Fill(canvas, canton, Navy);
        // The added half puts each star in the middle of its cell, which leaves half a cell free
        // along the canton's edges.
        for (var row = 0; row < StarRows; row++)
        for (var column = 0; column < StarColumns; column++)
            canvas.Disc(
                canton.Left + canton.Width * (column + 0.5f) / StarColumns,
                canton.Top + canton.Height * (row + 0.5f) / StarRows,
                0.7f,
                White
            );
    }

    private static void Diamond(SKCanvas canvas, SKRect box)
    {
        Fill(canvas, box, Green);
        var (x, y, side, top) = (box.MidX, box.MidY, 3f, 2f);
        // The invariant culture keeps a point in fractions; a decimal comma would be read as a
        // separator and break the path.
        canvas.Shape(
            string.Create(
                CultureInfo.InvariantCulture,
                $"M{box.Left + side} {y}L{x} {box.Top + top}L{box.Right - side} {y}L{x} {box.Bottom - top}Z"
            ),
            Yellow
        );
        // With a radius of 4.4 the disc stays inside the diamond, whose sides pass about 6.7 from
        // the middle.
        canvas.Disc(x, y, box.Height * 0.22f, Blue);
    }

    /// <summary>
    /// The paint keeps the default of no antialiasing, so neighbouring bands meet in a hard edge
    /// without a blended seam.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKRect box, SKColor color)
    {
        using var paint = new SKPaint { Color = color };
        canvas.DrawRect(box, paint);
    }
}
