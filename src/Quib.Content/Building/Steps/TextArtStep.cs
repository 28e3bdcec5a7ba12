/*
 * Draws the icons used inside texts and a bitmap font of thirteen characters. Icon paints on a
 * grid of 64 units and scales it to the size asked for, so the painters can use fixed coordinates.
 * The font is made of two assets, a page from PaintNumerals and a description from
 * DescribeNumerals. They agree only because both use the same constants and the same face.
 */
using System.Text;
using Quib.Content.Art.Kit;

namespace Quib.Content.Building.Steps;

/// <summary>The icons that stand in texts, and the bitmap font of numerals.</summary>
public sealed class TextArtStep : IContentStep
{
    private const int IconSize = 64;
    /// <summary>
    /// A character's position here is its cell on the page, and both font methods count by it. "+"
    /// is at index 10, so its cell starts at x = 640 on a page 13 * 64 = 832 wide.
    /// </summary>
    private const string Numerals = "0123456789+-/";
    private const string NumeralsPage = FontNames.BitmapFolder + "/numerals_0.png";
    private const int Cell = 64;
    private const int NumeralSize = 56;
    private const int Baseline = 52;
    /// <summary>
    /// Added once to each advance as spacing, and doubled as the inset of a numeral from the left
    /// of its cell.
    /// </summary>
    private const int Margin = 4;

    /// <summary>
    /// Each energy type gets an icon at each of these sizes, with the size in its name, so two
    /// equal sizes would give the same path twice.
    /// </summary>
    private static readonly int[] EnergySizes = [TextIcons.LargeSize, TextIcons.DefaultSize, TextIcons.FastSize, TextIcons.SmallSize];

    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            .. EnergyTypes.All.SelectMany(
                _ => EnergySizes,
                (type, size) =>
                    Icon(
                        string.Format(TextIcons.Energy, type.ToString().ToLowerInvariant(), size),
                        size,
                        canvas => Symbols.Energy(canvas, type, 32, 32, 31)
                    )
            ),
            .. sources.Catalog.Sets.Select(set =>
                Icon(set.Code, IconSize, canvas => Symbols.Set(canvas, set.Symbol, 32, 32, 30, Hues.Brass), set)
            ),
            .. TextIcons.Emoticons.Append(TextIcons.NoCost).Select(name => Icon(name, IconSize, canvas => PaintEmoticon(canvas, name))),
            .. TextIcons.Views.Select(name => Icon(name, IconSize, canvas => PaintView(canvas, name))),
            Asset.BuiltIn(
                NumeralsPage,
                () => Picture.Png(Cell * Numerals.Length, Cell, canvas => PaintNumerals(canvas, sources.Fonts.Bold))
            ),
            Asset.BuiltIn(FontNames.BitmapFolder + "/numerals.fnt", () => Encoding.UTF8.GetBytes(DescribeNumerals(sources.Fonts.Bold))),
        ];

    /// <summary>
    /// The cast to float matters: a size of 32 gives a scale of 0.5, where whole-number division
    /// would give 0.
    /// </summary>
    private static Asset Icon(string name, int size, Action<SKCanvas> paint, object? inputs = null) =>
        Asset.BuiltIn(
            $"{TextIcons.Folder}{name}.png",
            () => Picture.Png(size, size, canvas => canvas.Placed(0, 0, (float)size / IconSize, () => paint(canvas))),
            inputs
        );

    /// <summary>
    /// Draws the body first and the ink lines over it. An unknown name throws, but only when the
    /// icon is drawn, so a name added to TextIcons.Emoticons needs an arm here too.
    /// </summary>
    private static void PaintEmoticon(SKCanvas canvas, string name)
    {
        const string Eyes = "M22 23v5M42 23v5";
        var (shape, colour, lines) = name switch
        {
            "smile" => (null, Hues.Flame, Eyes + "M19 39q13 14 26 0"),
            "sad" => (null, Hues.Flame, Eyes + "M21 47q11-11 22 0"),
            "wink" => (null, Hues.Flame, "M22 23v5M37 26h10M19 39q13 14 26 0"),
            "laugh" => (null, Hues.Flame, "M17 27q5-8 10 0M37 27q5-8 10 0M18 37h28q-3 14-14 14t-14-14"),
            "surprised" => (null, Hues.Flame, Eyes + "M32 38a6 7 0 1 0 .1 0"),
            "angry" => (null, new SKColor(0xFFE8705F), "M17 22l10 6M47 22l-10 6M22 46q10-7 20 0"),
            "sleepy" => (null, Hues.Flame, "M17 28q5 5 10 0M37 28q5 5 10 0M28 45h8"),
            "unsure" => (null, Hues.Flame, Eyes + "M22 46l20-5"),
            "heart" => ("M32 59C-12 28 12-8 32 16C52-8 76 28 32 59z", new SKColor(0xFFE8705F), ""),
            "star" => ("M32 2l9 20l22 2l-17 15l5 22l-19-12l-19 12l5-22l-17-15l22-2z", Hues.Flame, ""),
            "leaf" => ("M7 57C0 20 24 4 59 5C60 40 44 64 7 57z", new SKColor(0xFF6CC17A), "M14 50L42 22"),
            "moon" => ("M30 3A29 29 0 1 0 60 40A24 24 0 0 1 30 3z", Hues.Parchment, ""),
            TextIcons.NoCost => ((string?)null, Hues.Parchment, "M20 32h24"),
            _ => throw new ArgumentException($"There is no picture for the emoticon '{name}'."),
        };
        // A null shape means a round face, drawn as a disc; the others bring their own outline.
        if (shape is null)
            canvas.Disc(32, 32, 30, colour, colour.Darker(0.2f));
        else
            canvas.Shape(shape, colour, colour.Darker(0.2f));

        using var path = SKPath.ParseSvgPathData(lines);
        using var pen = new SKPaint
        {
            Color = Hues.Ink,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 5,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // ParseSvgPathData returns null for text it cannot parse, and then only the body is drawn.
        if (path is not null)
            canvas.DrawPath(path, pen);
    }

    /// <summary>Parchment cards as the view lays them out: three in a row with the middle one in front, a grid, or rows.</summary>
    private static void PaintView(SKCanvas canvas, string name)
    {
        // Shapes are drawn in list order. The carousel's side cards span x 4 to 18 and 46 to 60,
        // and its taller middle card spans 20 to 44.
        var shapes = name switch
        {
            TextIcons.CarouselView => new[] { "M4 18h14v28h-14z", "M46 18h14v28h-14z", "M20 10h24v44h-24z" },
            TextIcons.TileView => ["M8 8h20v20h-20z", "M36 8h20v20h-20z", "M8 36h20v20h-20z", "M36 36h20v20h-20z"],
            TextIcons.ListView => ["M6 10h52v10h-52z", "M6 27h52v10h-52z", "M6 44h52v10h-52z"],
            _ => throw new ArgumentException($"There is no picture for the view '{name}'."),
        };
        foreach (var shape in shapes)
            canvas.Shape(shape, Hues.Parchment, Hues.Parchment.Darker(0.15f));
    }

    private static void PaintNumerals(SKCanvas canvas, Face face)
    {
        // "5" is written at 5 * 64 + 8 = 328, eight pixels into its cell, leaving room for the
        // edge on its left.
        foreach (var (index, numeral) in Numerals.Index())
            face.Write(canvas, numeral.ToString(), index * Cell + Margin * 2, Baseline, NumeralSize, SKColors.White, edge: Hues.Night);
    }

    /// <summary>
    /// The xoffset of -8 takes back the inset used in PaintNumerals, so a numeral starts at the pen
    /// position. The advance is the measured width cut to a whole number, plus 4. The blank line
    /// that ends the raw string supplies a line break; without it the first char record would run
    /// on from the page line.
    /// </summary>
    private static string DescribeNumerals(Face face) =>
        $"""
            info face="{FontNames.NumeralsFamily}" size={NumeralSize}
            common lineHeight={Cell} base={Baseline} scaleW={Cell * Numerals.Length} scaleH={Cell}
            page id=0 file="{NumeralsPage}"

            """
        + string.Concat(
            Numerals.Select(
                (numeral, index) =>
                    $"char id={(int)numeral} x={index * Cell} y=0 width={Cell} height={Cell} xoffset=-{Margin * 2} yoffset=0 "
                    + $"xadvance={(int)face.Width(numeral.ToString(), NumeralSize) + Margin} page=0\n"
            )
        );
}
