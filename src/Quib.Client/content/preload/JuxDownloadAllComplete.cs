/*
 * Listens to the bundle manager's DownloadComplete event from start to destruction, and sets a
 * stored preference when it fires.
 */
namespace jux.content;

/// <summary>Remembers that all the content has been downloaded.</summary>
public sealed class JuxDownloadAllComplete : Behaviour
{
    private AssetBundleManager? bundleManager;

    protected override void OnStart()
    {
        bundleManager = Finder.FindOrThrow<AssetBundleManager>();
        bundleManager.DownloadComplete += remember;
    }

    protected override void OnDestroyed()
    {
        // Null if OnStart never found a manager, in which case nothing was subscribed.
        if (bundleManager is not null)
            bundleManager.DownloadComplete -= remember;
    }

    private static void remember() => GamePrefs.DownloadAllComplete.Set(true);
}
