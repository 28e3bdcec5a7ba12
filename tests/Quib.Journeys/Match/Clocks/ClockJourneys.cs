using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.ClockSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// How the two clocks run and show: the computer's runs in its own turn as a person's would, each seat's counts down the time it has
/// left, and the player's runs on a board rejoined in their turn.
/// </summary>
public sealed class ClockJourneys
{
    [Fact]
    public void While_the_computer_plays_its_turn_its_clock_runs_down_and_the_players_holds_until_its_offer_shows() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);

                var clock = World.FindComponents<PlaymatTimer>().Single();
                var computers = clock.player2Time;
                var lowest = clock.player1Time;
                var computersLowest = computers;
                // The server charges by the journey's frames, so the board's own clock times the run.
                double? ranFrom = null;
                var ranTo = 0.0;
                void Watch()
                {
                    lowest = MathF.Min(lowest, clock.player1Time);
                    computersLowest = MathF.Min(computersLowest, clock.player2Time);
                    if (clock.player2Rate >= 0)
                        return;
                    ranTo = Clock.PreciseRealTime;
                    ranFrom ??= ranTo;
                }
                player.Click("End turn");
                // The change of turn sets the player's clock to what the server charged for the player's turn before the computer's
                // runs, so the player's is read from then on.
                player.WaitUntil(
                    () =>
                    {
                        Watch();
                        return clock.player2Rate < 0;
                    },
                    30f
                );
                var atEnd = clock.player1Time;
                lowest = atEnd;
                var shot = false;
                // The computer answers at once, but its moves take the board a while to play: meanwhile its clock runs, as a person's
                // would, and the player's holds. The help that a condition brought by its attack puts up is read as it comes.
                do
                {
                    player.WaitUntil(
                        () =>
                        {
                            Watch();
                            if (!shot && computersLowest <= computers - 2f)
                            {
                                player.Screenshot("computers-clock-runs-in-its-turn");
                                shot = true;
                            }
                            if (World.FindComponent<EOGModule>() is { CurrentAnimation: not null })
                                throw new JourneyFailure(
                                    $"The game ended in the computer's turn: "
                                        + $"seed {OpeningSteps.PlayerOpensSeed} no longer deals a game that goes on"
                                );
                            return player.CanClick("End turn") || player.CanClick("OK");
                        },
                        120f
                    );
                } while (player.ReadTheReminder());
                Assert.True(atEnd - lowest < 1f, $"the player's clock ran from {atEnd} s down to {lowest} s in the computer's turn");
                Assert.True(computersLowest <= computers - 1f, $"the computer's clock stood at {computers} s through its turn");

                // The offer shows: the board says so, the computer's clock stops where the server charged it, and the player's runs.
                player.WaitUntil(
                    () =>
                    {
                        Watch();
                        return clock.player1Rate < 0;
                    },
                    10f
                );
                Assert.Equal(0, clock.player2Rate);
                player.Wait(1f);
                // The server charged the time for which the board ran the computer's clock, and the board counted it down by as much.
                var (charged, counted) = (computers - clock.player2Time, computers - computersLowest);
                var boardRun = ranTo - ranFrom!.Value;
                Assert.True(
                    Math.Abs(charged - boardRun) < 2,
                    $"the server charged the computer {charged} s for a clock that ran {boardRun:0.0} s on the board"
                );
                Assert.True(
                    counted >= boardRun - 2 && counted <= charged + 2,
                    $"the board counted the computer's clock down by {counted} s in {boardRun:0.0} s of its own, "
                        + $"and the server charged {charged} s"
                );
                Assert.Equal(PlaymatTimer.TimeText(clock.player2Time), clock.Player2TimerLabel!.Text);
                var shown = clock.player1Time;
                player.WaitUntil(() => clock.player1Time <= shown - 2f, 10f);
                player.Screenshot("players-clock-runs-in-its-turn");
            },
            MatchScreens
        );

    [Fact]
    public void Both_clocks_show_the_time_left_counting_down_through_an_idle_wait_and_a_turn_of_each_seat() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);

                var clock = World.FindComponents<PlaymatTimer>().Single();
                var server = player.Stage.Server;
                var game = (Guid)MatchContext.CurrentGameID;
                var me = UserModel.User()!.AccountID;
                var samples = new List<string>();
                var shown = (Mine: clock.player1Time, Theirs: clock.player2Time);
                var risen = 0f;
                // Each seat's figure is the time it has left, and neither rises on the board.
                bool watch()
                {
                    risen = MathF.Max(risen, MathF.Max(clock.player1Time - shown.Mine, clock.player2Time - shown.Theirs));
                    shown = (clock.player1Time, clock.player2Time);
                    return false;
                }
                (float Mine, float Theirs) sample(string when)
                {
                    var (mine, theirs) = server.Change(() =>
                    {
                        var played = server.Service<Quib.LocalServer.Matches.MatchList>().Find(game)!;
                        var seat = played.SeatOf((Guid)me)!.Value;
                        return (played.SecondsLeft(seat), played.SecondsLeft(1 - seat));
                    });
                    samples.Add($"{when}: board {clock.player1Time:0.0} and {clock.player2Time:0.0}, server {mine} and {theirs}");
                    // The server charges by the frames that the board counts down: a board that counted more would rise when the
                    // server next tells its figure, and one that counted less would jump down.
                    Assert.True(
                        MathF.Abs(clock.player1Time - mine) < 2f && MathF.Abs(clock.player2Time - theirs) < 2f,
                        string.Join("; ", samples)
                    );
                    Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
                    Assert.Equal(PlaymatTimer.TimeText(clock.player2Time), clock.Player2TimerLabel!.Text);
                    player.Screenshot($"clocks-{when}");
                    return (clock.player1Time, clock.player2Time);
                }
                void idleFor(float seconds)
                {
                    for (var waited = 0f; waited < seconds; waited += 0.25f)
                    {
                        player.Wait(0.25f);
                        watch();
                    }
                }

                // The player waits in the turn: the player's clock runs down, the computer's holds.
                var turn = sample("turn");
                idleFor(6f);
                var idle = sample("idle");
                Assert.True(idle.Mine <= turn.Mine - 4f, string.Join("; ", samples));
                Assert.True(MathF.Abs(idle.Theirs - turn.Theirs) < 1f, string.Join("; ", samples));

                // The computer's turn: its clock runs down, the player's holds.
                player.Click("End turn");
                player.WaitUntil(() => watch() || !player.CanClick("End turn"), 10f);
                do
                {
                    player.WaitUntil(() => watch() || player.CanClick("End turn") || player.CanClick("OK"), 120f);
                } while (player.ReadTheReminder());
                idleFor(1f);
                var next = sample("next-turn");
                Assert.True(next.Mine <= idle.Mine + 1f, string.Join("; ", samples));
                Assert.True(next.Theirs < idle.Theirs, string.Join("; ", samples));

                // The player waits again: the player's clock runs down from where it stood.
                idleFor(6f);
                var later = sample("idle-again");
                Assert.True(later.Mine <= next.Mine - 4f, string.Join("; ", samples));
                Assert.True(risen < 1.5f, $"a clock rose by {risen} s; {string.Join("; ", samples)}");
            },
            MatchScreens
        );

    /// <summary>
    /// A player who left in the middle of their turn and signs in again finds the board of the running game with their own clock
    /// running down, as it did before they left, and the computer's holding.
    /// </summary>
    [Fact]
    public void A_board_rejoined_in_the_players_turn_runs_the_players_clock() =>
        Journey.Play(
            player =>
            {
                PlayTheSeededDealToThePlayersFirstTurn(player);
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, 60f, what: "the running game rejoined");
                player.WaitUntil(() => player.CanClick("End turn"), 60f);

                var clock = World.FindComponents<PlaymatTimer>().Single();
                player.Wait(1f);
                var (mine, theirs) = (clock.player1Time, clock.player2Time);
                player.Wait(4f);
                player.Screenshot("rejoined-clock-runs");
                Assert.True(clock.player1Time <= mine - 2f, $"the player's clock stood at {mine} s in the player's rejoined turn");
                Assert.True(MathF.Abs(clock.player2Time - theirs) < 1f, $"the computer's clock ran from {theirs} s in the player's turn");
                Assert.Equal(PlaymatTimer.TimeText(clock.player1Time), clock.Player1TimerLabel!.Text);
            },
            MatchScreens
        );
}
