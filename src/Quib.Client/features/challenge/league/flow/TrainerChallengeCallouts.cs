using jux.tutorial;
using static jux.tutorial.VisitedScenesDataProvider;

namespace jux.challenge;

/// <summary>On the player's first visit of the hall, explains it over the trainer, once for the account.</summary>
public sealed class DisplayInitialTCExplanationCallout : Subscriber<TCLeagueData>
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    protected override void modelChanged()
    {
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (visited.HasVisitedScene(VisitedScene.TrainerChallenge))
            return;
        animEvents.DisplayTCExplanationCallout();
        visited.HaveVisitedScene(VisitedScene.TrainerChallenge);
    }
}

/// <summary>After the first lost league game, says a word about it when the player comes back, once for the account.</summary>
public sealed class DisplayTCLossCallout : Behaviour
{
    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    protected override void OnStart()
    {
        var last = Finder.FindOrThrow<FHWDataManager>().Get(ExitMatchCommand.LastMatchModelName) as MatchSetupModel;
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (last is not { TrainerChallenge: true, LostLastMatch: true } || visited.HasVisitedScene(VisitedScene.TCLoss))
            return;
        visited.HaveVisitedScene(VisitedScene.TCLoss);
        animEvents.DisplayLossCallout();
    }
}
