/*
 * Paints one creature by picking a body-plan method and letting it issue its drawing calls from
 * back to front. Nothing sorts the shapes, so the order of the calls decides what covers what. A
 * method first works out a few sizes from the growth, build and variant held by the anatomy, then
 * places the shared parts and its own outlines from those sizes. Heights are measured up from the
 * ground as negative numbers, so a height has to be negated before it can serve as a size.
 */
using SkiaSharp;
using static Quib.Content.Art.Illustrations.Brush;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Illustrations;

/// <summary>Draws each body plan from back to front. The origin is on the ground under the creature, and y is negative upwards.</summary>
internal sealed class BodyPlans(Anatomy parts)
{
    private readonly Brush brush = parts.Brush;
    /// <summary>
    /// Coat is a value type, so this is a copy taken at construction.
    /// </summary>
    private readonly Coat coat = parts.Coat;

    /// <summary>
    /// A plan without its own arm falls through to the wisp. The switch only selects a method, and
    /// nothing is painted until the call after it. A beast sits when its variant is 0 and its age
    /// is below 0.9; at exactly 0.9 it stands.
    /// </summary>
    public void Draw(BodyPlan plan)
    {
        Action draw = plan switch
        {
            BodyPlan.Beast => parts.Variant == 0 && parts.Age < 0.9f ? SittingBeast : StandingBeast,
            BodyPlan.Bird => Bird,
            BodyPlan.Fish => Fish,
            BodyPlan.Serpent => Serpent,
            BodyPlan.Beetle => Beetle,
            BodyPlan.Moth => Moth,
            BodyPlan.Sprout => Sprout,
            BodyPlan.Golem => Golem,
            BodyPlan.Frog => Frog,
            _ => Wisp,
        };
        draw();
    }

    private void StandingBeast()
    {
        // The beast faces left: the head lies at negative x and the tail at positive x. Build
        // widens girth and paw together, so a Build of 0.5 gives a girth of 66 and a paw of 21.
        var (y, length, girth, paw) = (-parts.Grown(92, 150), parts.Grown(70, 104), 56 + parts.Build * 20, 17 + parts.Build * 8);
        SKPath Fore(float x) =>
            Union(Limb(x, y, paw * 1.6f, x + 2, y / 2, paw * 1.05f, x - 4, -paw, paw), Oval(x - 12, -14, paw * 1.3f, 15));
        // Unlike the foreleg, this starts from a share of the girth rather than of the paw, and
        // its lower points swing 16 to 18 units back, towards the tail.
        SKPath Hind(float x) =>
            Union(Limb(x, y, girth * 0.72f, x + 16, y / 2, paw * 1.2f, x + 18, -paw, paw), Oval(x + 10, -14, paw * 1.3f, 15));

        // The tail, back and far legs come before the trunk so that it hides the places where they
        // join.
        parts.Tail(length + 44, y - 16, plainOtherwise: true);
        parts.Back(34, y - girth);
        // Lifting the far legs by 8 units sets their feet higher than the near ones, which reads
        // as further away on the ground.
        parts.Leg(Fore(-length + 2).Placed(0, -8), far: true);
        parts.Leg(Hind(length - 40).Placed(0, -8), far: true);
        // The neck ends at this point and the head is placed on it, so moving one without the
        // other would separate them.
        var (headX, headY) = (-length - 2, y - parts.Grown(78, 108));
        // Barrel, neck and near legs are merged into one path, so the trunk has a single contour
        // with no lines where the pieces meet.
        var trunk = Union(
            Oval(10, y, length + 44, girth),
            Limb(-length + 34, y - 4, girth * 0.95f, headX, headY, girth * 0.66f),
            Fore(-length + 56),
            Hind(length + 8)
        );
        parts.Body(trunk, Union(Oval(-length - 16, y - 14, 54, 76), Box(0, 0, 600, parts.Grown(44, 70), 0)));
        parts.Shell(34, y - 20, parts.Grown(0.9f, 1.15f));
        // Variant 2 supplies its own head outline; the other variants pass null and leave the
        // shape to the head routine.
        parts.Head(
            headX,
            headY,
            parts.Grown(92, 76),
            parts.Variant == 2
                ? Svg("M0-90C60-90 92-54 100-6L128 14L104 28L118 50Q70 92-8 90Q-76 90-116 50L-102 28L-124 12L-98-6C-90-54-60-90 0-90Z")
                : null,
            muzzle: true
        );
    }

    private void SittingBeast()
    {
        var (top, wide) = (-parts.Grown(170, 250), 84 + parts.Build * 22);
        parts.Tail(wide + 6, -44, plainOtherwise: true);
        parts.Back(50, top + 60);
        parts.Shell(58, top / 2 + 20, 1f);
        parts.Leg(Oval(-wide + 14, -18, 36, 18), far: true);
        // The points run round the body from the top, down the back to the ground and up the
        // chest. The belly's height is taken from -top because top is negative: a top of -250
        // gives about 96.
        parts.Body(
            Blob(-10, top, 58, top + 44, wide + 16, -54, 70, -6, -56, -6, -wide + 6, -60, -62, top + 44),
            Oval(-22, top / 2 - 6, 44, -top / 2.6f)
        );
        // The near haunch and both forelegs follow the body because they lie over it, while the
        // far haunch was painted before it.
        parts.Leg(Oval(wide - 22, -16, 40, 18));
        foreach (var x in (float[])[-50, 6])
            parts.Leg(Limb(x + 2, top / 2.2f, 20, x, -18, 21));
        parts.Head(-14, top - 34, parts.Grown(96, 76), muzzle: true);
    }

    private void Bird()
    {
        // Build broadens the bird and age slims it: Build 0.5 at age 1 gives 80 + 10 - 10 = 80.
        // Variant 1 differs in the second neck value, 165 instead of 125.
        var (y, wide, neck) = (
            -parts.Grown(112, 165),
            80 + parts.Build * 20 - parts.Age * 10,
            parts.Grown(96, parts.Variant == 1 ? 165 : 125)
        );
        // This one flag governs both wings, so the far wing appears only when the near one is open
        // too.
        var spread = parts.Age > 0.4f || parts.Has(Feature.Wings);
        // Counting down paints the tail feathers at 104, 85 and 66 degrees, so the last one lies
        // on top. The middle feather takes the accent colour.
        for (var i = 2; i >= 0; i--)
            brush.Solid(Leaf(wide * 0.6f, y + 44, parts.Grown(120, 200), 34, 66 + i * 19, -0.12f), i == 1 ? coat.Accent : parts.FarSide);
        parts.Tail(wide - 10, y + 30);
        if (spread)
            brush.At(-wide + 30, y - 4, parts.Grown(0.85f, 1.25f), () => parts.Wing(far: true), 14, mirrored: true);
        // The bird and the moth are the two plans that place wings themselves, and the two that
        // pass ownWings.
        parts.Back(36, y - 56, ownWings: true);
        // A shank and three toes share the point (x, -10) and are merged into one foot. The shank
        // starts at y + 50, where the body painted afterwards covers its upper end.
        foreach (var x in (float[])[-32, 26])
            brush.Solid(
                Union(
                    Limb(x + 6, y + 50, 8, x, -10, 7),
                    Limb(x, -10, 7, x - 32, -4, 5),
                    Limb(x, -10, 7, x - 10, 4, 5),
                    Limb(x, -10, 7, x + 20, -2, 5)
                ),
                Rgb(0xF0A840)
            );
        // The neck limb ends at (-30, y - neck), the same point the head is given below.
        parts.Body(Union(Oval(0, y, wide + 4, 84, 20), Limb(-14, y - 20, 58, -30, y - neck, 36)), Oval(-36, y + 6, wide * 0.62f, 76));
        parts.Shell(34, y - 4, 0.7f);
        if (spread)
            brush.At(34, y + 4, parts.Grown(0.9f, 1.35f), () => parts.Wing(), 16);
        else
            brush.Solid(Svg("M0-40Q70-50 96 34L72 28L74 50L48 38L42 56Q-20 20 0-40Z").Placed(18, y), coat.Accent);
        parts.Head(-30, y - neck, parts.Grown(84, 64), beak: true);
    }

    private void Fish()
    {
        var (length, tall) = (parts.Grown(130, 190), 84 + parts.Build * 34);
        // The fish is laid out level around its own centre and then tilted as a whole, by 8, 12 or
        // 16 degrees for variants 0, 1 and 2. A positive angle turns clockwise, which lifts the
        // nose on the left.
        brush.At(
            -20,
            -190,
            1f,
            () =>
            {
                // Variant 0 has four tail fins and the others two. The last argument changes sign
                // at 90 degrees, so upper and lower fins bend opposite ways: 42 gives about 0.18
                // and 132 about -0.16.
                foreach (var degrees in parts.Variant == 0 ? (float[])[42, 132, 72, 104] : [44, 128])
                    brush.Solid(Leaf(length - 14, -6, parts.Grown(125, 165), 52, degrees, (90 - degrees) / 260f), coat.Accent);
                parts.Tail(length - 10, -6);
                brush.Solid(Leaf(-6, -tall + 44, parts.Grown(115, 165), 74, 30, 0.3f), coat.Accent);
                brush.Solid(Leaf(20, tall - 36, 88, 36, 140), Dark(coat.Accent, 0.15f));
                parts.Back(20, -tall + 14);
                // What sits behind the head has to precede the trunk, yet it uses the same x as
                // the face further down so the two line up.
                brush.At(-length + 84, -10, 0.8f, parts.BehindHead);
                var trunk = Blob(
                    -length,
                    10,
                    -length * 0.66f,
                    -tall * 0.78f,
                    0,
                    -tall,
                    length * 0.62f,
                    -tall * 0.5f,
                    length + 6,
                    -4,
                    length * 0.6f,
                    tall * 0.52f,
                    -10,
                    tall * 0.9f,
                    -length * 0.7f,
                    tall * 0.7f
                );
                parts.Body(trunk, Oval(-40, tall + 6, length * 1.2f, tall * 0.76f));
                parts.Shell(44, -34, 0.85f);
                brush.Solid(Leaf(14, 26, parts.Grown(84, 120), 38, 116, -0.15f), coat.Accent);
                brush.At(
                    -length + 84,
                    -8,
                    0.82f,
                    () =>
                    {
                        // The face is painted in a moved and scaled space, so the trunk is
                        // converted by the inverse transform. With a length of 190 the nose at
                        // -190 becomes about -102, and scaling by 0.82 and moving by -106 returns
                        // it to -190. A change to the origin or scale above has to be repeated
                        // here.
                        parts.Face(trunk.Placed((length - 84) / 0.82f, 10, 0, 1 / 0.82f));
                        parts.OnHead();
                    }
                );
            },
            8 + parts.Variant * 4
        );
        // The bubbles are drawn outside the tilted space, so they stay upright. Subtracting the
        // length keeps them ahead of the nose however long the fish is.
        foreach (var (x, y, radius) in ((float, float, float)[])[(-44, -250, 11), (-66, -292, 16), (-40, -330, 8)])
            brush.Line(Disc(x - length, y, radius), Cream.WithAlpha(190), 3);
    }

    private void Serpent()
    {
        var (top, girth) = (-parts.Grown(215, 320), parts.Grown(32, 40) + parts.Build * 8);
        parts.Tail(176, -96);
        parts.Back(6, top * 0.56f);
        // Four crest leaves run down the neck at 0.78, 0.65, 0.52 and 0.39 of its height. The
        // squared term makes them drift left: x is -20, -19, -24 and -35.
        if (parts.Age > 0.4f)
            for (var i = 0; i < 4; i++)
                brush.Solid(Leaf(-20 + i * 4 - i * i * 3, top * (0.78f - i * 0.13f), 72, 26, 62 + i * 14), coat.Accent);
        // The rear coil takes the far-side colour and goes first, so the neck's lower end covers
        // its start.
        parts.Body(
            Limb(-10, -girth - 14, girth, 70, -girth - 50, girth * 0.9f, 136, -girth, girth * 0.7f, 182, -58, girth * 0.45f, 180, -116, 6),
            color: parts.FarSide
        );
        // Body and belly strip share this centre line, so they bend together. A negative shift
        // moves the upper points left but the lower ones mostly down, which keeps the strip on the
        // front of the neck and the underside of the coil. With a girth of 40 the strip's shift is
        // -28 and its fifth point drops from -40 to -12.
        SKPath Neck(float shift, float share) =>
            Limb(
                -56 + shift,
                top,
                girth * share,
                -24 + shift,
                top * 0.66f,
                girth * share,
                -72 + shift,
                top * 0.34f,
                girth * 1.15f * share,
                -44 + shift / 2,
                -girth - 4 - shift / 2,
                girth * 1.15f * share,
                60,
                -girth - shift,
                girth * share,
                104,
                -girth - 20 - shift,
                girth * 0.8f * share
            );
        parts.Body(Neck(0, 1), Neck(-girth * 0.7f, 0.7f));
        parts.Shell(56, -girth * 2, 0.7f);
        parts.Head(
            -62,
            top,
            parts.Grown(82, 74),
            Blob(4, -84, 84, -54, 104, 14, 52, 74, -40, 86, -112, 54, -112, 0, -70, -62),
            muzzle: parts.Variant == 1
        );
    }

    private void Beetle()
    {
        var (length, tall) = (parts.Grown(112, 150), parts.Grown(92, 112) + parts.Build * 16);
        // One row of three legs, with hips at -40, 26 and 92 before the shift. A quarter of the
        // shift goes into the foot height, so the far row at -30 stands at -15.5 and the near row
        // at 14 stands at -4.5.
        void Legs(float shift, SKColor color)
        {
            for (var i = 0; i < 3; i++)
                brush.Solid(
                    Limb(i * 66 - 40 + shift, -80, 14, i * 92 - 76 + shift, -60, 13, i * 104 - 92 + shift, -8 + shift / 4, 7),
                    color
                );
        }

        parts.Tail(length + 20, -92);
        parts.Back(40, -tall * 1.5f - 40);
        Legs(-30, Dark(coat.Main, 0.5f));
        // The underside lies between the two leg rows, which is why the darker row is painted
        // before it and the lighter one after.
        brush.Solid(Oval(36, -88, length * 0.94f, 42), coat.Belly);
        Legs(14, Dark(coat.Main, 0.3f));
        var wingCase = Blob(
            -length + 36,
            -96,
            -length * 0.4f,
            -tall * 1.5f - 40,
            length * 0.7f,
            -tall * 1.45f - 40,
            length + 40,
            -96,
            40,
            -76
        );
        parts.Body(wingCase, color: parts.Variant == 1 ? coat.Accent : null);
        // The seam and highlight use partly fixed coordinates while the wing case grows, so
        // clipping keeps them on it. They follow the body call, which would otherwise paint over
        // them.
        brush.Within(
            wingCase,
            () =>
            {
                brush.Line(Svg("M-70-190Q80-230 190-90"), Dark(coat.Main, 0.6f), 4);
                brush.Flat(Oval(50, -tall * 1.5f - 26, 44, 11, 8), Cream.WithAlpha(130));
            }
        );
        parts.Shell(46, -tall - 44, 0.95f);
        // The horn shares the head's x and is painted first, so the head covers its root. Variant
        // 1 has none.
        if (parts.Variant != 1)
            brush.At(
                -length + 22,
                -170,
                parts.Grown(0.6f, 1.15f),
                () =>
                    brush.Solid(
                        Union(Limb(0, 10, 24, -24, -56, 15, -10, -128, 4), Limb(-22, -58, 12, -54, -84, 8, -62, -112, 3)),
                        coat.Accent
                    )
            );
        parts.Head(-length + 22, -122, parts.Grown(78, 76));
    }

    private void Moth()
    {
        // Both wing outlines describe the right side and start at x = 10; the left side comes from
        // mirroring them.
        var upper = Svg(
            parts.Variant switch
            {
                0 => "M10 0C30-110 130-160 186-136C216-80 170 16 10 16Z",
                1 => "M10 0Q60-130 206-146Q180-104 196-70Q164-50 168-12Q90 30 10 16Z",
                _ => "M10 0C50-90 150-124 214-96C210-20 120 34 10 16Z",
            }
        );
        var lower = Svg(
            parts.Age > 0.4f
                ? "M10 10C90 0 156 30 140 84Q128 112 150 160Q100 144 84 116C40 110 16 60 10 10Z"
                : "M10 10C90 0 150 30 132 86C90 140 20 90 10 10Z"
        );
        brush.At(
            0,
            -196,
            1f,
            () =>
            {
                parts.Tail(14, 90);
                foreach (var mirrored in (bool[])[true, false])
                    brush.At(
                        0,
                        0,
                        parts.Grown(0.92f, 1.25f),
                        () =>
                        {
                            brush.Solid(lower, coat.Main, () => brush.Flat(Disc(94, 66, 22), coat.Belly));
                            brush.Solid(
                                upper,
                                coat.Accent,
                                () =>
                                {
                                    // The line follows the wing's edge, and since markings are
                                    // clipped to the wing, just the inner half of its 26 units
                                    // shows, as a border of 13.
                                    brush.Line(upper, coat.Belly, 26);
                                    brush.Flat(Leaf(10, 8, 104, 50, 58), coat.Main);
                                    brush.Flat(Disc(132, -66, 29), coat.Belly);
                                    brush.Flat(Disc(132, -66, 18), Dark(coat.Main, 0.45f));
                                }
                            );
                        },
                        mirrored: mirrored
                    );
                parts.Back(0, -20, ownWings: true);
                var abdomen = Leaf(0, -10, 160, 72, 180);
                parts.Body(abdomen);
                brush.Within(abdomen, () => brush.Line(Svg("M-50 62Q0 84 50 62M-50 96Q0 118 50 96"), coat.Belly, 11));
                // Five overlapping discs form the collar. They run from x = -44 to 44 and sag in
                // the middle, with y at 2, 17, 22, 17 and 2.
                brush.Solid(Union(Enumerable.Range(-2, 5).Select(i => Disc(i * 22, 22 - i * i * 5, 24))), coat.Belly);
                parts.Head(0, -52, parts.Grown(70, 62));
            },
            -7
        );
    }

    private void Sprout()
    {
        var (top, wide) = (-parts.Grown(200, 290), 84 + parts.Build * 26);
        // The bounds are exclusive: a main colour with a hue between 70 and 170 gets a fixed green
        // for its leaves, and any other gets the accent.
        var leaves = coat.Main.Hue is > 70 and < 170 ? Dark(Rgb(0x58B860), 0.08f) : coat.Accent;
        parts.Tail(wide - 16, -56);
        parts.Back(44, top * 0.56f);
        parts.Shell(56, top * 0.36f, 0.9f);
        // Outer fronds come first and darker, and the middle one ends on top. The middle has a
        // single side so it isn't painted twice: starting at 3 gives 3 pairs and 1, so 7 fronds.
        if (!parts.Has(Feature.Mushroom))
            for (var i = (int)parts.Grown(1, 3); i >= 0; i--)
                foreach (var side in i == 0 ? (float[])[0] : [-1, 1])
                    parts.Frond(0, top + 18, parts.Grown(118, 142) - i * 6, side * i * parts.Grown(46, 29), Dark(leaves, i * 0.07f));
        brush.At(0, top + 86, 0.88f, parts.BehindHead);
        foreach (var side in (float[])[-1, 1])
        {
            parts.Leg(Limb(side * 34, -56, 24, side * 46, -20, 22), far: side < 0);
            brush.Solid(
                Limb(
                    side * wide * 0.7f,
                    top * 0.42f,
                    18,
                    side * (wide + 26),
                    top * 0.44f + side * 14,
                    14,
                    side * (wide + parts.Grown(36, 62)),
                    top * 0.5f + side * 44,
                    12
                ),
                coat.Main
            );
        }

        var bulb = Blob(
            0,
            top,
            wide * 0.84f,
            top + 46,
            wide,
            top * 0.45f,
            wide * 0.62f,
            -38,
            -wide * 0.62f,
            -38,
            -wide,
            top * 0.45f,
            -wide * 0.84f,
            top + 46
        );
        parts.Body(bulb, Oval(-10, top + 100, wide * 0.8f, 66));
        // The order -2, 2, -1, 1, 0 works inwards so the centre leaf overlaps its neighbours. The
        // angles are 224, 136, 202, 158 and 180 degrees.
        if (parts.Age > 0.4f)
            foreach (var i in (int[])[-2, 2, -1, 1, 0])
                parts.Frond(i * wide * 0.3f, top * 0.36f - i * i * 3, 84, 180 - i * 22, leaves);
        brush.At(
            0,
            top + 92,
            0.8f,
            () =>
            {
                parts.Face(Oval(-10, 0, 108, 80));
                brush.At(0, -18, 1f, parts.OnHead);
            }
        );
    }

    private void Golem()
    {
        var (top, wide, fist) = (-parts.Grown(170, 268), parts.Grown(82, 108) + parts.Build * 14, parts.Grown(36, 54));
        // Both shapes come out at roughly twice the given size. The polygon is drawn about 10
        // units in radius, hence size / 10: a fist of 54 scales it by 5.4.
        SKPath Stone(float x, float y, float size, float degrees) =>
            parts.Variant == 1
                ? Box(x, y, size * 1.9f, size * 1.9f, size * 0.45f, degrees / 4)
                : Polygon(-10, -4, -5, -10, 5, -10, 10.5f, -3, 9, 7, 1, 10.5f, -8, 8).Placed(x, y, degrees, size / 10);

        parts.Tail(wide - 10, -70);
        parts.Back(46, top + 4);
        parts.Shell(30, top + 56, 1.3f);
        foreach (var side in (float[])[-1, 1])
            parts.Leg(Box(side * wide * 0.5f, -38, fist * 1.5f, 80, 20), far: side < 0);
        parts.Body(
            Blob(-wide * 0.8f, top + 6, wide * 0.8f, top + 6, wide, top * 0.62f, wide * 0.6f, -58, -wide * 0.6f, -58, -wide, top * 0.62f),
            Box(-6, top * 0.46f, wide * 0.9f, -top * 0.36f, 24)
        );
        // The glow shares its centre with the gem and comes first, so the gem stays crisp on top.
        brush.Glow(-6, top * 0.46f, 66, coat.Accent.WithAlpha(200));
        brush.Solid(Polygon(0, -24, 19, 0, 0, 24, -19, 0).Placed(-6, top * 0.46f, 0, parts.Grown(0.8f, 1.3f)), coat.Accent);
        foreach (var side in (float[])[-1, 1])
        {
            // Variant 2 raises the left hand above the shoulders. With top at -268 that hand is at
            // -288, while a lowered one is at about -91.
            var handY = side < 0 && parts.Variant == 2 ? top - 20 : top * 0.34f;
            brush.Solid(Limb(side * wide, top + 46, fist * 0.5f, side * (wide + 44), handY, fist * 0.5f), parts.FarSide);
            brush.Solid(Stone(side * wide, top + 38, fist * 0.86f, side * 20), parts.Age > 0.4f ? coat.Accent : coat.Main);
            brush.Solid(
                Stone(side * (wide + 48), handY, fist, side * 40),
                coat.Main,
                () => brush.Line(Svg("M-14 12V50M14 12V50").Placed(side * (wide + 48), handY), Dark(coat.Main, 0.5f), 4)
            );
        }

        parts.Head(-8, top - parts.Grown(26, 14), parts.Grown(76, 64), Box(0, 0, 206, 166, parts.Variant == 1 ? 36 : 62));
    }

    private void Frog()
    {
        var (top, wide) = (-parts.Grown(190, 265), parts.Grown(104, 130) + parts.Build * 20);
        parts.Tail(wide, -60);
        parts.Back(64, top + 50);
        parts.Shell(50, top * 0.56f, 1.2f);
        brush.At(-6, top + 84, 1.05f, parts.BehindHead);
        foreach (var side in (float[])[-1, 1])
            parts.Leg(Union(Oval(side * wide, -62, 42, 62, side * 24), Oval(side * (wide + 22), -12, 52, 14)), far: side < 0);
        // The two discs are the eye sockets, merged into the trunk to share its contour. The eyes
        // below sit within 2 units of their centres, so move both together.
        var trunk = Union(
            Blob(
                0,
                top + 6,
                wide * 0.86f,
                top + 50,
                wide,
                top * 0.4f,
                wide * 0.6f,
                -14,
                -wide * 0.6f,
                -14,
                -wide,
                top * 0.4f,
                -wide * 0.86f,
                top + 50
            ),
            Disc(-66, top + 20, 44),
            Disc(52, top + 18, 46)
        );
        parts.Body(trunk, Oval(-10, top * 0.22f, wide * 0.74f, -top * 0.33f));
        foreach (var x in (float[])[-58, 44])
            parts.Leg(Union(Limb(x * 1.2f, top * 0.34f, 19, x, -16, 15), Disc(x - 20, -8, 11), Disc(x, -2, 11), Disc(x + 20, -8, 11)));
        parts.Eye(-68, top + 20, 1.15f, inward: 1);
        parts.Eye(50, top + 18, 1.2f, inward: -1);
        brush.Line(Svg("M-72 0Q-8 36 58 0M-20-18v2M2-18v2").Placed(0, top + 72), Ink, 5);
        brush.At(-8, top + 34, 0.8f, parts.OnHead);
    }

    private void Wisp()
    {
        var (y, radius) = (-parts.Grown(205, 255), parts.Grown(88, 98));
        brush.Glow(0, y + 20, 250, Light(coat.Accent).WithAlpha(130));
        parts.Tail(70, y + 110);
        parts.Back(46, y + 6);
        if (parts.Variant != 1)
            parts.Fire(6, y - 20, parts.Grown(150, 190));
        // The shroud is drawn at a radius of about 100, so dividing by 100 turns the wanted radius
        // into a scale, such as 0.88 for 88.
        brush.At(
            0,
            y,
            radius / 100,
            () =>
            {
                parts.BehindHead();
                var shroud = Svg(
                    parts.Variant switch
                    {
                        0 => "M0-94C70-94 108-44 104 20C102 90 90 130 168 150C100 210-104 170-104 10C-104-50-64-94 0-94Z",
                        1 => "M0-94C70-94 104-44 104 20Q106 100 134 156Q100 176 74 146Q48 196 12 156Q-24 196-50 148"
                            + "Q-84 176-118 150Q-102 90-104 10C-104-50-64-94 0-94Z",
                        _ => "M0-94C70-94 106-44 106 14C106 90 30 110 40 150Q48 178 84 184C-10 220-30 150-44 120"
                            + "C-60 90-106 76-106 10C-106-50-64-94 0-94Z",
                    }
                );
                parts.Body(shroud, Oval(-12, 16, 84, 62));
                foreach (var side in (float[])[-1, 1])
                    brush.Solid(Leaf(side * 82, 66, parts.Grown(62, 100), 34, side * 84 + 14, side * -0.2f), coat.Main);
                parts.Face(shroud);
                parts.OnHead();
            },
            -6
        );
        // The bound may be fractional, and a started step still counts: 1.5 gives two flames. They
        // land left, right and left again, at x = -180, 190 and -164, and lower each time.
        for (var i = 0; i < parts.Grown(1, 3); i++)
            parts.Fire(i == 1 ? 190 : -180 + i * 8, y + 20 + i * i * 36, 50);
    }
}
