/*
 * Drives the loading screen's fade-in by stepped time: DoneFading must still be false after 0.15
 * seconds and be true after 0.35.
 */
using fhw.core.abtesting;

namespace Quib.Client.Tests.app.transitions;

public sealed class LoadingScreenTests : ThemedFixture
{
    [Fact]
    public void The_cover_counts_as_faded_in_only_when_the_emblem_has_finished_its_fade()
    {
        Managers.With<ABTestCohortGroups>().With<TransitionManager>();
        var screen = Templates.Load(LoadingScreen.TemplatePath)!.Instantiate().GetComponentInChildren<LoadingZidoduzuController>()!;
        Step(2);

        // Cleared by hand, so that a value left from the start-up steps cannot pass for the end of
        // this fade.
        screen.DoneFading = false;
        screen.FadeIn();
        StepSeconds(0.15f);
        Assert.False(screen.DoneFading);
        StepSeconds(0.2f);
        Assert.True(screen.DoneFading);
    }
}
