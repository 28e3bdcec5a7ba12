/*
 * Builds the end-game dialog's scene objects in code and wires their widgets into the components
 * that drive them. The dialog method makes the frame and hands EndGameDialog its references, with
 * the result of each panel method as a template. The summary, stats and score pages share one
 * pattern: a renderer is laid out by LineRow, put in a list with a data source, and topped by
 * Columns with the same widths. The rewards page gives its instantiator a template for each row
 * layout instead. Out parameters carry the widgets, so a piece must be built before the component
 * that refers to it.
 */
using fhw.core.layout.itemlist;
using FreeTypePlugin;
using jux.cards.items;
using jux.play;

namespace jux.playmat;

/// <summary>
/// The end-game dialog of a device low on memory: the title, the player's figure beside the tabs and their page, and the rack of
/// buttons along the bottom. Each tab's page is a template of its own, made the first time the tab is chosen. The last tab, the score,
/// shows only after a game that the trainer challenge scored, so the others keep their places without it.
/// </summary>
public static class EndGameDialogTemplate
{
    /// <summary>
    /// Has to stay a compile-time constant, because the Template attribute on the dialog method
    /// takes it as its argument.
    /// </summary>
    public const string Path = EOGModule.TemplateFolder + "EndGameDialog";

    private const float Width = 1040f;
    private const float FigureWidth = 200f;
    private const float FigureHeight = 360f;
    /// <summary>
    /// The tabs, the text rows and the reward rows all take their widths from this, so a change
    /// here moves them together.
    /// </summary>
    private const float PageWidth = 780f;
    private const float PageHeight = 380f;
    /// <summary>
    /// Counts the score tab although it starts hidden. It must match the number of tabs that the
    /// dialog method makes, or the strip no longer spans the page: 780 / 5 gives 156 for each.
    /// </summary>
    private const int TabCount = 5;
    private const float TabWidth = PageWidth / TabCount;
    /// <summary>
    /// The least height of a text row; LineRow goes above it when the lines need more.
    /// </summary>
    private const float RowHeight = 36f;
    private const float SummaryDescriptionWidth = 220f;
    private const float RackHeight = ControlSize.Height;
    private const float RewardRowHeight = 64f;
    /// <summary>
    /// Serves twice: as the height of a heading among the rewards, and as the space that the text
    /// pages take off their list height for the column headers.
    /// </summary>
    private const float HeaderRowHeight = 36f;
    private const float SpacerHeight = 12f;
    /// <summary>
    /// The base size for the pictures in the reward rows. Coins and signs are fractions or
    /// multiples of it, and the amount columns are two of it wide, 112.
    /// </summary>
    private const float PrizeSize = 56f;
    /// <summary>
    /// The disc and ring behind the icon are 1.4 times this, 168, which still fits the figure's
    /// width of 200.
    /// </summary>
    private const float GuestIconSize = 120f;
    private const float TotalTextWidth = 160f;

    /// <summary>
    /// Used for the numbers that should stand out: token, prize and daily amounts, the totals and
    /// the challenge score.
    /// </summary>
    private static readonly TextLook figure = new(TypeSize.Heading, Palette.Text, IsBold: true);
    private static readonly TextLook header = TextLook.Strong with { Color = Palette.Brass };

    /// <summary>
    /// The order of the steps matters: the tabs, the rack and the content are made first, because
    /// their out parameters supply the widgets that the EndGameDialog initializer reads.
    /// </summary>
    [Template(Path)]
    private static SceneObject dialog()
    {
        // Stays empty here. Its transform is handed over as Anchor_TabPanel, the place for the
        // pages, and it sits inside the well so that they share the well's position.
        var panels = new SceneObject("Page");
        var tabs = Ui.Tabs(
            Tab("SummaryTab", out var summaryTab),
            Tab("RewardsTab", out var rewardsTab),
            Tab("StatsTab", out var statsTab),
            Tab("GameLogTab", out var logTab),
            Tab("ScoreTab", out var scoreTab).Inactive()
        );
        // Only the centring layout is made here, with no buttons in it; the dialog receives the
        // layout as ButtonRack.
        var rack = new SceneObject("ButtonRack").With(out CenterLayout buttonRack);
        // From top to bottom: title, figure beside tabs and page, rack. The title and the rack are
        // both narrower than the dialog by Space.Huge on either side.
        var content = Ui.Column(
            Space.Medium,
            Ui.Title(null, Width - 2f * Space.Huge).Named("Title").AsFuiLabel().Get(out FuiLabel title),
            Ui.Row(
                Space.Large,
                Figure(out var avatar, out var guest),
                Ui.Column(Space.Small, tabs, Ui.Surface(Sprites.Well, PageWidth, PageHeight, panels).Named("Pages"))
            ),
            Ui.Box("Rack", Width - 2f * Space.Huge, RackHeight, rack)
        );
        // The panel methods run here, once each, and their results are kept as templates. The
        // save-deck view is loaded rather than built, so its template must be available by the
        // time this method runs: a null from Load would throw at Transform.
        var view = new EndGameDialog
        {
            TitleLabel = title,
            AvatarTexture = avatar,
            DeviceIDAvatarTexture = guest,
            SummaryTabButton = summaryTab,
            RewardsTabButton = rewardsTab,
            StatsTabButton = statsTab,
            GameLogTabButton = logTab,
            ScoreTabButton = scoreTab,
            SummaryTabPanelTemplate = SummaryPanel().AsTemplate(),
            RewardsTabPanelTemplate = RewardsPanel().AsTemplate(),
            StatsTabPanelTemplate = StatsPanel().AsTemplate(),
            GameLogTabPanelTemplate = GameLogPanel().AsTemplate(),
            ScoreTabPanelTemplate = ScorePanel().AsTemplate(),
            SaveDeckViewTemplate = Templates.Load(jux.decks.SaveDeckView.ViewTemplate)!.Transform,
            Anchor_TabPanel = panels.Transform,
            ButtonRack = buttonRack,
        };
        return Ui.Dialog("EndGameDialog", Width, content).With(view).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The name is given to the scene object only. The caption is null here, so the tab has no text
    /// until something sets it through the FuiTabButton.
    /// </summary>
    private static SceneObject Tab(string name, out FuiTabButton tab) => Ui.Tab(null, width: TabWidth).AsFuiTab().Named(name).Get(out tab);

    /// <summary>The player's figure, and the picture that stands in for it while it is drawn and for a guest.</summary>
    private static SceneObject Figure(out TextureWidget avatar, out SceneObject guest) =>
        Ui.Surface(
                Sprites.Well,
                FigureWidth,
                FigureHeight,
                Ui.Picture(null, FigureWidth - Space.Medium, FigureHeight - Space.Medium).Named("Avatar").Get(out avatar).Inactive(),
                // A brass-ringed medallion, as the game's other stand-in pictures are drawn.
                Ui.Stack(
                        Ui.Sprite(Sprites.Disc, GuestIconSize * 1.4f, GuestIconSize * 1.4f, Palette.Panel),
                        Ui.Sprite(Sprites.Ring, GuestIconSize * 1.4f, GuestIconSize * 1.4f, Palette.Brass),
                        Ui.Icon(Icons.Player, GuestIconSize, Palette.Brass)
                    )
                    .Named("Guest")
                    .As(out guest)
            )
            .Named("Figure");

    /// <summary>Headers above a list of rows, one per column.</summary>
    private static SceneObject Columns(out FuiLabel[] headers, params float[] widths)
    {
        // Each column gets the same look and a single line. Headers stand over their cells only if
        // the caller passes the widths array that it gave to LineRow, since both use a gap of
        // Space.Small.
        var cells = labels(widths, index => header, out headers);
        return Ui.Row(Space.Small, cells).Named("Headers");
    }

    /// <summary>
    /// A row of the text tabs: its labels in their columns, on the row background that alternates. A row of more lines than one is
    /// as tall as they need, and its texts after the first column wrap onto them.
    /// </summary>
    private static SceneObject LineRow<T>(T renderer, out FuiLabel[] labelsMade, float[] widths, int lines = 1)
        where T : ListRowItemRenderer
    {
        // The first column keeps to one line of plain text whatever the value of lines; the other
        // columns are strong and may use them all.
        var cells = labels(widths, index => index == 0 ? TextLook.Body : TextLook.Strong, out labelsMade, index => index == 0 ? 1 : lines);
        // The height is worked out from the strong look, the one that wraps, and rounded up so
        // that no part of a line is lost. With a line height of 20, two lines need 40 plus
        // Space.Tiny, which beats the minimum of 36.
        var height = MathF.Max(RowHeight, MathF.Ceiling(TextLook.Strong.LineHeight * lines) + Space.Tiny);
        var row = Ui.ListRow(renderer, PageWidth - 2f * Space.Large, height, Ui.Row(Space.Small, cells).At(0f, 0f, -1f));
        // The background sprite is looked for on the row itself, then below it. ListRow must
        // supply one, as the null-forgiving mark checks nothing at run time. The row's renderer
        // needs the reference to alternate the background.
        renderer.Backgrounds = [row.GetComponent<SpriteWidget>() ?? row.GetComponentInChildren<SpriteWidget>()!];
        return row;
    }

    /// <summary>A label for each column: the first one flush left, the others centred.</summary>
    private static SceneObject[] labels(float[] widths, Func<int, TextLook> look, out FuiLabel[] made, Func<int, int>? lines = null)
    {
        // The two arrays run in parallel: pieces holds the objects to lay out, made the label on
        // each, so callers can pick labels by column number. Without a lines function each label
        // has one line.
        var pieces = new SceneObject[widths.Length];
        made = new FuiLabel[widths.Length];
        for (var index = 0; index < widths.Length; index++)
            pieces[index] = Ui.Text(null, look(index), widths[index], lines?.Invoke(index) ?? 1, index == 0 ? Pivot.Left : Pivot.Center)
                .Named($"Cell{index}")
                .AsFuiLabel()
                .Get(out made[index]);
        return pieces;
    }

    private static SceneObject SummaryPanel()
    {
        // Made before the row because LineRow needs it, and given its labels after, once LineRow
        // has created them.
        var renderer = new EndGameSummaryItemRenderer();
        // The reward line sums up every reward of the game in one text, so it has the wider column and a second line.
        float[] widths = [SummaryDescriptionWidth, PageWidth - 2f * Space.Large - SummaryDescriptionWidth - Space.Small];
        // The two widths and the gap of Space.Small between them add up to PageWidth - 2f *
        // Space.Large, exactly the width that LineRow gives the row.
        var row = LineRow(renderer, out var labels, widths, lines: 2);
        (renderer.DescriptionLabel, renderer.ContentLabel) = (labels[0], labels[1]);
        // What is left of the page under the headers: 380 - 36 = 344, less Space.Large at the top
        // and bottom.
        var list = Ui.List("Rows", PageHeight - HeaderRowHeight - 2f * Space.Large, row).Get(out ListView view);
        // One data source is shared: it fills this list view, is attached to the list's object and
        // is handed to the panel below.
        var source = new EndGameSummaryDataSource { List = view };
        // The headers go out as an array in column order, so heads[0] belongs to the description
        // and heads[1] to the stats.
        var headers = Columns(out var heads, widths);
        return Ui.Column(Space.Small, headers, list.With(source))
            .Named("SummaryPanel")
            .With(
                new EndGameSummaryTabPanel
                {
                    DataSource = source,
                    HeaderDescriptionLabel = heads[0],
                    HeaderStatsLabel = heads[1],
                }
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject StatsPanel()
    {
        // Description, player, opponent. The columns take 700 together, so with two gaps they must
        // stay within the row's PageWidth - 2f * Space.Large.
        float[] widths = [300f, 200f, 200f];
        var renderer = new EndGameStatsItemRenderer();
        // The labels come back in the order of the widths; swapping two of them in the assignment
        // below would put the player's figures under the opponent's header.
        var row = LineRow(renderer, out var labels, widths);
        (renderer.DescriptionLabel, renderer.PlayerContentLabel, renderer.OpponentContentLabel) = (labels[0], labels[1], labels[2]);
        // Leaves out one header height, as this page has nothing but the column headers above its
        // list.
        var list = Ui.List("Rows", PageHeight - HeaderRowHeight - 2f * Space.Large, row).Get(out ListView view);
        var source = new EndGameStatsDataSource { List = view };
        var headers = Columns(out var heads, widths);
        return Ui.Column(Space.Small, headers, list.With(source))
            .Named("StatsPanel")
            .With(
                new EndGameStatsTabPanel
                {
                    List = view,
                    DataSource = source,
                    HeaderStatLabel = heads[0],
                    HeaderPlayerLabel = heads[1],
                    HeaderOpponentLabel = heads[2],
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>The score of a trainer challenge: its total above the starting score and the bonuses.</summary>
    private static SceneObject ScorePanel()
    {
        // Two columns, 620 in all, which leaves the row some spare width.
        float[] widths = [420f, 200f];
        var renderer = new EndGameScoreItemRenderer();
        var row = LineRow(renderer, out var labels, widths);
        (renderer.DescriptionLabel, renderer.ContentLabel) = (labels[0], labels[1]);
        // Takes off two header heights, one for the column headers and one for the score line
        // above them: 380 - 72 = 308, less the margins.
        var list = Ui.List("Rows", PageHeight - 2f * HeaderRowHeight - 2f * Space.Large, row).Get(out ListView view);
        var source = new EndGameScoreDataSource { List = view };
        var headers = Columns(out var heads, widths);
        // The total is a label of the panel and not a row of the list, so it stays in place while
        // the rows scroll.
        return Ui.Column(
                Space.Small,
                Ui.Text(null, figure, PageWidth - 2f * Space.Large).Named("Score").AsFuiLabel().Get(out FuiLabel score),
                headers,
                list.With(source)
            )
            .Named("ScorePanel")
            .With(
                new EndGameScoreTabPanel
                {
                    List = view,
                    DataSource = source,
                    TrainerChallengeScoreLabel = score,
                    HeaderLabelLeft = heads[0],
                    HeaderLabelRight = heads[1],
                }
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject GameLogPanel()
    {
        // Build must put the GameLogListDataSource on the object that it returns, because the
        // panel below looks for it there and not among the children.
        var log = GameLogListView.Build("Log", PageWidth - 2f * Space.Medium, PageHeight - 2f * Space.Medium);
        // Hidden at first and placed beside the log under one parent. The panel holds a reference
        // to it, so the notice can be shown without touching the list's own objects.
        var empty = Ui.EmptyState(Icons.Quest, EndGameDialogTexts.EmptyLog).Inactive();
        return new SceneObject("GameLogPanel", log, empty)
            .With(new EndGameGameLogTabPanel { DataSource = log.GetComponent<GameLogListDataSource>()!, EmptyNotice = empty })
            .OnLayer(Ui.Layer);
    }

    private static SceneObject RewardsPanel()
    {
        // Narrower than a text row by ControlSize.Smallest, since this page has a scroll bar
        // beside its rows. The same width goes to each row builder and to the list, which keeps
        // the rows' edges in line.
        var rowWidth = PageWidth - 2f * Space.Large - ControlSize.Smallest;
        // Each field holds the template for one layout of row. A new layout needs its builder here
        // as well as a case in the instantiator that picks it.
        var instantiator = new EndGameRewardsItemInstantiator
        {
            tokenRewardTemplate = TokenRow(rowWidth).AsTemplate(),
            prizeRewardTemplate = PrizeRow(rowWidth).AsTemplate(),
            headerTemplate = HeaderRow(rowWidth).AsTemplate(),
            spacerTemplate = Ui.Box("Spacer", rowWidth, SpacerHeight).AsItem(new EndGameRewardsRootItemRenderer()).AsTemplate(),
            tokenTotalTemplate = TotalRow(rowWidth).AsTemplate(),
            cardRewardTemplate = CardsRow(rowWidth).AsTemplate(),
            boosterRewardTemplate = BoostersRow(rowWidth).AsTemplate(),
            dailyRewardTemplate = DailyRow(rowWidth).AsTemplate(),
        };
        // The rows are handed over last first, so they are laid from the bottom up and read from the top down.
        var rows = new SimpleAxisArea
        {
            Axis = Axis.Y,
            Direction = Direction.Positive,
            Align = Align.Negative,
            Gap = Space.Tiny,
        };
        // Has no column headers above it, so the list gets the page's full height less the two
        // margins. The headings are rows among the others.
        var list = Ui.ScrollingItems("Rewards", rowWidth, PageHeight - 2f * Space.Large, rows, instantiator);
        // The panel finds the scroll bar by name, so the child made by ScrollingItems must go on
        // being called ScrollBar; a null from Find would throw here while the template is built.
        return new SceneObject("RewardsPanel", list)
            .With(
                new EndGameRewardsTabPanel
                {
                    list = list.GetComponentInChildren<ItemList>()!,
                    scrollBarRoot = list.Transform.Find("ScrollBar")!.SceneObject,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Positions count from the middle of the box, so the divider at -36 / 2 + 1 = -17 lies one
    /// unit above the bottom edge. The text is left null and reached through the renderer's label.
    /// </summary>
    private static SceneObject HeaderRow(float width) =>
        Ui.Box(
                "Header",
                width,
                HeaderRowHeight,
                Ui.Text(null, TextLook.Heading with { Color = Palette.Brass }, width, align: Pivot.Left)
                    .Named("Label")
                    .Get(out JuxFTPTextArea label),
                Ui.Divider(width).At(0f, -HeaderRowHeight / 2f + 1f)
            )
            .AsItem(new EndGameRewardsRootItemRenderer { label = label });

    /// <summary>One source of tokens: the coin, where they came from, and how many.</summary>
    private static SceneObject TokenRow(float width) =>
        Ui.Surface(
                Sprites.RowLight,
                width,
                RewardRowHeight,
                Coin().At(-width / 2f + Space.Large + PrizeSize / 2f, 0f, -1f),
                Ui.Text(null, TextLook.Body, width - 2f * PrizeSize - 4f * Space.Large, align: Pivot.Left)
                    .Named("Source")
                    .Get(out JuxFTPTextArea source)
                    .At(0f, 0f, -1f),
                Ui.Text(null, figure, PrizeSize * 2f, align: Pivot.Right)
                    .Named("Amount")
                    .Get(out JuxFTPTextArea amount)
                    .At(width / 2f - Space.Large - PrizeSize, 0f, -1f)
            )
            .AsItem(new EndGameRewardsRootItemRenderer { label = source, secondaryLabel = amount });

    /// <summary>A deck that the game unlocked, then up to four cards that it added, as small tiles under a line of text.</summary>
    private static SceneObject CardsRow(float width)
    {
        // Each call makes a separate copy of the small tile and switches it off, so a tile stays
        // hidden until its renderer has something to show. It throws when the template has no
        // SmallUnivItemRenderer, which reveals a wrong template at build time.
        SmallUnivItemRenderer tile(out SceneObject made)
        {
            made = Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert();
            made.SetActive(false);
            return made.GetComponentOrThrow<SmallUnivItemRenderer>();
        }
        // Kept apart from the cards and put first in the row, so an unlocked deck stands to their
        // left.
        var deck = tile(out var deckTile);
        // CardTiles sets how many tiles are made, but the renderer below has four named fields.
        // The constant must be at least 4 or the indexing throws, and tiles beyond the fourth
        // would have no field to reach them.
        var cards = new SmallUnivItemRenderer[EndGameRewardsCardsItemRenderer.CardTiles];
        var cardTiles = new SceneObject[cards.Length];
        for (var index = 0; index < cards.Length; index++)
            cards[index] = tile(out cardTiles[index]);
        var title = Ui.Text(null, TextLook.Caption, width - 2f * Space.Large, align: Pivot.Left).Named("Title").AsFuiLabel();
        // One tile's height plus two of Space.Large and one of Space.Medium. The title sits
        // Space.Large below the top edge, and the tiles are moved down by Space.Medium to clear
        // it.
        var height = TileRowHeight;
        return Ui.Surface(
                Sprites.RowLight,
                width,
                height,
                title.Get(out FuiLabel titleLabel).At(0f, height / 2f - Space.Large, -1f),
                Ui.Row(Space.Small, [deckTile, .. cardTiles]).At(0f, -Space.Medium, -1f)
            )
            .AsItem(new EndGameRewardsRootItemRenderer())
            .With(
                new EndGameRewardsCardsItemRenderer
                {
                    TitleLabel = titleLabel,
                    Deck_SmallUnivItemRenderer = deck,
                    SmallUnivItemRenderer1 = cards[0],
                    SmallUnivItemRenderer2 = cards[1],
                    SmallUnivItemRenderer3 = cards[2],
                    SmallUnivItemRenderer4 = cards[3],
                }
            );
    }

    /// <summary>The packs and items that the game gave, as small tiles in a grid under a line of text.</summary>
    private static SceneObject BoostersRow(float width)
    {
        var tile = UnivItemTemplates.SmallTileSize;
        var title = Ui.Text(null, TextLook.Caption, width - 2f * Space.Large, align: Pivot.Left).Named("Title").AsFuiLabel();
        // The gap is counted as part of each cell, and the cast rounds down so that a line never
        // runs past the row. With cells 100 wide, a row of 730 holds 7.
        var grid = new SceneObject("Grid").With(
            out JustifiedGrid layout,
            new JustifiedGrid { CellSize = new(tile.X + Space.Small, tile.Y), MaxPerLine = (int)(width / (tile.X + Space.Small)) }
        );
        // Has room for a single line of tiles; a second line would need a taller row.
        var height = TileRowHeight;
        return Ui.Surface(
                Sprites.RowLight,
                width,
                height,
                title.Get(out FuiLabel titleLabel).At(0f, height / 2f - Space.Large, -1f),
                grid.At(0f, -Space.Medium, -1f)
            )
            .AsItem(new EndGameRewardsRootItemRenderer())
            .With(new EndGameRewardsBoostersItemRenderer { TitleLabel = titleLabel, BoosterUIGrid = layout });
    }

    /// <summary>The daily trail's reward: a card, the item's picture or the sign of its kind, then its name and amount.</summary>
    private static SceneObject DailyRow(float width)
    {
        const float cardScale = 0.45f;
        // The card's size after scaling. It also fixes the picture's width, the width left for the
        // name and the height of the row.
        var size = new Vector2(CardTemplates.Width, CardTemplates.Height) * cardScale;
        // Kept as a template, so the row itself holds no card; cardCreator makes one under
        // CardAnchor.
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(cardScale)).OnLayer(Ui.Layer).AsTemplate();
        var cardCreator = new TriggeredInstantiator { Template = card };
        // The card has a subscription provider of its own, separate from the row's, and the row
        // renderer receives both. The view starts hidden because a reward may be an item and not a
        // card.
        var cardView = new SceneObject("CardView", new SceneObject("CardAnchor").With(cardCreator))
            .With(out SubscriptionProvider cardProvider)
            .Inactive();
        // Square, with the card's width as its side, so it fits in the same box as the card.
        var picture = Ui.Picture(null, size.X, size.X).Named("Picture").Get(out TextureWidget texture).Inactive();
        // The bundle component sits on the active parent and not on the hidden picture, and it
        // holds the picture's texture widget to fill.
        var itemPicture = new SceneObject("ItemPicture", picture).With(
            out AssetBundleTexture bundle,
            new AssetBundleTexture { Texture = texture }
        );
        // The kind becomes the object's name, which tells the signs apart. The disc is 78.4 wide
        // and the icon on it 44.8.
        SceneObject sign(string kind, string icon) =>
            Ui.Stack(
                    Ui.Sprite(Sprites.Disc, PrizeSize * 1.4f, PrizeSize * 1.4f, Palette.Brass),
                    Ui.Icon(icon, PrizeSize * 0.8f, Palette.Ink)
                )
                .Named(kind)
                .Inactive();
        // The three signs start hidden and share one box with the card and the picture, so only
        // one of them all should be on at a time. Tokens use the coin's own drawing in place of a
        // disc and icon.
        SceneObject[] signs =
        [
            Ui.TokenCoin(PrizeSize * 1.4f).Named(DailyRewardDisplayData.CurrentTokens).Inactive(),
            sign(DailyRewardDisplayData.CurrentTickets, Icons.Ticket),
            sign(DailyRewardDisplayData.CurrentDefault, Icons.Gift),
        ];
        // What the row has left after the picture, the amount's column of 112 and five gaps of
        // Space.Large.
        var name = Ui.Text(null, TextLook.Heading, width - size.X - PrizeSize * 2f - 5f * Space.Large, align: Pivot.Left)
            .Named("Name")
            .Get(out JuxFTPTextArea nameText);
        var amount = Ui.Text(null, figure, PrizeSize * 2f, align: Pivot.Right).Named("Amount").Get(out JuxFTPTextArea amountText);
        // Set by the full card, the tallest thing the row can show, with Space.Medium above and
        // below.
        var height = size.Y + 2f * Space.Medium;
        // The picture box and the amount are placed by their centres: half of their own width plus
        // Space.Large in from the row's edge leaves a margin of Space.Large on either side.
        return Ui.Surface(
                Sprites.RowLight,
                width,
                height,
                Ui.Box("Reward", size.X, size.Y, [cardView, itemPicture, .. signs])
                    .With(new DailyRewardPictureRenderer { picture = texture, kindSigns = signs })
                    .At(-width / 2f + Space.Large + size.X / 2f, 0f, -1f),
                name.With(new NameRenderer { NameLabel = nameText }).At(Space.Large * 2f - PrizeSize, 0f, -1f),
                amount.With(new DailyRewardsCountRenderer { label = amountText }).At(width / 2f - Space.Large - PrizeSize, 0f, -1f)
            )
            .With(out SubscriptionProvider provider)
            .AsItem(
                new EndGameDailyRewardItemRenderer
                {
                    subscriptionProvider = provider,
                    cardProvider = cardProvider,
                    bundleTexture = bundle,
                    cardCreator = cardCreator,
                }
            );
    }

    /// <summary>A row of small tiles under its line of text.</summary>
    private static float TileRowHeight => UnivItemTemplates.SmallTileSize.Y + 2f * Space.Large + Space.Medium;

    private static SceneObject TotalRow(float width)
    {
        // The caption is written here once, as it never depends on the record. Only the number is
        // passed to the root renderer as its label.
        var line = Ui.Row(
            Space.Medium,
            Ui.Text(null, TextLook.Strong, TotalTextWidth, align: Pivot.Right)
                .Named("TotalText")
                .Set<JuxFTPTextArea>(text => text.Text = EndGameRewardsTokenTotalRenderer.TotalText),
            Coin(),
            Ui.Text(null, figure, PrizeSize * 2f, align: Pivot.Right).Named("Total").Get(out JuxFTPTextArea total)
        );
        // The line is measured after it is built, so that its right edge ends Space.Large inside
        // the row. In a row of 700, a line of 300 has its centre at 350 - 150 = 200, less
        // Space.Large.
        return Ui.Box("Total", width, RewardRowHeight, line.At(width / 2f - Space.Large - Ui.SizeOf(line).X / 2f, 0f, -1f))
            .AsItem(new EndGameRewardsRootItemRenderer { label = total });
    }

    /// <summary>A prize of the wheel or of a mystery box: its picture or the sign of its kind, its source and its amount.</summary>
    private static SceneObject PrizeRow(float width)
    {
        // Yields both the scene object to place and the renderer on it, which the wheel renderer
        // below needs as a reference.
        var prize = PrizeRenderer(out var renderer);
        var totalLabel = Ui.Text(null, TextLook.Caption, PrizeSize * 2f).Named("TotalLabel").AsFuiLabel().Get(out FuiLabel totalText);
        var totalAmount = Ui.Text(null, figure, PrizeSize * 2f).Named("TotalAmount").AsFuiLabel().Get(out FuiLabel totalFigure);
        // The attached renderer writes the caption itself when it is created and then follows its
        // Total property, so the two labels are left without text here.
        var total = Ui.Column(Space.Tiny, totalLabel, totalAmount)
            .Named("PrizeTotal")
            .With(new EndGameRewardsTokenTotalRenderer { TotalLabel = totalText, TotalAmountLabel = totalFigure });
        // The prize is moved left of the middle by twice Space.Huge to make room for the total,
        // whose column of 112 ends Space.Large inside the right edge.
        return Ui.Surface(
                Sprites.RowLight,
                width,
                RewardRowHeight + Space.Large,
                prize.At(-Space.Huge * 2f, 0f, -1f),
                total.At(width / 2f - Space.Large - PrizeSize, 0f, -1f)
            )
            .AsItem(new EndGameRewardsRootItemRenderer())
            .With(
                new EndGameRewardsPrizeWheelItemRenderer
                {
                    EndGameRewardsPrizeRenderer1 = renderer,
                    EndGameRewardsPrizeTotalRenderer = total.GetComponent<EndGameRewardsTokenTotalRenderer>()!,
                }
            );
    }

    private static SceneObject PrizeRenderer(out EndGameRewardsPrizeRenderer renderer)
    {
        // The coin has a drawing of its own; any other kind is an icon of 30.8 on a brass disc of
        // 56. Each is named after its icon and starts hidden.
        SceneObject kind(string icon) =>
            (
                icon == Sprites.TokenCoin
                    ? Ui.TokenCoin(PrizeSize)
                    : Ui.Stack(Ui.Sprite(Sprites.Disc, PrizeSize, PrizeSize, Palette.Brass), Ui.Icon(icon, PrizeSize * 0.55f, Palette.Ink))
            )
                .Named(icon)
                .Inactive();
        var picture = Ui.Picture(null, PrizeSize, PrizeSize).Named("PrizeImage").Get(out TextureWidget texture).Inactive();
        // ToArray is needed: a bare Select would run kind again on each pass, and the box and
        // KindIcons would then hold different objects. The order is that of KindIconNames, so an
        // index into one fits the other.
        var kinds = EOGPrizeWheelPrizeRenderer.KindIconNames.Select(kind).ToArray();
        // The pill is 360 wide and the text on it 340, which leaves 10 at each end.
        var frame = Ui.Sprite(Sprites.Pill, 360f, ControlSize.Height, Palette.Panel).Named("SourceFrame").Get(out SpriteWidget frameSprite);
        var source = Ui.Text(null, TextLook.Strong, 340f).Named("Source").AsFuiLabel().Get(out FuiLabel sourceLabel);
        var amount = Ui.Text(null, figure, PrizeSize).Named("Amount").AsFuiLabel().Get(out FuiLabel amountLabel);
        // An empty anchor at the middle of the picture's bottom edge, 28 below its centre, and set
        // further off in depth than the other pieces.
        var packAnchor = new SceneObject("PackInfo").At(0f, -PrizeSize / 2f, -2f);
        // The picture, the kinds and the anchor lie on one another in a box of fixed size, so the
        // row keeps its layout whichever of them is shown.
        var made = Ui.Row(
                Space.Medium,
                Ui.Box("Picture", PrizeSize, PrizeSize, [picture, .. kinds, packAnchor]),
                Ui.Stack(frame, source.At(0f, 0f, -1f)),
                amount
            )
            .Named("Prize");
        // The FuiTexture and FuiSprite wrappers are attached to their objects and then fetched
        // back from them, so the renderer refers to the very components in the scene.
        renderer = new EndGameRewardsPrizeRenderer
        {
            PrizeImage = picture.With(new FuiTexture { Texture = texture }).GetComponent<FuiTexture>()!,
            AmountLabel = amountLabel,
            SourceLabel = sourceLabel,
            SourceFrame = frame.With(new FuiSprite { Sprite = frameSprite }).GetComponent<FuiSprite>()!,
            PackInfoAnchor = packAnchor.Transform,
            KindIcons = kinds,
        };
        return made.With(renderer);
    }

    /// <summary>
    /// At 44.8 it is smaller than the 56 that TokenRow allows for it, which leaves some air around
    /// the coin. The total row uses the same coin, so the two match.
    /// </summary>
    private static SceneObject Coin() => Ui.TokenCoin(PrizeSize * 0.8f).Named("Coin");
}
