/*
 * Draws one object or one person around the origin for the caller to place. Draw picks a tint and
 * hands it to the method for the requested prop, which paints its parts from back to front, so
 * later parts cover the joints of earlier ones. Shapes come from Outlines, and painting goes
 * through the shared brush. Colors and variants come from one seeded random stream, so the order
 * of the draws is part of the result.
 */
using SkiaSharp;
using static Quib.Content.Art.Illustrations.Brush;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Illustrations;

/// <summary>
/// Trainer matches its subject text against these names, ignoring case, so renaming one changes the
/// accepted word.
/// </summary>
public enum Prop
{
    Flask,
    Lantern,
    Net,
    Map,
    Compass,
    Book,
    Rope,
    Basket,
    Whistle,
    Charm,
    Berry,
    Spade,
    Figure,
}

/// <summary>The field kit and the people shown on trainer cards, drawn around the origin and about 400 high.</summary>
internal sealed class Props(Brush brush, int seed)
{
    private static readonly SKColor Brass = Rgb(0xE5B454);
    private static readonly SKColor Wood = Rgb(0xA8703E);
    private static readonly SKColor Paper = Rgb(0xF4E4BE);
    private static readonly SKColor Steel = Rgb(0xB4C2CE);
    private static readonly SKColor Green = Rgb(0x5DB35A);

    /// <summary>
    /// One stream serves the whole picture: adding, removing or moving a draw changes the later
    /// choices for the same seed.
    /// </summary>
    private readonly Random random = new(seed);

    public void Draw(Prop prop)
    {
        // Drawn before anything else, so the same seed gives every prop the same tint.
        var tint = Pick(0xE05A5A, 0x3F9FD0, 0x4FB482, 0xA070D6, 0xF09A3C, 0xE878A8, 0x3EA8A8);
        Action<SKColor> draw = prop switch
        {
            Prop.Flask => Flask,
            Prop.Lantern => Lantern,
            Prop.Net => Net,
            Prop.Map => Map,
            Prop.Compass => Compass,
            Prop.Book => Book,
            Prop.Rope => Rope,
            Prop.Basket => Basket,
            Prop.Whistle => Whistle,
            Prop.Charm => Charm,
            Prop.Berry => Berry,
            Prop.Spade => Spade,
            _ => Person,
        };
        draw(tint);
    }

    private void Flask(SKColor tint)
    {
        // The body is either round or a cone with a wide base; both reach up into the neck, so the
        // union leaves no seam.
        var glass = Union(
            random.Next(2) == 0 ? Disc(0, 60, 124) : Blob(-40, -60, 40, -60, 124, 150, 0, 180, -124, 150),
            Box(0, -90, 74, 130, 8)
        );
        // The stopper goes first, so the glass covers its lower end; the brass collar added last
        // hides the joint.
        brush.Solid(Box(0, -172, 58, 56, 10), Wood);
        brush.Solid(
            glass,
            Rgb(0xD8F0F4),
            () =>
            {
                // The liquid is drawn out to 150 on each side, past the widest glass at 124, so no
                // gap shows at the wall.
                brush.Fade(Svg("M-150 20Q-70-10 0 16T150 10V200H-150Z"), Light(tint), Dark(tint));
                brush.Flat(Union(Disc(26, 70, 15), Disc(-14, 116, 10), Disc(54, 120, 7), Oval(-72, 50, 10, 40, 16)), Cream.WithAlpha(170));
            }
        );
        brush.Solid(Box(0, -146, 96, 24, 12), Brass);
    }

    private void Lantern(SKColor tint)
    {
        // The handle is a full circle; the roof painted later covers its lower part.
        brush.Line(Disc(0, -160, 44), Dark(Brass, 0.45f), 14);
        brush.Solid(
            Blob(-70, -90, 70, -90, 96, 30, 66, 140, -66, 140, -96, 30),
            Rgb(0xFFE9A0),
            () => brush.Line(Svg("M-44-100Q-74 30-42 150M44-100Q74 30 42 150"), Dark(Brass), 8)
        );
        // The inner flame is smaller and starts 6 higher, which leaves a rim of orange around it.
        brush.Solid(Flame(0, 110, 140), Rgb(0xFF9A38), () => brush.Flat(Flame(0, 104, 80), Cream));
        brush.Solid(Svg("M-104-80Q-80-146 0-150Q80-146 104-80Z"), tint);
        brush.Solid(Box(0, 154, 190, 42, 14), tint);
        // The glow comes last so that the light also falls on the roof and the foot.
        brush.Glow(0, 50, 230, Rgb(0xFFE9A0).WithAlpha(110));
    }

    private void Net(SKColor tint)
    {
        // The handle ends about 109 from the hoop's centre; with its radius of 11 it reaches the
        // hoop's outer edge at 104, and the hoop is painted over that joint.
        brush.Solid(Limb(-190, 180, 13, -10, -10, 11), Wood);
        brush.Solid(
            Svg("M10-20C60 150 250 170 226 60Q200-40 150-160Z"),
            Paper,
            () =>
            {
                // Fourteen crossed pairs, 34 apart, start at -204 and together form a mesh that
                // covers the bag.
                for (var i = -6; i < 8; i++)
                    brush.Line(Svg("M0-200L260 160M260-200L0 160").Placed(i * 34, 0), Dark(Paper, 0.35f), 3);
            }
        );
        brush.Solid(Ring(66, -88, 104, 16), tint);
    }

    private void Map(SKColor tint)
    {
        // Top and bottom edges zigzag with folds at x -70 and 70, which makes three panels.
        brush.Solid(
            Polygon(-210, -120, -70, -150, 70, -120, 210, -150, 210, 130, 70, 160, -70, 130, -210, 160),
            Paper,
            () =>
            {
                brush.Flat(Blob(-170, -60, -40, -100, 60, -50, 170, -90, 160, 70, 20, 110, -60, 60, -160, 100), Light(Green, 0.35f));
                // The corners repeat those of the sheet at the two folds, so the shade fills just
                // the middle panel; move both together.
                brush.Flat(Polygon(-70, -150, 70, -120, 70, 160, -70, 130), Wood.WithAlpha(50));
                brush.Line(Svg("M-140 60Q-100-60-20 0T90-10"), Dark(Wood), 6);
                // The cross is centred on 124, -34, just past the end of the trail at 90, -10.
                brush.Line(Svg("M104-54L144-14M144-54L104-14"), tint, 13);
            }
        );
    }

    private void Compass(SKColor tint)
    {
        brush.Solid(Ring(0, -166, 38, 14), Brass);
        brush.Solid(Disc(0, 20, 164), Brass);
        // The dial is 32 smaller in radius than the case, which leaves the brass rim. The diagonal
        // star is built at the origin because Placed turns about that point, and only then moved
        // to the dial's centre.
        brush.Solid(
            Disc(0, 20, 132),
            Paper,
            () => brush.Flat(Union(Sparkle(0, 20, 126), Sparkle(0, 0, 84).Placed(0, 20, 45)), Dark(Paper, 0.22f))
        );
        // The two halves of the needle share the base from -24 to 24 and take the same turn and
        // place, so they form one straight needle. The pin covers where they meet.
        brush.Solid(Polygon(-24, 0, 0, 112, 24, 0).Placed(0, 20, 32), Steel);
        brush.Solid(Polygon(-24, 0, 0, -112, 24, 0).Placed(0, 20, 32), tint);
        brush.Solid(Disc(0, 20, 15), Brass);
    }

    private void Book(SKColor tint)
    {
        // The ribbon goes first; the pages end at y 174, so only its last 40 show below the book.
        brush.Solid(Polygon(30, 130, 70, 130, 70, 214, 50, 196, 30, 214), Brass);
        // The pages sit lower and further right than the cover, so 14 of them show on the right
        // and 18 below.
        brush.Solid(Box(12, 14, 256, 320, 16), Paper);
        brush.Solid(
            Box(-4, -6, 260, 324, 16),
            tint,
            () =>
            {
                brush.Flat(Box(-118, 0, 44, 340, 0), Dark(tint));
                brush.Line(Box(16, -6, 172, 270, 10), Brass, 6);
            }
        );
        brush.Solid(Leaf(-14, 70, 165, 66, 20, 0.1f), Brass, () => brush.Line(Svg("M-14 70L40-60"), Dark(Brass), 4));
    }

    private void Rope(SKColor tint)
    {
        // The loose end is painted first so that it comes out from under the coil.
        brush.Solid(Limb(40, -90, 14, 150, 30, 14, 140, 130, 14, 214, 170, 14), Light(Wood));
        // Each loop lies 22 further right, is 6 smaller in radius and is lighter than the one
        // before; odd loops drop by 8, which keeps the coil uneven.
        for (var i = 0; i < 4; i++)
            brush.Solid(Ring(i * 22 - 50, 22 + i % 2 * 8, 146 - i * 6, 27), Light(Wood, 0.2f + i * 0.08f));
        // The band covers the tops of the loops, as if it held them together.
        brush.Solid(Box(-14, -108, 74, 76, 16), tint);
    }

    private void Basket(SKColor tint)
    {
        brush.Solid(Ring(0, -24, 150, 22), Wood);
        // The outer fruit come first so that the inner two overlap them. The height follows from
        // the distance: x -90 gives y -3.5 and x -30 gives -18.5, a heap. The right pair takes the
        // tint, and each left one draws its own color.
        foreach (var x in (float[])[-90, 86, -30, 34])
            brush.Solid(Disc(x, MathF.Abs(x) / 4 - 26, 48), x > 0 ? tint : Pick(0xF0B040, 0xE05A5A, 0x9CCB62));
        // Handle and fruit are already there, so the front of the basket hides their lower parts.
        brush.Solid(
            Svg("M-164 10H164Q150 176 90 176H-90Q-150 176-164 10Z"),
            Light(Wood),
            () => brush.Line(Svg("M-170 70H170M-170 124H170M-100 10L-76 180M-34 10L-26 180M34 10L26 180M100 10L76 180"), Dark(Wood), 5)
        );
        brush.Solid(Box(0, 14, 350, 34, 17), Wood);
    }

    private void Whistle(SKColor tint)
    {
        brush.Line(Svg("M140-20C260-160 60-230-20-150"), tint, 12);
        // The eyelet sits on the edge of the round body, which is painted next and covers its
        // inner side.
        brush.Solid(Ring(142, -10, 30, 12), Steel);
        brush.Solid(Union(Disc(50, 56, 104), Box(-80, -14, 250, 68, 12)), Brass, () => brush.Flat(Box(-20, -40, 50, 40, 6), Ink));
        brush.Solid(Disc(50, 60, 56), tint);
    }

    private void Charm(SKColor tint)
    {
        brush.Line(Svg("M-130-220Q-90-110 0-92Q90-110 130-220"), Dark(Wood), 10);
        // 180 points straight down and the others hang 34 degrees to either side; the middle one
        // is last so that it lies on top.
        foreach (var degrees in (float[])[146, 214, 180])
            brush.Solid(Leaf(0, 80, 140, 36, degrees), Light(tint, 0.5f));
        brush.Solid(Union(Disc(0, 16, 104), Sparkle(0, 16, 150)), Brass);
        // The pale facet reuses the gem's own left corners, so the two must change together.
        brush.Solid(
            Polygon(0, -58, 62, -22, 62, 52, 0, 90, -62, 52, -62, -22),
            tint,
            () => brush.Flat(Polygon(0, -58, 0, 16, -62, 52, -62, -22), Cream.WithAlpha(100))
        );
    }

    private void Berry(SKColor tint)
    {
        foreach (var degrees in (float[])[-62, 54])
            brush.Solid(Leaf(0, -84, 180, 66, degrees, 0.1f), Green);
        brush.Solid(Limb(0, -50, 10, 2, -130, 9, 26, -178, 8), Wood);
        // The lowest berry is last and lies in front; the highlight keeps the same offset from
        // each centre.
        foreach (var (x, y) in ((float, float)[])[(-74, -4), (74, 0), (0, 96)])
            brush.Solid(Disc(x, y, 86), tint, () => brush.Flat(Oval(x - 32, y - 38, 22, 13, -35), Cream.WithAlpha(200)));
    }

    private void Spade(SKColor tint)
    {
        // The parts are laid out upright and turned 38 degrees as a whole, which keeps them in
        // line. The shaft runs 10 into the grip and 20 into the blade.
        brush.At(
            0,
            0,
            1f,
            () =>
            {
                brush.Solid(Ring(0, -196, 46, 18), tint);
                brush.Solid(Box(0, -50, 28, 220, 8), Wood);
                brush.Solid(
                    Svg("M-86 40H86Q100 170 0 232Q-100 170-86 40Z"),
                    Steel,
                    () => brush.Flat(Leaf(0, 20, 140, 26, 180), Dark(Steel))
                );
            },
            38
        );
    }

    /// <summary>
    /// The radius is the outer one and the thickness is taken inwards: 38 and 14 leave a hole of
    /// radius 24.
    /// </summary>
    private static SKPath Ring(float x, float y, float radius, float thickness) =>
        Disc(x, y, radius).Op(Disc(x, y, radius - thickness), SKPathOp.Difference);

    private SKColor Pick(params uint[] colors) => Rgb(colors[random.Next(colors.Length)]);

    /// <summary>
    /// Paints a head and shoulders. The draws for skin, hair, styles, scarf and glasses follow the
    /// tint in that order.
    /// </summary>
    private void Person(SKColor jacket)
    {
        var skin = Pick(0xFCDCC0, 0xF0C098, 0xD49A6A, 0xA86C44, 0x7C4E34);
        var hair = Pick(0x3A2C34, 0x7A4A2C, 0xC8642E, 0xE8C468, 0xD8DCE4, 0x34486C);
        var (hairStyle, hat) = (random.Next(4), random.Next(4));
        // Hair behind the head: 0 is long, 1 is two buns, 2 is a fan of seven puffs from -114 to
        // 114 degrees around 0, -60. Style 3 has none. It must come before the body and face that
        // cover it.
        if (hairStyle < 3)
            brush.Solid(
                hairStyle switch
                {
                    0 => Blob(0, -176, 108, -110, 128, 90, 0, 80, -128, 90, -108, -110),
                    1 => Union(Disc(-100, -130, 46), Disc(100, -130, 46)),
                    _ => Union(Enumerable.Range(-3, 7).Select(i => Disc(0, -88, 46).Placed(0, -60, i * 38))),
                },
                hair
            );
        // The jacket runs down to 320; as Trainer places it, that is y 626 on a stage 560 high, so
        // its cut edge stays out of sight.
        brush.Solid(
            Svg("M-176 320Q-176 110-50 84H50Q176 110 176 320Z"),
            jacket,
            () =>
            {
                brush.Flat(Polygon(-50, 80, 50, 80, 30, 320, -30, 320), Paper);
                brush.Line(Svg("M-50 84L-78 150L-36 180L-30 320M50 84L78 150L36 180L30 320"), Dark(jacket, 0.5f), 5);
                brush.Line(Svg("M120 110L-90 330"), Dark(Wood), 24);
            }
        );
        // The neck lies over the collar; the scarf then hides its base and the face its top.
        brush.Solid(Box(0, 56, 60, 80, 24), Dark(skin, 0.1f));
        brush.Solid(
            Union(Limb(-52, 84, 18, 0, 104, 22, 52, 84, 18), Leaf(14, 104, 90, 34, 165)),
            Pick(0xE5B454, 0xE8705F, 0xF3EDDC, 0x6FE3C1)
        );
        // The ears go before the face, which covers their inner halves.
        brush.Solid(Union(Disc(-92, -34, 19), Disc(92, -34, 19)), skin);
        brush.Solid(Blob(0, -150, 84, -104, 86, -10, 46, 44, 0, 58, -46, 44, -86, -10, -84, -104), skin);
        // The eyes sit at -38 and 34. The layers must keep their order: blush, white, iris, glint,
        // then lid and brow.
        foreach (var x in (float[])[-38, 34])
        {
            brush.Flat(Oval(x * 1.45f, 2, 16, 9), Rgb(0xFF7070).WithAlpha(70));
            brush.Flat(Oval(x, -32, 17, 18), SKColors.White);
            brush.Fade(Oval(x - 1, -32, 12, 17), Ink, Dark(jacket));
            brush.Flat(Disc(x - 5, -39, 5), SKColors.White);
            brush.Line(Svg("M-18-8Q0-28 18-8M-16-34Q0-42 16-35").Placed(x, -32), Mix(hair, Ink, 0.7f), 5);
        }

        brush.Line(Svg("M-2-14L-8 2H0M-22 20Q0 38 22 18"), Mix(skin, Ink, 0.65f), 4.5f);
        // One figure in three wears glasses. The lenses are centred on the eyes, and the bridge
        // overlaps both, so the union gives one outline.
        if (random.Next(3) == 0)
            brush.Line(Union(Disc(-38, -32, 31), Disc(34, -32, 31), Box(-2, -36, 14, 1, 0)), Dark(Brass, 0.3f), 6);
        // The fringe goes over the face and the glasses. Even styles get a smooth parting, odd
        // ones a jagged edge.
        brush.Solid(
            Svg(
                hairStyle % 2 == 0
                    ? "M-94-40C-120-200 120-200 94-40Q76-70 40-112Q0-70-70-80Z"
                    : "M-94-44C-120-200 120-200 94-44L72-92L50-78L28-104L4-80L-22-104L-48-80L-72-94Z"
            ),
            hair
        );
        // 0 is a brimmed hat with a band in the jacket's color, 1 a soft cap with a feather whose
        // root the cap covers; 2 and 3 leave the head bare.
        if (hat == 0)
        {
            brush.Solid(Oval(0, -118, 168, 34, -4), Light(Wood, 0.45f));
            brush.Solid(
                Svg("M-90-120C-96-230 84-236 88-130Q0-102-90-120Z"),
                Light(Wood, 0.5f),
                () => brush.Line(Svg("M-96-132Q0-114 96-142"), jacket, 24)
            );
        }
        else if (hat == 1)
        {
            brush.Solid(Leaf(60, -150, 120, 28, 44, 0.2f), Cream);
            brush.Solid(Oval(-8, -146, 112, 48, -10), Dark(jacket, 0.15f));
        }
    }
}
