/*
 * Keeps the set of closed features in memory and tells clients about it. Set changes the set and
 * broadcasts the change, while Statuses answers a client that asks for the whole list. Both use
 * Describe for a feature's entry.
 */
namespace Quib.LocalServer.Notices;

/// <summary>Which features are open. All are, until one is closed.</summary>
public sealed class FeatureSwitches(Server server)
{
    private const string ClosedReason = "notice.featureclosed";

    /// <summary>
    /// Only the open list is drawn from these: a feature missing here still counts as open in
    /// IsOpen but is not reported so.
    /// </summary>
    private static readonly string[] All =
    [
        FeatureWire.Leaderboards,
        FeatureWire.Chat,
        FeatureWire.CodeRedemption,
        FeatureWire.Exchange,
        FeatureWire.Tournaments,
        FeatureWire.Shop,
    ];

    private readonly HashSet<string> closed = [];

    public bool IsOpen(string feature) => !closed.Contains(feature);

    /// <summary>Tells everyone who is signed in; only clients of the platform act on it.</summary>
    public void Set(string feature, bool open, int platform = FeatureWire.LinuxPlatform)
    {
        // The platform goes only into the notice; the set, and so IsOpen, holds for all platforms
        // alike.
        if (open)
            closed.Remove(feature);
        else
            closed.Add(feature);
        var notice = new
        {
            feature = Describe(feature),
            reason = open ? null : Json.Text(ClosedReason),
            platform,
        };
        server.Sessions.Broadcast(new Message(open ? "FeatureIsOpen" : "FeatureIsClosed", notice));
    }

    [Handles(FeatureWire.GetFeatureStatuses_v2)]
    private static void Statuses(Request request)
    {
        var closed = request.Server.Service<FeatureSwitches>().closed;
        request.Reply(
            "AllFeatureStatuses_v2",
            new
            {
                service = SessionWire.ServiceHost,
                open = All.Except(closed).Select(Describe),
                closed = closed.Select(Describe),
            }
        );
    }

    /// <summary>
    /// The entry is the same for open and closed features; the list or message that carries it
    /// tells the state.
    /// </summary>
    private static object Describe(string featureName) =>
        new
        {
            featureName,
            downMsg = ClosedReason,
            treatment = "on",
        };
}
