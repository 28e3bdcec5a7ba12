namespace fhw.core.util;

/// <summary>Shows the newest log entries as coloured rows of a scroll view's content.</summary>
public class LogToText : Behaviour
{
    public const int MaxLogLength = 1000;

    private const string Truncated = "…";
    private const int FramesToSettle = 3;

    [Authored]
    public int MaxInstances = 20;

    [Authored]
    public CanvasText TextPrototype = null!;

    [Authored(Optional = true)]
    public CanvasScrollBar? Bar;

    [Authored(Optional = true)]
    public RectTransform? Viewport;

    [Authored]
    public bool FullStackLogsAndWarnings = true;

    protected readonly List<CanvasText> rows = [];
    private LogDispatcher? dispatcher;
    private int scrollToBottom;

    protected override void OnCreate()
    {
        TextPrototype.SceneObject.SetActive(false);
        dispatcher = this.GetComponentOnAncestorOrThrow<LogDispatcher>();
        dispatcher.LogMessageReceived += show;
    }

    protected override void OnDestroyed() => dispatcher?.LogMessageReceived -= show;

    protected override void OnFrame()
    {
        if (scrollToBottom == 0)
            return;

        scrollToBottom--;
        Bar?.Value = 0;
        if (Viewport is not null && Transform is RectTransform content)
            content.AnchoredPosition = new(content.AnchoredPosition.X, Math.Max(0, content.Size.Y - Viewport.Size.Y));
    }

    protected virtual void handleLog() { }

    private void show(string message, string stackTrace, LogSeverity level)
    {
        scrollToBottom = FramesToSettle;
        var row = rows.Count < MaxInstances ? TextPrototype.Instantiate(TextPrototype.Transform.Parent) : rows[0];
        rows.Remove(row);
        rows.Add(row);
        row.Transform.SetAsLastSibling();
        row.Text = $"{level}: {shorten(message, level.IsError() || FullStackLogsAndWarnings ? stackTrace : "")}".TrimEnd();
        row.Color =
            level.IsError() ? Palette.Danger
            : level == LogSeverity.Warning ? Palette.Brass
            : Palette.Text;
        row.SceneObject.SetActive(true);
        handleLog();
    }

    private static string shorten(string message, string stackTrace) =>
        (MaxLogLength - message.Length) switch
        {
            < 0 => message[..MaxLogLength] + Truncated,
            var room when stackTrace.Length > room => $"{message}\n{stackTrace[..room]}{Truncated}",
            _ => $"{message}\n{stackTrace}",
        };
}
