/*
 * Filters messages by level and writes the rest to the log, prefixed with the type of the object
 * they concern. Info, Warning and Error all pass through write. Style and MaxLevel are shared by
 * all loggers, while the override belongs to one instance.
 */
namespace fhw.core.logging;

/// <summary>A logger that names the object it speaks for and can be made quieter than the rest.</summary>
public sealed class ContextLogger(object? context, ContextLogger.LogLevel? levelOverride = null)
{
    static ContextLogger() => StaticState.OnReset(() => (Style, MaxLevel) = (IDStyle.SHORT_NAME, LogLevel.WARNING));

    /// <summary>
    /// The order matters: write compares the values, so a more severe level must come first.
    /// </summary>
    public enum LogLevel
    {
        ERROR,
        WARNING,
        INFO,
    }

    public enum IDStyle
    {
        NONE,
        SHORT_NAME,
    }

    public static IDStyle Style { get; set; } = IDStyle.SHORT_NAME;
    public static LogLevel MaxLevel { get; set; } = LogLevel.WARNING;

    private string prefix =>
        context is null ? "(no context): "
        : Style == IDStyle.SHORT_NAME ? $"{context.GetType().Name}: "
        : "";

    public static ContextLogger Get(object? context) => new(context);

    public void Info(string? text) => write(LogLevel.INFO, LogSeverity.Info, text);

    public void Warning(string? text) => write(LogLevel.WARNING, LogSeverity.Warning, text);

    public void Error(string? text) => write(LogLevel.ERROR, LogSeverity.Error, text);

    private void write(LogLevel level, LogSeverity severity, string? text)
    {
        // Both limits must allow the level: an override of INFO does not lift a MaxLevel of
        // WARNING. Without an override the level is compared with itself and passes.
        if (!string.IsNullOrEmpty(text) && level <= MaxLevel && level <= (levelOverride ?? level))
            Log.Write(severity, prefix + text, context);
    }
}
