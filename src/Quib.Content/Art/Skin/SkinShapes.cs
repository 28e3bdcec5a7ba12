/*
 * Builds the list of sprites from which the interface is skinned, as names and sizes paired with
 * painting delegates. Calling All gathers the pieces group by group, but nothing is drawn until a
 * piece's Paint is given a canvas and the sprite's box. Most delegates end in a few shared
 * painters, Plate, Key, Socket, Tab, Blurred, Fade and Chevron, so a change to one of these shows
 * in several sprites. Where a control has states or a row has places, one painter yields a sprite
 * for each, told apart by a suffix on the name. The delegates run later than the loops that make
 * them, so they may capture only values that no longer change.
 */
using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Skin;

/// <summary>Paints the controls and surfaces of the interface.</summary>
public static class SkinShapes
{
    /// <summary>
    /// Kept below Rim, so that a corner of this radius lies wholly within the 10 unit border and is
    /// not distorted when the middle stretches.
    /// </summary>
    private const float Corner = 8;

    /// <summary>The rim glow's border reaches past its clear middle's soft edge, so that the middle is wholly clear.</summary>
    private const int RimGlowBorder = Sprites.RimGlowReach + 4;

    /// <summary>
    /// The sigma of the clearing's blur. Three sigmas are 3.6 units, just under the 4 that
    /// RimGlowBorder adds to the reach, so along a straight side the soft edge has run out before
    /// the stretched middle begins. Raise one only with the other.
    /// </summary>
    private const float RimGlowClearingSoftness = 1.2f;
    /// <summary>
    /// The unstretched border of the 40 unit pieces, which leaves a middle of 20 units to stretch.
    /// </summary>
    private const int Rim = 10;

    private static readonly SKColor White = SKColors.White;
    /// <summary>
    /// The leading FF in these hex values is the alpha, so the colours are opaque, and a piece that
    /// should let its ground through lowers it with WithAlpha.
    /// </summary>
    private static readonly SKColor Panel = new(0xFF1C3941);
    private static readonly SKColor Edge = new(0xFF33606A);
    private static readonly SKColor Sunken = new(0xFF0F2229);
    private static readonly SKColor Rust = new(0xFFB0473A);

    /// <summary>
    /// The order is a contract with InEveryLook, which pairs these values with the name suffixes by
    /// position.
    /// </summary>
    private enum Look
    {
        Normal,
        Hover,
        Pressed,
        Disabled,
    }

    /// <summary>
    /// The spreads run the iterators to their end at once, so by the time a caller paints the first
    /// piece all loops below have finished.
    /// </summary>
    public static IEnumerable<SkinPiece> All() =>
        [
            .. Controls(),
            .. Marks(),
            .. Surfaces(),
            .. WhiteShapes(),
            TokenCoin(),
            .. Chevrons(),
            .. TrackSegments(),
            .. BannerShapes.All(),
            .. FlagShapes.All(),
            .. Avatars.AvatarPainter.Placeholders(),
            .. Avatars.TutorPortraits.All(),
        ];

    /// <summary>
    /// Ten controls in four looks give forty pieces. A corner of half the side makes a circle: the
    /// radio's 12 in a box of 24, and the knob's 11 in a box inset to 22. Check box, radio and knob
    /// have no border, so they scale as a whole.
    /// </summary>
    private static IEnumerable<SkinPiece> Controls() =>
        [
            .. InEveryLook(Sprites.Button, 40, Rim, (canvas, box, look) => Key(canvas, box, look, Hues.Teal.Darker(0.14f), Hues.Brass)),
            .. InEveryLook(Sprites.PrimaryButton, 40, Rim, (canvas, box, look) => Key(canvas, box, look, Hues.Brass, Hues.Parchment)),
            .. InEveryLook(Sprites.DangerButton, 40, Rim, (canvas, box, look) => Key(canvas, box, look, Rust, Hues.Parchment)),
            .. InEveryLook(Sprites.QuietButton, 40, Rim, (canvas, box, look) => canvas.Box(box, Corner, Veil(look))),
            .. InEveryLook(Sprites.Tab, 40, Rim, (canvas, box, look) => Tab(canvas, box, Veil(look), Edge, 1)),
            .. InEveryLook(Sprites.Field, 40, Rim, (canvas, box, look) => Socket(canvas, box, look, Corner)),
            .. InEveryLook(Sprites.CheckBox, 24, 0, (canvas, box, look) => Socket(canvas, box, look, 6)),
            .. InEveryLook(Sprites.Radio, 24, 0, (canvas, box, look) => Socket(canvas, box, look, 12)),
            .. InEveryLook(Sprites.Knob, 24, 0, (canvas, box, look) => Key(canvas, box.Inset(1), look, Hues.Brass, Hues.Parchment, 11)),
            .. InEveryLook(Sprites.ScrollThumb, 10, 4, (canvas, box, look) => canvas.Box(box, 4, Thumb(look))),
        ];

    /// <summary>
    /// These show a chosen or focused state. TabSelected and FieldFocus share the size and border
    /// of the Tab and Field pieces, so both stretch alike, and the two marks match the 24 unit
    /// boxes of CheckBox and Radio.
    /// </summary>
    private static IEnumerable<SkinPiece> Marks() =>
        [
            Sliced(Sprites.TabSelected, (canvas, box) => Tab(canvas, box, Hues.Teal.Darker(0.25f), Hues.Brass, 3)),
            Sliced(Sprites.FieldFocus, (canvas, box) => canvas.Outline(box.Inset(1), Corner - 1, Hues.Brass, 2)),
            Square(
                Sprites.CheckMark,
                24,
                (canvas, box) =>
                {
                    canvas.Box(box, 6, Hues.Flame, Hues.Brass);
                    IconShapes.Draw(canvas, Icons.Check, box.Inset(3), Hues.Ink, 3.4f);
                }
            ),
            Square(
                Sprites.RadioMark,
                24,
                (canvas, box) =>
                {
                    // The radius of 11 plus half the stroke of 2 comes to 12, half the sprite's
                    // side, so the ring just fills its box.
                    canvas.Ring(box.MidX, box.MidY, 11, Hues.Brass, 2);
                    canvas.Disc(box.MidX, box.MidY, 6, Hues.Flame, Hues.Brass);
                }
            ),
        ];

    /// <summary>
    /// Sliced suits a surface that can be 40 units square. Panel, Dialog and Parchment are taller,
    /// which gives their vertical gradients more units to run over before they are stretched.
    /// </summary>
    private static IEnumerable<SkinPiece> Surfaces() =>
        [
            new(Sprites.Panel, 40, 120, Rim, (canvas, box) => Plate(canvas, box, Corner, Panel, Panel.Darker(0.22f), Edge)),
            new(Sprites.Dialog, 72, 160, 32, Dialog),
            Sliced(Sprites.Well, (canvas, box) => Plate(canvas, box, Corner, Sunken, Sunken, Edge.Darker(0.45f))),
            new(
                Sprites.Parchment,
                40,
                120,
                Rim,
                (canvas, box) => Plate(canvas, box, Corner, Hues.Parchment, Hues.Parchment.Mix(Hues.Brass, 0.2f), Hues.Brass.Darker(0.25f))
            ),
            new(Sprites.SpeechTail, 36, 44, 0, SpeechTail),
            Sliced(Sprites.Tooltip, (canvas, box) => Plate(canvas, box, 6, Sunken, Hues.Night, Hues.Brass.Darker(0.4f))),
            new(
                Sprites.Bar,
                16,
                64,
                4,
                (canvas, box) =>
                {
                    // Painted 2 units past the box without rounding, as the bar has hard edges.
                    canvas.Box(box.Inset(-2), 0, Hues.Night, Hues.Ground.Darker(0.35f));
                    // Only the top unit of this line lies inside the box; the rest is overpaint.
                    // It sits within the bottom border of 4, so it stays one unit thick however
                    // tall the bar becomes.
                    canvas.Box(new(-2, box.Bottom - 1, box.Right + 2, box.Bottom + 2), 0, Hues.Brass.Darker(0.5f));
                }
            ),
            Sliced(Sprites.RowDark, (canvas, box) => canvas.Box(box, 4, Hues.Ground.Darker(0.3f))),
            Sliced(Sprites.RowLight, (canvas, box) => canvas.Box(box, 4, Panel)),
            Sliced(Sprites.RowGroupHead, (canvas, box) => GroupBand(canvas, box, Hues.Ground.Darker(0.3f), atTop: true)),
            Sliced(Sprites.RowGroupHeadLight, (canvas, box) => GroupBand(canvas, box, Panel, atTop: true)),
            Sliced(Sprites.RowGroupFoot, (canvas, box) => GroupBand(canvas, box, Hues.Ground.Darker(0.3f), atTop: false)),
            Sliced(Sprites.RowGroupFootLight, (canvas, box) => GroupBand(canvas, box, Panel, atTop: false)),
            Sliced(
                Sprites.RowSelected,
                (canvas, box) => Plate(canvas, box, 4, Hues.Teal.Darker(0.15f), Hues.Teal.Darker(0.3f), Hues.Brass)
            ),
            Sliced(Sprites.RowHover, (canvas, box) => canvas.Box(box, 4, White.WithAlpha(34))),
            Sliced(
                Sprites.Slot,
                (canvas, box) =>
                    Plate(canvas, box, Corner, Hues.Night.WithAlpha(70), Hues.Night.WithAlpha(70), Hues.Parchment.WithAlpha(50))
            ),
            new(Sprites.Track, 16, 10, 4, (canvas, box) => Plate(canvas, box, 4, Hues.Night, Sunken, Edge)),
            new(Sprites.TrackFill, 16, 10, 4, (canvas, box) => canvas.Box(box, 4, Hues.Flame, Hues.Brass.Darker(0.1f))),
            new(
                Sprites.Divider,
                128,
                1,
                0,
                (canvas, box) => Fade(canvas, new(0, 0), new(box.Right, 0), Edge.WithAlpha(0), Edge, Edge, Edge, Edge.WithAlpha(0))
            ),
        ];

    /// <summary>Large enough to stand as the one prize of a panel at full height without its rim going soft.</summary>
    private static SkinPiece TokenCoin() =>
        Square(
            Sprites.TokenCoin,
            96,
            (canvas, box) => canvas.Placed(box.Left, box.Top, box.Width / Coins.Size, () => Coins.VirtualCurrency(canvas))
        );

    /// <summary>
    /// The blurred pieces are inset by about three sigmas so that their haze fades out before the
    /// sprite's edge: 13 for a sigma of 4.5, 7 for 2.5 and 24 for 8. Change inset and sigma
    /// together, or the haze is cut off in a visible line.
    /// </summary>
    private static IEnumerable<SkinPiece> WhiteShapes() =>
        [
            Square(Sprites.Solid, 4, (canvas, _) => canvas.DrawColor(White)),
            Sliced(Sprites.Rounded, (canvas, box) => canvas.Box(box, Corner, White)),
            Sliced(Sprites.Outline, (canvas, box) => canvas.Outline(box.Inset(1), Corner - 1, White, 2)),
            new(Sprites.Pill, 42, 42, 20, (canvas, box) => canvas.Box(box, 20, White)),
            Square(Sprites.Disc, 64, (canvas, box) => canvas.Disc(box.MidX, box.MidY, 31.5f, White)),
            Square(Sprites.Ring, 64, (canvas, box) => canvas.Ring(box.MidX, box.MidY, 29.5f, White, 4)),
            Square(
                Sprites.Spinner,
                48,
                (canvas, box) =>
                {
                    const int beads = 10;
                    // Counting from 1 keeps the faintest bead visible and makes the last one full.
                    // Bead 1 has radius 2.04 and alpha 25, as 255 / 10 is cut to a whole number;
                    // bead 10 has radius 4.2 and alpha 255. That largest bead reaches 18 + 4.2 =
                    // 22.2 units from the centre, inside the half side of 24.
                    for (var bead = 1; bead <= beads; bead++)
                        canvas.Placed(
                            box.MidX,
                            box.MidY,
                            1,
                            () => canvas.Disc(0, -18, 1.8f + 2.4f * bead / beads, White.WithAlpha((byte)(255 * bead / beads))),
                            360f * bead / beads
                        );
                }
            ),
            new(Sprites.Glow, 72, 72, 32, (canvas, box) => Blurred(canvas, box.Inset(13), 4.5f)),
            new(Sprites.NearGlow, 40, 40, 16, (canvas, box) => Blurred(canvas, box.Inset(7), 2.5f)),
            new(Sprites.RimGlow, 2 * RimGlowBorder + 8, 2 * RimGlowBorder + 8, RimGlowBorder, RimGlow),
            Square(Sprites.Halo, 96, (canvas, box) => canvas.Glow(box.MidX, box.MidY, 48, White)),
            new(Sprites.Shadow, 104, 104, 50, (canvas, box) => Blurred(canvas, box.Inset(24), 8)),
            new(Sprites.FadeDown, 4, 32, 0, (canvas, box) => Fade(canvas, new(0, 0), new(0, box.Bottom), White, White.WithAlpha(0))),
        ];

    /// <summary>
    /// The order carries meaning: painters take an index into this array, treat index 0 as the
    /// start of a row and the highest index as its end, and join the others on both sides.
    /// </summary>
    private static readonly string[] Places = [Sprites.PlaceFirst, Sprites.PlaceMiddle, Sprites.PlaceEnd];

    /// <summary>
    /// A bar and its fill cut to their place in a row of bars that read as one track: the first rounded only at its start, the last
    /// only at its end, and those between square at both, their rims running on into their neighbours.
    /// </summary>
    private static IEnumerable<SkinPiece> TrackSegments()
    {
        // Size and corner equal those of the plain Track and TrackFill pieces, so that a segmented
        // bar matches a single one. The corner also serves as the border.
        const int width = 16;
        const int height = 10;
        const int corner = 4;
        for (var place = 0; place < Places.Length; place++)
        {
            // Gives (false, true) for the first place, (true, true) for the middle and (true,
            // false) for the end. Being declared inside the loop body, the two values are fresh in
            // each round and can be captured by the delegates, which place itself could not.
            var (openStart, openEnd) = (place > 0, place < Places.Length - 1);
            // Pushes an open end out by twice the corner radius, so that its rounding falls
            // outside the box and Segment clips it away. The middle piece is painted from -8 to 24
            // and shows only 0 to 16.
            SKRect reach(SKRect box) =>
                box with
                {
                    Left = openStart ? box.Left - 2 * corner : box.Left,
                    Right = openEnd ? box.Right + 2 * corner : box.Right,
                };
            yield return new(
                Sprites.Track + Places[place],
                width,
                height,
                corner,
                (canvas, box) =>
                    Segment(
                        canvas,
                        box,
                        () =>
                        {
                            // The plate is drawn at its extended size, so its top and bottom rims
                            // run straight through an open end instead of curving in.
                            Plate(canvas, reach(box), corner, Hues.Night, Sunken, Edge);
                            // A square end keeps its rim, so that the segment reads as closed where it meets the next.
                            if (openStart)
                                canvas.Line(box.Left + 0.5f, box.Top, box.Left + 0.5f, box.Bottom, Edge, 1);
                            // Half a unit in from the side, a line one unit thick fills exactly
                            // the last unit inside the clip, here from 15 to 16.
                            if (openEnd)
                                canvas.Line(box.Right - 0.5f, box.Top, box.Right - 0.5f, box.Bottom, Edge, 1);
                        }
                    )
            );
            // The fill is cut in the same way but gets no closing line, so adjoining fills run
            // together without a seam.
            yield return new(
                Sprites.TrackFill + Places[place],
                width,
                height,
                corner,
                (canvas, box) => Segment(canvas, box, () => canvas.Box(reach(box), corner, Hues.Flame, Hues.Brass.Darker(0.1f)))
            );
        }
    }

    // Paints inside the piece's own box only, so that what runs past a square end is cut off there.
    private static void Segment(SKCanvas canvas, SKRect box, Action paint)
    {
        // A clip can only be narrowed, so the saved state is what lifts it again. The paint action
        // must do its drawing before it returns, while the clip still holds.
        canvas.Save();
        canvas.ClipRect(box);
        paint();
        canvas.Restore();
    }

    /// <summary>The steps of a row in each state and place, and the rims of the leagues behind a step won with every star.</summary>
    private static IEnumerable<SkinPiece> Chevrons()
    {
        // Steps, glows and backers share this size and have no border, so that they line up when
        // laid over one another.
        const int width = 86;
        const int height = 88;
        var grounds = new (string Name, SKColor Fill, SKColor Edge)[]
        {
            (Sprites.ChevronOpen, Hues.Ground.Darker(0.3f), Edge),
            (Sprites.ChevronSelected, Hues.Teal.Darker(0.15f), Hues.Brass),
            (Sprites.ChevronLocked, Hues.Night.WithAlpha(200), Sunken),
        };
        // Three states in three places give nine pieces, named by state and then place.
        foreach (var (name, fill, edge) in grounds)
            for (var place = 0; place < Places.Length; place++)
            {
                // The loop has one place variable for all its rounds, and painting happens after
                // it has ended. Without this copy each delegate would see 3, and ChevronPath would
                // give all of them the shape of the last step. The foreach variables are new in
                // each round and need no copy.
                var at = place;
                yield return new(name + Places[at], width, height, 0, (canvas, box) => Chevron(canvas, box, at, fill, edge, 1.5f));
            }
        for (var place = 0; place < Places.Length; place++)
        {
            // Copied for the same reason as in the loop above.
            var at = place;
            yield return new(Sprites.ChevronGlow + Places[at], width, height, 0, (canvas, box) => ChevronGlow(canvas, box, at));
        }
        var leagues = new (string Name, SKColor Hue)[]
        {
            (Sprites.BackerGold, Hues.Brass),
            (Sprites.BackerPlatinum, new SKColor(0xFFC9D6DF)),
        };
        // Two leagues, each plain or selected, in three places give twelve pieces. The glow value
        // is both inset and stroke width, so a selected backer has a rim of 5 instead of 3.
        foreach (var (name, hue) in leagues)
        foreach (var (selected, glow) in new[] { ("", 3f), (Sprites.BackerSelected, 5f) })
            for (var place = 0; place < Places.Length; place++)
            {
                var at = place;
                // The transparent fill makes Chevron skip its filling step, leaving just the rim.
                yield return new(
                    name + selected + Places[at],
                    width,
                    height,
                    0,
                    (canvas, box) => Chevron(canvas, box, at, SKColors.Transparent, hue, glow)
                );
            }
        // This backer is a rounded rectangle and not an arrow, so it does not vary by place and
        // its name carries no place suffix.
        foreach (var (selected, glow) in new[] { ("", 3f), (Sprites.BackerSelected, 5f) })
            yield return new(
                Sprites.BackerCity + selected,
                width,
                height,
                0,
                (canvas, box) => canvas.Outline(box.Inset(glow), Corner, Rust.Mix(Hues.Flame, 0.3f), glow)
            );
    }

    /// <summary>
    /// One step of a row: the first has a straight back and a point, the last a notch and a straight front, those between a notch and a
    /// point, so that neighbours read as one arrow.
    /// </summary>
    private static void Chevron(SKCanvas canvas, SKRect box, int place, SKColor fill, SKColor edge, float rim)
    {
        // A stroke is centred on its path, so insetting by the whole rim leaves half a rim free at
        // the sprite's edge. With a rim of 1.5 the stroke covers 0.75 to 2.25 units from the side.
        using var path = ChevronPath(box.Inset(rim), place);
        using var paint = new SKPaint { IsAntialias = true };
        // One paint serves both passes: it starts out in fill style and is switched to stroke
        // afterwards.
        if (fill.Alpha > 0)
        {
            paint.Color = fill;
            canvas.DrawPath(path, paint);
        }
        (paint.Style, paint.Color, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, edge, rim, SKStrokeJoin.Round);
        // Drawn after the fill, so that the inner half of the rim covers the fill's edge.
        canvas.DrawPath(path, paint);
    }

    /// <summary>A white haze along the edge of a step, which the widget tints; the step itself stays clear.</summary>
    private static void ChevronGlow(SKCanvas canvas, SKRect box, int place)
    {
        // The inset is twice the blur's sigma of 3.5, which gives the haze room to fade inside the
        // sprite.
        const float spread = 7f;
        using var path = ChevronPath(box.Inset(spread), place);
        // The outer style draws the blur only outside the shape, which is what keeps the step
        // clear.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, spread / 2f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = White,
            MaskFilter = blur,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Traces the outline clockwise from the top left. The caller owns the returned path and must
    /// dispose of it.
    /// </summary>
    private static SKPath ChevronPath(SKRect inner, int place)
    {
        // Taken from the inset width, so a thicker rim gives a slightly shallower point: 83 units
        // wide gives 9.96, 72 gives 8.64.
        var depth = inner.Width * 0.12f;
        // For the middle place both are true: the shoulders stand back from the right side by the
        // depth, the tip touches that side, and the notch cuts in from the left by the same depth.
        var (back, front) = (place > 0, place < Places.Length - 1);
        using var builder = new SKPathBuilder();
        builder.MoveTo(inner.Left, inner.Top);
        builder.LineTo(front ? inner.Right - depth : inner.Right, inner.Top);
        if (front)
            builder.LineTo(inner.Right, inner.MidY);
        builder.LineTo(front ? inner.Right - depth : inner.Right, inner.Bottom);
        builder.LineTo(inner.Left, inner.Bottom);
        if (back)
            builder.LineTo(inner.Left + depth, inner.MidY);
        // Closing joins the last side to the first point, so the stroke has a proper corner there
        // and not two loose ends.
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// For surfaces whose corners must keep their shape at any size.
    /// </summary>
    private static SkinPiece Sliced(string name, Action<SKCanvas, SKRect> paint) => new(name, 40, 40, Rim, paint);

    /// <summary>
    /// Without a border the whole sprite scales, so these are for marks and shapes that are not
    /// stretched in one direction.
    /// </summary>
    private static SkinPiece Square(string name, int size, Action<SKCanvas, SKRect> paint) => new(name, size, size, 0, paint);

    /// <summary>
    /// Makes one piece for each look, with the normal look under the bare name. Zip stops at the
    /// shorter of its two lists, so a look added without a suffix would yield no piece and raise no
    /// error.
    /// </summary>
    private static IEnumerable<SkinPiece> InEveryLook(string name, int size, int border, Action<SKCanvas, SKRect, Look> paint) =>
        Enum.GetValues<Look>()
            .Zip(
                ["", Sprites.HoverSuffix, Sprites.PressedSuffix, Sprites.DisabledSuffix],
                (look, suffix) => new SkinPiece(name + suffix, size, size, border, (canvas, box) => paint(canvas, box, look))
            );

    /// <summary>A checklist row that opens or closes a group: the row's ground with a brass rule along one edge.</summary>
    private static void GroupBand(SKCanvas canvas, SKRect box, SKColor ground, bool atTop)
    {
        const float rule = 2;
        canvas.Box(box, 4, ground);
        // The rule lies 2 units in from the chosen edge and stays inside the 10 unit border, so it
        // keeps its thickness when the row is stretched.
        var y = atTop ? box.Top + rule : box.Bottom - rule;
        canvas.Line(box.Left + 4, y, box.Right - 4, y, Hues.Brass.Darker(0.2f), rule);
    }

    /// <summary>
    /// A wedge from the middle of a parchment bubble's edge to a point beside it, in the parchment's colour halfway down, with its two
    /// slanted sides outlined as the bubble is; its base lies over the bubble's own edge.
    /// </summary>
    private static void SpeechTail(SKCanvas canvas, SKRect box)
    {
        // For the 36 by 44 sprite the base runs from 7.33 to 36.67 on the left side and the tip
        // lies at (35, 22), a unit short of the right side to leave room for the outline.
        var (baseTop, baseBottom, tip) = (box.MidY - box.Height / 3f, box.MidY + box.Height / 3f, new SKPoint(box.Right - 1, box.MidY));
        canvas.Shape($"M0 {baseTop} L{tip.X} {tip.Y} L0 {baseBottom} Z", Hues.Parchment.Mix(Hues.Brass, 0.1f));
        // The same shade as the rim of the Parchment piece; the two must change together for the
        // tail to look joined to its bubble.
        var edge = Hues.Brass.Darker(0.25f);
        // The base gets no line, which leaves the tail open towards the bubble.
        canvas.Line(0, baseTop, tip.X, tip.Y, edge, 1);
        canvas.Line(tip.X, tip.Y, 0, baseBottom, edge, 1);
    }

    /// <summary>
    /// Fill and rim are both inset by half the rim's width, so a rim of one unit stays inside the
    /// box, and the corner radius shrinks by the same half to keep the curve parallel to the box's
    /// own.
    /// </summary>
    private static void Plate(SKCanvas canvas, SKRect box, float corner, SKColor top, SKColor bottom, SKColor edge)
    {
        canvas.Box(box.Inset(0.5f), corner - 0.5f, top, bottom);
        canvas.Outline(box.Inset(0.5f), corner - 0.5f, edge, 1);
    }

    /// <summary>A raised cap on a darker lip, into which it sinks when pressed.</summary>
    private static void Key(SKCanvas canvas, SKRect box, Look look, SKColor color, SKColor shine, float corner = Corner)
    {
        const float lip = 2;
        if (look == Look.Disabled)
        {
            // A disabled key is flat: it fills the whole box with one dull shade, shows no lip and
            // ignores the shine.
            var dull = color.Mix(new SKColor(0xFF3A4A4E), 0.62f);
            Plate(canvas, box, corner, dull, dull, dull.Lighter(0.06f));
            return;
        }

        // The lip covers the whole box and must come first, as the cap painted over it leaves 2
        // units uncovered: at the bottom when raised, at the top when pressed. The cap is equally
        // tall in both cases, so it seems to move and not to shrink.
        canvas.Box(box, corner, color.Darker(0.62f));
        if (look == Look.Pressed)
        {
            // Sunk to the bottom of its lip, in its own shade, with the lip's shadow falling across its top.
            var cap = box with
            {
                Top = box.Top + lip,
            };
            // The shadow line that follows needs a straight stretch between the corners. A
            // button's cap of 40 exceeds 2 * 8 + 4 = 20 and gets it; the round knob's cap of 22
            // does not exceed 26 and goes without.
            Plate(canvas, cap, corner, color.Darker(0.46f), color.Darker(0.3f), color.Darker(0.5f));
            if (cap.Width > 2 * corner + 4)
                canvas.Line(cap.Left + corner, cap.Top + 1.5f, cap.Right - corner, cap.Top + 1.5f, color.Darker(0.7f), 2);
        }
        else if (look == Look.Hover)
            Plate(canvas, box with { Bottom = box.Bottom - lip }, corner, color.Lighter(0.16f), color, shine);
        else
            Plate(
                canvas,
                box with
                {
                    Bottom = box.Bottom - lip,
                },
                corner,
                color.Lighter(0.07f),
                color.Darker(0.12f),
                color.Mix(shine, 0.45f)
            );
    }

    /// <summary>
    /// Look picks the ground and the rim, while the caller's corner alone decides whether the
    /// result is a field, a check box or a round radio.
    /// </summary>
    private static void Socket(SKCanvas canvas, SKRect box, Look look, float corner)
    {
        var (ground, edge) = look switch
        {
            Look.Hover => (Sunken.Lighter(0.03f), Hues.Brass.Darker(0.15f)),
            Look.Pressed => (Hues.Night, Hues.Flame),
            Look.Disabled => (Panel.Darker(0.2f), Edge.Darker(0.3f)),
            _ => (Sunken, Edge.Lighter(0.18f)),
        };
        // Darker at the top than at the bottom, the reverse of Key's raised cap, so that the
        // control looks hollowed out.
        Plate(canvas, box, corner, ground.Darker(0.3f), ground, edge);
    }

    /// <summary>Lighter under the pointer and brass while it is dragged.</summary>
    private static SKColor Thumb(Look look) =>
        look switch
        {
            Look.Hover => Edge.Lighter(0.45f),
            Look.Pressed => Hues.Brass,
            Look.Disabled => Edge.Darker(0.2f),
            _ => Edge.Lighter(0.25f),
        };

    /// <summary>
    /// A see-through layer that lightens under the pointer and darkens when pressed. The disabled
    /// look falls to the last case and, like the normal one, paints nothing visible.
    /// </summary>
    private static SKColor Veil(Look look) =>
        look switch
        {
            Look.Hover => White.WithAlpha(28),
            Look.Pressed => SKColors.Black.WithAlpha(70),
            _ => SKColors.Transparent,
        };

    private static void Tab(SKCanvas canvas, SKRect box, SKColor ground, SKColor line, float thickness)
    {
        // The clip ends at the box's bottom but leaves 2 units of overpaint on either side. It
        // stays in force after the method returns, so callers paint the tab last.
        canvas.ClipRect(box with { Left = -2, Right = box.Right + 2 });
        // Lengthened by the corner radius, so that the lower rounded corners fall below the clip
        // and the tab stands on a square foot.
        canvas.Box(box with { Bottom = box.Bottom + Corner }, Corner, ground);
        canvas.Box(new(-2, box.Bottom - thickness, box.Right + 2, box.Bottom), 0, line);
    }

    private static void Dialog(SKCanvas canvas, SKRect box)
    {
        Plate(canvas, box, 12, Panel.Lighter(0.02f), Panel.Darker(0.3f), Hues.Brass.Darker(0.3f));
        canvas.Outline(box.Inset(5.5f), 7, Edge.WithAlpha(170), 1);
        // The ornament is drawn once for the top left corner and turned by 90 degrees for each
        // next one, so that it always points inwards. Reaching 17 units from a start of 10, it
        // ends at 27, within the dialog's border of 32, and is not stretched.
        var corners = box.Inset(10);
        foreach (
            var (x, y, turn) in new[]
            {
                (corners.Left, corners.Top, 0),
                (corners.Right, corners.Top, 90),
                (corners.Right, corners.Bottom, 180),
                (corners.Left, corners.Bottom, 270),
            }
        )
            canvas.Placed(
                x,
                y,
                1,
                () => canvas.Shape("M0 0Q8 0 9 9Q0 8 0 0ZM7 0Q13-2 17 2Q11 4 7 0ZM0 7Q-2 13 2 17Q4 11 0 7Z", Hues.Brass.WithAlpha(130)),
                turn
            );
    }

    /// <summary>
    /// The glow's light, cleared from its reach inwards with an edge soft enough not to read as a line, and wholly clear before the
    /// border ends, as the stretched middle repeats what lies there.
    /// </summary>
    private static void RimGlow(SKCanvas canvas, SKRect box)
    {
        // Inset and sigma equal those of the Glow piece, so both give the same light outside the
        // rim. It has to be painted before the clearing, which can only take away what is already
        // there.
        Blurred(canvas, box.Inset(13), 4.5f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, RimGlowClearingSoftness);
        // DstOut removes what is on the canvas in proportion to the alpha of what is drawn, so
        // only the opacity of this white counts and not its hue.
        using var clearing = new SKPaint
        {
            Color = White,
            MaskFilter = blur,
            BlendMode = SKBlendMode.DstOut,
        };
        canvas.DrawRoundRect(box.Inset(Sprites.RimGlowReach), Corner, Corner, clearing);
    }

    /// <summary>
    /// The box is the shape before blurring; the haze spreads beyond it, so the caller must inset
    /// it far enough from the sprite's edge.
    /// </summary>
    private static void Blurred(SKCanvas canvas, SKRect box, float sigma)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { Color = White, MaskFilter = blur };
        canvas.DrawRoundRect(box, Corner, Corner, paint);
    }

    /// <summary>
    /// Fills the whole canvas and not a box; clamping carries the end colours on past both points.
    /// The colours are spaced evenly, so the divider's five fade in over its first quarter, 32 of
    /// 128 units, and out over its last.
    /// </summary>
    private static void Fade(SKCanvas canvas, SKPoint from, SKPoint to, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
