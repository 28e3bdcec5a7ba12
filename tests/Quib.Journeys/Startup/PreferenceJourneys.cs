namespace Quib.Journeys.Startup;

/// <summary>Preferences that belong to an account stay with it when another account signs in on the same device.</summary>
public sealed class PreferenceJourneys
{
    [Fact]
    public void Each_account_keeps_its_own_choices_on_a_shared_device() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Options");
            Assert.True(tooltipsShown(player));
            player.Click("Show tooltips");
            player.Click("Apply");
            player.WaitUntilGone("OptionsMenu");
            Assert.False(GamePrefs.TooltipHints.Value);

            new LogoutCommand().Execute();
            player.SignIn("Fern");
            player.Click("Options");
            Assert.True(tooltipsShown(player));
            player.Screenshot("another-account");
            player.Click("Cancel");
            player.WaitUntilGone("OptionsMenu");

            new LogoutCommand().Execute();
            player.SignIn("Wren");
            player.Click("Options");
            Assert.False(tooltipsShown(player));
            player.Screenshot("first-account-again");
        });

    private static bool tooltipsShown(Player player)
    {
        player.WaitUntilShown("Show tooltips");
        // The menu binds its elements a frame after it opens.
        player.Wait(0.2f);
        return World.FindComponents<OptionsMenuView>().Single().TooltipHintsElement.RequireComponent<CheckBox>().IsChecked;
    }
}
