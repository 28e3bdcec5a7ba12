namespace jux.cards.items;

/// <summary>
/// The small item tile and the medium cell, and the panels that they lay over the lower edge of their picture. The pictures of each
/// kind of item are <see cref="UnivSubRenderTemplates"/>.
/// </summary>
public static class UnivItemTemplates
{
    private const float PlateHeight = 26f;
    private const float PlateWidth = 64f;

    /// <summary>
    /// A trade's gain or loss is a short sign and number, on a plate narrow enough to keep to the right half of the picture, off the
    /// creature; that leaves it the room of a sign and three digits, as the tokens of a reward have.
    /// </summary>
    private const float DeltaWidth = 42f;
    private const float MarkSize = 30f;
    private const float SpinnerButton = 32f;
    private const float TileGap = Space.Small;
    private const float SealedVeilAlpha = 0.62f;
    private const float SealedLockSize = 48f;
    private const float SealedTimeHeight = 28f;

    /// <summary>The box of a picture in each size, in the proportions of a card.</summary>
    public static Vector2 PictureSize(UnivRenderSize size) =>
        size switch
        {
            UnivRenderSize.Small => new(112f, 157f),
            UnivRenderSize.Medium => new(150f, 210f),
            _ => new(CardTemplates.Width, CardTemplates.Height),
        };

    /// <summary>
    /// The widest card picture that an item of each size needs: twice its width in the design, for windows up to twice the design's
    /// size; the large item takes the picture whole.
    /// </summary>
    public static int PictureWidthOf(UnivRenderSize size) => size == UnivRenderSize.Large ? 0 : 2 * (int)Math.Ceiling(PictureSize(size).X);

    /// <summary>The width of the count plates beside an item of each size.</summary>
    public static float PlateWidthOf(UnivRenderSize size) => size == UnivRenderSize.Large ? 120f : PlateWidth;

    /// <summary>The height of the band under the picture of a small tile or a medium cell, which its count plates fill.</summary>
    public const float PlateBandHeight = PlateHeight;

    /// <summary>The small tile is its picture and a margin for the panels that stand out of its lower edge.</summary>
    public static Vector2 SmallTileSize => PictureSize(UnivRenderSize.Small) + new Vector2(TileGap, PlateHeight);

    [Template(SmallUnivItemRenderer.TemplatePath)]
    private static SceneObject small()
    {
        var size = SmallTileSize;
        var picture = PictureSize(UnivRenderSize.Small);
        var bottom = -size.Y / 2f + PlateHeight / 2f;
        var glow = selectionGlowOf(picture, out var selectionGlow);
        var front = Ui.Surface(Sprites.Well, picture.X, picture.Y).Named("Front").Inactive();
        var anchor = new SceneObject("Item").At(0f, PlateHeight / 2f, -1f);
        // The count plates stand under the middle of the picture, as wide as it and as tall as the band under it.
        var owned = holder("Owned", OwnedPanel.SmallTemplatePath).At(0f, bottom, -3f);
        var ownedLocked = holder("OwnedLocked", OwnedLockedPanel.SmallTemplatePath).At(0f, bottom, -3f);
        var delta = holder("Delta", DeltaPanel.SmallTemplatePath).At(DeltaX(UnivRenderSize.Small), PlateHeight / 2f + DeltaY(picture), -3f);
        var spinner = holder("Spinner", SpinnerPath).At(0f, SpinnerY(picture, PlateHeight / 2f), -4f);
        var mark = holder("NewMark", NewItemPanelControl.TemplatePath).At(NewMarkX(picture), NewMarkY(picture, PlateHeight / 2f), -3f);
        var tile = new SmallUnivItemRenderer
        {
            Identifier = nameof(SmallUnivItemRenderer),
            Front = front,
            Anchor_ITEMSubRender = anchor.Transform,
            Anchor_OwnedPanel = owned.GetComponent<TriggeredInstantiator>()!,
            Anchor_OwnedLockedPanel = ownedLocked.GetComponent<TriggeredInstantiator>()!,
            Anchor_DeltaPanel = delta.GetComponent<TriggeredInstantiator>()!,
            DeltaAboveCoin = new(DeltaX(UnivRenderSize.Small), PlateHeight / 2f + DeltaAboveCoinY(picture), -3f),
            Anchor_Spinner = spinner.GetComponent<TriggeredInstantiator>()!,
            Anchor_NewItemNotification = mark.GetComponent<TriggeredInstantiator>()!,
            SelectionGlow = selectionGlow,
        };
        var sealedItem = SealedCover(picture, out var countdown).At(0f, PlateHeight / 2f, -2f);
        // Low in the picture, under the coin or ticket of a currency, clear of the plate below it.
        var rewardName = Ui.Text(null, TextLook.Strong, picture.X - Space.Small)
            .Named("RewardName")
            .Get(out JuxFTPTextArea rewardNameText)
            .At(0f, PlateHeight / 2f - picture.Y / 2f + Space.Large, -2f);
        rewardNameText.SceneObject.SetActive(false);
        tile.RewardName = rewardNameText;
        var root = Ui.Box(
                nameof(SmallUnivItemRenderer),
                size.X,
                size.Y,
                glow.At(0f, PlateHeight / 2f, 1f),
                front.At(0f, PlateHeight / 2f),
                anchor,
                owned,
                ownedLocked,
                delta,
                spinner,
                mark,
                sealedItem,
                rewardName
            )
            .Solid()
            .Get(out BoxCollider collider);
        return root.With(
                tile,
                new DummyBoosterCollectionItemDisplay
                {
                    Timer = countdown,
                    DummyCollectionDisplayRoot = sealedItem,
                    itemsToDisable = [owned, ownedLocked],
                    itemsWithNoClick = [collider],
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The cover of an item announced for later: its picture shows dimmed through a veil, under a lock and the time left until it
    /// unlocks. It lies over the picture and is shown only while the item is locked.
    /// </summary>
    public static SceneObject SealedCover(Vector2 picture, out JuxFTPTextArea countdown)
    {
        var cover = Ui.Stack(
                Ui.Sprite(Sprites.Rounded, picture.X, picture.Y, Palette.Scrim.WithAlpha(SealedVeilAlpha)).Named("Veil"),
                Ui.Sprite(Sprites.Disc, SealedLockSize, SealedLockSize, Palette.Panel).At(0f, Space.Large, -0.25f),
                Ui.Icon(Icons.Lock, SealedLockSize * 0.55f, Palette.Brass).At(0f, Space.Large, -0.5f),
                Ui.Sprite(Sprites.Pill, picture.X - Space.Small, SealedTimeHeight, Palette.Panel)
                    .At(0f, Space.Large - SealedLockSize / 2f - Space.Medium, -0.25f),
                Ui.Text(null, TextLook.Strong, picture.X - Space.Medium)
                    .Named("Countdown")
                    .Get(out countdown)
                    .At(0f, Space.Large - SealedLockSize / 2f - Space.Medium, -0.5f)
            )
            .Named("Sealed")
            .Inactive();
        return cover;
    }

    /// <summary>
    /// A row of small tiles, as many across as given, over a scroll bar for the rest: the strip in which a dialog shows what arrived.
    /// The list is handed back for the data source that fills it.
    /// </summary>
    public static SceneObject SmallTileStrip(string name, int across, out ListView list)
    {
        var size = SmallTileSize;
        list = new ListView
        {
            CellTemplates = [Templates.Of<ListCell>(smallCell)],
            CellSize = size,
            Spacing = new Vector2(Space.Small, 0f),
            Orientation = Orientation.Horizontal,
        };
        var rowWidth = across * (size.X + Space.Small) - Space.Small;
        var bar = Ui.ScrollBar(rowWidth, Orientation.Horizontal);
        list.ScrollBar = bar.RequireComponent<ScrollBar>();
        return Ui.Column(
            Space.Small,
            Ui.Box(name, rowWidth, size.Y).Solid().With(new Panel { ClipSize = new Vector2(rowWidth, size.Y) }, list),
            bar
        );
    }

    private static SceneObject smallCell() => Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert();

    public static Vector2 MediumCellSize => PictureSize(UnivRenderSize.Medium) + new Vector2(TileGap, 2f * PlateHeight);

    [Template(MediumUnivItemRenderer.TemplatePath)]
    private static SceneObject medium()
    {
        var size = MediumCellSize;
        var picture = PictureSize(UnivRenderSize.Medium);
        var top = size.Y / 2f - PlateHeight;
        var bottom = -size.Y / 2f + PlateHeight / 2f;
        var lift = PlateHeight / 2f;
        var glow = selectionGlowOf(picture, out var selectionGlow);
        var background = Ui.Sprite(Sprites.Well, picture.X, picture.Y).Named("Background").With(out FuiSprite backgroundSprite);
        var front = new SceneObject("Front").Inactive();
        var modified = Ui.Icon(Icons.StarFilled, ControlSize.SmallIcon, Palette.Selectable)
            .Named("ModifiedLegal")
            .With(out FuiSprite modifiedIcon)
            .At(-picture.X / 2f + ControlSize.SmallIcon, top - ControlSize.SmallIcon / 2f + lift, -3f);
        var cell = new MediumUnivItemRenderer
        {
            Identifier = nameof(MediumUnivItemRenderer),
            Front = front,
            Background = backgroundSprite,
            SelectionGlow = selectionGlow,
            modifiedLegalIcon = modifiedIcon,
        };
        var item = new SceneObject("Item").At(0f, lift, -1f);
        // Under the middle of the picture, where a product's price stands, as wide as the picture and as tall as the band under it.
        var owned = new SceneObject("Owned").At(0f, bottom, -3f);
        var price = new SceneObject("Price").At(0f, bottom, -3f);
        var delta = new SceneObject("Delta").At(DeltaX(UnivRenderSize.Medium), lift + DeltaY(picture), -3f);
        var wanted = new SceneObject("Wanted").At(picture.X / 2f - MarkSize / 2f, -picture.Y / 2f + MarkSize + lift, -3f);
        var mark = new SceneObject("NewMark").At(NewMarkX(picture), NewMarkY(picture, lift), -3f);
        var spinner = holder("Spinner", SpinnerPath).At(0f, SpinnerY(picture, lift), -4f);
        (cell.ItemSubRenderAnchor, cell.OwnedPanelAnchor, cell.PricePanelAnchor, cell.DeltaPanelAnchor) = (
            item.Transform,
            owned.Transform,
            price.Transform,
            delta.Transform
        );
        (cell.WantedPanelAnchor, cell.NewItemNotificationAnchor, cell.SpinnerAnchor) = (
            wanted.Transform,
            mark.Transform,
            spinner.GetComponent<TriggeredInstantiator>()
        );
        return Ui.Box(
                nameof(MediumUnivItemRenderer),
                size.X,
                size.Y,
                glow.At(0f, lift, 1f),
                background.At(0f, lift, 0.5f),
                front,
                item,
                modified,
                owned,
                price,
                delta,
                wanted,
                mark,
                spinner
            )
            .Solid()
            .With(cell)
            .OnLayer(Ui.Layer);
    }

    /// <summary>A heart over the item while the player wants it.</summary>
    [Template(MediumUnivItemRenderer.WantedPanelPath)]
    private static SceneObject wantedMark() =>
        Ui.Box("WantedMark", MarkSize, MarkSize, Ui.Icon(Icons.HeartFilled, MarkSize * 0.7f, Palette.Danger).Get(out SpriteWidget heart))
            .With(new SubscriptionProvider(), new FuiSubscriptionProvider(), new SetWantedIconState { icon = heart })
            .OnLayer(Ui.Layer);

    [Template(ShopPricePanel.TemplatePath)]
    private static SceneObject pricePanel()
    {
        var amount = Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, PlateWidth).Get(out JuxFTPTextArea amountText);
        var renderer = Ui.Box(
                "Tokens",
                PlateWidth + PlateHeight,
                PlateHeight,
                Ui.Sprite(Sprites.Pill, PlateWidth + PlateHeight, PlateHeight, Palette.Brass),
                Ui.Row(Space.Tiny, Ui.Icon(Icons.Coin, ControlSize.SmallIcon, Palette.Ink).Get(out SpriteWidget sign), amount)
                    .At(0f, 0f, -0.5f)
            )
            .With(new ShopCurrencyRenderer { currencySprite = sign, amountText = amountText })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        return new SceneObject("PricePanel").With(new ShopPricePanel { rendererTemplate = renderer }).OnLayer(Ui.Layer);
    }

    public const string SpinnerPath = "cards/items/AmountSpinner";

    // A trade's gain or loss stands low on the right of a card's art, on its ground: clear of the name, of the creature's head, of the
    // attacks' damage and of the spinner along the lower edge. It keeps within the narrowest picture of an item, a pack's wrapper, so
    // that on any item it lies on the item itself rather than on the gap to the next tile, and its plate is narrow enough that its
    // middle stays right of the picture's, off the creature.
    private static float DeltaX(UnivRenderSize size) => UnivSubRenderTemplates.WrapperWidth(size) / 2f - DeltaWidth / 2f - Space.Tiny;

    private static float DeltaY(Vector2 picture) => picture.Y / 2f - picture.Y * CardTemplates.ArtBottomShare + PlateHeight / 2f;

    // Over a coin or a ticket, whose emblem fills the middle of the picture, it stands in the picture's top corner, above the coin.
    private static float DeltaAboveCoinY(Vector2 picture) => picture.Y / 2f - PlateHeight / 2f - Space.Tiny / 2f;

    /// <summary>
    /// The height of the new mark in an item: in the top right corner of the picture, just under a card's hit points, so that it lies
    /// on the corner of the art and covers neither the hit points nor the name, nor the trade's gain or loss lower down.
    /// </summary>
    private static float NewMarkY(Vector2 picture, float pictureY) =>
        pictureY + picture.Y / 2f - picture.Y * CardTemplates.HitPointsBottomShare - Space.Tiny - MarkSize / 2f;

    /// <summary>The new mark's middle, its ribbon a step in from the picture's right edge.</summary>
    private static float NewMarkX(Vector2 picture) => picture.X / 2f - CollectionItemTemplates.SmallMarkerSize.X / 2f - Space.Tiny;

    /// <summary>
    /// The height of the amount spinner in a tile: on the lower edge of the picture, over the card's small print, so that it keeps
    /// clear of the art and the name.
    /// </summary>
    private static float SpinnerY(Vector2 picture, float pictureY) => pictureY - picture.Y / 2f + SpinnerButton / 2f + Space.Tiny;

    [Template(SpinnerPath)]
    private static SceneObject spinner()
    {
        var view = new AdjustableNumberSpinner { increment = 1 };
        var label = Ui.Text(null, TextLook.Strong, PlateWidth - Space.Small).Get(out JuxFTPTextArea number);
        var row = Ui.Row(
            Space.Tiny,
            Ui.IconButton(Icons.Minus, SpinnerButton).Named("Fewer").OnClick(view.Decrease).Get(out ImageButton fewer),
            Ui.Stack(Ui.Sprite(Sprites.Pill, PlateWidth - Space.Small, PlateHeight, Palette.Night.WithAlpha(0.85f)), label),
            Ui.IconButton(Icons.Plus, SpinnerButton).Named("More").OnClick(view.Increase).Get(out ImageButton more)
        );
        (view.displayLabel, view.incButton, view.decButton) = (number, more, fewer);
        return row.Named("AmountSpinner").With(view).OnLayer(Ui.Layer);
    }

    [Template(DeltaPanel.TemplatePath)]
    private static SceneObject delta() => delta(widensLeftwards: false);

    [Template(DeltaPanel.SmallTemplatePath)]
    private static SceneObject smallDelta() => delta(widensLeftwards: true);

    private static SceneObject delta(bool widensLeftwards)
    {
        var background = Ui.Sprite(DeltaPanel.GainSprite, DeltaWidth, PlateHeight, Palette.Success)
            .Named("Background")
            .With(out FuiSprite sprite);
        var label = Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, DeltaWidth - Space.Tiny)
            .AsFuiLabel()
            .Get(out FuiLabel text);
        return Ui.Box("Delta", DeltaWidth, PlateHeight, background, label.At(0f, 0f, -0.5f))
            .With(
                new DeltaPanel
                {
                    Background = sprite,
                    DeltaLabel = text,
                    WidensLeftwards = widensLeftwards,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The mark of an item not looked at yet: the word on the brass ribbon that a new card wears, so that it is read as "new" and is
    /// never taken for the star of an avatar item's rarity.
    /// </summary>
    [Template(NewItemPanelControl.TemplatePath)]
    private static SceneObject newMark()
    {
        var size = CollectionItemTemplates.SmallMarkerSize;
        return Ui.Box(
                "NewMark",
                size.X,
                size.Y,
                Ui.Sprite(Sprites.Pill, size.X, size.Y, Palette.Chosen),
                Ui.Text(CollectionItemTemplates.ShortNewItemTextKey, CollectionItemTemplates.MarkerLook, size.X - Space.Tiny)
                    .Named("Label")
                    .At(0f, 0f, -0.5f)
            )
            .With<NewItemPanelControl>()
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The light behind a chosen item. Its switch stays active, so that it hears the choice, and shows or hides the light inside it.
    /// </summary>
    private static SceneObject selectionGlowOf(Vector2 picture, out FuiSprite selectionGlow)
    {
        var light = Ui.Glow(picture.X, picture.Y, Palette.Chosen).Named("Glow").Get(out SpriteWidget sprite).Inactive();
        selectionGlow = new FuiSprite { Sprite = sprite };
        return new SceneObject("SelectionGlow", light).With(selectionGlow);
    }

    private static SceneObject holder(string name, string template) =>
        new SceneObject(name).With(new TriggeredInstantiator { Template = Templates.Load(template) });
}
