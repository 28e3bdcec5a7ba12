/*
 * Builds the localized lines that stand over a large item and writes them to its optional labels.
 * labelsOf picks a generator by product type, then lets a more exact kind replace the bottom line
 * and a reward's label replace all three. The generators fill the {0} of the key constants with an
 * enum name or a series code and look the result up with L.LT. Card products take their series
 * from the set code, after its block has replaced it and its trailing digits are gone.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using jux.rewards;

namespace jux.cards.items;

/// <summary>The three lines over a large item: its kind, its name and its series, as each kind of product tells them.</summary>
public sealed partial class LargeUnivItemRenderer
{
    public const string gameplayTopLabel = "collection.productType.Gameplay.displayName";
    /// <summary>
    /// Takes the product type's name, so Coins gives
    /// collection.productType.Gameplay.Coins.displayName.
    /// </summary>
    public const string gameplayProductLocKey = "collection.productType.Gameplay.{0}.displayName";
    public const string SetLocString = "series.{0}";
    public const string cardProductLocKey = "collection.productType.Cards.{0}.displayName";
    public const string TreasureBoxTopKey = "collection.productType.RewardItems.displayName";
    public const string TreasureBoxBottomKey = "collection.producttype.rewarditems.chest.displayname";
    /// <summary>
    /// Stands in for an empty set code, and is compared again later to recognise a bundle that
    /// belongs to no series.
    /// </summary>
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

    /// <summary>The scale of the lines over and under the name in the collection's row, which shows the view smallest.</summary>
    [Authored]
    public float CollectionLinesScale = 1f;

    /// <summary>The lines over and under the name stand larger in the collection's row, and as built everywhere else.</summary>
    private void scaleSmallLines()
    {
        // Comparing X alone is enough because the scale is written uniformly to all axes; a line
        // already at its scale is not written again.
        var scale = RenderStyle.Value == RenderStyles.Collection ? CollectionLinesScale : 1f;
        foreach (var line in (ReadOnlySpan<FuiLabel?>)[TopText, BotText])
            if (line is not null && line.Transform.LocalScale.X != scale)
                line.Transform.LocalScale = Vector3.One * scale;
    }

    private void setLabels((string? Top, string? Middle, string? Bottom) labels)
    {
        TopText?.Text.SetValue(labels.Top);
        MidText?.Text.SetValue(labels.Middle);
        BotText?.Text.SetValue(labels.Bottom);
    }

    /// <summary>The three lines of a product, told by its kind; a reward's own label takes their place.</summary>
    private (string?, string?, string?) labelsOf(ArchetypeComponent a)
    {
        var name = a.TryGetOne<NameData>()?.Name;
        (string?, string?, string?) labels;
        // Tested before the product type, so a treasure box gets its fixed top and bottom lines
        // whatever product data it carries.
        if (CollectionAndProductsUtil.IsTreasureBox(a))
            labels = (L.LT(TreasureBoxTopKey), name, L.LT(TreasureBoxBottomKey));
        else
        {
            var product = a.TryGetOne<ProductComponent>();
            var type = product?.ProductType;
            // A theme deck sold as a bundle is labelled as a deck, which also keeps it from the
            // bundle series line when it has no set.
            if (type == ProductTypes.Bundles && product!.IsThemeDeckPack)
                type = ProductTypes.Decks;
            // Any other type, or an item without product data, puts its name on the top line and
            // leaves the other two empty.
            labels = type switch
            {
                ProductTypes.AvatarItems => GenerateAvatarItemLabels(a),
                ProductTypes.Bundles or ProductTypes.Decks or ProductTypes.Packs => GenerateCardItemLabels(a, type.Value),
                ProductTypes.Coins or ProductTypes.DeckBox or ProductTypes.Sleeve => GenerateGameplayItemLabels(a, type.Value),
                _ => (name, "", ""),
            };
            if (product is not null)
            {
                // The order decides when several flags are set: battle deck wins over bundle, and
                // bundle over theme deck. Only the bottom line changes, and with no flag set it
                // stays as the generator made it.
                var kind =
                    product.IsBattleDeckPack ? BattleDeckKindKey
                    : product.IsBundlePack ? BundleKindKey
                    : product.IsThemeDeckPack ? ThemeDeckKindKey
                    : null;
                if (kind is not null)
                    labels.Item3 = L.LT(kind);
            }
        }
        // Comes last so that a reward's label wins over every line chosen above, a treasure box's
        // included.
        if (a.TryGetOne<RewardCardStack>() is { } reward)
            labels = GenerateRewardItemLabels(reward.Label);
        return labels;
    }

    public (string?, string?, string?) GenerateGameplayItemLabels(ArchetypeComponent a, ProductTypes type) =>
        (
            L.LT(gameplayTopLabel),
            a.TryGetOne<NameData>()?.Name,
            L.LT(string.Format(CultureInfo.InvariantCulture, gameplayProductLocKey, type))
        );

    public (string?, string?, string?) GenerateCardItemLabels(ArchetypeComponent a, ProductTypes type)
    {
        var set = a.TryGetOne<CardSetData>()?.Set ?? "";
        // A known set is replaced by its block, so sets of one block share a series line; a set
        // without a block keeps its own code.
        if (CardConstants.SetInfo.GetSet(set) is { } info)
            set = info.Block ?? set;
        if (set.Length == 0)
            set = DefaultSetText;
        // A code such as ABC12 becomes ABC and looks up series.ABC. A code made only of digits
        // leaves nothing, and the top line is then empty.
        var series = trailingNumberRegex().Replace(set, "");
        var top =
            series.Length == 0 ? ""
            : type == ProductTypes.Bundles && series == DefaultSetText ? L.LT(BundleSeriesKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, SetLocString, series));
        // Searches the code as it was before the digits were cut, and accepts the marker anywhere
        // in it.
        var bottom = set.Contains(AvatarSetMarker, StringComparison.Ordinal)
            ? L.LT(AvatarSetKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, cardProductLocKey, type));
        return (top, a.TryGetOne<NameData>()?.Name, bottom);
    }

    public (string?, string?, string?) GenerateAvatarItemLabels(ArchetypeComponent a)
    {
        // An item that is not among the known avatar items is labelled like a pack, by its series
        // and the pack kind.
        if (!archUtil.AvatarItems.Contains(a.ArchetypeID))
            return GenerateCardItemLabels(a, ProductTypes.Packs);

        var item = a.TryGetOne<AvatarItemData>();
        // Missing data still gives a complete key: the group falls back to UNSET and the figure to
        // Male.
        return (
            FigureOf(a),
            a.TryGetOne<NameData>()?.Name,
            L.LT(string.Format(CultureInfo.InvariantCulture, GroupKey, item?.Group ?? AvatarTypes.Group.UNSET))
        );
    }

    /// <summary>The figure that wears an avatar item, as its top line and the collection's list name it.</summary>
    public static string FigureOf(ArchetypeComponent item) =>
        L.LT(string.Format(CultureInfo.InvariantCulture, GenderKey, item.Attributes.Peek(GameAttributes.Gender) ?? GenderTypes.Male)) ?? "";

    public static (string?, string?, string?) GenerateRewardItemLabels(string labelKey) => (L.LT(gameplayTopLabel), L.LT(labelKey), "");

    private static (string?, string?, string?) currencyLabels(UnivCurrencySubRender.CurrencyTypes currency) =>
        (L.LT(CurrencyTopKey), L.LT(string.Format(CultureInfo.InvariantCulture, CurrencyNameKey, currency)), "");

    /// <summary>
    /// Matches only the digits at the very end, so A1B22 becomes A1B.
    /// </summary>
    [GeneratedRegex("[0-9]+$")]
    private static partial Regex trailingNumberRegex();
}
