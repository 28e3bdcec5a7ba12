/*
 * Passes log entries to the engine's log: the formatting overload builds its text and hands it to
 * the plain one, which picks the engine call by level.
 */
using System.ComponentModel;
using System.Globalization;
using EngineLog = Quib.Engine.Logging.Log;

namespace fhw.core.logging;

/// <summary>Somewhere to write log entries.</summary>
public interface ILogger
{
    void Log(LogSeverity level, string text);
    void Log(LogSeverity level, string format, params object?[] arguments);
}

/// <summary>Writes into the engine's log, leaving assertions out.</summary>
public sealed class EngineLogger : ILogger
{
    public static EngineLogger Instance { get; } = new();

    /// <summary>
    /// The text is formatted before the level is looked at, so a malformed format throws even for
    /// an assertion that would be dropped.
    /// </summary>
    public void Log(LogSeverity level, string format, params object?[] arguments) =>
        Log(level, string.Format(CultureInfo.InvariantCulture, format, arguments));

    public void Log(LogSeverity level, string text)
    {
        if (!Enum.IsDefined(level))
            throw new InvalidEnumArgumentException(level.ToString());

        // The engine takes an exception object here, so the bare text is wrapped in one that was
        // never thrown.
        if (level == LogSeverity.Exception)
            EngineLog.Exception(new InvalidOperationException(text));
        else if (level != LogSeverity.Assertion)
            EngineLog.Write(level, text);
    }
}
