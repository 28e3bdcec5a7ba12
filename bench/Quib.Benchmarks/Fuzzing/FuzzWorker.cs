using System.Diagnostics;
using System.Globalization;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// The process that reads one stretch of one format's inputs. It runs apart from the benchmark so that a stack overflow, a hang or
/// runaway memory ends only it, and the benchmark can count that input and go on with the next.
/// </summary>
internal static class FuzzWorker
{
    public const string Command = "fuzz-worker";

    /// <summary>Reads one kept input again: <c>fuzz-worker FORMAT --replay artifacts/fuzz/FORMAT-NUMBER.bin</c>.</summary>
    public const string ReplayOption = "--replay";

    /// <summary>Longer than this for one input is a hang.</summary>
    public static readonly TimeSpan TimeBound = TimeSpan.FromSeconds(2);

    /// <summary>
    /// More allocated than this, and than <see cref="MemoryPerInputByte"/> for each byte of the input, is runaway memory. No sample
    /// needs a tenth of it; a reader that works through a long input a piece at a time may throw away its pieces.
    /// </summary>
    public const long MemoryBound = 128L << 20;

    public const long MemoryPerInputByte = 256;

    private const uint SeedBasis = 2166136261;
    private const uint SeedPrime = 16777619;

    public static IReadOnlyList<string> Arguments(FuzzTarget target, long first, long count, string slot, string findings) =>
        [Command, target.Name, Invariant(first), Invariant(count), slot, findings];

    /// <summary>The seed of an input: the same for a format and number on every machine and in every run.</summary>
    public static int SeedOf(string format, long index)
    {
        var hash = SeedBasis;
        foreach (var letter in format)
            hash = (hash ^ letter) * SeedPrime;
        return unchecked((int)(hash ^ (uint)(index * 0x9E3779B1L)));
    }

    public static string SavedInput(string findings, string format, long index) =>
        Path.Combine(findings, $"{format}-{Invariant(index)}.bin");

    /// <summary>
    /// Reads a stretch of inputs; or, given <see cref="ReplayOption"/> and a kept input, reads that one and says how it went.
    /// </summary>
    public static int Run(IReadOnlyList<string> arguments)
    {
        var target = FuzzTarget.All.Single(target => target.Name == arguments[0]);
        // Named after this process, as the tests' scratch folders are, so that the next test run removes it when a crash or a hang
        // ends the worker before it can.
        var scratch = Directory.CreateTempSubdirectory($"quib-fuzz-{Environment.ProcessId}-");
        try
        {
            EngineHost.Start(stepped: true);
            Folders.Data = scratch.FullName;
            Log.ConsoleSeverity = null;
            target.Prepare();
            if (arguments is [_, ReplayOption, var kept])
            {
                var finding = check(target, File.ReadAllBytes(kept), out var rejected);
                Console.WriteLine(finding ?? (rejected ? "rejected" : "read"));
                return 0;
            }

            var (first, count) = (
                long.Parse(arguments[1], CultureInfo.InvariantCulture),
                long.Parse(arguments[2], CultureInfo.InvariantCulture)
            );
            var findings = arguments[4];
            using var slot = ProgressSlot.Open(arguments[3]);
            var mutator = new Mutator(target.Samples(), target.Tokens, target.NestingOpener, target.IsZipArchive);
            for (var index = first; index < first + count; index++)
            {
                var input = mutator.Make(SeedOf(target.Name, index));
                slot.Begin(index, input);
                var finding = check(target, input, out var rejected);
                if (rejected)
                    slot.Rejected++;
                if (finding is not null)
                {
                    Directory.CreateDirectory(findings);
                    File.WriteAllBytes(SavedInput(findings, target.Name, index), input);
                    Console.WriteLine($"{FuzzFinding.Prefix} {Invariant(index)} {finding}");
                }
            }
        }
        finally
        {
            try
            {
                EngineHost.Stop();
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        }
        return 0;
    }

    /// <summary>What got past the game's handling of the input, if anything.</summary>
    private static string? check(FuzzTarget target, byte[] input, out bool rejected)
    {
        rejected = false;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        try
        {
            rejected = !target.Read(input);
        }
        catch (OutOfMemoryException failure)
        {
            return $"{FuzzFinding.Memory} {FuzzFinding.Describe(failure)}";
        }
        catch (Exception failure)
        {
            return $"{FuzzFinding.Crash} {FuzzFinding.Describe(failure)}";
        }
        var (elapsed, used) = (Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
        return elapsed > TimeBound ? $"{FuzzFinding.Hang} it took {elapsed.TotalSeconds:0.0} s"
            : used > MemoryBound + MemoryPerInputByte * input.Length ? $"{FuzzFinding.Memory} it allocated {used >> 20} MB"
            : null;
    }

    private static string Invariant(long number) => number.ToString(CultureInfo.InvariantCulture);
}
