using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>Creates the play screen's model and builds the tree of leagues and trainers in it, once.</summary>
[method: MessageCommandConstructor]
public sealed class AllScenariosCommand(AllScenarios message) : Command
{
    private const int GuidLength = 36;

    private readonly PlayScreenModel model = new();

    protected override IEnumerator execute()
    {
        if (PlayScreenModel.Find() is not null)
            yield break;

        Finder.FindOrThrow<FHWDataManager>().Add(model);
        createScenarios(message.Message.Available, available: true);
        createScenarios(message.Message.Unavailable, available: false);
        updateRoots();
        updateCompleted();
        buildParentRelations();
        createLeagueMap();
        determineLeagueAvailability();
        determineEntryRequirements();
        new LoadScenarioStarsCommand().Execute();

        // Sign-in may have read the results before there was a tree to put them in.
        new LoadPastScenariosCommand().Execute();
    }

    private TrainerChallengeScenario store(SerializableScenario scenario, bool available, bool isRoot) =>
        model.Scenarios[scenario.ScenarioID] = new(scenario, available, isRoot);

    private void createScenarios(List<Protobuf.Progression.Scenario> scenarios, bool available)
    {
        foreach (var scenario in scenarios)
            store(SerializableScenario.ConvertFromProtobuf(scenario), available, isRoot: false);
    }

    private void updateRoots()
    {
        foreach (var scenario in message.Message.Roots.Select(SerializableScenario.ConvertFromProtobuf))
        {
            var root = store(scenario, model.Scenarios[scenario.ScenarioID].Available, isRoot: true);
            model.RootScenarios.Add(root);
        }
    }

    /// <summary>
    /// Each root is the node of the league whose value is its order; a later root of the same order replaces an earlier one.
    /// </summary>
    private void createLeagueMap()
    {
        foreach (var root in model.RootScenarios)
            model.LeagueScenarios[(League)root.Order] = root;
    }

    private void updateCompleted()
    {
        foreach (var scenario in message.Message.Completed)
            model.Scenarios.GetValueOrDefault(new(scenario.ScenarioID!.ToGuid()))?.Completed = true;
    }

    private void buildParentRelations()
    {
        foreach (var parent in model.Scenarios.Values)
        {
            foreach (var child in parent.BaseScenario.ChildrenIDs)
                model.Scenarios[child].ParentID = parent.ID;
        }
    }

    /// <summary>A node whose entry requirements carry the marker names the scenario it needs in the id after the separator.</summary>
    private void determineEntryRequirements()
    {
        foreach (var node in model.Scenarios.Values)
        {
            var text = node.BaseScenario.EntryRequirements;
            if (text?.Contains(ScenarioWire.RequirementMarker, StringComparison.Ordinal) != true)
                continue;
            var start = text.IndexOf(ScenarioWire.RequirementSeparator, StringComparison.Ordinal) + 1;
            if (text.Length - start >= GuidLength)
                node.EntryRequirementID = text.Substring(start, GuidLength);
        }
    }

    private void determineLeagueAvailability()
    {
        var leagues = model.LeagueScenarios;
        leagues[League.Gold].Available = true;
        leagues[League.Platinum].Available = leagues[League.Gold].Completed;
        leagues[League.CityChampionship].Available = leagues[League.Platinum].Completed;
    }
}
