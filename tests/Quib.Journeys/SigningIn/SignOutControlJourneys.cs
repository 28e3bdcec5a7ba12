namespace Quib.Journeys.SigningIn;

/// <summary>The control with which a player ends the session by choice.</summary>
public sealed class SignOutControlJourneys
{
    [Fact]
    public void The_sign_out_control_ends_the_session_and_returns_to_sign_in_without_a_notice() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Open(Ui.Screen("SignOut", Ui.IconButton(Icons.Exit).Named("SignOutControl").With<DisconnectUserBehaviour>()));

            player.Click("SignOutControl");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
            // The session ends in order once the server has confirmed the sign-out, which a busy server may take a while to do.
            player.WaitUntil(() => !MessageCenterBehaviour.Find().Initialized);
            player.Wait(2f);

            Assert.Equal(KeshSession.DisconnectReasons.Logout, MessageCenterBehaviour.Find().LastDisconnect);
            Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);
        });
}
