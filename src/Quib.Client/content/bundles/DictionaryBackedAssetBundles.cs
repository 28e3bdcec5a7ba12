/*
 * Keeps the bundle descriptors in a dictionary behind the lookups of the base class. Each
 * descriptor set here also goes to the requester, which maps the asset names in it back to their
 * bundle.
 */
namespace jux.content;

/// <summary>The bundle manager, with its bundles listed by name in any case.</summary>
public sealed class DictionaryBackedAssetBundles : AssetBundleManager
{
    private readonly Dictionary<string, AssetBundleDescriptorV3> descriptorMap = new(StringComparer.InvariantCultureIgnoreCase);

    public override int BundleCount => descriptorMap.Count;

    public override List<string> GetAllBundleNames() => [.. descriptorMap.Keys];

    protected override AssetBundleDescriptorV3? getDescriptorForBundle(string name) => descriptorMap.GetValueOrDefault(name);

    protected override void setBundle(AssetBundleDescriptorV3 descriptor)
    {
        // A later descriptor whose name differs only in case replaces the earlier one.
        descriptorMap[descriptor.Name] = descriptor;
        requester.SetBundle(descriptor);
    }

    protected override void clear() => descriptorMap.Clear();
}
