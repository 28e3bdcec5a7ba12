/*
 * Holds the shared colours as constants in red, green, blue order, and maps energy types to
 * colours through a switch. The text looks and stock styles draw on these fields; a variant is
 * made with WithAlpha, which leaves the shared colour as it is. TypeColor matches single types
 * only, so a combination of types or an unlisted value gets the fallback colour.
 */
namespace jux.theme;

/// <summary>The game's colours, by role.</summary>
public static class Palette
{
    /// <summary>
    /// Each pair of hex digits is one channel: 0x0E1B22 is red 14, green 27, blue 34.
    /// </summary>
    public static readonly Color Night = Color.FromRgb(0x0E1B22);
    public static readonly Color Ground = Color.FromRgb(0x16323A);
    public static readonly Color Panel = Color.FromRgb(0x1C3941);
    public static readonly Color Edge = Color.FromRgb(0x33606A);
    /// <summary>
    /// The colour of the title, heading, body and strong looks, so a change here reaches all four.
    /// </summary>
    public static readonly Color Text = Color.FromRgb(0xF3EDDC);
    /// <summary>
    /// Colours the muted and caption looks.
    /// </summary>
    public static readonly Color MutedText = Color.FromRgb(0x9DB4B3);
    public static readonly Color Parchment = Color.FromRgb(0xF4E9CF);

    /// <summary>For text on parchment and on brass.</summary>
    public static readonly Color Ink = Color.FromRgb(0x2A2420);
    /// <summary>
    /// Text on it takes Ink, not Text.
    /// </summary>
    public static readonly Color Brass = Color.FromRgb(0xE5B454);
    public static readonly Color Selectable = Color.FromRgb(0x6FE3C1);
    /// <summary>
    /// Also tints the glow of the Lit style, which sets its alpha to 0 to begin with.
    /// </summary>
    public static readonly Color Chosen = Color.FromRgb(0xFFD66B);
    public static readonly Color Success = Color.FromRgb(0x6CC17A);
    public static readonly Color Danger = Color.FromRgb(0xE8705F);
    public static readonly Color OwnSide = Color.FromRgb(0x3F8FB5);
    public static readonly Color OpponentSide = Color.FromRgb(0xB5563F);
    public static readonly Color Shadow = Color.Black.WithAlpha(0.5f);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Color Scrim = Color.FromRgb(0x050C10).WithAlpha(0.72f);

    /// <summary>The colour of an energy type, as the card art paints it.</summary>
    public static Color TypeColor(VexlingTypes type) =>
        Color.FromRgb(
            type switch
            {
                VexlingTypes.Grass => 0x4E9A4Bu,
                VexlingTypes.Fire => 0xD9572Fu,
                VexlingTypes.Water => 0x2F86C4u,
                VexlingTypes.Lightning => 0xD9A514u,
                VexlingTypes.Psychic => 0x8459C2u,
                VexlingTypes.Fighting => 0xA8683Au,
                VexlingTypes.Darkness => 0x3C3D66u,
                VexlingTypes.Metal => 0x6C8494u,
                VexlingTypes.Fairy => 0xD9679Eu,
                VexlingTypes.Dragon => 0x1F9484u,
                VexlingTypes.Colorless => 0xA39478u,
                _ => 0x2B6470u,
            }
        );
}
