/*
 * Sorts each log entry into one of three bounded queues and joins them into clipboard text on
 * request. OnCreate registers HandleLog with the LogDispatcher of an ancestor and OnDestroyed
 * removes it again. The copy methods only read the queues, so the same entries can be copied
 * repeatedly.
 */
namespace fhw.core.cheats;

/// <summary>Keeps the latest errors, warnings and other entries for the console's copy buttons.</summary>
public sealed class CopyLogsToClipboard : Behaviour
{
    [Authored]
    public int HistoryCount = 10;

    [Authored]
    public int WarningHistoryCount = 10;

    [Authored]
    public int GeneralHistoryCount = 10;

    /// <summary>When off, every entry counts among the errors.</summary>
    [Authored]
    public bool ErrorsOnly = true;

    private readonly Queue<string> nonWarningLogItems = [];
    private readonly Queue<string> warningLogItems = [];
    private readonly Queue<string> generalLogItems = [];
    private LogDispatcher? dispatcher;

    public void Copy() => Clipboard.SetText(join(nonWarningLogItems));

    public void CopyWarnings() => Clipboard.SetText(join(warningLogItems));

    public void CopyAll() =>
        Clipboard.SetText($"Errors:\n{join(nonWarningLogItems)}Warnings:\n{join(warningLogItems)}Log:\n{join(generalLogItems)}");

    public void Clear()
    {
        nonWarningLogItems.Clear();
        warningLogItems.Clear();
    }

    public void HandleLog(string message, string stackTrace, LogSeverity level)
    {
        // With ErrorsOnly off the first case matches at once, so HistoryCount is then the limit
        // for warnings and other entries too.
        var (queue, limit) =
            !ErrorsOnly || level.IsError() ? (nonWarningLogItems, HistoryCount)
            : level == LogSeverity.Warning ? (warningLogItems, WarningHistoryCount)
            : (generalLogItems, GeneralHistoryCount);
        queue.Enqueue(stackTrace.Length == 0 ? message : $"{message}\n{stackTrace}");
        // The oldest entry goes first: with a limit of 10, the eleventh pushes out the first.
        // Limits must not be negative, as an empty queue cannot be dequeued.
        while (queue.Count > limit)
            queue.Dequeue();
    }

    protected override void OnCreate()
    {
        dispatcher = this.GetComponentOnAncestorOrThrow<LogDispatcher>();
        dispatcher.AddLogMessageReceivedHandler(HandleLog);
    }

    protected override void OnDestroyed() => dispatcher?.RemoveLogMessageReceivedHandler(HandleLog);

    /// <summary>
    /// Ending each entry with a line break puts the next heading of CopyAll on its own line.
    /// </summary>
    private static string join(Queue<string> entries) => string.Concat(entries.Select(entry => entry + "\n"));
}
