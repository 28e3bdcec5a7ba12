/*
 * Checks how the client handles server addresses, IPv6 ones above all: by really connecting to a
 * local gateway, by formatting a host and port, and by reading the built-in configuration. The
 * host to dial and the host in a link are separate forms, and the tests pin both.
 * ServerChoice.Host is static state, so the tests that use it set it before they build what reads
 * it.
 */
using System.Net;
using jux.app;
using Quib.LocalServer.Tests;
using static fhw.core.keshServer.KeshSession;

namespace Quib.Client.Tests.net;

public sealed class ServerAddressTests : ClientFixture
{
    /// <summary>
    /// The address :: listens on all interfaces; the last case dials it over IPv4, so it passes
    /// only if the listener takes IPv4 as well.
    /// </summary>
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
        // Must come before Connect, so that the client can accept the test server's certificate.
        CertificateTrust.AddRootFile(server.RootPath);
        ServerChoice.Host = named;

        var connector = new GatewayConnector(
            ServerChoice.Host,
            server.Server.Ports.Gateway,
            "1.0",
            new SocketOptions { ExchangeTimeout = Patience.Limit }
        );
        var session = connector.Connect();

        Assert.True(session is not null, $"{connector.Error}");
        session!.Close(DisconnectReasons.Logout);
    }

    // The sign-on's own address, where the dynamic configuration names none, and the game server's endpoint are written so: a link
    // to an IPv6 address needs its brackets to be a link at all.
    [Theory]
    [InlineData("quib.example", "quib.example:39383", "quib.example")]
    [InlineData("127.0.0.1", "127.0.0.1:39383", "127.0.0.1")]
    [InlineData("::1", "[::1]:39383", "[::1]")]
    [InlineData("fd00:0:0::2", "[fd00::2]:39383", "[fd00::2]")]
    public void A_host_and_port_bracket_an_IPv6_address_and_keep_a_name_or_an_IPv4_address_as_it_is(
        string host,
        string endPoint,
        string linked
    )
    {
        // The address is also shortened on the way: fd00:0:0::2 comes out as [fd00::2]:39383.
        var written = WebWire.EndPoint(host, WebWire.HttpsPort);

        Assert.Equal(endPoint, written);
        Assert.True(Uri.TryCreate($"https://{written}/{SignOnWire.Path}", UriKind.Absolute, out var link));
        Assert.Equal((linked, WebWire.HttpsPort), (link.Host, link.Port));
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
