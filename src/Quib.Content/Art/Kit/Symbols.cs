/*
 * Draws small signs from SVG outlines centred on the origin. Each method picks an outline, lets
 * Placed scale it by the wanted radius over Extent, and fills it with Shape. Discs and rings
 * behind a sign are drawn directly in the caller's units, from back to front, so the order of
 * calls decides what stays visible. The two Outline switches choose by type or set symbol and have
 * a fallback for values without an arm.
 */
namespace Quib.Content.Art.Kit;

/// <summary>The signs of energy types, sets and rarities. Their outlines lie within 50 units of the origin.</summary>
public static class Symbols
{
    /// <summary>
    /// The scale is radius over this: a radius of 25 halves the outline. An outline reaching
    /// further than this would spill over the radius its caller asked for.
    /// </summary>
    private const float Extent = 50;
    /// <summary>
    /// Shared by the league marks and the star set, so a change here shows in them all.
    /// </summary>
    private const string Star = "M0-46L12-16 44-14 19 7 27 39 0 21-27 39-19 7-44-14-12-16Z";
    /// <summary>
    /// Each arc ends at .1 and not at 0, because SVG drops an arc whose ends coincide. The even-odd
    /// fill of Shape turns the inner circle into the hole.
    /// </summary>
    private const string Ring = "M0-42A42 42 0 1 0 .1-42ZM0-24A24 24 0 1 0 .1-24Z";

    /// <summary>
    /// Serves both the Grass type and the Leaf set.
    /// </summary>
    private const string Frond =
        "M0-46Q13-32 0-16Q-13-32 0-46ZM3-2Q6-24 28-26Q26-4 3-2ZM-3-2Q-6-24-28-26Q-26-4-3-2ZM3 24Q10-2 40 0Q32 26 3 24Z"
        + "M-3 24Q-10-2-40 0Q-32 26-3 24ZM-3-16H3V44H-3Z";

    public static void Energy(SKCanvas canvas, VexlingTypes type, float x, float y, float radius)
    {
        var hue = Hues.Of(type);
        canvas.Disc(x, y, radius, hue.Darker(0.6f));
        // Slightly smaller than the dark disc beneath, which stays visible as a rim: at radius 10
        // the rim is 1 wide and the sign reaches out to 7.4.
        canvas.Disc(x, y, radius * 0.9f, hue.Lighter(0.16f), hue.Darker(0.22f));
        Sign(canvas, type, x, y, radius * 0.74f, Hues.Parchment.Lighter(0.6f));
    }

    /// <summary>The bare sign of an energy type.</summary>
    public static void Sign(SKCanvas canvas, VexlingTypes type, float x, float y, float radius, SKColor color) =>
        canvas.Placed(x, y, radius / Extent, () => canvas.Shape(Outline(type), color));

    public static void Set(SKCanvas canvas, SetSymbol symbol, float x, float y, float radius, SKColor color) =>
        canvas.Placed(x, y, radius / Extent, () => canvas.Shape(Outline(symbol), color));

    /// <summary>A spanner on a dark disc: the mark of an attached tool whose own picture is not at hand.</summary>
    public static void Tool(SKCanvas canvas, float x, float y, float radius)
    {
        const string Spanner = "M-30-44A18 18 0 0 0-44-22L-36-30-26-26-22-16-30-8A18 18 0 0 0-8-22L34 20A8 8 0 0 1 20 34L-22-8Z";
        canvas.Disc(x, y, radius, Hues.Night.Lighter(0.12f), Hues.Night);
        canvas.Placed(x, y, radius * 0.8f / Extent, () => canvas.Shape(Spanner, Hues.Brass.Lighter(0.3f), Hues.Brass));
    }

    /// <summary>A parchment plus on nothing: the pip of the attached groups that do not fit, drawn over the pip's own dark disc.</summary>
    public static void Plus(SKCanvas canvas, float x, float y, float radius)
    {
        const string Cross = "M-11-42H11V-11H42V11H11V42H-11V11H-42V-11H-11Z";
        canvas.Placed(x, y, radius * 0.7f / Extent, () => canvas.Shape(Cross, Hues.Parchment));
    }

    /// <summary>A brass star in a ringed disc: the mark of a card given out in the leagues.</summary>
    public static void League(SKCanvas canvas, float x, float y, float radius)
    {
        canvas.Disc(x, y, radius, Hues.Night.Lighter(0.18f), Hues.Night);
        // The stroke runs from 0.87 to 0.97 of the radius, so a thin dark rim remains outside it.
        canvas.Ring(x, y, radius * 0.92f, Hues.Brass, radius * 0.1f);
        canvas.Placed(x, y, radius * 0.66f / Extent, () => canvas.Shape(Star, Hues.Brass.Lighter(0.35f), Hues.Brass));
    }

    /// <summary>
    /// A league's emblem: a medal of its metal with a star, ringed in brass; the city's medal wears a laurel of three stars.
    /// </summary>
    public static void TrainerLeague(SKCanvas canvas, float x, float y, float radius, SKColor metal, int stars)
    {
        canvas.Disc(x, y, radius, Hues.Night.Lighter(0.1f), Hues.Night);
        canvas.Disc(x, y, radius * 0.86f, metal.Lighter(0.3f), metal.Darker(0.35f));
        // Centred on the edge of the metal disc, so the brass covers the place where metal meets
        // dark.
        canvas.Ring(x, y, radius * 0.86f, Hues.Brass, radius * 0.07f);
        // A lone star stands in the centre at twice the size of those in a row.
        if (stars == 1)
        {
            canvas.Placed(x, y, radius * 0.6f / Extent, () => canvas.Shape(Star, metal.Lighter(0.7f), metal.Darker(0.2f)));
            return;
        }
        // Three stars stand at -0.5, 0 and 0.5 of the radius from the centre. The middle one is
        // raised by 0.12 and the others lowered by 0.08, which makes the arch.
        for (var star = 0; star < stars; star++)
            canvas.Placed(
                x + (star - (stars - 1) / 2f) * radius * 0.5f,
                y + (star == 1 ? -radius * 0.12f : radius * 0.08f),
                radius * 0.3f / Extent,
                () => canvas.Shape(Star, metal.Lighter(0.7f), metal.Darker(0.2f))
            );
    }

    /// <summary>One to three seeds for the plain rarities, and a sun for all above them.</summary>
    public static void Rarity(SKCanvas canvas, Rarities rarity, float x, float y, float radius, SKColor color)
    {
        const string Seed = "M0-46Q34 0 0 46Q-34 0 0-46Z";
        const int Rays = 8;
        // Relies on the order of the enum: any value above Rare gets the sun.
        if (rarity > Rarities.Rare)
        {
            canvas.Disc(x, y, radius * 0.42f, color);
            // Eight wedges, 45 degrees apart, start 28 units out while the disc ends at 21, so a
            // gap separates them.
            for (var ray = 0; ray < Rays; ray++)
                canvas.Placed(x, y, radius / Extent, () => canvas.Shape("M-9-28L0-50 9-28Z", color), ray * 360f / Rays);
            return;
        }

        // The enum's number gives the count, so the plain rarities must be numbered from 0 without
        // gaps.
        var seeds = (int)rarity + 1;
        // The row is centred on x: two seeds stand at -0.34 and 0.34 of the radius, three at
        // -0.68, 0 and 0.68. A seed is about 0.58 wide, so neighbours do not touch and three still
        // fit within the diameter.
        for (var seed = 0; seed < seeds; seed++)
            canvas.Placed(x + (seed - (seeds - 1) / 2f) * radius * 0.68f, y, radius * 0.85f / Extent, () => canvas.Shape(Seed, color));
    }

    /// <summary>
    /// A symbol without an arm is drawn as the ring instead of failing.
    /// </summary>
    private static string Outline(SetSymbol symbol) =>
        symbol switch
        {
            SetSymbol.Lantern => "M-7-48H7V-38L26-24H-26L-7-38ZM-24-19H24L19 32H-19ZM0-10Q-20 16 0 23Q20 16 0-10ZM-26 37H26V46H-26Z",
            SetSymbol.Shell => "M-12 40L-46-4Q-42-26-24-28L-4 30-17-33Q0-50 17-33L4 30 24-28Q42-26 46-4L12 40Z",
            SetSymbol.Peak => "M-46 38L-16-18-4 0 14-44 46 38ZM14-20L4 6 14 0 24 6Z",
            SetSymbol.Star => Star,
            SetSymbol.Leaf => Frond,
            SetSymbol.Ember =>
                "M2-46Q30-18 26 10Q22 40 0 44Q-22 40-26 12Q-28-10-10-26Q-12-4 0 2Q12-14 2-46ZM0 14Q-12 24-8 34Q0 40 8 34Q12 24 0 14Z",
            _ => Ring,
        };

    /// <summary>
    /// Colorless has no arm and takes the last outline, as does any other type not listed. Inner
    /// contours become holes through the even-odd fill, so their place matters but not their
    /// direction.
    /// </summary>
    private static string Outline(VexlingTypes type) =>
        type switch
        {
            VexlingTypes.Grass => Frond,
            VexlingTypes.Fire => "M0-48Q26-22 22-4Q20 14 0 16Q-22 14-22-4Q-22-14-14-22Q-12-12-6-12Q2-26 0-48ZM-42 14L-34 8Q0 36 34 8L42 14"
                + "Q30 44 0 44Q-30 44-42 14Z",
            VexlingTypes.Water => "M-42-14Q-22-44 0-26T42-30V-14Q22 8 0-10T-42 2ZM-42 18Q-22-12 0 6T42 2V18Q22 40 0 22T-42 34Z",
            VexlingTypes.Lightning => "M0-50Q6-6 50 0Q6 6 0 50Q-6 6-50 0Q-6-6 0-50ZM18-18L22-32 34-34 32-22ZM-18 18L-22 32-34 34-32 22Z",
            VexlingTypes.Psychic => "M-44 14A17 17 0 0 1-32-14A24 24 0 0 1 12-24A17 17 0 0 1 34-12A14 14 0 0 1 40 14Z"
                + "M-6 20A8 8 0 1 0-5.9 20ZM-24 34A5 5 0 1 0-23.9 34Z",
            VexlingTypes.Fighting => "M-40 38L-36 16 34 14 40 38ZM-28 10L-24-12 26-14 28 8ZM-15-18L-10-42 12-40 16-20Z",
            VexlingTypes.Darkness => "M-34 8A34 34 0 0 1 34 8ZM-44 14H44V22H-44ZM-28 28H28V35H-28ZM-12 41H12V46H-12Z",
            VexlingTypes.Metal => "M-46-26H42V-10Q16-8 16 8Q16 20 30 24V34H-26V24Q-10 20-10 8Q-10-4-22-6Q-40-10-46-26Z",
            VexlingTypes.Fairy =>
                "M-11-15A19 19 0 1 1 11-15A19 19 0 1 1 18 6A19 19 0 1 1 0 19A19 19 0 1 1-18 6A19 19 0 1 1-11-15ZM0-9A9 9 0 1 0 .1-9Z",
            VexlingTypes.Dragon => "M42 6A42 42 0 1 1 20-38L30-20A31 31 0 0 0-26 0A24 24 0 0 0 16 12A13 13 0 0 0-6 0A20 20 0 0 1 42 6Z",
            _ => "M0 0Q14 0 24 20Q30 40 10 36Q0 33-10 36Q-30 40-24 20Q-14 0 0 0ZM-14-40A10 15 0 1 0-13.9-40Z"
                + "M14-40A10 15 0 1 0 14.1-40ZM-35-16A9 13 0 1 0-34.9-16ZM35-16A9 13 0 1 0 35.1-16Z",
        };
}
