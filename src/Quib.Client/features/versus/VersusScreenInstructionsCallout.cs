using jux.code.jux.gameModules.abtesting;
using jux.tutorial;
using static jux.tutorial.VisitedScenesDataProvider;

namespace jux.versus;

/// <summary>
/// On the first arrival at versus straight from a league game, once the notices waiting then have been shown: the guide's word on
/// what versus offers, once for the account.
/// </summary>
public sealed class VersusScreenInstructionsCallout : Behaviour
{
    [Authored]
    public TriggeredInstantiator CalloutAnchor = null!;

    /// <summary>The callout on the screen; none until it is made.</summary>
    public NUXCalloutView? versusFlowCallOut { get; private set; }

    protected override IEnumerator? OnStartRoutine() => showOnFirstArrivalFromALeagueGame();

    private IEnumerator showOnFirstArrivalFromALeagueGame()
    {
        var cohorts = Finder.TryFind<JuxABTestCohortGroups>();
        if (cohorts?.HasCohortFeature(JuxABTestCohortGroups.CohortFeature.NewTrainerChallenge) == true)
            yield break;
        var transitions = Finder.FindOrThrow<TransitionManager>();
        var fromALeagueGame = transitions.IsTCCompleteTransition;
        while (Finder.TryFind<PopupManagerBehaviour>() is { Popups.Count: > 0 })
            yield return null;
        var visited = Finder.FindOrThrow<VisitedScenesDataProvider>();
        if (!fromALeagueGame || visited.HasVisitedScene(VisitedScene.Versus))
            yield break;
        visited.HaveVisitedScene(VisitedScene.Versus);
        versusFlowCallOut = VersusDeckDataProvider.ShowCallout(CalloutAnchor, NUXScripts.VersusFlowCallout());
        transitions.IsTCCompleteTransition = false;
    }
}
