namespace Quib.Journeys.Tutorial;

/// <summary>The first start-up: the welcome shows until the player moves on from it, and later starts open on the sign-in form.</summary>
public sealed class FirstStartupJourneys
{
    [Fact]
    public void Moving_on_from_the_welcome_makes_later_starts_open_on_the_sign_in_form() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.WaitUntilShown("Sign in with a name");
            Assert.True(GamePrefs.FirstStartup.Value);
            player.Click("Sign in with a name");
            player.WaitUntilShown("Form/Column/Name");
            Assert.False(GamePrefs.FirstStartup.Value);
        });
}
