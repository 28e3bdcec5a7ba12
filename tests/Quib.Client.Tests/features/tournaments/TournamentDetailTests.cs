using FreeTypePlugin;
using jux.tournaments;
using Quib.Content;
using Quib.Content.Texts;
using static jux.tournaments.TournamentRecords;
using State = jux.tournaments.TournamentModel.State;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The detail panel shows a tournament's facts, and while it shows none, a word on where to pick one in their place.</summary>
public sealed class TournamentDetailTests : SignedInFixture
{
    private TournamentManager StartManagers()
    {
        Managers
            .With<PopupManagerBehaviour>()
            .With(out DictionaryBackedAssetBundles bundles)
            .With(new AssetManager { BundleManager = bundles });
        Finder.FindOrThrow<FHWDataManager>().Add(new TournamentStateModel(enabled: true));
        var manager = Managers.AddComponent<TournamentManager>();
        Step(2);
        return manager;
    }

    /// <summary>The cup that the tests pick, a running tournament of eight players.</summary>
    private static TournamentDefinition MothCup() =>
        new()
        {
            TournamentID = Guid.NewGuid(),
            Name = "Moth Cup",
            Active = true,
            MaxSize = 8,
        };

    /// <summary>The bracket of the cup at the given round, of ten minutes, as the server sends it.</summary>
    private static TournamentResult Running(TournamentDefinition cup, int round) =>
        new()
        {
            ActiveTournamentID = Guid.NewGuid(),
            TournamentData = cup,
            CurrentRound = round,
            RoundLength = 10,
        };

    /// <summary>The cup picked and playing its second round, with the bracket built.</summary>
    private static TournamentBracketView BracketInTheSecondRound(TournamentManager manager)
    {
        var bracket = TournamentScene.Bracket().Spawn().GetComponent<TournamentBracketView>()!;
        var cup = MothCup();
        manager.Model.SelectedTournament.Value = cup;
        manager.Model.TournamentData.Value = Running(cup, round: 2);
        manager.Model.CurrentState.Value = State.InProgress;
        return bracket;
    }

    [Fact]
    public void The_facts_give_way_to_a_hint_in_the_history_tab_with_nothing_picked_and_come_back_with_the_open_tournament()
    {
        var manager = StartManagers();
        TournamentDetailPanel.Build(out var detail).Spawn();
        var cup = MothCup();
        cup.EntryFee = [new() { FeeType = TournamentWire.FeeTypes.Tokens, FeeAmount = 200 }];
        Receive(new AvailableTournamentList { TournamentList = [cup] });
        Assert.Equal(cup, manager.Model.SelectedTournament.Value);
        Step(2);
        Assert.Equal("Moth Cup", detail.NameLabel.Text);
        Assert.True(detail.FactsAnchor!.ActiveSelf);
        Assert.Equal("200", detail.FeeAmountLabel.Text);

        manager.Model.CurrentState.Value = State.ViewingHistory;
        PumpUntil(() => !detail.FactsAnchor.ActiveSelf);
        Assert.Equal("", detail.NameLabel.Text);
        Assert.Equal(L.LT(TournamentTexts.DetailPickPast), detail.DescriptionLabel.Text);
        Assert.False(detail.ViewPrizesButton.IsEnabled);

        manager.Model.CurrentState.Value = State.SelectingTournament;
        PumpUntil(() => detail.FactsAnchor.ActiveSelf);
        Assert.Equal("Moth Cup", detail.NameLabel.Text);
        Assert.NotEqual(L.LT(TournamentTexts.DetailPickPast), detail.DescriptionLabel.Text);
    }

    /// <summary>
    /// Prizes and Join stand a step under the facts on a taller window too, rather than the room that it adds opening between the facts
    /// and the buttons, and the wallet keeps its step over the warden's line at the panel's foot, rather than that room opening between
    /// them.
    /// </summary>
    [Fact]
    public void The_buttons_keep_under_the_facts_and_the_wallet_over_the_wardens_line_on_a_taller_window()
    {
        StartManagers();
        Ui.Screen("Screen", background: null, new SceneObject("Body", TournamentDetailPanel.Build(out var detail)).UnderHeader()).Spawn();
        Step();
        var (wallet, warden) = (World.Find("Wallet")!, World.Find("Warden")!);
        float foot(SceneObject piece) => piece.Transform.Position.Y - Ui.SizeOf(piece).Y / 2f;
        float top(SceneObject piece) => piece.Transform.Position.Y + Ui.SizeOf(piece).Y / 2f;
        (float UnderFacts, float OverWarden) gaps() =>
            (foot(detail.FactsAnchor!) - detail.ViewPrizesButton.Transform.Position.Y, foot(wallet) - top(warden));

        Screen.SetResolution(1280, 720, fullScreen: false);
        Step(2);
        var built = gaps();
        Screen.SetResolution(1024, 768, fullScreen: false);
        Step(2);
        var taller = gaps();

        Assert.Equal(built.UnderFacts, taller.UnderFacts, 0.5f);
        Assert.Equal(built.OverWarden, taller.OverWarden, 0.5f);
    }

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void A_player_knocked_out_sees_both_clocks_stop_and_the_title_say_why(string locale)
    {
        AddTexts([.. TextLibrary.Load(Catalog.Load()).In(locale).Select(text => (text.Key, text.Value))]);
        var manager = StartManagers();
        TournamentDetailPanel.Build(out _).Spawn();
        var bracket = BracketInTheSecondRound(manager);
        Step(2);
        var timer = World.FindComponent<TournamentGlobalTimer>()!;
        var corner = timer.Timer!.tickerLabel;
        Assert.Matches("^[0-9]{2}:[0-9]{2}$", corner.Text);

        manager.Model.CurrentState.Value = State.Lost;
        Step(3);
        // The corner's clock stops on the no-time text, the one it shows with no round to count at all, and counts no further; the
        // round's clock gives way to the same word, in the danger colour, under the title that says the player is out.
        var lost = corner.Text;
        Step(3);
        Assert.Equal(lost, corner.Text);
        Assert.DoesNotMatch("[0-9]", lost);
        timer.SetState(TournamentGlobalTimer.TimerState.NONE);
        Assert.Equal(lost, corner.Text);
        Assert.Equal(L.LT(TournamentTexts.EliminatedTitle), bracket.TimerTitleLabel.Text);
        Assert.Equal(lost, bracket.timerLabel.Text);
        Assert.Equal(Palette.Danger, bracket.timerLabel.Color);
    }

    [Fact]
    public void The_corner_wears_the_players_mark_while_it_counts_the_seats_and_the_clocks_face_while_it_counts_time()
    {
        var manager = StartManagers();
        TournamentDetailPanel.Build(out _).Spawn();
        var cup = MothCup();
        manager.Model.SelectedTournament.Value = cup;
        manager.Model.Players.Value = [new TournamentRecords.Player("Ash"), new TournamentRecords.Player("Bryn")];
        manager.Model.CurrentState.Value = State.WaitinginQueue;
        Step(2);
        var timer = World.FindComponent<TournamentGlobalTimer>()!;
        bool wears(string mark) => timer.Timer!.SceneObject.SelfAndDescendants().Single(piece => piece.Name == mark).ActiveInHierarchy;
        Assert.Equal("2/8", timer.Timer!.tickerLabel.Text!.Replace(" ", "", StringComparison.Ordinal));
        Assert.True(wears(TournamentGlobalTimer.SeatsIcon));
        Assert.False(wears(TournamentGlobalTimer.ClockIcon));

        manager.Model.TournamentData.Value = Running(cup, round: 1);
        manager.Model.CurrentState.Value = State.InProgress;
        Step(2);
        Assert.True(wears(TournamentGlobalTimer.ClockIcon));
        Assert.False(wears(TournamentGlobalTimer.SeatsIcon));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_tournament_whose_round_time_is_unknown_shows_no_clock_until_it_is_known(bool byTheBracket)
    {
        var manager = StartManagers();
        TournamentDetailPanel.Build(out _).Spawn();
        var cup = MothCup();
        manager.Model.SelectedTournament.Value = cup;
        manager.Model.CurrentState.Value = State.InProgress;
        Step(2);
        var timer = World.FindComponent<TournamentGlobalTimer>()!;
        Assert.Null(timer.Timer);

        if (byTheBracket)
            manager.Model.TournamentData.Value = Running(cup, round: 2);
        else
            manager.Model.NextRoundStartTime.Value = TournamentModel.Now + 90;
        Step(2);
        Assert.Matches("^[0-9]{2}:[0-9]{2}$", timer.Timer!.tickerLabel.Text);
    }

    [Fact]
    public void The_rounds_clock_ends_on_the_right_edge_of_its_caption()
    {
        var manager = StartManagers();
        var bracket = BracketInTheSecondRound(manager);
        Step(3);

        // The drawn words, not the room that each is given.
        float right(JuxFTPTextArea label) =>
            label.GetComponentsInChildren<TextChunkWidget>().Max(chunk => WidgetTools.BoundsOf(chunk.Transform, bracket.Transform).Max.X);
        Assert.Matches("^[0-9]{2}:[0-9]{2}$", bracket.timerLabel.Text);
        Assert.Equal(right(bracket.TimerTitleLabel), right(bracket.timerLabel), 4f);
    }

    [Theory]
    [InlineData(State.InProgress)]
    [InlineData(State.Lost)]
    public void The_next_tournament_on_the_same_screen_drops_the_farewell_of_the_last_one(State next)
    {
        var manager = StartManagers();
        var bracket = TournamentScene.Bracket().Spawn().GetComponent<TournamentBracketView>()!;
        manager.Model.TournamentData.Value = Running(MothCup(), round: 3);
        manager.Model.CurrentState.Value = State.Complete;
        Step(2);
        Assert.Equal(L.LT(TournamentTexts.CompleteMessage), bracket.AvatarMessage.Text);

        // The player leaves the finished bracket for the list and enters another, without leaving the screen.
        manager.Model.CurrentState.Value = State.SelectingTournament;
        Step(2);
        manager.Model.TournamentData.Value = Running(MothCup(), round: 1);
        manager.Model.CurrentState.Value = next;
        Step(2);
        Assert.Equal(L.LT(TournamentTexts.RoundTitle, 1), bracket.BracketTitleLabel.Text);
        Assert.Equal("", bracket.AvatarMessage.Text);
    }
}
