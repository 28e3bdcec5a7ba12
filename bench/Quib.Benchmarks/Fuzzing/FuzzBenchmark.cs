/*
 * Splits the inputs of the chosen formats into stretches of consecutive numbers and has worker
 * processes read them, several stretches at a time. Run plans the stretches, run starts one worker
 * after another over a stretch, and runWorker watches a single process through its output, its
 * exit code and the ProgressSlot that both sides map. A worker prints the findings it survives; an
 * input that ends it is known only from the slot, whose number also tells run where the next
 * worker starts. Every stretch fills its own StretchResult, and Run adds these up once all are
 * done.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// Feeds a million damaged inputs to the readers of every format that the game takes from outside, and counts those that crash, hang or
/// run away with memory. <c>./bench.sh fuzz.json</c> runs one format alone; QUIB_FUZZ_INPUTS, QUIB_FUZZ_WORKERS and QUIB_FUZZ_SEED change
/// the count, the number of worker processes and which million is made.
/// </summary>
public sealed class FuzzBenchmark : IBenchmark
{
    private const long DefaultInputs = 1_000_000;
    private const int StretchesPerFormat = 4;
    /// <summary>
    /// Caps only the default; QUIB_FUZZ_WORKERS may ask for more.
    /// </summary>
    private const int MostWorkers = 4;
    /// <summary>
    /// 2 GiB for the whole process, checked from outside while a read is still going on. The
    /// worker's own bound is checked only after a read returns and counts only what its thread
    /// allocated on the managed heap.
    /// </summary>
    private const long WorkingSetBound = 2L << 30;
    private const int KeptErrorLines = 20;
    private const double Percent = 100;

    // Each seed numbers its inputs from a multiple of this, so that two seeds never make the same input.
    private const long SeedStride = 1_000_000_000_000;

    // Far past the worker's own bound, which it checks after each input, so that a busy machine is never taken for a hang.
    private static readonly TimeSpan hangBound = FuzzWorker.TimeBound * 5;
    /// <summary>
    /// Applies until the first input is in the slot, since the worker first has to start the engine
    /// and load its samples.
    /// </summary>
    private static readonly TimeSpan startBound = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan poll = TimeSpan.FromMilliseconds(100);

    public string Prefix => "fuzz";

    public IEnumerable<Figure> Run()
    {
        var targets = chosenTargets();
        // Divided by the count of all formats even when one is chosen, so that a format gets the
        // same inputs alone as in a full run: 1,000,000 over ten formats is 100,000 each.
        var perTarget = setting("QUIB_FUZZ_INPUTS", DefaultInputs) / FuzzTarget.All.Count;
        // Half the processors, within 1 to 4: one processor gives 1 worker, sixteen give 4.
        var workers = (int)setting("QUIB_FUZZ_WORKERS", Math.Clamp(Environment.ProcessorCount / 2, 1, MostWorkers));
        var findings = Path.Combine(Folders.Artifacts ?? Folders.Data, "fuzz");
        if (Directory.Exists(findings))
            Directory.Delete(findings, recursive: true);

        var first = setting("QUIB_FUZZ_SEED", 0) * SeedStride;
        // Multiplying before dividing makes neighbouring stretches meet exactly and loses no
        // remainder: 10 inputs in four parts are cut at 0, 2, 5, 7 and 10.
        var stretches = targets
            .SelectMany(target =>
                Enumerable
                    .Range(0, StretchesPerFormat)
                    .Select(part => new Stretch(
                        target,
                        first + perTarget * part / StretchesPerFormat,
                        first + perTarget * (part + 1) / StretchesPerFormat
                    ))
            )
            .ToList();
        var results = new ConcurrentBag<StretchResult>();
        var watch = Stopwatch.StartNew();
        Parallel.ForEach(
            stretches,
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            stretch => results.Add(run(stretch, findings))
        );
        watch.Stop();

        foreach (
            var finding in results.SelectMany(result => result.Findings).OrderBy(finding => finding.Format).ThenBy(finding => finding.Index)
        )
            Console.Error.WriteLine($"{finding} ({FuzzWorker.SavedInput(findings, finding.Format, finding.Index)})");

        foreach (var target in targets)
        {
            var own = results.Where(result => result.Stretch.Target == target).ToList();
            var inputs = own.Sum(result => result.Stretch.Count);
            yield return new($"{target.Name}.inputs", inputs, "inputs");
            // With fewer inputs than formats the count is 0, and the lower bound of 1 keeps the
            // share at 0 instead of NaN.
            yield return new($"{target.Name}.rejected", own.Sum(result => result.Rejected) * Percent / Math.Max(1, inputs), "%");
            // Counts hangs and runaway memory as well as crashes.
            yield return new($"{target.Name}.crashes", own.Sum(result => result.Findings.Count), "inputs");
        }
        yield return new("inputs", results.Sum(result => result.Stretch.Count), "inputs");
        yield return new("crashes", results.Sum(result => result.Findings.Count), "inputs");
        yield return new("seconds", watch.Elapsed.TotalSeconds, "s");
        yield return new("workers", workers, "processes");
    }

    /// <summary>All formats, or the one that the prefix names, as in <c>./bench.sh fuzz.json</c>.</summary>
    private static List<FuzzTarget> chosenTargets()
    {
        var prefix = Environment.GetCommandLineArgs().ElementAtOrDefault(1) ?? "";
        // Matches by the start, so that a longer prefix which goes on to name a figure, such as
        // fuzz.json.crashes, still picks its format.
        var named = FuzzTarget.All.Where(target => prefix.StartsWith($"fuzz.{target.Name}", StringComparison.Ordinal)).ToList();
        return named.Count > 0 ? named : [.. FuzzTarget.All];
    }

    /// <summary>
    /// Falls back when the variable is unset, not a whole number, zero or negative.
    /// </summary>
    private static long setting(string name, long fallback) =>
        long.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;

    /// <summary>Runs workers over the stretch until it is done, starting a new one after each input that ended the last.</summary>
    private static StretchResult run(Stretch stretch, string findings)
    {
        var result = new StretchResult(stretch);
        for (var next = stretch.First; next < stretch.End; )
        {
            // The first number is part of the name, so that stretches of one format running side
            // by side never share a slot file.
            var slotPath = Path.Combine(Folders.Data, $"{stretch.Target.Name}-{next.ToString(CultureInfo.InvariantCulture)}.slot");
            using var slot = ProgressSlot.Create(slotPath);
            var (ended, errors) = runWorker(stretch, next, slotPath, slot, findings, result);
            // Added up because every worker starts with a fresh slot and counts from zero.
            result.Rejected += slot.Rejected;
            if (ended is null)
                break;

            var index = slot.Index;
            // Without an input to skip, the next worker would fail in the same way and the loop
            // would never end.
            if (index == ProgressSlot.NotStarted)
                throw new InvalidOperationException($"The {stretch.Target.Name} worker did not start: {string.Join('\n', errors)}");
            Directory.CreateDirectory(findings);
            // The worker saves the inputs it survives; this one ended it, so its bytes have to
            // come from the slot.
            File.WriteAllBytes(FuzzWorker.SavedInput(findings, stretch.Target.Name, index), slot.Input);
            result.Findings.Add(
                new(
                    stretch.Target.Name,
                    index,
                    ended.Value.Kind,
                    ended.Value.Detail
                        ?? string.Join(
                            " | ",
                            errors.Where(line => !line.StartsWith("---", StringComparison.Ordinal)).Take(KeptErrorLines / 4)
                        )
                )
            );
            // Goes on behind the input that ended the worker. Findings before it are already in
            // the result, so nothing is read twice.
            next = index + 1;
        }
        return result;
    }

    /// <summary>
    /// Null when the worker read all of its inputs; otherwise why it had to end and, for a crash, its last lines of errors.
    /// </summary>
    private static ((string Kind, string? Detail)? Ended, IReadOnlyCollection<string> Errors) runWorker(
        Stretch stretch,
        long first,
        string slotPath,
        ProgressSlot slot,
        string findings,
        StretchResult result
    )
    {
        // Runs the same host program as this process, with this assembly as its first argument and
        // the worker's command after it.
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(FuzzBenchmark).Assembly.Location);
        foreach (var argument in FuzzWorker.Arguments(stretch.Target, first, stretch.End - first, slotPath, findings))
            start.ArgumentList.Add(argument);

        var errors = new ConcurrentQueue<string>();
        using var worker = new Process { StartInfo = start };
        worker.OutputDataReceived += (_, line) =>
        {
            // At most four parts, so that the detail keeps its spaces: "finding 25017 crash
            // FormatException: bad value" gives 25017, "crash" and the rest as one text. Other
            // output, and the null that marks the end of the stream, does not match.
            if (line.Data?.Split(' ', 4) is [FuzzFinding.Prefix, var index, var kind, var detail])
                lock (result.Findings)
                    result.Findings.Add(new(stretch.Target.Name, long.Parse(index, CultureInfo.InvariantCulture), kind, detail));
        };
        worker.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { Length: > 0 } text)
                return;
            errors.Enqueue(text);
            // Drops the oldest lines, so that a worker that writes a lot cannot fill the
            // benchmark's memory.
            while (errors.Count > KeptErrorLines)
                errors.TryDequeue(out string? _);
        };
        worker.Start();
        worker.BeginOutputReadLine();
        worker.BeginErrorReadLine();

        (string, string?)? ended = null;
        // The number last seen and the time since it changed; a worker counts as hung only when
        // its number stands still.
        var (seen, quiet) = (ProgressSlot.NotStarted, Stopwatch.StartNew());
        while (ended is null && !worker.WaitForExit(poll))
        {
            // Process caches its figures, so without this WorkingSet64 would stay at its first
            // value.
            worker.Refresh();
            var index = slot.Index;
            if (index != seen)
            {
                seen = index;
                quiet.Restart();
            }
            else if (quiet.Elapsed > (index == ProgressSlot.NotStarted ? startBound : hangBound))
                ended = (FuzzFinding.Hang, $"no answer after {quiet.Elapsed.TotalSeconds:0} s");
            else if (worker.WorkingSet64 > WorkingSetBound)
                ended = (FuzzFinding.Memory, $"the process grew to {worker.WorkingSet64 >> 20} MB");
        }
        if (ended is not null)
            worker.Kill(entireProcessTree: true);
        // Unlike the wait with a timeout, this one also waits until both output streams are read
        // to their end. The findings and errors are therefore complete, and run can use them
        // without the lock.
        worker.WaitForExit();
        // A killed worker also has an exit code other than 0, but keeps the reason it was killed
        // for.
        if (ended is null && worker.ExitCode != 0)
            ended = (FuzzFinding.Crash, null);
        return (ended, errors);
    }

    /// <summary>
    /// End is exclusive: it is the First of the format's next stretch.
    /// </summary>
    private sealed record Stretch(FuzzTarget Target, long First, long End)
    {
        public long Count => End - First;
    }

    /// <summary>
    /// Findings is filled from the output handler's threads while a worker runs, under a lock on
    /// the list, and by run between workers.
    /// </summary>
    private sealed class StretchResult(Stretch stretch)
    {
        public Stretch Stretch => stretch;
        public List<FuzzFinding> Findings { get; } = [];
        public long Rejected { get; set; }
    }
}
