/*
 * On quitting, moves the log copies along by one run: .1.log becomes .2.log, then the current log
 * becomes .1.log.
 */
namespace jux.diagnostics;

/// <summary>Keeps the logs of the last two runs beside the current one.</summary>
public sealed class DuplicateLogFileOnQuit : Behaviour, IApplicationQuitHandler
{
    public void HandleApplicationQuit()
    {
        if (Log.FilePath is not { } current)
            return;

        var previous = Path.ChangeExtension(current, ".1.log");
        // The older copy must move first; in the other order both copies would end up holding the
        // current log.
        copy(previous, Path.ChangeExtension(current, ".2.log"));
        copy(current, previous);
    }

    private static void copy(string source, string target)
    {
        try
        {
            // After a first run there is no .1.log yet, so that step does nothing.
            if (File.Exists(source))
                File.Copy(source, target, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{nameof(DuplicateLogFileOnQuit)} cannot copy the log: {error.Message}");
        }
    }
}
