/*
 * Writes the built-in settings as key=value text and parses them with ConfigFile, so they pass
 * through the same rules as a file on disk. LoadConfigCommand falls back on this when it finds no
 * file. Both results are empty until the command has run.
 */
namespace jux.app;

/// <summary>Builds the configuration that holds when there is no file: the chosen server, or a named one, and no patching.</summary>
public sealed class DefaultConfigCommand(string environment = "", string clientVersion = "") : Command
{
    public const string LocalEnvironment = "local";

    /// <summary>
    /// Only the exact name "local" selects the default host; any other name, the empty one
    /// included, takes the chosen server.
    /// </summary>
    public string HostName { get; } = environment == LocalEnvironment ? WebWire.DefaultHost : ServerChoice.Host;
    public string DefaultConfigAsText { get; private set; } = "";
    public ConfigFile DefaultConfig { get; private set; } = new();

    protected override IEnumerator execute()
    {
        // UriBuilder puts the brackets back around an IPv6 host, which HostName holds without
        // them.
        var web = new UriBuilder(ServerChoice.WebAddress) { Host = HostName }
            .Uri
            .AbsoluteUri;
        DefaultConfigAsText = $"""
            {ConfigKeys.ServerHost}={HostName}
            {ConfigKeys.ContentAddress}={web}
            {ConfigKeys.DocumentAddress}={web}
            {ConfigKeys.CrashAddress}={web}{AnalyticsWire.CrashPath}
            {ConfigKeys.Patching}=false
            {ConfigKeys.ClientVersion}={(clientVersion.Length > 0 ? clientVersion : ClientVersionInfo.Version)}
            """;
        DefaultConfig = ConfigFile.FromFileContents(DefaultConfigAsText);
        yield break;
    }
}
