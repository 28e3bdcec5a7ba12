using fhw.core.tips;
using static jux.collection.CollectionDataType;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.collection;

/// <summary>
/// The collection: six tabs over a search bar, the sort drop-down and the owned and unowned switches; the cards of the chosen
/// tab as tiles or as a list, with a sentence when nothing is left to show.
/// </summary>
public static class CollectionScene
{
    internal const int TileColumns = 8;
    internal const float ViewHeight = 430f;
    private const float RowWidth = 1040f;
    private const float RowHeight = 40f;
    private const float TabWidth = 130f;
    private const float SearchWidth = 300f;
    private const float ClearSize = ControlSize.Height;
    private const float SortWidth = 230f;
    private const float SwitchWidth = 170f;
    private const float ViewSwitchWidth = 96f;
    private const int ViewIconSize = 24;

    /// <summary>The large item cells of the carousel view, shrunk to fit its height with their scroll bar below.</summary>
    private const float LargeItemScale = 0.8f;

    /// <summary>The largest share by which the large item cells grow on a taller window.</summary>
    private const float ItemRowMostGrowth = 0.5f;

    /// <summary>As many cards as the packs of the item row beside them, so that the cards can be as large as the view allows.</summary>
    private const int CarouselSlots = 4;

    /// <summary>
    /// The share of a taller window's spare height by which the carousel's cards grow: the panel's middle goes down by half of it, so the
    /// cards' tops still go down, clear of the help tip's band above them.
    /// </summary>
    private const float CardsShareOfSpareHeight = 0.5f;

    /// <summary>Between the help tip's strip and the search bar above it, and the cards below it.</summary>
    private const float TipClearance = Space.Tiny;

    /// <summary>The foot of the search bar, above the view's middle.</summary>
    private const float SearchBarFoot = ViewHeight / 2f + 2f * Space.Medium;

    // The list's columns. The longest card names and sets leave room to the rarity, whose longest, a character print's shimmering
    // rarity with its mark, runs longest in Russian.
    private const float NameWidth = 300f;
    private const float SetWidth = 270f;
    private const float RarityWidth = 290f;
    private const float CountWidth = 120f;

    /// <summary>How far in from its column's left edge a heading's caption and the texts of the rows under it begin.</summary>
    private const float CellInset = Space.Small;
    private const float EmptyWidth = 560f;
    private const float FilterButtonWidth = 130f;
    private const float FilterSwitchWidth = 120f;
    private const float BackToShopWidth = 220f;

    /// <summary>From the screen's camera: in front of the page, behind the dialogs.</summary>
    private const float PopOutDepth = 800f;
    private const float PopOutShadowDepth = 1f;
    private const float TileLift = -1f;

    /// <summary>
    /// A card popped out of a source wider than itself, a row's name and set, steps aside twice to clear it: the first step moves it by no
    /// more than its own width.
    /// </summary>
    private const int ClearOfSourceAttempts = 2;

    private static readonly (CollectionDataType Tab, string Key)[] tabs =
    [
        (Vexling, "collection.tab.creatures"),
        (Trainer, "collection.tab.trainers"),
        (Energy, "collection.tab.energy"),
        (Packs, "collection.tab.packs"),
        (GameplayItem, "collection.tab.gameplay"),
        (Avatars, "collection.tab.avatars"),
    ];

    [Scene(SceneNames.Collection)]
    public static SceneObject Build()
    {
        var tiles = tileList(out var tileView);
        var rows = Ui.List("Rows", ViewHeight - RowHeight, listRow()).Get(out ListView rowView);
        var tileSource = new CollectionTileViewDataSource { uiList = tileView };
        var rowSource = new CollectionListViewDataSource { uiList = rowView };
        var search = Ui.SearchField("Search", SearchWidth - ClearSize - Space.Tiny, "collection.search").Get(out FTPInputField input);
        var sort = Ui.PopupList("Sort", SortWidth).Get(out FTPPopupList sortList);
        var owned = Ui.Toggle("collection.showOwned", SwitchWidth, isOn: true).Get(out CheckBox ownedBox);
        var unowned = Ui.Toggle("collection.showUnowned", SwitchWidth).Get(out CheckBox unownedBox);
        var empty = Ui.Text(null, TextLook.Muted, EmptyWidth, lines: 2).Named("NothingToShow").Get(out JuxFTPTextArea emptyLabel);
        var tileFrame = Ui.Box("TileView", Ui.SizeOf(tiles).X, ViewHeight, tiles.With(tileSource)).Inactive();
        var sortDropDown = new CardViewDropdownSort { dropDown = sortList, isCollectionSort = true };
        var controller = new CollectionFilterController();
        var rowFrame = Ui.Box(
                "ListView",
                Ui.SizeOf(tiles).X,
                ViewHeight,
                // On a taller window the headers keep to the top and the rows take the room below them. They stand over the rows,
                // which lie left of their scroll bar.
                header(rowSource, sortDropDown, controller)
                    .At((RowWidth - Ui.SizeOf(rows).X) / 2f, (ViewHeight - RowHeight) / 2f)
                    .With(new SpareHeight { Move = -0.5f }),
                rows.With(rowSource).At(0f, -RowHeight / 2f).ReachingDown()
            )
            .Inactive();
        var tipCard = helpTipCard();
        var carouselFrame = carouselView(Ui.SizeOf(tiles).X, underTheTip(tipCard), out var carouselSource, out var cardsTop);
        var views = Ui.PopupList("Views", ViewSwitchWidth)
            .Get(out FTPPopupList viewList)
            .With(
                new CollectionViewDropDown
                {
                    FTPIconSize = ViewIconSize,
                    dropDown = viewList,
                    carouselView = carouselFrame,
                    tileView = tileFrame,
                    listView = rowFrame,
                    sortBar = sort,
                }
            );

        // Tagged, so that commands started from other screens find the screen's controller.
        var managers = new SceneObject("Collection")
            .Tagged(Finder.TAG)
            .With(out OwnedStacks stacks)
            .With(out UpdateStringSearchQuery updater);
        // The bar's behaviour sits on its clear control, whose click empties the bar; a click into the text only places the caret.
        var searching = new CollectionSearchBehaviour { input = input, updateStringSearchQuery = updater };
        var clear = Ui.IconButton(Icons.Close, ClearSize, Sprites.QuietButton).Named("ClearSearch").With(searching);
        var searchBar = Ui.Row(Space.Tiny, search, clear).Named("SearchBar");
        var filterButton = Ui.Button(CollectionFilterDialogs.OpenKey, FilterButtonWidth, Icons.Filter)
            .Named("Filters")
            .With(CollectionFilterDialogs.Opener(controller))
            .As(out var filterButtonObject);
        var filterSwitch = Ui.Toggle(CollectionFilterDialogs.EnabledKey, FilterSwitchWidth, isOn: true)
            .Named("FiltersOn")
            .With(new ToggleFiltersEnabled { collection = controller })
            .Get(out CheckBox filterBox);
        controller.FilterCheckbox = filterBox;
        controller.FilterButton = filterButtonObject;
        var tabButtons = tabs.Select(tab =>
                Ui.Tab(tab.Key, width: TabWidth)
                    .Named(tab.Tab.ToString())
                    .With(
                        new CollectionDataTabSetSubscriber(),
                        new CollectionDataTabButton
                        {
                            filterType = tab.Tab,
                            tileViewDataSource = tileSource,
                            carouselViewDataSource = carouselSource,
                            listViewDataSource = rowSource,
                            dropdownSort = sortDropDown,
                            showOwnedCheckbox = ownedBox,
                            showUnownedCheckbox = unownedBox,
                            searchBar = searching,
                            filterController = controller,
                            stacks = stacks,
                            NoFilteredCardsToDisplayLabel = emptyLabel,
                            NoFilteredCardsWidth = EmptyWidth,
                            updateStringSearchQuery = updater,
                        }
                    )
            )
            .ToArray();
        var tabComponents = tabButtons.Select(tab => tab.RequireComponent<CollectionDataTabButton>()).ToArray();
        sortDropDown.tabs = tabComponents;
        controller.Panels = tabComponents;

        var page = Ui.Column(
            Space.Medium,
            Ui.Spread(
                RowWidth + Space.Huge,
                Ui.Tabs(tabButtons).With(out SubscriptionProvider setSelection),
                Ui.Row(Space.Small, filterSwitch, filterButton)
            ),
            Ui.Row(Space.Medium, tools(searchBar, sort.With(sortDropDown), owned, unowned), views),
            Ui.Panel(
                    Ui.Box("Cards", Ui.SizeOf(tiles).X, ViewHeight, carouselFrame, tileFrame, rowFrame, empty, tipSpot(tipCard, cardsTop))
                        .With(out SubscriptionProvider selection),
                    Space.Medium
                )
                // On a taller window the panel reaches down to the bottom margin, as it does at 16:9, for every view: the carousel's
                // cards stay in its middle, grown as far as its width allows, and the items' row grows into the whole room.
                .ReachingDown()
        );
        // The help tip points at the search bar, so it stays under the bar rather than going down with the middle of the panel that
        // it was built in, where a taller window takes the carousel's cards.
        page.GetComponentInChildren<TipSpot>()!.Transform.SetParent(page.Transform);
        controller.selectedItemProvider = selection;
        rowSource.setSelectionProvider = setSelection;
        var popOut = cardPopOut(rowView.RequireComponent<Panel>(), out var zoom);
        var screen = Ui.Screen(
            SceneNames.Collection,
            managers.With(controller),
            page.At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader(),
            Ui.NavigationBar(),
            popOut,
            ProductOpeningScenes.Provider(),
            // What a theme deck held shows in the products dialog; packs and boxes have sequences of their own.
            new SceneObject("Openings").With(
                new NotificationConsumer { NotificationType = nameof(ProductsOpened), BlockOnProductOpening = false }
            ),
            backToShop(),
            new SceneObject("HelpTips").With(new RaiseTipOnStartNamed { tipEventName = TutorialWire.TipEvents.CollectionOpened }),
            // Only a player at the funnel's end, or one opening a pack that was just bought, is led through the opening.
            new SceneObject("PackTutorialPiece").With(
                new NUXConditionalInstantiator
                {
                    NUXObject = Templates.Of(CalloutTemplates.CollectionPackTutorial),
                    zeroOutTransform = false,
                }
            )
        );
        zoom.contentCamera = screen.RequireComponent<WidgetRoot>().Camera;
        return screen;
    }

    /// <summary>Shown once a pack's marquee in the shop has led here: back to the shop, with that pack chosen.</summary>
    private static SceneObject backToShop()
    {
        var button = Ui.Button("shop.backToShop", BackToShopWidth, Icons.Back, ControlSize.Smallest)
            .Named("BackToShop")
            .Get(out ButtonBase back);
        // Below the page, in the strip that the window leaves under it.
        var root = new SceneObject("ReturnToShop", button)
            .Taking(BackToShopWidth, ControlSize.Smallest)
            .Pinned(Pivot.BottomLeft, Space.Large, Space.Tiny);
        return root.With(new ReturnToShopOnClicked { button = back, objectActiveRoot = button });
    }

    /// <summary>
    /// A larger card beside the tile under the pointer, after it has rested there a moment, or under a finger that holds the tile; kept
    /// inside the window, and one of the list's rows inside the rows' view, under the column headers. It lies in front of the page and
    /// behind the dialogs, and takes no pointer hits. The counts under a tile tell what they count in a tooltip instead, which the card
    /// would cover.
    /// </summary>
    private static SceneObject cardPopOut(Panel rows, out MozCamSpaceContentSimple zoom)
    {
        var content = new SceneObject("CardPopOut").With(out zoom, new MozCamSpaceContentSimple { cameraDepth = PopOutDepth });
        zoom.targetTemplate = Templates.Of<SubscriptionProvider>(poppedOutCard);
        zoom.targetInstanceParent = content.Transform;
        var borders = RectTransform.Stretched();
        var watcher = new CollectionPopOutWatcher();
        var positioner = CanvasKit
            .Sheet(new SceneObject("ScreenBorders").With(borders))
            .Named("PopOutPlacing")
            .With(
                watcher,
                new MozControllerSimple
                {
                    watcher = watcher,
                    content = zoom,
                    screenBordersRect = borders,
                },
                // Beside the card rather than over it, for the mouse too, so that the tile stays in sight.
                new MozOffsetToAvoidSourceOverlap { forTouchModeOnly = false, maxAttempts = ClearOfSourceAttempts },
                new PopOutWithinListRows { Rows = rows }
            )
            .Set<Canvas>(canvas => canvas.TakesPointer = false);
        return new SceneObject("PopOut", positioner, content.Inactive());
    }

    /// <summary>The card at its full printed size, raised on a shadow, grey when the player owns no copy.</summary>
    private static SceneObject poppedOutCard() =>
        new SceneObject(
            "PoppedOutCard",
            Ui.Shadow(CardTemplates.Width, CardTemplates.Height).At(0f, 0f, PopOutShadowDepth),
            CardTemplates.Front()
        )
            .With(
                new SubscriptionProvider(),
                new PoppedOutCardGrey(),
                new SimpleBounds { LocalSize = new(CardTemplates.Width, CardTemplates.Height, 0f) }
            )
            .OnLayer(Ui.Layer);

    /// <summary>
    /// The shared small item tile, whose card is also the source of the pop-out. Like the rows, it stands a little in front of the
    /// list's own surface, so that the pointer finds it before the surface that it lies on.
    /// </summary>
    private static SceneObject collectionTile()
    {
        var size = UnivItemTemplates.SmallTileSize;
        var picture = UnivItemTemplates.PictureSize(UnivRenderSize.Small);
        return Templates
            .Load(SmallUnivItemRenderer.TemplatePath)!
            .CopyInert()
            .With(
                new SubscriptionProvider(),
                new SimpleBounds { LocalCenter = new(0f, (size.Y - picture.Y) / 2f, 0f), LocalSize = new(picture.X, picture.Y, 0f) },
                new MozProviderSourceMarkup()
            )
            .At(0f, 0f, TileLift);
    }

    /// <summary>The help tip's low strip, with its arrow under the search bar.</summary>
    private static SceneObject helpTipCard() => TipCardTemplates.Strip(RowWidth, -RowWidth / 2f + SearchWidth / 2f);

    /// <summary>
    /// The search bar and the switches beside it, which close up over the sort drop-down's place while the list is shown, whose
    /// headers sort it.
    /// </summary>
    private static SceneObject tools(params SceneObject[] pieces) =>
        Ui.Row(Space.Medium, pieces)
            .Named("Tools")
            .With(new ClosingUpRow { Gap = Space.Medium, Widths = [.. pieces.Select(piece => Ui.SizeOf(piece).X)] });

    /// <summary>How far above the view's middle the carousel's cards and the items' row may reach, leaving the help tip its band.</summary>
    private static float underTheTip(SceneObject tipCard) => SearchBarFoot - Ui.SizeOf(tipCard).Y - 2f * TipClearance;

    /// <summary>
    /// The scale of the items' large cells: as built, or smaller where the cells, standing about the view's middle as the cards do,
    /// would reach above <paramref name="highest"/>, the foot of the help tip's band, so that the tip hides neither an item nor the
    /// words above its picture; but never so small that their controls stand smaller than on other screens.
    /// </summary>
    private static float itemScale(float highest) =>
        Math.Clamp(2f * highest / LargeItemTemplates.Size.Y, LargeItemTemplates.LeastShownScale, LargeItemScale);

    /// <summary>
    /// Where the collection's help tip stands: in the band between the search bar, which it points at, and the tops of the carousel's
    /// cards, so that it hides none of them; the page then holds it, under the bar.
    /// </summary>
    private static SceneObject tipSpot(SceneObject card, float cardsTop) =>
        new SceneObject("TipSpot").With(new TipSpot { CardTemplate = card.AsTemplate() }).At(0f, (SearchBarFoot + cardsTop) / 2f);

    /// <summary>
    /// The carousel view: the cards of a card tab pass by whole, four at a time and as large as the view allows, the card in front
    /// (the one its tag buttons stand on) on the middle place, or a few together in the middle; the items of an item tab stand in a row
    /// of large cells that scrolls sideways.
    /// </summary>
    /// <param name="highest">How far above the view's middle the cards may reach, leaving the help tip its band above them.</param>
    /// <param name="cardsTop">How far above the view's middle they reach.</param>
    internal static SceneObject carouselView(float width, float highest, out CollectionCarouselViewDataSource source, out float cardsTop)
    {
        var cards = Ui.Carousel("CardCarousel", CollectionItemTemplates.CollectionCard(), CarouselSlots).Get(out Carousel carousel);
        // A few cards that a search leaves stand together in the middle, the one in front still carrying the tag buttons.
        carousel.CentresFewItems = true;
        var scale = MathF.Min(width / Ui.SizeOf(cards).X, highest / CollectionItemTemplates.CardTop);
        // The help tip's band holds the cards down as built; a taller window lowers the panel's middle, where they stand, and lets them
        // grow into half of what it adds until the places and arrows fill the width.
        cards
            .Scaled(scale)
            .With(new GrowWithSpareHeight { Share = CardsShareOfSpareHeight, MostGrowth = width / Ui.SizeOf(cards).X / scale - 1f });
        cardsTop = scale * CollectionItemTemplates.CardTop;
        var cellScale = itemScale(highest);
        var cellSize = LargeItemTemplates.Size * cellScale;
        var itemList = new ListView
        {
            CellTemplates = [largeItem(cellScale).AsTemplate<ListCell>()],
            CellSize = cellSize,
            Spacing = new Vector2(Space.Medium, 0f),
            Orientation = Orientation.Horizontal,
            // A few items, such as the one product that another screen asked for, stand in the middle of the row.
            CentresShortContent = true,
        };
        var bar = Ui.ScrollBar(width, Orientation.Horizontal);
        itemList.ScrollBar = bar.RequireComponent<ScrollBar>();
        var items = Ui.Column(
                Space.Small,
                Ui.Box("View", width, cellSize.Y).Solid().With(new Panel { ClipSize = new Vector2(width, cellSize.Y) }, itemList),
                bar
            )
            .Named("ItemRow");
        // Its cells' top keeps to the foot of the help tip's band, as the cards' tops do, and they stand about the view's middle as
        // far as their least scale lets them, so that the panel leaves about as much room under them as above their first names, and
        // the scroll bar hangs below them in that room; they grow by themselves, about the middle where the window puts it, rather
        // than reaching down with the panel.
        items = items
            .At(0f, highest - Ui.SizeOf(items).Y / 2f)
            .KeptCentred()
            .With(
                new ItemRowGrowth
                {
                    List = itemList,
                    Bar = bar.Transform,
                    CellScale = cellScale,
                    MostGrowth = ItemRowMostGrowth,
                }
            )
            .Inactive();
        source = new CollectionCarouselViewDataSource
        {
            carouselController = carousel,
            uiList = itemList,
            itemRow = items,
        };
        return Ui.Box("CarouselView", width, ViewHeight, cards, items).With(source);
    }

    private static SceneObject largeItem(float scale) =>
        Templates.Load(LargeUnivItemRenderer.TemplatePath)!.CopyInert().Scaled(scale).At(0f, 0f, TileLift);

    /// <summary>The tiles, made from the shared small item tile.</summary>
    internal static SceneObject tileList(out ListView view)
    {
        var template = Templates.Of<ListCell>(collectionTile);
        var size = UnivItemTemplates.SmallTileSize;
        view = new ListView
        {
            CellTemplates = [template],
            CellSize = size,
            Spacing = new Vector2(Space.Small, Space.Small),
            Tiled = true,
        };
        return ScrollBuilders.scrolling("Tiles", TileColumns * (size.X + Space.Small) - Space.Small, ViewHeight, view);
    }

    /// <summary>The column headers: each sorts the list by its column, and a second click turns the order round.</summary>
    internal static SceneObject header(CollectionListViewDataSource rows, CardViewDropdownSort sort, CollectionFilterController tabs)
    {
        var prefs = new SetListViewSortPrefs { isCollectionSort = true };
        SceneObject column(string key, float width, Sort method, Sort reverse)
        {
            var arrow = Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.Text).Named("Arrow");
            var button = new CollectionListViewHeaderButton
            {
                ButtonSortMethod = method,
                reverseSortMethod = reverse,
                sortArrow = arrow.Transform,
                dropdownSort = sort,
                sortPref = prefs,
                dataSource = rows,
                filterController = tabs,
            };
            var header = Ui.Pressable(
                    key,
                    Sprites.QuietButton,
                    width - Space.Tiny,
                    RowHeight - Space.Tiny,
                    Ui.Sprite(Sprites.TabSelected, width - Space.Tiny, RowHeight - Space.Tiny).Get(out Widget mark),
                    // The heading begins where the texts of its column begin, the arrow as far in from the column's right edge. It
                    // is in the strong words of a heading, as large as the rows' own, so that it reads as the title of its column.
                    Ui.Row(
                        Space.Tiny,
                        Ui.Text(key, TextLook.Strong, width - 2f * CellInset - Space.Tiny - ControlSize.SmallIcon, align: Pivot.Left)
                            .Named("Heading"),
                        arrow
                    )
                )
                // The header hears the click itself.
                .With(new CheckBox { CheckMark = mark }, button);
            button.checkbox = header.RequireComponent<CheckBox>();
            return Ui.Box(key, width, RowHeight, header);
        }

        return Ui.Row(
                Space.None,
                column("collection.column.name", NameWidth, Sort.AlphabeticalAZAndNewestToOldest, Sort.AlphabeticalZAAndNewestToOldest),
                column("collection.column.set", SetWidth, Sort.SetAndNumber, Sort.SetAndNumberReverse),
                column("collection.column.rarity", RarityWidth, Sort.Rarity, Sort.Rarity),
                column("collection.column.owned", CountWidth, Sort.HighestQuantityFirst, Sort.LowestQuantityFirst)
            )
            .Named("Header")
            .With(prefs)
            .Exclusive();
    }

    /// <summary>Passes a left click on a part of a row to the list, which finds the row it came from.</summary>
    private static CollectionListRenderer_MessageHandler forwarding(string method) =>
        new() { TriggerID = CollectionListRenderer_MessageHandler.MouseKey.Left, functionName = method };

    /// <summary>A column's room in a row, whose text keeps in from its edges as the column's heading does.</summary>
    private static SceneObject cell(float width, SceneObject text) => Ui.Box(text.Name + "Cell", width, RowHeight, text);

    private static SceneObject listRow()
    {
        var row = new CollectionListRow { Identifier = nameof(CollectionListRow) };
        return Ui.ListRow(
                row,
                RowWidth,
                RowHeight,
                Ui.Row(
                        Space.None,
                        cell(NameWidth, Ui.Text(null, TextLook.Strong, NameWidth - 2f * CellInset, align: Pivot.Left).Named("Name"))
                            .Get(out JuxFTPTextArea name),
                        // A click on a card's set shows that whole set, the cards not yet owned too.
                        Ui.Pressable(
                                "ShowSet",
                                Sprites.QuietButton,
                                SetWidth,
                                RowHeight - Space.Tiny,
                                Ui.Text(null, TextLook.Body, SetWidth - 2f * CellInset, align: Pivot.Left)
                                    .Named("Set")
                                    .Get(out JuxFTPTextArea set)
                            )
                            .With(forwarding(nameof(CollectionListViewDataSource.showSetOf))),
                        cell(RarityWidth, Ui.Text(null, TextLook.Muted, RarityWidth - 2f * CellInset, align: Pivot.Left).Named("Rarity"))
                            .Get(out JuxFTPTextArea rarity),
                        cell(CountWidth, Ui.Text(null, TextLook.Strong, CountWidth - 2f * CellInset, align: Pivot.Left).Named("Count"))
                            .Get(out JuxFTPTextArea count)
                    )
                    .At(0f, 0f, -1f),
                Ui.Icon(Icons.StarFilled, ControlSize.SmallIcon, Palette.Chosen)
                    .Named("New")
                    .At(-RowWidth / 2f + Space.Medium, 0f, -1f)
                    .As(out var mark),
                // The eye zooms its row, as a right click on the row does.
                Ui.IconButton(Icons.Eye, RowHeight - Space.Small, Sprites.QuietButton)
                    .Named("Look")
                    .With(forwarding(nameof(CollectionListViewDataSource.handleDoubleClick)))
                    .At((RowWidth - RowHeight) / 2f - Space.Tiny, 0f, -1f)
            )
            .Set<CollectionListRow>(cell =>
            {
                (cell.NameLabel, cell.SetLabel, cell.RarityLabel, cell.CountLabel) = (name, set, rarity, count);
                cell.NewMark = mark;
            })
            // The card pops out from its name and set, beside them, where it hides only texts of the rows: no set that a click would
            // show, and no eye.
            .With(
                new SubscriptionProvider(),
                new SimpleBounds
                {
                    // The columns stand in the middle of the row, the name and set on the left of the rarity and count.
                    LocalCenter = new(-(RarityWidth + CountWidth) / 2f, 0f, 0f),
                    LocalSize = new(NameWidth + SetWidth, RowHeight, 0f),
                },
                new MozProviderSourceMarkup()
            )
            .At(0f, 0f, TileLift);
    }
}
