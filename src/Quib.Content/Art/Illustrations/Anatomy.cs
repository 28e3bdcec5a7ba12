/*
 * Draws the shared parts of a creature, such as trunk, legs, tail, wings and head, onto one Brush,
 * so that a body plan only has to place them. The constructor fixes the creature's coat, age,
 * build and styles from the recipe's seed, and the drawing methods read these without changing
 * them. Later strokes cover earlier ones, so the order of calls matters: Back before Body, and
 * within Head first what stands behind it, then the skull, the face and what sits on top. Features
 * in the recipe switch the parts on, and Grown blends their sizes between the youngest and the
 * oldest stage.
 */
using SkiaSharp;
using static Quib.Content.Art.Illustrations.Brush;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Illustrations;

/// <summary>
/// The parts that body plans share. A plan says where the head, back and tail are; the recipe's features decide what grows there.
/// Creatures look to the left. A head is drawn at a radius of 100 around its centre and then scaled.
/// </summary>
internal sealed class Anatomy
{
    /// <summary>
    /// Colours tusks and horns, and antlers too unless Variant is 1, whatever coat was picked.
    /// </summary>
    private static readonly SKColor Bone = Rgb(0xF6E8C8);
    private static readonly SKColor Foliage = Rgb(0x5DB35A);

    private readonly CreatureRecipe recipe;
    /// <summary>
    /// 0 widens iris and pupil and 2 lowers the lid, both only before the last stage; 1 leaves the
    /// eye plain.
    /// </summary>
    private readonly int eyeStyle;
    /// <summary>
    /// 0 is an open mouth with a tongue, 1 a double curve, 2 a single lopsided smile.
    /// </summary>
    private readonly int mouthStyle;

    public Anatomy(Brush brush, CreatureRecipe recipe, string energyType, int stage)
    {
        // The generator is seeded from the recipe, so the same recipe and energy type give the
        // same creature each time. The draws below must keep their order and number: one inserted
        // or moved shifts the values after it and changes the look of existing creatures. Stage
        // takes no part in the draws, so stages that share a seed and an energy type differ by age
        // alone.
        var random = new Random(recipe.Seed);
        this.recipe = recipe;
        Brush = brush;
        Coat = Coat.Pick(energyType, random);
        // Stages outside 0 to 2 are clamped, so Age is exactly 0, 0.5 or 1; the thresholds used
        // further down (0.1, 0.4, 0.9) tell these three apart.
        Age = Math.Clamp(stage, 0, 2) / 2f;
        Build = random.NextSingle();
        Variant = random.Next(3);
        eyeStyle = random.Next(3);
        mouthStyle = random.Next(3);
    }

    public Brush Brush { get; }
    public Coat Coat { get; }

    /// <summary>From 0 for a first stage to 1 for a last.</summary>
    public float Age { get; }

    /// <summary>From 0 for slender to 1 for stout.</summary>
    public float Build { get; }

    /// <summary>Which of its three poses or silhouettes a plan uses.</summary>
    public int Variant { get; }

    /// <summary>
    /// The coat's main colour darkened, for limbs on the side turned away; the stalks of the
    /// antennae use it as well.
    /// </summary>
    public SKColor FarSide => Dark(Coat.Main, 0.22f);

    public bool Has(Feature feature) => recipe.Features.Contains(feature);

    /// <summary>
    /// Blends linearly by Age: Grown(0.85, 1.15) gives 0.85, 1 and 1.15 for the three stages. The
    /// second value may be the smaller one, for parts that shrink with age.
    /// </summary>
    public float Grown(float young, float old) => young + (old - young) * Age;

    /// <summary>A trunk with its belly patch and markings.</summary>
    public void Body(SKPath outline, SKPath? belly = null, SKColor? color = null) =>
        Brush.Solid(
            outline,
            color ?? Coat.Main,
            () =>
            {
                var box = outline.TightBounds;
                // A trunk with a colour of its own takes its markings from the belly colour, where
                // the ordinary coat takes them from the accent.
                var marking = color is null ? Coat.Accent : Coat.Belly;
                if (Has(Feature.Stripes))
                    for (var i = 0; i < 5; i++)
                    {
                        // Five stripes start between 30 % and 90 % of the width, a little above
                        // the back. Their lengths alternate between 62 % and 48 % of the height.
                        Brush.Flat(
                            Leaf(
                                box.Left + box.Width * (0.3f + i * 0.15f),
                                box.Top - 14,
                                box.Height * (0.62f - i % 2 * 0.14f),
                                19,
                                186 - i * 4,
                                0.12f
                            ),
                            marking
                        );
                        // A trunk that is nearly as tall as wide, or taller, also gets short
                        // stripes coming in from its right edge, level with 40 % to 96 % of its
                        // height.
                        if (box.Height > box.Width * 0.9f)
                            Brush.Flat(Leaf(box.Right + 8, box.Top + box.Height * (0.4f + i * 0.14f), box.Width * 0.4f, 16, 265), marking);
                    }
                if (Has(Feature.Spots))
                    for (var i = 0; i < 16; i++)
                        Brush.Flat(
                            Oval(
                                box.Left + box.Width * (i * 0.618f % 1f),
                                box.Top + box.Height * (0.08f + i * 0.05f),
                                10 + i % 3 * 4,
                                8 + i % 3 * 3
                            ),
                            marking
                        );
                // The belly comes last so that it covers stripes and spots that run into it.
                if (belly is not null)
                    Brush.Flat(belly, Coat.Belly);
            }
        );

    public void Leg(SKPath outline, bool far = false) =>
        Brush.Solid(
            outline,
            far ? FarSide : Coat.Main,
            () =>
            {
                var box = outline.TightBounds;
                // The foot's patch is centred on the lower edge of the leg's bounds, so it follows
                // whatever outline the plan passes. On a far leg it is darkened by 0.22, the same
                // amount as FarSide.
                Brush.Flat(
                    Oval(box.MidX, box.Bottom, box.Width, Grown(24, 44)),
                    Dark(Variant == 1 ? Coat.Accent : Coat.Belly, far ? 0.22f : 0f)
                );
            }
        );

    /// <summary>
    /// Draws one kind of tail, rooted at the given point. The features are tested in order, so
    /// Plume wins over FlameTail, then LeafTail, then SpikeTail. With none of them nothing is
    /// drawn, unless the plan asks for a plain tail through plainOtherwise.
    /// </summary>
    public void Tail(float x, float y, bool plainOtherwise = false) =>
        Brush.At(
            x,
            y,
            Grown(0.85f, 1.15f),
            () =>
            {
                var stalk = Limb(-14, 6, 17, 44, -10, 13, 76, -62, 8);
                if (Has(Feature.Plume))
                {
                    // The cast leaves one, two or three plumes for the three stages. Counting down
                    // puts the largest, unshaded plume in front. At the last stage they are turned
                    // by 30, 6 and -18 degrees.
                    for (var i = (int)Grown(0, 2); i >= 0; i--)
                    {
                        var plume = Svg("M-14 8C60 34 142-12 122-96C114-132 128-150 146-166C76-176 30-130 36-76C38-44 20-26-14-22Z")
                            .Placed(0, 0, i * 24 - Age * 18, 1 - i * 0.1f);
                        // Measured after the plume is placed, so the accent patch moves with the
                        // tip as the plume turns and shrinks.
                        var tip = plume.TightBounds;
                        Brush.Solid(plume, Dark(Coat.Main, i * 0.1f), () => Brush.Flat(Disc(tip.Right, tip.Top, 88), Coat.Accent));
                    }
                }
                else if (Has(Feature.FlameTail))
                {
                    Brush.Solid(stalk, Coat.Main);
                    Fire(78, -50, Grown(105, 140));
                }
                else if (Has(Feature.LeafTail))
                {
                    // The middle frond, at 40 degrees, comes last: it is longer and lighter than
                    // the two it overlaps.
                    foreach (var degrees in (float[])[72, 8, 40])
                        Frond(0, 0, degrees == 40 ? 175 : 130, degrees, Dark(Foliage, degrees == 40 ? 0f : 0.15f));
                }
                else if (Has(Feature.SpikeTail))
                {
                    // The spikes are rooted where the limb drawn after them ends, so the limb
                    // hides their roots.
                    foreach (var degrees in (float[])[-50, 100, 25])
                        Brush.Solid(Leaf(98, -78, degrees == 25 ? 84 : 56, 25, degrees), Coat.Accent);
                    Brush.Solid(Limb(-14, 4, 27, 58, -10, 19, 98, -78, 12), Coat.Main);
                }
                else if (plainOtherwise)
                    Brush.Solid(
                        Variant == 0
                            ? Union(Disc(16, -8, 28), Disc(36, -24, 20), Disc(38, 2, 18))
                            : Limb(-14, 6, 15, 46, -8, 14, 58, -66, 14, 92, -96, 11),
                        Variant == 0 ? Coat.Belly : Coat.Main
                    );
            }
        );

    /// <summary>What grows from the back, drawn before the body so that the body hides its roots.</summary>
    public void Back(float x, float y, bool ownWings = false) =>
        Brush.At(
            x,
            y,
            Grown(0.85f, 1.2f),
            () =>
            {
                // A plan that places its wings itself passes ownWings, which keeps them from being
                // drawn twice. The far wing is smaller, darker and drawn first, behind the near
                // one.
                if (Has(Feature.Wings) && !ownWings)
                {
                    Brush.At(-6, 14, 0.85f, () => Wing(far: true), -32);
                    Brush.At(0, 20, 1f, () => Wing());
                }
                if (Has(Feature.Fins))
                    for (var i = 2; i >= 0; i--)
                        Brush.Solid(Leaf(i * 34 - 20, 44 + i * 6, 125 - i * 20, 42, 14 + i * 20, 0.25f), Coat.Accent);
                if (Has(Feature.Crystals))
                    foreach (var (offset, size) in ((float, float)[])[(-42, 0.8f), (58, 0.7f), (26, 0.95f), (-8, 1.2f)])
                        Brush.At(offset + 14, 36, size, () => Scenery.Crystal(Brush, Coat.Accent), offset * 0.6f + 14);
            }
        );

    /// <summary>
    /// Does nothing without the feature, so a plan can call it unconditionally. The caller's scale
    /// is used as it is, without the growth by age that Tail and Back apply.
    /// </summary>
    public void Shell(float x, float y, float scale)
    {
        if (!Has(Feature.Shell))
            return;

        Brush.At(
            x,
            y,
            scale,
            () =>
            {
                Brush.Solid(
                    Svg("M-92 20C-96-100 96-100 100 20Q0 46-92 20Z"),
                    Dark(Coat.Accent, 0.12f),
                    () =>
                        Brush.Line(
                            Svg("M-24-44H30L48-8L26 30M-24-44L-42-8L-22 30M-24-44L-40-72M30-44L46-72M48-8H98M-42-8H-94"),
                            Dark(Coat.Accent, 0.45f),
                            5
                        )
                );
                // The pale rim lies along the shell's lower edge and is drawn over it.
                Brush.Solid(Limb(-94, 20, 10, 2, 34, 12, 102, 20, 10), Coat.Belly);
            }
        );
    }

    /// <summary>A wing rising to the right from its root: feathered or, on some creatures, a membrane.</summary>
    public void Wing(bool far = false)
    {
        var shade = far ? 0.2f : 0f;
        // Serpents, golems and wisps have a membrane whatever their Variant, and birds have
        // feathers whatever theirs. Other plans get the membrane only when Variant is 2.
        if (recipe.Plan is BodyPlan.Serpent or BodyPlan.Golem or BodyPlan.Wisp || (recipe.Plan != BodyPlan.Bird && Variant == 2))
        {
            Brush.Solid(
                Svg("M0 0L48-138L196-146Q150-112 168-72Q120-70 116-22Q70-36 44 14Z"),
                Dark(Coat.Accent, shade),
                () => Brush.Line(Svg("M48-138Q120-116 168-72M48-138Q96-90 116-22"), Dark(Coat.Accent, 0.4f), 4)
            );
            // The arm follows the membrane's leading edge, through the same points at (48, -138)
            // and (196, -146), give or take a few units.
            Brush.Solid(Limb(0, 0, 12, 22, -84, 9, 62, -146, 9, 196, -146, 2), Dark(Coat.Main, shade));
            return;
        }

        // Feathers run from the shortest (110) to the longest (178), so the longest lies in front.
        // The covert drawn after the loop hides their roots.
        for (var i = 4; i >= 0; i--)
            Brush.Solid(
                Leaf(18 - i * 2, -46 + i * 13, 178 - i * 17, 33, 28 + i * 16, 0.08f),
                Dark(i % 2 == 0 ? Coat.Accent : Light(Coat.Accent), shade)
            );
        Brush.Solid(Svg("M-12 10Q-16-76 66-138Q72-108 58-88Q84-92 96-82Q86-56 62-48Q84-42 88-28Q50 22-12 10Z"), Dark(Coat.Main, shade));
    }

    /// <summary>A head with all that grows on it. The outline is a soft oval unless the plan has its own.</summary>
    public void Head(float x, float y, float radius, SKPath? outline = null, bool muzzle = false, bool beak = false) =>
        Brush.At(
            x,
            y,
            radius / 100f,
            () =>
            {
                // Build widens only the cheeks, from 104 to 118 on either side, and only in the
                // default outline; a plan's own outline ignores it.
                var cheek = 104 + Build * 14;
                outline ??= Blob(0, -92, 80, -62, cheek, 18, 66, 78, -8, 90, -76, 74, -cheek, 14, -78, -62);
                BehindHead();
                Brush.Solid(
                    outline,
                    Coat.Main,
                    () =>
                    {
                        if (muzzle || beak)
                            Brush.Flat(Svg("M-130 40Q-70 20-44 34Q-16 0 14 34Q60 20 130 46V130H-130Z"), Coat.Belly);
                        if (Has(Feature.Stripes))
                            foreach (var offset in (float[])[-28, 0, 28])
                                Brush.Flat(Leaf(offset - 10, -104, 66 - MathF.Abs(offset) / 2, 13, 180 + offset / 4), Coat.Accent);
                    }
                );
                Face(outline, muzzle, beak);
                OnHead();
            },
            Variant * 5 - 6
        );

    /// <summary>
    /// Must run before the skull is painted, since the skull covers the roots of mane, crest, ears
    /// and horns.
    /// </summary>
    public void BehindHead()
    {
        if (Has(Feature.Mane))
            for (var ring = 0; ring < 2; ring++)
                Brush.Solid(
                    Union(Enumerable.Range(0, 11).Select(i => Leaf(4, 8, Grown(142, 180) - ring * 22, 88, i * 32.7f + ring * 16, 0.1f))),
                    ring == 0 ? Coat.Accent : Light(Coat.Accent, 0.45f)
                );
        if (Has(Feature.Crest))
            for (var i = 3; i >= 0; i--)
                Brush.Solid(
                    Leaf(i * 14 - 20, -62, Grown(92, 140) - i * 10, 31, i * 22 - 12, 0.25f),
                    i % 2 == 0 ? Coat.Accent : Light(Coat.Accent)
                );

        // One routine draws both sides, the mirrored one first, so where the two meet the
        // unmirrored side lies on top.
        foreach (var mirrored in (bool[])[true, false])
            Brush.At(0, 0, 1f, OneSideOfHead, mirrored: mirrored);
    }

    public void OnHead()
    {
        if (Has(Feature.Mushroom))
            Brush.At(
                6,
                -62,
                Grown(1f, 1.25f),
                () =>
                    Brush.Solid(
                        Svg("M-128 6C-120-120 120-120 128 6Q124 22 90 12Q0-12-90 12Q-124 22-128 6Z"),
                        Coat.Accent,
                        () =>
                            Brush.Flat(
                                Union(
                                    Oval(-66, -36, 22, 16, -30),
                                    Oval(2, -62, 24, 14),
                                    Oval(66, -30, 19, 15, 30),
                                    Disc(-4, -24, 9),
                                    Disc(-112, -8, 11)
                                ),
                                Cream
                            )
                    ),
                6
            );
        if (Has(Feature.Flower))
            Brush.At(
                56,
                -76,
                Grown(0.9f, 1.3f),
                () =>
                {
                    Frond(0, 0, 88, 110, Foliage);
                    // Each petal sits above the centre and is then turned about it in steps of 60
                    // degrees, so six close the ring; the disc afterwards covers where they meet.
                    for (var i = 0; i < 6; i++)
                        Brush.Solid(Oval(0, -32, 20, 28).Placed(0, 0, i * 60), Light(Coat.Accent, 0.15f));
                    Brush.Solid(Disc(0, 0, 18), Rgb(0xFFD95C));
                }
            );
    }

    public void Face(SKPath? head = null, bool muzzle = false, bool beak = false)
    {
        // The mask needs the head's outline to stay within, so without one it is left out even if
        // the recipe has the feature.
        if (Has(Feature.Mask) && head is not null)
            Brush.Within(
                head,
                () =>
                    Brush.Flat(
                        Svg("M-130-44Q-60-56-14-14Q40-60 130-44L104 26Q40 52-14 18Q-60 50-110 26Z"),
                        Mix(Coat.Accent, Coat.Main, 0.15f)
                    )
            );
        // Only the last stage has the forehead gem and only the first the blushing cheeks; the
        // middle stage, at 0.5, has neither.
        if (Age > 0.9f)
            Brush.Solid(Polygon(-14, -70, -2, -52, -14, -32, -26, -52), Coat.Accent);
        else if (Age < 0.1f)
            Brush.Flat(Union(Oval(-76, 38, 15, 9), Oval(62, 38, 18, 10)), Rgb(0xFF7088).WithAlpha(110));

        // The head looks to the left, so the left eye is drawn a little smaller. The inward sign
        // points towards the nose, and the right eye is the mirrored one.
        Eye(-56, 0, 0.9f, inward: 1);
        Eye(34, 0, 1f, inward: -1);
        // A beak replaces nose and mouth. Tusks are drawn by Mouth, so a beaked head shows none.
        if (beak)
        {
            Brush.Solid(Svg("M-36 34Q-14 74 8 34Z"), Rgb(0xD9822F));
            Brush.Solid(Svg("M-38 26Q-16 0 12 28Q-6 44-30 58Q-42 44-38 26Z"), Rgb(0xFFC04A));
            return;
        }

        if (muzzle)
            Brush.Flat(Svg("M-26 24Q-14 18-2 24Q-6 36-14 36Q-22 36-26 24Z"), Ink);
        Brush.At(-13, muzzle ? 46 : 38, 1f, Mouth);
    }

    public void Eye(float x, float y, float scale, int inward) =>
        Brush.At(
            x,
            y,
            scale * Grown(1.08f, 0.98f),
            () =>
            {
                // Grown creatures lower their brows; one kind of eye is drowsy at every age.
                var (outer, inner) = eyeStyle == 2 && Age < 0.9f ? (-11f, -13f) : (Grown(-34, -26), Grown(-34, -7));
                // The polygon's slanted upper edge cuts the eyeball like a lid. At the last stage
                // it runs from -26 on the outside down to -7 by the nose, which gives a stern
                // look; at the first it lies level at -34. The low lid of style 2 applies only
                // while Age is under 0.9.
                var ball = Oval(0, 0, 21, 26).Op(Polygon(-30, outer, 30, inner, 30, 40, -30, 40), SKPathOp.Intersect);
                var iris = Has(Feature.Glow) ? Light(Coat.Accent) : Coat.Accent;
                Brush.Flat(ball, SKColors.White);
                Brush.Within(
                    ball,
                    () =>
                    {
                        var size = eyeStyle == 0 && Age < 0.9f ? 1.35f : 1f;
                        Brush.Fade(Oval(3, 2, 16 * size, 21 * size), Ink, iris);
                        Brush.Flat(Oval(3, 0, Grown(10, 7) * size, 14 * size), Ink);
                        // Multiplying by inward undoes the mirroring, so the large highlight falls
                        // on the left in both eyes, as from one light. The iris is not corrected
                        // in this way, so both irises sit slightly towards the nose.
                        Brush.Flat(Union(Disc(-7 * inward, Grown(-9, -4), 7), Disc(7 * inward, 12, 3)), SKColors.White);
                    }
                );
                Brush.Line(ball, Ink, 4.5f);
                // The heavy brow appears from the middle stage on and follows the lid's slant.
                if (Age > 0.4f)
                    Brush.Line(Polygon(-25, outer + 1, 22, inner - 3), Ink, 6);
            },
            mirrored: inward < 0
        );

    public void Frond(float x, float y, float length, float degrees, SKColor color) =>
        Brush.Solid(
            Leaf(x, y, length, length * 0.36f, degrees, 0.1f),
            color,
            () => Brush.Line(Svg("M0 0Q-2-50 7-86M0-30L-13-48M0-44L15-58").Placed(x, y, degrees, length / 100f), Dark(color, 0.3f), 3)
        );

    /// <summary>
    /// The given point is the foot of the flame. The glow is centred half the height above it, and
    /// the light core is 58 % as tall, so a flame of 140 has a core of about 81.
    /// </summary>
    public void Fire(float x, float y, float height)
    {
        Brush.Glow(x, y - height / 2, height, Light(Coat.Accent).WithAlpha(150));
        Brush.Solid(Flame(x, y, height), Coat.Accent, () => Brush.Flat(Flame(x, y - 6, height * 0.58f), Light(Coat.Accent, 0.75f)));
    }

    private void Mouth()
    {
        if (mouthStyle == 0)
        {
            var open = Svg("M-20-2Q0 4 20-2Q16 28 0 28Q-16 28-20-2Z");
            Brush.Flat(open, Rgb(0x6B2238));
            Brush.Within(open, () => Brush.Flat(Oval(2, 26, 14, 11), Rgb(0xFF8C9C)));
            Brush.Line(open, Ink, 4);
        }
        else
            Brush.Line(Svg(mouthStyle == 1 ? "M-22-2Q-11 12 0-2Q11 12 22-2" : "M-18 0Q2 16 22-4"), Ink, 4.5f);

        // Tusks go over the mouth, whichever style it has, and grow longer and wider apart with
        // age.
        if (Has(Feature.Tusks))
            foreach (var side in (float[])[-1, 1])
                Brush.Solid(Limb(side * 32, 16, 11, side * Grown(50, 62), 8, 9, side * Grown(58, 78), Grown(-14, -26), 2), Bone);
    }

    /// <summary>
    /// Drawn in the coordinates of the right side and mirrored for the left, so both sides match.
    /// The features are independent and may be combined; later ones cover earlier ones, with horns
    /// on top.
    /// </summary>
    private void OneSideOfHead()
    {
        void Ear(SKPath outer, SKPath inner) => Brush.Solid(outer, Coat.Main, () => Brush.Flat(inner, Light(Coat.Accent, 0.2f)));

        if (Has(Feature.Antlers))
            Brush.At(
                34,
                -76,
                Grown(0.6f, 1.05f),
                () =>
                    Brush.Solid(
                        Union(
                            Limb(0, 10, 12, 24, -50, 10, 74, -92, 8, 84, -140, 4),
                            Limb(22, -46, 9, 8, -84, 7, 14, -116, 4),
                            Limb(52, -76, 8, 96, -72, 6, 128, -92, 3)
                        ),
                        Variant == 1 ? Coat.Accent : Bone
                    )
            );
        if (Has(Feature.Antennae))
        {
            Brush.Solid(Limb(24, -80, 5, 40, -136, 4.5f, 80, -166, 4), FarSide);
            Brush.Glow(84, -168, 52, Coat.Accent.WithAlpha(170));
            Brush.Solid(Variant == 0 ? Leaf(50, -146, 88, 32, 52, 0.15f) : Disc(84, -168, Grown(16, 21)), Coat.Accent);
        }
        if (Has(Feature.LongEars))
        {
            // Variant sets how far the ears hang: 16, 42 or 68 degrees.
            var droop = Variant * 26 + 16;
            Ear(Leaf(44, -52, Grown(165, 200), 58, droop, 0.12f), Leaf(46, -58, Grown(132, 164), 30, droop, 0.1f));
        }
        if (Has(Feature.Ears))
            Ear(Leaf(46, -26, Grown(132, 158), 76, 28), Leaf(50, -36, Grown(100, 122), 42, 28));
        if (Has(Feature.RoundEars))
            Ear(Disc(76, -72, 40 + Build * 10), Disc(76, -70, 23 + Build * 8));
        if (Has(Feature.Fins))
            for (var i = 2; i >= 0; i--)
                Brush.Solid(Leaf(80, 10, Grown(70, 96) - i * 8, 24, 52 + i * 30), Coat.Accent);
        if (Has(Feature.Horns))
        {
            // Variant 1 gives a horn that curls round beside the head; the others rise to a point,
            // its tip at 22 for Variant 0 and further out, at 62, for Variant 2.
            var horn =
                Variant == 1
                    ? Limb(0, 6, 24, 44, -42, 22, 88, -18, 17, 80, 32, 11, 56, 30, 4)
                    : Limb(0, 10, 22, 36, -34, 17, 40, -78, 10, Variant == 0 ? 22 : 62, -114, 2);
            Brush.At(
                44,
                -70,
                Grown(0.62f, 1.05f),
                () => Brush.Solid(horn, Bone, () => Brush.Line(Svg("M-6-30L40 6M14-56L62-24M16-82L64-66"), Dark(Bone, 0.25f), 4))
            );
        }
    }
}
