namespace Quib.LocalServer.Training;

/// <summary>The requests of the training mode. Each answers with what changed, so that the client never waits on a flag.</summary>
internal static class TrainingHandlers
{
    [Handles(TrainingWire.LeagueAndGymModeGetStatus, FailsWith = nameof(ModeFailed))]
    private static void Status(Request request) => request.Reply("LeagueAndGymModeStatus", Run(request).Status(request.AccountId));

    [Handles(TrainingWire.LeagueAndGymModeGetRewards, FailsWith = nameof(ModeFailed))]
    private static void Rewards(Request request) => request.Reply("LeagueAndGymModeRewards", Run(request).Rewards());

    /// <summary>
    /// Hands over what was earned, once: a second claim grants nothing. The status that follows clears the client's waiting flag
    /// even when the rewards held no item.
    /// </summary>
    [Handles(TrainingWire.ClaimRewards, FailsWith = nameof(ModeFailed))]
    private static void Claim(Request request)
    {
        var items = Run(request).Claim(request.AccountId);
        if (items.Count > 0)
            request.Reply("ItemsAddedToCollection", new { items });
        request.Reply("LeagueAndGymModeStatus", Run(request).Status(request.AccountId));
    }

    [Handles(TrainingWire.LeagueAndGymModeReset, FailsWith = nameof(ModeFailed))]
    private static void Reset(Request request)
    {
        Run(request).Reset(request.AccountId);
        request.Reply("LeagueAndGymModeStatus", Run(request).Status(request.AccountId));
    }

    /// <summary>Plays the next trainer of the run.</summary>
    [Handles(TrainingWire.LeagueAndGymModePlayGame, FailsWith = nameof(ModeFailed))]
    private static void Play(Request request) => Begin(request, (run, name) => run.StartNext(request.AccountId, name));

    /// <summary>Plays the trainer of the match that the client names: the next one, or one already beaten.</summary>
    [Handles(TrainingWire.TutorialPlayGame, FailsWith = nameof(ModeFailed))]
    private static void PlayMatch(Request request) =>
        Begin(request, (run, name) => run.Start(request.AccountId, name, request.Get<int>(TrainingWire.Keys.Index)));

    private static void Begin(Request request, Func<TrainingRun, string, Matches.Match?> start)
    {
        var matches = request.Server.Service<Matches.MatchList>();
        if (matches.Of(request.AccountId) is not null)
            throw new Refusal("MatchRequestError", new { errorMsg = Json.Text(MatchWire.Refusals.AlreadyInGame) });
        var name = request.Server.Service<Accounts.AccountBook>().NameOf(request.AccountId);
        if (start(Run(request), name) is not { } match)
        {
            request.Reply("LeagueAndGymModeError", new { msg = Json.Text(TrainingWire.NothingToPlay) });
            return;
        }
        request.Reply("MatchQueueEntered", new { estimatedWaitTime = 0 });
        request.Reply(match.Found(rejoining: false));
    }

    private static TrainingRun Run(Request request) => request.Server.Service<TrainingRun>();

    private static Refusal ModeFailed(Request _) => new("LeagueAndGymModeError", new { msg = Json.Text(ServerErrors.Unforeseen) });
}
