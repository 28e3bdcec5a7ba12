namespace jux.cards.items;

/// <summary>The large item view, the description behind it, and the information popup of a pack with its marquee.</summary>
public static class LargeItemTemplates
{
    public const string PackInformation = "shop/PackInformation";

    /// <summary>The caption of the button that shows a theme deck's cards.</summary>
    public const string ThemeDeckCardsKey = "shop.themedeck.cards";

    /// <summary>The caption of the button that opens a product of the collection.</summary>
    public const string OpenPackKey = "shop.opening.open";

    private const float TextWidth = 300f;
    private const float ThemeDeckButtonWidth = 200f;

    /// <summary>The band of the three lines over the picture, with room for the collection's larger small lines above and below.</summary>
    private const float LinesHeight = 88f;

    private const float MarkSize = 30f;
    private const float MarqueeCard = 0.62f;
    private const int RarityRows = 4;
    private const float NameWidth = 519f;
    private const float RaritySignSize = 28f;
    private const float DescriptionFade = 32f;
    private const float TrackAlpha = 0.15f;

    /// <summary>
    /// The least share of its built size at which the collection shows the view, under the help tip's band: two thirds at 1280×720.
    /// </summary>
    public const float LeastShownScale = 2f / 3f;

    /// <summary>
    /// How much larger than elsewhere the controls that the collection shows are built, the open button and the format mark: where
    /// the view is shown smallest, they stand as large as the same controls on any other screen, caption and icon included.
    /// </summary>
    private const float ControlScale = 1f / LeastShownScale;

    /// <summary>The open button's height as built: that of the smallest control where the view is shown smallest.</summary>
    private const float ControlHeight = ControlSize.Smallest * ControlScale;

    /// <summary>
    /// How much larger than elsewhere the collection shows the owned counts: their words, body-sized as built, stand no smaller than a
    /// caption where the view is shown smallest.
    /// </summary>
    private const float CountsScale = TypeSize.Caption / (TypeSize.Body * LeastShownScale);

    /// <summary>
    /// The type size of the two small lines over the name, the series and the kind, as built: a caption's where the shop shows its
    /// chosen product, smaller than it is built.
    /// </summary>
    private const float SmallLineSize = TypeSize.Caption / ShopScene.SelectedScale;

    /// <summary>
    /// How much larger the collection shows the two small lines, which shows the view smaller still: a caption's there too.
    /// </summary>
    private const float CollectionLinesScale = ShopScene.SelectedScale / LeastShownScale;

    /// <summary>The open button's width before its scale: room for its word in either language, as "Открыть", and its padding.</summary>
    private const float OpenButtonWidth = 84f;

    /// <summary>Between the picture's foot and the row of the counts and the open button under it, and again below that row.</summary>
    private const float FootGap = Space.Small;

    /// <summary>The room under the picture: the row of the counts and the open button, clear of the picture and of what follows.</summary>
    private const float FootHeight = FootGap + ControlHeight + FootGap;

    /// <summary>
    /// The same for the controls that only the shop and the item zoom show, the info buttons and the theme deck's cards: neither
    /// shows the view smaller than the shop's chosen product, so that they grow no larger than they need to there.
    /// </summary>
    private const float ShopControlScale = 1f / ShopScene.SelectedScale;

    private const float ShopControlHeight = ControlSize.Smallest * ShopControlScale;

    /// <summary>The format mark's sign as built: as large as the info button's.</summary>
    private const float FormatSignSize = ControlSize.Icon;

    /// <summary>Wheel turns a second while a scroll arrow is held.</summary>
    private const float ArrowSpeed = 0.4f;
    private const float PointerBob = 10f;
    private const float PointerBobSeconds = 0.9f;

    /// <summary>The pointer: a disc of 44 with a rim of 6, and a tip of 30 ringed by 7 whose point reaches 9 past the disc.</summary>
    private static readonly PointingShape PointerShape = new(Disc: 44f, Rim: 6f, Tip: 30f, TipRing: 7f, TipBeyond: 9f);

    /// <summary>
    /// The collection's owned counts at their scale, from their middle: where the wider of the plates begins on the left and ends on
    /// the right, as their icons and numbers reach out of the plate's own width.
    /// </summary>
    private static (float Left, float Right) collectionCounts
    {
        get
        {
            var plates = new[] { OwnedPanel.TemplatePath, OwnedLockedPanel.TemplatePath }.Select(template =>
                WidgetTools.BoundsOf(Templates.Load(template)!.Transform)
            );
            return (CountsScale * plates.Min(bounds => bounds.Min.X), CountsScale * plates.Max(bounds => bounds.Max.X));
        }
    }

    /// <summary>The middle of the owned counts' plates, whose right ends meet the picture's right edge.</summary>
    private static float countsX =>
        UnivItemTemplates.PictureSize(UnivRenderSize.Large).X / 2f - UnivItemTemplates.PlateWidthOf(UnivRenderSize.Large) / 2f;

    public static Vector2 Size =>
        UnivItemTemplates.PictureSize(UnivRenderSize.Large) + new Vector2(2f * Space.Huge, LinesHeight + FootHeight);

    /// <summary>
    /// The large item view of a shop, which also offers a theme deck's cards. A scene that shows it holds a subscription provider
    /// above its camera, which the server's answer on theme deck contents reaches, and asks for that answer when it starts.
    /// </summary>
    public const string ForSaleTemplatePath = "cards/items/LargeForSale";

    [Template(LargeUnivItemRenderer.TemplatePath)]
    private static SceneObject large() => build(forSale: false);

    [Template(ForSaleTemplatePath)]
    private static SceneObject largeForSale() => build(forSale: true);

    private static SceneObject build(bool forSale)
    {
        var size = Size;
        var picture = UnivItemTemplates.PictureSize(UnivRenderSize.Large);
        var pictureY = size.Y / 2f - LinesHeight - picture.Y / 2f;
        var left = -picture.X / 2f;
        var right = picture.X / 2f;
        var pictureTop = pictureY + picture.Y / 2f;
        var pictureBottom = pictureY - picture.Y / 2f;
        // In the collection the open button and the larger counts beside it stand together about the picture's middle.
        var counts = collectionCounts;
        var openWidth = OpenButtonWidth * ControlScale;
        var rowLeft = -(openWidth + Space.Tiny + counts.Right - counts.Left) / 2f;
        var lines = TextLines(out var top, out var middle, out var bottom).At(0f, size.Y / 2f - LinesHeight / 2f);
        var glow = Ui.Glow(picture.X, picture.Y, Palette.Chosen).Named("SelectionGlow").With(out FuiSprite selectionGlow).Inactive();
        var background = Ui.Picture(ArtNames.MenuBackground, picture.X, picture.Y)
            .Named("Background")
            .With(out FuiTexture backgroundTexture);
        var info = Ui.IconButton(Icons.Info, ControlSize.Smallest)
            .Scaled(ShopControlScale)
            .Named("ItemInfo")
            .AsFuiButton()
            .Get(out FuiButton infoButton);
        var back = Ui.IconButton(Icons.Back, ControlSize.Smallest)
            .Scaled(ShopControlScale)
            .Named("ItemPicture")
            .AsFuiButton()
            .Get(out FuiButton returnButton);
        var formatX = left - Space.Huge / 2f;
        var format = FormatMark(left, formatX, out var formatSprite);
        var popup = new OpenPopupBehaviour { ViewTemplate = Templates.Load(PackInformation)!.Transform };
        var view = new LargeUnivItemRenderer
        {
            Identifier = nameof(LargeUnivItemRenderer),
            Background = backgroundTexture,
            SelectionGlow = selectionGlow,
            formatIcon = formatSprite,
            TopText = top,
            MidText = middle,
            BotText = bottom,
            InfoButton = infoButton,
            InfoButtonReturn = returnButton,
            CollectionCountsScale = CountsScale,
            CollectionLinesScale = CollectionLinesScale,
            CollectionCountsBesideX = rowLeft + openWidth + Space.Tiny - counts.Left,
        };
        var front = new SceneObject("Front").Inactive();
        var item = new SceneObject("Item").At(0f, pictureY, -1f);
        var description = new SceneObject("Description").At(0f, pictureY, -1.5f).With(popup);
        // The row under the picture: the counts and the button beside them, a step below the picture's foot.
        var plateRow = pictureBottom - FootGap - ControlHeight / 2f;
        var owned = new SceneObject("Owned").At(countsX, plateRow, -3f);
        var delta = new SceneObject("Delta").At(left + Space.Huge, plateRow, -3f);
        var tags = new SceneObject("Tags").At(left + MarkSize, pictureBottom + MarkSize, -3f);
        // A step in from the corner, so that the info button beside it keeps a control's distance from it.
        var mark = new SceneObject("NewMark").At(right - MarkSize / 2f - Space.Tiny, pictureTop - MarkSize / 2f - Space.Tiny, -3f);
        var sealedItem = UnivItemTemplates.SealedCover(picture, out var countdown).At(0f, pictureY, -2f);
        var tutorialPointer = TutorialPointer(picture).At(0f, pictureY, 0f);
        view.TutorialAnchor = tutorialPointer;
        (view.Front, view.ItemSubRenderAnchor, view.DescriptionAnchor, view.OwnedPanelAnchor) = (
            front,
            item.Transform,
            description.Transform,
            owned.Transform
        );
        (view.DeltaPanelAnchor, view.TagItemPanelAnchor, view.NewItemNotificationAnchor) = (
            delta.Transform,
            tags.Transform,
            mark.Transform
        );
        var root = Ui.Box(
                nameof(LargeUnivItemRenderer),
                size.X,
                size.Y,
                lines,
                glow.At(0f, pictureY, 1f),
                background.At(0f, pictureY, 0.5f),
                front,
                item,
                description,
                // Left of the picture's top, as the info button is right of it.
                format.At(formatX, pictureTop - ShopControlHeight / 2f, -3f),
                info.At(right + ShopControlHeight / 2f + Space.Tiny, pictureTop - ShopControlHeight / 2f, -3f),
                back.At(right + ShopControlHeight / 2f + Space.Tiny, pictureTop - ShopControlHeight / 2f, -3f),
                owned,
                delta,
                tags,
                mark,
                sealedItem,
                tutorialPointer
            )
            .Solid()
            .Get(out BoxCollider collider)
            .With(
                view,
                // An announced item keeps its picture under the cover, and takes no clicks and shows no trade tags until it unlocks.
                new DummyBoosterCollectionItemDisplay
                {
                    Timer = countdown,
                    DummyCollectionDisplayRoot = sealedItem,
                    itemsToDisable = [tags],
                    itemsWithNoClick = [collider],
                }
            );
        if (forSale)
            root.With(themeDeckCards(root, pictureBottom - FootGap - ShopControlHeight / 2f));
        else
            root.Holding(openPackButton(view, rowLeft + openWidth / 2f, plateRow));
        return root.OnLayer(Ui.Layer);
    }

    /// <summary>The three lines over the picture: a small one in brass, the item's name, and a small one under it.</summary>
    private static SceneObject TextLines(out FuiLabel top, out FuiLabel middle, out FuiLabel bottom)
    {
        var smallLine = TextLook.Muted with { Size = SmallLineSize };
        return Ui.Column(
            Space.Tiny,
            Ui.Text(null, smallLine with { Color = Palette.Brass }, TextWidth).AsFuiLabel().Named("TopText").Get(out top),
            Ui.Text(null, TextLook.Heading, TextWidth).AsFuiLabel().Named("MidText").Get(out middle),
            Ui.Text(null, smallLine, TextWidth).AsFuiLabel().Named("BotText").Get(out bottom)
        );
    }

    /// <summary>
    /// The sign of a deck's format: bare, in the margin left of the picture's top, which a list clips no further out. It names its
    /// format under the pointer in a control's square that ends at the picture's edge, reaching out into the gap beside the view.
    /// </summary>
    /// <param name="left">The picture's left edge.</param>
    /// <param name="x">Where the sign stands.</param>
    private static SceneObject FormatMark(float left, float x, out FuiSprite sprite)
    {
        var hit = new BoxCollider
        {
            Center = new Vector2(left - ControlHeight / 2f - x, 0f) / FormatSignSize,
            Size = Vector2.One * (ControlHeight / FormatSignSize),
        };
        return Ui.Icon(LargeUnivItemRenderer.UnlimitedSprite, FormatSignSize, Palette.Selectable)
            .Named("FormatMark")
            .With(out sprite)
            .With(hit)
            .WithTooltip(LargeUnivItemRenderer.FormatMarkKey + "unlimited");
    }

    /// <summary>
    /// What the tutorial points with: a glow round the picture and, beside it, the brass pointer that bobs towards it.
    /// </summary>
    private static SceneObject TutorialPointer(Vector2 picture)
    {
        var rest = new Vector3(picture.X / 2f + Space.Tiny + PointerShape.TipBeyond, 0f, -3f);
        return new SceneObject("TutorialPointer", Ui.Glow(picture.X, picture.Y, Palette.Selectable).At(0f, 0f, 1f))
            .Holding(BobbingPointer(rest))
            .Inactive();
    }

    /// <summary>
    /// A brass disc in a dark rim with a tip to its left and a pack's mark in its middle, bobbing towards what it points at: what shows
    /// the player where to click. The tip's base lies inside the disc, so that the two read as one marker that points, not as a round
    /// button of its own; a bare chevron on a disc read as a way back. It rests at the given place of its parent.
    /// </summary>
    public static SceneObject BobbingPointer(Vector3 rest)
    {
        var near = rest - new Vector3(PointerBob, 0f, 0f);
        var bobbing = new AnimationClip("Bobbing", PointerBobSeconds)
            .Move("Pointer", (0f, rest), (PointerBobSeconds / 2f, near), (PointerBobSeconds, rest))
            .Looping();
        var pointer = Ui.PointingDisc(PointerShape, Icons.Pack, depthStep: 0.25f).At(rest);
        return new SceneObject("Bobbing", pointer).With(new ClipPlayer(bobbing) { PlayAutomatically = true });
    }

    /// <summary>How far the pointer reaches out from its middle towards what it points at: to the point of its tip.</summary>
    public static readonly float PointerReach = PointerShape.Reach;

    /// <summary>
    /// Below the picture, left of the owned counts, the button that opens a product of the collection while it is selected, so that a
    /// chosen pack still shows how many copies of it the player holds and how many a trade holds.
    /// </summary>
    private static SceneObject openPackButton(LargeUnivItemRenderer view, float x, float y)
    {
        var open = view.OpenPackButton = new OpenPackButtonBehaviour();
        return Ui.PrimaryButton(OpenPackKey, OpenButtonWidth, height: ControlSize.Smallest)
            .Scaled(ControlScale)
            .Named("OpenPack")
            .At(x, y, -3.5f)
            .With(open, new SubscriptionProvider(), new PackOpenButtonController { openPackButton = open })
            .Inactive();
    }

    /// <summary>
    /// A step below the picture's foot, as the collection's open button stands, the button that shows a theme deck's cards once the
    /// server has told them.
    /// </summary>
    private static ViewThemeDeckContentsButton themeDeckCards(SceneObject root, float y)
    {
        var themeDeck = new ViewThemeDeckContentsButton();
        var seeCards = Ui.Button(ThemeDeckCardsKey, ThemeDeckButtonWidth, Icons.Eye, ControlSize.Smallest)
            .Scaled(ShopControlScale)
            .Named("ThemeDeckCards")
            .OnClick(themeDeck.ViewDeck)
            .At(0f, y, -3f)
            .Inactive();
        root.Holding(seeCards);
        themeDeck.ViewDeckButton = seeCards;
        return themeDeck;
    }

    [Template(DescriptionPanel.TemplatePath)]
    private static SceneObject description()
    {
        var picture = UnivItemTemplates.PictureSize(UnivRenderSize.Large);
        var viewHeight = picture.Y - 2f * Space.Large;
        var arrows = ControlSize.Smallest;
        var pageWidth = picture.X - 2f * Space.Large;
        var scrollingWidth = arrows + Space.Small;
        var textWidth = pageWidth - scrollingWidth;
        // As tall as its text, hanging from the top of the page.
        var label = Ui.TextArea(null, TextLook.Body with { Color = Palette.Ink }, textWidth, lines: 0, Pivot.Top)
            .AsFuiLabel()
            .Get(out FuiLabel text);
        var content = new SceneObject("Content", label);
        var mover = new ScrollPanel { Content = content.Transform, Padding = Space.Tiny };
        var view = Ui.Box("Text", textWidth, viewHeight, content)
            .Solid()
            .Get(out BoxCollider textCollider)
            .With(new Panel { ClipSize = new Vector2(textWidth, viewHeight) }, mover, new DragRelay { Target = mover });
        // Over the lower edge of the text while there is more of it below.
        var fade = Ui.Sprite(Sprites.FadeDown, textWidth, DescriptionFade, Palette.Parchment)
            .Named("MoreText")
            .At(0f, -viewHeight / 2f + DescriptionFade / 2f, -0.5f);
        var barHeight = viewHeight - 2f * (arrows + Space.Tiny);
        var bar = Ui.ScrollBar(barHeight);
        mover.ScrollBar = bar.RequireComponent<ScrollBar>();
        var track = Ui.Sprite(Sprites.Pill, arrows / 2f, barHeight, Palette.Ink.WithAlpha(TrackAlpha)).Named("ScrollTrack");
        SceneObject arrow(string name, string icon, float speed, float y) =>
            Ui.IconButton(icon, arrows).Named(name).With(new ScrollArrow { Target = mover, Speed = speed }).At(0f, y, -0.5f);
        var up = arrow("ScrollUp", Icons.Up, ArrowSpeed, viewHeight / 2f - arrows / 2f);
        var down = arrow("ScrollDown", Icons.Down, -ArrowSpeed, -viewHeight / 2f + arrows / 2f);
        var column = new SceneObject("Scrolling", track, bar.At(0f, 0f, -0.25f), up, down).At(
            textWidth / 2f + Space.Small + arrows / 2f,
            0f,
            -0.5f
        );
        var page = new SceneObject("Page", view, fade).At(-scrollingWidth / 2f, 0f, -0.5f);
        var frame = Ui.Stack(Ui.Surface(Sprites.Parchment, picture.X, picture.Y), page, column).Named("Frame");
        return new SceneObject("Description", frame)
            .With(
                new DescriptionPanel
                {
                    frame = frame,
                    descriptionLabel = text,
                    frameCollider = textCollider,
                    background = track,
                    foreground = fade,
                    scrollUpButton = up,
                    scrollDownButton = down,
                    scrollBar = mover.ScrollBar,
                    draggablePanel = mover,
                    page = page.Transform,
                    pageWidth = pageWidth,
                    scrollingWidth = scrollingWidth,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>A pack's name and description over three of its cards, with how many cards of each rarity it holds.</summary>
    [Template(PackInformation)]
    private static SceneObject packInformation()
    {
        var card = UnivItemTemplates.PictureSize(UnivRenderSize.Large) * MarqueeCard;
        SceneObject place(string name, float tilt) =>
            new SceneObject(name, CardTemplates.Front().Scaled(MarqueeCard)).Rotated(tilt).With(new SubscriptionProvider());
        var left = place("LeftCard", 8f).At(-card.X * 0.8f, -Space.Small, -1f);
        var middle = place("MiddleCard", 0f).At(0f, 0f, -2f);
        var right = place("RightCard", -8f).At(card.X * 0.8f, -Space.Small, -1f);
        var marquee = Ui.Box("Marquee", card.X * 2.8f, card.Y + Space.Large, left, middle, right);
        var row = rarityRow();
        var rowSize = Ui.SizeOf(row);
        var rows = Ui.ScrollingItems(
                "RarityRows",
                rowSize.X,
                RarityRows * (rowSize.Y + Space.Small),
                new TileArea { Gap = new(0f, Space.Small), MaxSize = new(rowSize.X, 0f) },
                new SimpleItemInstantiator { Template = row.AsTemplate() }
            )
            .Get(out ItemList rarityList);
        var title = Ui.Title(null, NameWidth).Get(out JuxFTPTextArea titleText);
        var plate = PackInfoTemplates.Plate(UnivRenderSize.Medium).Get(out PackInfoPanel infoPanel);
        var aboutLabel = Ui.Text(null, TextLook.Muted, card.X * 2.8f).AsFuiLabel().Get(out FuiLabel aboutText);
        var aboutFrame = new SceneObject("Frame", aboutLabel);
        var about = Ui.Box("SetDescription", card.X * 2.8f, Ui.SizeOf(aboutLabel).Y, aboutFrame)
            .With(new DescriptionPanel { frame = aboutFrame, descriptionLabel = aboutText }, new PackSetDescriptionPanelRenderer());
        var body = Ui.Column(
            Space.Medium,
            header(title, plate),
            about,
            Ui.Row(Space.Large, marquee, Ui.Column(Space.Small, Pivot.Left, Ui.Heading("shop.pack.contents"), rows)),
            Ui.Row(
                Space.Small,
                Ui.Button("shop.pack.showSet", ControlSize.ButtonWidth * 2f).Named("ShowSetInCollection").Get(out ButtonBase showSet),
                Ui.Button(CommonTexts.Close).Named("ClosePackInformation").Closing(0).OnKey(Key.Escape)
            )
        );
        return Ui.Dialog("PackInformation", Ui.SizeOf(body).X + 2f * Space.Huge, body)
            .With(
                new SubscriptionProvider(),
                new MarqueeCardRenderer
                {
                    LeftCard = left,
                    MiddleCard = middle,
                    RightCard = right,
                },
                new PackInformationView { title = titleText },
                new PackInfoPanelRenderer { packInfoPanel = infoPanel, nameText = titleText },
                new OpenCollectionViewOnClicked { button = showSet },
                new PackRarityListDataSource { list = rarityList }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The pack's name, centred over the dialog, with its count plate to the right of it. The header keeps as much room on the left
    /// as the plate takes on the right, so that a name stays in the middle also when its pack holds too many cards for the plate.
    /// </summary>
    private static SceneObject header(SceneObject title, SceneObject plate)
    {
        var (titleSize, plateSize) = (Ui.SizeOf(title), Ui.SizeOf(plate));
        return Ui.Box("Header", titleSize.X + 2f * (Space.Small + plateSize.X), MathF.Max(titleSize.Y, plateSize.Y), title)
            .Placing(Pivot.Right, plate);
    }

    /// <summary>One row of a pack's rarities: the rarity's sign, its name, and how many of it a pack holds.</summary>
    private static SceneObject rarityRow()
    {
        var sign = Ui.Picture(null, RaritySignSize, RaritySignSize).Named("RaritySign").Get(out TextureWidget sprite);
        var name = Ui.Text(null, TextLook.Body, TextWidth / 2f, 1, Pivot.Left).Named("Rarity").Get(out JuxFTPTextArea rarity);
        var odds = Ui.Text(null, TextLook.Muted, TextWidth / 2f, 1, Pivot.Left).Named("Odds").Get(out JuxFTPTextArea count);
        var renderer = new PackRarityListItemRenderer
        {
            RaritySprite = sprite,
            RarityLabel = rarity,
            OddsLabel = count,
        };
        return Ui.Row(Space.Small, sign, name, odds).Named("RarityRow").AsItem(renderer);
    }
}
