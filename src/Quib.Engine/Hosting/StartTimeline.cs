using System.Globalization;
using System.Runtime;

namespace Quib.Engine.Hosting;

/// <summary>
/// Marks on a start's way to its first screen, for the start benchmark to time. With <see cref="Variable"/> set to 1 each mark prints
/// a line with the milliseconds that the main thread, and all threads, have spent compiling so far; the benchmark reads the time of
/// each line as it comes. Otherwise a mark does nothing.
/// </summary>
public static class StartTimeline
{
    public const string Variable = "QUIB_START_TIMELINE";
    public const string LinePrefix = "timeline ";

    public static bool IsOn { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    public static void Mark(string step)
    {
        if (IsOn)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{LinePrefix}{step} {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds} "
                        + $"{JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds}"
                )
            );
    }
}
