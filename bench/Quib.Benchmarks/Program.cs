/*
 * Runs one of three jobs, chosen by the arguments: a fuzz worker, a journey's own process, or the
 * benchmarks that match an optional prefix, in ordinal order of their prefixes, with one printed
 * line per figure.
 */
using System.Globalization;
using Quib.Benchmarks;
using Quib.Benchmarks.Fuzzing;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;
using Quib.Journeys.Harness;

if (args is [FuzzWorker.Command, .. var workerArguments])
    return FuzzWorker.Run(workerArguments);

// A benchmark that plays the game starts this program again as the journey's process.
if (Journey.IsAssignment(args))
{
    StartTimeline.Mark("entry");
    return Journey.PlayAssigned(args);
}

var prefix = args.FirstOrDefault() ?? "";
// The prefix matches in both directions: "ru" chooses the benchmark "rules", and so does the
// longer "rules.win_rate". An empty prefix chooses them all.
var chosen = typeof(IBenchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IBenchmark)) && !type.IsAbstract)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .Where(benchmark =>
        benchmark.Prefix.StartsWith(prefix, StringComparison.Ordinal) || prefix.StartsWith(benchmark.Prefix + ".", StringComparison.Ordinal)
    )
    .OrderBy(benchmark => benchmark.Prefix, StringComparer.Ordinal)
    .ToList();

if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark's name starts with '{prefix}'.");
    return 1;
}

var scratch = Directory.CreateTempSubdirectory("quib-bench-");
try
{
    foreach (var benchmark in chosen)
    {
        // Set before Run is enumerated, so that each benchmark works in its own data folder.
        Folders.Data = Path.Combine(scratch.FullName, benchmark.GetType().Name);
        foreach (var figure in benchmark.Run())
        {
            var name = $"{benchmark.Prefix}.{figure.Name}";
            // A full figure name still runs its whole benchmark; only the printing is narrowed.
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {figure.Value:0.###} {figure.Unit}"));
        }
    }
}
finally
{
    scratch.Delete(recursive: true);
}
return 0;
