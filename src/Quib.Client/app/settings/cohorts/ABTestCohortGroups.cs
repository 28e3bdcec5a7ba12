/*
 * Holds the scene redirects and feature names from the latest cohort message and answers look-ups
 * from them. CohortsForAccountUpdatedCommand calls ParseCohortData, which replaces both
 * collections; until then no scene is redirected and no feature is on.
 */
namespace fhw.core.abtesting;

/// <summary>What the account's experiment cohorts change: scenes shown in place of others, and features that are on.</summary>
public class ABTestCohortGroups : Behaviour
{
    private Dictionary<string, string> redirectScenes = [];
    private HashSet<string> cohortFeatures = [];

    public enum CohortGroup
    {
        None,
        CohortA,
        CohortB,
        CohortC,
        CohortD,
    }

    public void ParseCohortData(CohortsForAccount cohortsMessage)
    {
        redirectScenes = getRedirectScenes(cohortsMessage);
        cohortFeatures = getCohortFeatures(cohortsMessage);
    }

    public bool HasCohortFeature(string feature) => cohortFeatures.Contains(feature);

    /// <summary>
    /// Follows one step only: with A to B and B to C, asking for A gives B. A scene without an
    /// entry comes back unchanged.
    /// </summary>
    public string GetRedirectScene(string scene) => redirectScenes.GetValueOrDefault(scene, scene);

    private static Dictionary<string, string> getRedirectScenes(CohortsForAccount cohortsMessage) => cohortsMessage.RedirectScenes ?? [];

    private static HashSet<string> getCohortFeatures(CohortsForAccount cohortsMessage) => [.. cohortsMessage.CohortFeatures ?? []];
}
