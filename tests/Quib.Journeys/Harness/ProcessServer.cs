using Quib.LocalServer;
using Quib.LocalServer.Hosting;
using Quib.LocalServer.Network;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>
/// The local server in a process of its own, as the stand-alone server runs for several players, with new accounts past the
/// tutorial. A benchmark can kill it and start it again on the same folder; journeys reach it as a server that they share.
/// </summary>
public sealed class ProcessServer : IDisposable
{
    private ServerProcess? process;

    /// <param name="address">A loopback address that nothing else uses, for the server listens on its usual ports.</param>
    /// <exception cref="ServerStartException">It could not start.</exception>
    public ProcessServer(string folder, string address)
    {
        (Folder, Address) = (folder, address);
        Start();
    }

    public string Folder { get; }
    public string Address { get; }
    public bool IsRunning => process is not null;

    /// <exception cref="ServerStartException">It could not start, such as on a store that it cannot read.</exception>
    public void Start() => process ??= ServerProcess.Start(Folder, Address, skipTutorial: true);

    /// <summary>Ends the server at once, as a crash would.</summary>
    public void Kill()
    {
        process?.Kill();
        process?.Dispose();
        process = null;
    }

    /// <summary>The variables that tell a journey's process to play on this server, and where its players meet.</summary>
    public IReadOnlyDictionary<string, string> Variables(string meetingFolder) =>
        new SharedServer(
            Address,
            TestServer.ClientConfigurationOf(Address, new ServerOptions(Folder).Ports),
            Certificates.RootPath(Folder),
            meetingFolder
        ).Variables;

    public void Dispose()
    {
        process?.Dispose();
        process = null;
    }
}
