/*
 * Runs as a coroutine that waits for the league data, scans the play screen's scenarios for fresh
 * progress, and then takes one of two paths. Without a fresh win it selects a trainer directly;
 * after one it selects the beaten trainer and plays the transition, ending in the trophy if a
 * league was completed. The selection is written into shared data, from which the trainer's figure
 * is built. The same routine runs again for late progress.
 */
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// Decides, on each visit and after each progress, which trainer the scene shows: the one just beaten, who then leaves for the next,
/// or, after the last trainer of a league, the league's trophy; otherwise the first open trainer not yet beaten.
/// </summary>
public sealed class TCNextOpponentSelector : Behaviour
{
    [Authored]
    public SetupInitialTCLeagueDisplay leagueSetup = null!;

    [Authored]
    public HandleTrainerChallengeAnimEvents animEvents = null!;

    [Authored]
    public InstantiateNextTCOpponent trainerInstantiator = null!;

    private readonly Dictionary<League, TrainerChallengeScenario> leagueToScenarioLookup = [];
    private SelectedData<TCOpponentData>? selectedOpponentData;
    private TCLeagueData? displayData;
    private PlayScreenModel? scenarios;
    private bool justDefeatedOpponent;

    protected override void OnStart() => StartRoutine(run());

    /// <summary>A progress message arrived while the scene was open.</summary>
    public void LateProgressUpdate() => StartRoutine(run());

    /// <summary>
    /// Takes the first match in the order of the league's child IDs: with children beaten, open and
    /// locked, the second. If the league has no root or no open trainer, the selection becomes
    /// null, and queued currency is still applied.
    /// </summary>
    public void SetSelectedOpponentToCurrentOpponent()
    {
        if (selectedOpponentData is null || displayData is null || scenarios is null)
            return;
        var current = leagueToScenarioLookup.GetValueOrDefault(displayData.CurrentLeague) is { } root
            ? root
                .BaseScenario.ChildrenIDs.Select(id => scenarios.Scenarios.GetValueOrDefault(id))
                .FirstOrDefault(scenario => scenario is { IsRoot: false, Completed: false, Available: true })
            : null;
        selectedOpponentData.Selected = current is null ? null : single(current);
        CurrencyModel.Current.ApplyCurrencyQueue(notify: true);
    }

    private IEnumerator run()
    {
        // DataSet turns true only after the provider has been given its data, so Data can be read
        // without a null check below.
        while (!leagueSetup.DataSet)
            yield return null;
        var data = leagueSetup.Provider.Data!;
        (selectedOpponentData, displayData, scenarios) = (
            data.TryGetOne<SelectedData<TCOpponentData>>(),
            data.TryGetOne<TCLeagueData>(),
            PlayScreenModel.Find()
        );
        if (selectedOpponentData is null || displayData is null || scenarios is null)
            yield break;

        leagueToScenarioLookup.Clear();
        foreach (var scenario in scenarios.Scenarios.Values)
        {
            // If several trainers match, the last one enumerated stays selected.
            if (!scenario.IsRoot && scenario.JustProgressed && scenario.Completed)
            {
                justDefeatedOpponent = true;
                selectedOpponentData.Selected = single(scenario);
            }
            else if (scenario.IsRoot && scenario.Order is >= 1 and <= 3)
                leagueToScenarioLookup[(League)scenario.Order] = scenario;
        }
        // Must come before victory(), which clears the league's JustProgressed flag that this
        // choice reads.
        animEvents.Event_SetBackgroundIndex(backgroundIndex());
        if (!justDefeatedOpponent)
        {
            SetSelectedOpponentToCurrentOpponent();
            yield break;
        }
        yield return victory();
    }

    private IEnumerator victory()
    {
        var league = justCompletedLeague();
        if (league == League.NONE)
        {
            animEvents.SetShowingTrophy(false);
            yield return animEvents.ShowTrainerTransition();
            yield break;
        }
        // The figure is not built while a trophy is showing, so the beaten trainer must be
        // standing before that flag is set.
        while (!trainerInstantiator.TrainerDisplayed)
            yield return null;
        animEvents.SetShowingTrophy(true);
        yield return animEvents.ShowTrainerTransition();
        while (trainerInstantiator.TrainerDisplayed)
            yield return null;
        while (animEvents.ShowingRewardReceived)
            yield return null;
        animEvents.ShowLeagueTrophy(league);
    }

    /// <summary>
    /// Callers must have checked both data fields for null.
    /// </summary>
    private TCOpponentData single(TrainerChallengeScenario scenario) =>
        new(scenario, selectedOpponentData!, null, displayData!.CurrentLeague, 1, 1);

    private bool justCompleted(League league) =>
        leagueToScenarioLookup.GetValueOrDefault(league) is { JustProgressed: true, Completed: true };

    /// <summary>
    /// A league just completed keeps its background: Gold just won with Platinum now current gives
    /// 1, not 2.
    /// </summary>
    private int backgroundIndex() =>
        justCompleted(League.Gold) || displayData!.CurrentLeague == League.Gold ? 1
        : justCompleted(League.Platinum) || displayData!.CurrentLeague == League.Platinum ? 2
        : 3;

    private League justCompletedLeague()
    {
        foreach (var league in new[] { League.Gold, League.Platinum, League.CityChampionship })
            if (justCompleted(league))
            {
                // Clearing the flag makes each completion count once.
                leagueToScenarioLookup[league].JustProgressed = false;
                return league;
            }
        return League.NONE;
    }
}
