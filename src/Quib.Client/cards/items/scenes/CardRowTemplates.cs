namespace jux.cards.items;

/// <summary>The row of a card in the collection's list: its name, kind, number, rarity, set, print and copies.</summary>
public static class CardRowTemplates
{
    public const string Row = "cards/items/CardRow";

    public const float Width = 720f;
    public const float Height = 44f;

    private const float NameWidth = 174f;
    private const float BannedButtonSize = 32f;
    private const float KindWidth = 120f;
    private const float NumberWidth = 56f;
    private const float PrintWidth = 90f;
    private const float CountWidth = 40f;
    private const float SymbolSize = 24f;

    // The cells, the lock and the gaps between them come to the row's width less a margin at each end.

    [Template(Row)]
    private static SceneObject row()
    {
        var name = Ui.Text(null, TextLook.Strong, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea nameText);
        var kind = Ui.Text(null, TextLook.Muted, KindWidth, align: Pivot.Left).Get(out JuxFTPTextArea kindText);
        var number = Ui.Text(null, TextLook.Body, NumberWidth).Get(out JuxFTPTextArea numberText);
        var rarity = Ui.Picture(null, SymbolSize, SymbolSize).Named("Rarity").Get(out TextureWidget raritySymbol);
        var set = Ui.Picture(null, SymbolSize, SymbolSize).Named("SetIcon").Get(out TextureWidget setIcon);
        var print = Ui.Text(null, TextLook.Caption, PrintWidth).Get(out JuxFTPTextArea printText);
        var owned = Ui.Text(null, TextLook.Strong, CountWidth).Get(out JuxFTPTextArea ownedText);
        var locked = Ui.Row(
                Space.Tiny,
                Ui.Icon(Icons.Lock, ControlSize.SmallIcon),
                Ui.Text(null, TextLook.Body, CountWidth).Get(out JuxFTPTextArea lockedText)
            )
            .Named("Locked")
            .Inactive();
        name.With(new NameRenderer { NameLabel = nameText });
        // After the name, on the row of a card that some format bans: it names those formats.
        var bannedButton = Ui.IconButton(Icons.Blocked, BannedButtonSize, Sprites.DangerButton)
            .Named("Banned")
            .With(new ButtonMessage { Message = nameof(CardBannedInfoClickBehaviour.popBanndedMessage) })
            .Get(out ImageButton bannedImage)
            .Inactive();
        var banned = new SceneObject("BannedMark", bannedButton)
            .Taking(BannedButtonSize, BannedButtonSize)
            .With(out CardBannedInfoClickBehaviour bannedInfo, new CardBannedInfoClickBehaviour { GUIButton = bannedImage });
        var cells = Ui.Row(Space.Small, name, banned, kind, number, rarity, set, print, owned, locked).At(0f, 0f, -0.5f);
        var setPicture = new AssetBundleTexture { Texture = setIcon, RunOnStart = false };
        set.With(setPicture);
        return Ui.Surface(Sprites.RowLight, Width, Height, cells)
            .Named("CardRow")
            .With(
                new SubscriptionProvider(),
                new CardTypeTextRenderer { typeText = kindText },
                new CardBannedInfoInitializer { bannedInfoClickBehaviour = bannedInfo },
                new CollectionNumberRenderer { textArea = numberText },
                new RarityRenderer { raritySprite = raritySymbol },
                new SetImageRenderer { abt = setPicture },
                new VersionTextRenderer { textArea = printText },
                new OwnedCountRenderer
                {
                    textArea = ownedText,
                    lockedDisplay = locked,
                    lockedTextArea = lockedText,
                }
            )
            .OnLayer(Ui.Layer);
    }

    public const string ProductRow = "cards/items/ProductRow";
    public const float ProductHeight = 72f;

    /// <summary>
    /// The row of a product: its picture, its series and name, its kind, its format and its tag. The kind has its own column, so
    /// the line under the name, which would repeat it, is left out.
    /// </summary>
    [Template(ProductRow)]
    private static SceneObject productRow()
    {
        var picture = Ui.Picture(null, ProductHeight - Space.Small, ProductHeight - Space.Small)
            .Named("Picture")
            .Get(out TextureWidget widget);
        var image = new FuiTexture { Texture = widget };
        picture.With(new AssetBundleTexture { Texture = widget, RunOnStart = false }, image);
        var lines = Ui.Column(
            0f,
            Pivot.Left,
            Ui.Text(null, TextLook.Caption with { Color = Palette.Brass }, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea top),
            Ui.Text(null, TextLook.Strong, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea middle)
        );
        var kind = Ui.Text(null, TextLook.Muted, KindWidth).Get(out JuxFTPTextArea kindText);
        var format = Ui.Icon(LargeUnivItemRenderer.UnlimitedSprite, SymbolSize, Palette.Selectable)
            .Named("Format")
            .Get(out SpriteWidget formatIcon);
        var tags = new SceneObject("Tags").With(new TaggingController()).Taking(SymbolSize, SymbolSize);
        var cells = Ui.Row(Space.Medium, picture, lines, kind, format, tags);
        // The cells start at the row's left edge, as a list's columns do.
        cells.At(-Width / 2f + Space.Medium + Ui.SizeOf(cells).X / 2f, 0f, -0.5f);
        return Ui.Surface(Sprites.RowLight, Width, ProductHeight, cells)
            .Named("ProductRow")
            .With(
                new SubscriptionProvider(),
                new ItemImageRenderer { image = image },
                new LargeItemTopLabelTextRenderer { topTextArea = top, midTextArea = middle },
                new ProductTypeTextRenderer { textArea = kindText },
                new FormatRenderer { formatIcon = formatIcon }
            )
            .OnLayer(Ui.Layer);
    }

    public const string AvatarRow = "cards/items/AvatarRow";

    /// <summary>
    /// The row of an avatar item: its thumbnail over a band of its rarity's colour, its name, where it is worn and whom it fits.
    /// </summary>
    [Template(AvatarRow)]
    private static SceneObject avatarRow()
    {
        var side = ProductHeight - Space.Small;
        var band = Ui.Sprite(Sprites.Pill, side, side, Palette.Edge).Named("RarityColour").Get(out SpriteWidget colour);
        var thumbnail = Ui.Picture(null, side - Space.Small, side - Space.Small).Named("Thumbnail").Get(out TextureWidget widget);
        var loader = new AssetBundleTexture { Texture = widget, RunOnStart = false };
        thumbnail.With(loader);
        var picture = Ui.Stack(band, thumbnail.At(0f, 0f, -0.5f)).Named("Picture");
        var lines = Ui.Column(
            0f,
            Pivot.Left,
            Ui.Text(null, TextLook.Caption with { Color = Palette.Brass }, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea group),
            Ui.Text(null, TextLook.Strong, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea name),
            Ui.Text(null, TextLook.Caption, NameWidth, align: Pivot.Left).Get(out JuxFTPTextArea gender)
        );
        var rarity = Ui.Icon(Icons.Dot, SymbolSize, Palette.Brass).Named("Rarity").Get(out SpriteWidget raritySprite);
        var cells = Ui.Row(Space.Medium, picture, lines, rarity);
        // The cells start at the row's left edge, as a list's columns do.
        cells.At(-Width / 2f + Space.Medium + Ui.SizeOf(cells).X / 2f, 0f, -0.5f);
        return Ui.Surface(Sprites.RowLight, Width, ProductHeight, cells)
            .Named("AvatarRow")
            .With(
                new SubscriptionProvider(),
                new AvatarItemImageRenderer { abt = loader },
                new AvatarRarityColorRenderer { colorSprite = colour },
                new AvatarRarityRenderer { raritySprite = raritySprite },
                new AvatarTypeTextRenderer { textArea = group },
                new NameRenderer { NameLabel = name },
                new GenderTextRenderer { textArea = gender }
            )
            .OnLayer(Ui.Layer);
    }
}
