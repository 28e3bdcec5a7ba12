using fhw.core.errorInfo;

namespace jux.app;

/// <summary>Finds out where the expansion file can be had.</summary>
public abstract class GetObbAssetUrlCommand : Command
{
    /// <summary>Known once the command has completed.</summary>
    public abstract string? ObbAssetUrl { get; }
}

/// <summary>Reads the configuration from the data folder, else from beside the program, else takes the built-in one.</summary>
public sealed class LoadConfigCommand(string configFileName = ConfigKeys.FileName) : GetObbAssetUrlCommand, IFailable
{
    private const string MacFolder = "Resources";

    public GlobalConfigModel? Config { get; set; }
    public ErrorInfo Status => ErrorInfo.NONE;
    public override string? ObbAssetUrl => Config?.Get(ConfigKeys.ExpansionFileAddress);

    protected override IEnumerator execute()
    {
        string[] folders = [FHWApplication.PersistentDataPath, getConfigDirectory()];
        if (folders.Select(folder => Path.Combine(folder, configFileName)).FirstOrDefault(File.Exists) is { } path)
        {
            Config = new(new ConfigFile(path));
            yield break;
        }

        var builtIn = new DefaultConfigCommand();
        foreach (var wait in builtIn)
            yield return wait;
        Config = new(builtIn.DefaultConfig);
    }

    private static string getConfigDirectory() =>
        Path.Combine(FHWApplication.DataPath, Device.Platform == PlatformKind.MacOS ? MacFolder : "");
}
