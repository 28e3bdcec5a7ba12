namespace fhw.core.abtesting;

/// <summary>The account's cohorts and what follows from them; each message replaces the one before.</summary>
public sealed class CohortsForAccount : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, string>? Cohorts;

    [JsonName]
    public Dictionary<string, string>? RedirectScenes;

    [JsonName]
    public string[]? CohortFeatures;
}
