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
        determineLeagueAvailability();
        new LoadScenarioStarsCommand().Execute();

        // Sign-in may have read the results before there was a tree to put them in.
        new LoadPastScenariosCommand().Execute();
    }

    private static string? entryRequirement(string? text)
    {
        if (text?.Contains(ScenarioWire.RequirementMarker, StringComparison.Ordinal) != true)
            return null;

        var start = text.IndexOf(ScenarioWire.RequirementSeparator, StringComparison.Ordinal) + 1;
        return text.Length - start >= GuidLength ? text.Substring(start, GuidLength) : null;
    }

    private TrainerChallengeScenario store(SerializableScenario scenario, bool available, bool isRoot) =>
        model.Scenarios[scenario.ScenarioID] = new(scenario, available, isRoot)
        {
            EntryRequirementID = entryRequirement(scenario.EntryRequirements),
        };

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
            model.LeagueScenarios[(League)root.Order] = root;
        }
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

    private void determineLeagueAvailability()
    {
        var leagues = model.LeagueScenarios;
        leagues[League.Gold].Available = true;
        leagues[League.Platinum].Available = leagues[League.Gold].Completed;
        leagues[League.CityChampionship].Available = leagues[League.Platinum].Completed;
    }
}
