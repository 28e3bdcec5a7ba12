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
        var name = a.TryGetOne<NameData>()?.Name;
        (string?, string?, string?) labels;
        if (CollectionAndProductsUtil.IsTreasureBox(a))
            labels = (L.LT(TreasureBoxTopKey), name, L.LT(TreasureBoxBottomKey));
        else
        {
            var product = a.TryGetOne<ProductComponent>();
            var type = product?.ProductType;
            if (type == ProductTypes.Bundles && product!.IsThemeDeckPack)
                type = ProductTypes.Decks;
            labels = type switch
            {
                ProductTypes.AvatarItems => Avatar(a, cards),
                ProductTypes.Bundles or ProductTypes.Decks or ProductTypes.Packs => Cards(a, type.Value),
                ProductTypes.Coins or ProductTypes.DeckBox or ProductTypes.Sleeve => Gameplay(a, type.Value),
                _ => (name, "", ""),
            };
            if (product is not null)
            {
                var kind =
                    product.IsBattleDeckPack ? BattleDeckKindKey
                    : product.IsBundlePack ? BundleKindKey
                    : product.IsThemeDeckPack ? ThemeDeckKindKey
                    : null;
                if (kind is not null)
                    labels.Item3 = L.LT(kind);
            }
        }
        if (a.TryGetOne<RewardCardStack>() is { } reward)
            labels = Reward(reward.Label);
        return labels;
    }

    public static (string?, string?, string?) Gameplay(ArchetypeComponent a, ProductTypes type) =>
        (L.LT(GameplayTopKey), a.TryGetOne<NameData>()?.Name, L.LT(string.Format(CultureInfo.InvariantCulture, GameplayProductKey, type)));

    public static (string?, string?, string?) Cards(ArchetypeComponent a, ProductTypes type)
    {
        var set = a.TryGetOne<CardSetData>()?.Set ?? "";
        if (CardConstants.SetInfo.GetSet(set) is { } info)
            set = info.Block ?? set;
        if (set.Length == 0)
            set = DefaultSetText;
        var series = trailingNumberRegex().Replace(set, "");
        var top =
            series.Length == 0 ? ""
            : type == ProductTypes.Bundles && series == DefaultSetText ? L.LT(BundleSeriesKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, SeriesKey, series));
        var bottom = set.Contains(AvatarSetMarker, StringComparison.Ordinal)
            ? L.LT(AvatarSetKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, CardProductKey, type));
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
