/*
 * Boots the game from cold against a local server and checks which scenes it passes, or which
 * prompt stops it. Each journey first sets what the start-up will read, such as the device, the
 * version, stored crashes, server options or the patching switch, and only then boots. The outcome
 * is read from the active scene, from the scenes gathered through SceneLoader.Loaded, or from
 * AppLifetime when the game quits. The patching journeys also use switchPatchingOn, which edits
 * the configuration file, and UpdaterArchive, which builds the package that the server offers.
 */
using System.IO.Compression;
using System.Text;

namespace Quib.Journeys.Startup;

/// <summary>The road from a cold start to the sign-in scene.</summary>
public sealed class StartupJourneys
{
    [Fact]
    public void A_cold_start_checks_for_patches_preloads_and_plays_a_skippable_intro() =>
        Journey.Play(player =>
        {
            List<string> scenes = [];
            // Subscribed before Boot, so that the Startup scene itself is in the list.
            SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
            // A scene of one bare object, named to Boot below as the place to arrive at, so the
            // road ends here and not at the sign-in.
            SceneLoader.Register("Arrival", () => [new SceneObject("Arrival")]);
            player.Stage.StartServer();
            StartupScene.Boot("scene", "Arrival");

            player.WaitUntilShown("Gathering the field notes…");
            player.Screenshot("preload");
            player.WaitUntil(() => World.FindComponent<Quib.Engine.Video.VideoPlayer>() is { Time: > 1f });
            player.Screenshot("intro");
            player.Press(Key.Space);
            // The short limits show that the key ended the film: the fade must begin within 0.2
            // seconds and the scene follow within one more.
            player.WaitUntil(() => TransitionManager.Find().ZidoduzuFading(), seconds: 0.2f);
            player.WaitUntil(() => SceneLoader.ActiveScene == "Arrival", seconds: 1f);
            player.Screenshot("loading");
            player.WaitUntil(() => Sounds.Music?.Id == SoundIds.MenuMusic && !player.Sees("Loading…"));

            // Compares order and count, so a scene loaded twice or an extra one in between fails
            // as well.
            Assert.Equal(["Startup", "CheckForPatch", "Preload", "Arrival"], scenes);
        });

    // An Android build may go on after opening its store page; an iOS build must update first.
    [Theory]
    [InlineData(PlatformKind.Android, SceneNames.AndroidPatchScene, true)]
    [InlineData(PlatformKind.IOS, SceneNames.iOSPatchScene, false)]
    public void An_old_handheld_build_is_asked_to_update(PlatformKind platform, string patchScene, bool goesOn) =>
        Journey.Play(
            player =>
            {
                Device.Platform = platform;
                Device.Reachability = Reachability.LocalNetwork;
                // The last part is -1, below any build number counted from zero, which makes this
                // build an old one.
                AppInfo.Version = "1.0.-1";
                List<string> scenes = [];
                SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
                player.Stage.StartServer();
                StartupScene.Boot();

                player.WaitUntilShown("A new version is out");
                player.Wait(0.5f);
                player.Screenshot("update");
                player.Click("Update");
                // Where the game must stay put there is no event to wait for, so two seconds are
                // given in which a wrongly loaded scene would join the list.
                if (goesOn)
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Preload);
                else
                    player.Wait(2f);
                Assert.Equal(goesOn ? [SceneNames.Startup, patchScene, SceneNames.Preload] : [SceneNames.Startup, patchScene], scenes);
            },
            new JourneyOptions { Variant = platform.ToString() }
        );

    // A device can also be held to the lighter assets whatever its memory.
    [Theory]
    [InlineData(512, false, 960)]
    [InlineData(8192, false, 1920)]
    [InlineData(8192, true, 960)]
    public void A_device_short_of_memory_starts_up_over_the_lighter_picture(int memoryMegabytes, bool forceMinSpec, int pictureWidth) =>
        Journey.Play(
            player =>
            {
                Device.MemoryMegabytes = memoryMegabytes;
                // The component is looked up in the Startup scene, so it can only be set once that
                // scene has loaded, which is still before the picture is checked.
                SceneLoader.Loaded += (scene, _) =>
                {
                    if (scene == SceneNames.Startup)
                        Finder.FindOrThrow<MinSpecUtil>().ForceMinSpec = forceMinSpec;
                };
                player.Stage.StartServer();
                StartupScene.Boot();

                player.WaitUntilShown("Gathering the field notes…");
                var picture = World.FindComponent<LowMemoryImageLoader>()!.RequireComponent<TextureWidget>().Texture;
                // 512 MB gives the picture 960 wide and 8192 MB the one 1920 wide, but 8192 MB
                // with the force flag gives 960 again. A missing texture compares as null and
                // fails here.
                Assert.Equal(pictureWidth, picture?.Width);
                player.Screenshot("preload");
            },
            new JourneyOptions { Variant = $"{memoryMegabytes}MB" + (forceMinSpec ? "-forced" : "") }
        );

    /// <summary>
    /// The server's policy alone decides the outcome, as the device is the same in both cases.
    /// Blocked leads to a notice whose button quits, warned to one whose button goes on to the
    /// preload.
    /// </summary>
    [Theory]
    [InlineData(WebWire.UnsupportedDeviceBlocked, "Quib cannot run on this device.", "Quit")]
    [InlineData(WebWire.UnsupportedDeviceWarned, "Quib may run slowly on this device.", "Continue")]
    public void A_device_known_to_be_too_weak_is_stopped_or_warned_and_can_read_why(string policy, string notice, string confirm) =>
        Journey.Play(
            player =>
            {
                Device.Platform = PlatformKind.IOS;
                Device.Model = "iPhone3,1";
                Device.Reachability = Reachability.LocalNetwork;
                player.Stage.StartServer(options => options with { UnsupportedDeviceAction = policy });
                StartupScene.Boot();

                player.WaitUntilShown(notice);
                player.Click("Learn more");
                player.Wait(1f);
                // Exactly one page may have been opened. Only the end of its address is compared,
                // as the part before it belongs to the running server.
                Assert.EndsWith($"/{WebWire.SupportPage}", Assert.Single(Launcher.Opened));
                // Reading the page must not dismiss the notice, since the choice is still to be
                // made.
                Assert.True(player.Sees(notice));
                player.Screenshot("too-old");

                player.Click(confirm);
                if (policy == WebWire.UnsupportedDeviceBlocked)
                    player.WaitUntil(() => AppLifetime.HasQuit);
                else
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Preload);
            },
            new JourneyOptions { Variant = policy }
        );

    /// <summary>
    /// Loads the expansion-file scene directly in place of Boot and presses nothing. The two waits
    /// in turn show that it passes through Startup and that the start-up then runs on to the
    /// preload.
    /// </summary>
    [Fact]
    public void The_expansion_file_check_leads_to_the_start_up_scene() =>
        Journey.Play(player =>
        {
            Device.Platform = PlatformKind.Android;
            player.Stage.StartServer();
            SceneLoader.Load(PatchScenes.ExpansionFileScene);
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Startup);
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Preload);
            player.Screenshot("preload");
        });

    [Fact]
    public void A_crash_of_the_last_run_is_posted_once_at_the_next_start_with_only_its_text_and_the_version() =>
        Journey.Play(player =>
        {
            string crashText;
            try
            {
                // Thrown for real and not just constructed, so that the recorded text carries a
                // stack trace as a true crash does.
                throw new InvalidOperationException("The shuffler dropped a card");
            }
            catch (InvalidOperationException crash)
            {
                CrashReports.Record(crash);
                crashText = $"{crash}";
            }
            var collector = player.Stage.StartServer().Service<Quib.LocalServer.Web.Collector>();
            StartupScene.Boot();

            player.WaitUntil(() => collector.Received.Any(entry => entry.StartsWith($"/{AnalyticsWire.CrashPath}")));
            // Going on to the sign-in gives a second post time to arrive before the posts are
            // counted.
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);

            // Fails on no post and on two. The comparison below is with the whole entry, so any
            // further field sent along would fail it too.
            var posted = Assert.Single(collector.Received, entry => entry.StartsWith($"/{AnalyticsWire.CrashPath}"));
            Assert.Equal(
                $"/{AnalyticsWire.CrashPath}?{AnalyticsWire.Keys.CrashText}={crashText}"
                    + $"&{AnalyticsWire.Keys.CrashVersion}={ClientVersionInfo.Version}",
                posted
            );
            Assert.Empty(CrashReports.All);
        });

    /// <summary>
    /// Eight crashes are stored and five posted; the other three are dropped and not saved for a
    /// later start, as the store must be empty by the sign-in.
    /// </summary>
    [Fact]
    public void Of_many_stored_crashes_five_are_posted_at_the_next_start_and_none_is_kept() =>
        Journey.Play(player =>
        {
            for (var crash = 0; crash < 8; crash++)
                CrashReports.Add($"The lantern cracked {crash}");
            var collector = player.Stage.StartServer().Service<Quib.LocalServer.Web.Collector>();
            StartupScene.Boot();

            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login && CrashReports.All.Count == 0);
            // The store may be empty before the last post has arrived, so a second is left for it,
            // and for a sixth that should not come.
            player.Wait(1f);
            player.Screenshot("sign-in-after-crashes");
            Assert.Equal(5, collector.Received.Count(entry => entry.StartsWith($"/{AnalyticsWire.CrashPath}", StringComparison.Ordinal)));
        });

    /// <summary>The notice's one button quits, clicked or by Return, as a stock notice's one button takes it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_dynamic_configuration_four_fetches_fail_and_the_prompt_quits(bool byReturn) =>
        Journey.Play(player =>
        {
            // One error for each fetch: the first and three retries. A fifth would fail the journey.
            for (var fetch = 0; fetch < 4; fetch++)
                player.Stage.ExpectError("The dynamic configuration cannot be loaded");
            player.Stage.StartServer(options => options with { DynamicConfigDown = true });
            StartupScene.Boot();

            // The prompt comes only after the retries are used up, hence the long limit.
            player.WaitForText("Quib cannot start", seconds: 30f);
            player.Wait(0.5f);
            player.Screenshot("no-configuration");
            Assert.False(AppLifetime.HasQuit);
            if (byReturn)
                player.Press(Key.Return);
            else
                player.Click("Quit");
            player.WaitUntil(() => AppLifetime.HasQuit);
        });

    // The stand-in updater only writes down how it was started, beside itself.
    private const string StandInRefresher = """
        #!/bin/sh
        printf '%s\n' "$@" > "$(dirname "$0")/started"
        """;

    /// <summary>
    /// Runs the same release twice, once as published and once altered. The sound one is installed,
    /// started and followed by exit code 0; the altered one is never written to the program folder,
    /// and the game quits with exit code 1 once the notice is confirmed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_patching_on_an_outdated_client_installs_the_published_updater_and_hands_over_to_it(bool altered) =>
        Journey.Play(
            player =>
            {
                // Moves the program folder under the journey's own data folder, so that the
                // install writes there and the files can be checked.
                Folders.Program = Path.Combine(Folders.Data, "program");
                var refresherFolder = Path.Combine(Folders.Program, "Refresher");
                // One build above the running client makes that client outdated. Version 4 goes
                // with the 1.0.4 that UpdaterArchive writes into the package.
                var release = new Quib.LocalServer.PatchRelease(
                    RefresherVersion: 4,
                    ClientVersion: ClientVersionInfo.BuildNumber + 1,
                    UpdaterArchive()
                );
                if (altered)
                    player.Stage.ExpectError("The update failed");
                player.Stage.StartServer(options => options with { Patch = release with { Altered = altered } });
                // After StartServer and before Boot, so that the start-up already finds patching
                // on.
                switchPatchingOn();
                StartupScene.Boot();

                if (altered)
                {
                    player.WaitUntilShown("The updater arrived damaged. Please start Quib again.");
                    player.Wait(0.5f);
                    player.Screenshot("damaged-updater");
                    Assert.False(File.Exists(Path.Combine(refresherFolder, "refresher")));
                    player.Click("OK");
                    player.WaitUntil(() => AppLifetime.HasQuit);
                    Assert.Equal(1, AppLifetime.ExitCode);
                    return;
                }

                player.WaitUntilShown("Updates");
                player.Screenshot("updating");
                player.WaitUntil(() => AppLifetime.HasQuit);
                Assert.Equal(0, AppLifetime.ExitCode);
                var started = Path.Combine(refresherFolder, "started");
                // The updater is a process of its own and may still be writing after the game has
                // quit, so this polls in real time. The shell creates the file empty before printf
                // fills it, hence the check on the length.
                Assert.True(
                    SpinWait.SpinUntil(() => File.Exists(started) && File.ReadAllText(started).Length > 0, TimeSpan.FromSeconds(10))
                );
                // The script prints one argument to a line: first the updater's own path, then the
                // build number and the locale joined by a colon.
                Assert.Equal(
                    $"{Path.Combine(refresherFolder, "refresher")}\n{ClientVersionInfo.BuildNumber}:{GamePrefs.Locale.Value}\n",
                    File.ReadAllText(started)
                );
                Assert.Equal("1.0.4", File.ReadAllText(Path.Combine(refresherFolder, "refresher.version")));
            },
            new JourneyOptions { Variant = altered ? "altered" : "published" }
        );

    // A manifest that cannot be read counts as an unreachable patch server: the game goes on as it is.
    [Fact]
    public void With_patching_on_an_unreadable_manifest_lets_the_game_go_on() =>
        Journey.Play(player =>
        {
            player.Stage.ExpectError("The patch manifest");
            var server = player.Stage.StartServer();
            // The text breaks off inside a string, so it cannot be parsed as JSON. It is set
            // before Boot, ahead of the manifest being fetched.
            server.Faults.WebBodies[PatchWire.ManifestPath] = "{\"latest";
            switchPatchingOn();
            StartupScene.Boot();

            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
            Assert.False(AppLifetime.HasQuit);
        });

    /// <summary>
    /// Rewrites the one setting in place and leaves the rest of the file as it was. The file must
    /// already exist and hold the setting as false, with no spaces around the equals sign, for the
    /// text to match.
    /// </summary>
    private static void switchPatchingOn()
    {
        var configuration = Path.Combine(Folders.Data, ConfigKeys.FileName);
        File.WriteAllText(
            configuration,
            File.ReadAllText(configuration).Replace($"{ConfigKeys.Patching}=false", $"{ConfigKeys.Patching}=true", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Builds the package in memory with the script and its version file. The zip must be disposed
    /// before the bytes are taken, because its directory is written only then; ToArray still works
    /// on the closed stream.
    /// </summary>
    private static byte[] UpdaterArchive()
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The script must begin with the bytes of #! and have bare line feeds for the shell to
            // run it, so no byte order mark is written and Windows line ends are replaced. The
            // writer is closed before the next entry, as an archive being created allows one open
            // entry at a time.
            using (var program = new StreamWriter(zip.CreateEntry("refresher").Open(), new UTF8Encoding(false)))
                program.Write(StandInRefresher.Replace("\r\n", "\n", StringComparison.Ordinal) + "\n");
            using var version = new StreamWriter(zip.CreateEntry("refresher.version").Open());
            version.Write("1.0.4");
        }
        return bytes.ToArray();
    }
}
