/*
 * Translates an enum member into its name through a table built in OnStart, then lets the base
 * class look for that name among the account's features.
 */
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

    private Dictionary<CohortFeature, string> featureLookup = [];

    /// <summary>False until the component has started.</summary>
    public bool HasCohortFeature(CohortFeature feature) => featureLookup.TryGetValue(feature, out var name) && HasCohortFeature(name);

    /// <summary>
    /// The names must equal the server's texts, so renaming a member changes what is matched.
    /// </summary>
    protected override void OnStart() => featureLookup = Enum.GetValues<CohortFeature>().ToDictionary(feature => feature, Enum.GetName)!;
}
