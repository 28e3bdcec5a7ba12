/*
 * Answers the expansion-file checks from the client's version, scene names and stored preferences.
 * Both platforms' properties name the same start-up scene, so either choice leads to one place.
 */
namespace jux.app;

/// <summary>Leads from the expansion-file check to the usual start-up.</summary>
public sealed class JuxObbConfiguration : Behaviour, IObbConfiguration
{
    public string ClientVersion => ClientVersionInfo.Version;
    public string AndroidStartupScene => SceneNames.Startup;
    public string NonAndroidStartupScene => SceneNames.Startup;

    [NotCopied]
    public bool ObbDownloaded
    {
        get => GamePrefs.ObbDownloaded;
        set => GamePrefs.ObbDownloaded.Set(value);
    }

    public GetObbAssetUrlCommand GetObbAssetUrl() => new LoadConfigCommand();
}
