using System.Globalization;
using System.Text.RegularExpressions;
using static jux.decks.DeckValidationFormats;

namespace jux.cards.items;

/// <summary>The three lines that name an item: its kind or series, its name, and what it is.</summary>
public sealed partial class LargeItemTopLabelTextRenderer : Subscriber<ArchetypeComponent>
{
    public const string GAMEPLAY_TOP_LABEL = LargeUnivItemRenderer.gameplayTopLabel;
    public const string GAMEPLAY_PRODUCT_LOC_KEY = LargeUnivItemRenderer.gameplayProductLocKey;
    public const string SET_LOC_STRING = LargeUnivItemRenderer.SetLocString;
    public const string CARD_PRODUCT_LOC_KEY = LargeUnivItemRenderer.cardProductLocKey;

    [Authored(Optional = true)]
    public JuxFTPTextArea? topTextArea;

    [Authored(Optional = true)]
    public JuxFTPTextArea? midTextArea;

    [Authored(Optional = true)]
    public JuxFTPTextArea? botTextArea;

    private string? nameText;

    protected override void modelChanged()
    {
        nameText = Model.TryGetOne<NameData>()?.Name;
        var (top, bottom) = ("", "");
        var product = Model.TryGetOne<ProductComponent>();
        if (Model.TryGetOne<CardSetData>()?.Set == ItemImageRenderer.REWARD_ITEMS_SET)
            (top, bottom) = (L.LT(ItemLabels.TreasureBoxTopKey) ?? "", L.LT(ItemLabels.TreasureBoxBottomKey) ?? "");
        else if (product is not null)
        {
            var type = product.ProductType == ProductTypes.Bundles && product.IsThemeDeckPack ? ProductTypes.Decks : product.ProductType;
            (top, bottom) = type switch
            {
                ProductTypes.Bundles or ProductTypes.Decks or ProductTypes.Packs => cardLabels(product, type),
                ProductTypes.Coins or ProductTypes.DeckBox or ProductTypes.Sleeve => (
                    L.LT(GAMEPLAY_TOP_LABEL) ?? "",
                    L.LT(string.Format(CultureInfo.InvariantCulture, GAMEPLAY_PRODUCT_LOC_KEY, type)) ?? ""
                ),
                _ => ("", ""),
            };
        }
        topTextArea?.Text = top;
        midTextArea?.Text = nameText;
        botTextArea?.Text = bottom;
    }

    private (string, string) cardLabels(ProductComponent product, ProductTypes type)
    {
        var set = Model.TryGetOne<CardSetData>()?.Set ?? "";
        var series = CardConstants.SetInfo.GetSet(set)?.Block ?? set;
        if (series.Length == 0)
            series = ItemLabels.DefaultSetText;
        var stripped = trailingNumberRegex().Replace(series, "");
        var top =
            stripped.Length == 0 ? ""
            : product.IsBundle && stripped == ItemLabels.DefaultSetText ? L.LT(ItemLabels.BundleSeriesKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, SET_LOC_STRING, stripped));
        var bottom =
            series.Contains(ItemLabels.AvatarSetMarker, StringComparison.Ordinal) ? L.LT(ItemLabels.AvatarSetKey)
            : product.IsBattleDeckPack ? L.LT(ItemLabels.BattleDeckKindKey)
            : product.IsBundlePack ? L.LT(ItemLabels.BundleKindKey)
            : product.IsThemeDeckPack ? L.LT(ItemLabels.ThemeDeckKindKey)
            : L.LT(string.Format(CultureInfo.InvariantCulture, CARD_PRODUCT_LOC_KEY, type));
        return (top ?? "", bottom ?? "");
    }

    [GeneratedRegex("[0-9]+$")]
    private static partial Regex trailingNumberRegex();
}
