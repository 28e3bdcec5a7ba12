/*
 * Starts a server in a child process, tries a second on the same address and port, and checks that
 * disposing the first frees the port.
 */
using System.Net.Sockets;
using Quib.Contract;
using Quib.LocalServer.Hosting;

namespace Quib.LocalServer.Tests.Hosting;

public sealed class ServerProcessTests : IDisposable
{
    private readonly DirectoryInfo folder = ScratchFolder.Create("child");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_child_server_holds_its_port_until_it_is_let_go_and_a_second_says_so_in_one_sentence()
    {
        var id = Environment.ProcessId;
        // Spreads test processes over loopback addresses, since the port is fixed: process 20000
        // gets 127.2.28.33.
        var address = OperatingSystem.IsMacOS() ? WebWire.DefaultHost : $"127.{(id >> 14) % 254 + 1}.{(id >> 7) & 127}.{(id & 127) + 1}";
        using (ServerProcess.Start(folder.FullName, address))
        {
            var refusal = Assert.Throws<ServerStartException>(() => ServerProcess.Start(folder.FullName, address));
            Assert.StartsWith($"Port 39389 on {address} is taken", refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
        }

        // The constructor connects at once, so a freed port shows as its exception.
        Assert.Throws<SocketException>(() => new TcpClient(address, GatewayWire.Port));
    }
}
