using jux.challenge;
using static jux.play.LeagueTypes;

namespace Quib.Client.Tests.features.challenge;

/// <summary>
/// The trainer challenge's leagues as the play screen's model holds them: the root of each league, with its trainers under it.
/// </summary>
internal static class TrainerLeagues
{
    /// <summary>Adds a league of the given number of trainers, in their order and all available, and gives back the trainers.</summary>
    public static TrainerChallengeScenario[] AddLeague(PlayScreenModel model, League league, int trainers)
    {
        var children = Enumerable.Range(1, trainers).Select(order => Scenario(model, order, [], isRoot: false)).ToArray();
        model.LeagueScenarios[league] = Scenario(model, (int)league, [.. children.Select(child => child.ID)], isRoot: true);
        return children;
    }

    private static TrainerChallengeScenario Scenario(PlayScreenModel model, int order, ScenarioID[] children, bool isRoot)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.ScenarioLevel, order);
        var record = new SerializableScenario
        {
            ScenarioID = new(Guid.NewGuid()),
            Attributes = attributes.AsReadOnly,
            ChildrenIDs = children,
        };
        return model.Scenarios[record.ScenarioID] = new TrainerChallengeScenario(record, available: true, isRoot);
    }
}
