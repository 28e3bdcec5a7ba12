/*
 * Drives the options menu by clicks and keys and compares the screen with the places where a
 * setting lives: the running value in Sounds or Screen, GamePrefs, and the Preferences store. A
 * volume is tried out at once but is stored only with Apply, while a new window size also asks
 * whether to keep it. Journeys without a match open the menu after signing in; those in a match or
 * the tutorial first wait for the board or the game. openSound and chooseSize hold the clicks that
 * several journeys share, and two private methods hold steps run both with and without real
 * events.
 */
using jux.playmat;
using Quib.Engine.Platform;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Tutorial;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Startup;

/// <summary>
/// The options menu as a player uses it: its four pages, a trial of the volumes and the window, and its place in a match.
/// </summary>
public sealed class OptionsJourneys
{
    /// <summary>
    /// The store's key for the music volume. Reads fall back to -1, which is no volume, so a
    /// missing entry can be told from a stored one.
    /// </summary>
    private const string StoredMusicVolume = "Audio.MusicVolume";

    [Fact]
    public void Each_page_of_the_options_shows_its_controls() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            List<string> heard = [];
            // Subscribed before the menu opens, so that its opening sound is caught. The list goes
            // on filling and is read again for the closing sound.
            Sounds.Played += sound => heard.Add(sound.Id);
            player.Click("Options");
            player.WaitUntilShown("OptionsMenu");
            // Caught while it grows in from seven tenths of its size.
            player.Wait(0.1f);
            player.Screenshot("growing");
            player.Wait(0.4f);
            player.Screenshot("game");
            Assert.Contains(JuxTransitionBehaviour.ModalOpenSound, heard);
            // The order matters: the walk has to end on the card pictures, because the version
            // lines and the missing Apply are checked on that page.
            foreach (var (tab, page) in new[] { ("Video", "video"), ("Sound", "sound"), ("Card pictures", "card-pictures") })
            {
                player.Click(tab);
                player.Wait(0.3f);
                player.Screenshot(page);
            }

            // The last page also tells which client and which server are talking.
            player.WaitForText($"Version {ClientVersionInfo.Version}-");
            player.WaitForText($"Server {Quib.LocalServer.Server.Version} · cards revision ");
            player.WaitForText($" · server content {Quib.LocalServer.Server.Version}");

            // Only the pages with settings have something to apply.
            Assert.False(player.Sees("Apply"));
            // Outside a match the menu offers leaving the game and no conceding; the match journey
            // checks the opposite.
            Assert.True(player.Sees("Quit or sign out"));
            Assert.False(player.Sees("Concede the match"));

            // The menu shrinks away with its sound.
            player.Click("Cancel");
            player.WaitUntilGone("OptionsMenu");
            Assert.Contains(JuxTransitionBehaviour.ModalCloseSound, heard);
        });

    [Fact]
    public void A_moved_slider_is_heard_at_once_cancel_takes_it_back_and_apply_keeps_it() => Journey.Play(MoveASliderCancelAndApply);

    /// <summary>The same, on the system's own pointer and keyboard in the real window.</summary>
    [RealEventsFact]
    public void A_moved_slider_is_heard_at_once_cancel_takes_it_back_and_apply_keeps_it_on_real_events() =>
        Journey.Play(MoveASliderCancelAndApply, new JourneyOptions { RealEvents = true });

    /// <summary>
    /// Makes the same drag twice, first cancelled and then applied. The volume starts at 0.5, so a
    /// value from 0.6 to 1 proves that the drag raised it, without depending on the slider's exact
    /// width.
    /// </summary>
    private static void MoveASliderCancelAndApply(Player player)
    {
        player.SignIn("Wren");
        openSound(player);
        player.DragBy("MusicVolume", new Vector2(100f, 0f));
        // Read while the menu is open and nothing is applied, since the slider has to act on the
        // sound itself.
        var moved = Sounds.GetCategoryVolume(Sounds.MusicCategory);
        Assert.InRange(moved, 0.6f, 1f);
        player.Wait(0.3f);
        player.Screenshot("music-louder");
        player.Click("Cancel");
        player.WaitUntilGone("OptionsMenu");
        // Cancel must restore the running volume as well, not merely refrain from storing the new
        // one.
        Assert.Equal(0.5f, Sounds.GetCategoryVolume(Sounds.MusicCategory));

        openSound(player);
        player.DragBy("MusicVolume", new Vector2(100f, 0f));
        player.Click("Apply");
        player.WaitUntilGone("OptionsMenu");
        var kept = Sounds.GetCategoryVolume(Sounds.MusicCategory);
        Assert.InRange(kept, 0.6f, 1f);

        // As after a restart, the volume comes from the file alone.
        Preferences.Save();
        Preferences.Forget();
        Assert.Equal(kept, Preferences.GetFloat(StoredMusicVolume, -1f));
    }

    /// <summary>
    /// Apply and Cancel are two answers, so Return takes neither: the options stay open, changed, until Apply is clicked.
    /// </summary>
    [Fact]
    public void Return_never_applies_the_options_and_Apply_does() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Options");
                player.Click("Family");
                // Remembered so that the check after Return compares with whatever was there
                // before, not with an assumed default.
                var stored = GamePrefs.SortVexlingBy.Value;
                player.Press(Key.Return);
                // Return should change nothing, so there is no event to wait for. The second gives
                // a wrong apply or closing time to show.
                player.Wait(1f);
                Assert.True(player.Sees("OptionsMenu"), "the options stay open after Return");
                Assert.Equal(stored, GamePrefs.SortVexlingBy.Value);
                player.Click("Apply");
                player.WaitUntilGone("OptionsMenu");
                // Family is the third choice of its group and choices count from zero, so it is
                // stored as 2.
                Assert.Equal(2, GamePrefs.SortVexlingBy.Value);
            },
            new JourneyOptions().Sized(1024, 768)
        );

    [Fact]
    public void Reset_touches_only_the_open_page_and_stores_nothing_until_applied() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            // Set past the menu to something other than 0.5, the value Reset goes back to;
            // otherwise the reset could not be seen.
            GamePrefs.MusicVolume.Set(new AudioVolume(0.2f, false));
            player.Click("Options");
            player.Click("Family");
            player.Click("Sound");
            player.Click("Reset");
            player.WaitUntil(() => Sounds.GetCategoryVolume(Sounds.MusicCategory) == 0.5f);
            // Reset is already heard at 0.5 while the store still holds 0.2. Only the Apply
            // further down brings the two together.
            Assert.Equal(0.2f, Preferences.GetFloat(StoredMusicVolume, -1f));
            player.Wait(0.3f);
            player.Screenshot("sound-reset");

            player.Click("Game");
            // Index 2 is Family, chosen before the reset and not yet applied. It must still be
            // checked, as Reset was pressed on the sound page alone.
            var family = World.FindComponents<OptionsMenuRadialElement>().First().GetComponentsInChildren<CheckBox>()[2];
            Assert.True(family.IsChecked);
            player.Click("Apply");
            player.WaitUntilGone("OptionsMenu");
            Assert.Equal(2, GamePrefs.SortVexlingBy.Value);
            Assert.Equal(0.5f, Preferences.GetFloat(StoredMusicVolume, -1f));
        });

    [Fact]
    public void A_new_window_size_goes_back_after_five_seconds_unless_it_is_kept() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            chooseSize(player, "1600x900");
            player.WaitForText("Going back in 5 s");
            Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
            player.Screenshot("keep-window");
            // The text rounds the time left upwards: of 5 s about 1.8 s remain after 3.2 s, which
            // reads as 2 s. The question then has to vanish within the 3 s allowed below.
            player.Wait(3.2f);
            player.WaitForText("Going back in 2 s");
            player.WaitUntilGone("KeepScreen", seconds: 3f);
            // The window takes its new size in the next frame.
            player.WaitUntil(() => (Screen.Width, Screen.Height) == (1280, 720), seconds: 0.1f);
            // The size that was not kept must not remain in the preference either.
            Assert.Equal("1280x720", GamePrefs.Resolution.Value);
            Assert.True(player.Sees("OptionsMenu"));
            player.Click("Cancel");
            player.WaitUntilGone("OptionsMenu");

            chooseSize(player, "1600x900");
            // Keep closes the question and the options together, whereas going back, as checked
            // above, leaves the options open.
            player.Click(Target.Inside("KeepScreen", "Keep"));
            player.WaitUntilGone("OptionsMenu");
            player.Wait(0.1f);
            Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
            Preferences.Save();
            Preferences.Forget();
            // The store has been saved and dropped from memory, so the size can only come from
            // what was written. Its key is the preference's own name.
            Assert.Equal("1600x900", Preferences.GetString(nameof(GamePrefs.Resolution)));
        });

    /// <summary>
    /// Escape at the question whether to keep the new window answers it as Go back does, and only that: the options stay open, at
    /// once after Apply while the question grows in as well as once it stands, after a new size and after the whole screen, also
    /// when an earlier new size of the same visit went back by itself.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1280, 720)]
    [InlineData(60, true, 1100, 700)]
    public void Escape_at_the_question_whether_to_keep_the_window_goes_back_and_leaves_the_options_open(
        int frames,
        bool fullScreen,
        int width,
        int height
    ) =>
        Journey.Play(
            player => EscapeAtTheQuestionWhetherToKeepTheWindow(player, frames, fullScreen, realEvents: false),
            new JourneyOptions().Sized(width, height) with
            {
                Variant = $"{frames}-{fullScreen}-{width}x{height}",
            }
        );

    /// <summary>
    /// With 0 frames the key follows Apply directly, so this case strikes on real events while the
    /// question is still growing in.
    /// </summary>
    [RealEventsTheory]
    [InlineData(0, true, 1100, 700)]
    public void Escape_at_the_question_whether_to_keep_the_window_goes_back_and_leaves_the_options_open_on_real_events(
        int frames,
        bool fullScreen,
        int width,
        int height
    ) =>
        Journey.Play(
            player => EscapeAtTheQuestionWhetherToKeepTheWindow(player, frames, fullScreen, realEvents: true),
            new JourneyOptions { RealEvents = true }.Sized(width, height) with
            {
                Variant = $"{frames}-{fullScreen}-{width}x{height}",
            }
        );

    /// <summary>
    /// Tries a new window and answers the question with Escape. The number of frames is how many
    /// steps pass between Apply and the key: 0 strikes while the question grows in, 60 once it
    /// stands. The flag fullScreen chooses between the whole screen and the size 1600x900, and
    /// realEvents chooses how the key is sent.
    /// </summary>
    private static void EscapeAtTheQuestionWhetherToKeepTheWindow(Player player, int frames, bool fullScreen, bool realEvents)
    {
        player.SignIn("Wren");
        // The false stands for Screen.FullScreen: the journey starts in a window, and the window
        // must be back in exactly this state after Escape.
        var before = (Screen.Width, Screen.Height, false);
        player.Click("Options");
        player.Click("Video");
        // A first new size is left to go back by itself, with the options open.
        player.Click("ResolutionList");
        player.Click("1920x1080");
        player.Click("Apply");
        player.WaitUntilShown("KeepScreen");
        // The question waits five seconds; the other two are slack.
        player.WaitUntilGone("KeepScreen", seconds: 7f);
        player.Wait(1f);
        if (fullScreen)
            player.Click("options.windowed");
        else
        {
            player.Click("ResolutionList");
            player.Click("1600x900");
        }
        player.Click("Apply");
        player.Stage.Step(frames);
        // Checked only after some steps. Directly after Apply the change and its question may not
        // be there yet.
        if (frames > 0)
            Assert.Equal((fullScreen, true), (Screen.FullScreen, player.Sees("KeepScreen")));
        if (realEvents)
            player.Press(Key.Escape);
        else
        {
            // A press and its release in one frame, as a quick stroke reaches a slow frame.
            InputQueue.Post(new KeyChanged(Key.Escape, Down: true));
            InputQueue.Post(new KeyChanged(Key.Escape, Down: false));
            player.Stage.Step();
        }
        player.WaitUntilGone("KeepScreen");
        player.WaitUntil(() => (Screen.Width, Screen.Height, Screen.FullScreen) == before, seconds: 2f);
        // Escape might also reach the options a little later, so they get a second to close
        // wrongly before the last check.
        player.Wait(1f);
        Assert.True(player.Sees("OptionsMenu"), "Escape closed the options with the question");
    }

    // The stored size is 1280x720 in both, as on a first start.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_video_page_shows_the_window_as_it_is_and_applying_a_game_setting_leaves_the_window_alone(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Options");
                player.Click("Video");
                // The page has to name the real window, such as 1024x768, although the stored size
                // differs from it.
                player.WaitForText($"{width}x{height}");
                player.Wait(0.3f);
                player.Screenshot("video");

                player.Click("Game");
                player.Click("Family");
                player.Click("Apply");
                player.WaitUntilGone("OptionsMenu");
                player.Wait(1f);
                // Only the order of cards was changed, so Apply has no new window to try. Were the
                // stored size applied along with it, the window would jump to 1280x720 and the
                // question would appear.
                Assert.False(player.Sees("KeepScreen"));
                Assert.Equal((width, height, 2), (Screen.Width, Screen.Height, GamePrefs.SortVexlingBy.Value));
            },
            new JourneyOptions().Sized(width, height)
        );

    [Fact]
    public void The_card_pictures_page_downloads_everything_and_says_so() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Options");
            // Changes made on other pages wait, unapplied, through the download's dialog: an order of cards and a louder music.
            player.Click("Family");
            player.Click("Sound");
            player.WaitUntilShown("MusicVolume");
            player.DragBy("MusicVolume", new Vector2(100f, 0f));
            // Kept for comparison after the dialog and again after Apply, where exactly this
            // volume must be stored.
            var louder = Sounds.GetCategoryVolume(Sounds.MusicCategory);
            Assert.InRange(louder, 0.6f, 1f);
            player.Click("Card pictures");
            player.WaitForText("Fetch them all now");
            player.Click("DownloadAll");
            player.WaitForText("The pictures are on their way");
            // As beneath every dialog the popups open over them, the options wait out of sight, their changes kept.
            Assert.False(player.Sees("OptionsMenu"));
            player.Click(Target.Inside("Dialog", "OK"));
            player.WaitUntilShown("OptionsMenu");
            // The louder music is still heard, yet the store answers with the fallback -1: the
            // change has outlived the dialog without being applied.
            Assert.Equal((louder, -1f), (Sounds.GetCategoryVolume(Sounds.MusicCategory), Preferences.GetFloat(StoredMusicVolume, -1f)));
            player.WaitUntilShown("Progress");
            player.Screenshot("downloading");
            // While the download runs, it cannot be started a second time.
            Assert.False(player.CanClick("DownloadAll"));

            player.WaitUntil(() => GamePrefs.DownloadAllComplete.Value, seconds: 60f);
            // The progress has to go as soon as the download is complete, hence the short limit.
            player.WaitUntilGone("Progress", seconds: 0.1f);
            player.WaitForText("Every card picture is on this device.");
            player.WaitForText("Download again");
            Assert.True(player.CanClick("DownloadAll"));
            player.Screenshot("downloaded");

            // The order chosen before the dialog is still unapplied, even though the download has
            // finished and stored its own flag.
            Assert.NotEqual(2, GamePrefs.SortVexlingBy.Value);
            // The card pictures page shows no Apply, so the journey goes to a page that has one.
            // That single click must store the order from this page and the volume from the sound
            // page.
            player.Click("Game");
            player.Click("Apply");
            player.WaitUntilGone("OptionsMenu");
            Assert.Equal((2, louder), (GamePrefs.SortVexlingBy.Value, Preferences.GetFloat(StoredMusicVolume, -1f)));
        });

    [Fact]
    public void In_a_match_the_options_offer_conceding_and_no_card_pictures() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                // The board's entities exist only some time after the match is entered, and the
                // options are to be tried in a running match.
                player.WaitUntil(() => Finder.TryFind<PlaymatProvider>()?.model?.matchEntities is not null, 60f);
                player.Click("Options");
                player.WaitUntilShown("OptionsMenu");
                player.Wait(0.5f);
                player.Screenshot("options-in-match");
                Assert.False(player.Sees("Card pictures"));
                Assert.False(player.Sees("Quit or sign out"));
                // Outside the tutorial the energy order can be changed in a match too, and nothing says otherwise.
                Assert.True(player.CanClick("At the front of the hand"));
                Assert.False(player.Sees(EnergyLocked));
                Assert.False(player.Sees("You can concede once the tutorial is over"));

                // Taken before conceding, so that the wait at the end reads this match's model
                // even if its provider goes away.
                var model = PlaymatProvider.Find().model!;
                player.Click("Concede the match");
                player.WaitForText("Concede the match?");
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntil(() => model.Resigned);
            },
            MatchScreens
        );

    [Fact]
    public void In_a_match_escape_closes_a_cards_zoom_first_and_opens_the_options_only_when_pressed_again() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.EnterPracticeMatch();
                player.BeginByHand();
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                var entities = PlaymatProvider.Find().model!.matchEntities!;
                // The zoom below takes the first card of the hand, so at least one must have been
                // dealt.
                player.WaitUntil(() => entities.Player1Zones.Hand is { Children.Count: > 0 }, 60f);
                CommandUtil.Execute(new ZoomEntityCommand(entities.Player1Zones.Hand!.Children[0]));
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);

                player.Press(Key.Escape);
                player.WaitUntil(() => !zoom.Zooming);
                // Time for the options to appear, should the same stroke that closed the zoom have
                // opened them too.
                player.Wait(0.5f);
                Assert.False(player.Sees("OptionsMenu"));

                player.Press(Key.Escape);
                player.WaitUntilShown("OptionsMenu");
            },
            MatchScreens
        );

    /// <summary>
    /// The tutorial journey waits for this text; the match journey checks that it is absent.
    /// </summary>
    private const string EnergyLocked = "Can be changed once the tutorial is over";

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_tutorial_game_the_energy_order_is_greyed_out_saying_why_and_the_stored_one_stays(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                player.WaitForTheTutorialGame();
                player.Click("Options");
                player.WaitUntilShown("OptionsMenu");
                player.WaitUntilShown(EnergyLocked);
                player.Wait(0.5f);
                player.Screenshot("options-in-tutorial");

                // Index 1 is the choice for the front of the hand. The box is fetched while the
                // menu is open because it is read after the menu has gone.
                var front = World.FindComponents<OptionsMenuView>().Single().ArrangeEnergyElement.GetComponentsInChildren<CheckBox>()[1];
                Assert.False(player.CanClick("At the front of the hand"));
                // Reset and Apply are the two ways by which the menu could still alter the greyed
                // setting, so both are pressed.
                player.Click("Reset");
                player.Click("Apply");
                player.WaitUntilGone("OptionsMenu");
                Assert.False(front.IsChecked);
                Assert.Equal(0, GamePrefs.SortEnergyTo.Value);
                // A value of 0 could also have been stored as a choice. The missing key proves
                // that Apply wrote nothing for this setting.
                Assert.False(Preferences.Has(nameof(GamePrefs.SortEnergyTo)));
            },
            new JourneyOptions { ScreenFolder = width == 1280 ? "tutorial" : $"tutorial-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// Expects the menu to be closed and leaves it open on the sound page, with the slider ready to
    /// be dragged.
    /// </summary>
    private static void openSound(Player player)
    {
        player.Click("Options");
        player.Click("Sound");
        player.WaitUntilShown("MusicVolume");
    }

    /// <summary>
    /// Stops right after Apply, with the question whether to keep the window unanswered: the caller
    /// must answer it or let it run out. The size is the list's own text, such as 1600x900.
    /// </summary>
    private static void chooseSize(Player player, string size)
    {
        player.Click("Options");
        player.Click("Video");
        player.Click("ResolutionList");
        player.Click(size);
        player.Click("Apply");
    }
}
