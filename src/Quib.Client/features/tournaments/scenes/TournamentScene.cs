using jux.cards.items;
using jux.play;

namespace jux.tournaments;

/// <summary>
/// The tournament screen: on the left the tournaments open now and the player's past results, or the waiting room and the bracket
/// of the one they joined, or a notice when none is open; on the right the chosen tournament's details and the buttons that fit.
/// </summary>
public static class TournamentScene
{
    private const float LeftWidth = 780f;
    internal const float RightWidth = 420f;
    internal const float PageHeight = 600f;

    // What the title and the tabs above leave of the page for the list, history and leaderboards.
    private const float PagesHeight = PageHeight - 2f * Space.Huge - ControlSize.Height;
    private const float RowWidth = 744f;
    private const float RowHeight = 56f;

    /// <summary>
    /// The largest share by which a tournament's row grows into the list's room: the server offers three, and a row half again as tall
    /// still reads as a row of a list, its one line in its middle and its selection frame close about it; the room left below them
    /// stays the panel's.
    /// </summary>
    private const float MostRowGrowth = 0.5f;

    // Room for the longest tab's words, "This month" and "Этот месяц", with a margin, so that the title keeps a clear gap before them.
    private const float TabWidth = 116f;

    // The room that the four tabs leave the title, less a small gap.
    private const float TitleWidth = RowWidth - 4f * TabWidth - Space.Small;
    private const float SeatsColumn = 90f;
    private const float NameColumn = 290f;
    private const float FormatColumn = 180f;
    private const float FeeColumn = 104f;
    private const float RoundsColumn = 80f;
    internal const float ButtonWidth = 176f;

    private const float BracketHeight = 420f;
    private const float PlayerRowHeight = 48f;

    [Scene(SceneNames.Tournament)]
    public static SceneObject Build()
    {
        var detail = TournamentDetailPanel.Build(out _);
        var queues = QueuesLayout(out var openPage);
        var match = MatchLayout();
        var maintenance = Ui.Panel(LeftWidth, PageHeight, Ui.EmptyState(Icons.Lantern, TournamentTexts.Maintenance))
            .ReachingDown()
            .Named("Maintenance");
        var askAgain = new ButtonMessage { Message = nameof(TournamentView.AskAgain) };
        var failed = Ui.Panel(LeftWidth, PageHeight, FailedNotice(TournamentTexts.ListFailed, askAgain)).ReachingDown().Named("ListFailed");
        var view = new TournamentView
        {
            QueuesLayout = queues,
            MatchLayout = match.Inactive(),
            MaintenanceLayout = maintenance.Inactive(),
            ListFailedLayout = failed.Inactive(),
        };
        var left = Ui.Box("Left", LeftWidth, PageHeight, queues, match, maintenance, failed).With(view);
        askAgain.Target = left;
        return Ui.Screen(
            SceneNames.Tournament,
            // With the three tournaments on offer the page holds no more than its built height does: on a taller window it keeps that
            // height under the header while they are listed, where the list and the details would open bare bands, and reaches down
            // again for the longer history, the boards and the bracket.
            Ui.Row(Space.Large, Pivot.Top, left, detail)
                .At(0f, -ControlSize.HeaderHeight / 2f)
                .UnderHeader()
                .FittingWhileShown(-0.5f, openPage),
            Ui.NavigationBar()
        );
    }

    private static SceneObject QueuesLayout(out SceneObject open)
    {
        var hint = Ui.Spread(
            RowWidth,
            Ui.Body(TournamentTexts.ListHint, RowWidth - ButtonWidth - Space.Medium, align: Pivot.Left),
            Ui.QuietButton(TournamentTexts.Forums, ButtonWidth, Icons.Flag)
                .Named("NoticeBoard")
                .With(new TournamentCheckForumsButton { forumURL = WebWire.TournamentNoticesPage })
        );
        var heads = ColumnHeads();
        // The list takes what the hint and the heads leave of the page, so that its foot is the page's.
        var listHeight = PagesHeight - Ui.SizeOf(hint).Y - Ui.SizeOf(heads).Y - 2f * Space.Small;
        var list = Ui.List("Tournaments", listHeight, QueueRow()).Get(out ListView listView);
        var source = new TournamentQueueListDataSource { List = listView };
        open = Ui.Column(
                Space.Small,
                Pivot.Left,
                hint,
                heads,
                list.With(source).ReachingDown().GrowingRows(MostRowGrowth, atEverySize: true)
            )
            .Named("OpenPage")
            .With(new TournamentOnDemandView { OnDemandDataSource = source });
        var history = HistoryPage();
        var weekly = LeaderboardPages.WeeklyPage(RowWidth, PagesHeight);
        var monthly = LeaderboardPages.MonthlyPage(RowWidth, PagesHeight);
        var boardTabs = LeaderboardPages.Tabs(weekly, monthly, TabWidth);
        var tabs = Ui.Tabs([
            Ui.Tab(TournamentTexts.TabTournaments, open, TabWidth)
                .Named("OpenTab")
                .With(new OnDemandTabBehaviour { queuesPanel = open, historyPanel = history }),
            Ui.Tab(TournamentTexts.TabHistory, history, TabWidth)
                .Named("HistoryTab")
                .With(new MyHistoryTabBehaviour { queuesPanel = open, historyPanel = history }),
            .. boardTabs,
        ]);
        return Ui.Panel(
                LeftWidth,
                PageHeight,
                Ui.Column(
                        Space.Medium,
                        Pivot.Left,
                        Ui.Spread(RowWidth, Ui.Title(TournamentTexts.Title, TitleWidth, Pivot.Left), tabs),
                        Ui.Box("Pages", RowWidth, PagesHeight, open, history.Inactive(), weekly.Inactive(), monthly.Inactive())
                    )
                    .UnderHeader()
            )
            .ReachingDown()
            .Named("Queues")
            // The leaderboards' tabs show only while the server has the leaderboards on.
            .With(new LeaderboardsEnabledClientMonitor { leaderboardAnchors = boardTabs });
    }

    /// <summary>
    /// The heads over the tournaments' columns; the name's begins where the names do, a little in from its column's edge.
    /// </summary>
    private static SceneObject ColumnHeads()
    {
        var name = Ui.Caption(TournamentTexts.ColumnName, NameColumn - Space.Medium, align: Pivot.Left);
        return Ui.Row(
            Space.None,
            Ui.Caption(TournamentTexts.ColumnPlayers, SeatsColumn),
            Ui.Box("NameHead", NameColumn, Ui.SizeOf(name).Y, name),
            Ui.Caption(TournamentTexts.ColumnFormat, FormatColumn, align: Pivot.Left),
            Ui.Caption(TournamentTexts.ColumnFee, FeeColumn),
            Ui.Caption(TournamentTexts.ColumnRounds, RoundsColumn)
        );
    }

    /// <summary>One tournament on offer, in the columns of the heads above the list.</summary>
    private static SceneObject QueueRow()
    {
        float x = -RowWidth / 2f;
        float next(float width)
        {
            var centre = x + width / 2f;
            x += width;
            return centre;
        }
        var seats = next(SeatsColumn);
        var name = next(NameColumn);
        var format = next(FormatColumn);
        var fee = next(FeeColumn);
        var rounds = next(RoundsColumn);
        return Ui.ListRow(
                new TournamentQueueListRenderer(),
                RowWidth,
                RowHeight,
                Ui.Text(null, TextLook.Strong, SeatsColumn).Named("Seats").Get(out JuxFTPTextArea seatsLabel).At(seats, 0f, -1f),
                Ui.Text(null, TextLook.Strong, NameColumn - Space.Medium, align: Pivot.Left)
                    .Named("Name")
                    .Get(out JuxFTPTextArea nameLabel)
                    .At(name, 0f, -1f),
                Ui.Icon(Icons.Card, ControlSize.Icon, Palette.Brass)
                    .Named("FormatBadge")
                    .Get(out SpriteWidget formatBadge)
                    .At(format - FormatColumn / 2f + ControlSize.Icon / 2f, 0f, -1f),
                Ui.Text(null, TextLook.Body, FormatColumn - ControlSize.Icon - Space.Medium, align: Pivot.Left)
                    .Named("Format")
                    .Get(out JuxFTPTextArea formatLabel)
                    .At(format + ControlSize.Icon / 2f + Space.Tiny, 0f, -1f),
                Ui.Icon(Icons.Coin, ControlSize.SmallIcon, Palette.Brass)
                    .Named("FeeType")
                    .Get(out SpriteWidget feeIcon)
                    .At(fee - Space.Large, 0f, -1f),
                Ui.Text(null, TextLook.Strong, FeeColumn / 2f, align: Pivot.Left)
                    .Named("Fee")
                    .Get(out JuxFTPTextArea feeLabel)
                    .At(fee + Space.Medium, 0f, -1f),
                Ui.Text(null, TextLook.Body, RoundsColumn).Named("Rounds").Get(out JuxFTPTextArea roundsLabel).At(rounds, 0f, -1f)
            )
            .Set<TournamentQueueListRenderer>(row =>
            {
                row.Col1PlayersLabel = seatsLabel;
                row.Col2NameLabel = nameLabel;
                row.Col3FormatSprite = formatBadge;
                row.Col3FormatLabel = formatLabel;
                row.Col4EntryCostLabel = feeLabel;
                row.Col4EntryCostTypeSprite = feeIcon;
                row.Col5RoundsLabel = roundsLabel;
            });
    }

    // The columns of a past tournament's row, and of the heads over them.
    private const float HistoryNameWidth = 300f;
    private const float HistoryStructureWidth = 170f;
    private const float HistoryWhenWidth = 180f;
    private const float HistoryNameX = -RowWidth / 2f + 2f * Space.Large + HistoryNameWidth / 2f;
    private const float HistoryStructureX = -RowWidth / 2f + 2f * Space.Large + HistoryNameWidth + HistoryStructureWidth / 2f;
    private const float HistoryPlayersX = RowWidth / 2f - HistoryWhenWidth - SeatsColumn / 2f;
    private const float HistoryWhenX = RowWidth / 2f - HistoryWhenWidth / 2f - Space.Small;

    private static SceneObject HistoryPage()
    {
        // The heads show with the rows, as those of the tournaments on offer do; an empty history shows only its sentence.
        var heads = HistoryHeads();
        var list = Ui.List("History", PagesHeight - Ui.SizeOf(heads).Y - Space.Small, HistoryRow()).Get(out ListView listView);
        var source = new TournamentHistoryListDataSource { List = listView };
        var empty = Ui.EmptyState(Icons.Trophy, TournamentTexts.NoHistory).KeptCentred().Inactive();
        var page = Ui.Column(Space.Small, Pivot.Left, heads, list.With(source).ReachingDown());
        var askAgain = new ButtonMessage { Message = nameof(TournamentMyHistoryView.AskAgain) };
        var failed = FailedNotice(TournamentTexts.HistoryFailed, askAgain).Inactive();
        var history = Ui.Box("HistoryPage", RowWidth, Ui.SizeOf(page).Y, page, empty, failed)
            .With(
                new TournamentMyHistoryView
                {
                    dataSource = source,
                    EmptyNotice = empty,
                    FailedNotice = failed,
                    Heads = heads,
                }
            );
        askAgain.Target = history;
        return history;
    }

    /// <summary>What a list that the server could not give shows in its place: why, and the button that asks for it again.</summary>
    private static SceneObject FailedNotice(string key, ButtonMessage askAgain) =>
        Ui.EmptyState(
                Icons.Warning,
                key,
                Ui.QuietButton(TournamentTexts.AskAgain, ButtonWidth, Icons.Refresh).Named("AskAgain").With(askAgain)
            )
            .KeptCentred();

    /// <summary>The heads over the past tournaments' columns, each where its column's text begins, or over its middle.</summary>
    private static SceneObject HistoryHeads()
    {
        var name = Ui.Caption(TournamentTexts.ColumnName, HistoryNameWidth, align: Pivot.Left).At(HistoryNameX, 0f);
        return Ui.Box(
            "HistoryHeads",
            RowWidth,
            Ui.SizeOf(name).Y,
            name,
            Ui.Caption(TournamentTexts.ColumnStructure, HistoryStructureWidth, align: Pivot.Left).At(HistoryStructureX, 0f),
            Ui.Caption(TournamentTexts.ColumnPlayed, SeatsColumn).At(HistoryPlayersX, 0f),
            Ui.Caption(TournamentTexts.ColumnEnded, HistoryWhenWidth, align: Pivot.Left).At(HistoryWhenX, 0f)
        );
    }

    private static SceneObject HistoryRow()
    {
        var left = -RowWidth / 2f;
        return Ui.ListRow(
                new TournamentHistoryListRenderer(),
                RowWidth,
                RowHeight,
                Ui.Icon(Icons.Card, ControlSize.Icon, Palette.Brass)
                    .Named("Format")
                    .Get(out SpriteWidget format)
                    .At(left + Space.Large, 0f, -1f),
                Ui.Text(null, TextLook.Strong, HistoryNameWidth, align: Pivot.Left)
                    .Named("Name")
                    .Get(out JuxFTPTextArea name)
                    .At(HistoryNameX, 0f, -1f),
                Ui.Text(null, TextLook.Body, HistoryStructureWidth, align: Pivot.Left)
                    .Named("Structure")
                    .Get(out JuxFTPTextArea structure)
                    .At(HistoryStructureX, 0f, -1f),
                Ui.Text(null, TextLook.Body, SeatsColumn).Named("Players").Get(out JuxFTPTextArea players).At(HistoryPlayersX, 0f, -1f),
                Ui.Text(null, TextLook.Muted, HistoryWhenWidth, align: Pivot.Left)
                    .Named("Ended")
                    .Get(out JuxFTPTextArea ended)
                    .At(HistoryWhenX, 0f, -1f)
            )
            .Set<TournamentHistoryListRenderer>(row =>
            {
                row.Col1PlayersLabel = players;
                row.Col2FormatSprite = format;
                row.Col3TypeLabel = structure;
                row.Col4NameLabel = name;
                row.Col5DurationLabel = ended;
            });
    }

    private static SceneObject MatchLayout()
    {
        var waiting = WaitingRoom();
        var bracket = Bracket();
        var askAgain = new ButtonMessage { Message = nameof(TournamentMatchView.AskAgain) };
        var failed = FailedNotice(TournamentTexts.InProgressFailed, askAgain).Named("ProgressFailed");
        var pages = Ui.Box("Pages", RowWidth, PageHeight - 2f * Space.Large, waiting, bracket.Inactive(), failed.Inactive());
        var match = Ui.Panel(LeftWidth, PageHeight, pages)
            .ReachingDown()
            .Named("Match")
            .With(
                new TournamentMatchView
                {
                    MatchStartLayout = waiting,
                    MatchBracketLayout = bracket,
                    ProgressFailedLayout = failed,
                }
            );
        askAgain.Target = match;
        return match;
    }

    private static SceneObject WaitingRoom()
    {
        const float playerRowWidth = 360f;
        var row = Ui.ListRow(
                new TournamentPlayerListRenderer(),
                playerRowWidth,
                PlayerRowHeight,
                Ui.Icon(Icons.Player, ControlSize.SmallIcon, Palette.MutedText).At(-playerRowWidth / 2f + Space.Large, 0f, -1f),
                Ui.Text(null, TextLook.Body, playerRowWidth - 3f * Space.Large, align: Pivot.Left)
                    .Named("Player")
                    .Get(out JuxFTPTextArea anonymous)
                    .At(Space.Medium, 0f, -1f),
                Ui.Text(null, TextLook.Strong, playerRowWidth - 3f * Space.Large, align: Pivot.Left)
                    .Named("You")
                    .Get(out JuxFTPTextArea own)
                    .At(Space.Medium, 0f, -1f)
            )
            .Set<TournamentPlayerListRenderer>(renderer =>
            {
                renderer.AnonymousPlayerLabel = anonymous;
                renderer.UserPlayerLabel = own;
            });
        var list = Ui.List("Players", 4f * (PlayerRowHeight + Space.Tiny), row, columns: 2).Get(out ListView listView);
        var source = new TournamentPlayerListDataSource { List = listView };
        return Ui.Column(
                Space.Large,
                Ui.Icon(Icons.Hourglass, 64f, Palette.Brass).With<Spinning>(),
                Ui.Title(TournamentTexts.WaitingTitle, RowWidth),
                Ui.Body(TournamentTexts.WaitingHint, RowWidth),
                Ui.Heading(null, RowWidth).Named("Joined").Get(out JuxFTPTextArea joined),
                list.With(source)
            )
            .Named("WaitingRoom")
            .With(new TournamentMatchStartView { playerListDataSource = source, playersJoinedLabel = joined });
    }

    /// <summary>The round's title and clock above the printed bracket, which spreads down a taller window's added height.</summary>
    internal static SceneObject Bracket()
    {
        var drawing = new BracketDrawing(BracketHeight);
        var clock = Ui.Text(null, TextLook.Title, 180f, align: Pivot.Right).Named("RoundClock").Get(out JuxFTPTextArea clockLabel);
        var bracketView = new TournamentBracketView
        {
            Round1Seats = drawing.Round1,
            Round2Seats = drawing.Round2,
            Round3Seats = drawing.Round3,
            Winner = drawing.Winner,
        };
        var header = Ui.Spread(
            RowWidth,
            Ui.Column(
                Space.Tiny,
                Pivot.Left,
                Ui.Title(null, 360f, Pivot.Left).Named("BracketTitle").Get(out bracketView.BracketTitleLabel),
                Ui.Body(null, 360f, align: Pivot.Left).Named("AvatarMessage").Get(out bracketView.AvatarMessage)
            ),
            Ui.Column(
                Space.Tiny,
                Pivot.Right,
                Ui.Caption(null, 220f, align: Pivot.Right).Named("TimerTitle").Get(out bracketView.TimerTitleLabel),
                clock.With(out TimerClock timerClock)
            )
        );
        timerClock.tickerLabel = clockLabel;
        bracketView.timerClock = timerClock;
        bracketView.timerLabel = clockLabel;
        return Ui.Column(Space.Medium, header, drawing.Box)
            .Named("Bracket")
            .With(
                bracketView,
                new BracketSpread
                {
                    Height = BracketHeight,
                    Header = header,
                    Seats = drawing.Box,
                }
            );
    }
}
