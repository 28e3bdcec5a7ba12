using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Quib.Journeys.Faults;
using Quib.Journeys.Harness;
using Quib.LocalServer.Hosting;

namespace Quib.Benchmarks;

/// <summary>
/// How the game comes through faults, each case played as journeys of its own by the real client: connections cut
/// at seeded moments by the local server's fault switches, and hard kills of the client or of the stand-alone
/// server in its own process. Each failing case is printed with its seed to the error stream;
/// <c>QUIB_FAULT_SEEDS=7,12</c> plays only those seeds again, and <c>QUIB_FAULT_SEEDS=101-200</c> another hundred.
/// </summary>
public sealed class FaultsBenchmark : IBenchmark
{
    private const int Cases = 100;
    private const string SeedsVariable = "QUIB_FAULT_SEEDS";

    // Journeys at once: each is a client and a server, which spend most of their time waiting for each other.
    private static readonly int Parallel = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public string Prefix => "faults";

    public IEnumerable<Figure> Run()
    {
        var seeds = Seeds();
        var started = Stopwatch.GetTimestamp();
        if (Asked("stuck"))
        {
            var stuck = Play(typeof(SeededFaults).GetMethod(nameof(SeededFaults.A_connection_cut_at_the_given_seed))!, seeds);
            yield return new("stuck", stuck.Failed.Count, "cases");
            yield return new("stuck_cases", seeds.Count, "cases");
            yield return new("stuck_cut_after_the_activity", stuck.Late, "cases");
            yield return new("stuck_minutes", Stopwatch.GetElapsedTime(started).TotalMinutes, "min");
        }

        if (!Asked("lost"))
            yield break;
        started = Stopwatch.GetTimestamp();
        var lost = Kill(seeds);
        yield return new("lost", lost.Failed.Count, "cases");
        yield return new("lost_cases", seeds.Count, "cases");
        yield return new("lost_killed_after_the_activity", lost.Late, "cases");
        yield return new("lost_minutes", Stopwatch.GetElapsedTime(started).TotalMinutes, "min");
    }

    private static (List<int> Failed, int Late) Kill(List<int> seeds)
    {
        var failed = new List<int>();
        var late = 0;
        var killed = typeof(KillJourneys).GetMethod(nameof(KillJourneys.A_game_that_is_killed_at_the_given_seed))!;
        var startedAgain = typeof(KillJourneys).GetMethod(nameof(KillJourneys.A_game_started_again_after_the_kill_at_the_given_seed))!;
        System.Threading.Tasks.Parallel.ForEach(
            seeds,
            new ParallelOptions { MaxDegreeOfParallelism = Parallel },
            seed =>
            {
                var fault = KillCase.Of(seed);
                var (problem, wasLate) = KillOnce(fault, killed, startedAgain);
                lock (failed)
                {
                    late += wasLate ? 1 : 0;
                    if (problem is null)
                        return;
                    failed.Add(seed);
                    Console.Error.WriteLine($"Seed {seed} failed ({fault}):\n{problem}");
                }
            }
        );
        failed.Sort();
        if (failed.Count > 0)
            Console.Error.WriteLine($"Failed kill seeds: {string.Join(',', failed)}");
        return (failed, late);
    }

    /// <returns>What went wrong, if anything, and whether the kill came only after the activity had ended.</returns>
    private static (string? Problem, bool Late) KillOnce(KillCase fault, MethodInfo killed, MethodInfo startedAgain)
    {
        var root = Directory.CreateTempSubdirectory("quib-kill-");
        try
        {
            var meeting = Directory.CreateDirectory(Path.Combine(root.FullName, "meeting")).FullName;
            // Each case has a loopback address of its own, so that cases at once can all have the server's usual ports.
            var address = $"127.{200 + fault.Seed / 62_500 % 50}.{fault.Seed / 250 % 250 + 1}.{fault.Seed % 250 + 1}";
            using var server = new ProcessServer(Path.Combine(root.FullName, "server"), address);
            var options = new JourneyOptions
            {
                DataFolder = Path.Combine(root.FullName, "client"),
                ProcessEnvironment = new Dictionary<string, string>(server.Variables(meeting))
                {
                    [FaultCase.SeedVariable] = fault.Seed.ToString(CultureInfo.InvariantCulture),
                },
                RealTimeLimit = TimeSpan.FromMinutes(4),
            };

            bool late;
            using (var first = Journey.Start(killed, options))
            {
                var waited = Stopwatch.StartNew();
                while (!File.Exists(Path.Combine(meeting, KillJourneys.Begun)) && !first.HasEnded && waited.Elapsed < options.RealTimeLimit)
                    Thread.Sleep(10);
                if (first.HasEnded || !File.Exists(Path.Combine(meeting, KillJourneys.Begun)))
                    return ($"The game never began the activity:\n{first.Outcome().Output}", false);

                Thread.Sleep(fault.Milliseconds);
                late = File.Exists(Path.Combine(meeting, KillJourneys.Done));
                if (fault.KillsServer)
                    server.Kill();
                // The client of a killed server ends too, and starts again with it.
                first.Kill();
            }

            try
            {
                server.Start();
            }
            catch (ServerStartException refused)
            {
                return ($"The server does not start again: {refused.Message}", late);
            }
            using var second = Journey.Start(startedAgain, options);
            var outcome = second.Outcome();
            // Each case says what it checked, so that a run shows what the kills met.
            foreach (var line in outcome.Output.Split('\n').Where(line => line.StartsWith(KillJourneys.Checking, StringComparison.Ordinal)))
                Console.Error.WriteLine(line.TrimEnd());
            return (outcome.Passed ? null : outcome.Output, late);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    // Each half takes minutes, so that a run asked for one figure plays only its own cases.
    private static bool Asked(string figure)
    {
        var asked = Environment.GetCommandLineArgs().ElementAtOrDefault(1) ?? "";
        var name = $"faults.{figure}";
        return name.StartsWith(asked, StringComparison.Ordinal) || asked.StartsWith(name, StringComparison.Ordinal);
    }

    // "7,12" or "101-200"; the seeds 1 to 100 without the variable.
    private static List<int> Seeds() =>
        Environment.GetEnvironmentVariable(SeedsVariable) is { Length: > 0 } given
            ?
            [
                .. given
                    .Split(',')
                    .SelectMany(part =>
                        part.Split('-') is [var first, var last]
                            ? Enumerable.Range(number(first), number(last) - number(first) + 1)
                            : [number(part)]
                    ),
            ]
            : [.. Enumerable.Range(1, Cases)];

    private static int number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static (List<int> Failed, int Late) Play(MethodInfo journey, List<int> seeds)
    {
        var failed = new List<int>();
        var late = 0;
        System.Threading.Tasks.Parallel.ForEach(
            seeds,
            new ParallelOptions { MaxDegreeOfParallelism = Parallel },
            seed =>
            {
                using var running = Journey.Start(
                    journey,
                    new JourneyOptions
                    {
                        ProcessEnvironment = new Dictionary<string, string>
                        {
                            [FaultCase.SeedVariable] = seed.ToString(CultureInfo.InvariantCulture),
                        },
                        RealTimeLimit = TimeSpan.FromMinutes(4),
                    }
                );
                var outcome = running.Outcome();
                lock (failed)
                {
                    if (outcome.Output.Contains(ConnectionCutJourneys.CutAfterTheActivity, StringComparison.Ordinal))
                        late++;
                    if (outcome.Passed)
                        return;
                    failed.Add(seed);
                    Console.Error.WriteLine($"Seed {seed} failed ({FaultCase.Cut(seed)}):\n{outcome.Output}");
                }
            }
        );
        failed.Sort();
        if (failed.Count > 0)
            Console.Error.WriteLine($"Failed seeds: {string.Join(',', failed)}");
        return (failed, late);
    }
}
