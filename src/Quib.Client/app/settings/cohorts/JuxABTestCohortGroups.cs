using fhw.core.abtesting;

namespace jux.code.jux.gameModules.abtesting;

/// <summary>Knows the game's cohort features by name.</summary>
public sealed class JuxABTestCohortGroups : ABTestCohortGroups
{
    public enum CohortFeature
    {
        NewTrainerChallenge,
        PostTutorialToVersus,
        ReceivedDeckInTutorial,
    }

    public bool HasCohortFeature(CohortFeature feature) => Enum.GetName(feature) is { } name && HasCohortFeature(name);
}
