using Quib.Content.Texts;

namespace Quib.LocalServer.Notices;

/// <summary>The pages that turn on the landing screen.</summary>
internal static class LandingPages
{
    private static readonly TimeSpan ShownFor = TimeSpan.FromDays(30);

    private static readonly (string Topic, string Picture, string Scene)[] Pages =
    [
        ("play", "hearthandhammer", "VSPlayScreen"),
        ("newset", "ktlm1_booster", "Shop"),
        ("build", "greencathedral", "DeckBuilder"),
        ("collect", "ninthwave", "Collection"),
    ];

    [Handles(LandingWire.GetDynamicLandingPages)]
    private static void All(Request request)
    {
        var now = request.Server.Now;
        var pageData = Pages.Select(
            (page, sortOrder) =>
                new
                {
                    template = LandingWire.BannerLayout,
                    sortOrder,
                    labels = new Dictionary<string, object>
                    {
                        [LandingWire.Title] = NoticeHandlers.ByLocale($"landing.page.{page.Topic}.title"),
                        [LandingWire.Body] = NoticeHandlers.ByLocale($"landing.page.{page.Topic}.body"),
                        [LandingWire.ButtonLabel] = NoticeHandlers.ByLocale($"landing.page.{page.Topic}.button"),
                    },
                    images = One(
                        LandingWire.Picture,
                        new { localeImageMap = One(TextLibrary.English, $"{BundleNames.Landing}/{page.Picture}") }
                    ),
                    actions = One(LandingWire.Button, new { name = "NavigateToScene", scene = page.Scene }),
                    startTime = now.ToUnixTimeMilliseconds(),
                    endTime = (now + ShownFor).ToUnixTimeMilliseconds(),
                }
        );
        request.Reply("DynamicLandingPages", new { pageData, maintenanceData = Array.Empty<object>() });
    }

    private static Dictionary<string, object> One(string key, object value) => new() { [key] = value };
}
