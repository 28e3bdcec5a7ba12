/*
 * Runs one HTTP request through a WebTransfer while execute yields between polls, so the caller's
 * loop is not blocked. The download handler takes the body, each poll copies the progress, and at
 * the end Response is filled and Status derived from the first failure that applies. An HTTP or
 * network failure does not throw: callers check Status after the command has finished.
 */
using System.Text;
using Quib.Engine.Web;

namespace fhw.core.web;

/// <summary>One HTTP request as a command, with progress and a status.</summary>
public class FhwWebRequestCommand(
    string url,
    FhwRequestCertificateHandler? certificateHandler,
    string requestMethod,
    IDictionary<string, string>? requestHeaders,
    FhwDownloadHandler? downloadHandler,
    WebBody? uploadHandler,
    int timeout,
    Action<WebTransfer>? requestInitializer
) : Command, IFailable
{
    public const int DefaultTimeoutMS = 30000;

    private const int MillisecondsPerSecond = 1000;

    /// <summary>
    /// Hides the constructor parameter of the same name, so the methods below see a handler that is
    /// not null.
    /// </summary>
    private readonly FhwDownloadHandler downloadHandler = downloadHandler ?? new FhwDownloadHandlerMemory();
    private WebResponseData? responseData;

    /// <summary>
    /// Supplies the standard certificate handler. Passing null to the other constructor instead
    /// leaves CertificateCheck unset.
    /// </summary>
    public FhwWebRequestCommand(
        string url,
        string requestMethod,
        IDictionary<string, string>? requestHeaders = null,
        FhwDownloadHandler? downloadHandler = null,
        WebBody? uploadHandler = null,
        int timeout = DefaultTimeoutMS,
        Action<WebTransfer>? requestInitializer = null
    )
        : this(url, new(), requestMethod, requestHeaders, downloadHandler, uploadHandler, timeout, requestInitializer) { }

    public float UploadProgress { get; private set; }
    public float DownloadProgress { get; private set; }
    public int AverageDownloadRate => downloadHandler.AverageDownloadRate;
    public ErrorInfo Status { get; private set; }
    /// <summary>
    /// Throws until the transfer is done, so read it only after the command has finished.
    /// </summary>
    public WebResponseData Response => responseData ?? throw new InvalidOperationException("The request has not completed.");

    /// <summary>
    /// Leaves out the query, so its values do not end up in logged text.
    /// </summary>
    public override string ToString() => $"{GetType().Name}({requestMethod} {url.Split('?')[0]})";

    protected override IEnumerator execute()
    {
        // The transfer counts whole seconds, so the timeout is rounded up: 1500 ms becomes 2 s,
        // and 200 ms becomes 1 s rather than 0.
        using var request = new WebTransfer(url, requestMethod)
        {
            DownloadHandler = downloadHandler,
            Body = uploadHandler,
            TimeoutSeconds = (int)Math.Ceiling(timeout / (double)MillisecondsPerSecond),
            CertificateCheck = certificateHandler is null ? null : certificateHandler.ValidateCertificate,
        };
        foreach (var (name, value) in requestHeaders ?? new Dictionary<string, string>())
            request.Headers[name] = value;
        // Runs after the headers and before Send, so it can still replace anything set above.
        requestInitializer?.Invoke(request);
        request.Send();
        // Yields at least once, even if the transfer ends at once. Progress is read again after
        // the loop because the transfer may move on between the last copy and the check of IsDone.
        do
        {
            yield return null;
            (UploadProgress, DownloadProgress) = (request.UploadProgress, request.Progress);
        } while (!request.IsDone);

        (UploadProgress, DownloadProgress) = (request.UploadProgress, request.Progress);
        // Taken while the transfer is still open, as it is disposed when this method ends.
        responseData = new(request);
        // The handler's own failure comes first, so a file over its limit is reported as
        // ContentTooLarge even if the transfer reports an error too.
        if (downloadHandler.Status.Failed)
            Status = downloadHandler.Status;
        else if (request.IsNetworkError)
            Status = new(ErrorCodes.NetworkError, new IOException(request.Error));
        else if (request.IsHttpError)
            Status = new(ErrorCodes.HttpError, new IOException($"The server answered {request.StatusCode}: {request.Error}"));
    }

    /// <summary>Why a request failed.</summary>
    public static class ErrorCodes
    {
        public const int HttpError = 900951;
        public const int NetworkError = 900952;
    }

    /// <summary>What came back, also from a request that failed.</summary>
    public readonly record struct WebResponseData(byte[]? Data, int Code, Dictionary<string, string> Headers, string? ErrorMessage)
    {
        private const int FirstErrorStatus = 400;

        /// <summary>
        /// Skips the body for a handler that keeps none, as its GetData throws. The flags are then
        /// taken from the transfer, because the initialisers below would also count an HTTP error
        /// that has an error text as a network error.
        /// </summary>
        public WebResponseData(WebTransfer request)
            : this(
                request.DownloadHandler is FhwDownloadHandler { HasData: false } ? null : request.Data,
                request.StatusCode,
                request.ResponseHeaders,
                request.Error
            ) => (HasHttpError, HasNetworkError) = (request.IsHttpError, request.IsNetworkError);

        public bool HasHttpError { get; } = Code >= FirstErrorStatus;
        public bool HasNetworkError { get; } = ErrorMessage is not null;
        public bool Success => !HasHttpError && !HasNetworkError;
        /// <summary>
        /// Null if no body was kept, but an empty string for an empty body.
        /// </summary>
        public string? Text => Data is null ? null : Encoding.UTF8.GetString(Data);
    }
}
