namespace fhw.core.abtesting;

/// <summary>Hands the server's cohort message to the component that keeps it.</summary>
[method: MessageCommandConstructor]
public sealed class CohortsForAccountUpdatedCommand(CohortsForAccount cohortsMessage) : Command
{
    protected override IEnumerator execute()
    {
        Finder.TryFind<ABTestCohortGroups>()?.ParseCohortData(cohortsMessage);
        yield break;
    }
}
