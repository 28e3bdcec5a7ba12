using fhw.core.tips;

namespace jux.trade;

/// <summary>
/// The trade screen: a title, the four tabs and the refresh button above one list of trades; over the list each tab's own column
/// heads, and above them the public tab's search, category and acceptable-only controls. The rows of the list are
/// <see cref="TradeRowTemplates"/>.
/// </summary>
public static class TradeSceneBuilder
{
    public const float PageWidth = 1200f;
    public const float RowWidth = 1140f;
    public const float RowHeight = 76f;

    private const float PageHeight = 600f;
    private const float ListHeight = 410f;
    private const float TabWidth = 140f;
    private const float TitleWidth = 280f;
    private const float ToolbarHeight = ControlSize.Height;
    private const float HeadHeight = 28f;

    /// <summary>The public tab's search row and the gap under it.</summary>
    private const float SearchBand = ToolbarHeight + Space.Small;

    // In front of the page and the navigation bar, so that the dialog's shield covers them both, and behind the popups and their shield.
    private const float InspectDialogDepth = ScreenDepth.Popups + BehindPopups;
    private const float BehindPopups = 8f;
    private const float SearchWidth = 320f;
    private const float CategoryWidth = 220f;
    private const float AcceptableWidth = 300f;
    private const float OfferPrivateWidth = 300f;

    // The sign over an empty list's note, as tall as the other tabs' signs.
    private const float StatusSignSize = 48f;

    /// <summary>The widths of the five columns: the two sides, the partner, the kind and the time.</summary>
    public static readonly float[] Columns = [320f, 320f, 190f, 100f, 190f];

    [Scene(SceneNames.Trade)]
    public static SceneObject Build()
    {
        // The trades dialog and, later, the create dialog are made in front of the screen, below the navigation bar.
        var views = new SceneObject("ViewTradesDialogFactory")
            .With(
                out TriggeredInstantiator viewsFactory,
                new TriggeredInstantiator { Template = Templates.Load(ViewTradesDialog.TemplatePath) }
            )
            .At(0f, -ControlSize.HeaderHeight / 2f);
        var creates = new SceneObject("CreateTradeDialogFactory").With(
            out TriggeredInstantiator createFactory,
            new TriggeredInstantiator { Template = Templates.Load(CreateTradeDialog.TemplatePath) }
        );
        return Ui.Screen(
            SceneNames.Trade,
            views,
            new SceneObject("TradeScene").With(
                new TradeScene { ViewTradesDialogFactory = viewsFactory, CreateTradeDialogFactory = createFactory },
                new ExchangeMediator()
            ),
            creates,
            // Tagged, so that the create dialog's tabs find the stacks they list.
            new SceneObject("TradeStacks")
                .Tagged(Finder.TAG)
                .With(out OwnedStacks stacks)
                .With(new TradeProvider { Stacks = stacks }),
            new SceneObject("TradeCompletions").With(new NotificationConsumer { NotificationType = nameof(TradeCompleted) }),
            new SceneObject("HelpTips").With(new RaiseTipOnStartNamed { tipEventName = TutorialWire.TipEvents.TradeOpened }),
            Ui.NavigationBar()
        );
    }

    [Template(ViewTradesDialog.TemplatePath)]
    private static SceneObject viewTrades()
    {
        var list = TradeList("Trades", ListHeight, out var listView);
        // The tabs without the public tab's search row have their list reach up into its room.
        var ownList = TradeList("OwnTrades", ListHeight + SearchBand, out var ownListView).Inactive();
        var mine = MinePanel(out var minePrompt);
        var publicTab = PublicPanel();
        var privateTab = PrivatePanel(out var offerPrivate);
        var history = HistoryPanel();
        var tabs = Ui.Tabs(
            Tab("MyTradesTab", out var mineButton),
            Tab("PublicTab", out var publicButton).Set<CheckBox>(box => box.StartsChecked = true),
            Ui.Stack(
                    Tab("PrivateTab", out var privateButton),
                    Ui.Badge(null)
                        .Named("PrivateBadge")
                        .Get(out JuxFTPTextArea badgeLabel)
                        .At(TabWidth / 2f - Space.Medium, ControlSize.Height / 2f - Space.Tiny, -2f)
                )
                .Named("Private"),
            Tab("HistoryTab", out var historyButton)
        );
        var badge = tabs.Transform.Find("Private/PrivateBadge")!.SceneObject.With(new SimpleBadgeIndicator { BadgeLabel = badgeLabel });
        var panel = new ViewTradesMainPanel
        {
            RefreshButton = null!,
            MyTradesTabButton = mineButton,
            PublicTradesTabButton = publicButton,
            PrivateTradesTabButton = privateButton,
            TradeHistoryTabButton = historyButton,
            UnviewedPrivateTradeBadge = badge.GetComponent<SimpleBadgeIndicator>()!,
            MainUIList = listView,
            OwnUIList = ownListView,
            MyTradesTabPanel = mine.GetComponent<MyTradesTabPanel>()!,
            PublicTradeTabPanel = publicTab.GetComponent<PublicTradeTabPanel>()!,
            PrivateTradeTabPanel = privateTab.GetComponent<PrivateTradeTabPanel>()!,
            TradeHistoryTabPanel = history.GetComponent<TradeHistoryTabPanel>()!,
            EmptyListAvatarPrompt = minePrompt,
        };
        var refresh = Ui.IconButton(Icons.Refresh).Named("Refresh").WithTooltip(TradeTexts.Refresh).OnClick(panel.OnRefreshClicked);
        panel.RefreshButton = refresh.GetComponent<ButtonBase>()!;
        var titlebar = new ViewTradesTitlebar();
        var dialog = new ViewTradesDialog { ViewTradesTitlebar = titlebar, ViewTradesMainPanel = panel };
        offerPrivate.OnClick(dialog.HandlePrivateTradeClicked);
        var create = Ui.PrimaryButton(TradeTexts.CreateTrade, icon: Icons.Plus)
            .Named("CreateTradeButton")
            .Get(out titlebar.createTradeButton)
            .OnClick(titlebar.OnCreateTradeButton);
        var buttons = Ui.Row(Space.Small, create, refresh).With(new ToggleTradeButton { TradeButton = create });
        titlebar.Anchor_CreateTradeStandardButton = buttons;
        var inset = TradeTitlebarTemplates.ButtonInset(buttons, Space.Tiny, out titlebar.ButtonInsetBackground);
        var title = Ui.Row(
            Space.Medium,
            Ui.Icon(Icons.Trade, ControlSize.Icon, Palette.Brass).Named("TitlebarIcon").Get(out titlebar.TitlebarIcon),
            Ui.Title(TradeTexts.Title, TitleWidth - ControlSize.Icon - Space.Medium, Pivot.Left).Get(out titlebar.TitleLabel)
        );
        var topWidth = PageWidth - 2f * Space.Large;
        var topHeight = Ui.SizeOf(Ui.Spread(topWidth, title, tabs, inset)).Y;
        var top = Ui.Box(
                "ViewTradesTitlebar",
                topWidth,
                topHeight,
                Ui.Sprite(Sprites.Divider, topWidth, 3f, Palette.Brass)
                    .Named("Background")
                    .Get(out titlebar.Background)
                    .At(0f, -topHeight / 2f - Space.Small / 2f),
                Ui.Spread(topWidth, title, tabs, inset)
            )
            .With(titlebar);
        var below = PageHeight - 2f * Space.Large - ControlSize.Height - Space.Medium;
        var body = Ui.Box(
            "Body",
            RowWidth + Space.Large,
            below,
            mine,
            publicTab,
            privateTab,
            history,
            list.At(0f, -below / 2f + ListHeight / 2f).ReachingDown(),
            ownList.At(0f, -below / 2f + (ListHeight + SearchBand) / 2f).ReachingDown()
        );
        // The inspect dialogs open in the middle of the page, below the navigation bar; their anchor marks the window's middle, which
        // lies half a header above the page's.
        var dialogs = new SceneObject("InspectDialogs").At(0f, ControlSize.HeaderHeight / 2f, InspectDialogDepth);
        foreach (
            var tab in (AbstractTradeTabPanel[])
                [panel.MyTradesTabPanel, panel.PublicTradeTabPanel, panel.PrivateTradeTabPanel, panel.TradeHistoryTabPanel]
        )
            (tab.Anchor_ChildDialog, tab.ChildDialogOffset) = (dialogs.Transform, new(0f, -ControlSize.HeaderHeight / 2f, 0f));
        // The page reaches from under the header to the bottom of a taller window, its title and tabs at the top.
        var main = Ui.Panel(PageWidth, PageHeight, Ui.Column(Space.Medium, top, body).UnderHeader(), dialogs)
            .ReachingDown()
            .Named("ViewTradesMainPanel")
            .With(panel, new TradePanelView());
        return main.With(dialog).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// A list of trades: every tab's rows come from the pools of its own template provider, the history's of a kind of their own.
    /// </summary>
    private static SceneObject TradeList(string name, float height, out ListView view)
    {
        var list = Ui.List(name, height, TradeRowTemplates.Row()).Get(out view);
        view.CellTemplates = [];
        view.SceneObject.With(
            new JuxTradeTemplateProvider
            {
                ownedTemplate = rowTemplate(TradeRowTemplates.Row()),
                unownedTemplate = rowTemplate(TradeRowTemplates.Row()),
                historyTemplate = rowTemplate(TradeRowTemplates.HistoryRow()),
            }
        );
        return list;
    }

    private static SceneObject Tab(string name, out FuiTabButton tab) => Ui.Tab(null, width: TabWidth).AsFuiTab().Named(name).Get(out tab);

    /// <summary>
    /// The heads of the five columns, each over its column: the two sides' from its left edge, where their pictures begin, the partner's
    /// where the names begin, and the kind's and the time's in its middle, as the rows' texts are.
    /// </summary>
    private static SceneObject Heads(out FuiLabel[] labels)
    {
        var pieces = new SceneObject[Columns.Length];
        labels = new FuiLabel[Columns.Length];
        for (var column = 0; column < Columns.Length; column++)
        {
            var caption = Ui.Caption(null, Columns[column] - Space.Small, align: column < 3 ? Pivot.Left : Pivot.Center)
                .Named($"Head{column}")
                .AsFuiLabel()
                .Get(out labels[column])
                .At(column < 2 ? -Space.Small / 2f : 0f, 0f);
            pieces[column] = Ui.Box($"Column{column}", Columns[column], HeadHeight, caption);
        }
        return Ui.Row(Space.None, pieces).Named("Heads");
    }

    // A tab names the heads of the five columns its own way.
    private static T withHeads<T>(T tab, FuiLabel[] heads)
        where T : AbstractTradeTabPanel
    {
        (tab.Col1HeaderLabel, tab.Col2HeaderLabel, tab.Col3HeaderLabel, tab.Col4HeaderLabel, tab.Col5HeaderLabel) = (
            heads[0],
            heads[1],
            heads[2],
            heads[3],
            heads[4]
        );
        return tab;
    }

    // Each tab's own pieces lie in a box of the body's size; the list below is shared.
    private static SceneObject TabBox(string name, float below, params SceneObject?[] content) =>
        Ui.Box(name, RowWidth + Space.Large, below, content);

    private static float bodyHeight => PageHeight - 2f * Space.Large - ControlSize.Height - Space.Medium;

    // The heads start where the rows' first column does; the rows lie left of their list's scroll bar.
    private static float headsX => -RowWidth / 2f + Space.Medium + Columns.Sum() / 2f - (Space.Small + Ui.SizeOf(Ui.ScrollBar(1f)).X) / 2f;

    /// <summary>A tab's rows, with the provider under which the row chosen last is published.</summary>
    private static TradeDataSource Source(out SceneObject selection)
    {
        selection = new SceneObject("Selection").With(out SubscriptionProvider provider);
        return new TradeDataSource { selectionProvider = provider };
    }

    private static SubscriptionProvider rowTemplate(SceneObject row) => row.OnLayer(Ui.Layer).AsTemplate<SubscriptionProvider>();

    private static float headsY => -bodyHeight / 2f + ListHeight + HeadHeight / 2f + Space.Tiny;

    private static float toolbarY => headsY + HeadHeight / 2f + Space.Small + ToolbarHeight / 2f;

    private static float listCentreY => -bodyHeight / 2f + ListHeight / 2f;

    // The heads and the middle of the list of a tab without the search row, which reaches up into its room.
    private static float ownHeadsY => headsY + SearchBand;

    private static float ownListCentreY => listCentreY + SearchBand / 2f;

    /// <summary>
    /// What a tab without the search row says in the middle of its empty list, under a sign, as the player's own trades say it: hidden
    /// until the tab knows that it has no rows.
    /// </summary>
    private static SceneObject EmptyNote(string name, string icon, string key, out JuxFTPTextArea label) =>
        Ui.EmptyState(icon, key).Named(name).Get(out label).At(0f, ownListCentreY, -3f).KeptCentred().Inactive();

    private static SceneObject MinePanel(out SceneObject prompt)
    {
        var source = Source(out var selection);
        prompt = EmptyNote("NoOwnLots", Icons.Trade, TradeTexts.NoOwnLots, out _);
        return TabBox("MyTrades", bodyHeight, Heads(out var heads).At(headsX, ownHeadsY), prompt, selection)
            .With(source, withHeads(new MyTradesTabPanel { DataSource = source }, heads));
    }

    private static SceneObject PublicPanel()
    {
        var source = Source(out var selection);
        var search = Ui.SearchField("Search", SearchWidth, TradeTexts.SearchHint).Get(out UIInputMonitor monitor);
        var category = Ui.PopupList("Category", CategoryWidth, PublicTradeDataManager.Categories.Select(entry => entry.Label))
            .Set<FTPPopupList>(list => list.IsLocalized = true)
            .Get(out FTPPopupList dropDown);
        var opener = new TradeOpenFilterDialog
        {
            filterCardsUITemplate = Templates.Of<Transform>(TradeFilterTemplates.Cards),
            filterPacksUITemplate = Templates.Of<Transform>(TradeFilterTemplates.Packs),
            filterGameplayUITemplate = Templates.Of<Transform>(TradeFilterTemplates.Gameplay),
            filterAvatarUITemplate = Templates.Of<Transform>(TradeFilterTemplates.Avatar),
        };
        var filters = Ui.IconButton(Icons.Filter).Named("MoreFilters").WithTooltip(TradeTexts.FiltersButton).OnClick(opener.PopDialog);
        var acceptable = Ui.Toggle(TradeTexts.AcceptableOnly, AcceptableWidth).Named("AcceptableOnly").Get(out CheckBox box);
        var status = PublicStatus(out var statusLabel, out var statusSign);
        var manager = new PublicTradeDataManager
        {
            DataSource = source,
            TradeStatusLabel = statusLabel,
            StatusSign = statusSign,
            searchBox = monitor,
            FilterController = opener,
        };
        return TabBox(
                "PublicTrades",
                bodyHeight,
                Ui.Row(Space.Large, search, Ui.Row(Space.Small, category, filters), acceptable).At(0f, toolbarY),
                Heads(out var heads).At(headsX, headsY),
                status,
                selection
            )
            .With(
                source,
                opener,
                manager,
                new PublicTradeDropDownManager
                {
                    DropDownData =
                    [
                        .. PublicTradeDataManager.Categories.Select(entry => new TradeDropDownEntry(
                            entry.Category,
                            entry.Label,
                            entry.FilterType
                        )),
                    ],
                    manager = manager,
                    popupList = dropDown,
                },
                withHeads(
                    new PublicTradeTabPanel
                    {
                        DataSource = source,
                        DataManager = manager,
                        stringFilterBox = monitor,
                        AcceptableTradesOnly = box,
                    },
                    heads
                )
            );
    }

    /// <summary>
    /// The public tab's status in the middle of its list: a spinner over the line while lots are on their way, and the sign of why over
    /// it once the list is empty, as the other tabs say that they are empty.
    /// </summary>
    private static SceneObject PublicStatus(out JuxFTPTextArea label, out PublicTradeStatusSign sign)
    {
        SceneObject icon(string name, string key) => Ui.Icon(key, StatusSignSize, Palette.MutedText).Named(name).Inactive();
        var spinner = Ui.Spinner(ControlSize.Smallest);
        var noLots = icon("NoLots", Icons.Trade);
        var noMatch = icon("NoMatch", Icons.Search);
        var unavailable = icon("Unavailable", Icons.Lock);
        sign = new PublicTradeStatusSign
        {
            Spinner = spinner,
            NoLots = noLots,
            NoMatch = noMatch,
            Unavailable = unavailable,
        };
        return Ui.Column(
                Space.Medium,
                Ui.Box("StatusSign", StatusSignSize, StatusSignSize, spinner, noLots, noMatch, unavailable).With(sign),
                Ui.Text(TradeTexts.Loading, TextLook.Muted, RowWidth - 2f * Space.Huge, lines: 2).Named("TradeStatus").Get(out label)
            )
            .Named("PublicStatus")
            .At(0f, listCentreY, -3f)
            .KeptCentred();
    }

    // With nothing offered to the player, the note offers the way to a private trade of the player's own, to one who may trade.
    private static SceneObject PrivatePanel(out SceneObject offer)
    {
        var source = Source(out var selection);
        offer = Ui.Button(TradeTexts.OfferPrivateTrade, OfferPrivateWidth, Icons.Mail).Named("OfferPrivateTrade");
        var none = Ui.EmptyState(Icons.Mail, TradeTexts.NoPrivateLots, offer)
            .Named("NoPrivateLots")
            .Get(out JuxFTPTextArea noneLabel)
            .With(new ToggleTradeButton { TradeButton = offer })
            .At(0f, ownListCentreY, -3f)
            .KeptCentred()
            .Inactive();
        return TabBox("PrivateTrades", bodyHeight, Heads(out var heads).At(headsX, ownHeadsY), none, selection)
            .With(
                source,
                withHeads(
                    new PrivateTradeTabPanel
                    {
                        DataSource = source,
                        noTradesReceivedLabel = noneLabel,
                        noTradesReceived = none,
                    },
                    heads
                )
            );
    }

    private static SceneObject HistoryPanel()
    {
        var source = Source(out var selection);
        var none = EmptyNote("NoHistory", Icons.Clock, TradeTexts.NoHistory, out var noneLabel);
        return TabBox("TradeHistory", bodyHeight, Heads(out var heads).At(headsX, ownHeadsY), none, selection)
            .With(
                source,
                withHeads(
                    new TradeHistoryTabPanel
                    {
                        DataSource = source,
                        EmptyLabel = noneLabel,
                        Empty = none,
                    },
                    heads
                )
            );
    }
}
