using jux.code.jux.gameModules.abtesting;

namespace jux.challenge;

/// <summary>
/// Offers a navigation entry by how far the player has come in the trainer challenge: for players of the new-challenge cohort the
/// entry follows whether every trainer is beaten, for the others only its own setting.
/// </summary>
public sealed class TCPostCompletionDisabler : GlobalNavSubMenuItem
{
    /// <summary>
    /// For the cohort: the entry is offered while the challenge's completion equals this; for the others, while it is false.
    /// </summary>
    [Authored(Optional = true)]
    public bool DisabledState;

    private bool tcComplete;
    private JuxABTestCohortGroups? cohorts;

    /// <summary>Whether the challenge is complete is read on the first call and kept.</summary>
    public override bool IsEnabled()
    {
        if (cohorts is null)
        {
            cohorts = Finder.FindOrThrow<JuxABTestCohortGroups>();
            tcComplete =
                PlayScreenModel.Find() is not { } model || model.Scenarios.Values.All(scenario => scenario.IsRoot || scenario.Completed);
        }
        return cohorts.HasCohortFeature(JuxABTestCohortGroups.CohortFeature.NewTrainerChallenge)
            ? tcComplete == DisabledState
            : !DisabledState;
    }
}
