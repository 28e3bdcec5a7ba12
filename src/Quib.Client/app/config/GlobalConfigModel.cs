namespace fhw.core.config;

/// <summary>The deployment's settings, filed once at start-up. <see cref="ConfigKeys"/> lists the keys.</summary>
public sealed class GlobalConfigModel(ConfigFile config) : NamedModel(Name)
{
    public const string Name = "GlobalConfig";

    public static GlobalConfigModel? Current => Finder.TryFind<FHWDataManager>()?.Get<GlobalConfigModel>(Name);

    public string? Get(string key) => config.Get(key);
}
