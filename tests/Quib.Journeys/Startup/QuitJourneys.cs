using fhw.core.client;
using fhw.core.endorsement;
using Quib.Journeys.Tutorial;

namespace Quib.Journeys.Startup;

/// <summary>Leaving the game: unsaved work is asked first, and only then is everything told to finish.</summary>
public sealed class QuitJourneys
{
    [Fact]
    public void Quitting_asks_unsaved_work_first_and_a_refusal_keeps_the_game_running() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            // A player past the farewell of the first day quits at once.
            GameAccountSettings.Instance[(int)NUX.FirstDayLeave].SetValue(1);
            var work = new UnsavedWork();
            new SceneObject("UnsavedWork").Tagged(Finder.TAG).With(work).Spawn();

            player.Click("Leave");
            player.WaitUntilShown("Leave Quib?");
            player.Wait(0.5f);
            player.Screenshot("leave-prompt");
            player.Click("Quit");
            player.WaitUntil(() => work.Asked == 1);
            player.Wait(1f);
            Assert.Equal((false, true, SceneNames.LandingPage), (AppLifetime.HasQuit, AppStateManager.Running(), SceneLoader.ActiveScene));

            // Closing the window asks in the same way.
            work.Saved = true;
            AppLifetime.RequestQuit();
            player.WaitUntil(() => AppLifetime.HasQuit);
            Assert.Equal((2, false), (work.Asked, AppStateManager.Running()));
        });

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Escape)]
    public void A_key_confirms_the_first_days_farewell_as_its_only_button_does(Key key) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Moss");
                player.Click("Leave");
                player.WaitUntilShown(L.LT("quit.title")!);
                player.Click(L.LT("quit.confirm")!);
                player.WaitForText(L.LT("tutorial.nux.scene.firstday.line1")!);
                player.WaitUntilShown(L.LT("tutorial.button.confirm")!);
                player.Wait(0.5f);
                player.Press(key);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login && !MessageCenterBehaviour.Find().Initialized);
                Assert.False(AppLifetime.HasQuit);
            },
            new JourneyOptions().Sized(1024, 768)
        );

    /// <summary>
    /// The first day's farewell in Russian at the smallest window: both bubbles hold their lines, each text at its own size.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_the_first_days_farewell_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian("Moss");
                QuitOnTheFirstDay(player, "-ru-1024x768");
                player.Click("Quit");
                player.WaitUntilShown("Выйти из Quib?");
                player.Wait(0.5f);
                player.Screenshot("sign-in-quit-prompt-ru-1024x768");
            },
            new JourneyOptions { ScreenFolder = "farewell-russian", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void On_the_first_day_quitting_brings_the_farewell_that_signs_out_and_the_sign_in_screen_closes_the_game(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Moss");
                QuitOnTheFirstDay(player);

                // The sign-in screen's door says what it does, and does it.
                player.Hover("Quit");
                player.WaitForText("Close Quib");
                player.Wait(0.5f);
                player.Screenshot("sign-in-door");
                player.Click("Quit");
                player.WaitUntilShown("Leave Quib?");
                player.Wait(0.5f);
                player.Screenshot("sign-in-quit-prompt");
                player.Click(Target.Inside("Dialog", "Quit"));
                player.WaitUntil(() => AppLifetime.HasQuit);
            },
            new JourneyOptions { ScreenFolder = $"farewell-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// From the landing page on the first day, in the language shown: quits by the door, reads the farewell of Tulk and the trainer,
    /// and confirms it, which signs out to the sign-in screen and leaves the game running. The screenshot's name ends in
    /// <paramref name="suffix"/>.
    /// </summary>
    private static void QuitOnTheFirstDay(Player player, string suffix = "")
    {
        player.Click("Leave");
        player.WaitUntilShown(L.LT("quit.title")!);
        player.Click(L.LT("quit.confirm")!);
        player.WaitForText(L.LT("tutorial.nux.scene.firstday.line2")!);
        // The first day's line holds for a player who is still in training and for one who has none left.
        player.WaitForText(L.LT("tutorial.nux.scene.firstday.line1")!);
        Assert.Equal((false, SceneNames.Tutorial), (AppLifetime.HasQuit, SceneLoader.ActiveScene));
        player.Wait(0.5f);
        player.Screenshot("farewell" + suffix);
        player.AssertTheBubblesFitTheirLines();
        // Tulk and the trainer both speak: their bubbles stand at two heights between them, Tulk's opening line above the answer.
        var bubbles = player.AssertTheBubblesStandBetweenTheFigures();
        Assert.Equal(2, bubbles.Count);
        Assert.True(bubbles["Host"].Center.Y > bubbles["Trainer"].Center.Y, $"Tulk's {bubbles["Host"]} stands below {bubbles["Trainer"]}");

        player.Click(L.LT("tutorial.button.confirm")!);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login && !MessageCenterBehaviour.Find().Initialized);
        Assert.False(AppLifetime.HasQuit);
    }

    /// <summary>Stands for a screen with changes that are not saved yet.</summary>
    private sealed class UnsavedWork : Behaviour, IEndorser<ExitApplicationRequest>
    {
        public bool Saved;

        public int Asked { get; private set; }

        public Routine Endorse(ExitApplicationRequest request)
        {
            Asked++;
            return StartRoutine(Saved ? new Noop() : new AtomicAction(request.Deny));
        }
    }
}
