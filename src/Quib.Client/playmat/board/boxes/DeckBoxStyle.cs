/*
 * Settles which box a deck shows, once, in the constructor; the properties have no setters, so a
 * changed setup needs a new instance. The choices run in order of precedence and the first that
 * fits returns: the keeper box option, a deck image that the manifest holds, then the player's own
 * deck box as a picture name, two colours or an archetype's picture. DeckBoxType tells which of
 * the other properties count, since an image or colour that lost its turn may still be set.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace jux.playmat;

/// <summary>Which deck box a player's deck shows on the playmat, and in which colours or pictures.</summary>
public sealed class DeckBoxStyle
{
    /// <summary>
    /// Separators and other text are skipped, so "0.5, 0.25, 1" and "(0.5 0.25 1)" both give three
    /// matches.
    /// </summary>
    private static readonly Regex Number = new(@"-?\d+(\.\d+)?", RegexOptions.Compiled | RegexOptions.CultureInvariant);
    private static readonly ArchetypeStringAccessor topColor = new(GameAttributes.DeckBoxPrimaryColor);
    private static readonly ArchetypeStringAccessor bottomColor = new(GameAttributes.DeckBoxSecondaryColor);

    public DeckBoxStyle(PlayerGameExtras extras, MatchSetupModel match)
    {
        (DeckImage, SecondaryDeckImage) = (extras.DeckImage, extras.SecondaryDeckImage);
        // This holds when the player has no deck box either: a named image stays Bundle even if
        // the manifest lacks it.
        DeckBoxType = string.IsNullOrEmpty(DeckImage) ? DeckBoxType.TwoTone : DeckBoxType.Bundle;

        var keeper = string.Format(CultureInfo.InvariantCulture, GameOptionKeys.KeeperBoxPattern, extras.Account);
        if (match.MatchInfo?.GameOptions.GetValueOrDefault(keeper)?.ToLowerInvariant() == GameOptionKeys.KeeperBoxOn)
        {
            DeckBoxType = DeckBoxType.KeeperBox;
            return;
        }

        // Without a bundle manager this is false, so a deck box that the player has takes the
        // place of the deck image.
        var shipped =
            Finder
                .TryFind<AssetBundleManager>()
                ?.DoesAssetExistInManifest(AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, DeckImage)) == true;
        if (shipped || string.IsNullOrEmpty(extras.DeckBox))
            return;

        // A text that is no id is itself the picture's name.
        if (!Guid.TryParse(extras.DeckBox, out var box))
        {
            (DeckImage, DeckBoxType) = (extras.DeckBox, DeckBoxType.Bundle);
            return;
        }

        var (top, bottom) = (topColor.ValueFor(box), bottomColor.ValueFor(box));
        // Both colours must be present, or the box falls to its picture. A present but unreadable
        // text still counts and gives red on top or white below.
        if (!string.IsNullOrEmpty(top) && !string.IsNullOrEmpty(bottom))
        {
            (TopColor, BottomColor, DeckBoxType) = (getColorFromString(top, Red), getColorFromString(bottom, White), DeckBoxType.TwoTone);
            return;
        }
        // The image becomes null when any step of the lookup finds nothing, yet the type is still
        // Bundle.
        DeckImage = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(box)?.Composition?.TryGetOne<ImageLookup>()?.ImageName;
        DeckBoxType = DeckBoxType.Bundle;
    }

    public static Color Red => new(1f, 0f, 0f, 1f);

    public static Color White => new(1f, 1f, 1f, 1f);

    public Color TopColor { get; } = Red;

    public Color BottomColor { get; } = White;

    public string? DeckImage { get; }

    public string? SecondaryDeckImage { get; }

    public DeckBoxType DeckBoxType { get; }

    /// <summary>Three numbers, red, green and blue, each read in the invariant culture; anything else gives the default.</summary>
    public static Color getColorFromString(string? text, Color fallback)
    {
        var numbers = Number.Matches(text ?? "");
        // A fourth number, such as an alpha, gives the fallback. The values are not scaled: 1 is
        // full strength, as in Red.
        return numbers.Count == 3 ? new Color(parse(numbers[0]), parse(numbers[1]), parse(numbers[2]), 1f) : fallback;

        static float parse(Match number) => float.Parse(number.Value, NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
