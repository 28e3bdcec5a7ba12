using static jux.cards.items.UnivItemTemplates;

namespace jux.cards.items;

/// <summary>
/// The picture of each kind of item (a pack, a deck, a sleeve, a coin, a card…) in the three sizes, each filling its size's box.
/// </summary>
public static class UnivSubRenderTemplates
{
    private const float LoadBarShare = 0.6f;
    private const float LoadBarHeight = 8f;

    [Template("cards/items/sub/Pack/Small")]
    private static SceneObject packSmall() => pack(UnivRenderSize.Small);

    [Template("cards/items/sub/Pack/Medium")]
    private static SceneObject packMedium() => pack(UnivRenderSize.Medium);

    [Template("cards/items/sub/Pack/Large")]
    private static SceneObject packLarge() => pack(UnivRenderSize.Large);

    private static SceneObject pack(UnivRenderSize size)
    {
        var box = PictureSize(size);
        var image = picture(WrapperWidth(size), box.Y, out var texture);
        var info = new SceneObject("PackInfo").At(0f, PackInfoY(size), -1f);
        return new SceneObject(UnivPackSubRender.Kind, image, info)
            .With(
                new UnivPackSubRender
                {
                    Image = texture,
                    PackInfoAnchor = info.Transform,
                    PictureRoom = box,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Where the plate of a pack's number of cards sits on the wrapper: on its foot, over the brass crimp and the foot of the name band
    /// under the printed name, where the big packs print their count, so that it covers neither the creature, the name nor the logo.
    /// </summary>
    public static float PackInfoY(UnivRenderSize size) => PackInfoY(PictureSize(size).Y, PackInfoTemplates.SizeOf(size).Y);

    /// <summary>The same spot on a wrapper of any height, for a plate of the given height, from the wrapper's middle.</summary>
    public static float PackInfoY(float wrapperHeight, float plateHeight) => -wrapperHeight / 2f + plateHeight / 2f + PlateFootInset;

    /// <summary>How far the plate's lower edge stands above the wrapper's, so that its rounded ends lie on the crimp.</summary>
    private const float PlateFootInset = 1f;

    /// <summary>The width of a pack's wrapper in an item of each size.</summary>
    public static float WrapperWidth(UnivRenderSize size) => PictureSize(size).X * Packaging;

    /// <summary>Wrappers are narrower than cards.</summary>
    private const float Packaging = 400f / 680f * CardTemplates.Height / CardTemplates.Width;

    [Template("cards/items/sub/Deck/Small")]
    private static SceneObject deckSmall() => boxed<UnivDeckSubRender>(UnivRenderSize.Small, UnivDeckSubRender.Kind);

    [Template("cards/items/sub/Deck/Medium")]
    private static SceneObject deckMedium() => boxed<UnivDeckSubRender>(UnivRenderSize.Medium, UnivDeckSubRender.Kind);

    [Template("cards/items/sub/Deck/Large")]
    private static SceneObject deckLarge() => boxed<UnivDeckSubRender>(UnivRenderSize.Large, UnivDeckSubRender.Kind);

    [Template("cards/items/sub/Sleeve/Small")]
    private static SceneObject sleeveSmall() => boxed<UnivSleeveSubRender>(UnivRenderSize.Small, UnivSleeveSubRender.Kind, square: false);

    [Template("cards/items/sub/Sleeve/Medium")]
    private static SceneObject sleeveMedium() => boxed<UnivSleeveSubRender>(UnivRenderSize.Medium, UnivSleeveSubRender.Kind, square: false);

    [Template("cards/items/sub/Sleeve/Large")]
    private static SceneObject sleeveLarge() => boxed<UnivSleeveSubRender>(UnivRenderSize.Large, UnivSleeveSubRender.Kind, square: false);

    private static SceneObject boxed<T>(UnivRenderSize size, string kind, bool square = true)
        where T : UnivDeckSubRender, new()
    {
        var box = PictureSize(size);
        var side = square ? box.X : box.Y;
        var image = picture(box.X, square ? box.X : side, out var texture);
        return new SceneObject(kind, image).With(new T { Image = texture }).OnLayer(Ui.Layer);
    }

    [Template("cards/items/sub/Pcd/Small")]
    private static SceneObject pcdSmall() => pcd(UnivRenderSize.Small);

    [Template("cards/items/sub/Pcd/Medium")]
    private static SceneObject pcdMedium() => pcd(UnivRenderSize.Medium);

    [Template("cards/items/sub/Pcd/Large")]
    private static SceneObject pcdLarge() => pcd(UnivRenderSize.Large);

    private static SceneObject pcd(UnivRenderSize size)
    {
        var box = PictureSize(size);
        var image = picture(box.X, box.X, out var texture);
        return new SceneObject(UnivPcdSubRender.Kind, image).With(new UnivPcdSubRender { Image = texture }).OnLayer(Ui.Layer);
    }

    [Template("cards/items/sub/Coin/Small")]
    private static SceneObject coinSmall() => coin(UnivRenderSize.Small);

    [Template("cards/items/sub/Coin/Medium")]
    private static SceneObject coinMedium() => coin(UnivRenderSize.Medium);

    [Template("cards/items/sub/Coin/Large")]
    private static SceneObject coinLarge() => coin(UnivRenderSize.Large);

    private static SceneObject coin(UnivRenderSize size)
    {
        var side = PictureSize(size).X * 0.85f;
        var image = picture(side, side, out var texture);
        return new SceneObject(UnivCoinSubRender.Kind, Ui.Shadow(side, side).At(0f, 0f, 0.5f), image)
            .With(new UnivCoinSubRender { TextureImage = texture })
            .OnLayer(Ui.Layer);
    }

    [Template("cards/items/sub/Currency/Small")]
    private static SceneObject currencySmall() => currency(UnivRenderSize.Small);

    [Template("cards/items/sub/Currency/Medium")]
    private static SceneObject currencyMedium() => currency(UnivRenderSize.Medium);

    [Template("cards/items/sub/Currency/Large")]
    private static SceneObject currencyLarge() => currency(UnivRenderSize.Large);

    private static SceneObject currency(UnivRenderSize size)
    {
        var side = PictureSize(size).X * 0.8f;
        var ticket = Ui.Sprite(UnivCurrencySubRender.TicketSprite, side, side, Palette.Brass).Get(out SpriteWidget sprite);
        var texture = Ui.Picture(null, side, side).Inactive().Get(out TextureWidget widget);
        return new SceneObject(UnivCurrencySubRender.Kind, ticket, texture)
            .With(new UnivCurrencySubRender { Image = sprite, Optional_TextureImage = widget })
            .OnLayer(Ui.Layer);
    }

    [Template("cards/items/sub/Prize/Small")]
    private static SceneObject prizeSmall() => prize(UnivRenderSize.Small);

    [Template("cards/items/sub/Prize/Medium")]
    private static SceneObject prizeMedium() => prize(UnivRenderSize.Medium);

    [Template("cards/items/sub/Prize/Large")]
    private static SceneObject prizeLarge() => prize(UnivRenderSize.Large);

    private static SceneObject prize(UnivRenderSize size)
    {
        var side = PictureSize(size).X * 0.7f;
        var icon = Ui.Sprite(UnivPrizeSubRender.TokenSprite, side, side, Palette.Brass).With(out FuiSprite image);
        var box = Ui.Stack(
                Ui.Sprite(Sprites.Halo, side * 1.4f, side * 1.4f, Palette.Brass.WithAlpha(0.4f)),
                Ui.Sprite(Sprites.Disc, side, side, Palette.Panel),
                Ui.Sprite(Sprites.Ring, side, side, Palette.Brass),
                Ui.Icon(Icons.Gift, side * 0.55f, Palette.Brass)
            )
            .Named("MysteryBox")
            .Inactive();
        var scale = side / 74f;
        return new SceneObject(UnivPrizeSubRender.Kind, icon, box)
            .With(
                new UnivPrizeSubRender
                {
                    Image = image,
                    mysteryboxTexture = box,
                    tokenScale = new Vector2(74f, 74f) * scale,
                    ticketScale = new Vector2(61f, 74f) * scale,
                }
            )
            .OnLayer(Ui.Layer);
    }

    [Template("cards/items/sub/Avatar/Small")]
    private static SceneObject avatarSmall() => avatar(UnivRenderSize.Small);

    [Template("cards/items/sub/Avatar/Medium")]
    private static SceneObject avatarMedium() => avatar(UnivRenderSize.Medium);

    [Template("cards/items/sub/Avatar/Large")]
    private static SceneObject avatarLarge() => avatar(UnivRenderSize.Large);

    /// <summary>
    /// An avatar item's thumbnail on parchment, as in the avatar builder's list, with its rarity in the top left corner. In the large
    /// item, which stands every item in a card-tall case, the parchment fills the case, so that the square thumbnail does not float in
    /// it between two dark bands.
    /// </summary>
    private static SceneObject avatar(UnivRenderSize size)
    {
        var side = PictureSize(size).X;
        var height = size == UnivRenderSize.Large ? PictureSize(size).Y : side;
        // At the parchment's foot, where the thumbnail's bust is cut off, as a portrait's is at its frame.
        var foot = -(height - side) / 2f;
        var picture = Ui.Picture(null, side - Space.Small, side - Space.Small)
            .Named("Thumbnail")
            .At(0f, foot, -1f)
            .Get(out TextureWidget thumbnail);
        var loader = new AssetBundleTexture { Texture = thumbnail, RunOnStart = false };
        picture.With(loader);
        var raritySide = MathF.Round(side / 6f);
        var corner = (side - raritySide) / 2f - Space.Tiny;
        // In the top left corner: the top right one is the new mark's.
        var rarity = Ui.Icon(Icons.Dot, raritySide, Palette.Brass)
            .Named("Rarity")
            .At(-corner, (height - raritySide) / 2f - Space.Tiny, -2f)
            .Get(out SpriteWidget raritySprite);
        var missing = Ui.Icon(Icons.Shirt, side / 2f, Palette.Edge)
            .Named("Missing")
            .At(0f, foot, -1.5f)
            .Get(out SpriteWidget missingSprite);
        var thumbnailView = new AvatarItemsRenderer
        {
            ItemBundleTexture = loader,
            RaritySprite = raritySprite,
            MissingSprite = missingSprite,
        };
        var tile = Ui.Surface(Sprites.Parchment, side, height, picture, rarity, missing).Named("AvatarItem").With(thumbnailView);
        return new SceneObject(UnivAvatarSubRender.Kind, tile)
            .With(new UnivAvatarSubRender { avatarItemRenderer = thumbnailView })
            .OnLayer(Ui.Layer);
    }

    [Template("cards/items/sub/Card/Small")]
    private static SceneObject cardSmall() => card(UnivRenderSize.Small);

    [Template("cards/items/sub/Card/Medium")]
    private static SceneObject cardMedium() => card(UnivRenderSize.Medium);

    [Template("cards/items/sub/Card/Large")]
    private static SceneObject cardLarge() => card(UnivRenderSize.Large);

    private static SceneObject card(UnivRenderSize size)
    {
        var front = CardTemplates.Front(PictureWidthOf(size)).Scaled(PictureSize(size).Y / CardTemplates.Height);
        var cell = new SceneObject("Card", front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var holder = new SceneObject("CardHolder").With(new TriggeredInstantiator { Template = cell });
        return new SceneObject(UnivCardSubRender.Kind, holder)
            .With(new UnivCardSubRender { cardInstantiator = holder.GetComponent<TriggeredInstantiator>()! })
            .OnLayer(Ui.Layer);
    }

    private static SceneObject picture(float width, float height, out FuiTexture texture)
    {
        var image = Ui.Picture(null, width, height).Named("Image").Get(out TextureWidget widget);
        image.With(new AssetBundleTexture { Texture = widget, RunOnStart = false });
        texture = new FuiTexture { Texture = widget };
        // While the picture comes from a bundle or the web, a bar across its middle fills; it is unseen otherwise.
        var bar = Ui.ProgressBar(width * LoadBarShare, height: LoadBarHeight).Get(out WidgetSlider slider).Get(out SpriteWidget track);
        var loading = new SceneObject("Loading", bar.At(0f, 0f, -0.5f))
            .Scaled(1f / width, 1f / height)
            .With(
                new FuiTextureProgressRenderer
                {
                    fuiTexture = texture,
                    slider = slider,
                    widgets = [track, slider.Foreground],
                }
            );
        return image.With(texture).Holding(loading);
    }
}
