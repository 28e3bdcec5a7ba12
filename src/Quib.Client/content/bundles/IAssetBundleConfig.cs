namespace jux.content;

/// <summary>Tells the bundle manager where the content is, and hears of its failures.</summary>
public interface IAssetBundleConfig
{
    string AssetURL { get; }
    string VersionURL { get; }
    string GuidOverride { get; }
    string Environment { get; }

    /// <summary>For the fast lane, and as many again for the other priorities.</summary>
    int MaxConcurrentRequests { get; }

    void InitConfig();

    void ClearCacheIfNeeded();

    void HandleError(string request, string reason);

    void HandleReattempt(string request, int number, string status);
}
