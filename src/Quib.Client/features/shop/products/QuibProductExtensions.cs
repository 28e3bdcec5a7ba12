/*
 * Answers product questions about an archetype by fetching its ProductComponent through product(),
 * which passes null on, so callers need no null check for the simple tests. The equipped tests
 * also consult the player's decks through DeckModel. The sort methods are comparisons for a list
 * sort, and each descending one calls its ascending partner with the arguments swapped.
 * SanitizedImage starts from an id instead and looks the archetype up itself.
 */
using System.Text.RegularExpressions;

namespace jux.shop;

/// <summary>Asks an archetype what it is as a product. One that is missing or no product answers no to everything.</summary>
public static partial class QuibProductExtensions
{
    /// <summary>
    /// Null, not a default type, when there is no product; the type tests below rely on this, as
    /// null equals none of the types.
    /// </summary>
    public static ProductTypes? ProductType(this ArchetypeComponent? arch) => arch.product()?.ProductType;

    public static long AvailableOnDate(this ArchetypeComponent? arch) => arch.product()?.AvailableOnDate ?? 0;

    public static bool IsAvatarItem(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.AvatarItems;

    public static bool IsBoosterPack(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.Packs;

    public static bool IsPackOrPCD(this ArchetypeComponent? arch) => arch.product()?.IsPackOrPCD ?? false;

    /// <summary>
    /// Narrower than IsPackOrPCD, which also accepts packs and products that merely link to a deck.
    /// </summary>
    public static bool IsPCD(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.Decks;

    public static bool IsDeckBox(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.DeckBox;

    public static bool IsCoin(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.Coins;

    public static bool IsSleeve(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.Sleeve;

    public static bool IsCurrency(this ArchetypeComponent? arch) => arch.ProductType() == ProductTypes.Currency;

    public static bool IsGameplayItem(this ArchetypeComponent? arch) => arch.product()?.IsGameplayItem ?? false;

    /// <summary>Whether one of the player's own decks uses this box, sleeve or coin.</summary>
    public static bool IsEquippedGameplayItem(this ArchetypeComponent? arch) =>
        arch.product() is { IsGameplayItem: true, ArchetypeID: var id }
        && DeckModel.Decks.Any(deck => deck.IsCustomDeck() && (deck.DeckBox() == id || deck.Sleeve() == id || deck.Coin() == id));

    /// <summary>Whether the default avatar wears this item, in its form for either gender.</summary>
    public static bool IsEquippedAvatarItem(this ArchetypeComponent? arch) =>
        arch?.Attributes.Peek(GameAttributes.AvatarGroup) is { } group
        && DeckModel
            .GetDeckModel()
            ?.DefaultAvatarDeck?.KnownCards()
            .LastOrDefault(item => item.Attributes.Peek(GameAttributes.AvatarGroup) == group)
            is { } worn
        && worn.Attributes.Peek(GameAttributes.GenderMatchGroup) == arch.Attributes.Peek(GameAttributes.GenderMatchGroup);

    public static int SetNumber(this ArchetypeComponent? arch) => arch?.TryGetOne<CardSetData>()?.SetNumber ?? 0;

    /// <summary>The image name in lower case; a bundle's or deck's without its set code.</summary>
    public static string? SanitizedImage(ArchetypeID id)
    {
        var arch = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(id);
        if (arch?.TryGetOne<ImageLookup>()?.ImageName is not { } image)
            return null;

        // Takes the first set code, in lower case, that the image name contains and removes each
        // occurrence of it: with a code "AB1", "ab1_box" becomes "_box". The length test matters
        // because an empty code would be found in any name, and Replace throws on an empty search
        // string.
        if (
            arch.product() is { IsBundle: true } or { IsDeck: true }
            && CardConstants.SetInfo.SetsByCode.Keys.Select(code => code.ToLowerInvariant()).FirstOrDefault(image.Contains)
                is { Length: > 0 } set
        )
            image = image.Replace(set, "", StringComparison.Ordinal);
        return image.ToLowerInvariant();
    }

    public static int SortNewestFirst(ArchetypeComponent a, ArchetypeComponent b) => SortOldestFirst(b, a);

    /// <summary>
    /// An archetype without a product or a date counts as 0, so it comes before those with a
    /// positive date here and after them in SortNewestFirst.
    /// </summary>
    public static int SortOldestFirst(ArchetypeComponent a, ArchetypeComponent b) => a.AvailableOnDate().CompareTo(b.AvailableOnDate());

    /// <summary>
    /// Compares by the rules of the player's current culture, so the order can differ between
    /// languages.
    /// </summary>
    public static int SortAlphabeticalAZ(ArchetypeComponent a, ArchetypeComponent b) =>
        StringComparer.CurrentCulture.Compare(cleanName(a), cleanName(b));

    public static int SortAlphabeticalZA(ArchetypeComponent a, ArchetypeComponent b) => SortAlphabeticalAZ(b, a);

    private static ProductComponent? product(this ArchetypeComponent? arch) => arch?.TryGetOne<ProductComponent>();

    /// <summary>
    /// Dashes turn into spaces so that the words on either side stay apart; the other matches
    /// vanish. For example, "&lt;i&gt;Fire&lt;/i&gt; &amp; Ice-Age" is compared as "Fire Ice Age".
    /// </summary>
    private static string cleanName(ArchetypeComponent arch) =>
        noise().Replace(arch.GetOne<NameData>().Name ?? "", match => match.Value is "-" or "—" ? " " : "");

    /// <summary>
    /// The ampersand is matched together with the space after it, so that dropping it leaves one
    /// space between the words, not two. An ampersand with no space after it stays in the name.
    /// </summary>
    [GeneratedRegex("<i>|</i>|-|—|& ")]
    private static partial Regex noise();
}
