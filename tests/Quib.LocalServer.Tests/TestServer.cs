using System.Net;
using System.Runtime.CompilerServices;
using Quib.Content;
using Quib.Contract;
using Quib.LocalServer.Network;

namespace Quib.LocalServer.Tests;

/// <summary>A real server inside the test's process, with a folder and ports of its own.</summary>
public sealed class TestServer : IDisposable
{
    private static readonly Lazy<Catalog> SharedCatalog = new(() => Catalog.Load());

    private readonly string folder;

    /// <param name="ownAddress">A loopback address that nothing else uses, on which the gateway can have its usual port.</param>
    /// <param name="within">
    /// A folder that the caller deletes at its end, however it ends, to keep the server's folder in; by default the server has one of
    /// its own in the temporary folder.
    /// </param>
    public TestServer(Func<ServerOptions, ServerOptions>? adjust = null, string? ownAddress = null, string? within = null)
    {
        folder = within is null
            ? ScratchFolder.Create("server").FullName
            : Directory.CreateDirectory(Path.Combine(within, $"server-{Guid.NewGuid():N}")).FullName;
        var options = new ServerOptions(folder)
        {
            Address = IPAddress.Parse(ownAddress ?? WebWire.DefaultHost),
            Ports = new() { Gateway = ownAddress is null ? 0 : GatewayWire.Port },
            Catalog = SharedCatalog.Value,
            // Tests meet a player who knows the game, unless they ask for the tutorial.
            SkipTutorial = true,
            // Nor do they meet the promotions of the season, whose notices would greet every sign-in.
            Promotions = [],
            // A password is hashed at each sign-in; the full cost of it, a seventh of a second, only slows the tests down.
            PasswordRounds = 1_000,
        };
        try
        {
            Server = Server.Start(adjust?.Invoke(options) ?? options);
        }
        catch
        {
            // No one can dispose a server that did not start, so its folder goes now.
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    public Server Server { get; private set; }
    public string Host => Server.Options.Address.ToString();
    public string RootPath => Certificates.RootPath(folder);
    public string WebAddress => Address(Uri.UriSchemeHttp, Host, Server.Ports.Http);
    public string SecureWebAddress => Address(Uri.UriSchemeHttps, Host, Server.Ports.Https);

    public string ClientConfiguration => ClientConfigurationOf(Host, Server.Ports);

    /// <summary>What a client needs to reach a server on these ports of this host, and nothing else.</summary>
    public static string ClientConfigurationOf(string host, Ports ports) =>
        $"""
            {ConfigKeys.ServerHost}={host}
            {ConfigKeys.ServerPort}={ports.Gateway}
            {ConfigKeys.ContentAddress}={Address(Uri.UriSchemeHttp, host, ports.Http)}
            {ConfigKeys.DocumentAddress}={Address(Uri.UriSchemeHttp, host, ports.Http)}
            {ConfigKeys.SecureDocumentAddress}={Address(Uri.UriSchemeHttps, host, ports.Https)}
            {ConfigKeys.CrashAddress}={Address(Uri.UriSchemeHttp, host, ports.Http)}{AnalyticsWire.CrashPath}
            {ConfigKeys.Patching}=false
            """;

    // An IPv6 address goes into a link in brackets.
    private static string Address(string scheme, string host, int port) => new UriBuilder(scheme, host, port).Uri.AbsoluteUri;

    public void WriteClientConfiguration(string dataFolder) =>
        File.WriteAllText(Path.Combine(dataFolder, ConfigKeys.FileName), ClientConfiguration);

    /// <param name="samePorts">
    /// Listens again on the ports it had, as the game's own server does on its fixed ones, so that a client that was told them reaches
    /// it as before; otherwise on those of its options.
    /// </param>
    public void Restart(bool samePorts = false)
    {
        Server.Dispose();
        Server = Server.Start(samePorts ? Server.Options with { Ports = Server.Ports } : Server.Options);
    }

    public void Dispose()
    {
        try
        {
            Server.Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A client that comes first puts the process's SQLite into single-thread mode, which the server's threads cannot share.
    [ModuleInitializer]
    internal static void StartSqliteForManyThreads()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_initialize();
    }
}
