/*
 * Writes each log entry into a text row and keeps the view scrolled to the newest one. The
 * dispatcher calls show, which takes a new or the oldest row, moves it to the end, fills and
 * colours it, and then calls handleLog, where a subclass can adjust the rows. It also sets
 * scrollToBottom, which OnFrame counts down while it scrolls. The rows list runs from oldest to
 * newest.
 */
using System.Text;

namespace fhw.core.util;

/// <summary>Shows the newest log entries as coloured rows of a scroll view's content.</summary>
public class LogToText : Behaviour
{
    public const int MaxLogLength = 1000;

    private const string Truncated = "…";
    private const int FramesToSettle = 3;
    private const int RowCapacity = 1024;
    private const string LevelSeparator = ": ";

    /// <summary>
    /// Must be at least 1, because show takes rows[0] as soon as the limit is reached.
    /// </summary>
    [Authored]
    public int MaxInstances = 20;

    [Authored]
    public CanvasText TextPrototype = null!;

    [Authored(Optional = true)]
    public CanvasScrollBar? Bar;

    [Authored(Optional = true)]
    public RectTransform? ScrollRectTransform;

    [Authored]
    public bool FullStackLogsAndWarnings = true;

    protected readonly List<CanvasText> rows = [];
    private LogDispatcher? dispatcher;
    private readonly StringBuilder logStringBuilder = new(RowCapacity);
    private int scrollToBottom;

    /// <summary>The viewport's height when it was last measured.</summary>
    private float reportedY;

    protected override void OnCreate()
    {
        TextPrototype.SceneObject.SetActive(false);
        dispatcher = this.GetComponentOnAncestorOrThrow<LogDispatcher>();
        dispatcher.AddLogMessageReceivedHandler(show);
    }

    protected override void OnDestroyed() => dispatcher?.RemoveLogMessageReceivedHandler(show);

    protected override void OnFrame()
    {
        if (scrollToBottom == 0)
            return;

        scrollToBottom--;
        Bar?.Value = 0;
        if (ScrollRectTransform is null || Transform is not RectTransform content)
            return;
        reportedY = ScrollRectTransform.Size.Y;
        // Content 900 high in a view of 300 is shifted by 600; content shorter than the view stays
        // at 0.
        content.AnchoredPosition = new(content.AnchoredPosition.X, Math.Max(0, content.Size.Y - reportedY));
    }

    protected virtual void handleLog() { }

    private void show(string message, string stackTrace, LogSeverity level)
    {
        scrollToBottom = FramesToSettle;
        var row = rows.Count < MaxInstances ? TextPrototype.Instantiate(TextPrototype.Transform.Parent) : rows[0];
        // Does nothing for a new row. A reused one leaves the front here, so that rows[0] is again
        // the oldest.
        rows.Remove(row);
        rows.Add(row);
        row.Transform.SetAsLastSibling();
        logStringBuilder.Clear().Append(level).Append(LevelSeparator);
        appendShortened(message, level.IsError() || FullStackLogsAndWarnings ? stackTrace : "");
        row.Text = logStringBuilder.ToString().TrimEnd();
        row.Color =
            level.IsError() ? Palette.Danger
            : level == LogSeverity.Warning ? Palette.Brass
            : Palette.Text;
        // A reused row may have been hidden by a handleLog override, as JuxLogToText does.
        row.SceneObject.SetActive(true);
        handleLog();
    }

    private void appendShortened(string message, string stackTrace)
    {
        // The limit covers message and stack trace together, not the level or the mark. A message
        // of 900 characters leaves room for 100 of the trace.
        var room = MaxLogLength - message.Length;
        if (room < 0)
            logStringBuilder.Append(message, 0, MaxLogLength).Append(Truncated);
        else if (stackTrace.Length > room)
            logStringBuilder.Append(message).Append('\n').Append(stackTrace, 0, room).Append(Truncated);
        else
            logStringBuilder.Append(message).Append('\n').Append(stackTrace);
    }
}
