namespace jux.content;

/// <summary>Answers questions about the bundles in the manifest.</summary>
public interface IAssetBundleManager
{
    List<string> GetLocales(string bundleName);

    List<string> AssetsInBundle(string bundleName);

    bool DoesBundleExitsInManifest(string bundleName);
}
