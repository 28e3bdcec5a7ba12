/*
 * Starts with ClearCacheOnStart set empty the bundle store and reset both preferences, while other
 * starts leave the bundle and DownloadAllComplete as they were.
 */
namespace Quib.Client.Tests.content;

public sealed class BundleCacheTests : ClientFixture
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_start_after_clearing_was_asked_for_empties_the_cache_once(bool clearAsked, bool bundleKept)
    {
        // Init comes first because the folder below is made inside BundleStore.Current, where the
        // clearing has to find it.
        BundleCache.Init();
        var bundle = Directory.CreateDirectory(Path.Combine(BundleStore.Current.Folder, "cards-common", "version"));
        File.WriteAllText(Path.Combine(bundle.FullName, "__data"), "pictures");
        GamePrefs.DownloadAllComplete.Set(true);
        GamePrefs.ClearCacheOnStart.Set(clearAsked);

        new AssetDownloadConfig().ClearCacheIfNeeded();

        Assert.Equal(bundleKept, Directory.Exists(bundle.FullName));
        Assert.Equal((false, bundleKept), (GamePrefs.ClearCacheOnStart.Value, GamePrefs.DownloadAllComplete.Value));
    }
}
