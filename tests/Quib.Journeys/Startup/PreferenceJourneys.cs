/*
 * Checks that choices made in the options follow the account and not the device. One journey turns
 * tooltips off for one account, finds them on for a second and off again for the first. The other
 * hides the decks, clears the client's copy of that choice and expects the next sign-in to bring
 * it back from the server.
 */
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
            // The click below toggles the box, so it switches tooltips off only if they start out
            // shown.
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

    [Fact]
    public void Who_may_see_the_decks_is_kept_by_the_server_and_is_back_at_the_next_sign_in() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Options");
            player.WaitUntilShown("Nobody");
            player.Click("Nobody");
            player.Click("Apply");
            player.WaitUntilGone("OptionsMenu");
            // The menu may close before the request arrives. Signing out without this wait could
            // come too early for the server to have the choice.
            player.WaitUntil(() => player.Stage.Server.Log.Requests.Any(request => request.Name == DeckWire.SetDeckShareMode));

            // Another device: nothing of this choice is kept on this one, so it can only come from the account.
            new LogoutCommand().Execute();
            if (UserModel.User() is { } user)
                user.UserFlags = null;
            player.SignIn("Wren");
            // The flags were cleared above, so this value must have come with the new sign-in.
            Assert.Equal(DeckShareMode.Nobody, UserModel.User()!.UserFlags!.UserDeckShareMode);
            player.Click("Options");
            player.WaitUntilShown("Nobody");
            player.Wait(0.3f);
            Assert.True(nobody().IsChecked);
            player.Screenshot("deck-list-hidden-again");
        });

    /// <summary>
    /// Needs the options open: Single throws unless exactly one option with this mode is found.
    /// </summary>
    private static CheckBox nobody() =>
        World
            .FindComponents<DeckShareRadialOption>()
            .Single(option => option.ShareMode == DeckShareMode.Nobody)
            .RequireComponent<CheckBox>();

    /// <summary>
    /// Reads the box itself, since its label is shown whether it is checked or not. The options
    /// must already be open.
    /// </summary>
    private static bool tooltipsShown(Player player)
    {
        player.WaitUntilShown("Show tooltips");
        // The menu binds its elements a frame after it opens.
        player.Wait(0.2f);
        return World.FindComponents<OptionsMenuView>().Single().TooltipHintsElement.RequireComponent<CheckBox>().IsChecked;
    }
}
