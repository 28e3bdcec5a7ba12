using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Screens;

/// <summary>Paints what lies behind the menus and the match. Each bears cropping at any edge.</summary>
public static class Backdrops
{
    public const int Width = 1920;
    public const int Height = 1080;

    private static readonly SKRect Whole = SKRect.Create(Width, Height);

    /// <summary>
    /// The band behind the menu bar, the screens' tab rows and their search fields at every window size: a spark there stands
    /// beside a label and reads as part of it.
    /// </summary>
    public static readonly SKRect MenuBars = SKRect.Create(Width, 200);

    public static void Menu(SKCanvas canvas)
    {
        canvas.Box(Whole, 0, Hues.Night);
        canvas.Glow(Whole.MidX, 420, 1400, Hues.Ground.Mix(Hues.Teal, 0.4f));
        Undergrowth(canvas, seed: 3, 620, Hues.Ground.Mix(Hues.Teal, 0.12f));
        Undergrowth(canvas, seed: 8, 420, Hues.Night.Mix(Hues.Ground, 0.25f));
        canvas.Fireflies(Whole, 18, seed: 5, keepClear: MenuBars);
    }

    /// <summary>The menu ground on the night of the lantern release, with lanterns drifting up out of the ferns.</summary>
    public static void Lanternfall(SKCanvas canvas)
    {
        Menu(canvas);
        var random = new Random(17);
        for (var lantern = 0; lantern < 14; lantern++)
        {
            var near = lantern / 14f;
            var x = 80 + random.Next(Width - 160);
            var y = 120 + random.Next(560);
            canvas.Glow(x, y, 90 + near * 120, Hues.Flame.WithAlpha((byte)(40 + near * 50)));
            canvas.Lantern(x, y, 40 + near * 70, light: 0.6f + near * 0.4f);
        }
        canvas.Fireflies(Whole, 30, seed: 12, drift: 0.4f, keepClear: MenuBars);
    }

    /// <summary>A clearing in which creatures gather round a lantern, with the middle left free for a form.</summary>
    public static void SignIn(SKCanvas canvas, IReadOnlyList<CreatureCard> cast)
    {
        canvas.Box(Whole, 0, Hues.Night, Hues.Ground);
        canvas.Glow(Whole.MidX, 620, 1200, Hues.Teal);
        var random = new Random(11);
        for (var trunk = 0; trunk < 22; trunk++)
        {
            var near = trunk / 22f;
            var x = Whole.MidX + (trunk % 2 * 2 - 1) * (180 + near * 700 + random.Next(140));
            canvas.Line(
                x,
                -40,
                x + random.Next(-40, 40),
                900,
                Hues.Ground.Mix(Hues.Night, near).WithAlpha((byte)(90 + near * 160)),
                20 + near * 70
            );
        }

        canvas.Shape("M0 820Q480 740 960 820T1920 790V1080H0Z", Hues.Ground.Mix(Hues.Teal, 0.35f), Hues.Night);
        Undergrowth(canvas, seed: 4, 640, Hues.Ground.Mix(Hues.Teal, 0.5f));
        canvas.Glow(450, 760, 500, Hues.Flame.WithAlpha(80));
        canvas.Glow(1470, 780, 480, Hues.Flame.WithAlpha(60));
        canvas.Line(430, 0, 430, 200, Hues.Brass.Darker(0.4f), 5);
        canvas.Lantern(430, 280, 180);
        // Both stand where a window of four by three, which keeps only the middle 1440 of the width, still shows them whole, and
        // clear of the sign-in panel between them at sixteen by nine.
        SKRect[] places = [new(255, 575, 645, 950), new(1275, 575, 1665, 950)];
        foreach (var (creature, place) in cast.Zip(places))
            canvas.Portrait(place, creature);
        Undergrowth(canvas, seed: 9, 260, Hues.Night);
        canvas.Fireflies(Whole, 46, seed: 2);
    }

    /// <summary>The bare mat; the board draws its own slots on it.</summary>
    public static void Playmat(SKCanvas canvas)
    {
        canvas.Box(Whole, 0, Hues.Night);
        canvas.Glow(Whole.MidX, Whole.MidY, 1500, Hues.Ground.Mix(Hues.Teal, 0.55f));
        var thread = Hues.Brass.WithAlpha(46);
        foreach (var (turn, side) in (ReadOnlySpan<(float, SKColor)>)[(0, new(0xFF3F8FB5)), (180, new(0xFFB5563F))])
        {
            canvas.Placed(
                Whole.MidX,
                Whole.MidY,
                1,
                () =>
                {
                    canvas.Box(new(-Width / 2f, Height / 2f - 10, Width / 2f, Height / 2f), 0, side.WithAlpha(150), side);
                    canvas.Fern(-930, 540, 520, 24, 50, SKColors.White.WithAlpha(9));
                    canvas.Fern(930, 540, 520, -24, -50, SKColors.White.WithAlpha(9));
                    for (var stitch = 310; stitch < 910; stitch += 30)
                        canvas.Line(stitch, 0, stitch + 14, 0, thread, 3);
                },
                turn
            );
        }

        for (var point = 0; point < 8; point++)
            canvas.Placed(Whole.MidX, Whole.MidY, point % 2 == 0 ? 2.5f : 1.5f, () => CompassPoint(canvas), point * 45);
        canvas.Placed(Whole.MidX, Whole.MidY, 1, () => canvas.Outline(Painting.Around(0, 0, 200), 8, thread, 2), 45);
        canvas.Outline(Whole.Inset(18), 30, thread, 3);
    }

    public const int SideWidth = 400;
    public const int SideHeight = 1650;

    /// <summary>
    /// The ground beside the mat, drawn for its left side and mirrored for the right: a brass rail along the mat's edge, and ferns
    /// that reach in from the outer edge under a few fireflies.
    /// </summary>
    public static void PlaymatSide(SKCanvas canvas)
    {
        canvas.Glow(SideWidth, SideHeight / 2f, 900, Hues.Ground.Mix(Hues.Teal, 0.3f).WithAlpha(150));
        var random = new Random(21);
        for (var frond = 0; frond < 9; frond++)
        {
            var y = 60f + frond * (SideHeight - 120f) / 8f + random.Next(-40, 40);
            var length = 260f + random.Next(140);
            var shade = Hues.Ground.Mix(Hues.Teal, 0.25f + random.NextSingle() * 0.25f).WithAlpha((byte)(120 + random.Next(80)));
            canvas.Fern(-20, y, length, 70 + random.Next(-25, 25), random.Next(-50, 50), shade);
        }
        canvas.Fireflies(SKRect.Create(40, 80, SideWidth - 120, SideHeight - 160), 14, seed: 6);
        canvas.Line(SideWidth - 14, 30, SideWidth - 14, SideHeight - 30, Hues.Brass.Darker(0.35f), 10);
        canvas.Line(SideWidth - 14, 30, SideWidth - 14, SideHeight - 30, Hues.Brass.WithAlpha(140), 3);
        foreach (var y in (ReadOnlySpan<float>)[30f, SideHeight / 2f, SideHeight - 30f])
            canvas.Disc(SideWidth - 14, y, 13, Hues.Brass);
    }

    private static void CompassPoint(SKCanvas canvas)
    {
        canvas.Shape("M0 0L-14-14 0-100Z", Hues.Brass.WithAlpha(34));
        canvas.Shape("M0 0L14-14 0-100Z", Hues.Brass.WithAlpha(14));
    }

    private static void Undergrowth(SKCanvas canvas, int seed, float length, SKColor color)
    {
        var random = new Random(seed);
        for (var x = -40f; x < Width + 80; x += 90 + random.Next(90))
        {
            var offCentre = (x - Whole.MidX) / Whole.MidX;
            canvas.Fern(
                x,
                Height + 30,
                length * (0.3f + 0.8f * offCentre * offCentre + random.NextSingle() * 0.2f),
                random.Next(-24, 24) - offCentre * 10,
                random.Next(-60, 60),
                color
            );
        }
    }
}
