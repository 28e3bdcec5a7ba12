namespace jux.content;

/// <summary>Chooses the host's content folder by whether there is an override.</summary>
public sealed class GetBundleS3Folder
{
    private BundleFolders folder;

    public GetBundleS3Folder(string? guidOverride) => SetS3Folder(guidOverride);

    public enum BundleFolders
    {
        Original,
        Link,
    }

    /// <summary>The content folder followed by the override's own, with a final slash.</summary>
    public static string PathFor(string? guidOverride) =>
        new GetBundleS3Folder(guidOverride).GetS3Folder() + (string.IsNullOrEmpty(guidOverride) ? "" : $"{guidOverride}/");

    public void SetS3Folder(string? newOverride) =>
        folder = string.IsNullOrEmpty(newOverride) ? BundleFolders.Original : BundleFolders.Link;

    public string GetS3Folder() => folder == BundleFolders.Link ? BundleWire.LinkFolder : BundleWire.Folder;
}
