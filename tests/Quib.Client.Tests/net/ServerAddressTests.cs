using System.Net;
using jux.app;
using Quib.LocalServer.Tests;
using static fhw.core.keshServer.KeshSession;

namespace Quib.Client.Tests.net;

public sealed class ServerAddressTests : ClientFixture
{
    [IPv6Theory]
    [InlineData("::1", "::1")]
    [InlineData("::1", "[::1]")]
    [InlineData("::", "::1")]
    [InlineData("::", "127.0.0.1")]
    public void A_server_on_an_IPv6_address_is_reached_through_its_gateway_by_the_address_as_the_player_names_it(
        string listening,
        string named
    )
    {
        using var server = new TestServer(options => options with { Address = IPAddress.Parse(listening) });
        CertificateTrust.AddRootFile(server.RootPath);
        ServerChoice.Host = named;

        var connector = new GatewayConnector(ServerChoice.Host, server.Server.Ports.Gateway, "1.0", new SocketOptions());
        var session = connector.Connect();

        Assert.True(session is not null, $"{connector.Error}");
        session!.Close(DisconnectReasons.Logout);
    }

    [Theory]
    [InlineData("quib.example", "quib.example", "http://quib.example:39380/")]
    [InlineData("::1", "::1", "http://[::1]:39380/")]
    [InlineData("[::1]", "::1", "http://[::1]:39380/")]
    public void The_built_in_configuration_names_the_chosen_server_as_dialled_and_its_pages_as_linked(
        string named,
        string host,
        string pages
    )
    {
        ServerChoice.Host = named;

        var config = Run(new DefaultConfigCommand()).DefaultConfig;

        Assert.Equal((host, pages), (config.Get(ConfigKeys.ServerHost), config.Get(ConfigKeys.ContentAddress)));
    }
}
