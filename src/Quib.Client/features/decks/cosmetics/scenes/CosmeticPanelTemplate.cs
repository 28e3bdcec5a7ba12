using static jux.decks.CosmeticTabData;

namespace jux.decks;

/// <summary>
/// The cosmetics of the save dialog: three tabs for the coin, the deck box and the sleeve, the chosen one saying how many items its
/// list offers, as the tabs of the deck's cards count them; the chosen item's name; and below them the list of the shown tab, one
/// picture for each item, between two arrows.
/// </summary>
public static class CosmeticPanelTemplate
{
    private const float ItemWidth = 92f;
    private const float ItemHeight = 96f;
    private const float PictureSize = 76f;
    private const float TabWidth = 168f;
    private const float NameWidth = 300f;
    private const float CountWidth = 36f;

    private const float EdgeTurn = 90f;

    // At an end of a list with more beyond it.
    private static readonly Color dusk = Palette.Shadow.WithAlpha(0.6f);

    public static SceneObject Build(float width, out SetupInitialCosmeticListDisplay setup)
    {
        var listWidth = width - 2f * (ControlSize.Height + Space.Small);
        var coins = list("CoinList", listWidth, new CosmeticCoinListSource(), coinItem, ProductTypes.Coins, CosmeticType.Coins);
        var boxes = list(
            "DeckboxList",
            listWidth,
            new CosmeticDeckboxListSource(),
            deckboxItem,
            ProductTypes.DeckBox,
            CosmeticType.Deckboxes
        );
        var sleeves = list("SleeveList", listWidth, new CosmeticSleeveListSource(), sleeveItem, ProductTypes.Sleeve, CosmeticType.Sleeves);
        var previous = Ui.IconButton(Icons.Left).Named("PreviousCosmetic").With(out ScrollArrow back);
        var next = Ui.IconButton(Icons.Right).Named("NextCosmetic").With(out ScrollArrow forward);
        (back.Speed, forward.Speed) = (ScrollSpeed, -ScrollSpeed);
        // A click moves a list as a notch of the wheel does, half a page of deck boxes; a hold then glides on.
        (back.Step, forward.Step) = (1f, 1f);
        // The first tab's list, until a tab hands the arrows its own.
        (back.Target, forward.Target) = (coins.Scroll, coins.Scroll);
        foreach (var shown in new[] { coins, boxes, sleeves })
            (shown.Source.LeftScrollButton, shown.Source.RightScrollButton) = (previous, next);
        ScrollArrow[] arrows = [back, forward];

        var tabs = Ui.Tabs(
            tab("deckbuilder.save.coin", CosmeticType.Coins, coins, arrows),
            tab("deckbuilder.save.deckbox", CosmeticType.Deckboxes, boxes, arrows),
            tab("deckbuilder.save.sleeve", CosmeticType.Sleeves, sleeves, arrows)
        );
        var chosen = Ui.Text(null, TextLook.Body, NameWidth, align: Pivot.Right)
            .Named("ChosenCosmetic")
            .Get(out JuxFTPTextArea chosenLabel);
        chosen.With(new DisplaySelectedCosmeticItemName { label = chosenLabel });
        var lists = Ui.Stack(coins.Root, boxes.Root, sleeves.Root).Named("CosmeticLists");

        var provider = new SubscriptionProvider();
        setup = new SetupInitialCosmeticListDisplay { provider = provider };
        return Ui.Column(Space.Small, Ui.Spread(width, tabs, chosen), Ui.Well(Ui.Row(Space.Small, previous, lists, next), Space.Tiny))
            .Named("Cosmetics")
            .With(provider, setup);
    }

    private const float ScrollSpeed = 2f;

    private sealed record CosmeticList(SceneObject Root, CosmeticListSource Source, ScrollPanel Scroll, SceneObject Count);

    private static CosmeticList list(
        string name,
        float width,
        CosmeticListSource source,
        Func<SceneObject> item,
        ProductTypes kind,
        CosmeticType tab
    )
    {
        var tiles = new TileArea { Gap = new(Space.Small, 0f), MaxSize = Vector2.Zero };
        var scrolling = Ui.ScrollingItems(
            name,
            width,
            ItemHeight,
            tiles,
            new ScalingItemInstantiator { Template = item().AsTemplate<MonoBounds>() }
        );
        var scroll = scrolling.GetComponentInChildren<ScrollPanel>()!;
        scroll.Orientation = Orientation.Horizontal;
        scroll.HasMomentum = false;
        var bar = scrolling.GetComponentInChildren<ScrollBar>()!;
        bar.SceneObject.SetActive(false);
        scroll.ScrollBar = null;
        var shadows = Ui.Row(
            width - 2f * Space.Large,
            shadeAt("LeftShade", EdgeTurn, out var left),
            shadeAt("RightShade", -EdgeTurn, out var right)
        );
        (source.List, source.DisplayTab, source.typeToDisplay) = (scrolling.GetComponentInChildren<ItemList>()!, tab, kind);
        if (source is CosmeticDeckboxListSource boxes)
            boxes.scrollArea = scroll;
        (source.ItemSizeVector, source.ItemCenterVector) = (new Vector3(ItemWidth, ItemHeight, 1f), Vector3.Zero);
        (source.ShadowSpriteLeft, source.ShadowSpriteRight) = (left, right);
        var root = Ui.Stack(scrolling, shadows.At(0f, 0f, -2f)).Named(name + "Area").With(source);
        return new CosmeticList(root, source, scroll, count(source));
    }

    /// <summary>A soft dusk along one end of a list, turned from a fade that darkens downwards.</summary>
    private static SceneObject shadeAt(string name, float turn, out SpriteWidget sprite)
    {
        var shade = Ui.Sprite(Sprites.FadeDown, ItemHeight, Space.Large, dusk).Named(name).Get(out sprite).Taking(Space.Large, ItemHeight);
        shade.Transform.LocalRotation = Quaternion.Euler(0f, 0f, turn);
        return shade;
    }

    private static SceneObject tab(string key, CosmeticType type, CosmeticList list, ScrollArrow[] arrows) =>
        Ui.Tab(key, width: TabWidth, markRoom: CountWidth, marks: list.Count.At(TabWidth / 2f - CountWidth / 2f - Space.Tiny, 0f, -1f))
            .Named(type.ToString())
            .With(
                new SetCosmeticDisplayTabOnSelect
                {
                    tabType = type,
                    scrollButtons = arrows,
                    scrollArea = list.Scroll,
                    shownWithList = [list.Root, list.Count],
                }
            );

    private static SceneObject count(CosmeticListSource source)
    {
        var text = Ui.Text(null, TextLook.Caption, CountWidth).Named("Count").Get(out JuxFTPTextArea label);
        return text.With(new DisplayCosmeticListCount { dataList = source, label = label });
    }

    private static SceneObject coinItem() =>
        item("Coin", new CosmeticCoinItemRenderer(), PictureSize, out var picture).With(new DisplayCosmeticCoin { image = picture });

    // A sleeve is shaped as a card is.
    private static SceneObject sleeveItem() =>
        item("Sleeve", new CosmeticSleeveItemRenderer(), PictureSize * CardTemplates.Width / CardTemplates.Height, out var picture)
            .With(new DisplayCosmeticSleeve { image = picture });

    private static SceneObject deckboxItem()
    {
        var root = item("Deckbox", new CosmeticDeckboxItemRenderer(), PictureSize, out var picture);
        var first = picture.SceneObject.RequireComponent<AssetBundleTexture>();
        var secondPicture = Ui.Picture(null, PictureSize / 2f, PictureSize).Named("SecondHalf").At(PictureSize / 4f, 0f, -1f);
        var second = new AssetBundleTexture { Texture = secondPicture.RequireComponent<TextureWidget>(), RunOnStart = false };
        picture.SceneObject.Parent!.Holding(secondPicture.With(second));
        return root.With(new DisplayCosmeticDeckbox { initialTexture = first, secondaryTexture = second });
    }

    /// <summary>A picture on a dark tile, ringed with light under the pointer and while it is the chosen one.</summary>
    private static SceneObject item(string name, CosmeticListItemRenderer renderer, float pictureWidth, out FuiTexture image)
    {
        var picture = Ui.Picture(null, pictureWidth, PictureSize).Named("Picture").At(0f, 0f, -1f);
        var widget = picture.RequireComponent<TextureWidget>();
        image = new FuiTexture { Texture = widget };
        picture.With(image, new AssetBundleTexture { Texture = widget, RunOnStart = false });
        // The light lies on the tile, inside its edges: the list is only as tall as a tile, and would cut a ring around it.
        var glow = Ui.Glow(ItemWidth - 2f * PictureBuilders.GlowReach, ItemHeight - 2f * PictureBuilders.GlowReach, Palette.Chosen)
            .Named("Highlight")
            .Get(out SpriteWidget highlight);
        renderer.MouseOverHighlight = highlight;
        return Ui.Box(name, ItemWidth, ItemHeight, Ui.Sprite(Sprites.RowDark, ItemWidth, ItemHeight), glow.At(0f, 0f, -0.5f), picture)
            .Solid()
            .With(
                new MutableBounds { Size = new Vector3(ItemWidth, ItemHeight, 1f) },
                new SubscriptionProvider(),
                new DragRelay(),
                renderer
            )
            .OnLayer(Ui.Layer);
    }
}
