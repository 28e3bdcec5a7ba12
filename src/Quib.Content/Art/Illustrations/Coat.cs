/*
 * Chooses a creature's colours and habitat from its energy type. Both public lookups go through
 * one table, which ignores case and falls back to the colourless entry for an unknown type.
 * Picking a coat takes one of the type's colour triples at random and varies the hue of the main
 * colour slightly.
 */
using SkiaSharp;

namespace Quib.Content.Art.Illustrations;

/// <summary>A creature's colours.</summary>
internal readonly record struct Coat(SKColor Main, SKColor Belly, SKColor Accent)
{
    /// <summary>
    /// The widest hue shift, in degrees, in either direction.
    /// </summary>
    private const float HueSpread = 10f;

    /// <summary>For each energy type: its usual habitat, then four coats of main, belly and accent colour.</summary>
    private static readonly Dictionary<string, (Habitat Home, uint[] Coats)> ByType = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Grass"] = (
            Habitat.Forest,
            [0x7CC05A, 0xF2F0B8, 0xF08AA0, 0x3F9C72, 0xD8F0B0, 0xFFC94D, 0xB9CF58, 0xFFF4CC, 0x3F9460, 0xB08A5C, 0xF3E2B8, 0x74C455]
        ),
        ["Fire"] = (
            Habitat.Volcano,
            [0xF0743C, 0xFFE3AE, 0xFFC83D, 0xCF4040, 0xFFD0A0, 0xFF9F38, 0x54404C, 0xF4B378, 0xFF6A35, 0xF8DDB0, 0xFFF8E6, 0xEE5533]
        ),
        ["Water"] = (
            Habitat.Shore,
            [0x4FA6E0, 0xE2F6FA, 0xFF9A7A, 0x3868B8, 0xBFE6F7, 0x6FE8DC, 0x62CFC8, 0xF0FBE8, 0x3572C4, 0xCFE8F8, 0xFFFFFF, 0x55A4EC]
        ),
        ["Lightning"] = (
            Habitat.Storm,
            [0xE8B93C, 0xFFF6CE, 0x4A6FD8, 0x46549A, 0xDDE4FA, 0xFFDD45, 0xEDEFF4, 0xFFF9D8, 0xFFC828, 0x4FB4C0, 0xF2F6D0, 0xFFE454]
        ),
        ["Psychic"] = (
            Habitat.Dusk,
            [0xA070D6, 0xF1DFFA, 0xFFCE63, 0x6552B0, 0xD8CBF7, 0xFF86C4, 0xE2C6F0, 0xFFF6FB, 0x7C56CC, 0xC45FA6, 0xFFE0EE, 0x6FE3D8]
        ),
        ["Fighting"] = (
            Habitat.Desert,
            [0xC47C48, 0xF7DFB4, 0xC9403C, 0x93705C, 0xE8D2B0, 0xF0A53E, 0xDDB06C, 0xFFF0CE, 0x3E9C9C, 0xA9503C, 0xF2CCA4, 0xF4D890]
        ),
        ["Darkness"] = (
            Habitat.Cave,
            [0x474468, 0xAAA4CC, 0xF0546C, 0x345462, 0x9CC4C4, 0x8CF0B4, 0x5E4270, 0xC8AAD4, 0xFFB840, 0x4C5060, 0xDCDCE4, 0xAA80FF]
        ),
        ["Metal"] = (
            Habitat.Ruins,
            [0xA4B2C2, 0xEEF2F6, 0xF09A3C, 0x687C94, 0xCCD8E4, 0x62DCE8, 0xC8925C, 0xF6E2BE, 0x4FBCA4, 0xD4D8DC, 0xF8F8F4, 0xD85050]
        ),
        ["Fairy"] = (
            Habitat.Meadow,
            [0xF6A2C4, 0xFFF4F4, 0x7ADCCB, 0xFCEAEE, 0xFFFFFF, 0xF274A8, 0xB8B4F4, 0xFAF2FF, 0xFFA8CC, 0xFFC4A8, 0xFFF6EA, 0xC088EC]
        ),
        ["Dragon"] = (
            Habitat.Ruins,
            [0x3C9488, 0xF6E2A0, 0xF0B03C, 0xB8963C, 0xFAF0C4, 0x3C80A8, 0x5860B4, 0xF2DCB4, 0xF0644C, 0xA8405C, 0xF8DCB0, 0x58CCB0]
        ),
        ["Colorless"] = (
            Habitat.Meadow,
            [0xDCC4A0, 0xFFF8EA, 0xD8704C, 0xA88468, 0xF8EAD2, 0x64A8C8, 0xF2EEE4, 0xFFFFFF, 0xE8A04C, 0x9CA0AC, 0xF6F2EA, 0xE88C94]
        ),
    };

    public static Habitat HomeOf(string energyType) => Of(energyType).Home;

    public static Coat Pick(string energyType, Random random)
    {
        var coats = Of(energyType).Coats;
        // Rounds the choice to the start of a triple: twelve colours give 0, 3, 6 or 9.
        var first = random.Next(coats.Length / 3) * 3;
        Brush.Rgb(coats[first]).ToHsl(out var hue, out var saturation, out var lightness);
        // Adding 360 before the remainder keeps the hue from going negative: 4 shifted by -10
        // becomes 354. The belly and accent stay as listed. The index is drawn before the shift,
        // so swapping the two would change the coat a given seed yields.
        hue = (hue + 360f + (random.NextSingle() * 2 - 1) * HueSpread) % 360f;
        return new(SKColor.FromHsl(hue, saturation, lightness), Brush.Rgb(coats[first + 1]), Brush.Rgb(coats[first + 2]));
    }

    /// <summary>
    /// The fallback is looked up on every call, even for a known type, so its entry has to remain.
    /// A null type still throws, as the dictionary accepts no null key.
    /// </summary>
    private static (Habitat Home, uint[] Coats) Of(string energyType) => ByType.GetValueOrDefault(energyType, ByType["Colorless"]);
}
