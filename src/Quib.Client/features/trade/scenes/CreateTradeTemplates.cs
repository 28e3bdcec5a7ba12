using jux.cards.items;

namespace jux.trade;

/// <summary>The create-trade dialog over its scrim, the kind and partner choosers, and the popup that confirms a public lot.</summary>
public static class CreateTradeTemplates
{
    private const int SideColumns = 4;
    private const int CollectionColumns = 8;
    private const float SideRows = 1f;
    private const float CollectionRows = 1f;
    private const float TabWidth = 80f;

    // The wardrobe's word is the longest of the tabs' and keeps its full size in a tab of its own width.
    private const float WardrobeTabWidth = 100f;
    private const float SortWidth = 150f;
    private const float SearchWidth = 140f;

    // What a drop-down's and a search field's words leave of their width: the inset, the arrow's square, the glass and its gap.
    private const float PopupInset = 12f + ControlSize.Height;
    private const float SearchInset = 2f * 12f + ControlSize.SmallIcon + Space.Small;
    private const float FilterSwitchWidth = ControlSize.Icon + Space.Medium;

    /// <summary>The most copies whose count a side's band makes room for.</summary>
    private const string LargestCount = "999";
    private const float PriceWidth = 64f;
    private const float ChooserWidth = 520f;
    private const float PartnerListHeight = 240f;

    /// <summary>The height that the navigation bar leaves on the screen, less a small margin above and below.</summary>
    private const float RoomBelowBar = 720f - ControlSize.HeaderHeight - 2f * Space.Small;
    private const float HostSignSize = 56f;
    private const float PartnerRowHeight = 44f;

    // In front of the trade screen and its navigation bar, behind the popups that it opens.
    private const float CreateDepth = ScreenDepth.Popups / 2f;
    private const float DragDepth = 40f;
    private const float PanelClickDepth = 0.5f;

    private static float tileHeight => UnivItemTemplates.SmallTileSize.Y + Space.Small;

    [Template(CreateTradeDialog.TemplatePath)]
    private static SceneObject createTrade()
    {
        var view = new CreateTradeDialog();
        // Each side is made in its place as the trade is set up, over the room where the pointer rests under it.
        var request = sideAnchor("Request", TradeTexts.RequestTitle, out view.TopLeftPanelFactory, out view.PointerPositionLeft);
        var offer = sideAnchor("Offer", TradeTexts.OfferTitle, out view.TopRightPanelFactory, out view.PointerPositionRight);
        // Why Done stays off while a counter-offer has a card on both sides: under the middle of the two sides, between the rooms of
        // the arrow, in the offer's room so that it keeps to the sides in a taller window.
        var sideWidth = Ui.SizeOf(offer).X;
        var identical = Ui.Text(
                TradeWire.Errors.IdenticalCards,
                TextLook.Caption with
                {
                    Color = Palette.Danger,
                },
                sideWidth + Space.Large - 2f * (ControlSize.SmallIcon + Space.Small)
            )
            .Named("IdenticalCards")
            .Inactive();
        view.PointerPositionRight.SceneObject.Holding(identical.At(-(sideWidth + Space.Large) / 2f, 0f, -1f));
        view.IdenticalCardsLine = identical;
        // One collection panel for each side, in the same place, each made when the pointer first goes to its side.
        var collection = Ui.Stack(
            collectionAnchor("AllCollection", out view.AllCollectionPanelFactory),
            collectionAnchor("OwnedCollection", out view.OwnedCollectionPanelFactory)
        );
        var sides = Ui.Row(Space.Large, Pivot.Top, request, offer);
        var head = Titlebar(Ui.SizeOf(sides).X);
        var headSize = Ui.SizeOf(head);
        var titlebarAnchor = Ui.Box("TitlebarAnchor", headSize.X, headSize.Y)
            .With(view.TitlebarFactory = new TriggeredInstantiator { Template = head.OnLayer(Ui.Layer).AsTemplate() });
        // A window taller than the design lets the frame reach from under the bar to the bottom margin: the title bar and the sides'
        // headings keep to its top, the collection to its bottom, and the sides' wells take the room between, showing more rows.
        var content = Ui.Column(Space.Small, titlebarAnchor.SpreadDown(0f), sides, collection.KeptDown());
        // The pointer starts under the request, which the dialog points at first.
        view.PointerTemplate = Pointer(Ui.SizeOf(request).X, out _).OnLayer(Ui.Layer).AsTemplate();
        // The tile that follows a drag stands in front of every part of the dialog.
        var dragPlane = new SceneObject("DragItemDisplayPlane").At(0f, 0f, -DragDepth).Get(out view.DragItemDisplayPlane);
        var toast = Ui.Toast().Get(out view.ToastMessageObject).At(0f, 0f, -8f);
        // The full view of the trade stands in front of the dialog, whose parts hide while it is open.
        var inspect = new SceneObject("Anchor_InspectTradeLotDialog")
            .With(
                view.Anchor_InspectTradeLotDialog = new TriggeredInstantiator
                {
                    Template = Templates.Load(InspectTradeLotDialog.DraftTemplatePath),
                }
            )
            .At(0f, -ControlSize.HeaderHeight / 2f, -16f);
        // Below the navigation bar, which stays in view but under the scrim; a narrower margin above and below than a plain dialog's,
        // and a frame drawn a little smaller where it is still too tall, keep the whole frame in the room that the bar leaves.
        var height = Ui.SizeOf(content).Y + 2f * Space.Large;
        var shrink = MathF.Min(1f, RoomBelowBar / height);
        var dialog = Ui.Surface(Sprites.Dialog, Ui.SizeOf(content).X + 2f * Space.Huge, height, content)
            .Shadowed()
            .Named("CreateTrade")
            .Solid()
            .Scaled(shrink, shrink)
            .At(0f, -ControlSize.HeaderHeight / 2f)
            .ReachingDown()
            .As(out view.DialogFrame);
        return Ui.Stack(Ui.Scrim(), dialog, inspect, toast, dragPlane)
            .Named("CreateTradeDialog")
            .With(view, view.CreateTradeMediator = new CreateTradeDialogMediator())
            .At(0f, 0f, CreateDepth)
            .OnLayer(Ui.Layer);
    }

    // The place of a side, which its factory fills, and under it the room of the pointer.
    private static SceneObject sideAnchor(string name, string titleKey, out TriggeredInstantiator factory, out Transform pointerRoom)
    {
        var side = Side(name, titleKey).OnLayer(Ui.Layer).AsTemplate();
        var size = Ui.SizeOf(side);
        factory = new TriggeredInstantiator { Template = side };
        // The pointer's room stays over the collection, which a taller window keeps against the dialog's bottom.
        return Ui.Column(
                Space.Tiny,
                Ui.Box($"{name}Anchor", size.X, size.Y).With(factory),
                Ui.Box("PointerRoom", size.X, ControlSize.SmallIcon).Get(out pointerRoom).KeptDown()
            )
            .Named($"{name}Place");
    }

    // The place of a collection panel, which its factory fills.
    private static SceneObject collectionAnchor(string name, out TriggeredInstantiator factory)
    {
        var panel = Collection(name, out _).OnLayer(Ui.Layer).AsTemplate();
        var size = Ui.SizeOf(panel);
        factory = new TriggeredInstantiator { Template = panel };
        return Ui.Box($"{name}Anchor", size.X, size.Y).With(factory);
    }

    /// <summary>One side of the trade: a heading that moves the pointer here, the tiles, and how many copies it holds.</summary>
    private static SceneObject Side(string name, string titleKey)
    {
        var tile = Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert().With(new DragSource());
        var list = Ui.List("Items", SideRows * tileHeight, tile, columns: SideColumns, gap: Space.Small).Get(out ListView listView);
        var width = Ui.SizeOf(list).X;
        var source = new SmallTradePanelDataSource { List = listView };
        // An empty side says how to fill it, as the screen's other empty lists say why they are empty.
        var empty = Ui.EmptyState(Icons.Trade, TradeTexts.SideEmpty, width: width - Space.Huge).At(0f, 0f, -2f);
        var drop = dropTarget(width, Ui.SizeOf(list).Y, out var target);
        var panel = new SmallTradePanel
        {
            DataSource = source,
            DragTarget = target,
            headerBackgroundGold = Palette.Chosen,
            headerBackgroundBlue = Palette.OwnSide,
        };
        var well = Ui.Well(list);
        // In front of the tiles, whose colliders lie at the well's face, and behind the sort list's entries, which stand a unit out.
        var click = Ui.Box("PanelClick", Ui.SizeOf(well).X, Ui.SizeOf(well).Y)
            .Solid()
            .At(0f, 0f, -PanelClickDepth)
            .With(out FuiClickBehaviour panelClick);
        panel.PanelClick = panelClick;
        // While the pointer stands at the other side this one is veiled. The veil lets clicks through to the tiles, and catches none
        // itself: the collection's sort list opens over the sides.
        var dimmer = Ui.Sprite(Sprites.Solid, Ui.SizeOf(well).X, Ui.SizeOf(well).Y, Palette.Scrim.WithAlpha(0.45f))
            .Named("Dimmer")
            .At(0f, 0f, -10f);
        panel.DimmerSprite = dimmer;
        panel.UIListEmptyMessageLabel = empty;
        // Round the side while the pointer stands at it.
        var frame = Ui.Sprite(Sprites.Outline, Ui.SizeOf(well).X + Space.Tiny, Ui.SizeOf(well).Y + Space.Tiny)
            .Named("Selected")
            .At(0f, 0f, -1f);
        panel.SelectedSprite = frame;
        // The heading and the count keep the band's margin from its ends. The count takes what a side's largest count needs, and the
        // heading the rest, for a partner's long name.
        var countWidth = MathF.Ceiling(wordsWidth(TradeTexts.CopiesCount, TextLook.Caption, LargestCount));
        var headingWidth = width - 2f * Space.Small - countWidth - Space.Small;
        var heading = Ui.QuietButton(titleKey, headingWidth).Named($"{name}Heading").OnClick(panel.HeadingClicked);
        panel.TitleLabel = heading.GetComponentInChildren<JuxFTPTextArea>()!;
        var head = Ui.Spread(
            width - 2f * Space.Small,
            heading,
            Ui.Caption(null, countWidth, align: Pivot.Right).Named("Count").Get(out panel.ItemCountLabel)
        );
        var band = Ui.Sprite(Sprites.Rounded, width, Ui.SizeOf(head).Y).Named("HeaderBackground").Get(out panel.HeaderBackground);
        return Ui.Column(Space.Tiny, Ui.Stack(band, head).SpreadDown(0f), Ui.Stack(well, empty, frame, dimmer, click, drop).ReachingDown())
            .Named(name)
            .With(source, panel);
    }

    /// <summary>The arrow towards the collection under the side that it fills: a bar and an arrow, in the colour of that side.</summary>
    private static SceneObject Pointer(float width, out CollectionTradePanelPointer pointer)
    {
        var sprite = Ui.Row(
                Space.Small,
                Ui.Sprite(Sprites.Divider, width / 2f - ControlSize.SmallIcon, 3f, Palette.Chosen),
                Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.Chosen),
                Ui.Sprite(Sprites.Divider, width / 2f - ControlSize.SmallIcon, 3f, Palette.Chosen)
            )
            .Named("PointerSprite");
        pointer = new CollectionTradePanelPointer { PointerSprite = sprite };
        return Ui.Box("Pointer", width, ControlSize.SmallIcon, sprite).With(pointer);
    }

    /// <summary>The collection's six tabs over one row of tiles.</summary>
    private static SceneObject Collection(string name, out CollectionTradePanel panel)
    {
        // Each tab brings its own tiles: the card tabs a carousel, the pack and item tabs a row of tiles, both of one size.
        var goods = tiles("CollectionGoods", new TradeItemDisplayPanel());
        var room = Ui.SizeOf(goods);
        var cards = carousel("CollectionItems", room, new TradeCardDisplayPanel());
        var (goodsTemplate, cardsTemplate) = (goods.OnLayer(Ui.Layer).AsTemplate(), cards.OnLayer(Ui.Layer).AsTemplate());
        var factory = new KeyedInstantiator
        {
            Templates =
            [
                .. Enum.GetValues<CollectionTradePanel.Tabs>()
                    .Select(tab => new KeyedTemplate(
                        tab.ToString(),
                        tabPanel(tab, tab < CollectionTradePanel.Tabs.Packs ? cardsTemplate : goodsTemplate)
                    )),
            ],
        };
        var list = Ui.Box("TabPanels", room.X, room.Y).With(factory);
        var width = room.X;
        // A tab with nothing to list says why under the collection's sign, in the style of the screen's other empty lists; the reasons
        // that say how to see more run to a few lines.
        var none = Ui.EmptyState(Icons.Collection, TradeTexts.CollectionEmpty, width: width - Space.Huge, lines: 3)
            .Named("NoItems")
            .Get(out JuxFTPTextArea noneText)
            .At(0f, 0f, -2f);
        var drop = dropTarget(width, Ui.SizeOf(list).Y, out var target);
        panel = new CollectionTradePanel
        {
            TabPanelFactory = factory,
            NoItemsLabel = none,
            NoTaggedItemsPromptLabel = noneText,
            TabPanelDragTarget = target,
        };
        var filters = Ui.IconButton(Icons.Filter)
            .Named("Filters")
            .WithTooltip("collection.filter.open")
            .With(CollectionFilterDialogs.Opener(panel));
        // Beside the filter button, a box that sets the filters aside without losing them; its tooltip names it.
        var filterSwitch = Ui.Toggle(null, FilterSwitchWidth, isOn: true)
            .Named("FiltersOn")
            .WithTooltip("collection.filter.enabled")
            .With(new ToggleFiltersEnabled { trades = panel });
        var tabs = new SceneObject[CollectionTradePanel.TabKeys.Length];
        var buttons = new CheckBox[tabs.Length];
        for (var index = 0; index < tabs.Length; index++)
            tabs[index] = Ui.Tab(
                    CollectionTradePanel.TabKeys[index],
                    width: MathF.Max(
                        (CollectionTradePanel.Tabs)index == CollectionTradePanel.Tabs.Avatars ? WardrobeTabWidth : TabWidth,
                        MathF.Ceiling(Ui.SizeOf(Ui.Text(CollectionTradePanel.TabKeys[index], TextLook.Strong)).X) + Space.Medium
                    )
                )
                .Named($"{(CollectionTradePanel.Tabs)index}Tab")
                .Get(out buttons[index]);
        (
            panel.VexlingTabButton,
            panel.TrainerTabButton,
            panel.EnergyTabButton,
            panel.PacksTabButton,
            panel.GameplayTabButton,
            panel.AvatarTabButton
        ) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        (panel.OwnedAccent, panel.AllAccent) = (Palette.OwnSide, Palette.Chosen);
        var tabRow = Ui.Tabs(tabs);
        // The search and the sort share what the tabs, the filter's two controls and the gaps of the row leave.
        var shared = width - Ui.SizeOf(tabRow).X - Ui.SizeOf(filters).X - Ui.SizeOf(filterSwitch).X - 3f * Space.Small - Space.Medium;
        var (searchWidth, sortWidth) = searchAndSortWidths(shared);
        var sortList = Ui.PopupList("Sort", sortWidth).Get(out FTPPopupList sortPopup);
        panel.sortDropdown = new CardViewDropdownSort
        {
            dropDown = sortPopup,
            tradePanel = panel,
            kontagentCollectionSortName = "Trade",
        };
        var tools = Ui.Row(
            Space.Small,
            Ui.SearchField("CardSearch", searchWidth, TradeTexts.SearchHint).Get(out panel.StringFilter),
            sortList.With(panel.sortDropdown),
            filters,
            filterSwitch
        );
        var wellSize = Ui.SizeOf(list);
        // The heading has a line of its own over the tools and the tabs, as wide as the band: a partner's long name reads in it whole,
        // and the sort takes the room that it would have taken beside them.
        var band = Ui.Column(
            Space.Tiny,
            Ui.Text(null, TextLook.Strong, width, align: Pivot.Left).Named("CollectionTitle").Get(out panel.TitleLabel),
            Ui.Spread(
                width,
                Ui.Stack(
                    tools.Named("FilterSort").As(out panel.FilterSortPanel),
                    Ui.Text(null, TextLook.Strong, searchWidth + sortWidth)
                        .Named("SelectedItem")
                        .Get(out panel.CurrentlySelectedItemLabel)
                        .Inactive()
                ),
                tabRow
            )
        );
        // A band in the colour of the side that the panel fills, behind its heading, and a frame of it round the tiles.
        var header = Ui.Sprite(Sprites.Rounded, width + Space.Medium, Ui.SizeOf(band).Y + 2f * Space.Small)
            .Named("HeaderBackground")
            .Get(out panel.HeaderBackground);
        var glow = Ui.Sprite(Sprites.Outline, wellSize.X + Space.Tiny, wellSize.Y + Space.Tiny)
            .Named("SelectionGlow")
            .Get(out panel.TabPanelSelectionGlow)
            .At(0f, 0f, -1f);
        return Ui.Column(Space.Tiny, Ui.Stack(header, band), Ui.Stack(list, glow, none, drop)).Named(name).With(panel);
    }

    /// <summary>
    /// The widths of the search field and of the sort within the room that they share. Each grows to its words where they run longer
    /// than it was made: the sort to its longest way of sorting, so that none is cut once chosen, and the search to its hint. Where the
    /// room is too small for both, the search gives up what its hint leaves spare, and then the sort's words shrink a little to fit.
    /// </summary>
    private static (float Search, float Sort) searchAndSortWidths(float room)
    {
        var longest = CardViewDropdownSort.OptionKeys.Max(key => wordsWidth(key, TextLook.Body));
        var hint = MathF.Ceiling(wordsWidth(TradeTexts.SearchHint, TextLook.Muted)) + SearchInset;
        var sort = Math.Clamp(MathF.Ceiling(longest) + PopupInset, SortWidth, MathF.Max(SortWidth, room - hint));
        return (Math.Clamp(room - sort, hint, MathF.Max(SearchWidth, hint)), sort);
    }

    private static float wordsWidth(string key, TextLook look) => Ui.SizeOf(Ui.Text(key, look)).X + Space.Tiny;

    // The words of a text whose key takes an argument, with that argument.
    private static float wordsWidth(string key, TextLook look, string argument) =>
        Ui.Text(null, look).GetComponentInChildren<JuxFTPTextArea>()!.GetTextSize(L.LT(key, argument)).X + Space.Tiny;

    // A tab of the collection: what it lists, and the tiles it makes to show them.
    private static SceneObject tabPanel(CollectionTradePanel.Tabs tab, SceneObject tiles)
    {
        TradeCollectionTabPanel panel = tab switch
        {
            CollectionTradePanel.Tabs.Vexling => new VexlingTabPanel(),
            CollectionTradePanel.Tabs.Trainer => new TrainerTabPanel(),
            CollectionTradePanel.Tabs.Energy => new EnergyTabPanel(),
            CollectionTradePanel.Tabs.Packs => new PacksTabPanel(),
            CollectionTradePanel.Tabs.Gameplay => new GameplayTabPanel(),
            _ => new AvatarTabPanel(),
        };
        panel.Anchor_TradeItemDisplayPanel = new TriggeredInstantiator { Template = tiles };
        return new SceneObject($"{tab}TabPanel").With(panel.Anchor_TradeItemDisplayPanel, panel).OnLayer(Ui.Layer).AsTemplate();
    }

    // The cards on a carousel in a well of the size of the item tiles' one, as many as fit side by side between its arrows. A card is
    // dragged out upwards, towards the sides; a drag across turns the carousel.
    private static SceneObject carousel(string name, Vector2 room, TradeCardDisplayPanel display)
    {
        var inner = room - 2f * new Vector2(Space.Small, Space.Small);
        // The carousel places its cards at full size, so the whole of it is drawn smaller.
        var scale = inner.Y / CollectionItemTemplates.Size.Y;
        var tile = Templates
            .Load(SimpleQuibCollectionItemTradeable.TemplatePath)!
            .CopyInert()
            .With(new DragSource { dragDirection = DragSource.DragDirection.Vertical, onlyUseDragDirectionOnMobile = false });
        var pitch = CollectionItemTemplates.Size.X + Space.Small;
        var slots = (int)((inner.X / scale - 2f * (ControlSize.Height + Space.Small)) / pitch);
        slots -= 1 - slots % 2;
        // A few cards, such as a new player's free ones, stand together in the middle with no arrow to press.
        var wheel = Ui.Carousel(name, tile, slots, carousel: new Carousel { CentresFewItems = true })
            .Get(out display.Carousel)
            .Scaled(scale);
        return Ui.Surface(Sprites.Well, room.X, room.Y, wheel).With(display);
    }

    // One row of medium tiles in a well, with the display panel that turns clicks on them into moves. The row is drawn smaller, to the
    // room of a row of small tiles, so that the collection keeps its place under the sides whichever tab is shown.
    private static SceneObject tiles(string name, TradeItemDisplayPanel display)
    {
        var tile = Templates.Load(MediumUnivItemRenderer.TemplatePath)!.CopyInert().With(new DragSource());
        var cell = UnivItemTemplates.MediumCellSize;
        var scale = tileHeight / (cell.Y + Space.Small);
        var height = CollectionRows * tileHeight;
        var grid = CollectionColumns * (UnivItemTemplates.SmallTileSize.X + Space.Small) - Space.Small;
        var columns = (int)((grid / scale + Space.Small) / (cell.X + Space.Small));
        var list = Ui.List(name, height / scale, tile, columns: columns, gap: Space.Small).Get(out ListView listView);
        // The room of a row of small tiles is as wide as their grid and the list's scroll bar beside it.
        var bar = Ui.SizeOf(list).X - (columns * (cell.X + Space.Small) - Space.Small);
        display.DataSource = new MediumTradePanelDataSource { List = listView };
        var row = Ui.Box($"{name}Row", grid + bar, height, list.Scaled(scale));
        return Ui.Well(row).With(display.DataSource, display);
    }

    // In front of the tiles, so that a drag is let go on it wherever it ends over the panel.
    private static SceneObject dropTarget(float width, float height, out TradePanelDragTarget target) =>
        Ui.Box("DropTarget", width, height).Solid().At(0f, 0f, -20f).With(out target);

    /// <summary>
    /// The create dialog's head: a band with the trade's sign and title, and the buttons on an inset at its right, each made under its
    /// anchor when the head is made.
    /// </summary>
    private static SceneObject Titlebar(float width)
    {
        var titlebar = new CreateTradeTitlebar();
        var buttons = Ui.Row(
            Space.Medium,
            ButtonAnchor(
                "Anchor_CancelButton",
                Ui.Button("common.cancel").Named("Cancel").OnKey(Key.Escape),
                out titlebar.Anchor_CancelButton
            ),
            ButtonAnchor(
                "Anchor_ExpandViewButton",
                Ui.Button(TradeTexts.ExpandView, icon: Icons.Eye).Named("ExpandView"),
                out titlebar.Anchor_ExpandViewButton
            ),
            ButtonAnchor("Anchor_DoneButton", Ui.PrimaryButton(TradeTexts.Done).Named("Done"), out titlebar.Anchor_DoneButton)
        );
        var inset = ButtonInset(buttons, Space.Small, out titlebar.ButtonInsetBackground);
        var icon = Ui.Icon(Icons.Trade, ControlSize.Icon, Palette.Brass).Named("TitlebarIcon").Get(out titlebar.TitlebarIcon);
        var titleWidth = width - Ui.SizeOf(inset).X - ControlSize.Icon - 4f * Space.Medium;
        // Two lines, for a partner's long name.
        var title = Ui.Row(
            Space.Medium,
            icon,
            Ui.Text(null, TextLook.Heading, titleWidth, lines: 2, align: Pivot.Left).Named("TradeTitle").Get(out titlebar.TitleLabel)
        );
        // The band keeps its margin round the title's two lines as round the buttons' inset, clear of its rule.
        var height = MathF.Max(Ui.SizeOf(inset).Y, Ui.SizeOf(title).Y) + 2f * Space.Small;
        return Ui.Box(
                "CreateTradeTitlebar",
                width,
                height,
                Ui.Sprite(Sprites.RowGroupHead, width, height).Named("Background").Get(out titlebar.Background),
                Ui.Spread(width - 2f * Space.Small, title, inset).At(0f, 0f, -1f)
            )
            .With(titlebar);
    }

    /// <summary>A title bar's buttons on a well of their own, the given margin round them.</summary>
    internal static SceneObject ButtonInset(SceneObject buttons, float margin, out SpriteWidget background)
    {
        var size = Ui.SizeOf(buttons) + new Vector2(2f * margin, 2f * margin);
        return Ui.Box(
            "ButtonInset",
            size.X,
            size.Y,
            Ui.Sprite(Sprites.Well, size.X, size.Y).Named("ButtonInsetBackground").Get(out background),
            buttons.At(0f, 0f, -1f)
        );
    }

    /// <summary>A place of the button's size that makes the button when asked.</summary>
    private static SceneObject ButtonAnchor(string name, SceneObject button, out TriggeredInstantiator instantiator)
    {
        var size = Ui.SizeOf(button);
        instantiator = new TriggeredInstantiator { Template = button.OnLayer(Ui.Layer).AsTemplate() };
        return Ui.Box(name, size.X, size.Y).With(instantiator);
    }

    [Template(NewTradeDialog.TemplatePath)]
    private static SceneObject newTrade()
    {
        var view = new NewTradeDialog();
        var inner = ChooserWidth - 2f * Space.Huge;
        var content = Ui.Column(
            Space.Medium,
            ChooserHeader(inner, out view.DialogHeaderBackground, out view.TitleLabel),
            Host(inner, out view.AvatarNameLabel, out view.AvatarChatLabel),
            Ui.Row(
                Space.Medium,
                Ui.PrimaryButton(TradeTexts.PublicTrade, 200f, Icons.Globe)
                    .Named("PublicTrade")
                    .With(view.PublicTradeButton = new NewTradeDialogButton()),
                Ui.Button(TradeTexts.PrivateTrade, 200f, Icons.Player)
                    .Named("PrivateTrade")
                    .With(view.PrivateTradeButton = new NewTradeDialogButton { isPrivateTrade = true })
            ),
            Ui.QuietButton("common.cancel").Named("Cancel").OnKey(Key.Escape).With<ClosePopupBehaviour>()
        );
        return Ui.Dialog("NewTrade", ChooserWidth, content).With(view).OnLayer(Ui.Layer);
    }

    /// <summary>A chooser's title on a band of its own.</summary>
    private static SceneObject ChooserHeader(float width, out SpriteWidget background, out JuxFTPTextArea title)
    {
        var height = ControlSize.Height + Space.Medium;
        return Ui.Box(
            "Header",
            width,
            height,
            Ui.Sprite(Sprites.RowGroupHead, width, height).Named("DialogHeaderBackground").Get(out background),
            Ui.Heading(null, width - 2f * Space.Medium).Named("Title").Get(out title).At(0f, 0f, -1f)
        );
    }

    /// <summary>The keeper of the post, who asks the chooser's question: a sign, the keeper's name and a speech bubble.</summary>
    private static SceneObject Host(float width, out JuxFTPTextArea name, out JuxFTPTextArea chat)
    {
        var sign = Ui.Box(
            "HostSign",
            HostSignSize,
            HostSignSize,
            Ui.Sprite(Sprites.Disc, HostSignSize, HostSignSize, Palette.OwnSide),
            Ui.Icon(Icons.Trade, ControlSize.Icon, Palette.Brass).At(0f, 0f, -1f)
        );
        var textWidth = width - HostSignSize - Space.Medium - 2f * Space.Medium;
        var bubble = Ui.Framed(Sprites.Tooltip, Ui.Body(null, textWidth, lines: 2).Named("HostChat").Get(out chat), Space.Medium);
        var speech = Ui.Column(
            Space.Tiny,
            Ui.Text(null, TextLook.Strong, textWidth + 2f * Space.Medium, align: Pivot.Left).Named("HostName").Get(out name),
            bubble
        );
        return Ui.Row(Space.Medium, Pivot.Top, sign, speech).Named("Host");
    }

    [Template(NewPrivateTradeDialog.TemplatePath)]
    private static SceneObject newPrivateTrade()
    {
        var view = new NewPrivateTradeDialog();
        var inner = ChooserWidth - 2f * Space.Huge;
        var renderer = new UserListItemRenderer();
        var row = Ui.ListRow(
            renderer,
            inner - Space.Large,
            PartnerRowHeight,
            Ui.Icon(Icons.Player, ControlSize.SmallIcon, Palette.Brass).At(-(inner - Space.Large) / 2f + Space.Large, 0f, -1f),
            Ui.Text(null, TextLook.Strong, inner - 3f * Space.Large, align: Pivot.Left)
                .Named("Name")
                .Get(out renderer.ValueLabel)
                .At(Space.Medium, 0f, -1f)
        );
        renderer.Backgrounds = [row.GetComponent<SpriteWidget>() ?? row.GetComponentInChildren<SpriteWidget>()!];
        var friends = Ui.List("Friends", PartnerListHeight, row).Get(out ListView friendsList);
        var players = Ui.List("Players", PartnerListHeight, row).Get(out ListView playersList);
        view.FriendsDataSource = new UserListDataSource { List = friendsList };
        view.PublicDataSource = new UserListDataSource { List = playersList };
        view.FriendsPanel = friends.With(view.FriendsDataSource);
        view.PublicPanel = players.With(view.PublicDataSource);
        var none = Ui.Text(TradeTexts.NoFriends, TextLook.Muted, inner - Space.Large, lines: 2).Named("NoFriends").At(0f, 0f, -2f);
        view.NoFriendsLabel = none;
        var tabs = Ui.Tabs(
            Ui.Tab(null, width: inner / 2f).AsFuiTab().Named("FriendsTab").Get(out view.FriendsTabButton),
            Ui.Tab(null, width: inner / 2f).AsFuiTab().Named("PlayersTab").Get(out view.PublicTabButton)
        );
        var accept = Ui.SizeOf(Ui.PrimaryButton(TradeTexts.PartnerChoose));
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(null, inner).Named("Title").Get(out view.TitleLabel),
            Host(inner, out view.AvatarNameLabel, out view.AvatarChatLabel),
            tabs,
            Ui.SearchField("FriendSearch", inner, TradeTexts.PartnerSearch).Get(out view.StringFilter),
            Ui.Stack(Ui.Well(Ui.Stack(view.FriendsPanel, view.PublicPanel)), none),
            Ui.Row(
                Space.Medium,
                Ui.Button("common.cancel").Named("Cancel").CancelsForm().With<ClosePopupBehaviour>(),
                Ui.Box("AcceptButtonAnchor", accept.X, accept.Y).Get(out view.AcceptButtonAnchor)
            )
        );
        return Ui.Dialog("NewPrivateTrade", ChooserWidth, content).With(view).OnLayer(Ui.Layer);
    }

    [Template(ConfirmTradeCreationDialog.TemplatePath)]
    private static SceneObject confirmTrade()
    {
        var view = new ConfirmTradeCreationDialog();
        var inner = ChooserWidth - 2f * Space.Huge;
        var choices = new SceneObject[ConfirmTradeCreationDialog.Durations.Length];
        view.DurationOptions = new SetTradeTimeDurationBehaviour[choices.Length];
        view.DurationLabels = new JuxFTPTextArea[choices.Length];
        view.PriceRenderers = new TradeLotPriceRenderer[choices.Length];
        for (var index = 0; index < choices.Length; index++)
        {
            var radio = Ui.Radio(null, inner - 2f * PriceWidth - Space.Small).Named($"Duration{index}");
            // Greyed with its socket when the tokens do not cover it.
            radio.AddComponent(
                view.DurationOptions[index] = new SetTradeTimeDurationBehaviour
                {
                    expirationType = ConfirmTradeCreationDialog.Durations[index],
                    background = radio.GetComponentInChildren<SpriteWidget>(),
                }
            );
            view.DurationLabels[index] = radio.GetComponentInChildren<JuxFTPTextArea>()!;
            // The duration's price, right-aligned beside it, from the prices that the create dialog waited for.
            var price = view.PriceRenderers[index] = new TradeLotPriceRenderer
            {
                LotPriceIndex = ConfirmTradeCreationDialog.Durations[index],
                DefaultPriceValue = "–",
            };
            choices[index] = Ui.Row(
                    Space.Small,
                    radio,
                    Ui.Text(null, TextLook.Strong, PriceWidth, align: Pivot.Right).Named("Price").Get(out price.LotPrice),
                    Ui.Caption(TradeTexts.DurationTokens, PriceWidth, align: Pivot.Left)
                )
                .Named($"DurationRow{index}")
                .With(price);
        }
        // None is chosen at first: Post waits for the player to pick one.
        var durations = Ui.Column(Space.Tiny, choices).Exclusive();
        view.DurationOptions[0].GetComponent<CheckBox>()!.StartsChecked = false;
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(TradeTexts.ConfirmTitle, inner),
            Ui.Body(TradeTexts.ConfirmBody, inner, lines: 2),
            durations,
            Ui.Row(
                Space.Medium,
                Ui.Button("common.cancel").Named("Cancel").OnKey(Key.Escape).With<ClosePopupBehaviour>(),
                Ui.PrimaryButton(TradeTexts.Post).Named("Post").With(view.PostButton = new ConfirmTradeDialogButtonBehaviour())
            )
        );
        return Ui.Dialog("ConfirmTrade", ChooserWidth, content).With(view).OnLayer(Ui.Layer);
    }
}
