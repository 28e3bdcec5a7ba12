using System.Globalization;
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Skin;

/// <summary>
/// Paints the ribbons of the playmat's banner: a dark plate for the text between two swallowtail ends in the colour of an energy type,
/// each end carrying the type's sign, so that the type is told by its shape as well as by its colour; and the ends of the ribbon
/// behind the banner of a match's result.
/// </summary>
public static class BannerShapes
{
    private const int Width = 176;
    private const int Height = 72;

    /// <summary>The ends are never stretched and the ribbon is always drawn at its own height.</summary>
    private const int Border = 36;

    private const float RibbonTop = 6;
    private const float Notch = 9;
    private const float PlateInset = 30;
    private const float PlateMargin = 13;
    private const float SignX = 21;
    private const float SignRadius = 12;

    private static readonly SKColor Plate = new(0xFF13282F);

    public static IEnumerable<SkinPiece> All() =>
        [
            .. Enum.GetValues<VexlingTypes>()
                .Where(type => type != VexlingTypes.UNSET)
                .Select(type => new SkinPiece(
                    Sprites.AbilityBannerPrefix + type,
                    Width,
                    Height,
                    Border,
                    (canvas, box) => Typed(canvas, box, type)
                )),
            new(Sprites.CaptionBanner, Width, Height, Border, Caption),
            new(Sprites.RibbonEnd, EndWidth, EndHeight, 0, RibbonEnd),
        ];

    private const int EndWidth = 128;
    private const int EndHeight = 80;
    private const float EndNotch = 26;
    private const float EndFold = 16;

    /// <summary>
    /// A ribbon's end in white and greys, to be tinted: the fold at its left edge in shade, where it turns under the banner, the
    /// swallowtail notch at its right, and a finer line along its edges.
    /// </summary>
    private static void RibbonEnd(SKCanvas canvas, SKRect box)
    {
        var (left, right, top, bottom) = (box.Left, box.Right, box.Top + 1, box.Bottom - 1);
        var outline = string.Create(
            CultureInfo.InvariantCulture,
            $"M{left} {top}H{right - 1}L{right - EndNotch} {box.MidY}L{right - 1} {bottom}H{left}Z"
        );
        canvas.Shape(outline, SKColors.White);
        canvas.Shape(
            string.Create(CultureInfo.InvariantCulture, $"M{left} {top}H{left + EndFold}V{bottom}H{left}Z"),
            new SKColor(0xFF8C8C8C)
        );
        using var path = SKPath.ParseSvgPathData(outline);
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2f,
            Color = new SKColor(0xFFB4B4B4),
        };
        canvas.DrawPath(path, edge);
    }

    private static void Typed(SKCanvas canvas, SKRect box, VexlingTypes type)
    {
        Ribbon(canvas, box, Hues.Of(type));
        foreach (var x in (float[])[box.Left + SignX, box.Right - SignX])
            Symbols.Energy(canvas, type, x, box.MidY, SignRadius);
    }

    /// <summary>A coin's caption: brass ends, each with a coin.</summary>
    private static void Caption(SKCanvas canvas, SKRect box)
    {
        Ribbon(canvas, box, Hues.Brass.Darker(0.1f));
        foreach (var x in (float[])[box.Left + SignX, box.Right - SignX])
        {
            canvas.Disc(x, box.MidY, SignRadius, Hues.Flame, Hues.Brass.Darker(0.3f));
            canvas.Ring(x, box.MidY, SignRadius - 3, Hues.Ink.WithAlpha(140), 1.5f);
        }
    }

    private static void Ribbon(SKCanvas canvas, SKRect box, SKColor hue)
    {
        var (top, bottom) = (box.Top + RibbonTop, box.Bottom - RibbonTop);
        using var ribbon = SKPath.ParseSvgPathData(
            string.Create(
                CultureInfo.InvariantCulture,
                $"M{box.Left} {top}H{box.Right}L{box.Right - Notch} {box.MidY}L{box.Right} "
                    + $"{bottom}H{box.Left}L{box.Left + Notch} {box.MidY}Z"
            )
        );
        using (var fill = Gradient(top, bottom, hue.Lighter(0.12f), hue.Darker(0.3f)))
            canvas.DrawPath(ribbon, fill);
        using (
            var edge = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 1.5f,
                Color = Hues.Brass,
            }
        )
            canvas.DrawPath(ribbon, edge);

        var plate = new SKRect(box.Left + PlateInset, box.Top + PlateMargin, box.Right - PlateInset, box.Bottom - PlateMargin);
        canvas.Box(plate, 4, Plate, Hues.Night);
        canvas.Outline(plate.Inset(0.5f), 3.5f, hue.Lighter(0.25f), 1);
    }

    private static SKPaint Gradient(float top, float bottom, SKColor from, SKColor to) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from, to], SKShaderTileMode.Clamp),
        };
}
