using System.Diagnostics.CodeAnalysis;
using FreeTypePlugin;
using A = jux.cards.attributes.GameAttributes;

namespace jux.decks;

/// <summary>The questions that screens ask of a deck: its kind, name, box, colours and cards.</summary>
public static class QuibDeckExtensions
{
    public const string FavoriteTag = "Favorite";

    /// <summary>The other name of the modified format in format lists and bans.</summary>
    public const string StandardFormat = "Standard";

    public const string BasicDeckMarker = DeckWire.BasicDeckMarker;
    private const int BasicDeckUnlocks = DeckWire.BasicDeckUnlocks;
    private const int FullDeckUnlocks = DeckWire.FullDeckUnlocks;
    private const int GuidLength = 36;

    /// <summary>The plain two-colour boxes, which are listed only for those who own them.</summary>
    public static IReadOnlySet<string> TwoColorDeckBoxes { get; } =
        (
            "white whitedarkblue redwhite lightbluewhite greenwhite yellowwhite orangewhite greywhite whitegrey purplewhite reddarkblue "
            + "lightbluedarkblue greendarkblue yellowdarkblue orangedarkblue greydarkblue purpledarkblue redlightblue redgreen redyellow "
            + "redorange redgrey redpurple lightbluegreen lightblueyellow lightblueorange lightbluegrey lightbluepurple greenyellow "
            + "greenorange greengrey greenpurple yelloworange yellowgrey orangegrey purpleorange purplegrey darkbluewhite"
        )
            .Split(' ')
            .Select(colours => colours + "deckbox")
            .ToHashSet();

    /// <summary>
    /// The new name of each deck box that was renamed, by its old name, so that a deck saved under the old name still finds its box. No
    /// box of ours has been renamed yet.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> oldDeckLookup = new Dictionary<string, string>();

    private static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();
    private static FormatLegalityProvider formatProvider => Finder.FindOrThrow<FormatLegalityProvider>();

    /// <summary>Reads an attribute without adding it to the deck, which would then be saved with it.</summary>
    public static T? Peek<T>(this DeckRecord? deck, AttributeDefinition<T> definition) =>
        deck is null ? default : deck.Attributes.AsReadOnly.Peek(definition);

    public static bool IsThemeDeck([NotNullWhen(true)] this DeckRecord? deck) => deck.Peek(A.IsThemeDeck) == true;

    public static bool IsTCDeck([NotNullWhen(true)] this DeckRecord? deck) => deck.Peek(A.IsTrainerChallengeDeck) == true;

    public static bool IsAvatarModel(this DeckRecord? deck) => deck.Peek(A.IsAvatarDeck) == true;

    public static bool IsDefaultAvatar(this DeckRecord? deck) => deck.IsAvatarModel() && deck.Peek(A.IsDefaultAvatar) == true;

    public static bool IsCustomDeck(this DeckRecord? deck) => !deck.IsTCDeck() && !deck.IsThemeDeck() && !deck.IsAvatarModel();

    public static bool IsFavorite(this DeckRecord? deck) => deck.Peek(A.DeckTags)?.Contains(FavoriteTag) ?? false;

    public static bool IsStandardDeck(this DeckRecord? deck) =>
        deck.lists(StandardFormat) || deck.lists(nameof(DeckDefinitions.FormatName.Modified));

    public static bool IsExpandedDeck(this DeckRecord? deck) => deck.lists(nameof(DeckDefinitions.FormatName.Expanded));

    public static ArchetypeID? Coin(this DeckRecord? deck) => deck.Peek(A.Coin);

    public static ArchetypeID? Sleeve(this DeckRecord? deck) => deck.Peek(A.Sleeve);

    public static ArchetypeID? DeckBox(this DeckRecord? deck) => deck.Peek(A.DeckBox);

    public static string DeckName(this DeckRecord? deck) =>
        (deck.Peek(A.HasFixedName) == true || deck.IsTCDeck() || deck.IsThemeDeck())
        && deck.Peek(A.DeckName)?.DisplayText is { Length: > 0 } localized
            ? localized.Replace(".TC", ".", StringComparison.Ordinal)
            : deck?.Name ?? "";

    /// <summary>
    /// The deck's name as the game draws it: without what none of its fonts can draw, which a name saved before the name field left
    /// that out may hold, and the default name where nothing else is left. The name that the server stores stays as it is.
    /// </summary>
    public static string ShownName(this DeckRecord? deck)
    {
        var name = deck.DeckName();
        var shown = FreeTypePluginInterop.Drawable(name);
        return shown.Length > 0 || name.Length == 0 ? shown : L.LT(QuibDeckBuilderDeckDataSource.DefaultDeckName) ?? "";
    }

    public static int MaxUnlocks(this DeckRecord? deck) =>
        deck is null ? 0
        : deck.IsBasicDeck() ? BasicDeckUnlocks
        : FullDeckUnlocks;

    /// <summary>A basic trainer-challenge deck, which wins fewer further cards: its stored name carries the marker.</summary>
    public static bool IsBasicDeck(this DeckRecord? deck) => deck?.Name?.Contains(BasicDeckMarker, StringComparison.Ordinal) == true;

    /// <summary>How many of a trainer-challenge deck's further cards have been won.</summary>
    public static int Unlocks(this DeckRecord? deck) =>
        Math.Clamp(deck.Peek(A.Int201360) - 1 ?? PlayScreenModel.Find()?.ResultsOf(deck)?.Wins ?? 0, 0, deck.MaxUnlocks());

    /// <summary>The box name that a deck's stored box name stands for now: the renamed one, or the name as it stands.</summary>
    public static string CurrentBoxName(string boxName, IReadOnlyDictionary<string, string> renamed) =>
        renamed.TryGetValue(boxName, out var current) ? current : boxName;

    public static string DeckImage(this DeckRecord deck) => DeckImage(deck.Attributes.AsReadOnly);

    /// <summary>The asset request for the box of a deck or of a product.</summary>
    public static string DeckImage(ReadOnlyAttributes? attributes)
    {
        DeckImageAndBundle(attributes, out var imagePath);
        return imagePath;
    }

    public static void GetDeckImageAndBundle(ReadOnlyAttributes? attributes, out string imagePath) =>
        DeckImageAndBundle(attributes, out imagePath);

    /// <summary>The asset request for the box of a deck or of a product, from its own box, its image or its theme's box.</summary>
    public static void DeckImageAndBundle(ReadOnlyAttributes? attributes, out string imagePath) => imagePath = boxOf(attributes);

    private static string boxOf(ReadOnlyAttributes? attributes)
    {
        if (attributes is null)
            return boxRequest(BundleNames.DeckBoxes, null);
        if (attributes.Peek(A.DeckBox) is { } box)
            return boxRequest(BundleNames.DeckBoxes, ImageNameOf(box));

        var itemImage = attributes.Peek(A.ItemImage);
        if (itemImage is not null && attributes.Peek(A.ProductType) == ProductTypes.DeckBox)
            return boxRequest(BundleNames.DeckBoxes, itemImage);
        if (attributes.Peek(A.BoxImage) is not { } theme)
            return boxRequest(BundleNames.ThemeDeckBoxes, itemImage);

        var bundles = Finder.TryFind<AssetBundleManager>();
        string[] asCosmetic = [theme.Replace("PCD", "Deck", StringComparison.Ordinal), theme];
        return asCosmetic
                .Select(image => boxRequest(BundleNames.DeckBoxes, image))
                .FirstOrDefault(request => bundles?.DoesAssetExistInManifest(request) == true)
            ?? boxRequest(BundleNames.ThemeDeckBoxes, theme);
    }

    /// <summary>The asset request for a deck box or a deck product.</summary>
    public static void DeckImageAndBundle(Guid archetype, out string imagePath) =>
        imagePath = boxRequest(
            archUtil.GetArchetype(archetype).IsDeckBox() ? BundleNames.DeckBoxes : BundleNames.ThemeDeckBoxes,
            ImageNameOf(new(archetype))
        );

    /// <summary>The asset request for the box that an opponent's profile describes.</summary>
    public static string GetDeckImageAndBundleFromGameExtras(string? deckBox, string? deckImage, string? imageUrl) =>
        deckBox is null ? boxRequest(BundleNames.ThemeDeckBoxes, deckImage ?? imageUrl)
        : deckBox.Length == GuidLength && Guid.TryParse(deckBox, out var id) ? boxRequest(BundleNames.DeckBoxes, ImageNameOf(new(id)))
        : imageUrl.IsEmpty() ? boxRequest(BundleNames.ThemeDeckBoxes, deckBox)
        : boxRequest(BundleNames.DeckBoxes, imageUrl);

    public static string DeckSecondaryImage(this DeckRecord deck) => SecondaryDeckImage(deck.Attributes.AsReadOnly);

    public static string SecondaryDeckImage(ReadOnlyAttributes attributes) =>
        attributes.Peek(A.DeckBox) is { } box ? SecondaryDeckImage((Guid)box) : "";

    /// <summary>The asset request for the second half of a two-tone box; empty for any other.</summary>
    public static string SecondaryDeckImage(Guid deckBox) =>
        archUtil.GetArchetype(deckBox)?.Attributes.Peek(A.SecondaryDeckImage) is { Length: > 0 } image
            ? boxRequest(BundleNames.DeckBoxes, image)
            : "";

    /// <summary>Empty when the item is unknown or has no picture.</summary>
    public static string ImageNameOf(ArchetypeID? item) => archUtil.GetArchetype(item)?.TryGetOne<ImageLookup>()?.ImageName ?? "";

    /// <summary>The types of the deck's creatures, in the order of the enumeration.</summary>
    public static VexlingTypes[] DeckColors(this DeckRecord? deck) => [.. deck.creatureTypes().Distinct().Order()];

    /// <summary>The symbols of <see cref="DeckColors"/>; a negative limit means all.</summary>
    public static string DeckColorsAsString(this DeckRecord? deck, int maxColors) => symbols(deck.DeckColors(), maxColors);

    /// <summary>The symbols of the deck's types, the most frequent first.</summary>
    public static string DeckColorsVexlingEnergyType(this DeckRecord? deck, int maxColors) =>
        symbols(
            [.. deck.creatureTypes().GroupBy(type => type).OrderByDescending(copies => copies.Count()).Select(copies => copies.Key)],
            maxColors
        );

    public static List<string> GetDeckBoxColors(this DeckRecord? deck) =>
        [.. deck.DeckColors().DefaultIfEmpty(VexlingTypes.Colorless).Select(type => type.ToString())];

    /// <summary>One new stack for each known card, in the order of its first copy.</summary>
    public static List<CardStack> ToCardStacks(this DeckRecord deck)
    {
        var util = archUtil;
        return [.. deck.Cards.GroupBy(card => card).Select(copies => util.GetCardStack(copies.Key, copies.Count(), 0)).OfType<CardStack>()];
    }

    public static Dictionary<ArchetypeID, CardStack> DeckAsNonListCardStacks(this DeckRecord deck) =>
        deck.ToCardStacks().ToDictionary(stack => stack.ArchID);

    public static HashSet<ArchetypeID> ToCardIDs(this DeckRecord deck) => [.. deck.KnownCards().Select(card => card.ArchetypeID)];

    /// <summary>The definition of every copy, without those that the client does not know.</summary>
    public static IEnumerable<ArchetypeComponent> KnownCards(this DeckRecord deck) =>
        deck.Cards.Select(archUtil.GetArchetype).OfType<ArchetypeComponent>();

    public static DeckValidityFlags IsValidAll(this DeckRecord deck)
    {
        var readyMade = deck.IsTCDeck() || deck.IsThemeDeck();
        var cards = deck.KnownCards().ToList();
        var kinds = cards.Distinct().ToList();
        var hasSize = cards.Count == DeckBuilderStacks.DeckSize;
        var hasBasic = kinds.Any(card => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Basic);
        var keepsRarityRules =
            kinds.Count(card => card.Rarity() == Rarities.Uzo) <= 1 && kinds.Count(card => card.Rarity() == Rarities.RareKelvoss) <= 1;
        var complete = !readyMade && hasSize && keepsRarityRules && hasBasic && DeckValidityUtil.AllCardsOwned(deck);
        return new(
            IsValidModified: complete && kinds.All(card => formatProvider.IsModifiedLegal(card.ArchetypeID)),
            IsThemeOnly: deck.IsThemeDeck() && !deck.IsTCDeck(),
            IsComplete: complete,
            IsFavoriteDeck: deck.IsFavorite(),
            IsUnfinished: !complete && !readyMade && !deck.IsAvatarModel(),
            IsTrainerChallenge: deck.IsTCDeck(),
            HasBasicVexling: readyMade || hasBasic,
            HasDeckSize: readyMade || hasSize
        );
    }

    private static bool lists(this DeckRecord? deck, string format) => deck.Peek(A.DeckFormats)?.Contains(format) ?? false;

    private static string boxRequest(string bundle, string? image) =>
        image.IsEmpty()
            ? AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, BundleNames.DefaultDeckBox)
            : AssetBundleNames.FormatAssetRequest(bundle, image);

    private static IEnumerable<VexlingTypes> creatureTypes(this DeckRecord? deck) =>
        (deck?.KnownCards() ?? [])
            .Select(card => card.TryGetOne<CardTypeData>())
            .Where(type => type is { IsVexling: true } or { CardType: CardTypes.TessilHalf })
            .SelectMany(type => type!.EnergyTypes ?? []);

    private static string symbols(VexlingTypes[] types, int maxColors)
    {
        var shown = maxColors < 0 ? types.Length : maxColors;
        return string.Join(' ', types.Take(shown).Select(EnergyIconSubstitution.Icon)) + (shown < types.Length ? "+" : "");
    }
}
