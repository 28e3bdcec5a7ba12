/*
 * Holds each icon as path data under its name and draws it at whatever size and colour is asked
 * for. The table a name stands in decides its look: those in Outlined are drawn as lines, those in
 * Filled as solid shapes with the same line around them. All lists the icons as skin pieces in two
 * sizes, whose callbacks go through Draw; Draw can also be called directly to put an icon on
 * another picture. A new icon needs an entry in just one of the two tables.
 */
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Skin;

/// <summary>The icons, as SVG path data on a grid of 24.</summary>
public static class IconShapes
{
    /// <summary>
    /// Both the side of the square in which the path data is written and the pixel size of the
    /// small pieces. Changing it would rescale every icon without moving its coordinates.
    /// </summary>
    private const int Grid = 24;
    /// <summary>
    /// In units of the grid, not pixels, because the line is scaled together with the path: in a
    /// box 48 wide it comes out 4 pixels thick. Half of it lies outside the path, so a shape needs
    /// at least one unit of room to the edge of the grid.
    /// </summary>
    private const float PenWidth = 2f;

    /// <summary>
    /// Capital commands take absolute coordinates, small ones relative. Circles are made of two
    /// half arcs, since an arc that ends where it starts draws nothing. Tiny strokes such as v.1
    /// are dots: the pen's round ends turn them into discs about as wide as the line. A key written
    /// twice would not fail; the later path would silently replace the earlier.
    /// </summary>
    private static readonly Dictionary<string, string> Outlined = new()
    {
        [Icons.Left] = "M15 5l-7 7 7 7",
        [Icons.Right] = "M9 5l7 7-7 7",
        [Icons.Up] = "M5 15l7-7 7 7",
        [Icons.Down] = "M5 9l7 7 7-7",
        [Icons.Back] = "M20 12H4M10 6l-6 6 6 6",
        [Icons.Forward] = "M4 12h16M14 6l6 6-6 6",
        [Icons.Close] = "M6 6l12 12M18 6L6 18",
        [Icons.Check] = "M5 12.5l5 5L19 7",
        [Icons.Plus] = "M12 5v14M5 12h14",
        [Icons.Minus] = "M5 12h14",
        [Icons.Menu] = "M4 6h16M4 12h16M4 18h16",
        [Icons.More] =
            "M4.2 12a0.8 0.8 0 1 0 1.6 0a0.8 0.8 0 1 0 -1.6 0M11.2 12a0.8 0.8 0 1 0 1.6 0a0.8 0.8 0 1 0 -1.6 0"
            + "M18.2 12a0.8 0.8 0 1 0 1.6 0a0.8 0.8 0 1 0 -1.6 0",
        [Icons.Search] = "M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0M15.5 15.5L20.5 20.5",
        [Icons.Filter] = "M4 5h16l-6 8v7l-4-2v-5Z",
        [Icons.Sort] = "M4 6h16M4 12h11M4 18h6",
        [Icons.Grid] = "M4 4h6v6h-6ZM14 4h6v6h-6ZM4 14h6v6h-6ZM14 14h6v6h-6Z",
        [Icons.List] = "M9 6h11M9 12h11M9 18h11M4 6h.5M4 12h.5M4 18h.5",
        [Icons.Settings] =
            "M4 7h8M18 7h2M4 17h2M12 17h8M12.4 7a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0M6.4 17a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0 -5.2 0",
        [Icons.Exit] = "M10 4H5v16h5M10 12h11M17 8l4 4-4 4",
        [Icons.Refresh] = "M19.5 14A7.8 7.8 0 1 1 19 8.5M20 3.5V9h-5.5",
        [Icons.Undo] = "M8 5L4 9l4 4M4 9h11a5 5 0 0 1 0 10h-4",
        [Icons.Edit] = "M4 20l1-5L16 4l4 4L9 19ZM13.5 6.5l4 4",
        [Icons.Delete] = "M4 7h16M9 7V4h6v3M6 7l1 13h10l1-13M10.3 11v5M13.7 11v5",
        [Icons.Copy] = "M9 9h11v11h-11ZM5 15H4V4h11v1",
        [Icons.Save] = "M4 4h13l3 3v13H4ZM8 4v5h7M8 20v-6h8v6",
        [Icons.Import] = "M12 4v11M7.5 11l4.5 4.5 4.5-4.5M4 17v3h16v-3",
        [Icons.Export] = "M12 15V4M7.5 8L12 3.5 16.5 8M4 17v3h16v-3",
        [Icons.Print] = "M7 8V3h10v5M7 17H3V8h18v9h-4M7 14h10v7h-10Z",
        [Icons.Camera] = "M3 8h4l2-3h6l2 3h4v11H3ZM9 13a3 3 0 1 0 6 0a3 3 0 1 0 -6 0",
        [Icons.Code] = "M4 4h6v6h-6ZM14 4h6v6h-6ZM4 14h6v6h-6ZM14 14h2v3h4v3M14 20h1M20 14v.1",
        [Icons.Info] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M12 11v5.5M12 7.6v.1",
        [Icons.Help] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M9.3 9.6C9.3 6.2 14.8 6.2 14.8 9.6C14.8 11.6 12 11.6 12 13.6M12 16.7v.1",
        [Icons.Warning] = "M12 4L2.5 20h19ZM12 10v4M12 17v.1",
        [Icons.Blocked] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M5.7 5.7l12.6 12.6",
        [Icons.Lock] = "M5 11h14v9h-14ZM8 11V8a4 4 0 0 1 8 0v3M12 14.5v2",
        [Icons.Eye] = "M2 12Q12 0 22 12Q12 24 2 12ZM9.6 12a2.4 2.4 0 1 0 4.8 0a2.4 2.4 0 1 0 -4.8 0",
        [Icons.Clock] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M12 7v5l3.5 2",
        [Icons.Hourglass] = "M6 3h12M6 21h12M7.5 3C7.5 12 16.5 12 16.5 21M16.5 3C16.5 12 7.5 12 7.5 21",
        [Icons.Calendar] = "M4 6h16v14h-16ZM4 11h16M8 3v4M16 3v4",
        [Icons.Bell] = "M4 17h16l-2-3v-4a6 6 0 0 0-12 0v4ZM10.5 20.5h3",
        [Icons.Mail] = "M3 6h18v13h-18ZM3 7l9 7 9-7",
        [Icons.Chat] = "M4 5h16v11h-9l-4 4v-4H4Z",
        [Icons.Send] = "M21 3L3 10l7 4 4 7ZM10 14L21 3",
        [Icons.Player] = "M8 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0M4.5 20.5C4.5 13.5 19.5 13.5 19.5 20.5",
        [Icons.Friends] =
            "M5.5 8a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0M2.5 20C2.5 13.5 15.5 13.5 15.5 20M16 5a3.2 3.2 0 0 1 0 6.2"
            + "M18 15.2Q21.5 16.4 21.5 20",
        [Icons.AddFriend] = "M5.5 8a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0M2.5 20C2.5 13.5 15.5 13.5 15.5 20M19 7v6M16 10h6",
        [Icons.RemoveFriend] = "M5.5 8a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0M2.5 20C2.5 13.5 15.5 13.5 15.5 20M16 10h6",
        [Icons.Computer] = "M5 8h14v11h-14ZM12 8V4M9.5 12.5v1.5M14.5 12.5v1.5M2 12v3M22 12v3",
        [Icons.Shirt] = "M8 4L2.5 8l3 4L7 11v9h10v-9l1.5 1 3-4L16 4Q12 9 8 4Z",
        [Icons.Play] = "M7 4.5L19.5 12 7 19.5Z",
        [Icons.Sound] = "M3 9.5h4L12 5v14l-5-4.5H3ZM15.5 9.5Q17.3 12 15.5 14.5M18.5 6.5Q23 12 18.5 17.5",
        [Icons.Mute] = "M3 9.5h4L12 5v14l-5-4.5H3ZM16 9.5l5 5M21 9.5l-5 5",
        [Icons.Music] = "M9 17.5V6l11-2v11.5M4 17.5a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0M15 15.5a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0",
        [Icons.Display] = "M3 4h18v12h-18ZM8 20h8M12 16v4",
        [Icons.Globe] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M3 12h18M12 3Q4.5 12 12 21Q19.5 12 12 3",
        [Icons.Card] = "M6 3h12v18h-12ZM12 9l2 3-2 3-2-3Z",
        [Icons.Deck] = "M4 7h11v14h-11ZM8 3.5h11V17",
        [Icons.Collection] = "M12 6Q8 3.5 3 5v14q5-1.5 9 1q4-2.5 9-1V5q-5-1.5-9 1v14",
        [Icons.Sleeve] = "M5 3h4a3 3 0 0 0 6 0h4v18H5ZM8 9h8v9H8Z",
        [Icons.Pack] = "M6 3l2 1.2L10 3l2 1.2L14 3l2 1.2L18 3v18H6ZM6 17.5h12M10 11a2 2 0 1 0 4 0a2 2 0 1 0 -4 0",
        [Icons.Shop] = "M5 8h14l1 12H4ZM9 11V6.5a3 3 0 0 1 6 0V11",
        [Icons.Trade] = "M4 8h15M15 4l4 4-4 4M20 16H5M9 12l-4 4 4 4",
        [Icons.Gift] = "M3 8h18v4h-18ZM5 12v8h14v-8M12 8v12M12 8C5 8 7 0 12 8C17 0 19 8 12 8",
        [Icons.Coin] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M12 7.5l3.2 4.5-3.2 4.5L8.8 12Z",
        [Icons.Gem] = "M7 4h10l4 5.5L12 20 3 9.5ZM3 9.5h18M9 9.5L12 20l3-10.5",
        [Icons.Ticket] = "M3 6h18v4a2 2 0 0 0 0 4v4H3v-4a2 2 0 0 0 0-4ZM14.5 9.5v1M14.5 13.5v1",
        [Icons.Trophy] = "M7 4h10v5a5 5 0 0 1-10 0ZM7 6H3.5Q3.5 11 7.5 11.5M17 6h3.5q0 5-4 5.5M12 14v6M8 20h8",
        [Icons.Medal] = "M6 9a6 6 0 1 0 12 0a6 6 0 1 0 -12 0M8.5 14L7 21l5-2 5 2-1.5-7",
        [Icons.Crown] = "M4 19L3 7l5.5 4.5L12 5l3.5 6.5L21 7l-1 12Z",
        [Icons.Versus] = "M4 4l14 14M20 4L6 18M14 19.5l5.5-5.5M10 19.5L4.5 14M18 18l2 2M6 18l-2 2",
        [Icons.Shield] = "M12 3l8 3q0 11-8 15Q4 17 4 6Z",
        [Icons.Flag] = "M5 21V4h14l-3 4.5 3 4.5H5",
        [Icons.Quest] = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0M16 8l-2.3 5.7L8 16l2.3-5.7Z",
        [Icons.Map] = "M3 6l6-2 6 2 6-2v14l-6 2-6-2-6 2ZM9 4v14M15 6v14",
        [Icons.Chart] = "M4 20h16M7 16v-5M12 16V5M17 16V8",
        [Icons.Dice] = "M4 4h16v16h-16ZM8.5 8.5v.1M12 12v.1M15.5 15.5v.1",
        [Icons.Leaf] = "M6 18C2 8 11 4 20 4C20 14 16 21 6 18ZM3.5 20.5L14 10",
        [Icons.Lantern] = "M8 8h8l1.5 10h-11ZM7 21h10M9 8a3 4.5 0 0 1 6 0M12 12v2.5",
        [Icons.Sparkle] = "M12 3Q13 11 21 12Q13 13 12 21Q11 13 3 12Q11 11 12 3Z",
        [Icons.Bolt] = "M13 3L5 13.5h6L10.5 21 19 10h-6Z",
        [Icons.Star] = "M12 3l2.7 5.9 6.3.7-4.7 4.3 1.3 6.3L12 17l-5.6 3.2 1.3-6.3L3 9.6l6.3-.7Z",
        [Icons.Heart] = "M12 20C1 13 2 5 7.5 5C10 5 12 8 12 8S14 5 16.5 5C22 5 23 13 12 20Z",
    };

    /// <summary>
    /// Must stay below Outlined: static fields are initialised in the order they are written, and
    /// the first two entries read that table. They share its paths, so the filled star and heart
    /// match the outlined ones and can take their place without a shift.
    /// </summary>
    private static readonly Dictionary<string, string> Filled = new()
    {
        [Icons.StarFilled] = Outlined[Icons.Star],
        [Icons.HeartFilled] = Outlined[Icons.Heart],
        [Icons.Dot] = "M8 12a4 4 0 1 0 8 0a4 4 0 1 0 -8 0",
        [Icons.PointLeft] = "M3 12L15 4.5v15Z",
        [Icons.Flame] =
            "M12 2.5C13.5 6.5 18.5 9 18.5 14.5a6.5 6.5 0 0 1-13 0C5.5 11.5 7.5 9.5 8.5 7.5C9.5 10 10.5 11 11.5 11.5"
            + "C12.5 9 12.5 5.5 12 2.5Z",
        [Icons.Drop] = "M12 3C9 7.5 6 11 6 14.8a6 6 0 0 0 12 0C18 11 15 7.5 12 3Z",
    };

    /// <summary>
    /// Yields each name twice, at 24 pixels under the plain name and at 48 with the suffix. The
    /// callback keeps the plain name, because the suffixed one is in neither table and Draw would
    /// fail on it. The large piece is drawn anew from the path rather than enlarged, so its lines
    /// stay sharp. A name put in both tables would come out in duplicate.
    /// </summary>
    public static IEnumerable<SkinPiece> All() =>
        from name in Outlined.Keys.Concat(Filled.Keys)
        from scale in (int[])[1, 2]
        select new SkinPiece(
            scale == 1 ? name : name + Icons.LargeSuffix,
            Grid * scale,
            Grid * scale,
            0,
            (canvas, box) => Draw(canvas, name, box, SKColors.White)
        );

    public static void Draw(SKCanvas canvas, string name, SKRect box, SKColor color, float penWidth = PenWidth)
    {
        // Outlined is asked first and Filled only when it has no such name. An unknown name
        // therefore ends in a KeyNotFoundException from the second lookup, not in an empty
        // picture.
        using var path = SKPath.ParseSvgPathData(Outlined.GetValueOrDefault(name) ?? Filled[name]);
        // Filled shapes are stroked too, which makes them reach as far out as their outlined
        // twins; with the fill alone they would be one unit smaller all round. The dot, with a
        // radius of 4 in its path, thus comes out 10 units across at the default pen.
        using var pen = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = Filled.ContainsKey(name) ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke,
            StrokeWidth = penWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Moves and scales the canvas instead of the path, so the data is used as written. The
        // path and the pen are released when this method returns, so the callback has to run
        // within this call and must not be kept for later.
        canvas.Placed(box.Left, box.Top, box.Width / Grid, () => canvas.DrawPath(path, pen));
    }
}
