using System.Globalization;
using Quib.Journeys.Harness;
using Quib.Journeys.Soak;

namespace Quib.Benchmarks;

/// <summary>
/// Seeded matches against the computer, played one after another in one client by clicks and drags as the soak journey plays them: how
/// many failed, and how much the client's live heap, scene objects and textures grew from after the tenth match to after the last, each
/// end the median of the weighings after ten matches.
/// The run plays up to <see cref="MatchesVariable"/> matches (200), and begins none after <see cref="MinutesVariable"/> minutes (30).
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    public const string MatchesVariable = "QUIB_SOAK_MATCHES";
    public const string MinutesVariable = "QUIB_SOAK_MINUTES";
    public const string SeedVariable = "QUIB_SOAK_SEED";
    public const string DeckVariable = "QUIB_SOAK_DECK";

    private const string FigureLine = "figure ";

    public string Prefix => "soak";

    public IEnumerable<Figure> Run()
    {
        var outcome = Journey.PlayApart(typeof(SoakBenchmark).GetMethod(nameof(PlayMatches))!, Options);
        // What the run saw of each match, and of each failure, goes to the error stream, beside the figures.
        foreach (var line in outcome.Output.Split('\n').Where(line => !line.StartsWith(FigureLine, StringComparison.Ordinal)))
            Console.Error.WriteLine(line);
        if (!outcome.Passed)
            throw new InvalidOperationException($"The soak run did not finish:\n{outcome.Output}");

        foreach (var line in outcome.Output.Split('\n').Where(line => line.StartsWith(FigureLine, StringComparison.Ordinal)))
        {
            var parts = line[FigureLine.Length..].Trim().Split(' ');
            yield return new(parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]);
        }
    }

    private static readonly JourneyOptions Options = new() { ScreenFolder = "soak-run" };

    /// <summary>The run, in a process of its own; it prints the figures for <see cref="Run"/>.</summary>
    public void PlayMatches() =>
        Journey.Play(
            player =>
            {
                var plan = new SoakPlan(Read(SeedVariable, 1), Read(MatchesVariable, 200))
                {
                    Budget = TimeSpan.FromMinutes(Read(MinutesVariable, 30)),
                    FirstDeck = Environment.GetEnvironmentVariable(DeckVariable) is { Length: > 0 } deck ? deck : null,
                };
                var record = player.PlayMatchesInARow(
                    plan,
                    (record, number) =>
                        Console.WriteLine(
                            $"Match {number} done after {record.Elapsed.TotalMinutes:0.0} minutes: "
                                + $"{record.Failed.Count} failed so far, {record.TurnsChecked} turns checked"
                                + (number >= plan.WarmMatches ? $"; {record.Weighings[^1]}." : ".")
                        )
                );
                Print(record, plan);
            },
            Options
        );

    private static void Print(SoakRecord record, SoakPlan plan)
    {
        Console.WriteLine(
            $"Match weighings, the median of {plan.WeighedMatches} at each end: from match {plan.WarmMatches} on, "
                + $"{record.AfterWarming}; the last, {record.AfterLast}."
        );
        if (record.Stopped is not null)
            Console.WriteLine($"Match run stopped {record.Stopped}.");
        Figure("matches", record.Played, "matches");
        // A match that could not be played because the run got stuck counts as failed; one that the time left out does not.
        Figure("failed_matches", record.Failed.Count + record.Unplayed, "matches");
        Figure("turns_checked", record.TurnsChecked, "turns");
        Figure("match_seconds", record.Elapsed.TotalSeconds / Math.Max(1, record.Played), "s");
        if (record is { AfterWarming: { } warm, AfterLast: { } last })
        {
            Figure("heap_growth", last.HeapBytes / (double)warm.HeapBytes, "x");
            Figure("scene_objects_growth", last.SceneObjects / (double)warm.SceneObjects, "x");
            Figure("textures_growth", last.Textures / (double)warm.Textures, "x");
            // Most of the heap is large objects, and most of the scatter from one match to the next is theirs: the rest apart.
            Figure("small_heap_growth", (last.HeapBytes - last.LargeObjectBytes) / (double)(warm.HeapBytes - warm.LargeObjectBytes), "x");
            // The same from one weighing at each end, after the tenth match and after the last, beside the medians.
            Figure("heap_growth_ends", record.Weighings[^1].HeapBytes / (double)record.Weighings[0].HeapBytes, "x");
        }
    }

    private static void Figure(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FigureLine}{name} {value} {unit}"));

    private static int Read(string variable, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : otherwise;
}
