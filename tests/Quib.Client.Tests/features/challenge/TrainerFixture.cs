using jux.challenge;

namespace Quib.Client.Tests.features.challenge;

/// <summary>The play screen's model, and one bare trainer of the challenge.</summary>
public abstract class TrainerFixture : ClientFixture
{
    protected TrainerFixture()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Finder.FindOrThrow<FHWDataManager>().Add(PlayScreen);
        Trainer = Trainers.Bare();
    }

    protected PlayScreenModel PlayScreen { get; } = new();

    protected TrainerChallengeScenario Trainer { get; }
}
