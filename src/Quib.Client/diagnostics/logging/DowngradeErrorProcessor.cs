namespace fhw.core.util;

/// <summary>Shows chosen errors as warnings. They are still reported to the server.</summary>
public sealed class DowngradeErrorProcessor : LogProcessor
{
    [Authored]
    public List<string> DowngradeToWarning = [];

    public override void ProcessLog(string message, string stackTrace, ref LogSeverity level)
    {
        if (level.IsError() && DowngradeToWarning.Contains(message))
            level = LogSeverity.Warning;
    }
}
