namespace jux.content;

/// <summary>Turns the name that a caller uses into the one that a source knows.</summary>
public abstract class AssetNameFormatter
{
    public abstract string? Format(string asset, Type assetType);
}

/// <summary>Looks names up in a shipped JSON file, whose keys are in lower case.</summary>
public sealed class AssetNameFormatterBundleSource(string manifestPath = "bundles") : AssetNameFormatter
{
    private const string FileName = "assetNames.json";

    private Dictionary<string, string>? _assetLookup;

    public override string? Format(string asset, Type assetType)
    {
        _assetLookup ??= JSON.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(System.IO.Path.Combine(Folders.Shipped, manifestPath, FileName))
        );
        return _assetLookup?.GetValueOrDefault(asset.ToLowerInvariant());
    }
}
