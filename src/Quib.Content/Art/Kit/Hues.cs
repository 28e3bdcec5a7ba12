/*
 * Holds the palette as opaque colours and derives shades from it. Of gives an energy type its
 * colour, and Teal for null or a type without an arm. Darker and Lighter are both Mix, towards
 * Night and towards white, so a share of 0 keeps the colour and 1 reaches the target.
 */
namespace Quib.Content.Art.Kit;

/// <summary>The game's colours and those of the energy types.</summary>
public static class Hues
{
    public static readonly SKColor Night = new(0xFF0E1B22);
    public static readonly SKColor Ground = new(0xFF16323A);
    public static readonly SKColor Teal = new(0xFF2B6470);
    public static readonly SKColor Parchment = new(0xFFF4E9CF);
    public static readonly SKColor Ink = new(0xFF2A2420);
    public static readonly SKColor Brass = new(0xFFE5B454);
    public static readonly SKColor Flame = new(0xFFFFD66B);

    public static SKColor Of(VexlingTypes? type) =>
        new(
            type switch
            {
                VexlingTypes.Grass => 0xFF4E9A4B,
                VexlingTypes.Fire => 0xFFD9572F,
                VexlingTypes.Water => 0xFF2F86C4,
                VexlingTypes.Lightning => 0xFFD9A514,
                VexlingTypes.Psychic => 0xFF8459C2,
                VexlingTypes.Fighting => 0xFFA8683A,
                VexlingTypes.Darkness => 0xFF3C3D66,
                VexlingTypes.Metal => 0xFF6C8494,
                VexlingTypes.Fairy => 0xFFD9679E,
                VexlingTypes.Dragon => 0xFF1F9484,
                VexlingTypes.Colorless => 0xFFA39478,
                _ => (uint)Teal,
            }
        );

    /// <summary>
    /// The share should lie between 0 and 1, since the casts to byte do not clamp. They cut
    /// fractions off: red 14 mixed with 22 at 0.4 is 17.2 and becomes 17. Alpha stays that of the
    /// first colour, so shades of a translucent colour stay translucent.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float share) =>
        new(
            (byte)float.Lerp(from.Red, to.Red, share),
            (byte)float.Lerp(from.Green, to.Green, share),
            (byte)float.Lerp(from.Blue, to.Blue, share),
            from.Alpha
        );

    public static SKColor Darker(this SKColor color, float share) => color.Mix(Night, share);

    public static SKColor Lighter(this SKColor color, float share) => color.Mix(SKColors.White, share);
}
