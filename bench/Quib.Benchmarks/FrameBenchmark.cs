using System.Diagnostics;
using System.Globalization;
using jux.playmat;
using Quib.Engine.Windowing;
using Quib.Journeys.Harness;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;

namespace Quib.Benchmarks;

/// <summary>
/// The frames of the match board in a late game, drawn in the window by the real client signed in to the local server: each frame of an
/// attack that hits every card of the other side is timed, and then the same draw calls played again alone, so that the ratio is what
/// the game costs beyond its drawing.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int Attacks = 6;
    private const int IdleFrames = 300;
    private const int SettlingFrames = 60;
    private const int EnergiesOnActive = 3;
    private const int ExtraCardsInHand = 3;
    private const double Percentile = 0.99;
    private const int Width = 1280;
    private const int Height = 720;

    public string Prefix => "frame";

    public IEnumerable<Figure> Run() =>
        JourneyFigures.Take(
            typeof(FrameBenchmark),
            nameof(AttackOnAFullBoard),
            new JourneyOptions { Width = Width, Height = Height },
            "The board's frames"
        );

    /// <summary>The journey that takes the figures, in a process of its own; it prints them for <see cref="Run"/>.</summary>
    public void AttackOnAFullBoard() =>
        Journey.Play(player =>
        {
            player.Stage.Own(new GameWindow(new(AppInfo.ProductName, (Width, Height), FullScreen: false)));
            var board = player.OpenBoardWithAttacks();
            var (attacker, targets) = FillBoard(board);
            player.Wait(1f);

            // The first attack loads what the later ones find ready, as in a match that has been going on for a while.
            PlayAttack(board, attacker, targets, player);
            player.Screenshot("attack");
            var (frames, replays, coverage, drawCalls) = (new List<double>(), new List<double>(), new List<double>(), 0);
            var (frameThread, replayThread) = (new List<double>(), new List<double>());
            Graphics.KeepsFrames = true;
            for (var attack = 0; attack < Attacks; attack++)
            {
                // The window's frames are drawn on their own time; those of the pause before must not be counted in the first one.
                Graphics.WaitForDrawing();
                var sequence = Attack(board, attacker, targets);
                while (!sequence.Completed)
                {
                    var worked = ThreadClock.Milliseconds();
                    frames.Add(Milliseconds(static () => FrameLoop.Step()));
                    frameThread.Add(ThreadClock.Milliseconds() - worked);
                    var drawn = Graphics.LastFrame!;
                    drawCalls = Math.Max(drawCalls, drawn.DrawCalls);
                    worked = ThreadClock.Milliseconds();
                    replays.Add(Milliseconds(() => drawn.Replay()));
                    replayThread.Add(ThreadClock.Milliseconds() - worked);
                    coverage.Add(drawn.ScreenCoverage());
                }
                player.Wait(0.5f);
            }
            Graphics.KeepsFrames = false;

            // The player's turn, with what can be played glowing and the clock running.
            ChoiceSteps.AttackTurn(board.Entities).Offer();
            player.Wait(1f);
            player.Screenshot("waiting");
            player.Stage.Step(SettlingFrames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < IdleFrames; frame++)
                FrameLoop.Step();
            var idleBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
            player.Wait(0.1f);

            Print("board_ratio", frames.Sum() / replays.Sum(), "x");
            Print("board_p99_ms", HighPercentile(frames), "ms");
            Print("board_mean_ms", frames.Average(), "ms");
            // The drawing alone, for telling a slow frame of the game from a slow rasterizer.
            Print("replay_p99_ms", HighPercentile(replays), "ms");
            Print("replay_mean_ms", replays.Average(), "ms");
            // The game thread's processor time in each, which a busy machine scatters far less than the clock: what the game itself
            // costs a frame is the difference, as the rasterizer's threads draw both alike.
            Print("board_thread_cpu_ms", frameThread.Average(), "ms");
            Print("replay_thread_cpu_ms", replayThread.Average(), "ms");
            Print("draw_calls", drawCalls, "calls");
            // How often a frame shades each pixel of the screen, on average: the rasterizer's work.
            Print("board_coverage", coverage.Average(), "x");
            Print("idle_bytes", idleBytes, "B");
            Print("frames", frames.Count, "frames");
            Console.WriteLine($"Drawn with {Graphics.DeviceName}.");
        });

    /// <summary>
    /// Both actives with energies and a tool or a special energy, every benched creature with an energy, and a larger hand.
    /// </summary>
    private static (EntityComponent Attacker, List<EntityComponent> Targets) FillBoard(ScriptedMatch board)
    {
        var entities = board.Entities;
        var (mine, theirs) = (entities.Player1Zones, entities.Player2Zones);
        foreach (var side in new[] { mine, theirs })
        {
            ScriptedBoard.AttachEnergies(entities, side.ActiveVexling!.Children[0], EnergiesOnActive);
            foreach (var benched in side.Bench!.Children.ToList())
                ScriptedBoard.AttachEnergies(entities, benched, 1);
        }
        ScriptedBoard.AttachTool(entities, mine.ActiveVexling!.Children[0]);
        ScriptedBoard.AttachSpecialEnergy(entities, theirs.ActiveVexling!.Children[0]);
        ScriptedBoard.AddCards(entities, mine.Hand!, ScriptedBoard.Basics.Take(ExtraCardsInHand));
        board.KnowEveryCard();
        return (mine.ActiveVexling!.Children[0], [theirs.ActiveVexling!.Children[0], .. theirs.Bench!.Children]);
    }

    private static void PlayAttack(ScriptedMatch board, EntityComponent attacker, List<EntityComponent> targets, Player player)
    {
        var sequence = Attack(board, attacker, targets);
        player.WaitUntil(() => sequence.Completed);
    }

    /// <summary>One blast across the board, then a hit on each card of the other side, as the server sends such an attack.</summary>
    private static Command Attack(ScriptedMatch board, EntityComponent attacker, List<EntityComponent> targets) =>
        AttackJourneys
            .Attack(board, attacker, "Ashfall", [.. targets.Select((target, index) => (target, index == 0 ? 20 : 10, false))])
            .Sequence;

    private static double HighPercentile(List<double> values)
    {
        List<double> sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(sorted.Count * Percentile) - 1];
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Graphics.WaitForDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Print(string name, double value, string unit) => JourneyFigures.Print(name, value, unit);
}
