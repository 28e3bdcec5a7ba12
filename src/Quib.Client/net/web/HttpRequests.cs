/*
 * Gives the common requests their own types, which only fix the HTTP method and turn the content
 * into bytes; sending, progress and status come from FhwWebRequestCommand. Text and forms are
 * converted and passed to the constructor that takes bytes, and JSON goes through the one for
 * text. The JSON request sets its content type in the initialiser, which runs when the body is
 * already attached.
 */
using System.Text;
using Quib.Engine.Web;

namespace fhw.core.web;

/// <summary>A GET request.</summary>
public class HttpGetRequest(
    string url,
    IDictionary<string, string>? requestHeaders = null,
    FhwDownloadHandler? downloadHandler = null,
    WebBody? uploadHandler = null,
    int timeout = FhwWebRequestCommand.DefaultTimeoutMS,
    Action<WebTransfer>? requestInitializer = null
) : FhwWebRequestCommand(url, "GET", requestHeaders, downloadHandler, uploadHandler, timeout, requestInitializer);

/// <summary>A POST of bytes, text or a form.</summary>
public class HttpPostRequest(
    string url,
    byte[] postData,
    IDictionary<string, string>? headers = null,
    FhwDownloadHandler? downloadHandler = null,
    int timeout = FhwWebRequestCommand.DefaultTimeoutMS,
    Action<WebTransfer>? requestInitializer = null
) : FhwWebRequestCommand(url, "POST", headers, downloadHandler, new(postData), timeout, requestInitializer)
{
    /// <summary>
    /// Encodes the text as UTF-8 without a byte order mark. No content type is set here.
    /// </summary>
    public HttpPostRequest(
        string url,
        string postData,
        IDictionary<string, string>? headers = null,
        FhwDownloadHandler? downloadHandler = null,
        int timeout = DefaultTimeoutMS,
        Action<WebTransfer>? requestInitializer = null
    )
        : this(url, Encoding.UTF8.GetBytes(postData), headers, downloadHandler, timeout, requestInitializer) { }

    /// <summary>
    /// Takes bytes and headers from the same form so that they match. Further headers can be added
    /// in requestInitializer.
    /// </summary>
    public HttpPostRequest(
        string url,
        WebForm form,
        FhwDownloadHandler? downloadHandler = null,
        int timeout = DefaultTimeoutMS,
        Action<WebTransfer>? requestInitializer = null
    )
        : this(url, form.Bytes, form.Headers, downloadHandler, timeout, requestInitializer) { }
}

/// <summary>A POST of an object as JSON.</summary>
public sealed class SubmitWWWPostingJSON(
    string url,
    object postData,
    IDictionary<string, string>? headers = null,
    FhwDownloadHandler? downloadHandler = null
)
    : HttpPostRequest(
        url,
        JSON.ToJSON(postData),
        headers,
        downloadHandler,
        DefaultTimeoutMS,
        request => request.Body!.ContentType = "application/json"
    )
{
    /// <summary>
    /// This and the two properties below read Response, so they throw until the command has
    /// finished. A failure of the download handler itself is found in Status.
    /// </summary>
    public bool Success => Response.Success;
    public string? ErrorMessage => Response.ErrorMessage;
    /// <summary>
    /// Null if the download handler keeps no data, as when the body goes to a file.
    /// </summary>
    public string? ResponseContent => Response.Text;
}
