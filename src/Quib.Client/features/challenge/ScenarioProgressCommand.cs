/*
 * Applies one ScenarioProgress message to the play screen's model, and does nothing when the model
 * or the scenario is absent. It updates the scenario's flags first, then opens the scenarios that
 * name it as their entry requirement, along with their closed leagues.
 */
namespace jux.challenge;

/// <summary>Marks a scenario's progress, and unlocks and selects what follows it.</summary>
[method: MessageCommandConstructor]
public sealed class ScenarioProgressCommand(ScenarioProgress message) : Command
{
    protected override IEnumerator execute()
    {
        if (PlayScreenModel.Find() is not { } model || !model.Scenarios.TryGetValue(message.ScenarioID, out var scenario))
            yield break;

        // A repeated completion gives false here, so JustProgressed is not raised a second time.
        var justCompleted = message.Progress == ScenarioProgress.Status.Completed && !scenario.Completed;
        if (justCompleted)
            scenario.JustProgressed = scenario.Completed = true;
        scenario.Started |= message.Progress == ScenarioProgress.Status.InProgress;
        determineNewlyAvailableScenarios(model, progressed: justCompleted && scenario.IsRoot);
    }

    private void determineNewlyAvailableScenarios(PlayScreenModel model, bool progressed)
    {
        var id = message.ScenarioID.ToString();
        // The loop changes properties only; adding to Scenarios here would break the enumeration.
        // With several matches, the last one stays selected.
        foreach (var next in model.Scenarios.Values.Where(scenario => scenario.EntryRequirementID == id))
        {
            next.Available = true;
            model.SelectedOpponentScenario = next;
            // A scenario without a parent, or in a league already open, leaves the selected league
            // alone.
            if (next.ParentID is null || model.Scenarios[next.ParentID] is not { Available: false } league)
                continue;

            league.Available = true;
            league.JustProgressed |= progressed;
            (model.SelectedLeagueScenario, model.SelectedLeague) = (league, (LeagueTypes.League)league.Order);
        }
    }
}
