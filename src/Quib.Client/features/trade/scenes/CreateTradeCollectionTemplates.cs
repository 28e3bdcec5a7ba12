using fhw.core.ui.audio;
using jux.cards.items;

namespace jux.trade;

/// <summary>
/// The collection panel of the create-trade dialog: its heading over the search, the sort, the filters and the six tabs, and under them
/// the tab's tiles, a carousel of cards or a row of packs and items.
/// </summary>
internal static class CreateTradeCollectionTemplates
{
    private const int CollectionColumns = 8;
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

    /// <summary>The collection's six tabs over one row of tiles.</summary>
    internal static SceneObject Collection(string name, out CollectionTradePanel panel)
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
        var drop = CreateTradeTemplates.dropTarget(width, Ui.SizeOf(list).Y, out var target);
        panel = new CollectionTradePanel
        {
            TabPanelFactory = factory,
            NoItemsLabel = none,
            NoTaggedItemsPromptLabel = noneText,
            TabPanelDragTarget = target,
        };
        var filters = Ui.IconButton(Icons.Filter)
            .Named("Filters")
            .WithTooltip(CollectionFilterDialogs.OpenKey)
            .With(CollectionFilterDialogs.Opener(panel));
        // Beside the filter button, a box that sets the filters aside without losing them; its tooltip names it.
        var filterSwitch = Ui.Toggle(null, FilterSwitchWidth, isOn: true)
            .Named("FiltersOn")
            .WithTooltip(CollectionFilterDialogs.EnabledKey)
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
            .With(
                new DragSource { dragDirection = DragSource.DragDirection.Vertical, onlyUseDragDirectionOnMobile = false },
                new DragSoundController()
            );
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
        var tile = Templates.Load(MediumUnivItemRenderer.TemplatePath)!.CopyInert().With(new DragSource(), new DragSoundController());
        var cell = UnivItemTemplates.MediumCellSize;
        var scale = CreateTradeTemplates.tileHeight / (cell.Y + Space.Small);
        var height = CollectionRows * CreateTradeTemplates.tileHeight;
        var grid = CollectionColumns * (UnivItemTemplates.SmallTileSize.X + Space.Small) - Space.Small;
        var columns = (int)((grid / scale + Space.Small) / (cell.X + Space.Small));
        var list = Ui.List(name, height / scale, tile, columns: columns, gap: Space.Small).Get(out ListView listView);
        // The room of a row of small tiles is as wide as their grid and the list's scroll bar beside it.
        var bar = Ui.SizeOf(list).X - (columns * (cell.X + Space.Small) - Space.Small);
        display.DataSource = new MediumTradePanelDataSource { List = listView };
        var row = Ui.Box($"{name}Row", grid + bar, height, list.Scaled(scale));
        return Ui.Well(row).With(display.DataSource, display);
    }
}
