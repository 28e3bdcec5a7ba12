/*
 * Walks two journeys in which the server's words reach a player as a popup on the landing page.
 * One sets a message of the day before signing in; the other broadcasts a notice while the
 * agreement is still open and expects it only once that is passed. The second also samples the
 * sign-in's progress bar on the way.
 */
using Quib.LocalServer.Wire;

namespace Quib.Journeys.SigningIn;

/// <summary>What the server has to say to a player who has just signed in.</summary>
public sealed class ServerNoticeJourneys
{
    [Fact]
    public void The_message_of_the_day_greets_the_player_on_the_landing_page() =>
        Journey.Play(
            player =>
            {
                // Set before the sign-in, which is what brings the message up. The option holds a
                // key, not the sentence awaited below.
                player.Stage.StartServer(options => options with { MessageOfTheDay = "notice.signin" });
                player.SignIn("Wren");

                player.WaitUntilShown("Welcome to the Lantern Society.");
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                player.WaitForText("Message of the day");
                player.Wait(0.5f);
                player.Screenshot("message-of-the-day");
                player.Click("OK");
                player.Wait(1f);
                // No popup is left after OK, so nothing else was queued behind the message.
                Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);
            },
            new JourneyOptions { ScreenFolder = "landing" }
        );

    [Fact]
    public void A_notice_sent_during_sign_in_waits_for_the_landing_page() =>
        Journey.Play(
            player =>
            {
                // The bar of the sign-in only ever rises, and is full before the next screen.
                List<float> progress = [];
                // Hooked up before the credentials go in, so that the first sample catches the bar
                // while still low.
                player.Stage.Framed += () =>
                {
                    if (World.FindComponent<LoadableDataProgressView>() is { SceneObject.ActiveInHierarchy: true } view)
                        progress.Add(view.ProgressBar.Value);
                };
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage);
                Assert.Equal((true, 1f), (progress[0] < 0.5f, progress[^1]));
                // Samples 0.2, 0.5, 1 give the pairs (0.2, 0.5) and (0.5, 1); equal neighbours
                // pass too.
                Assert.True(progress.Zip(progress.Skip(1)).All(pair => pair.Second >= pair.First), string.Join(" ", progress));
                var server = player.Stage.Server;
                var texts = new Dictionary<string, string> { ["en_US"] = "The lanterns are lit early tonight.", ["default"] = "Lanterns" };
                server.Change(() => server.Sessions.Broadcast(new Message("SystemMessageULB", new { message = new { bundle = texts } })));
                player.WaitForText("Welcome to Quib");
                player.Wait(1f);
                // The second's wait gives a notice shown too early time to appear.
                Assert.False(player.Sees("A word from the Society"));

                player.PassAgreement();
                player.WaitForText("The lanterns are lit early tonight.");
                player.Wait(0.5f);
                player.Screenshot("notice-after-sign-in");
                player.Click("OK");
            },
            new JourneyOptions { ScreenFolder = "landing" }
        );
}
