using fhw.core.tips;
using static jux.tutorial.VisitedScenesDataProvider;

namespace jux.tutorial;

/// <summary>
/// Meets its tip once the tutorial no longer leads the player, and, for a screen that the tutorial walks a player through at the first
/// visit, once that visit is behind them: a tip would only cover the guidance that explains the same screen.
/// </summary>
public sealed class AfterTheTutorialResolver(VisitedScene? guidedFirstVisit = null) : BasicTipResolver
{
    public override bool Met(DataComposition? tipEventData) =>
        Finder.TryFind<NUXManager>() is not { IsInFunnel: true }
        && (
            guidedFirstVisit is not { } scene
            || Finder.TryFind<VisitedScenesDataProvider>() is not { } visits
            || visits.HasVisitedScene(scene)
        );
}
