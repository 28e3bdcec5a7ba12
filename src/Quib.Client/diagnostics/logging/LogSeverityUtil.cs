namespace fhw.core.util;

/// <summary>Sorts the levels of the log.</summary>
public static class LogSeverityUtil
{
    public static bool IsError(this LogSeverity level) => level is LogSeverity.Error or LogSeverity.Assertion or LogSeverity.Exception;
}
