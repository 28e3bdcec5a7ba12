/*
 * Fills up to three text areas with an item's top line, name and bottom line. On each model change
 * it picks the ItemLabels method that suits the item, testing for the reward set before the
 * product's type. Card products pass through cardLabels, which may replace the bottom line.
 */
namespace jux.cards.items;

/// <summary>The three lines that name an item: its kind or series, its name, and what it is.</summary>
public sealed class LargeItemTopLabelTextRenderer : Subscriber<ArchetypeComponent>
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

    /// <summary>
    /// The name comes straight from NameData, and the middle value of the chosen labels is dropped.
    /// An item without a product outside the reward set therefore still shows its name, between two
    /// empty lines.
    /// </summary>
    protected override void modelChanged()
    {
        nameText = Model.TryGetOne<NameData>()?.Name;
        var product = Model.TryGetOne<ProductComponent>();
        var type = ItemLabels.TypeOf(product);
        var (top, _, bottom) =
            Model.TryGetOne<CardSetData>()?.Set == ItemImageRenderer.REWARD_ITEMS_SET ? ItemLabels.TreasureBox(Model)
            : product is null ? default
            : type switch
            {
                ProductTypes.AvatarItems => ItemLabels.Avatar(Model, Finder.FindOrThrow<ArchetypesUtil>()),
                ProductTypes.Bundles or ProductTypes.Decks or ProductTypes.Packs => cardLabels(product, type.Value),
                ProductTypes.Coins or ProductTypes.DeckBox or ProductTypes.Sleeve => ItemLabels.Gameplay(Model, type.Value),
                _ => default,
            };
        topTextArea?.Text = top ?? "";
        midTextArea?.Text = nameText;
        botTextArea?.Text = bottom ?? "";
    }

    // The kind that a product's marker names stands under the name, unless the item belongs to the avatar's series.
    private (string?, string?, string?) cardLabels(ProductComponent product, ProductTypes type)
    {
        // A bundle holding a theme deck arrives here as Decks; Cards gives it the general deck
        // line, which the marker's more exact kind then replaces.
        var labels = ItemLabels.Cards(Model, type);
        if (!ItemLabels.IsAvatarSeries(ItemLabels.SeriesOf(Model)) && ItemLabels.KindKeyOf(product) is { } kind)
            labels.Item3 = L.LT(kind);
        return labels;
    }
}
