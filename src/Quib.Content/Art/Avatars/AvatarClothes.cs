using Quib.Content.Art.Illustrations;
using Quib.Content.Art.Kit;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The clothes, cut from the figure's own joints a little wider, so that each fits both figures: a garment's body stops where the
/// arms and hands lie over it, since those are drawn over the trunk, and sleeves follow the arm to their hem. Each piece is shaded
/// and outlined as the creatures are.
/// </summary>
internal sealed class AvatarClothes(SKCanvas canvas, AvatarBody body)
{
    private readonly Brush brush = new(canvas);

    /// <summary>Where the neckline meets the shoulders.</summary>
    private float Neck => body.Female ? 110 : 106;

    private static float R(float x) => AvatarArt.LayerWidth - x;

    /// <summary>The short-sleeved linen shirt, open at the neck under a collar, with a row of buttons.</summary>
    public void Linen(SKColor cloth)
    {
        brush.Solid(Cut(ShirtBody("L128 216"), body.Arms), cloth);
        foreach (var right in (bool[])[false, true])
            brush.Solid(Sleeve(right, 4f, 0.3f), cloth);
        foreach (var right in (bool[])[false, true])
        {
            float X(float x) => right ? R(x) : x;
            brush.Solid(Polygon(X(Neck - 3), 181, X(123), 203, X(110), 216, X(Neck - 7), 196), cloth.Lighter(0.1f));
        }
        brush.Line(Svg("M128 218L128 352"), cloth.Darker(0.35f), 2f);
        for (var y = 236f; y < 350; y += 30)
            brush.Solid(Disc(133, y, 3f), cloth.Darker(0.2f));
    }

    /// <summary>The long-sleeved shirt of blue and white stripes, round at the neck.</summary>
    public void Striped(SKColor light, SKColor stripe)
    {
        var trunk = Cut(ShirtBody($"Q128 204 {Neck} 184"), body.Arms);
        var sleeves = ((bool[])[false, true]).Select(right => Sleeve(right, 4f, 1f)).ToList();
        foreach (var piece in sleeves.Prepend(trunk))
            brush.Solid(piece, light, () => Stripes(piece, stripe));
        brush.Line(Svg($"M{Neck} 185Q128 204 {R(Neck)} 185"), stripe.Darker(0.3f), 4f);
    }

    /// <summary>
    /// The field coat, open down the front over the shirt, with lapels, two pockets and brass buttons, and long sleeves with cuffs.
    /// </summary>
    public void Coat(SKColor cloth)
    {
        var opening = Polygon(Neck + 4, 170, R(Neck + 4), 170, 138, 248, 137, 400, 119, 400, 118, 248);
        var outer = Svg(Outline(body.Shoulder - 6, Neck - 2, 180, body.Female ? 96 : 84, body.Hip - 9, 380, $"L{R(Neck - 2)} 180L128 180"));
        brush.Solid(Cut(outer, body.Hands).Op(opening, SKPathOp.Difference) ?? outer, cloth);
        foreach (var right in (bool[])[false, true])
        {
            float X(float x) => right ? R(x) : x;
            brush.Solid(Polygon(X(Neck), 178, X(118), 248, X(108), 236, X(Neck - 10), 200), cloth.Darker(0.3f));
            brush.Solid(Box(X(body.Hip + 16), 340, 26, 24, 3), cloth.Darker(0.08f));
            brush.Line(Svg($"M{X(body.Hip + 3)} 333L{X(body.Hip + 29)} 333"), cloth.Darker(0.4f), 2f);
        }
        foreach (var y in (float[])[264, 294, 324])
            brush.Solid(Disc(116, y, 3.5f), Hues.Brass);
        foreach (var right in (bool[])[false, true])
        {
            var sleeve = Sleeve(right, 6.5f, 1f);
            brush.Solid(sleeve, cloth.Darker(0.06f), () => brush.Flat(Cuff(right), cloth.Darker(0.3f)));
        }
    }

    /// <summary>Trousers to the ankle, their legs cut from the figure's, with a crease down each and a turned-up hem or a patch.</summary>
    public void Trousers(SKColor cloth, bool patched)
    {
        var hem = body.Ankle.Y + 6;
        var seat = Svg($"M{body.Hip - 2} 314L{R(body.Hip - 2)} 314L{R(body.Hip - 4)} 352Q128 372 {body.Hip - 4} 352Z");
        var legs = Union(
            AvatarBody.Tube(body.Leg.Append(body.Ankle with { Y = hem + 10 }), false, 3.5f),
            AvatarBody.Tube(body.Leg.Append(body.Ankle with { Y = hem + 10 }), true, 3.5f),
            seat
        );
        var trousers = Cut(legs.Op(Polygon(0, 300, 256, 300, 256, hem, 0, hem), SKPathOp.Intersect) ?? legs, body.Hands);
        brush.Solid(
            trousers,
            cloth,
            () =>
            {
                foreach (var right in (bool[])[false, true])
                {
                    var knee = body.Leg[1].Side(right);
                    brush.Line(Svg($"M{knee.X} 360L{knee.X} {hem}"), cloth.Darker(0.25f), 1.6f);
                    brush.Line(
                        Svg($"M{knee.X - 8} {knee.Y - 2}Q{knee.X} {knee.Y + 4} {knee.X + 8} {knee.Y - 2}"),
                        cloth.Darker(0.3f),
                        1.6f
                    );
                }
                if (patched)
                    brush.Solid(Box(body.Leg[1].X - 2, body.Leg[1].Y - 28, 18, 20, 3, -6), cloth.Darker(0.2f));
                else
                    brush.Flat(Polygon(0, hem - 10, 256, hem - 10, 256, hem, 0, hem), cloth.Lighter(0.15f));
            }
        );
        brush.Line(Svg("M128 340L128 364"), cloth.Darker(0.35f), 1.6f);
    }

    /// <summary>Laced trail boots that the trousers tuck into, on thick soles.</summary>
    public void Boots(SKColor leather)
    {
        foreach (var right in (bool[])[false, true])
        {
            brush.Solid(Foot("M-24 23L21 23Q23 23 23 26L23 30Q23 33 20 33L-21 33Q-24 33-24 30Z", right), leather.Darker(0.5f));
            brush.Solid(
                Foot("M-17 -40L17 -40L15 -4C16 6 19 13 19 20C19 25 16 27 11 27L-14 27C-20 27-23 24-22 19C-21 12-17 6-15 -4Z", right),
                leather,
                () => brush.Line(Foot("M-17 15Q-2 8 15 15", right), leather.Darker(0.3f), 1.6f)
            );
            brush.Solid(Foot("M-18 -45L18 -45L17.5 -34L-17.5 -34Z", right), leather.Lighter(0.12f));
            brush.Line(
                Foot("M-6 -28L6 -22M6 -28L-6 -22M-6 -17L6 -11M6 -17L-6 -11M-6 -6L6 0M6 -6L-6 0", right),
                Hues.Brass.Darker(0.3f),
                1.5f
            );
        }
    }

    /// <summary>Low wooden clogs, round at the toe, on a deep sole, with a band of brass over the instep.</summary>
    public void Clogs(SKColor wood)
    {
        foreach (var right in (bool[])[false, true])
        {
            brush.Solid(Foot("M-25 18Q-26 30-20 35L20 35Q25 30 24 18Z", right), wood.Darker(0.45f));
            brush.Solid(
                Foot("M-15 -6Q0 -11 15 -6C20 2 23 12 22 21L-23 21C-24 12-21 2-15 -6Z", right),
                wood,
                () =>
                {
                    brush.Flat(Foot("M-22 3Q0 -4 22 3L22 9Q0 2-22 9Z", right), Hues.Brass.Darker(0.35f));
                    brush.Flat(Foot("M-10 15Q0 11 10 15Q0 17-10 15Z", right), wood.Lighter(0.3f));
                }
            );
        }
    }

    /// <summary>Round brass spectacles on the eyes, their arms reaching back to the ears.</summary>
    public void Spectacles(SKColor metal)
    {
        foreach (var x in (float[])[108, 148])
        {
            brush.Flat(Disc(x, 120, 14), SKColors.White.WithAlpha(46));
            brush.Line(Svg($"M{x - 7} 112Q{x - 2} 109 {x + 3} 110"), SKColors.White.WithAlpha(180), 2f);
        }
        brush.Line(Svg("M94 117L79 114M162 117L177 114M122 118Q128 112 134 118"), metal.Darker(0.35f), 2.6f);
        foreach (var x in (float[])[108, 148])
        {
            brush.Line(Disc(x, 120, 14.5f), Brush.Ink, 4.6f);
            brush.Line(Disc(x, 120, 14.5f), metal, 2.4f);
        }
    }

    /// <summary>The trunk of a shirt from the shoulders to its hem, its neckline closed by <paramref name="neckline"/>.</summary>
    private SKPath ShirtBody(string neckline) =>
        Svg(Outline(body.Shoulder - 3, Neck, 184, body.Female ? 98 : 86, body.Hip - 4, 352, neckline));

    /// <summary>The outline of a garment's trunk: shoulders, sides, waist, hips and a gently curved hem.</summary>
    private static string Outline(float shoulder, float neck, float top, float waist, float hip, float hem, string neckline)
    {
        var s = shoulder;
        return $"M{neck} {top}Q{s + 23} {top + 4} {s + 11} {top + 10}Q{s} {top + 17} {s} {top + 33}L{s + 4} 240Q{s + 15} 272 {waist} 302"
            + $"Q{hip} 326 {hip} {hem}Q128 {hem + 6} {R(hip)} {hem}Q{R(hip)} 326 {R(waist)} 302Q{R(s + 15)} 272 {R(s + 4)} 240"
            + $"L{R(s)} {top + 33}Q{R(s)} {top + 17} {R(s + 11)} {top + 10}Q{R(s + 23)} {top + 4} {R(neck)} {top}{neckline}Z";
    }

    /// <summary>
    /// A sleeve over the arm, <paramref name="wider"/> than it, to its hem a share of the way down the arm: half is the elbow, all the
    /// wrist.
    /// </summary>
    private SKPath Sleeve(bool right, float wider, float share)
    {
        var arm = body.Arm.Select(joint => joint.Side(right)).ToArray();
        var (from, to, along) = share <= 0.5f ? (arm[0], arm[1], share * 2) : (arm[1], arm[2], share * 2 - 1);
        var (dx, dy) = (to.X - from.X, to.Y - from.Y);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var (ux, uy) = (dx / length, dy / length);
        var back = share >= 1 ? 2f : 0f;
        var hem = new SKPoint(from.X + dx * along - ux * back, from.Y + dy * along - uy * back);
        var above = Polygon(
            hem.X + uy * 60,
            hem.Y - ux * 60,
            hem.X - uy * 60,
            hem.Y + ux * 60,
            hem.X - uy * 60 - ux * 300,
            hem.Y + ux * 60 - uy * 300,
            hem.X + uy * 60 - ux * 300,
            hem.Y - ux * 60 - uy * 300
        );
        var tube = AvatarBody.Tube(body.Arm, right, wider);
        return tube.Op(above, SKPathOp.Intersect) ?? tube;
    }

    /// <summary>The band of a long sleeve's cuff, above the wrist.</summary>
    private SKPath Cuff(bool right)
    {
        var wrist = body.Wrist.Side(right);
        return Polygon(wrist.X - 30, wrist.Y - 14, wrist.X + 30, wrist.Y - 12, wrist.X + 30, wrist.Y + 20, wrist.X - 30, wrist.Y + 20);
    }

    private void Stripes(SKPath piece, SKColor stripe)
    {
        var box = piece.TightBounds;
        for (var y = 192f; y < box.Bottom; y += 15f)
            brush.Flat(Polygon(box.Left - 10, y, box.Right + 10, y, box.Right + 10, y + 6, box.Left - 10, y + 6), stripe);
    }

    private static SKPath Cut(SKPath piece, SKPath over) => piece.Op(over, SKPathOp.Difference) ?? piece;

    private SKPath Foot(string data, bool right) => body.Hand(Svg(data), right, body.Ankle);
}
