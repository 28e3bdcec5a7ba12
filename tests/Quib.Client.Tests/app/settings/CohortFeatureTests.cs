/*
 * Checks when a cohort feature starts to count and how its name is matched. The data is parsed
 * before the component has had a frame, so the same question is asked before and after the step.
 */
using fhw.core.abtesting;
using jux.code.jux.gameModules.abtesting;
using static jux.code.jux.gameModules.abtesting.JuxABTestCohortGroups;

namespace Quib.Client.Tests.app.settings;

public sealed class CohortFeatureTests : ClientFixture
{
    [Fact]
    public void A_cohort_feature_counts_once_the_groups_have_started_and_only_by_its_exact_name()
    {
        var cohorts = Managers.AddComponent<JuxABTestCohortGroups>();
        // The second name differs from its feature only in case and must not match.
        cohorts.ParseCohortData(new CohortsForAccount { CohortFeatures = ["PostTutorialToVersus", "newtrainerchallenge"] });
        Assert.False(cohorts.HasCohortFeature(CohortFeature.PostTutorialToVersus));

        Step();
        Assert.Equal(
            (true, false, false),
            (
                cohorts.HasCohortFeature(CohortFeature.PostTutorialToVersus),
                cohorts.HasCohortFeature(CohortFeature.NewTrainerChallenge),
                cohorts.HasCohortFeature(CohortFeature.ReceivedDeckInTutorial)
            )
        );
    }
}
