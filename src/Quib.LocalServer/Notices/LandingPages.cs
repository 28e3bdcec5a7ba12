using Quib.Content.Texts;
using static Quib.Contract.LandingWire;

namespace Quib.LocalServer.Notices;

/// <summary>The pages that turn on the landing screen.</summary>
public sealed class LandingPages(Server server)
{
    // The guide in each language that it is written in; the client opens its player's, or else the English one.
    private static readonly Dictionary<string, string> Guides = new()
    {
        [Languages.English] = "guide.html",
        [Languages.Russian] = "ru/guide.html",
    };

    private static readonly TimeSpan ShownFor = TimeSpan.FromDays(30);

    private static readonly Page[] Pages =
    [
        new("play", "hearthandhammer", SceneNames.VSPlayScreen, LinksToGuide: true),
        new("newset", "ktlm1_booster", SceneNames.Shop, Button: FeatureButton, RedeemsCodes: true),
        new("build", "greencathedral", SceneNames.DeckBuilder),
        new("collect", "ninthwave", SceneNames.Collection),
    ];

    private (DateTimeOffset Start, DateTimeOffset End)? maintenance;

    /// <summary>Puts a notice on the landing screen of everyone who is or will be signed in, until its end has passed.</summary>
    /// <exception cref="ArgumentException">It would end before it starts.</exception>
    public void AnnounceMaintenance(DateTimeOffset start, DateTimeOffset end)
    {
        if (end <= start)
            throw new ArgumentException($"A maintenance from {start:O} would end before it starts, at {end:O}.", nameof(end));

        maintenance = (start, end);
        foreach (var session in server.Sessions.SignedIn)
            session.Send(Describe(session));
    }

    [Handles(GetDynamicLandingPages, FailsWith = nameof(Failed))]
    private static void All(Request request) => request.Session.Send(request.Server.Service<LandingPages>().Describe(request.Session));

    // The sign-in waits for the pages; it goes on without them.
    private static Refusal Failed(Request _) => new(LandingPagesFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    // The guide's link names the host by which this player reached the server: one listening on every address has none of its own.
    private Message Describe(Session session) =>
        new(
            "DynamicLandingPages",
            new
            {
                pageData = Pages.Select((page, sortOrder) => Describe(page, sortOrder, session.Host ?? PublicHost)),
                maintenanceData = DescribeMaintenance(),
            }
        );

    private object Describe(Page page, int sortOrder, string host)
    {
        List<string> labels = [Kicker, Title, Body, ButtonLabel];
        var actions = One(page.Button, new { name = "NavigateToScene", scene = page.Scene });
        if (page.RedeemsCodes)
        {
            labels.Add(CodeLabel);
            actions[CodeButton] = new { name = "NavigateToScene", scene = SceneNames.ShopCodeRedemption };
        }
        if (page.LinksToGuide)
        {
            labels.Add(LinkLabel);
            actions[Link] = new
            {
                name = "NavigateToUrls",
                urls = Guides.ToDictionary(
                    guide => guide.Key,
                    guide => new UriBuilder(Uri.UriSchemeHttp, host, server.Ports.Http, guide.Value).Uri.AbsoluteUri
                ),
            };
        }

        return new
        {
            template = page.RedeemsCodes ? OfferLayout : BannerLayout,
            sortOrder,
            labels = labels.ToDictionary(label => label, label => NoticeHandlers.ByLocale(TextKey(page.Topic, label))),
            images = One(Picture, new { localeImageMap = One(TextLibrary.English, $"{BundleNames.Landing}/{page.Picture}") }),
            actions,
            startTime = server.Now.ToUnixTimeMilliseconds(),
            endTime = (server.Now + ShownFor).ToUnixTimeMilliseconds(),
        };
    }

    private object[] DescribeMaintenance() =>
        maintenance is var (start, end) && server.Now < end
            ?
            [
                new
                {
                    template = MaintenanceLayout,
                    labels = One(Body, NoticeHandlers.ByLocale(TextKey("maintenance", Body))),
                    startTime = start.ToUnixTimeMilliseconds(),
                    endTime = end.ToUnixTimeMilliseconds(),
                },
            ]
            : [];

    private string PublicHost => server.Options.HostNames.FirstOrDefault() ?? server.Options.Address.ToString();

    private static string TextKey(string topic, string label) => $"landing.page.{topic}.{label.ToLowerInvariant()}";

    private static Dictionary<string, object> One(string key, object value) => new() { [key] = value };

    /// <param name="RedeemsCodes">The page is an offer, which leads to the shop and to the redeeming of a code beside it.</param>
    private sealed record Page(
        string Topic,
        string Picture,
        string Scene,
        string Button = LandingWire.Button,
        bool LinksToGuide = false,
        bool RedeemsCodes = false
    );
}
