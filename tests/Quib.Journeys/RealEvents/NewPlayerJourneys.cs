namespace Quib.Journeys.RealEvents;

/// <summary>
/// A new player's first and second visit played in the game's real window, on the system's own pointer and keyboard. The other steps
/// of a new player's road (the tutorial and the first pack, a deck built and played, a trade, the avatar dressed, an option changed)
/// are played so by the twins, ending in <c>_on_real_events</c>, of their screens' own journeys.
/// </summary>
public sealed class NewPlayerJourneys
{
    private const string Name = "Wren Ashby";
    private const string MusicVolume = "Audio.MusicVolume";
    private const string VolumeNote = "music-volume.txt";

    private static readonly JourneyOptions RealWindow = new() { RealEvents = true };

    [RealEventsTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_new_player_signs_in_by_typing_and_scrolls_the_house_rules_to_agree(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.Screenshot("sign-in");
                player.SignIn(Name);
                player.WaitForTheLandingPage();
                player.Wait(1f);
                player.Screenshot("landing");
            },
            RealWindow.Sized(width, height)
        );

    [RealEventsFact]
    public void A_window_made_smaller_by_its_edge_lays_the_landing_page_out_again_and_its_buttons_answer_where_they_now_are() =>
        Journey.Play(
            player =>
            {
                player.SignIn(Name);
                player.WaitForTheLandingPage();
                player.Stage.ResizeWindow(1100, 650);
                player.Wait(1f);
                player.Screenshot("smaller");
                player.Click("Collection");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 60f);
                player.Click("Trainers");
                player.WaitUntilShown("Trainers");
                player.Wait(1f);
                player.Screenshot("collection-smaller");
            },
            RealWindow
        );

    /// <summary>Two runs of the game on one data folder: the first ends as a player ends it, by its own buttons.</summary>
    [RealEventsFact]
    public void A_player_who_keeps_their_name_turns_the_music_down_quits_and_coming_back_finds_both_as_they_left_them()
    {
        // Made by the journey's process, once, for both runs; only the test's own process comes back here to delete it.
        var folder = Path.Combine(Path.GetTempPath(), $"quib-coming-back-{Guid.NewGuid():N}");
        try
        {
            Journey.Play(ChangeAndQuit, RealWindow with { Variant = "leave", DataFolder = folder });
            Journey.Play(ComeBack, RealWindow with { Variant = "back", DataFolder = folder });
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static void ChangeAndQuit(Player player)
    {
        player.Launch();
        player.Click("Sign in with a name");
        player.Type("Form/Column/Name", Name);
        player.Type("Form/Column/Password", SignInSteps.Password);
        player.Click("Keep my name");
        player.Click("Sign in");
        player.PassAgreement();

        var before = Preferences.GetFloat(MusicVolume, GamePrefs.MusicVolume.Value.StoredVolume);
        player.Click("Options");
        player.Click("Sound");
        player.WaitUntilShown("MusicVolume");
        player.DragBy("MusicVolume", new Vector2(-120f, 0f));
        player.Screenshot("music-turned-down");
        player.Click("Apply");
        player.WaitUntilGone("OptionsMenu");
        var volume = Preferences.GetFloat(MusicVolume, -1f);
        Assert.InRange(volume, 0f, before - 0.05f);
        File.WriteAllText(Path.Combine(player.Stage.Folder, VolumeNote), $"{volume:R}");

        // On the first day the farewell comes between; its button signs out, and the sign-in screen quits.
        player.Click("Leave");
        player.WaitUntilShown("Leave Quib?");
        player.Click("Quit");
        player.WaitForText("Leaving so soon?");
        player.Click("Okay");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
        player.Wait(Motion.Transition);
        player.Click("Quit");
        player.WaitUntilShown("Leave Quib?");
        player.Screenshot("quitting");
        player.Click("Quit");
        player.WaitUntil(() => AppLifetime.HasQuit);
    }

    private static void ComeBack(Player player)
    {
        var volume = float.Parse(File.ReadAllText(Path.Combine(player.Stage.Folder, VolumeNote)));
        player.Launch();
        player.WaitForText(Name);
        Assert.Equal(volume, Preferences.GetFloat(MusicVolume, -1f), 3);
        player.Screenshot("name-kept");
        player.Type("Form/Column/Password", SignInSteps.Password);
        player.Press(Key.Return);
        player.PassAgreement();
        player.WaitForTheLandingPage();
        player.Wait(1f);
        player.Screenshot("back");
    }
}
