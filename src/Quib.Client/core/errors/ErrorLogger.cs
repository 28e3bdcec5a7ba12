namespace fhw.core.errorInfo;

/// <summary>The default error handler: writes failures to the log.</summary>
public sealed class ErrorLogger : IHandleErrorInfo
{
    public void Handle(ErrorInfo error)
    {
        if (error.Failed)
            Log.Error($"An operation failed. {error}");
    }
}
