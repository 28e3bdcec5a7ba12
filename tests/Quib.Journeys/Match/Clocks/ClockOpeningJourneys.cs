using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Match.ClockSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// The player's clock through the opening: the call of the toss and the choice of the active creature, what the board plays between
/// them, the windows of hands dealt again, and a sudden death's new game.
/// </summary>
public sealed class ClockOpeningJourneys
{
    /// <summary>
    /// Before the first turn the player's clock runs down on the board while the player calls the toss and while they choose their
    /// active creature, as the server charges it, and the computer's holds. The call reaches the board as it has just been loaded,
    /// a second or more before the board puts the toss up: the clock still shows the whole game's time when the toss shows, and the
    /// server has charged nothing for the board's setting up.
    /// </summary>
    [Fact]
    public void The_players_clock_runs_down_from_the_whole_time_once_asked_to_call_the_toss_and_through_choosing_the_active_creature() =>
        Journey.Play(
            player =>
            {
                StartTheSeededServer(player);
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.WaitUntil(() => player.CanClick("Heads"), 60f);
                var clock = World.FindComponents<PlaymatTimer>().Single();
                var whole = (int)Quib.LocalServer.Matches.Match.GameClock.TotalSeconds;
                // The server counts whole seconds left: one less than the whole time is less than a second charged, as the clock may
                // have begun to run.
                var left = SecondsLeftOnTheServer(player);
                player.Screenshot("coin-call-shows-the-whole-time");
                Assert.True(
                    left >= whole - 1,
                    $"the server had charged the player more than {whole - left - 1} s as the call of the toss showed"
                );
                Assert.True(
                    clock.player1Time > whole - 1f,
                    $"the player's clock read {clock.player1Time} s as the call of the toss showed"
                );
                Assert.Equal(PlaymatTimer.TimeText(whole), clock.Player1TimerLabel!.Text);
                AssertOnlyThePlayersClockRuns(player, clock, "coin-call-clock-runs");

                player.Click("Heads");
                player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
                player.WaitForText("Choose your Active Vexling.");
                AssertOnlyThePlayersClockRuns(player, clock, "active-choice-clock-runs");
            },
            MatchScreens
        );

    private static void AssertOnlyThePlayersClockRuns(Player player, PlaymatTimer clock, string screen)
    {
        player.Wait(1f);
        var (mine, theirs) = (clock.player1Time, clock.player2Time);
        player.Wait(4f);
        player.Screenshot(screen);
        Assert.True(clock.player1Time <= mine - 2f, $"the player's clock stood at {mine} s while the player was asked ({screen})");
        Assert.True(MathF.Abs(clock.player2Time - theirs) < 1f, $"the computer's clock ran from {theirs} s ({screen})");
        Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
    }

    /// <summary>
    /// After the toss, the board plays the flip and deals both hands before it shows the player's choice of the active creature: when
    /// the player won and chose to go first, and when the computer won the toss and chose. The player's clock stands on the board and
    /// on the server meanwhile, and runs alike on both once the choice shows.
    /// </summary>
    [Theory]
    [InlineData("Heads", true)]
    [InlineData("Tails", false)]
    public void After_the_toss_the_players_clock_stands_while_the_board_deals_and_runs_once_the_active_choice_shows(
        string call,
        bool wins
    ) =>
        Journey.Play(
            player =>
            {
                StartTheSeededServer(player);
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.WaitUntil(() => player.CanClick(call), 60f);
                // The player calls once the call's clock runs on the board. A call made before the server's word that it runs has
                // come would see that word, and the call's charge after it, only once the answer had gone: the call's own second
                // would then seem to run while the board plays the toss.
                var clock = PlaymatProvider.Find().view.chessClock;
                player.WaitUntil(() => clock.player1Rate < 0, 10f, what: "the call's clock running on the board");
                if (wins)
                {
                    player.Click(call);
                    player.WaitUntil(
                        () => Selection.Get().CurrentChoice is GoFirstChoiceNode && player.CanClick("Buttons/Left"),
                        30f,
                        what: $"the choice of who goes first, which seed {OpeningSteps.PlayerOpensSeed} gives to a call of {call}"
                    );
                    player.Click("Buttons/Left");
                    player.WaitUntil(() => Selection.Get().CurrentChoice is not GoFirstChoiceNode, 10f);
                }
                else
                {
                    // The call runs the player's clock until it is answered; from the answer on, the board plays the toss, the
                    // computer's choice of who goes first and the deal.
                    player.Click(call);
                    player.WaitUntil(() => Selection.Get().CurrentChoice is not CoinFlipChoiceNode, 10f);
                }
                // The answer stops the player's clock on the server, and on the board once the server's word of it has come.
                player.WaitUntil(() => clock.player1Rate >= 0, 10f, what: "the player's clock standing once the answer is taken");
                var (shown, left) = (clock.player1Time, SecondsLeftOnTheServer(player));
                var answeredAt = Clock.Time;
                var (lowest, highest) = (shown, shown);
                player.WaitUntil(
                    () =>
                    {
                        (lowest, highest) = (MathF.Min(lowest, clock.player1Time), MathF.Max(highest, clock.player1Time));
                        Assert.False(Selection.Get().CurrentChoice is GoFirstChoiceNode, $"a call of {call} won the toss");
                        return Selection.Get().CurrentChoice is IEntityListSelection && clock.player1Rate < 0;
                    },
                    60f,
                    what: "the player's clock running once the choice of the active creature shows"
                );
                var playedFor = Clock.Time - answeredAt;
                var charged = left - SecondsLeftOnTheServer(player);
                Assert.True(playedFor >= 1f, $"the board showed the choice {playedFor:0.0} s after the answer, too soon to tell");
                Assert.True(
                    charged <= 1,
                    $"the server charged {charged} s in the {playedFor:0.0} s that the board played up to the choice"
                );
                Assert.True(shown - lowest < 1f, $"the player's clock ran from {shown} s down to {lowest} s before the choice showed");
                Assert.True(highest == shown, $"the player's clock went back up from {shown} s to {highest} s while it stood");
                player.Screenshot($"dealt-active-choice-shows-{(wins ? "won" : "lost")}");

                var running = clock.player1Time;
                player.WaitUntil(() => clock.player1Time <= running - 2f, 10f, what: "the player's clock counting down");
                var now = SecondsLeftOnTheServer(player);
                Assert.True(MathF.Abs(clock.player1Time - now) < 2f, $"the board shows {clock.player1Time} s where the server has {now} s");
            },
            MatchScreens
        );

    /// <summary>
    /// Both sides' hands are dealt again, and the board puts up a window for each before it shows the player's first choice of the
    /// set-up. The player's clock stands on the board and on the server while the windows are open, and runs once they are closed and
    /// the choice shows.
    /// </summary>
    [Fact]
    public void The_players_clock_stands_while_the_windows_of_the_hands_dealt_again_are_open_and_runs_once_the_set_up_shows() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(
                    MulliganJourneys.MatchSeed,
                    MulliganJourneys.DeckName,
                    adjustServer: options => options with { Time = new SteppedServerTime(player.Stage, 1) }
                );
                var server = player.Stage.Server;
                var own = player.OwnSide();
                var game = (Guid)MatchContext.CurrentGameID;
                server.Change(() =>
                {
                    foreach (var side in server.Service<Quib.LocalServer.Matches.MatchList>().Find(game)!.Game.Sides)
                        MulliganJourneys.FewBasicsAtTheBottom(side.Deck);
                });
                player.AnswerTheOpeningChoices();

                var provider = PlaymatProvider.Find();
                var clock = World.FindComponents<PlaymatTimer>().Single();
                for (var window = 1; window <= 2; window++)
                {
                    player.WaitUntil(() => provider.mulliganRevealArea.Exists(), 90f, what: $"window {window} of the hands dealt again");
                    player.WaitUntilShown("Hand 1");
                    ClockStandsWhileTheTurnIsCovered(
                        player,
                        clock,
                        $"window {window} of the redeals was open",
                        $"redeal-window-{window}-clock-stands"
                    );
                    var area = provider.mulliganRevealArea!;
                    player.Click("Done");
                    player.WaitUntil(() => !area.Exists, 10f);
                }

                player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 60f, what: "the first choice of the set-up");
                var before = SecondsLeftOnTheServer(player);
                ClockRunsOnceTheTurnShows(player, clock, "the set-up shows");
                Assert.True(SecondsLeftOnTheServer(player) <= before - 2, "the server charged nothing once the set-up showed");
            },
            MatchScreens
        );

    /// <summary>
    /// Both players take their last prize in one turn, and the game starts again: the board plays the knockouts, the computer's last
    /// prize and the new board before it puts up the new call of the toss. The player's clock stands on the board and on the server
    /// meanwhile, and runs alike on both once the call shows.
    /// </summary>
    [Fact]
    public void After_a_sudden_death_the_players_clock_stands_until_the_new_call_of_the_toss_shows_and_then_runs_on_board_and_server() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(
                    SuddenDeathSeed,
                    PlayedMatchJourneys.Deck,
                    adjustServer: options => options with { Time = new SteppedServerTime(player.Stage, 1) },
                    script: MatchWire.Scripts.SuddenDeath
                );
                player.Wait(1f);
                player.Click("Heads");
                player.PlayToTheStarters();
                var provider = PlaymatProvider.Find();
                var model = provider.model!;
                player.PlayUntilOwnTurn(model);
                var entities = model.matchEntities;
                player.ReadTheReminder();
                player.Click(Target.Inside("NextButton", "End turn"));
                Assert.Single(player.TakePrizes());
                // The board's word that the new call shows waits at the server's door until the test has read the server's clock with
                // the call up: the call's clock may start only with that word, and a clock that ran before it would show, however
                // busy the machine. Once the sudden death has come to be played on the board, the server has taken the last prize,
                // and from then on the board plays on, and neither the board's clock nor the server's runs, through the knockouts,
                // the prizes and the new board until the call shows.
                var server = player.Stage.Server;
                server.Faults.Stall(RequestWire.UpdateUserTimeoutStatus);
                var answeredAt = Clock.Time;
                player.WaitUntil(() => model.suddenDeathPending || model.matchEntities != entities, 30f, what: "the sudden death");
                var left = SecondsLeftOnTheServer(player);
                var shown = provider.view.chessClock.player1Time;
                var lowest = shown;
                player.WaitUntil(
                    () =>
                    {
                        lowest = MathF.Min(lowest, provider.view.chessClock.player1Time);
                        return Selection.Get().CurrentChoice is CoinFlipChoiceNode && player.CanClick("Heads");
                    },
                    60f,
                    what: "the new call of the toss"
                );
                var playedFor = Clock.Time - answeredAt;
                Assert.True(playedFor >= 1f, $"the board put the new call up {playedFor:0.0} s after the last prize, too soon to tell");
                player.Wait(2f);
                lowest = MathF.Min(lowest, provider.view.chessClock.player1Time);
                Assert.Equal(left, SecondsLeftOnTheServer(player));
                Assert.True(shown - lowest < 1f, $"the player's clock ran from {shown} s down to {lowest} s as the new board was laid out");

                server.Faults.Release(RequestWire.UpdateUserTimeoutStatus);
                player.WaitUntil(
                    () => provider.view.chessClock.player1Rate < 0,
                    10f,
                    what: "the player's clock running once the word is heard"
                );
                player.Screenshot("sudden-death-call-shows");

                var clock = provider.view.chessClock;
                var running = clock.player1Time;
                player.WaitUntil(() => clock.player1Time <= running - 2f, 10f, what: "the player's clock counting down");
                var now = SecondsLeftOnTheServer(player);
                Assert.True(now <= left - 2, "the server charged nothing once the new call showed");
                Assert.True(MathF.Abs(clock.player1Time - now) < 2f, $"the board shows {clock.player1Time} s where the server has {now} s");
                player.Screenshot("sudden-death-call-clock-runs");
            },
            MatchScreens
        );

    /// <summary>Deals a game whose sudden-death board is laid out at the player's first turn.</summary>
    private const int SuddenDeathSeed = 3;
}
