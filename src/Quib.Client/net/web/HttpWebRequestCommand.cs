/*
 * Downloads with HttpClient in a worker task while execute polls that task. The worker checks the
 * answer, asks streamFactory for a target and pumps the body into it, setting the public
 * properties as it goes; Exception follows once the task has ended. A cancelled download, or an
 * unsuccessful status below 400, ends with Succeeded false and no exception, so check both.
 */
using System.Net;

namespace fhw.core.web;

/// <summary>
/// Streams one download into a stream of the caller's, on a worker thread. New code uses <see cref="FhwWebRequestCommand"/>.
/// </summary>
/// <param name="streamFactory">Given the body and its length. Without a length it has to read the body itself.</param>
public sealed class HttpWebRequestCommand(
    string url,
    Func<Stream, int, Stream?> streamFactory,
    Action<HttpRequestMessage>? requestInit = null,
    CertificateValidator? remoteCallback = null,
    int bufferSize = 16384
) : Command, IReceivesInterrupt
{
    private const int TIMEOUT = 30000;

    private readonly DownloadRate rate = new();
    /// <summary>
    /// Volatile because Interrupted sets it on one thread and the copy loop reads it on another.
    /// </summary>
    private volatile bool cancelled;

    public HttpStatusCode? StatusCode { get; private set; }
    public Exception? Exception { get; private set; }
    public float Progress { get; private set; }
    public bool Succeeded { get; private set; }
    public System.Net.Http.Headers.HttpResponseHeaders? ResponseHeaders { get; private set; }

    /// <summary>In fact the bytes of half a second.</summary>
    public int AverageBytesReadPerSecond => rate.Average;

    public void Interrupted() => cancelled = true;

    protected override IEnumerator execute()
    {
        var job = Task.Run(download);
        while (!job.IsCompleted)
            yield return null;
        // Unwraps the task's AggregateException. HttpClient reports its timeout as a cancellation,
        // which leaves the task without an exception, so one is made here.
        Exception = job.Exception?.InnerException ?? (job.IsCanceled ? new TimeoutException("The download timed out.") : null);
    }

    private async Task download()
    {
        var check = CertificateTrust.Around((remoteCallback ?? new(null, false, false)).ValidateRemoteCertificate);
        using var client = new HttpClient(new SocketsHttpHandler { SslOptions = { RemoteCertificateValidationCallback = check } })
        {
            // Covers the wait for the headers only, as SendAsync returns once they are read; copy
            // times its own reads.
            Timeout = TimeSpan.FromMilliseconds(TIMEOUT),
        };
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        requestInit?.Invoke(request);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        StatusCode = response.StatusCode;
        // From 400 up this throws and so fills Exception. A status such as 304 leaves quietly just
        // below.
        if (StatusCode >= HttpStatusCode.BadRequest)
            response.EnsureSuccessStatusCode();
        if (!response.IsSuccessStatusCode)
            return;

        ResponseHeaders = response.Headers;
        // A missing length counts as 0, which tells the factory to read the body itself.
        var length = response.Content.Headers.ContentLength ?? 0;
        // The factory takes the length as an int, so a larger one would be cut by the cast.
        if (length > int.MaxValue)
            throw new InvalidOperationException($"{length} bytes are too many to download.");

        await using var body = await response.Content.ReadAsStreamAsync();
        var output = streamFactory(body, (int)length);
        if (length == 0)
            (Succeeded, Progress) = (true, 1);
        else if (output is null)
            Log.Warning("A download has nowhere to go.");
        else
            await using (output)
                await copy(body, output, length);
    }

    private async Task copy(Stream body, Stream output, long length)
    {
        // A target that already holds data counts towards progress: with 100 bytes present, 300 to
        // come and 100 received, it is 200 / 400 = 0.5.
        var (start, received, buffer) = (output.Position, 0L, new byte[bufferSize]);
        // Each read has its own 30 seconds, so a long download may go on while data keep coming.
        // Cancelling takes effect between reads, not during one.
        while (!cancelled && await body.ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromMilliseconds(TIMEOUT)) is > 0 and var count)
        {
            await output.WriteAsync(buffer.AsMemory(0, count));
            rate.Count(count);
            received += count;
            Progress = (received + start) / (float)(length + start);
        }
        // Stays false if the loop was cancelled or the body ended early.
        Succeeded = received == length;
    }
}
