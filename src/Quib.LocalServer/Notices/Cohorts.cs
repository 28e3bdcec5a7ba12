namespace Quib.LocalServer.Notices;

/// <summary>
/// The A/B cohorts of each account: scenes shown in place of others, and features switched on. Nobody is in one until someone places
/// them there; each account hears its cohorts at every sign-in, and at once when they change.
/// </summary>
public sealed class Cohorts(Server server)
{
    private readonly Dictionary<Guid, Placement> placements = [];

    /// <summary>Replaces the account's cohorts whole; no scenes and no features takes it out of every one.</summary>
    public void Place(Guid accountId, IReadOnlyDictionary<string, string> redirectScenes, params string[] cohortFeatures)
    {
        placements[accountId] = new(new(redirectScenes), [.. cohortFeatures]);
        server.Sessions.Of(accountId)?.Send(Describe(accountId));
    }

    [OnSignIn]
    private static void Tell(Request request) => request.Reply(request.Server.Service<Cohorts>().Describe(request.AccountId));

    private Message Describe(Guid accountId)
    {
        var placement = placements.GetValueOrDefault(accountId) ?? Placement.None;
        return new Message(
            "CohortsForAccount",
            new
            {
                cohorts = new Dictionary<string, string>(),
                redirectScenes = placement.RedirectScenes,
                cohortFeatures = placement.CohortFeatures,
            }
        );
    }

    private sealed record Placement(Dictionary<string, string> RedirectScenes, string[] CohortFeatures)
    {
        public static readonly Placement None = new([], []);
    }
}
