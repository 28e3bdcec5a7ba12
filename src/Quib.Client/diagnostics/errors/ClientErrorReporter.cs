/*
 * Gathers errors from the log and from unhandled exceptions and passes them to the registered
 * handlers with a description of the client's state. Both callbacks go through enqueue, which
 * drops repeats under the lock on repeatExceptions and queues the rest. OnFrame empties the queue,
 * calls the handlers and lets purgeRepeats forget errors that have gone quiet, so that they can be
 * reported again. The handler list has no lock, so handlers must be registered and removed on the
 * main thread.
 */
using System.Collections.Concurrent;
using System.Text;

namespace fhw.core.logging;

/// <summary>
/// Turns every logged error and uncaught exception, of any thread, into one report on the main thread. Repeats are swallowed.
/// </summary>
public sealed class ClientErrorReporter : Behaviour
{
    public const int REPEAT_THRESHOLD_MILLISECONDS = 5000;
    public const float REPEAT_THRESHOLD_SECONDS = REPEAT_THRESHOLD_MILLISECONDS / 1000f;

    private readonly List<IClientErrorHandler> errorHandlers = [];
    private readonly ConcurrentQueue<ExceptionInfo> exceptionQueue = [];

    // The tick of each recent error's last repeat; null while it has not repeated.
    private readonly Dictionary<ExceptionInfo, long?> repeatExceptions = [];
    private float nextRepeatPurge;

    public void RegisterErrorHandler(IClientErrorHandler handler)
    {
        if (!errorHandlers.Contains(handler))
            errorHandlers.Add(handler);
    }

    public void RemoveErrorHandler(IClientErrorHandler handler) => errorHandlers.Remove(handler);

    protected override void OnStart()
    {
        Log.Written += onLogged;
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
    }

    protected override void OnDestroyed()
    {
        Log.Written -= onLogged;
        AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
    }

    protected override void OnFrame()
    {
        string? context = null;
        // The count is taken once, so an error that a handler logs waits for the next frame and
        // cannot keep this loop running.
        for (var left = exceptionQueue.Count; left > 0 && exceptionQueue.TryDequeue(out var report); left--)
        {
            // Built only when there is a report, and shared by all reports of the frame.
            context ??= describeState();
            // The copy lets a handler register or remove handlers while it is being called.
            foreach (var handler in errorHandlers.ToArray())
                handler.HandleError(report.LogString, report.StackTrace, context);
        }
        purgeRepeats();
    }

    private static string describeState()
    {
        var text = new StringBuilder();
        // A failure here becomes part of the text, so the report itself still goes out with the
        // lines gathered so far.
        try
        {
            text.AppendLine($"Scene: {SceneLoader.ActiveScene}");
            if (Finder.TryFind<NetworkStatusProvider>(out var network))
                text.AppendLine(describeLatency(network));
            text.AppendLine($"Running commands: {names(CommandRegistry.GetRunningCommands())}");
            text.AppendLine($"Pending commands: {names(CommandRegistry.GetPendingCommands())}");
        }
        catch (Exception error)
        {
            text.AppendLine($"The state cannot be described: {error.Message} {error.StackTrace}");
        }
        return text.ToString();
    }

    private static string describeLatency(NetworkStatusProvider network)
    {
        // Caught separately, so that a missing latency does not cost the command lists that
        // follow.
        try
        {
            return $"Latency: {network.LatencyAverage} ms";
        }
        catch (Exception)
        {
            return "Latency: not available";
        }
    }

    private static string names(IEnumerable<Command> commands) => string.Join(", ", commands.Select(command => command.GetType().Name));

    private void onLogged(LogEntry entry)
    {
        if (entry.Severity is LogSeverity.Error or LogSeverity.Exception)
            enqueue(new(entry.Message, entry.StackTrace));
    }

    private void onUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception error)
            enqueue(new(error.Message, error.StackTrace));
    }

    private void enqueue(ExceptionInfo report)
    {
        lock (repeatExceptions)
        {
            // Reports are equal when both message and stack trace match; the same message from
            // another place is reported separately.
            if (repeatExceptions.TryAdd(report, null))
                exceptionQueue.Enqueue(report);
            else
                repeatExceptions[report] = Clock.TickCount64;
        }
    }

    private void purgeRepeats()
    {
        // A frame never waits for a thread that is logging.
        if (Clock.Time <= nextRepeatPurge || !Monitor.TryEnter(repeatExceptions))
            return;

        try
        {
            nextRepeatPurge = Clock.Time + REPEAT_THRESHOLD_SECONDS;
            // A Dictionary allows removal during enumeration in modern .NET, but not adding, which
            // the lock holds off. An entry whose last repeat was 4000 ms ago stays; after 6000 ms
            // it goes, as does one that never repeated.
            foreach (var (report, lastOccurence) in repeatExceptions)
            {
                if (lastOccurence is null || Clock.TickCount64 - lastOccurence > REPEAT_THRESHOLD_MILLISECONDS)
                    repeatExceptions.Remove(report);
            }
        }
        finally
        {
            // Without this release, threads that log an error would block in enqueue.
            Monitor.Exit(repeatExceptions);
        }
    }

    private readonly record struct ExceptionInfo(string LogString, string? StackTrace);
}
