using System.Net;
using System.Text;

namespace Quib.Engine.Web;

/// <summary>What a request sends.</summary>
public sealed class WebBody(byte[] bytes, string contentType = "application/octet-stream")
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>Used unless the request sets the header itself.</summary>
    public string ContentType { get; set; } = contentType;
}

/// <summary>The fields of a URL-encoded form, in the order added.</summary>
public sealed class WebForm
{
    private const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<string> fields = [];

    public byte[] Bytes => Encoding.UTF8.GetBytes(string.Join('&', fields));
    public Dictionary<string, string> Headers => new() { ["Content-Type"] = ContentType };

    public WebForm Add(string name, string? value)
    {
        fields.Add($"{WebUtility.UrlEncode(name)}={WebUtility.UrlEncode(value)}");
        return this;
    }

    public WebBody ToBody() => new(Bytes, ContentType);
}
