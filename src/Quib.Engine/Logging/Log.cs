/*
 * Turns messages and exceptions into LogEntry values and sends each to the open file, the standard
 * error stream and the Written handlers, in that order. The public methods differ only in how they
 * build the entry; all end in the private Write. Without OpenFile, or after a failed write,
 * entries still reach the other two. The file is shared between threads under Gate, while the
 * guard against handlers that log is kept for each thread.
 */
using System.Diagnostics;
using Quib.Engine.Timing;

namespace Quib.Engine.Logging;

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>
    /// Held while the file is swapped, closed or written to, so lines of several threads do not
    /// mix. It is released before handlers run.
    /// </summary>
    private static readonly Lock Gate = new();
    private static StreamWriter? file;

    /// <summary>
    /// One flag per thread, so a handler at work on one thread does not silence entries from
    /// another.
    /// </summary>
    [ThreadStatic]
    private static bool notifying;

    /// <summary>Raised on the writing thread. What a handler logs itself is written but not raised again.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Entries at least this grave also go to the standard error stream; null for none.</summary>
    public static LogSeverity? ConsoleSeverity { get; set; } = LogSeverity.Assertion;

    public static string? FilePath { get; private set; }

    public static void Info(object? message, object? context = null) => Write(LogSeverity.Info, message, context);

    public static void Warning(object? message, object? context = null) => Write(LogSeverity.Warning, message, context);

    public static void Error(object? message, object? context = null) => Write(LogSeverity.Error, message, context);

    public static void Assert(bool condition, string message, object? context = null)
    {
        if (!condition)
            Write(LogSeverity.Assertion, message, context);
    }

    public static void Exception(Exception exception, object? context = null)
    {
        // An exception that was never thrown has no stack trace, so the caller's stack is used
        // instead.
        var trace = exception.StackTrace ?? new StackTrace(1).ToString();
        if (exception.InnerException is { } inner)
            trace += $"{Environment.NewLine}Caused by {inner}";
        Write(new LogEntry(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", trace, exception, context));
    }

    public static void Write(LogSeverity severity, object? message, object? context = null)
    {
        // Information skips the cost of a stack trace. The 1 leaves out this method's own frame.
        var trace = severity == LogSeverity.Info ? "" : new StackTrace(1).ToString();
        Write(new LogEntry(severity, message?.ToString() ?? "null", trace, null, context));
    }

    /// <summary>Makes a call, logging an exception instead of passing it on.</summary>
    public static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>
    /// The subject becomes the context of the logged exception, which shows whose call failed.
    /// </summary>
    public static void Guard<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception exception)
        {
            Exception(exception, subject);
        }
    }

    /// <summary>Writes to this file from now on. The previous run's log is kept beside it.</summary>
    public static void OpenFile(string path)
    {
        // Comes first because path may be the file that is open now, which is about to be moved.
        CloseFile();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // "quib.log" becomes "quib.previous.log", replacing an older one.
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous" + Path.GetExtension(path)), overwrite: true);
            lock (Gate)
                (file, FilePath) = (new StreamWriter(path) { AutoFlush = true }, path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // No file is open here, so the warning reaches the handlers, and the console only if
            // ConsoleSeverity is Warning or lower.
            Warning($"The log cannot be written to {path}: {exception.Message}");
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            (file, FilePath) = (null, null);
        }
    }

    internal static void Reset()
    {
        CloseFile();
        Written = null;
    }

    private static void Write(LogEntry entry)
    {
        WriteToFile(entry);
        // The comparison is false when ConsoleSeverity is null.
        if (entry.Severity >= ConsoleSeverity)
            Console.Error.WriteLine(entry);
        if (notifying)
            return;

        notifying = true;
        // Guard keeps a failing handler from stopping the others and from leaving notifying set.
        // Its exception is logged while the flag is still up, so it is not raised again.
        foreach (var handler in Delegate.EnumerateInvocationList(Written))
            Guard(entry, handler);
        notifying = false;
    }

    private static void WriteToFile(LogEntry entry)
    {
        lock (Gate)
        {
            try
            {
                file?.WriteLine($"{Clock.Now:HH:mm:ss.fff} {entry}");
            }
            catch (IOException exception)
            {
                // Gives up on the file after one failure. FilePath stays for the message, which
                // goes straight to the console because logging it would lead back here.
                file = null;
                Console.Error.WriteLine($"The log can no longer be written to {FilePath}: {exception.Message}");
            }
        }
    }
}
