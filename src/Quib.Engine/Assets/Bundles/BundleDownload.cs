/*
 * Tries the cached file first and falls back to the base transfer, whose bytes must pass the
 * checksum and open as a bundle before they are written to the cache. Bundle stays null if the
 * server answers with an HTTP error.
 */
using Quib.Engine.Logging;
using Quib.Engine.Platform;
using Quib.Engine.Web;

namespace Quib.Engine.Assets;

/// <summary>Gets a bundle from the cache, or else downloads it, checks it and caches it whole.</summary>
/// <param name="crc">Of the whole file; 0 for no check.</param>
public sealed class BundleDownload(string url, uint version, uint crc = 0) : WebTransfer(url)
{
    /// <summary>
    /// Null when the address yields no usable name; the bundle is then downloaded each time and not
    /// stored.
    /// </summary>
    private readonly string? cachePath = BundleStore.Current.PathOf(url, version);

    /// <summary>Set once the transfer has succeeded.</summary>
    public Bundle? Bundle { get; private set; }

    private protected override async Task TransferAsync()
    {
        var name = BundleStore.NameOf(Url) ?? Url;
        Bundle = OpenCached(name);
        if (Bundle is not null)
            return;

        await base.TransferAsync();
        if (IsHttpError)
            return;

        var file = Data ?? [];
        Check(file, name);
        // Opened before Store, so bytes that are no archive throw here and never reach the cache.
        Bundle = new Bundle(new MemoryStream(file, writable: false), name);
        Store(file);
    }

    private Bundle? OpenCached(string name)
    {
        if (!File.Exists(cachePath))
            return null;
        try
        {
            // Reads the whole file just for the checksum; without one, only the archive's
            // directory is read.
            if (crc != 0)
                Check(File.ReadAllBytes(cachePath), name);
            return new Bundle(Bundle.OpenFile(cachePath), name);
        }
        catch (InvalidDataException failure)
        {
            Log.Warning($"The cached bundle {name} is damaged and will be fetched again. {failure.Message}");
            // Deleting the file and returning null sends TransferAsync on to the download.
            File.Delete(cachePath);
            return null;
        }
    }

    private void Check(byte[] file, string name)
    {
        if (crc != 0 && Crc32.Of(file) is var actual && actual != crc)
            throw new InvalidDataException($"The bundle {name} has the CRC {actual:x8} and not {crc:x8}.");
    }

    private void Store(byte[] file)
    {
        try
        {
            if (cachePath is not null)
                AtomicFile.Write(cachePath, file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Only a warning, as Bundle is already open from memory.
            Log.Warning($"A bundle could not be cached at {cachePath}: {failure.Message}");
        }
    }
}
