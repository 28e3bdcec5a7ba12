namespace jux.bundles.bundlemanager.commands;

/// <summary>A step of fetching the manifest, which reports failure by a code and a text for the player.</summary>
public abstract class ManifestCommand : Command, IFailable
{
    public ErrorInfo Status { get; protected set; } = ErrorInfo.NONE;
    public bool Success => Status.Succeeded;
    public string? Error => Success ? null : L.LT("assetBundles.downloadError", Status.Code);
}
