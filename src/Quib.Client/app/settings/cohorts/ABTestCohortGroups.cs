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
        redirectScenes = cohortsMessage.RedirectScenes ?? [];
        cohortFeatures = [.. cohortsMessage.CohortFeatures ?? []];
    }

    public bool HasCohortFeature(string feature) => cohortFeatures.Contains(feature);

    public string GetRedirectScene(string scene) => redirectScenes.GetValueOrDefault(scene, scene);
}
