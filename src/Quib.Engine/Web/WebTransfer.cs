using System.Net;
using System.Net.Security;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;
using Quib.Engine.Routines;

namespace Quib.Engine.Web;

/// <summary>
/// One HTTP request, or the reading of a <c>file:</c> address. It finishes on other threads without the help of frames, so a routine
/// can yield it, poll it or spin on <see cref="AsyncOperation.IsDone"/>. Its time-out runs in real time.
/// </summary>
public class WebTransfer(string url, string method = "GET") : AsyncOperation, IDisposable
{
    private const int ChunkSize = 64 * 1024;
    private const int FirstErrorStatus = 400;

    private static readonly HashSet<WebTransfer> underWay = [];
    private static HttpClient sharedClient = CreateClient(CertificateTrust.Validate);

    private readonly CancellationTokenSource cancellation = new();
    private volatile bool aborted;
    private bool sent;
    private long expectedBytes;

    // Connections are dropped too, because they were accepted under the last run's trusted roots.
    static WebTransfer() =>
        StaticState.OnReset(() =>
        {
            foreach (var request in UnderWay)
                request.Abort();
            Interlocked.Exchange(ref sharedClient, CreateClient(CertificateTrust.Validate)).Dispose();
        });

    /// <summary>The requests that were sent and have not finished.</summary>
    public static IReadOnlyList<WebTransfer> UnderWay
    {
        get
        {
            lock (underWay)
                return [.. underWay];
        }
    }

    public string Url { get; } = url;
    public string Method { get; set; } = method;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public WebBody? Body { get; set; }
    public DownloadHandler DownloadHandler { get; set; } = new BufferDownloadHandler();

    /// <summary>For the whole transfer; 0 waits for ever.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>
    /// Replaces the standard verdict on the server's certificate. It is told the problems left by <see cref="CertificateTrust"/>.
    /// </summary>
    public RemoteCertificateValidationCallback? CertificateCheck { get; set; }

    /// <summary>Sent with the request, and added to by the answer.</summary>
    public CookieContainer? Cookies { get; set; }
    public bool FollowsRedirects { get; set; } = true;

    /// <summary>0 until the server has answered.</summary>
    public int StatusCode { get; private set; }
    public Dictionary<string, string> ResponseHeaders { get; private set; } = [];
    public string? Error { get; private set; }

    /// <summary>No whole answer arrived.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The answer has a status of 400 or more; its body was still received.</summary>
    public bool IsHttpError { get; private set; }

    public bool Succeeded => IsDone && Error is null;
    public byte[]? Data => DownloadHandler.GetData();
    public string? Text => DownloadHandler.GetText();
    public long DownloadedBytes { get; private set; }
    public float UploadProgress { get; private set; }

    /// <summary>How much of the answer has arrived.</summary>
    public override float Progress =>
        Succeeded ? 1f : DownloadHandler.GetProgress() ?? (expectedBytes > 0 ? DownloadedBytes / (float)expectedBytes : 0f);

    public static WebTransfer Get(string url) => new(url);

    public static WebTransfer Post(string url, WebBody body) => new(url, "POST") { Body = body };

    public static WebTransfer Post(string url, WebForm form) => Post(url, form.ToBody());

    /// <summary>Starts the transfer and returns the request, for yielding.</summary>
    public WebTransfer Send()
    {
        if (sent)
            throw new InvalidOperationException($"The request for {this} was sent already.");

        sent = true;
        lock (underWay)
            underWay.Add(this);
        if (TimeoutSeconds > 0)
            cancellation.CancelAfter(Math.Min(TimeoutSeconds, int.MaxValue / 1000) * 1000);
        Task.Run(RunAsync);
        return this;
    }

    /// <summary>Ends a running transfer with a network error.</summary>
    public void Abort()
    {
        aborted = true;
        cancellation.Cancel();
    }

    /// <summary>Aborts what is still running. What has arrived stays readable.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Abort();
    }

    /// <summary>Leaves out the query, which may hold a secret.</summary>
    public override string ToString() => $"{Method} {Url.Split('?')[0]}";

    /// <summary>Runs off the main thread. An exception becomes a network error.</summary>
    private protected virtual async Task TransferAsync()
    {
        var address = new Uri(Url);
        if (address.IsFile)
            await ReadFileAsync(address.LocalPath);
        else
            await ExchangeAsync(address);
    }

    private static HttpClient CreateClient(
        RemoteCertificateValidationCallback check,
        CookieContainer? cookies = null,
        bool followsRedirects = true
    ) =>
        new(
            new SocketsHttpHandler
            {
                UseCookies = cookies is not null,
                CookieContainer = cookies ?? new(),
                AllowAutoRedirect = followsRedirects,
                AutomaticDecompression = DecompressionMethods.All,
                SslOptions = { RemoteCertificateValidationCallback = check },
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private async Task RunAsync()
    {
        try
        {
            await TransferAsync();
        }
        catch (Exception failure)
        {
            (IsNetworkError, IsHttpError) = (true, false);
            Error =
                aborted ? "Request aborted"
                : cancellation.IsCancellationRequested ? "Request timeout"
                : failure.GetBaseException().Message;
        }

        cancellation.CancelAfter(Timeout.Infinite);
        lock (underWay)
        {
            Complete();
            underWay.Remove(this);
        }
    }

    private async Task ReadFileAsync(string path)
    {
        await using var file = File.OpenRead(path);
        StatusCode = (int)HttpStatusCode.OK;
        await ReceiveAsync(file, file.Length);
    }

    private async Task ExchangeAsync(Uri address)
    {
        // A pooled connection would skip this request's own check.
        using var ownClient =
            CertificateCheck is null && Cookies is null && FollowsRedirects
                ? null
                : CreateClient(
                    CertificateCheck is { } check ? CertificateTrust.Around(check) : CertificateTrust.Validate,
                    Cookies,
                    FollowsRedirects
                );
        using var message = CreateMessage(address);
        using var response = await (ownClient ?? sharedClient).SendAsync(
            message,
            HttpCompletionOption.ResponseHeadersRead,
            cancellation.Token
        );

        UploadProgress = 1f;
        StatusCode = (int)response.StatusCode;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        ResponseHeaders = headers;

        await ReceiveAsync(await response.Content.ReadAsStreamAsync(cancellation.Token), response.Content.Headers.ContentLength);
        if (StatusCode >= FirstErrorStatus)
            (IsHttpError, Error) = (true, $"HTTP {StatusCode} {response.ReasonPhrase}");
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), address);
        if (Body is not null)
        {
            message.Content = new UploadContent(Body.Bytes, fraction => UploadProgress = fraction);
            if (!Headers.ContainsKey("Content-Type"))
                message.Content.Headers.Add("Content-Type", Body.ContentType);
        }

        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task ReceiveAsync(Stream body, long? length)
    {
        if (length is { } announced)
        {
            expectedBytes = announced;
            DownloadHandler.ReceiveContentLength((int)Math.Min(announced, int.MaxValue));
        }

        var chunk = new byte[ChunkSize];
        while (await body.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            if (!DownloadHandler.ReceiveData(chunk, count))
                throw new IOException("The download handler refused the data.");
            DownloadedBytes += count;
        }
    }
}
