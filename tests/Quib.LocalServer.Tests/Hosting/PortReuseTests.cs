using System.Net;
using System.Net.Sockets;
using Quib.Contract;

namespace Quib.LocalServer.Tests.Hosting;

/// <summary>
/// The sessions' port, which the gateway tells each client, moves when another program holds it, as a connection that has just
/// closed does for a while; the ports that players know stay put.
/// </summary>
public sealed class PortReuseTests
{
    /// <summary>The port of a connection that was made from a port the system lent it and closed from that side first.</summary>
    private static int PortOfAClosedConnection()
    {
        using var far = new TcpListener(IPAddress.Loopback, 0);
        far.Start();
        using var near = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        near.Connect(far.LocalEndpoint);
        using var accepted = far.AcceptSocket();
        var port = ((IPEndPoint)near.LocalEndPoint!).Port;
        near.Shutdown(SocketShutdown.Both);
        near.Close();
        // The far side answers the close, which leaves the near side's port in its closing wait.
        Assert.Equal(0, accepted.Receive(new byte[1]));
        accepted.Close();
        return port;
    }

    [Fact]
    public void The_sessions_move_to_a_free_port_when_a_closed_connection_still_holds_theirs()
    {
        var port = PortOfAClosedConnection();
        var plain = new TcpListener(IPAddress.Loopback, port);
        Assert.Throws<SocketException>(plain.Start);
        plain.Dispose();

        using var server = new TestServer(options => options with { Address = IPAddress.Loopback, Ports = new(0, port, 0, 0) });

        var sessions = server.Server.Ports.Game;
        Assert.NotEqual(port, sessions);
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, sessions);
    }

    [Fact]
    public void A_gateway_port_that_another_server_holds_is_refused_and_not_moved()
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;

        var refusal = Assert.Throws<Network.CannotListenException>(() =>
            new TestServer(options => options with { Address = IPAddress.Loopback, Ports = new(port, 0, 0, 0) })
        );
        Assert.StartsWith($"Port {port} on 127.0.0.1 is taken", refusal.Message);
        Assert.EndsWith("join that server with --server 127.0.0.1.", refusal.Message);
    }

    [Fact]
    public void A_server_for_every_card_that_finds_its_port_held_names_a_server_that_can_be_joined()
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var port = ((IPEndPoint)other.LocalEndpoint).Port;

        var refusal = Assert.Throws<Network.CannotListenException>(() =>
            new TestServer(options => options with { Address = IPAddress.Any, Ports = new(port, 0, 0, 0) })
        );
        Assert.StartsWith($"Port {port} on 0.0.0.0 is taken", refusal.Message);
        Assert.EndsWith("join that server with --server localhost.", refusal.Message);
    }
}
