using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quib.Engine.Logging;
using Quib.Engine.Platform;
using Quib.Engine.Routines;

namespace Quib.Engine.Hosting;

/// <summary>
/// A clean run of the engine on the stepped clock with an empty data folder, for a test to derive from or hold. Callbacks and routines
/// only log their exceptions, so disposing it throws if an error was logged and not taken.
/// </summary>
public class SteppedEngine : IDisposable
{
    /// <summary>
    /// How long <see cref="PumpUntil"/> waits in real time for another thread: a machine loaded many times over its cores takes tens of
    /// seconds over what takes milliseconds alone, so only a hang lasts so long.
    /// </summary>
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<LogEntry> errors = [];

    // Named as the tests' scratch folders are, with the id of this process, so that a test process that comes after a killed one
    // removes what the killed one left.
    private readonly string scratch = Path.Combine(Path.GetTempPath(), $"quib-test-{Environment.ProcessId}-{Guid.NewGuid():N}");

    public SteppedEngine()
        : this(keptLogEntries: int.MaxValue) { }

    /// <summary>
    /// A run that keeps only the last entries of its log, for one that plays far longer than a test, such as many matches in a row:
    /// each entry kept is memory that the run's own measures would count as the game's. Errors are kept until taken, whatever the log
    /// keeps.
    /// </summary>
    public SteppedEngine(int keptLogEntries)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(keptLogEntries);
        EngineHost.Start(stepped: true);
        Folders.Data = scratch;
        Folders.Documents = Path.Combine(scratch, "documents");
        Folders.Desktop = Path.Combine(scratch, "desktop");
        Log.ConsoleSeverity = null;
        Log.Written += entry =>
        {
            Logged.Enqueue(entry);
            while (Logged.Count > keptLogEntries)
                Logged.TryDequeue(out _);
            if (entry.IsError)
                errors.Enqueue(entry);
        };
    }

    /// <summary>What was logged, oldest first: all of it, or the last entries that the run keeps.</summary>
    public ConcurrentQueue<LogEntry> Logged { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            FrameLoop.Step();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameLoop.DefaultStep));

    /// <summary>Steps until the condition holds, for at most so many game seconds.</summary>
    public void StepUntil(Func<bool> condition, float limitSeconds = 60f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = limitSeconds / FrameLoop.DefaultStep; !condition(); frames--)
        {
            if (frames <= 0)
                throw Stalled(what);
            FrameLoop.Step();
        }
    }

    /// <summary>Runs frames in which no time passes until another thread has made the condition hold.</summary>
    public void PumpUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > RealTimeLimit)
                throw Stalled(what);
            FrameLoop.Step(0f);
            Thread.Sleep(1);
        }
    }

    /// <summary>The errors logged since the last call, which thereby count as expected.</summary>
    public List<LogEntry> TakeErrors()
    {
        var taken = new List<LogEntry>();
        while (errors.TryDequeue(out var entry))
            taken.Add(entry);
        return taken;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        var unexpected = TakeErrors();
        try
        {
            EngineHost.Stop();
        }
        finally
        {
            DeleteScratch();
        }
        if (unexpected.Count > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', unexpected)}");
    }

    // A download that the run began may still be writing its file into the folder as the engine stops, which makes a
    // recursive delete meet a folder that is no longer empty; it is tried again for a while before giving up.
    private void DeleteScratch()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(scratch))
                    Directory.Delete(scratch, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    private static TimeoutException Stalled(string what) =>
        new($"Gave up waiting for {what}. Still running:\n{string.Join('\n', RoutineRunner.Running)}");
}
