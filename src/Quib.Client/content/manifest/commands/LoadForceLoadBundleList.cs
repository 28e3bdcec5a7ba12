namespace jux.bundles.bundlemanager.commands;

/// <summary>Starts the background downloads, and does not wait for them.</summary>
public sealed class LoadForceLoadBundleList(AssetBundleManager bundleManager) : Command
{
    protected override IEnumerator execute()
    {
        bundleManager.LoadForceLoadBundleList();
        yield break;
    }
}
