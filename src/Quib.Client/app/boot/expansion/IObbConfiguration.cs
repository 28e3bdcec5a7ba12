namespace jux.app;

/// <summary>What the expansion-file checks need to know of the game.</summary>
public interface IObbConfiguration
{
    string ClientVersion { get; }
    string AndroidStartupScene { get; }
    string NonAndroidStartupScene { get; }
    bool ObbDownloaded { get; set; }

    GetObbAssetUrlCommand GetObbAssetUrl();
}
