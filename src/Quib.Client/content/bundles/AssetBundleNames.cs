namespace jux.content;

/// <summary>Forms the paths by which bundled assets are requested. The names themselves are in <see cref="BundleNames"/>.</summary>
public static class AssetBundleNames
{
    public static string FormatAssetRequest(string? bundle, string? asset) => $"{bundle}/{asset}";

    public static string FormatPackRequest(string asset) =>
        asset.StartsWith($"{BundleNames.Packs}/", StringComparison.Ordinal) ? asset : FormatAssetRequest(BundleNames.Packs, asset);
}
