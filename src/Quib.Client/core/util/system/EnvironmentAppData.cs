namespace fhw.core.util;

/// <summary>A data folder for each server, so that caches and decks from different ones never mix.</summary>
public static class EnvironmentAppData
{
    private static string? cachedEnvironment;
    private static string? cachedPath;

    static EnvironmentAppData() => StaticState.OnReset(() => cachedEnvironment = cachedPath = null);

    private static string folder =>
        Paths.AppDataPath(GetEnvironment() ?? throw new InvalidOperationException("The configuration names no server."));

    public static string? GetEnvironment() => cachedEnvironment ??= configuration().Get(ConfigKeys.ServerHost);

    /// <summary>Creates the folder on first use.</summary>
    public static string GetPath() => cachedPath ??= Directory.CreateDirectory(folder).FullName;

    public static string GetPath(string fileName) => Path.Combine(GetPath(), fileName);

    public static bool DirectoryExists() => Directory.Exists(folder);

    private static GlobalConfigModel configuration() =>
        Finder.FindOrThrow<FHWDataManager>().Get<GlobalConfigModel>(GlobalConfigModel.Name)
        ?? throw new InvalidOperationException("The configuration has not been loaded yet.");
}
