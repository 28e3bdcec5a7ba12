/*
 * Receives a response body chunk by chunk, with one handler that keeps it in memory and one that
 * writes it to a file. The base class counts bytes for rate and progress, then passes each chunk
 * to receiveData of the subclass. The first failure is kept in Status, after which no further
 * chunk is passed on.
 */
using Quib.Engine.Web;

namespace fhw.core.web;

/// <summary>Takes the body of a web request, off the main thread, and measures how fast it comes.</summary>
public abstract class FhwDownloadHandler : DownloadHandler
{
    private readonly DownloadRate rate = new();
    private int bytesExpected;
    private int bytesRecieved;

    /// <summary>
    /// The default value counts as success; otherwise ReceiveData would never pass on a chunk.
    /// </summary>
    public ErrorInfo Status { get; protected set; }
    public abstract bool HasData { get; }
    public int AverageDownloadRate => rate.Average;

    /// <summary>What an earlier, broken-off download left.</summary>
    protected long initialBytes { get; init; }

    public sealed override byte[] GetData() => HasData ? getData() : throw new InvalidOperationException("This handler keeps no data.");

    protected override void ReceiveContentLength(int length) => bytesExpected = length;

    /// <summary>
    /// Bytes from an earlier attempt count on both sides: with 100 kept, 300 expected and 100
    /// received, it is 200 / 400 = 0.5. Without a known length it stays 0.
    /// </summary>
    protected sealed override float? GetProgress() =>
        bytesExpected < 1 ? 0 : (bytesRecieved + initialBytes) / (float)(bytesExpected + initialBytes);

    protected sealed override bool ReceiveData(byte[] data, int length)
    {
        rate.Count(length);
        bytesRecieved += length;
        try
        {
            if (Status.Succeeded)
                receiveData(data, length);
        }
        catch (Exception failure)
        {
            // Keeps the exception for whoever reads Status instead of letting it escape on the
            // receiving thread.
            Status = failure;
        }
        return Status.Succeeded;
    }

    protected abstract void receiveData(byte[] data, int length);

    protected abstract byte[] getData();
}

/// <summary>Keeps the body in memory.</summary>
public sealed class FhwDownloadHandlerMemory : FhwDownloadHandler
{
    private readonly MemoryStream _memoryStream = new();

    public override bool HasData => true;

    protected override void receiveData(byte[] data, int length) => _memoryStream.Write(data, 0, length);

    /// <summary>
    /// Copies the whole body on each call.
    /// </summary>
    protected override byte[] getData() => _memoryStream.ToArray();
}

/// <summary>Appends the body to a file that the caller owns. A negative maximum allows any size.</summary>
public sealed class FhwDownloadHandlerFile : FhwDownloadHandler
{
    private readonly FileStream fileStream;
    private readonly long maximumFileSize;

    /// <summary>
    /// The stream's position is taken as the number of bytes already there, so the caller must
    /// place it behind the kept part before passing it in.
    /// </summary>
    public FhwDownloadHandlerFile(FileStream fileStream, long maximumFileSize = -1) =>
        (this.fileStream, this.maximumFileSize, initialBytes) = (fileStream, maximumFileSize, fileStream.Position);

    public override bool HasData => false;

    protected override void ReceiveContentLength(int length)
    {
        // Failing here, before the first chunk, keeps the file untouched: with a maximum of 1000,
        // a length of 1001 fails and 1000 passes.
        base.ReceiveContentLength(length);
        if (maximumFileSize >= 0 && maximumFileSize < length)
            Status = ErrorCodes.ContentTooLarge;
    }

    protected override void receiveData(byte[] data, int length) => fileStream.Write(data, 0, length);

    /// <summary>
    /// GetData does not get here, since HasData is false.
    /// </summary>
    protected override byte[] getData() => throw new NotSupportedException("The data is in the file.");

    /// <summary>Why a download into a file failed.</summary>
    public static class ErrorCodes
    {
        public const int ContentTooLarge = 800851;
    }
}
