/*
 * Builds a back in layers from the outside in: a dark edge, a clipped field with glow, rays and
 * ferns, two brass outlines, and a medallion in the middle. Sleeve only unpacks its product for
 * Draw, and Draw leaves the centre picture to Medallion, which also serves alone as the heads of a
 * coin. Later layers cover earlier ones, so their order matters.
 */
using Quib.Content.Art.Kit;
using static Quib.Content.Art.Faces.CardLayout;

namespace Quib.Content.Art.Goods;

/// <summary>Paints card backs, sleeves and the stand-ins for faces that are still loading.</summary>
public static class CardBacks
{
    /// <summary>A sleeve's back, in the colours of its type, with its creature, its lantern or its type's sign.</summary>
    public static void Sleeve(SKCanvas canvas, Sleeve sleeve) => Draw(canvas, sleeve.Type, sleeve.Cover, sleeve.ShowsLantern);

    /// <summary>A back with a creature, else with the sign of a type unless it shows the lantern, else with the lantern.</summary>
    public static void Draw(SKCanvas canvas, VexlingTypes? type, CreatureCard? cover = null, bool lantern = false)
    {
        // The type colours the back even when the lantern takes the place of its sign.
        var hue = Hues.Of(type);
        canvas.Box(Whole, Corner, hue.Darker(0.8f));
        canvas.Clipped(
            Whole.Inset(22),
            WindowCorner,
            () =>
            {
                canvas.Box(Whole, 0, hue.Darker(0.55f));
                canvas.Glow(Whole.MidX, Whole.MidY, 520, hue.Lighter(0.15f));
                canvas.Rays(Whole.MidX, Whole.MidY, 520, Hues.Flame.WithAlpha(90), count: 24);
                // The same pair of ferns is painted upright and turned by half about the centre,
                // in coordinates relative to it, so the back looks alike either way up.
                foreach (var turn in (float[])[0, 180])
                {
                    canvas.Placed(
                        Whole.MidX,
                        Whole.MidY,
                        1,
                        () =>
                        {
                            canvas.Fern(-8, 380, 330, -66, 70, Hues.Brass.Mix(hue.Darker(0.4f), 0.35f));
                            canvas.Fern(8, 380, 330, 66, -70, Hues.Brass.Mix(hue.Darker(0.4f), 0.35f));
                        },
                        turn
                    );
                }
            }
        );
        canvas.Outline(Whole.Inset(22), WindowCorner, Hues.Brass, 5);
        canvas.Outline(Whole.Inset(34), WindowCorner - 6, Hues.Brass.WithAlpha(110), 2);
        // Dropping the type is what brings up the lantern. A cover still wins over both and gets a
        // wider medallion.
        Medallion(canvas, Whole.MidX, Whole.MidY, cover is null ? 170 : 205, lantern ? null : type, cover);
    }

    public static void Medallion(SKCanvas canvas, float x, float y, float radius, VexlingTypes? type, CreatureCard? cover)
    {
        const int Beads = 40;
        canvas.Disc(x, y, radius, Hues.Brass.Lighter(0.35f), Hues.Brass.Darker(0.35f));
        // The beads sit 9 degrees apart, in units of the radius: 0.935 is midway between the inner
        // disc's edge at 0.87 and the rim at 1, so they keep centred on the rim at any size.
        for (var bead = 0; bead < Beads; bead++)
            canvas.Placed(x, y, radius, () => canvas.Disc(0, 0.935f, 0.02f, Hues.Brass.Darker(0.5f)), bead * 360f / Beads);

        var inner = radius * 0.87f;
        canvas.Disc(x, y, inner, Hues.Ground, Hues.Night);
        // The corner radius equals the inner disc's, which keeps the picture inside the round
        // field and off the beaded rim.
        canvas.Clipped(
            Painting.Around(x, y, inner),
            inner,
            () =>
            {
                if (cover is not null)
                {
                    canvas.Home(Painting.Around(x, y, inner), cover);
                    // Smaller than the home behind it, so that the creature's surroundings show
                    // around the portrait.
                    canvas.Portrait(Painting.Around(x, y, inner * 0.78f), cover);
                }
                else if (type is not null)
                    Symbols.Energy(canvas, type.Value, x, y, inner);
                else
                    canvas.Lantern(x, y, inner * 1.55f);
            }
        );
    }
}
