using jux.challenge;

namespace Quib.Client.Tests.features.challenge;

/// <summary>Trainers of the challenge made from a scenario record with no attributes and no children.</summary>
internal static class Trainers
{
    public static TrainerChallengeScenario Bare(bool isRoot = false)
    {
        var record = new SerializableScenario
        {
            ScenarioID = new(Guid.NewGuid()),
            Attributes = new ReadOnlyAttributes(),
            ChildrenIDs = [],
        };
        return new TrainerChallengeScenario(record, available: true, isRoot);
    }
}
