/*
 * Prints a snapshot of the live game to a writer after a journey has failed. Write reads the
 * engine's global registries and the scene at the moment of the call, so it has to run before the
 * journey's resources are disposed, as Stage.Perform does in its catch block. Its local function
 * Section groups equal lines and prints them.
 */
using Quib.Engine.Web;

namespace Quib.Journeys.Harness;

/// <summary>Tells what the game was doing when a journey failed.</summary>
internal static class StallReport
{
    /// <summary>
    /// Caps the distinct lines of each section, and through LastServerLogLines also sizes the tail
    /// of the server's log that Stage keeps.
    /// </summary>
    private const int MostLines = 40;
    private const int LastLogLines = 12;

    /// <summary>As many of the last lines of a journey's own server's log as the report shows.</summary>
    public const int LastServerLogLines = MostLines;

    public static void Write(TextWriter output, IEnumerable<LogEntry> logged, IEnumerable<string>? serverLog = null)
    {
        Section("Commands still running", CommandRegistry.GetRunningCommands().Select(command => command.GetType().Name));
        Section("Routines still running", RoutineRunner.Running.Select(routine => routine.ToString()));
        Section("Web transfers under way", WebTransfer.UnderWay.Select(transfer => transfer.ToString()));
        Section(
            "Card flights",
            World
                .FindComponents<CurveMotion>(includeInactive: true)
                .Select(motion =>
                    $"{motion.SceneObject.Name} of "
                    + $"{motion.DataToAnimate?.TryGetOne<EntityComponent>()?.EntityID.ToString() ?? "no card"}: "
                    + $"started {motion.Started}, paused {motion.paused}, {motion.ElapsedTime:0.00} of "
                    + $"{motion.Duration:0.00} s, active {motion.IsActiveAndEnabled}, {motion.DataToAnimate?.TryGetOne<InMotionData>()}"
                )
        );
        // Reads the mark on the card's data, not its motion, so a card listed here but absent from
        // the flights above is marked as moving without a CurveMotion.
        Section(
            "Cards marked as flying",
            World
                .FindComponents<SelectableObject>(includeInactive: true)
                .Where(card => card.Data?.TryGetOne<InMotionData>() is { Moving: true })
                .Select(card => $"{card.SceneObject.Name} {card.Data?.TryGetOne<EntityComponent>()?.EntityID}")
        );
        Section("Texts on the screen", Sight.ShownTexts());
        // The last twelve entries are taken before equal ones are merged: if five of them are the
        // same, eight lines are printed, one ending in (x5).
        Section("End of the log", logged.TakeLast(LastLogLines).Select(entry => $"{entry.Severity}: {entry.Message}"));
        Section("End of the server's log", serverLog ?? []);

        void Section(string title, IEnumerable<string> lines)
        {
            // Line breaks become spaces so that an entry of several lines counts and prints as
            // one. ToList runs the lazy query once, so the title and the lines agree.
            var counted = lines.CountBy(line => line.ReplaceLineEndings(" ")).ToList();
            if (counted.Count > 0)
                output.WriteLine($"{title}:");
            foreach (var (line, count) in counted.Take(MostLines))
                output.WriteLine(count == 1 ? $"  {line}" : $"  {line} (x{count})");
        }
    }
}
