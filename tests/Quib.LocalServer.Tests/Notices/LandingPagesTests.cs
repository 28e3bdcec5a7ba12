/*
 * Checks the landing pages that a client is sent or asks for: the notice of a coming maintenance
 * and the link to the guide. The maintenance tests announce through the server's own service and
 * move the test's clock, since the notice depends on the time. The link tests sign in by a given
 * address and compare the link with that address, or open it in a browser client. Tests that need
 * another listening address start a server of their own and dispose of it.
 */
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quib.Contract;
using Quib.LocalServer.Notices;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Notices;

public sealed class LandingPagesTests : SteppedServerTest
{
    [Fact]
    public void A_maintenance_reaches_those_signed_in_at_once_and_later_ones_when_they_ask_until_it_has_ended()
    {
        using var early = WireClient.AsGuest(Host);
        early.AwaitGreetings();
        var start = time.GetUtcNow().AddHours(1);

        Server.Change(() => Server.Service<LandingPages>().AnnounceMaintenance(start, start.AddHours(2)));
        var notice = Assert.Single(Maintenance(early.Await("DynamicLandingPages")));
        Assert.Equal(LandingWire.MaintenanceLayout, notice.GetProperty("template").GetString());
        Assert.Equal(start.ToUnixTimeMilliseconds(), notice.GetProperty("startTime").GetInt64());
        Assert.Equal(start.AddHours(2).ToUnixTimeMilliseconds(), notice.GetProperty("endTime").GetInt64());

        // This client signs in after the announcement, so it has to ask for the pages, where the
        // early one was sent them unasked.
        using var later = WireClient.AsGuest(Host, "device-2");
        later.AwaitGreetings();
        Assert.Single(Maintenance(later.Ask(LandingWire.GetDynamicLandingPages, "DynamicLandingPages")));

        // Within the closing it still stands; after its end, a notice of a closing in the past would only mislead.
        time.Advance(TimeSpan.FromHours(3) - TimeSpan.FromMinutes(1));
        Assert.Single(Maintenance(later.Ask(LandingWire.GetDynamicLandingPages, "DynamicLandingPages")));
        // The two steps add up to three hours, one until the start and two of maintenance, so the
        // notice is gone once the end is reached, not only after it.
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.Empty(Maintenance(later.Ask(LandingWire.GetDynamicLandingPages, "DynamicLandingPages")));
    }

    [Fact]
    public void A_maintenance_that_would_end_before_it_starts_is_refused_and_none_is_announced()
    {
        var start = time.GetUtcNow().AddHours(1);

        // Start and end are the same moment here, so a maintenance of no length is refused too.
        // The client below then shows that the refused call left no notice behind.
        Assert.Throws<ArgumentException>(() => Server.Change(() => Server.Service<LandingPages>().AnnounceMaintenance(start, start)));

        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        Assert.Empty(Maintenance(client.Ask(LandingWire.GetDynamicLandingPages, "DynamicLandingPages")));
    }

    [Fact]
    public void The_guide_link_names_the_address_by_which_the_player_reached_a_server_that_listens_on_every_address()
    {
        using var everywhere = new TestServer(options => options with { Address = IPAddress.Any });
        using var client = WireClient.AsGuest(everywhere, host: "127.0.0.1");
        client.AwaitGreetings();

        Assert.Equal($"http://127.0.0.1:{everywhere.Server.Ports.Http}/guide.html", GuideLink(client));
        Assert.Empty(everywhere.Server.Log.TakeProblems());
    }

    [Fact]
    public async Task The_guide_link_leads_a_Russian_player_to_the_guide_in_Russian_and_every_other_to_the_English_one()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var links = GuideLinks(client);

        Assert.Equal(["en_US", "ru_RU"], links.Keys.Order(StringComparer.Ordinal));
        using var browser = WireClient.Browser(Host);
        var english = await browser.GetStringAsync(links["en_US"]);
        var russian = await browser.GetStringAsync(links["ru_RU"]);
        Assert.Contains("<h1>How to play</h1>", english);
        Assert.Contains("<html lang=\"ru\">", russian);
        Assert.Contains("<h1>Как играть</h1>", russian);
        // The same guide: its headings and paragraphs in the same order.
        Assert.Equal(Headings(english), Headings(russian));
    }

    /// <summary>
    /// An IPv6 address needs brackets before a port, as in [::1]:80, or its colons would run into
    /// the port's. In the last row an IPv4 client reaches an IPv6 listener, and must be given the
    /// plain IPv4 form.
    /// </summary>
    [IPv6Theory]
    [InlineData("::1", "::1", "[::1]")]
    [InlineData("::", "::1", "[::1]")]
    [InlineData("::", "127.0.0.1", "127.0.0.1")]
    public void A_server_reached_by_an_IPv6_address_gives_a_guide_link_and_a_game_server_that_open(
        string listening,
        string reachedBy,
        string named
    )
    {
        using var server = new TestServer(options => options with { Address = IPAddress.Parse(listening) });
        using (var gateway = new WireClient(server, server.Server.Ports.Gateway, reachedBy))
        {
            var endPoint = gateway
                .Ask(GatewayWire.Request, "ConnectionService", new { clientVersion = "1" })
                .Get<string>("connectionEndPoint");
            Assert.Equal($"{named}:{server.Server.Ports.Game}", endPoint);
        }

        using var client = WireClient.AsGuest(server, host: reachedBy);
        client.AwaitGreetings();
        var link = GuideLink(client);
        Assert.Equal($"http://{named}:{server.Server.Ports.Http}/guide.html", link);
        using var browser = WireClient.Browser(server);
        Assert.Equal(HttpStatusCode.OK, browser.GetAsync(link).Result.StatusCode);
        Assert.Empty(server.Server.Log.TakeProblems());
    }

    private static string GuideLink(WireClient client) => GuideLinks(client)["en_US"];

    private static Dictionary<string, string> GuideLinks(WireClient client)
    {
        // Fails unless exactly one page carries a link; pages with other actions are passed over.
        var link = Assert
            .Single(
                client.Ask(LandingWire.GetDynamicLandingPages, "DynamicLandingPages").Get<JsonElement[]>("pageData"),
                page => page.GetProperty("actions").TryGetProperty(LandingWire.Link, out _)
            )
            .GetProperty("actions")
            .GetProperty(LandingWire.Link);
        Assert.Equal("NavigateToUrls", link.GetProperty("name").GetString());
        return link.GetProperty("urls").Deserialize<Dictionary<string, string>>()!;
    }

    /// <summary>
    /// Keeps only the opening tags, in order, so that two translations compare equal though their
    /// words differ. A tag with attributes is not matched.
    /// </summary>
    private static string[] Headings(string page) => [.. Regex.Matches(page, "<h[1-6]>|<p>").Select(tag => tag.Value)];

    private static JsonElement[] Maintenance(Incoming pages) => pages.Get<JsonElement[]>("maintenanceData");
}
