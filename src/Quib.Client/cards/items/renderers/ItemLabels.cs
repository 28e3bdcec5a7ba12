using System.Globalization;
using System.Text.RegularExpressions;
using jux.rewards;

namespace jux.cards.items;

/// <summary>The three lines over a large item: its kind, its name and its series, as each kind of product tells them.</summary>
public static partial class ItemLabels
{
    public const string GameplayTopKey = "collection.productType.Gameplay.displayName";
    public const string GameplayProductKey = "collection.productType.Gameplay.{0}.displayName";
    public const string SeriesKey = "series.{0}";
    public const string CardProductKey = "collection.productType.Cards.{0}.displayName";
    public const string TreasureBoxTopKey = "collection.productType.RewardItems.displayName";
    public const string TreasureBoxBottomKey = "collection.producttype.rewarditems.chest.displayname";
    public const string DefaultSetText = SetCodes.NoSeries;
    public const string BundleSeriesKey = "collection.productType.Cards.bundleSeries.displayName";
    public const string ThemeDeckKindKey = "collection.producttype.cards.decks.displayname";
    public const string BundleKindKey = "collection.producttype.cards.bundles.displayname";
    public const string BattleDeckKindKey = "collection.producttype.cards.battledeck.displayname";
    public const string AvatarSetMarker = SetCodes.AvatarItems;
    public const string AvatarSetKey = "collection.producttype.cards.avatar.displayname";
    public const string GenderKey = "collection.avatar.gender.{0}";
    public const string GroupKey = "collection.avatar.type.{0}";
    public const string CurrencyTopKey = "collection.productType.Currency.displayName";
    public const string CurrencyNameKey = "collection.currency.{0}";

    /// <summary>The three lines of a product, told by its kind; a reward's own label takes their place.</summary>
    public static (string?, string?, string?) Of(ArchetypeComponent a, ArchetypesUtil cards)
    {
        (string?, string?, string?) labels;
        if (CollectionAndProductsUtil.IsTreasureBox(a))
            labels = TreasureBox(a);
        else
        {
            var product = a.TryGetOne<ProductComponent>();
            var type = TypeOf(product);
            labels = type switch
            {
                ProductTypes.AvatarItems => Avatar(a, cards),
                ProductTypes.Bundles or ProductTypes.Decks or ProductTypes.Packs => Cards(a, type.Value),
                ProductTypes.Coins or ProductTypes.DeckBox or ProductTypes.Sleeve => Gameplay(a, type.Value),
                _ => (a.TryGetOne<NameData>()?.Name, "", ""),
            };
            if (KindKeyOf(product) is { } kind)
                labels.Item3 = L.LT(kind);
        }
        if (a.TryGetOne<RewardCardStack>() is { } reward)
            labels = Reward(reward.Label);
        return labels;
    }

    /// <summary>A product's type as the labels read it: a bundle that holds a theme deck counts as a deck.</summary>
    public static ProductTypes? TypeOf(ProductComponent? product) =>
        product is { ProductType: ProductTypes.Bundles, IsThemeDeckPack: true } ? ProductTypes.Decks : product?.ProductType;

    /// <summary>The key of the kind that a product's marker names (a battle deck, a bundle pack, a theme deck), if it has one.</summary>
    public static string? KindKeyOf(ProductComponent? product) =>
        product switch
        {
            { IsBattleDeckPack: true } => BattleDeckKindKey,
            { IsBundlePack: true } => BundleKindKey,
            { IsThemeDeckPack: true } => ThemeDeckKindKey,
            _ => null,
        };

    /// <summary>The series an item belongs to: its set's block, else its set code, else the default series.</summary>
    public static string SeriesOf(ArchetypeComponent a)
    {
        var set = a.TryGetOne<CardSetData>()?.Set ?? "";
        var series = CardConstants.SetInfo.GetSet(set)?.Block ?? set;
        return series.Length == 0 ? DefaultSetText : series;
    }

    /// <summary>True for the items of the avatar's series, whose kind line names them as avatar items.</summary>
    public static bool IsAvatarSeries(string series) => series.Contains(AvatarSetMarker, StringComparison.Ordinal);

    public static (string?, string?, string?) TreasureBox(ArchetypeComponent a) =>
        (L.LT(TreasureBoxTopKey), a.TryGetOne<NameData>()?.Name, L.LT(TreasureBoxBottomKey));

    public static (string?, string?, string?) Gameplay(ArchetypeComponent a, ProductTypes type) =>
        (L.LT(GameplayTopKey), a.TryGetOne<NameData>()?.Name, L.LT(GameplayKindKey(type)));

    public static string GameplayKindKey(ProductTypes? type) => string.Format(CultureInfo.InvariantCulture, GameplayProductKey, type);

    public static string CardKindKey(ProductTypes? type) => string.Format(CultureInfo.InvariantCulture, CardProductKey, type);

    /// <summary>
    /// The lines of a card product: its series' name, its name and its kind. A bundle of the default series, a pack pictured as a
    /// bundle among them, has a series name of its own.
    /// </summary>
    public static (string?, string?, string?) Cards(ArchetypeComponent a, ProductTypes type)
    {
        var bundle = a.TryGetOne<ProductComponent>() is { IsBundle: true };
        var series = SeriesOf(a);
        var stripped = trailingNumberRegex().Replace(series, "");
        var top =
            stripped.Length == 0 ? ""
            : bundle && stripped == DefaultSetText ? L.LT(BundleSeriesKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, SeriesKey, stripped));
        var bottom = IsAvatarSeries(series) ? L.LT(AvatarSetKey) : L.LT(CardKindKey(type));
        return (top, a.TryGetOne<NameData>()?.Name, bottom);
    }

    public static (string?, string?, string?) Avatar(ArchetypeComponent a, ArchetypesUtil cards)
    {
        if (!cards.AvatarItems.Contains(a.ArchetypeID))
            return Cards(a, ProductTypes.Packs);

        var item = a.TryGetOne<AvatarItemData>();
        return (
            FigureOf(a),
            a.TryGetOne<NameData>()?.Name,
            L.LT(string.Format(CultureInfo.InvariantCulture, GroupKey, item?.Group ?? AvatarTypes.Group.UNSET))
        );
    }

    /// <summary>The figure that wears an avatar item, as its top line and the collection's list name it.</summary>
    public static string FigureOf(ArchetypeComponent item) =>
        L.LT(string.Format(CultureInfo.InvariantCulture, GenderKey, item.Attributes.Peek(GameAttributes.Gender) ?? GenderTypes.Male)) ?? "";

    public static (string?, string?, string?) Reward(string labelKey) => (L.LT(GameplayTopKey), L.LT(labelKey), "");

    public static (string?, string?, string?) Currency(UnivCurrencySubRender.CurrencyTypes currency) =>
        (L.LT(CurrencyTopKey), L.LT(string.Format(CultureInfo.InvariantCulture, CurrencyNameKey, currency)), "");

    [GeneratedRegex("[0-9]+$")]
    private static partial Regex trailingNumberRegex();
}
