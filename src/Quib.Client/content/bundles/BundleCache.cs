/*
 * Opens bundles from disk and removes their cached copies through the one BundleStore that Init
 * makes current, so Init must run before anything is cleared. LoadFromCache reports its result
 * through the request, whose bundle stays null on failure. Creating and clearing the store log
 * file and access errors instead of throwing them.
 */
namespace jux.content;

/// <summary>The downloaded bundles on disk.</summary>
public static class BundleCache
{
    /// <summary>The same for all bundles, because a bundle's own version is part of its name.</summary>
    public const uint CacheVersion = 1;

    private const string innerPath = "00000000000000000000000001000000/__data";

    private static string cacheLocation => $"{Folders.Data}/bundleCache";

    public static void Init()
    {
        try
        {
            BundleStore.Current = new BundleStore(Directory.CreateDirectory(cacheLocation).FullName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create cache at {cacheLocation}");
        }
    }

    public static string GetOnDiskPath(string bundleNamePath) => $"{cacheLocation}/{bundleNamePath}/{innerPath}";

    public static void LoadFromCache(AssetBundleRequest request, bool useVerboseLogging)
    {
        var descriptor = request.Descriptor;
        var cached = File.Exists(descriptor.CachePath);
        // An error only if neither copy exists; the request's bundle is then left as it was. If
        // both exist, the cached one is used.
        if (!cached && !descriptor.IsPrecached)
        {
            Log.Error($"Could not find cached bundle for {descriptor.Name}: {descriptor.CachePath}");
            return;
        }

        var path = cached ? descriptor.CachePath : descriptor.PrecachePath!;
        if (useVerboseLogging)
            Log.Info($"Loading {(cached ? "cached" : "precached")} file : {path}");
        // Null if the file can't be opened, which Load takes as failure. Only a cached copy is
        // then removed, so the next attempt uses the precached file or downloads again.
        request.AssetBundle = Bundle.Open(path);

        // A damaged copy would fail every later attempt too.
        if (request.AssetBundle is null && cached && BundleStore.NameOf(descriptor.WebPath) is { } name)
            ClearCachedVersion(name);
    }

    /// <summary>
    /// Returns the store's own answer, or false after a file or access error.
    /// </summary>
    public static bool ClearCachedVersion(string bundleName)
    {
        try
        {
            return BundleStore.Current.Remove(bundleName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Exception on ClearAllCachedVersions for {bundleName}: {failure}");
            return false;
        }
    }

    /// <summary>False while some file cannot be removed.</summary>
    public static bool CleanCache()
    {
        try
        {
            BundleStore.Current.Clear();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle cache could not be emptied: {failure.Message}");
            return false;
        }
    }
}
