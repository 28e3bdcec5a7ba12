namespace Quib.Journeys.Faults;

/// <summary>
/// A sign-out that the server does not answer in time ends anyway, and tells the player that the last changes may be lost.
/// </summary>
public sealed class UnconfirmedSignOutJourneys
{
    [Fact]
    public void A_sign_out_the_server_is_too_busy_to_answer_ends_after_its_limit_with_a_notice() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            using var busy = new HeldServer(player.Stage.Server);

            player.Click("Leave");
            player.Click("Sign out");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
            // The client waits for the server's end of the connection for as long as its limit, and no longer.
            player.WaitForText("Not everything was saved", seconds: (float)SessionProvider.EndingLimit.TotalSeconds + 10f);
            player.Wait(0.5f);
            player.Screenshot("not-everything-saved");
            Assert.True(MessageCenterBehaviour.Find().LastEndUnconfirmed);
            Assert.Equal(KeshSession.DisconnectReasons.Logout, MessageCenterBehaviour.Find().LastDisconnect);

            busy.Dispose();
            player.Click("OK");
            player.WaitUntilGone("Not everything was saved");
            player.SignIn("Wren");
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
        });
}
