using System.Globalization;
using System.Text.RegularExpressions;
using jux.tournaments;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// How the tournaments screen is drawn: the warden's note, the texts of each tournament's row and details and the heads over the
/// list's columns at every window size and in Russian, and the notice in place of the list while no tournament is open.
/// </summary>
public sealed class TournamentScreenJourneys
{
    /// <summary>
    /// The warden's note under the details is drawn whole at its own size, not shrunk to fit its box, at every window size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_wardens_note_is_drawn_at_its_own_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.Wait(0.5f);
                var note = World.Find("WardenSays")!.GetComponentInChildren<JuxFTPTextArea>()!;
                Assert.False(string.IsNullOrEmpty(note.Text));
                var full = note.GetTextSizeWithin(note.Text, note.MaxWidth);
                Assert.False(note.GetTextWillOverflow(note.Text), $"'{note.Text}' needs {full.Y} but has {note.MaxHeight}");
                Assert.True(MathF.Abs(note.Height - full.Y) <= 0.5f, $"the note is drawn {note.Height} tall, {full.Y} at its own size");
                player.Screenshot($"warden-{width}x{height}");
            },
            EventScreens.Sized(width, height)
        );

    /// <summary>
    /// The week's board says what each final place earns, so that a line's points add up from its places as the reader counts them;
    /// the board once named only the tie rule, and the point that every other finish brings was nowhere on the page. Read whole, at
    /// its own size, at the smallest window, in English and in Russian.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_weeks_board_says_what_each_place_earns(bool russian) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin", inRussian: russian);
                player.OpenTheTournaments(russian);
                player.Click(L.LT(TournamentTexts.TabWeekly)!);
                player.WaitUntilShown(L.LT(TournamentTexts.BoardAroundMe)!);
                var hint = L.LT(TournamentTexts.BoardHint)!;
                player.WaitUntilShown(hint);
                var named = Regex.Matches(hint, @"\d+").Select(number => int.Parse(number.Value, CultureInfo.InvariantCulture));
                foreach (var place in new[] { 1, 2, 3, 5 })
                    Assert.Contains(TournamentLeaderboards.PointsOf(place), named);
                player.Wait(0.5f);
                player.Stage.CheckTextSizes();
                // The rules keep clear of their panel's edges at least as far as the details' texts keep clear of theirs.
                var rules = RayUtil.WidgetScreenRect(World.Find("BoardHint")!.Transform);
                var panel = RayUtil.WidgetScreenRect(World.Find("Queues")!.Transform);
                var weekEnds = RayUtil.WidgetScreenRect(World.Find("RollOver")!.Transform);
                var details = RayUtil.WidgetScreenRect(World.Find("Detail")!.Transform);
                var padding = weekEnds.XMin - details.XMin;
                Assert.True(rules.XMin - panel.XMin >= padding, $"The rules ({rules}) start too near their panel's edge ({panel}).");
                Assert.True(panel.XMax - rules.XMax >= padding, $"The rules ({rules}) end too near their panel's edge ({panel}).");
                player.Screenshot($"week-1024x768{(russian ? "-ru" : "")}");
            },
            EventScreens.Sized(1024, 768) with
            {
                Variant = russian ? "ru" : "en",
            }
        );

    /// <summary>
    /// The prizes' dialog says, under the prizes of the places, what each game won adds to them, so that the tokens that the results
    /// give are the ones told beforehand; the dialog once listed the places alone. Read whole, at its own size, in both languages.
    /// </summary>
    [Theory]
    [InlineData(false, "On top of the place's prize, for each game won: Tokens × 25.")]
    [InlineData(true, "Сверх приза за место — за каждую выигранную партию: Жетоны × 25.")]
    public void The_prizes_dialog_tells_the_tokens_that_each_game_won_adds(bool russian, string bonus) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin", inRussian: russian);
                player.OpenTheTournaments(russian);
                player.Click(TournamentSteps.Open);
                player.Click("Prizes");
                player.WaitUntilShown("PrizeTable");
                player.WaitUntilShown(bonus);
                player.Wait(0.5f);
                player.Stage.CheckTextSizes();
                player.Screenshot($"prizes-win-bonus{(russian ? "-ru" : "")}");
            },
            EventScreens with
            {
                Variant = russian ? "ru" : "en",
            }
        );

    /// <summary>
    /// Every text of the tournaments screen, its title and the formats of the rows and the details among them, is drawn at its own size
    /// at every window size, in English and in Russian, where each tournament's row and details name it in Russian.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, true)]
    public void Every_text_of_the_tournaments_screen_is_drawn_at_its_own_size(int width, int height, bool russian) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin", inRussian: russian);
                player.OpenTheTournaments(russian);
                var language = russian ? "-ru" : "";
                foreach (var tournament in new[] { TournamentSteps.Cup, TournamentSteps.Open, TournamentSteps.Festival })
                {
                    player.Click(tournament);
                    player.WaitUntil(() => World.Find("TournamentName")!.GetComponentInChildren<JuxFTPTextArea>()!.Text == tournament);
                    player.Wait(0.5f);
                    player.Stage.CheckTextSizes();
                }
                player.Screenshot($"texts-{width}x{height}{language}");
            },
            EventScreens.Sized(width, height) with
            {
                Variant = $"{width}x{height}{(russian ? "-ru" : "")}",
            }
        );

    /// <summary>The notice board opens the hall's rules from the content host in the player's language.</summary>
    [Theory]
    [InlineData("en_US", "help/tournaments.html", "The tournament hall's notice board")]
    [InlineData("ru_RU", "help/ru/tournaments.html", "Доска объявлений турнирного зала")]
    public void The_notice_board_opens_the_halls_rules_in_the_players_language(string locale, string page, string heading) =>
        Journey.Play(player =>
        {
            var russian = locale == "ru_RU";
            player.SignIn("Tamsin", inRussian: russian);
            player.OpenTheTournaments(russian);

            player.Click("NoticeBoard");
            player.WaitUntil(() => Launcher.Opened.Count == 1);
            var board = Assert.Single(Launcher.Opened);
            Assert.EndsWith($"/{page}", board);
            using var web = new HttpClient();
            var answer = web.GetAsync(board).GetAwaiter().GetResult();
            Assert.True(answer.IsSuccessStatusCode, $"{board} answered {answer.StatusCode}");
            Assert.Contains($"<h1>{heading}</h1>", answer.Content.ReadAsStringAsync().GetAwaiter().GetResult(), StringComparison.Ordinal);
        });

    /// <summary>
    /// Each head of the tournaments on offer stands over its column: the name's and the format's where their rows' begin.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_heads_of_the_tournaments_stand_over_their_columns(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.Wait(0.5f);
                ScreenRect head(string key) =>
                    RayUtil.WidgetScreenRect(
                        World
                            .FindComponents<JuxFTPTextArea>()
                            .Single(text =>
                                text.SceneObject.ActiveInHierarchy
                                && text.Text == L.LT(key)
                                && text.Transform.IsChildOf(World.Find("OpenPage")!.Transform)
                                && text.GetComponentInParent<TournamentQueueListRenderer>() is null
                            )
                            .Transform
                    );
                var rows = World
                    .FindComponents<TournamentQueueListRenderer>()
                    .Where(row => row.SceneObject.ActiveInHierarchy && row.Row >= 0)
                    .ToArray();
                Assert.NotEmpty(rows);
                foreach (var row in rows)
                {
                    (string Column, float Head, float Row)[] edges =
                    [
                        (
                            "seats",
                            head(TournamentTexts.ColumnPlayers).Center.X,
                            RayUtil.WidgetScreenRect(row.Col1PlayersLabel.Transform).Center.X
                        ),
                        ("name", head(TournamentTexts.ColumnName).XMin, RayUtil.WidgetScreenRect(row.Col2NameLabel.Transform).XMin),
                        ("format", head(TournamentTexts.ColumnFormat).XMin, RayUtil.WidgetScreenRect(row.Col3FormatSprite.Transform).XMin),
                        (
                            "rounds",
                            head(TournamentTexts.ColumnRounds).Center.X,
                            RayUtil.WidgetScreenRect(row.Col5RoundsLabel.Transform).Center.X
                        ),
                    ];
                    foreach (var (column, over, under) in edges)
                        Assert.True(MathF.Abs(over - under) <= 1.5f, $"the {column} head stands at {over}, its column at {under}");
                }
                player.Screenshot($"heads-{width}x{height}");
            },
            EventScreens.Sized(width, height)
        );

    /// <summary>
    /// The tournaments on offer, their rows grown into the list's room, end inside their panel: their foot keeps at least as far from
    /// the panel's foot as their side from its side, at every window size. While they are listed both panels keep their built height,
    /// where a taller window's room would lie bare below the rows and between Join and the wallet; the longer history reaches down.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    public void The_tournaments_on_offer_end_inside_their_panel(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.Wait(0.5f);
                player.Screenshot($"offers-{width}x{height}");
                var panel = RayUtil.WidgetScreenRect(World.Find("Queues")!.Transform.Find("Background")!);
                var rows = World
                    .FindComponents<TournamentQueueListRenderer>()
                    .Where(row => row.SceneObject.ActiveInHierarchy && row.Row >= 0)
                    .Select(row => RayUtil.WidgetScreenRect(row.Transform))
                    .ToList();
                Assert.Equal(3, rows.Count);
                var list = RayUtil.WidgetScreenRect(World.FindComponent<TournamentQueueListDataSource>()!.List!.Transform);
                // Screen rectangles count up from the bottom.
                var (side, foot) = (rows.Min(row => row.XMin) - panel.XMin, rows.Min(row => row.YMin) - panel.YMin);
                Assert.True(foot >= side, $"the rows' foot lies {foot} above the panel's foot, their side {side} in from its side");
                Assert.True(
                    list.YMin - panel.YMin >= side,
                    $"the list {list} ends {list.YMin - panel.YMin} above its panel's foot {panel}"
                );
                float built(string panelName) =>
                    World.Find(panelName)!.Transform.Find("Background")!.SceneObject.RequireComponent<Widget>().Size.Y;
                Assert.Equal((TournamentScene.PageHeight, TournamentScene.PageHeight), (built("Queues"), built("Detail")));

                player.Click(L.LT(TournamentTexts.TabHistory)!);
                player.Wait(0.5f);
                var taller = SpareHeight.Of(World.Find("Queues")!.GetComponentInParent<WidgetRoot>()!) > 0f;
                Assert.Equal(taller, built("Queues") > TournamentScene.PageHeight);
            },
            EventScreens.Sized(width, height)
        );

    /// <summary>
    /// The details name each tournament's deck format beside its badge on a row of its own, and the structure's row holds its
    /// text alone, so that the badge is not read as the structure's sign.
    /// </summary>
    [Fact]
    public void The_details_name_the_format_beside_its_badge_apart_from_the_structure() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                var model = Finder.FindOrThrow<TournamentManager>().Model;
                var detail = World.FindComponents<TournamentDetailView>().Single();
                // The fact's row that holds a part of the details: the child of the facts' column above it.
                Transform row(Transform part) => part.Parent == detail.FactsAnchor!.Transform ? part : row(part.Parent!);
                foreach (var tournament in new[] { TournamentSteps.Cup, TournamentSteps.Open, TournamentSteps.Festival })
                {
                    player.Click(tournament);
                    player.WaitUntil(() => detail.NameLabel.Text == tournament);
                    var format = L.LT(TournamentTexts.FormatName((int)model.SelectedTournament.Value!.Format));
                    Assert.Equal(format, detail.FormatLabel!.Text);
                    var badge = row(detail.FormatSprite.Transform);
                    Assert.Same(badge, row(detail.FormatLabel.Transform));
                    Assert.NotSame(badge, row(detail.MatchStructureLabel.Transform));
                }
                player.Wait(0.5f);
                player.Screenshot("details-format");
            },
            EventScreens
        );

    [Fact]
    public void While_no_tournament_is_open_the_screen_says_so() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { TournamentsOpen = false });
                player.SignIn("Tamsin");
                player.OpenTheTournamentsScreen();
                player.WaitUntilShown("Maintenance");
                Assert.False(player.Sees(TournamentSteps.Cup));
                Assert.Equal(TournamentModel.State.Maintenance, Finder.FindOrThrow<TournamentManager>().Model.CurrentState.Value);
                player.Wait(0.5f);
                player.Screenshot("maintenance");
            },
            EventScreens
        );
}
