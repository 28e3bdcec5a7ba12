/*
 * Draws single aspects of an item, each in a subscriber of its own: the format mark, the picture,
 * the line naming its kind, and the tag panel. The renderers share no state and can be used
 * separately. Each reads its Model, and the picture also looks up sibling components through data.
 * The kind line relies on the order of its tests, and the tag panel is the one part that keeps an
 * object between items.
 */
using static jux.decks.DeckValidationFormats;

namespace jux.cards.items;

/// <summary>The mark of the widest deck format that an item is valid in; none when it is valid in no named one.</summary>
public sealed class FormatRenderer : Subscriber<ArchetypeComponent>
{
    [Authored]
    public SpriteWidget formatIcon = null!;

    protected override void modelChanged()
    {
        // The search runs from Theme to Unlimited and stops at the first hit, so an item valid in
        // both Expanded and Unlimited gets the Expanded mark.
        var icon = ItemFormatMark.SpriteFor(Model.GetValidFormatsForArchetype());
        formatIcon.Enabled = icon is not null;
        if (icon is not null)
            formatIcon.SpriteName = icon;
    }
}

/// <summary>An item's picture from the bundle of its kind; a treasure box's from the built-in resources.</summary>
public sealed class ItemImageRenderer : VersionedSubscriber<ImageData>
{
    public const string REWARD_ITEMS_SET = SetCodes.RewardItems;

    [Authored]
    public FuiTexture image = null!;

    protected override void dirtyUpdate()
    {
        var name = Model.ImageName ?? "";
        if (data.TryGetOne<CardSetData>()?.Set == REWARD_ITEMS_SET)
        {
            var mark = name.IndexOf(ProductMarkers.TreasureBoxSeparator, StringComparison.Ordinal);
            // Only the part after the separator is the resource path; a name without the separator
            // is used whole.
            var path = mark < 0 ? name : name[(mark + ProductMarkers.TreasureBoxSeparator.Length)..];
            // When nothing loads, the picture keeps the texture it had and a warning is logged.
            if (Resources.Load<Texture>(path) is { } texture)
                image.MainTexture.SetValue(texture);
            else
                Log.Warning($"No picture for the treasure box '{path}'.");
            return;
        }

        var product = data.TryGetOne<ProductComponent>();
        // The product's own asset name wins over the image name when it is neither null nor empty.
        // A name that contains a slash is taken as a complete request; a bare one is combined with
        // the bundle chosen by bundleOf.
        var asset = product?.ImageAsset is { Length: > 0 } own ? own : name;
        if (!asset.Contains('/', StringComparison.Ordinal))
            asset = AssetBundleNames.FormatAssetRequest(bundleOf(product), asset);
        image.LoadTextureFromAssetBundle(asset, showIfInvalid: true);
    }

    /// <summary>
    /// The first matching arm wins, so a product with both IsDeckBox and IsDeck set is looked up
    /// among the deck boxes. A null product matches no property pattern and falls to Packs.
    /// </summary>
    private static string bundleOf(ProductComponent? product) =>
        product switch
        {
            { IsDeckBox: true } => BundleNames.DeckBoxes,
            { IsDeck: true } or { IsBundle: true } => BundleNames.ThemeDeckBoxes,
            { ProductType: ProductTypes.Coins } => BundleNames.Coins,
            { ProductType: ProductTypes.Sleeve } => BundleNames.Sleeves,
            _ => BundleNames.Packs,
        };
}

/// <summary>What kind of product an item is, in one line.</summary>
public sealed class ProductTypeTextRenderer : Subscriber<ArchetypeComponent>
{
    public const string AVATARKEY = ItemLabels.AvatarSetKey;
    public const string PRODUCTKEYFORMAT = LargeUnivItemRenderer.cardProductLocKey;
    public const string GAMEPLAYKEYFORMAT = LargeUnivItemRenderer.gameplayProductLocKey;
    public const string RewardItemTypeKey = ItemLabels.TreasureBoxBottomKey;

    [Authored]
    public JuxFTPTextArea textArea = null!;

    /// <summary>
    /// The tests run from the most specific to the most general. The avatar series comes first, so
    /// it overrides the product's own kind; a marker such as a battle deck's comes before the plain
    /// product type, which is only the last resort.
    /// </summary>
    protected override void modelChanged()
    {
        var product = Model.TryGetOne<ProductComponent>();
        var type = ItemLabels.TypeOf(product);
        textArea.Text =
            ItemLabels.IsAvatarSeries(ItemLabels.SeriesOf(Model)) ? L.LT(AVATARKEY)
            : product is { IsGameplayItem: true } ? L.LT(ItemLabels.GameplayKindKey(type))
            : ItemLabels.KindKeyOf(product) is { } kind ? L.LT(kind)
            : Model.TryGetOne<CardSetData>()?.Set == ItemImageRenderer.REWARD_ITEMS_SET ? L.LT(RewardItemTypeKey)
            : L.LT(ItemLabels.CardKindKey(type));
    }
}

/// <summary>Puts the item's tag panel under itself on the first item and hands it every later one.</summary>
public sealed class TaggingController : Subscriber<ArchetypeComponent>
{
    public const string TagPanelPath = MediumUnivItemRenderer.WantedPanelPath;

    /// <summary>
    /// Null until the first item has built the panel; afterwards the same object receives each new
    /// item, so no second panel is created.
    /// </summary>
    private ItemTagData? tagData;

    protected override void modelChanged()
    {
        if (tagData is not null)
        {
            tagData.SetCard(Model);
            return;
        }

        var panel = FuiSubscriptionProvider.Create(TagPanelPath, Transform, Vector3.Zero);
        tagData = new ItemTagData(Model, selected: false, hideWantedIcon: false);
        panel.Init(new DataComposition(tagData));
    }
}
