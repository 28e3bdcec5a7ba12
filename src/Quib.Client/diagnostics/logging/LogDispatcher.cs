using System.Collections.Concurrent;
using System.Collections.Immutable;

namespace fhw.core.util;

/// <summary>Takes log entries from any thread and hands them, through its processors, to listeners on the main thread.</summary>
public sealed class LogDispatcher : Behaviour
{
    private readonly ConcurrentQueue<LogEntry> pending = [];
    private LogProcessor[] processors = [];

    public delegate void LogHandler(string message, string stackTrace, LogSeverity level);

    // Replaced whole, never changed in place, so that any thread may add or remove a listener while entries are handed out.
    private ImmutableList<LogHandler> logMessageReceived = [];

    /// <summary>The listener is called on the main thread; it may be added from any thread.</summary>
    public void AddLogMessageReceivedHandler(LogHandler listener) =>
        ImmutableInterlocked.Update(ref logMessageReceived, list => list.Add(listener));

    public void RemoveLogMessageReceivedHandler(LogHandler listener) =>
        ImmutableInterlocked.Update(ref logMessageReceived, list => list.Remove(listener));

    protected override void OnCreate()
    {
        Log.Written += pending.Enqueue;
        processors = [.. GetComponents<LogProcessor>()];
    }

    protected override void OnFrame()
    {
        // What a listener logs waits for the next frame, or this would never end.
        for (var left = pending.Count; left > 0 && pending.TryDequeue(out var entry); left--)
        {
            var level = entry.Severity;
            foreach (var processor in processors)
                processor.ProcessLog(entry.Message, entry.StackTrace, ref level);
            foreach (var listener in logMessageReceived)
                listener(entry.Message, entry.StackTrace, level);
        }
    }

    protected override void OnDestroyed() => Log.Written -= pending.Enqueue;
}
