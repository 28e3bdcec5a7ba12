using System.Globalization;
using Quib.LocalServer.Cards;

namespace Quib.LocalServer.Notices;

/// <summary>The versions and announcements that a client asks for after it has signed in.</summary>
internal static class NoticeHandlers
{
    // The latencies, in milliseconds, from which a connection counts as slow and as bad, and how many times the bad one it may take.
    private const int PingWarningMilliseconds = 3000;
    private const int PingErrorMilliseconds = 80000;
    private const int PingDisconnectCount = 3;

    /// <summary>A text key that holds for every locale.</summary>
    public static object ByLocale(string key) => new { token = key, bundle = new Dictionary<string, string>() };

    [OnSignIn(Last = true)]
    private static void Latencies(Request request) =>
        request.Reply(
            "NetworkStatusIndicatorConfiguration",
            new
            {
                pingWarningThreshold = PingWarningMilliseconds,
                pingErrorThreshold = PingErrorMilliseconds,
                thresholdProceduralSetting = PingDisconnectCount,
            }
        );

    [Handles(NoticeWire.GetMotd)]
    private static void Motd(Request request)
    {
        if (request.Server.Options.MessageOfTheDay is { } text)
            request.Reply(
                "Motd",
                new
                {
                    id = StableId.Number(text),
                    title = ByLocale("notice.motd.title"),
                    text = ByLocale(text),
                }
            );
        else
            request.Reply("NoMotdSet");
    }

    [Handles(NoticeWire.GetDynamicVersions, FailsWith = nameof(VersionsFailed))]
    private static void Versions(Request request)
    {
        var versionData = new Dictionary<string, string>
        {
            // A version, as every entry is: the cards as published since the server started.
            [NoticeWire.Versions.Content] = request.Server.Service<LiveCards>().Revision.ToString(CultureInfo.InvariantCulture),
            [NoticeWire.Versions.Server] = Server.Version,
        };
        request.Reply("DynamicVersions", new { versionData });
    }

    [Handles(NoticeWire.GetGuidOverride, FailsWith = nameof(GuidOverrideFailed))]
    private static void GuidOverride(Request request) => request.Reply("NoGuidOverride");

    // The sign-in waits for both answers; it goes on without them.
    private static Refusal VersionsFailed(Request _) => new(NoticeWire.VersionsFailed, new { error = Json.Text(ServerErrors.Unforeseen) });

    private static Refusal GuidOverrideFailed(Request _) =>
        new(NoticeWire.GuidOverrideFailed, new { error = Json.Text(ServerErrors.Unforeseen) });
}
