namespace fhw.core.util;

/// <summary>Has the last word on whether an error opens the log panel beside it.</summary>
public interface IDebugLogOpenControl
{
    bool ShouldOpen { get; }
}

/// <summary>Opens the log panel when an error is logged.</summary>
public class LogAutoOpen : Behaviour
{
    public const string OpenParam = "open";

    private LogDispatcher? dispatcher;
    private IDebugLogOpenControl? openControl;

    protected virtual bool shouldOpen => openControl?.ShouldOpen ?? true;

    public void Close() => setOpen(false);

    protected override void OnEnabled()
    {
        dispatcher ??= this.GetComponentOnAncestorOrThrow<LogDispatcher>();
        openControl = GetComponent<IDebugLogOpenControl>();
        dispatcher.AddLogMessageReceivedHandler(onLogged);
    }

    protected override void OnDisabled() => dispatcher?.RemoveLogMessageReceivedHandler(onLogged);

    private void onLogged(string message, string stackTrace, LogSeverity level)
    {
        if (level.IsError() && shouldOpen)
            setOpen(true);
    }

    private void setOpen(bool open) => this.GetComponentOrThrow<Animator>().SetBool(OpenParam, open);
}
