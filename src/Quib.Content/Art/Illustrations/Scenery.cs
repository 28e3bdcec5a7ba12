/*
 * Paints the landscape around a subject from a habitat's four colors and a seeded random stream.
 * Background lays down sky, ridges with landmarks, ground and a soft light; the caller then paints
 * its subject, and Foreground adds corner growth and motes on top. Sky and Landmark hold what
 * differs between habitats. Both passes draw from the same random stream, so Background has to run
 * first for a seed to give the same picture. Coordinates are those of the stage; the caller scales
 * it to the frame.
 */
using SkiaSharp;
using static Quib.Content.Art.Illustrations.Brush;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Illustrations;

/// <summary>Paints a habitat on a stage of 800 by 560: sky and light, three ridges that fade into the haze, and the ground.</summary>
internal sealed class Scenery(Brush brush, Habitat habitat, int seed)
{
    public const float Width = 800f;
    public const float Height = 560f;

    /// <summary>
    /// How many numbers are used depends on the habitat, so the same seed lays out two habitats
    /// differently.
    /// </summary>
    private readonly Random random = new(seed);

    /// <summary>
    /// Haze is where the sky ends and what distant things fade into; Land colors ridges and corner
    /// growth. The last case serves the ruins.
    /// </summary>
    private readonly (uint Sky, uint Haze, uint Land, uint Ground) colors = habitat switch
    {
        Habitat.Meadow => (0x5FB2E0, 0xF6F4CE, 0x4C9A62, 0x9CCB62),
        Habitat.Forest => (0x2F7A66, 0xDDF0A8, 0x1B5248, 0x5E9C50),
        Habitat.Shore => (0x4FA8DE, 0xFFF0D0, 0x2E8CAE, 0xF0D9A0),
        Habitat.Reef => (0x58D0DC, 0x2478B0, 0x143F7A, 0x6FAEB8),
        Habitat.Volcano => (0x48203C, 0xFFA456, 0x3E1C2C, 0x70383A),
        Habitat.Storm => (0x28305A, 0xA8B8CC, 0x28384E, 0x587868),
        Habitat.Cave => (0x1A1836, 0x5A6CA8, 0x1C1A3C, 0x4A4874),
        Habitat.Dusk => (0x32286E, 0xFCB0A0, 0x3A2A66, 0x6A54A0),
        Habitat.Snow => (0x6C9CD8, 0xF4F0FA, 0x5680B0, 0xEAF4FC),
        Habitat.Desert => (0x58AEC4, 0xFFE2A8, 0xB45E3E, 0xEDBE78),
        _ => (0x4E88A4, 0xFCE4B4, 0x4C6468, 0x93A07C),
    };

    private SKColor Haze => Rgb(colors.Haze);
    private SKColor Land => Rgb(colors.Land);

    /// <summary>
    /// The crystal's foot is at the origin and it is 112 high, so a caller places it by moving the
    /// brush. It is static and needs neither habitat nor seed.
    /// </summary>
    public static void Crystal(Brush brush, SKColor color) =>
        brush.Solid(
            Polygon(-16, 0, -23, -76, 0, -112, 23, -76, 16, 0),
            color,
            () => brush.Flat(Polygon(-16, 0, -23, -76, 0, -112, -2, -72, -2, 0), Cream.WithAlpha(110))
        );

    public void Background()
    {
        // Haze fills the whole stage first; the sky then blends into the same color at y 360, so
        // no edge shows there.
        brush.Flat(Box(Width / 2, Height / 2, Width, Height, 0), Haze);
        brush.Fade(Box(Width / 2, 180, Width, 360, 0), Rgb(colors.Sky), Haze);
        Sky();
        for (var layer = 0; layer < 3; layer++)
        {
            // The share of land color rises from 0.3 to 0.54 to 0.78, so nearer ridges stand out
            // more from the haze.
            var color = Mix(Haze, Land, 0.3f + layer * 0.24f);
            var y = 335 + layer * 40;
            // Starts left of the stage and runs 60 past its right edge, so landmarks can be cut by
            // the sides. Nearer layers are spaced wider: 110 to 210 at the back, 210 to 310 in
            // front.
            for (var x = Between(-40, 60); x < Width + 60; x += Between(110, 210) + layer * 50)
            {
                // The nearest ridge leaves the middle free for the subject.
                if (layer < 2 || MathF.Abs(x - Width / 2) > 220)
                    brush.At(x, y + 24, Between(0.7f, 1.1f) + layer * 0.16f, () => Landmark(layer, color), mirrored: random.Next(2) == 0);
            }
            // Painted after its landmarks to hide their feet: they stand 24 below the ridge line,
            // while its points stray by at most 18. On the shore 2 keeps the line almost level,
            // like water.
            brush.Fade(Ridge(y, habitat == Habitat.Shore ? 2 : 18), color, Mix(color, Haze, 0.5f));
        }

        var ground = Rgb(colors.Ground);
        // The ground goes over the nearest ridge and lies above the line at 500 where creatures
        // stand.
        brush.Fade(Ridge(442, 10), Light(ground, 0.18f), Dark(ground, 0.22f));
        // The flecks start at 465, below the ground's highest points near 432, and alternate
        // between light and dark.
        for (var i = 0; i < 22; i++)
            brush.Flat(
                Oval(Between(0, Width), Between(465, Height), Between(8, 36), Between(2, 5)),
                (i % 2 == 0 ? Cream : Land).WithAlpha(44)
            );
        // The light is added last, so it also brightens the ridges behind the subject.
        brush.Glow(Width / 2, 290, 330, Light(Haze, 0.5f).WithAlpha(120));
    }

    /// <summary>What lies between the subject and the viewer: dark growth in the corners and drifting motes.</summary>
    public void Foreground()
    {
        var color = Dark(Land, 0.3f);
        // Both corners use the same shapes, and mirroring the right one makes each grow inwards.
        // The base lies 12 below the stage so that its lower edge stays hidden.
        foreach (var right in (bool[])[false, true])
            brush.At(
                right ? Width : 0,
                Height + 12,
                Between(0.8f, 1.15f),
                () =>
                {
                    // These four habitats get a rock; the others get five leaves that lean from -4
                    // to 64 degrees, each 13 further in and up to 36 shorter.
                    if (habitat is Habitat.Volcano or Habitat.Cave or Habitat.Snow or Habitat.Desert)
                        brush.Fade(Polygon(-10, 0, -10, -104, 34, -118, 72, -66, 104, -62, 156, 0), Mix(Land, Haze, 0.14f), color);
                    else
                        for (var i = 0; i < 5; i++)
                            brush.Fade(
                                Leaf(i * 13, 0, Between(120, 190) - i * 9, 25, i * 17 - 4, 0.22f),
                                Mix(Land, Rgb(colors.Ground), 0.25f),
                                color
                            );
                },
                mirrored: right
            );

        var mote = habitat == Habitat.Volcano ? Rgb(0xFFC060) : Cream;
        for (var i = 0; i < (habitat == Habitat.Snow ? 60 : 16); i++)
        {
            // All three numbers are drawn before the test, so a skipped mote does not shift the
            // ones after it.
            var (x, y, radius) = (Between(0, Width), Between(20, 520), Between(1.5f, 4));
            // Keeps x from 250 to 550 clear for the subject. About three in eight motes fall
            // there, so snow shows some 37 of its 60.
            if (MathF.Abs(x - Width / 2) < 150)
                continue;
            brush.Glow(x, y, radius * 4, mote.WithAlpha(110));
            brush.Flat(Disc(x, y, radius), mote.WithAlpha(210));
        }
    }

    private float Between(float min, float max) => min + random.NextSingle() * (max - min);

    /// <summary>
    /// Eight points from x -160 to 960 wander around y by up to the swell; two more at y 580 close
    /// the shape. The rounded sides and base thus fall outside the stage.
    /// </summary>
    private SKPath Ridge(float y, float swell) =>
        Blob([
            .. Enumerable.Range(-1, 8).SelectMany(i => (float[])[i * 160, y + Between(-swell, swell)]),
            Width + 200,
            Height + 20,
            -200,
            Height + 20,
        ]);

    private void Sky()
    {
        // The sun or bolt stands left or right, away from the middle. These numbers are drawn even
        // where the habitat shows neither.
        var (x, y) = (random.Next(2) == 0 ? Between(90, 190) : Between(610, 710), Between(70, 150));
        // Slanting shafts of light take the place of the sun; they start 10 above the stage and
        // fade to nothing.
        if (habitat is Habitat.Forest or Habitat.Reef or Habitat.Cave or Habitat.Ruins)
            for (var i = 0; i < 5; i++)
                brush.Fade(
                    Polygon(0, 0, Between(20, 60), 0, 260, 460, 150, 460).Placed(i * 150 + Between(-60, 20), -10),
                    Cream.WithAlpha(70),
                    Cream.WithAlpha(0)
                );
        else if (habitat == Habitat.Storm)
        {
            // The storm has its glow at a fixed height and a bolt from y 40 to 340; clouds painted
            // later can cover its top.
            brush.Glow(x, 190, 220, Cream.WithAlpha(130));
            brush.Flat(Polygon(0, 0, -36, 130, -6, 122, -44, 300, 34, 92, 2, 100, 36, 0).Placed(x, 40), Rgb(0xFFF4B8));
        }
        else
        {
            brush.Glow(x, y, 230, Light(Haze, 0.6f).WithAlpha(190));
            brush.Flat(Disc(x, y, Between(34, 52)), Light(Haze, 0.8f));
        }

        if (habitat == Habitat.Dusk)
            for (var i = 0; i < 30; i++)
                brush.Flat(Sparkle(Between(0, Width), Between(0, 220), Between(3, 9)), Cream.WithAlpha(200));
        // These habitats have no clouds. The ruins do, behind which their shafts of light lie.
        if (habitat is Habitat.Forest or Habitat.Reef or Habitat.Cave or Habitat.Dusk)
            return;

        // Storm and volcano get seven clouds instead of four, kept higher, up to 1.7 in size, and
        // close to the sky's color.
        var gloomy = habitat is Habitat.Storm or Habitat.Volcano;
        var cloud = gloomy ? Mix(Rgb(colors.Sky), Haze, 0.22f) : Cream;
        for (var i = 0; i < (gloomy ? 7 : 4); i++)
            brush.Fade(
                Svg("M-110 0Q-112-30-74-28Q-66-66-22-54Q8-92 48-50Q88-54 90-24Q122-22 120 0Z")
                    .Placed(Between(0, Width), Between(50, gloomy ? 130 : 240), 0, Between(0.6f, gloomy ? 1.7f : 1.2f)),
                cloud.WithAlpha(220),
                cloud.WithAlpha(50)
            );
    }

    /// <summary>
    /// Each outline stands on the origin and rises to negative y, so scaling in Background keeps
    /// its foot on the ridge.
    /// </summary>
    private void Landmark(int layer, SKColor color)
    {
        // The first match wins, so cases for one layer come before the general case of the same
        // habitat. The last case, a mountain, serves dusk, storm and snow at layer 0 and the
        // volcano's nearer layers. The cave's hanging rock reaches up to -560: even at scale 0.7
        // on the farthest ridge, 359 - 392 = -33, so it starts above the stage.
        var outline = (habitat, layer) switch
        {
            (Habitat.Forest, _) => Union(
                Svg("M-30 0Q-12-30-14-200L-60-290L-46-296L-8-236L-6-460H16L14-250L56-310L66-300L16-196Q14-30 34 0Z"),
                Oval(0, -350, 120, 52),
                Oval(-70, -310, 60, 34),
                Oval(76, -322, 56, 32)
            ),
            (Habitat.Meadow or Habitat.Dusk, > 0) => Union(
                Box(0, -30, 12, 70, 0),
                Disc(0, -104, 44),
                Disc(-34, -74, 30),
                Disc(34, -76, 32)
            ),
            (Habitat.Meadow, _) => Oval(0, 0, 180, 90),
            (Habitat.Shore, 0) => Polygon(-60, 0, -44, -70, -14, -88, 12, -52, 40, -46, 64, 0),
            (Habitat.Shore, _) => Svg("M-90 0Q-40-14-14-44Q14-62 32-36Q10-40 14-22Q30-4 90 0Z"),
            (Habitat.Reef, 1) => Union(
                Limb(0, 0, 13, -4, -70, 11, 8, -140, 9),
                Limb(-2, -44, 10, -44, -72, 9, -50, -112, 8),
                Limb(0, -60, 10, 40, -78, 9, 50, -108, 7)
            ),
            (Habitat.Reef, _) => Union(Limb(0, 0, 10, -16, -70, 14, 12, -150, 12, -6, -240, 2), Limb(30, 0, 9, 48, -60, 11, 30, -150, 2)),
            (Habitat.Cave, _) => Union(
                Polygon(-50, 0, -20, -70, -4, -150, 20, -60, 48, 0),
                Polygon(-30, -560, -10, -340, 30, -290, 50, -200, 76, -310, 130, -350, 150, -560)
            ),
            (Habitat.Volcano, 0) => Svg("M-190 0Q-70-70-32-190L-8-180L28-192Q70-70 190 0Z"),
            (Habitat.Snow or Habitat.Storm, > 0) => Polygon(
                -50,
                0,
                -22,
                -54,
                -38,
                -52,
                -14,
                -100,
                -26,
                -98,
                0,
                -156,
                26,
                -98,
                14,
                -100,
                38,
                -52,
                22,
                -54,
                50,
                0
            ),
            (Habitat.Desert, 2) => Union(
                Box(0, -66, 26, 140, 13),
                Limb(0, -52, 9, -32, -62, 9, -36, -100, 9),
                Limb(0, -72, 9, 30, -82, 9, 32, -114, 9)
            ),
            (Habitat.Desert, _) => Polygon(-110, 0, -66, -50, -58, -136, 10, -142, 18, -104, 52, -100, 62, -44, 110, 0),
            (Habitat.Ruins, 0) => Svg("M-80 0V-190H50L60-166L80-160V0H48V-100C48-166-48-166-48-100V0Z"),
            (Habitat.Ruins, _) => Polygon(-32, 0, -32, -36, -22, -42, -22, -170, -6, -186, 4, -160, 22, -150, 22, -42, 32, -36, 32, 0),
            _ => Polygon(-170, 0, -70, -104, -44, -92, 6, -190, 70, -96, 96, -106, 180, 0),
        };
        brush.Fade(outline, color, Mix(color, Haze, 0.25f));
        // The cap is fitted to the peak of the mountain in the last case above; changing that
        // outline means changing this one.
        if (habitat == Habitat.Snow && layer == 0)
            brush.Flat(Polygon(6, -190, 46, -130, 20, -140, 4, -118, -10, -138, -26, -128), SKColors.White);
        // The glowing flow starts from the crater's own points in the volcano outline, so the two
        // must stay in step.
        if (habitat == Habitat.Volcano && layer == 0)
            brush.Fade(Svg("M-32-190L-8-180L28-192L36-160L18-166L10-100L-2-156L-18-134L-22-166L-40-160Z"), Rgb(0xFFE080), Rgb(0xFF6030));
        if (habitat == Habitat.Cave && layer > 0)
        {
            // The glow is painted first so that the crystals stand in front of their own light.
            brush.Glow(50, -40, 90, Rgb(0x70E0F0).WithAlpha(120));
            brush.Fade(Polygon(34, 0, 30, -56, 44, -80, 56, -52, 56, -26, 80, -50, 84, -26, 68, 0), Rgb(0xB0F4FA), color);
        }
    }
}
