namespace fhw.core.util;

using System.Net.Sockets;
using System.Text;

/// <summary>Recognises common failures and logs them at the right level.</summary>
public static class ExceptionUtil
{
    public const int ERROR_DISK_FULL = 112;
    public const int ERROR_HANDLE_DISK_FULL = 39;

    private const int UnixNoSpaceLeft = 28;

    /// <summary>Gives the operating system's error code, which is the low half of the result code that every exception has.</summary>
    public static bool GetHResultCode(this Exception e, out int errorCode)
    {
        errorCode = (ushort)e.HResult;
        return true;
    }

    public static bool IsOutOfDiskError(this Exception e) =>
        e.GetHResultCode(out var code)
        && (OperatingSystem.IsWindows() ? code is ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL : code == UnixNoSpaceLeft);

    public static T? GetInnerExceptionOfType<T>(this Exception e)
        where T : Exception => chain(e is AggregateException aggregate ? aggregate.Flatten() : e).OfType<T>().FirstOrDefault();

    public static void LogNetworkException(Exception e, bool networkFailureAsWarning = true)
    {
        if (e.GetInnerExceptionOfType<SocketException>() is { SocketErrorCode: var code } socketException)
        {
            var message = $"The connection failed ({code}): {socketException}";
            if (code.IsInterruptError() || (networkFailureAsWarning && code.IsNetworkConnectionRelated()))
                Log.Warning(message);
            else
                Log.Error(message);
        }
        // A read that is under way when the socket is closed ends with an ObjectDisposedException, which is no failure.
        else if (e is AggregateException aggregate)
        {
            if (aggregate.GetInnerExceptionOfType<ObjectDisposedException>() is null)
                LogAggregateException(aggregate);
        }
        else if (e is not ObjectDisposedException)
            Log.Exception(e);
    }

    public static void LogAggregateException(AggregateException e)
    {
        var text = new StringBuilder();
        foreach (var exception in e.Flatten().InnerExceptions.SelectMany(chain).Prepend(e))
            text.Append($"{exception.GetType().Name}: {exception.Message}\n\n");
        Log.Error(text.Append(e.StackTrace).ToString());
    }

    private static IEnumerable<Exception> chain(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            yield return exception;
    }
}
