/*
 * Drives one signed-in player through a single long session and takes a screenshot at each stop,
 * once for each window size. The stops lean on one another: the boot leads to the sign-in form,
 * the sign-in opens the collection, profile and shop, and the code list needs a code that was
 * accepted earlier. The last part makes the server fail in two ways, with a wrong password between
 * them. Acknowledge closes each of those notices and ends at the sign-in scene, which the
 * following step starts from.
 */
using Quib.Engine.Video;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Startup;

/// <summary>
/// The start-up, the loading screen between scenes, the sign-in's notices, the statistics' second page, a refused code and a lost
/// connection, at the window sizes the game is played at, under <c>artifacts/screens/notices-WxH/</c>.
/// </summary>
public sealed class SizeJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_start_up_and_the_notices_a_player_meets_fit_at_each_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                // The value is thrown away, so the read is there for what the getter does. It
                // stands before Boot, where the start-up journeys call StartServer.
                _ = player.Stage.Server;
                StartupScene.Boot();
                player.WaitUntilShown("Gathering the field notes…");
                player.Screenshot("preload");
                // The pattern is also false while no player component exists, so this waits
                // through the scene change and then for a second of film.
                player.WaitUntil(() => World.FindComponent<VideoPlayer>() is { Time: > 1f });
                player.Screenshot("intro");
                player.Press(Key.Space);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 1f);
                player.Screenshot("loading");
                player.Launch();
                player.Wait(1f);
                player.Screenshot("sign-in");
                // A field with the keyboard still says what it asks for until the player types.
                if (player.Sees("Sign in with a name"))
                    player.Click("Sign in with a name");
                player.Click("Form/Column/Name");
                Assert.True(player.IsTypingIn("Name"));
                player.WaitUntilShown("Name");
                player.Screenshot("sign-in-name-focused");
                player.Click("Form/Column/Password");
                player.WaitUntilShown("Password");
                player.Screenshot("sign-in-password-focused");

                player.SignIn("Wren");
                player.Click("Collection");
                player.WaitUntil(() => player.Sees("Loading…"), seconds: 1f);
                player.Wait(0.2f);
                player.Screenshot("between-screens");
                // The scene becomes active while the loading screen may still be fading, and that
                // screen catches clicks, so both conditions must hold before the next click.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection && !TransitionManager.Find().ZidoduzuFading());

                player.Click("Profile");
                player.Click(L.LT("nav.stats")!);
                player.WaitUntilShown(L.LT("profile.stat.matches")!);
                player.Click(L.LT("profile.stats.collection")!);
                player.WaitUntilShown(L.LT("profile.stat.unique")!);
                player.Wait(0.5f);
                player.Screenshot("statistics-collection");

                player.Click(Target.Inside("NavigationBar", "Shop"));
                player.Click(Target.Inside("Menu", "Redeem codes"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption);
                // The first code is taken and the second is unknown. Only the second one's refusal
                // is waited for.
                foreach (var code in new[] { "FERN-LANT-ERN1", "ABCD-EFGH-JKLM" })
                {
                    player.Type("CodeField", code);
                    player.Press(Key.Return);
                }
                player.WaitUntilShown("There is no such code. Check the letters and try again.");
                // This is FERN-LANT-ERN1 without its hyphens. It is refused as entered already, so
                // the two spellings count as one code.
                player.Type("CodeField", "FERNLANTERN1");
                player.Press(Key.Return);
                player.WaitUntilShown("You have entered this code already.");
                player.Wait(0.5f);
                player.Screenshot("code-refused");
                player.Click("OK");
                player.WaitUntilGone("You have entered this code already.");
                player.Wait(0.5f);
                player.Screenshot("codes-entered");

                // The fault is set first and the wallet request sent after it, because the request
                // is what sets the fault off.
                player.Stage.Server.Faults.CutAt(CollectionWire.GetWallet);
                MessageCenterBehaviour.Find().SendSimpleMessage(CollectionWire.GetWallet);
                Acknowledge(player, "Connection lost", "connection-lost");
                player.SubmitCredentials("Wren", "not-the-password");
                Acknowledge(player, "Could not sign in", "wrong-password");
                // The cut connection ended the session and the wrong password opened none, so the
                // player signs in again before the next fault can hit a running session.
                player.SignIn("Wren");
                // Set only after the sign-in, so that it cannot answer a wallet request made while
                // signing in. The wallet request then gets the duplicate-login message as its
                // answer.
                player.Stage.Server.Faults.Answers[CollectionWire.GetWallet] = new Message("AccountDuplicateLogin", new { });
                MessageCenterBehaviour.Find().SendSimpleMessage(CollectionWire.GetWallet);
                Acknowledge(player, "Signed in elsewhere", "signed-in-elsewhere");
            },
            new JourneyOptions { ScreenFolder = $"notices-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// Waits for the notice, lets it settle for half a second before the shot, and confirms it. It
    /// returns only once the sign-in scene is active, which the callers rely on to sign in again.
    /// </summary>
    private static void Acknowledge(Player player, string title, string screenshot)
    {
        player.WaitUntilShown(title);
        player.Wait(0.5f);
        player.Screenshot(screenshot);
        player.Click("OK");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
    }
}
