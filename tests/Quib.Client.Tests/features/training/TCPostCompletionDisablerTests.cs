/*
 * Checks when TCPostCompletionDisabler reports itself enabled, depending on the cohort, the
 * trainers beaten and its DisabledState. The offered method sets up the cohort groups and the play
 * screen's scenarios, then spawns the component and asks it.
 */
using fhw.core.abtesting;
using jux.challenge;
using jux.code.jux.gameModules.abtesting;
using Quib.Client.Tests.features.challenge;

namespace Quib.Client.Tests.features.training;

public sealed class TCPostCompletionDisablerTests : ClientFixture
{
    private readonly PlayScreenModel playScreen = new();

    /// <summary>
    /// Scenarios are keyed by the trainer's id, so each call adds one trainer to the screen.
    /// </summary>
    private void scenario(bool isRoot, bool completed)
    {
        var trainer = Trainers.Bare(isRoot);
        trainer.Completed = completed;
        playScreen.Scenarios[trainer.ID] = trainer;
    }

    private bool offered(bool cohort, bool allBeaten, bool disabledState)
    {
        Managers
            .AddComponent<JuxABTestCohortGroups>()
            .ParseCohortData(
                new CohortsForAccount { CohortFeatures = cohort ? [nameof(JuxABTestCohortGroups.CohortFeature.NewTrainerChallenge)] : [] }
            );
        // The groups live on the manager object, which has started long before any screen asks them.
        Step();
        Finder.FindOrThrow<FHWDataManager>().Add(playScreen);
        // The root is left uncompleted in each case, yet the challenge can count as beaten:
        // completion is judged by the other two trainers, one beaten and one set by allBeaten.
        scenario(isRoot: true, completed: false);
        scenario(isRoot: false, completed: true);
        scenario(isRoot: false, completed: allBeaten);
        return new SceneObject("Entry")
            .With(new TCPostCompletionDisabler { DisabledState = disabledState })
            .Spawn()
            .GetComponent<TCPostCompletionDisabler>()!
            .IsEnabled();
    }

    /// <summary>
    /// In the cohort the answer is true when allBeaten equals DisabledState: beaten with false
    /// gives false, beaten with true gives true. Outside it completion is ignored and the answer is
    /// the opposite of DisabledState.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, false)]
    public void The_challenge_entry_follows_the_challenges_completion_for_the_cohort_and_its_own_setting_for_the_others(
        bool cohort,
        bool allBeaten,
        bool disabledState,
        bool expected
    ) => Assert.Equal(expected, offered(cohort, allBeaten, disabledState));
}
