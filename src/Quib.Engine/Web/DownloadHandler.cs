using System.Text;

namespace Quib.Engine.Web;

/// <summary>Takes a response's body as it arrives. The receiving hooks run in order on the request's own thread.</summary>
public abstract class DownloadHandler
{
    /// <summary>The body, where the handler keeps it.</summary>
    public virtual byte[]? GetData() => null;

    public virtual string? GetText() => GetData() is { } data ? Encoding.UTF8.GetString(data) : null;

    /// <summary>From 0 to 1, or null to let the request count the bytes.</summary>
    protected internal virtual float? GetProgress() => null;

    /// <summary>Called before the first bytes, if the server announces a length.</summary>
    protected internal virtual void ReceiveContentLength(int length) { }

    /// <summary>Takes the first <paramref name="length"/> bytes of a buffer that is reused. False ends the request with an error.</summary>
    protected internal abstract bool ReceiveData(byte[] data, int length);
}

/// <summary>Keeps the body in memory.</summary>
public sealed class BufferDownloadHandler : DownloadHandler
{
    private readonly Lock gate = new();
    private readonly MemoryStream body = new();

    public override byte[] GetData()
    {
        lock (gate)
            return body.ToArray();
    }

    protected internal override bool ReceiveData(byte[] data, int length)
    {
        lock (gate)
            body.Write(data, 0, length);
        return true;
    }
}
