/*
 * Sends one GET or form POST from its constructor and then offers the result through properties.
 * Until the request has succeeded, the status code is 0 and the body null; after a failure,
 * Exception holds the reason. The cookie container is handed to the transfer, so passing the same
 * one to several requests shares their cookies. The caller disposes the object, which disposes the
 * transfer.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Quib.Engine.Web;

namespace fhw.core.web;

/// <summary>One HTTP request with cookies that follows no redirect. It starts at once; poll <see cref="Completed"/>.</summary>
public sealed class ThreadedHttpRequest : IDisposable
{
    private const string UserAgent = "Quib";

    private readonly WebTransfer request;

    public ThreadedHttpRequest(Uri uri, IDictionary<string, string>? headers = null, CookieContainer? cookieContainer = null)
        : this(uri, HTTPRequestType.GET, headers, null, cookieContainer) { }

    public ThreadedHttpRequest(Uri uri, WebForm form, IDictionary<string, string>? headers = null, CookieContainer? cookieContainer = null)
        : this(uri, HTTPRequestType.POST, headers, form.ToBody(), cookieContainer) { }

    private ThreadedHttpRequest(
        Uri uri,
        HTTPRequestType type,
        IDictionary<string, string>? headers,
        WebBody? data,
        CookieContainer? cookieContainer
    )
    {
        (Uri, RequestData, CookieContainer) = (uri, data?.Bytes, cookieContainer ?? new());
        // The caller's headers are assigned after this one, so a "User-Agent" among them replaces
        // the default. All must be in place before Send.
        request = new(uri.AbsoluteUri, type.ToString())
        {
            Body = data,
            Cookies = CookieContainer,
            FollowsRedirects = false,
            Headers = { ["User-Agent"] = UserAgent },
        };
        foreach (var (key, value) in headers ?? new Dictionary<string, string>())
            assignHeader(key, value);
        request.Send();
    }

    /// <summary>The name is the method that is sent.</summary>
    public enum HTTPRequestType
    {
        GET,
        POST,
    }

    public Uri Uri { get; }
    public byte[]? RequestData { get; }
    public CookieContainer CookieContainer { get; }
    public bool Completed => request.IsDone;
    /// <summary>
    /// Jumps from 0 to 1 on success, with nothing between.
    /// </summary>
    public float Progress => request.Succeeded ? 1 : 0;

    /// <summary>0 after a failure: an error status is in <see cref="Exception"/>.</summary>
    public int StatusCode => request.Succeeded ? request.StatusCode : 0;
    public IReadOnlyDictionary<string, string> ResponseHeaders => request.ResponseHeaders;
    /// <summary>
    /// Only a result that is not null is cached, so reading too early does no harm: the next read
    /// asks the transfer again.
    /// </summary>
    public byte[]? ResponseData => field ??= request.Succeeded ? request.Data : null;
    public string? ResponseBody => field ??= ResponseData is { } data ? encoding.GetString(data) : null;
    /// <summary>
    /// Carries a status code only if the server answered with an error; after a network failure the
    /// code is null.
    /// </summary>
    public HttpRequestException? Exception =>
        field ??=
            Completed && !request.Succeeded
                ? new(request.Error, null, request.IsHttpError ? (HttpStatusCode)request.StatusCode : null)
                : null;
    /// <summary>
    /// Gives "utf-8" for "text/html; charset=utf-8", and null if the header is missing or cannot be
    /// parsed.
    /// </summary>
    public string? CharacterSet =>
        MediaTypeHeaderValue.TryParse(ResponseHeaders.GetValueOrDefault("Content-Type"), out var type) ? type.CharSet : null;

    /// <summary>
    /// Searches the known encodings instead of asking for one by name, which would throw on an
    /// unknown name. A missing or unknown character set means UTF-8.
    /// </summary>
    private Encoding encoding =>
        Array.Find(Encoding.GetEncodings(), known => known.Name.Equals(CharacterSet, StringComparison.OrdinalIgnoreCase))?.GetEncoding()
        ?? Encoding.UTF8;

    public void Dispose() => request.Dispose();

    private void assignHeader(string key, string value)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        // Brings some headers into their wire form and drops those that map to null. A range is
        // given as a bare start offset, so "500" becomes "bytes=500-". A number or date that
        // cannot be parsed throws out of the constructor, before anything is sent.
        var sent = key.ToLowerInvariant() switch
        {
            "content-length" => long.Parse(value, culture).ToString(culture),
            "range" => $"bytes={int.Parse(value, culture)}-",
            "if-modified-since" => DateTimeOffset.Parse(value, culture).ToString("R", culture),
            "connection" when value.Equals("close", StringComparison.OrdinalIgnoreCase) => null,
            "host" or "date" or "proxy-connection" => null,
            _ => value,
        };
        if (sent is not null)
            request.Headers[key] = sent;
    }
}
