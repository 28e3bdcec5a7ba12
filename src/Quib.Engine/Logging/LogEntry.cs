namespace Quib.Engine.Logging;

/// <summary>How grave a log entry is.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Assertion,
    Error,
    Exception,
}

/// <summary>One line of the log. The stack trace is empty for information.</summary>
public sealed record LogEntry(LogSeverity Severity, string Message, string StackTrace, Exception? Exception = null, object? Context = null)
{
    public bool IsError => Severity >= LogSeverity.Assertion;

    public override string ToString() =>
        $"[{Severity}] {Message}{(Context is null ? "" : $" (in {Context})")}{(IsError ? Environment.NewLine + StackTrace : "")}";
}
