using jux.cards.items;
using CurrencyType = jux.ui.GlobalNavCurrencyNotificationBehaviour.CurrencyType;
using State = jux.tournaments.TournamentModel.State;

namespace jux.tournaments;

/// <summary>
/// The tournament screen's weekly leaderboard and monthly reputation pages, the reward tiers that the detail panel lists for them,
/// the player's tournament currencies, and the notice of a new week or month.
/// </summary>
public static class LeaderboardPages
{
    private const float BoardRowHeight = 40f;
    private const float RankColumn = 72f;
    private const float NameColumn = 300f;
    private const float PointsColumn = 96f;
    private const float TieColumn = 80f;
    private const float SubTabWidth = 170f;
    private const float TierHeight = 124f;
    private const float TierLabelWidth = 128f;
    private const float RewardScale = 0.55f;
    private const float RolloverWidth = 560f;
    private const float RolloverCardScale = 0.62f;
    private const float BigNumberSize = 64f;
    private const float WalletAmountWidth = 56f;
    private const float CountBadgeWidth = 36f;

    /// <summary>
    /// The week's rules stand in from the board's edges, clear of the panel's by more than the detail panel's texts are of theirs, as far
    /// as the Russian rules still keep to two lines.
    /// </summary>
    private const float HintInset = Space.Medium;

    /// <summary>Room for "your rank this week" on one line in every language, Russian's being the longest.</summary>
    private const float OwnRankLabelWidth = 210f;

    private static Vector2 rewardSize => UnivItemTemplates.SmallTileSize * RewardScale;

    /// <summary>The lower right corner of a reward's picture, which stands above the band that its tile keeps under it.</summary>
    private static Vector2 pictureCorner =>
        new Vector2(
            UnivItemTemplates.PictureSize(UnivRenderSize.Small).X / 2f,
            (UnivItemTemplates.PlateBandHeight - UnivItemTemplates.PictureSize(UnivRenderSize.Small).Y) / 2f
        ) * RewardScale;

    /// <summary>The week's board around the player or its top, with the player's own rank.</summary>
    public static SceneObject WeeklyPage(float width, float height)
    {
        var row = BoardRow(width);
        var list = Ui.List("Board", TournamentLeaderBoardView.ShownRows * (BoardRowHeight + Space.Tiny), row).Get(out ListView listView);
        var source = new TournamentWeeklyLeaderBoardDataSource { List = listView, AllowsSelection = false };
        var message = Ui.Text(null, TextLook.Muted, width - 2f * Space.Huge, lines: 2)
            .Named("BoardMessage")
            .Get(out JuxFTPTextArea messageLabel);
        var hint = Ui.Body(TournamentTexts.BoardHint, width - 2f * HintInset, lines: 2, align: Pivot.Left);
        var tabs = Ui.Tabs(
            SubTab(TournamentTexts.BoardAroundMe, TournamentLeaderboardRankRequest.LeaderBoardViews.MyRank).Named("AroundMe"),
            SubTab(TournamentTexts.BoardTop, TournamentLeaderboardRankRequest.LeaderBoardViews.TopRank).Named("TopEight")
        );
        return Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Spread(width, tabs, OwnRank()),
                Ui.Box("BoardHint", width, Ui.SizeOf(hint).Y, hint),
                BoardHeads(width),
                Ui.Stack(list.With(source), message.At(0f, 0f, -2f))
            )
            .Named("WeeklyPage")
            .With(new TournamentLeaderBoardView { dataSource = source, playTournamentsMessage = messageLabel })
            .Taking(width, height);
    }

    /// <summary>The month's reputation on a bar towards the next tier.</summary>
    public static SceneObject MonthlyPage(float width, float height)
    {
        var view = new TournamentMonthlyRewardView();
        return Ui.Column(
                Space.Medium,
                Ui.Icon(Icons.Lantern, 56f, Palette.Brass),
                Ui.Heading(TournamentTexts.ReputationOwn, width),
                Ui.Text(null, new TextLook(BigNumberSize, Palette.Chosen, IsDisplay: true), 200f)
                    .Named("Reputation")
                    .Get(out view.reputationLabel),
                Ui.ProgressBar(width * 0.7f).Get(out view.scrollbar),
                Ui.Body(null, width, align: Pivot.Center).Named("NextTier").Get(out view.nextTierLabel),
                Ui.Gap(Space.Small),
                Ui.Body(TournamentTexts.ReputationHint, width - 2f * Space.Huge, lines: 3),
                OwnRank()
            )
            .Named("MonthlyPage")
            .With(view)
            .Taking(width, height);
    }

    /// <summary>A tab of the weekly page that asks for its view of the board when chosen.</summary>
    private static SceneObject SubTab(string key, TournamentLeaderboardRankRequest.LeaderBoardViews view) =>
        Ui.Tab(key, null, SubTabWidth).With(new TournamentLeaderboardRankRequest { currentView = view });

    private static SceneObject OwnRank()
    {
        var renderer = new QuibTournamentRepRenderer();
        return Ui.Row(
                Space.Small,
                Ui.Icon(Icons.Medal, ControlSize.SmallIcon, Palette.Brass),
                Ui.Body(TournamentTexts.OwnRank, OwnRankLabelWidth, align: Pivot.Left),
                Ui.Text(null, TextLook.Heading, 60f, align: Pivot.Left).Named("OwnRank").Get(out renderer.RepValue)
            )
            .Named("Rank")
            .With(renderer);
    }

    private static SceneObject BoardHeads(float width)
    {
        var columns = Columns(width);
        return Ui.Box(
            "Heads",
            width,
            ControlSize.SmallIcon,
            Ui.Caption(TournamentTexts.BoardRank, RankColumn).At(columns[0], 0f),
            Ui.Caption(TournamentTexts.BoardPlayer, NameColumn, align: Pivot.Left).At(columns[1], 0f),
            Ui.Caption(TournamentTexts.BoardPoints, PointsColumn).At(columns[2], 0f),
            Ui.Caption(TournamentTexts.BoardFirsts, TieColumn).At(columns[3], 0f),
            Ui.Caption(TournamentTexts.BoardSeconds, TieColumn).At(columns[4], 0f),
            Ui.Caption(TournamentTexts.BoardThirds, TieColumn).At(columns[5], 0f)
        );
    }

    /// <summary>The centres of the board's six columns, the name's wide one in the second place.</summary>
    private static float[] Columns(float width)
    {
        var widths = new[] { RankColumn, NameColumn, PointsColumn, TieColumn, TieColumn, TieColumn };
        var spare = (width - widths.Sum()) / widths.Length;
        var x = -width / 2f;
        return [.. widths.Select(each => (x += each + spare) - (each + spare) / 2f)];
    }

    private static SceneObject BoardRow(float width)
    {
        var columns = Columns(width);
        var renderer = new TournamentLeaderBoardRenderer();
        return Ui.ListRow(
                renderer,
                width,
                BoardRowHeight,
                Ui.Text(null, TextLook.Strong, RankColumn).Named("Rank").Get(out renderer.Rank).At(columns[0], 0f, -1f),
                Ui.Text(null, TextLook.Body, NameColumn, align: Pivot.Left)
                    .Named("Name")
                    .Get(out renderer.Username)
                    .At(columns[1], 0f, -1f),
                Ui.Text(null, TextLook.Strong, PointsColumn).Named("Points").Get(out renderer.Score).At(columns[2], 0f, -1f),
                Ui.Text(null, TextLook.Body, TieColumn).Named("Firsts").Get(out renderer.firstsTieBreaker).At(columns[3], 0f, -1f),
                Ui.Text(null, TextLook.Body, TieColumn).Named("Seconds").Get(out renderer.secondsTieBreaker).At(columns[4], 0f, -1f),
                Ui.Text(null, TextLook.Body, TieColumn).Named("Thirds").Get(out renderer.thirdsTieBreaker).At(columns[5], 0f, -1f)
            )
            .Get(out renderer.BackGroundRef);
    }

    /// <summary>The reward tiers of the week or the month, with the count-down to the next ones above them.</summary>
    public static SceneObject RewardTiers(
        float width,
        float height,
        out TournamentWeeklyRewardDataSource source,
        out JuxFTPTextArea rollOverDate
    )
    {
        var tier = Tier(width);
        var provider = new TournamentItemProvider { weeklyRewardRenderer = tier, monthlyRewardRenderer = tier };
        var tiles = new TileArea { Gap = new(Space.Tiny, Space.Tiny), MaxSize = new(width, 0f) };
        var listHeight = height - TextLook.Body.LineHeight - Space.Medium;
        var items = Ui.ScrollingItems("Tiers", width, listHeight, tiles, provider).Get(out ItemList itemList);
        source = new TournamentWeeklyRewardDataSource { list = itemList };
        return Ui.Column(
                Space.Medium,
                Pivot.Left,
                Ui.Body(null, width, align: Pivot.Left).Named("RollOver").Get(out rollOverDate),
                // On a window taller than 16:9 the tiers use the detail panel's added height, down to the warden's line.
                items.With(source).ReachingDown()
            )
            .Named("LeaderboardPrizes");
    }

    /// <summary>One tier: what earns it on the left, its rewards in a centred row on the right.</summary>
    private static TournamentLeaderBoardReward Tier(float width)
    {
        var reward = RewardItem();
        var grid = new SceneObject("Rewards").With(
            out JustifiedGrid rewards,
            new JustifiedGrid
            {
                // Each cell leaves room for the count that stands out past its reward's corner.
                CellSize = new(rewardSize.X + CountBadgeWidth / 2f + Space.Small, rewardSize.Y),
                Arrangement = Orientation.Horizontal,
            }
        );
        var renderer = new TournamentLeaderBoardReward { rendererRoot = rewards, ItemRewardRenderer = reward };
        var left = -width / 2f + Space.Medium + TierLabelWidth / 2f;
        return Ui.Surface(
                Sprites.Panel,
                width,
                TierHeight,
                Ui.Column(
                        Space.Tiny,
                        Ui.Icon(Icons.Trophy, ControlSize.Icon, Palette.Brass),
                        Ui.Text(null, TextLook.Strong, TierLabelWidth, lines: 2).Named("Earned").Get(out renderer.rankLabel),
                        Ui.Caption(null, TierLabelWidth).Named("TierTitle").Get(out JuxFTPTextArea title)
                    )
                    .At(left, 0f, -1f),
                grid.At(TierLabelWidth / 2f + Space.Medium, 0f, -1f)
            )
            .Named("Tier")
            .AsItem(renderer)
            .Set<TournamentLeaderBoardReward>(tier => tier.titleLabel = title)
            .AsTemplate<TournamentLeaderBoardReward>();
    }

    /// <summary>
    /// A reward on a small item tile, with its count on the lower right corner when there are several: there it covers only the
    /// wrapper's crimped edge, where higher up it would cover a pack's logo.
    /// </summary>
    private static TournamentLeaderBoardRewardItem RewardItem()
    {
        var tile = Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert();
        var item = new TournamentLeaderBoardRewardItem { itemTile = tile.GetComponent<SmallUnivItemRenderer>()! };
        var badge = Ui.Badge(null, CountBadgeWidth)
            .Get(out item.rewardAmountLabel)
            .As(out var countBadge)
            .At(pictureCorner.X, pictureCorner.Y, -4f);
        item.countBadge = countBadge;
        return Ui.Box("Reward", rewardSize.X, rewardSize.Y, new SceneObject("Tile", tile).Scaled(RewardScale), badge.Inactive())
            .With(item)
            .OnLayer(Ui.Layer)
            .AsTemplate<TournamentLeaderBoardRewardItem>();
    }

    /// <summary>The player's tokens, tickets and festival keys; the keys show only while the player has one.</summary>
    public static SceneObject Wallet() =>
        Ui.Row(
                Space.Small,
                Ui.Caption(TournamentTexts.Wallet, 80f, align: Pivot.Right),
                Amount("Tokens", Icons.Coin, CurrencyType.Tokens, alwaysShown: true),
                Amount("Tickets", Icons.Ticket, CurrencyType.Tickets, alwaysShown: true),
                Amount("Keys", Icons.Gem, CurrencyType.PromoTournamentKey, alwaysShown: false)
            )
            .Named("Wallet");

    private static SceneObject Amount(string name, string icon, CurrencyType type, bool alwaysShown)
    {
        var amount = Ui.Row(
            Space.Tiny,
            Ui.Icon(icon, ControlSize.SmallIcon, type == CurrencyType.PromoTournamentKey ? Palette.Chosen : Palette.Brass),
            Ui.Text(null, TextLook.Strong, WalletAmountWidth, align: Pivot.Left).Get(out JuxFTPTextArea label)
        );
        var shown = new SceneObject("Shown", amount);
        var setLabel = new SetLabelFromCurrencyAmount { label = label };
        var setActive = new SetActiveFromHaveCurrency { itemsToSet = alwaysShown ? [] : [shown] };
        var box = Ui.Box(name, Ui.SizeOf(amount).X, Ui.SizeOf(amount).Y, shown)
            .With(
                setLabel,
                setActive,
                new SetupCurrencyDisplay
                {
                    currencyType = type,
                    setLabel = setLabel,
                    setActiveItems = setActive,
                }
            );

        // The tokens and the tickets explain themselves under the pointer; the tickets count those won in events too.
        return type switch
        {
            CurrencyType.Tokens => box.Solid()
                .With(new SimpleParameterStringTooltip { renderType = TooltipRenderOptions.Coins, stringSrc = label }),
            CurrencyType.Tickets => box.Solid().With(new SimpleParameterStringTooltip { renderType = TooltipRenderOptions.Tickets }),
            _ => box,
        };
    }

    /// <summary>The notice of a new week's or month's rewards, with the card at the top of them.</summary>
    [Template(TournamentTemplates.Rollover)]
    public static SceneObject Rollover()
    {
        var size = new Vector2(CardTemplates.Width, CardTemplates.Height) * RolloverCardScale;
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(RolloverCardScale)).OnLayer(Ui.Layer).AsTemplate();
        var creator = new TriggeredInstantiator { Template = card };
        var cardView = new SceneObject("CardView", new SceneObject("CardAnchor").With(creator).At(0f, 0f, -1f)).With(
            out SubscriptionProvider cards
        );
        var source = new TournamentRolloverDialogDataSource { DataProvider = cards, CardCreator = creator };
        var room = RolloverWidth - 2f * Space.Huge;
        return Ui.Dialog(
                "Rollover",
                RolloverWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Icon(Icons.Calendar, 48f, Palette.Brass),
                    Ui.Title(null, room).Named("Header").Get(out source.Header),
                    Ui.Body(null, room, lines: 3).Named("Description").Get(out source.Description),
                    Ui.Box("Reward", size.X, size.Y, cardView),
                    Ui.PrimaryButton(CommonTexts.Ok).Named("OK").OnKey(Key.Return).OnKey(Key.Escape).With<ClosePopupBehaviour>()
                )
            )
            .With(new SubscriptionProvider(), source)
            .OnLayer(Ui.Layer);
    }

    /// <summary>What last week's board paid the player: the rewards side by side, above the rank and the reputation.</summary>
    [Template(TournamentTemplates.WeeklyReward)]
    public static SceneObject WeeklyReward()
    {
        var grid = RewardGrid(out var rewards);
        var source = new TournamentWeeklyRewardDialogDataSource { rewardRendererRoot = rewards, itemRewardRenderer = RewardItem() };
        return RewardDialog(
            "WeeklyReward",
            TournamentTexts.WeeklyRewardTitle,
            TournamentTexts.WeeklyRewardBody,
            grid,
            Figure(TournamentTexts.WeeklyRewardRank, Icons.Medal, out source.tournamentWeeklyRep),
            Figure(TournamentTexts.WeeklyRewardReputation, Icons.Lantern, out source.tournamentMonthlyRep),
            source,
            // The weekly rewards wait for the player to close them before their notice goes: the dialog's model hears of it.
            new CloseDialog { Result = DialogResults.Confirm }
        );
    }

    /// <summary>What last month's reputation paid the player: the tier's reward, above the tier reached and the reputation.</summary>
    [Template(TournamentTemplates.MonthlyReward)]
    public static SceneObject MonthlyReward()
    {
        var grid = RewardGrid(out var rewards);
        var source = new TournamentMonthlyRewardDialogDataSource { rewardRendererRoot = rewards, itemRewardRenderer = RewardItem() };
        return RewardDialog(
            "MonthlyReward",
            TournamentTexts.MonthlyRewardTitle,
            TournamentTexts.MonthlyRewardBody,
            grid,
            Figure(TournamentTexts.MonthlyRewardTier, Icons.Medal, out source.tierLabel),
            Figure(TournamentTexts.WeeklyRewardReputation, Icons.Lantern, out source.tournamentMonthlyRep),
            source
        );
    }

    private const float RewardRoom = RolloverWidth - 2f * Space.Huge;

    private static SceneObject RewardGrid(out JustifiedGrid rewards) =>
        new SceneObject("Rewards").With(
            out rewards,
            new JustifiedGrid
            {
                // Each cell leaves room for the count that stands out past its reward's corner.
                CellSize = new(rewardSize.X + CountBadgeWidth / 2f + Space.Small, rewardSize.Y),
                Arrangement = Orientation.Horizontal,
            }
        );

    /// <summary>One figure under a past period's rewards: its icon, its name and its value.</summary>
    private static SceneObject Figure(string key, string icon, out JuxFTPTextArea value) =>
        Ui.Column(
            Space.Tiny,
            Ui.Icon(icon, ControlSize.Icon, Palette.Brass),
            Ui.Caption(key, RewardRoom / 2f),
            Ui.Text(null, TextLook.Heading, RewardRoom / 2f).Get(out value)
        );

    /// <summary>What a past week or month paid: a title and a sentence, the rewards side by side, two figures under them, and OK.</summary>
    private static SceneObject RewardDialog(
        string name,
        string titleKey,
        string bodyKey,
        SceneObject rewards,
        SceneObject leftFigure,
        SceneObject rightFigure,
        Behaviour source,
        Behaviour? closer = null
    ) =>
        Ui.Dialog(
                name,
                RolloverWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Title(titleKey, RewardRoom),
                    Ui.Body(bodyKey, RewardRoom, lines: 2),
                    Ui.Box("RewardRow", RewardRoom, rewardSize.Y, rewards),
                    Ui.Row(Space.None, leftFigure, rightFigure),
                    Ui.PrimaryButton(CommonTexts.Ok)
                        .Named("OK")
                        .OnKey(Key.Return)
                        .OnKey(Key.Escape)
                        .With(closer ?? new ClosePopupBehaviour())
                )
            )
            .With(new SubscriptionProvider(), source)
            .OnLayer(Ui.Layer);

    /// <summary>The tabs that show the weekly and the monthly page and put the model into their states.</summary>
    public static SceneObject[] Tabs(SceneObject weekly, SceneObject monthly, float width) =>
        [
            Ui.Tab(TournamentTexts.TabWeekly, weekly, width)
                .Named("WeeklyTab")
                .With(new TournamentQueueTabBehaviour { TournamentModelState = State.ViewingLeaderBoards }),
            Ui.Tab(TournamentTexts.TabMonthly, monthly, width)
                .Named("MonthlyTab")
                .With(new TournamentQueueTabBehaviour { TournamentModelState = State.MonthlyRep }),
        ];
}
