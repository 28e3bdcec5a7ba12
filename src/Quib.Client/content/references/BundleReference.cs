/*
 * Owns one count on a bundle request and gives it back through Dispose or, if that was forgotten,
 * through the finalizer. It does not raise the count itself, so its creator hands over a reference
 * already held. After Dispose, Loaded, Error and a second Dispose throw.
 */
namespace jux.content;

/// <summary>Keeps a bundle loaded until it is disposed.</summary>
public sealed class BundleReference(AssetBundleRequest request) : IDisposable
{
    /// <summary>
    /// Stored at construction for the finalizer, which runs on another thread.
    /// </summary>
    private readonly SynchronizationContext mainThread = MainThread.Context;
    private AssetBundleRequest? request = request ?? throw new ArgumentNullException(nameof(request));

    // The count belongs to the main thread.
    ~BundleReference() => mainThread?.Post(static forgotten => (forgotten as RefCounted)?.DecrementAndCleanup(), request);

    public bool Loaded => held.Loaded;
    public string? Error => held.Error;

    private AssetBundleRequest held => request ?? throw new ObjectDisposedException(nameof(BundleReference), "Already disposed");

    public void Dispose()
    {
        held.DecrementAndCleanup();
        request = null;
        GC.SuppressFinalize(this);
    }
}
