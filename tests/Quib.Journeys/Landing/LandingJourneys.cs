/*
 * Plays whole visits to the landing page and its bar: the turning pages, menus, balances, dialogs,
 * options, guide and back key. Each journey runs inside Journey.Play, signs in as a named player
 * or a guest, then acts, waits and asserts in that order, because scenes, fades and server answers
 * arrive over later frames. Waits with a condition stand before a step that needs something
 * present; fixed waits stand before a picture, or before a claim that nothing happened. The
 * journeys on turning pages share TurnSeconds, and those on tooltips compare two readings of
 * tooltipBrightness within ShadeTolerance.
 */
using System.Net;
using Quib.Engine.Platform;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Landing;

/// <summary>The landing page and its navigation bar, after signing in.</summary>
public sealed class LandingJourneys
{
    /// <summary>
    /// The time one page is reckoned to stay, held here as a number of its own and not read from
    /// the rotator. One second more (6) must have seen a turn, one second less (4) must not, and
    /// twice as long (10) would have seen two.
    /// </summary>
    private const float TurnSeconds = 5f;

    // The menu's shade takes a quarter of the light from what lies under it, several hundred on this scale.
    private const int ShadeTolerance = 30;

    /// <summary>
    /// The two windows take the two outcomes: 1280x720 expects a backdrop named for its own size,
    /// backgrounds/front_1280x720_lanternfall, while 1600x900 expects the name with the fallback
    /// resolution in it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1600, 900, ArtNames.FallbackBackgroundResolution)]
    public void The_front_page_fades_in_the_releases_backdrop_for_the_window_or_else_the_fallback_one(
        int width,
        int height,
        string shown
    ) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var loader = World.FindComponent<BackgroundImageBehaviour>()!.texture;
                // RequestLoaded is asked first, so that Texture is not touched until the request
                // has finished; Enabled then tells that the picture is on show.
                player.WaitUntil(() => loader.RequestLoaded && loader.Texture!.Enabled);
                Assert.Equal($"backgrounds/front_{shown}_lanternfall", loader.AssetName);
                // Gives the fade time to finish. The next check wants an alpha of exactly 1, so a
                // fade still running would fail it.
                player.Wait(1.5f);
                Assert.Equal(1f, loader.Texture!.Alpha);
                player.Screenshot("backdrop");
            },
            new JourneyOptions
            {
                Variant = $"{height}p",
                Width = width,
                Height = height,
            }
        );

    [IPv6Fact]
    public void A_player_on_a_server_at_an_IPv6_address_signs_in_and_opens_the_guide_in_the_browser() =>
        Journey.Play(player =>
        {
            // The server is started by hand before the sign-in, so that the player connects to the
            // IPv6 loopback address.
            var server = player.Stage.StartServer(options => options with { Address = IPAddress.IPv6Loopback });
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            player.Click("How to play");

            var guide = $"http://[::1]:{server.Ports.Http}/guide.html";
            // Assert.Single does two things: it fails unless exactly one address was opened, and
            // it hands that address back for the comparison.
            Assert.Equal(guide, Assert.Single(Launcher.Opened));
            // The page is fetched directly, so a proxy set up on the computer cannot answer for
            // the server or refuse the loopback address.
            using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            // Result blocks until the page has come, as the journey's steps are not asynchronous.
            // An error status or a refused connection throws here and fails the journey.
            var page = browser.GetStringAsync(guide).Result;
            Assert.Contains("<h1>How to play</h1>", page);
        });

    [Fact]
    public void A_Russian_player_opens_the_guide_in_Russian() =>
        Journey.Play(player =>
        {
            player.SignInInRussian();
            player.WaitUntilShown("Зажгите фонарь");
            player.Click("Как играть");

            var guide = Assert.Single(Launcher.Opened);
            // Only the end of the address is compared, so the host and port of this run do not
            // matter; the Russian guide differs by its ru folder.
            Assert.EndsWith("/ru/guide.html", guide, StringComparison.Ordinal);
            using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            Assert.Contains("<h1>Как играть</h1>", browser.GetStringAsync(guide).Result);
        });

    [Fact]
    public void The_pages_turn_by_themselves_follow_the_dots_and_open_their_links() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            player.Click("How to play");
            Assert.Contains(Launcher.Opened, address => address.EndsWith("/guide.html", StringComparison.Ordinal));

            // The click has left the pointer on the page, which holds it. Moving to the balance
            // lets the page turn, and 5 + 1 = 6 seconds is enough for one turn but not for a
            // second at 10.
            player.Hover("Tokens");
            player.Wait(TurnSeconds + 1f);
            player.WaitUntilShown("Stormglass Peaks");
            // The longest title keeps to its one line.
            player.Click(Target.With<LandingPageRotator>(dot => dot.Index == 2));
            player.WaitUntilShown("Sixty cards of your own");
            player.Wait(0.8f);
            player.Screenshot("build-page");
            player.Click(Target.With<LandingPageRotator>(dot => dot.Index == 3));
            player.WaitUntilShown("Packs are waiting");
            player.Wait(0.8f);
            player.Screenshot("last-page");
            player.Hover("Tokens");

            // A click starts the count again, and the last page turns back to the first.
            player.Wait(TurnSeconds - 1f);
            // Four seconds have passed since the pointer left, or 0.8 + 4 = 4.8 by the waits since
            // the page was shown, both short of 5. Had the click not restarted the count, the last
            // page might be gone already. The 2 seconds that follow carry it past the turn.
            Assert.True(player.Sees("Packs are waiting"));
            player.Wait(2f);
            player.WaitForTheLandingPage();

            // The first page's button leads to its scene.
            player.Click("Play now");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
        });

    /// <summary>
    /// The packs page's button only changes scene, so the collection opens on its creatures: the page's words send the player on to
    /// the Packs tab, where the boosters are.
    /// </summary>
    [Fact]
    public void The_packs_page_tells_the_way_to_the_boosters_that_its_button_begins() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                // Pressing the dot goes straight to the last page, without waiting for the pages
                // before it to turn.
                player.Click(Target.With<LandingPageRotator>(dot => dot.Index == 3));
                player.WaitUntilShown("Packs are waiting");
                Assert.True(player.Sees("Boosters from all three sets wait for you: open the collection and choose its Packs tab."));
                player.Click("Open collection");
                // The pattern is false for a tab that is null, unselected or still empty, so the
                // wait goes on through the change of scene and the loading of the creatures.
                player.WaitUntil(() =>
                    Collection.CollectionJourneys.tab(CollectionDataType.Vexling) is { IsSelected: true, Shown.Count: > 0 }
                );

                player.Click("Packs");
                // Being selected is not enough: the tab must also show something, or the page's
                // words would have sent the player to an empty place.
                player.WaitUntil(() =>
                    Collection.CollectionJourneys.tab(CollectionDataType.Packs) is { IsSelected: true, Shown.Count: > 0 }
                );
                player.Screenshot("packs-tab");
            },
            new JourneyOptions
            {
                Variant = "1024x768",
                Width = 1024,
                Height = 768,
            }
        );

    [Fact]
    public void A_page_does_not_turn_away_while_the_pointer_rests_on_it() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            player.Hover("How to play");
            // Ten seconds would be two turns, which end on the third page. With at least four
            // pages that is not a full circle, so seeing the first heading again proves that the
            // page stayed.
            player.Wait(2f * TurnSeconds);
            Assert.True(player.Sees(SignInSteps.LandingHeading));
            player.Click("How to play");
            Assert.Contains(Launcher.Opened, address => address.EndsWith("/guide.html", StringComparison.Ordinal));

            // Once the pointer has gone, the page turns in its own time.
            player.Hover("Tokens");
            player.Wait(TurnSeconds + 1f);
            player.WaitUntilShown("Stormglass Peaks");
        });

    /// <summary>
    /// Tulk's tip stands on the pages: a pointer that rests on it, on its words or its face, holds the page too, while the tip slides
    /// out and in with its next words, in either language.
    /// </summary>
    [Theory]
    [InlineData("en_US", 0.1f, 1024, 768)]
    [InlineData("ru_RU", 0.6f, 1280, 720)]
    public void A_page_does_not_turn_away_while_the_pointer_rests_on_tulks_tip(string locale, float across, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                // The tip is measured and hovered only after the loading text has gone, so that
                // the pointer meets the tip itself.
                player.WaitUntilGone(L.LT(CommonTexts.Loading)!);
                var tip = World.FindComponent<LandingTrainerTip>()!;
                var box = RayUtil.WidgetScreenRect(tip.Transform);
                // The point lies at a share of the tip's width from its left edge, halfway up. For
                // a box from 100 that is 300 wide, 0.1 gives 130 and 0.6 gives 280, so the two
                // cases rest on different parts of the tip.
                player.HoverAt(new Vector2(box.XMin + across * box.Width, box.Center.Y));
                // The page is noted once the pointer is in place, so a turn during the sign-in
                // does no harm. The number is compared, not a heading, and so the same check
                // serves both languages.
                var page = shownPage();
                // Long enough for the tip to take its next words.
                player.Wait(tip.tipDelay + tip.animTime + 1f);
                Assert.True(shownPage() == page, $"page {page} turned to page {shownPage()} under the pointer on Tulk's tip");
                player.Screenshot($"resting-on-the-tip-{locale}-{width}x{height}");

                // The counterpart of the check above: with the pointer away the page must change,
                // which shows that it was the pointer that held it and not a rotator standing
                // still.
                player.Hover("Tokens");
                player.Wait(TurnSeconds + 1f);
                player.WaitUntil(() => shownPage() != page);
            },
            new JourneyOptions { ScreenFolder = "landing-tip" }.Sized(width, height) with
            {
                Variant = $"{locale}-{across:0.0}-{width}x{height}",
            }
        );

    /// <summary>The page whose dot is lit.</summary>
    private static int shownPage() => World.FindComponents<LandingPageRotator>().Single(dot => dot.Checkbox.IsChecked).Index;

    [Fact]
    public void A_page_does_not_turn_away_while_the_pointer_rests_on_its_bare_picture() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            player.WaitUntilGone("Loading…");

            // Right of the page's words and above the dots the creatures' picture takes no pointer.
            var pages = RayUtil.WidgetScreenRect(World.FindComponent<LandingPageRotatorController>()!.Backdrop!.Transform);
            // The point is a share of the picture's own rectangle, so it follows the window's
            // size: on pages 1000 by 500 it lies 670 and 150 from the minimum corner.
            player.HoverAt(new Vector2(pages.XMin + 0.67f * pages.Width, pages.YMin + 0.3f * pages.Height));
            // Proves that no widget has the pointer here. The page must then be held by where the
            // pointer is, not by a hovered control; without this check the journey could pass for
            // the wrong reason.
            Assert.Null(WidgetInput.Hovered);
            player.Wait(2f * TurnSeconds);
            Assert.True(player.Sees(SignInSteps.LandingHeading));

            // Beside the pages, on the bar's bare ground, the page turns in its own time.
            player.HoverAt(new Vector2(pages.XMin + 0.67f * pages.Width, pages.YMax + 0.5f * Space.Medium));
            player.Wait(TurnSeconds + 1f);
            player.WaitUntilShown("Stormglass Peaks");
        });

    [Fact]
    public void The_balances_follow_the_wallet_and_warn_near_the_cap() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitUntilShown("1,500");
            player.Click("Tokens");
            player.Wait(0.5f);
            // At 1,500 tokens a click on the balance must bring up nothing. The half second before
            // gives a wrongly opened popup time to appear.
            Assert.Null(Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup);

            var server = player.Stage.Server;
            var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
            // The change is made on the server alone, and the bar must follow without any act of
            // the player: 1,500 + 19,000 = 20,500, still below the cap of 25,000. The same click
            // that opened nothing at 1,500 now brings the warning; the exact point where it begins
            // is not tested.
            server.Change(() => server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, 19_000));
            player.WaitUntilShown("20,500");
            player.Wait(0.5f);
            player.Screenshot("near-cap");
            player.Click("Tokens");
            player.WaitForText("You can hold at most 25,000 tokens");
            player.Click("OK");
        });

    [Fact]
    public void Leaving_asks_first_while_work_is_unsaved_and_cancel_stays() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            var models = Finder.FindOrThrow<FHWDataManager>();
            var unsaved = new SceneChangeVerificationModel();
            models.Add(unsaved);
            World.FindWithTag(Ui.CenterPinTag)!.AddComponent<UnsavedNotes>().SceneVerificationModel = unsaved;
            var loads = 0;
            // The counter is hooked up after the sign-in, so the loads that led here are not in
            // it.
            SceneLoader.Loaded += (_, _) => loads++;
            player.Wait(0.1f);

            // No screen of the game holds unsaved work yet, so the wish to leave is sent as its buttons will send it.
            LeaveRequest.Send(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: true));
            player.WaitUntilShown("Leave without saving?");
            player.Wait(1f);
            player.Screenshot("unsaved");
            player.Click("Cancel");
            player.Wait(1f);
            Assert.Equal(0, loads);
            // Cancel must keep the very same model in place, or the second request below would
            // leave without asking.
            Assert.Same(unsaved, LeaveRequest.Verification);

            LeaveRequest.Send(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: true));
            player.Click("Confirm");
            player.WaitUntil(() => loads == 1);
            // Once the player has agreed to leave, the unsaved work must no longer be registered,
            // or it would go on asking in the scene just loaded.
            Assert.Null(LeaveRequest.Verification);
        });

    [Fact]
    public void A_menu_opens_and_closes_and_the_leave_button_asks_and_signs_out_or_stays() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Play");
            player.WaitUntilShown("Spend tickets, win packs");
            player.Wait(0.5f);
            player.Screenshot("menu");
            player.Click("Play");
            player.WaitUntilGone("Spend tickets, win packs");

            // Another main button swaps the open menu for its own, a click beside it closes it, and no closed menu is left behind.
            player.Click("Play");
            player.WaitUntilShown("Spend tickets, win packs");
            player.Click("Profile");
            player.WaitUntilShown("Dress for the expedition");
            player.WaitUntilGone("Spend tickets, win packs");
            player.Wait(0.5f);
            player.Screenshot("swapped");
            // A point at the window's left edge, halfway up, lies beside the open menu.
            player.ClickAt(new Vector2(Space.Small, Screen.Height / 2f));
            player.WaitUntilGone("Dress for the expedition");
            player.Wait(1f);
            // Inactive objects are searched too, so a menu that was only hidden, and not removed,
            // would be found and fail the journey.
            Assert.Empty(World.FindComponents<GlobalNavSubMenuLayoutManager>(includeInactive: true));
            player.Screenshot("closed");

            player.Hover("Leave");
            player.WaitForText("Quit or sign out");
            player.Wait(1f);
            // A reading with nothing over the tooltip, taken before the prompt opens; the later
            // reading is held against it.
            var unshaded = tooltipBrightness(Screen.Capture());

            // A tooltip shown while a prompt is up lies over the prompt and its veil.
            player.Click("Leave");
            player.WaitUntilShown("Leave Quib?");
            player.Wait(0.5f);
            player.Screenshot("leave");
            player.Hover("Cancel");
            // The tooltip is raised from the journey itself and not by hovering, so it is also put
            // away by hand below.
            FTPTooltip.ShowText(L.LT("options.exit"), this);
            player.Wait(1f);
            Assert.InRange(tooltipBrightness(Screen.Capture()), unshaded - ShadeTolerance, unshaded + ShadeTolerance);
            FTPTooltip.HideText();
            player.Click("Cancel");
            player.WaitUntilGone("Leave Quib?");
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);

            player.Click("Leave");
            player.Click("Sign out");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
            // The models are emptied when the connection reports its end, which may come a few frames after the scene.
            player.WaitUntil(() => UserModel.User()!.Account is null);
        });

    [Fact]
    public void The_help_button_shows_a_note_about_the_screen_and_a_menu_entry_leads_to_its_scene() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Help");
            player.WaitForText("The four menus along the top");
            player.Wait(0.5f);
            player.Screenshot("help");
            player.Click(Target.Inside("HelpNote", "Close"));
            player.WaitUntilGone("HelpNote");
            // Closing the note by its own button must also untick the help button, or the button
            // would still stand as pressed with no note open.
            Assert.False(World.FindComponent<GlobalNavHelpButtonControl>()!.RequireComponent<CheckBox>().IsChecked);

            player.Click("Play");
            player.Click(Target.Inside("Menu", "Versus"));
            // Asks that the loading component appear on the way, and not only that the scene
            // changes in the end; so it is awaited before the scene.
            player.WaitUntil(() => World.FindComponent<LoadingZidoduzuController>() is not null);
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);

            // A screen without a note of its own tells of the bar alone, not of the landing page's pictures.
            player.Click("Help");
            player.WaitForText(L.LT(GlobalNavHelpButtonControl.GeneralTooltip)!);
            Assert.False(player.Sees(L.LT(GlobalNavHelpButtonControl.LandingTooltip)!));
            player.Wait(0.5f);
            player.Screenshot("help-elsewhere");
        });

    [Fact]
    public void Return_closes_the_note_about_the_screen_as_its_close_button_does() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Help");
                player.WaitForText("The four menus along the top");
                player.Wait(0.5f);
                // No click goes into the note first: Return must reach it as soon as it is open,
                // and leave the help button unticked just as Close does.
                player.Press(Key.Return);
                player.WaitUntilGone("HelpNote");
                Assert.False(World.FindComponent<GlobalNavHelpButtonControl>()!.RequireComponent<CheckBox>().IsChecked);
            },
            new JourneyOptions().Sized(1024, 768)
        );

    [Fact]
    public void A_guest_is_offered_an_account_for_trading_and_a_full_account_reaches_it() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            player.Hover("Leave");
            player.WaitForText("Quit or sign out");
            player.Wait(1f);
            // Measured before the menu opens, while no shade can lie over the tooltip.
            var unshaded = tooltipBrightness(Screen.Capture());

            // A guest learns why the entry is closed, in a tooltip drawn over the menu and its shade, not under them.
            player.Click("Cards");
            player.Hover(Target.Inside("Menu", "Trade"));
            player.WaitForText("Choose a name to use this");
            player.Wait(1f);
            // Screenshot returns the picture it keeps, so the one measured is the one on file.
            // With an unshaded reading of 700, anything from 670 to 730 passes; under a shade that
            // takes a quarter it would be about 525 and fail.
            Assert.InRange(tooltipBrightness(player.Screenshot("guest-tooltip")), unshaded - ShadeTolerance, unshaded + ShadeTolerance);
            player.Click(Target.Inside("Menu", "Trade"));
            player.WaitUntilShown("AcceptOffer");
            player.Wait(0.5f);
            player.Screenshot("guest-trade");
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);

            // The named player signs in within the same running game, so anything left over from
            // the guest, such as the closed entry or its tooltip, would show here.
            new LogoutCommand().Execute();
            player.SignIn("Wren");
            player.Click("Cards");
            player.Hover(Target.Inside("Menu", "Trade"));
            // Waits longer than the guest's tooltip was given, so that its absence means it is not
            // coming, not that it is late.
            player.Wait(1.5f);
            Assert.False(player.Sees("Choose a name to use this"));
            player.Click(Target.Inside("Menu", "Trade"));
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade);
            player.WaitForText("Trading post");
        });

    [Fact]
    public void Stacked_dialogs_show_only_the_top_one_keep_clicks_from_the_page_and_the_last_fades_out() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            StandardDialog.DefaultDialog(L.LT("nav.tokens.title"), L.LT("nav.tokens.near", 25000), null);
            // The second dialog is raised while the first is open and must cover it: the tickets
            // are seen first, and the tokens only after the first OK.
            StandardDialog.DefaultDialog(L.LT("nav.tickets.title"), L.LT("nav.tickets.near", 40), null);
            player.WaitUntilShown("Your tickets");
            player.Wait(0.5f);
            Assert.False(player.Sees("Your tokens"));
            Assert.False(player.CanClick("Play"));

            player.Click("OK");
            player.WaitUntilShown("Your tokens");
            Assert.False(player.CanClick("Play"));

            // The last one leaves slowly enough to be seen going, and then the page takes clicks again.
            player.Click("OK");
            // Half a transition after the click the dialog must still be found; one that vanished
            // at once would fail the next line.
            player.Wait(Motion.Transition / 2f);
            Assert.NotNull(Sight.Matching("Your tokens").FirstOrDefault());
            player.WaitUntilGone("Your tokens");
            player.WaitUntil(() => player.CanClick("Play"));
        });

    [Fact]
    public void The_deck_list_setting_is_kept_by_the_server_and_clearing_the_cache_quits() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Options");
            player.Click("Friends only");
            player.Screenshot("options");
            player.Click("Apply");
            player.WaitUntilGone("OptionsMenu");
            // The request is awaited in the server's log, since the closing of the options does
            // not tell that the server has it.
            player.WaitUntil(() => player.Stage.Server.Log.Requests.Any(request => request.Name == DeckWire.SetDeckShareMode));

            new LogoutCommand().Execute();
            player.SignIn("Wren");
            // Still one request after the second sign-in: the choice shown below came back from
            // the server and was not sent again by the game.
            Assert.Single(player.Stage.Server.Log.Requests, request => request.Name == DeckWire.SetDeckShareMode);
            player.Click("Options");
            player.WaitUntilShown("Friends only");
            // Single also demands that exactly one of the options is ticked.
            var chosen = World.FindComponents<DeckShareRadialOption>().Single(option => option.RequireComponent<CheckBox>().IsChecked);
            Assert.Equal(DeckShareMode.FriendChallenge, chosen.ShareMode);

            player.Click("Card pictures");
            player.Click("Clear cache");
            player.WaitUntilShown("Clear the cache?");
            player.Click("Quit");
            player.WaitUntil(() => AppLifetime.HasQuit);
            // What is checked is the mark left for the next start, not an emptied cache.
            Assert.True(GamePrefs.ClearCacheOnStart);
        });

    [Fact]
    public void The_house_rules_open_from_the_options_and_scroll_to_their_end() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.Click("Options");
            player.Click("House rules");
            player.WaitForText("Please read these house rules");
            player.Wait(0.5f);
            player.Screenshot("document");
            // The closing passage must be out of sight at first, or finding it after the scroll
            // would prove nothing.
            Assert.False(player.Sees("When these rules change"));

            player.Scroll(Target.Inside("DocumentPrompt", "Document"), -40f);
            player.WaitForText("When these rules change");
            player.Wait(0.5f);
            player.Screenshot("document-end");

            // Escape closes the document alone, and the options wait beneath it.
            player.Press(Key.Escape);
            player.WaitUntilGone("DocumentPrompt");
            // Leaves time for the options to close as well, had the same Escape reached them,
            // before they are looked for.
            player.Wait(0.5f);
            player.WaitUntilShown("OptionsMenu");
            player.Click("Privacy");
            player.WaitForText("The server keeps your name");
            player.Click(Target.Inside("DocumentPrompt", "Close"));
            player.WaitUntilGone("DocumentPrompt");

            // Its cross is a document's only way on, so Return closes it too, and does not also apply the options beneath.
            player.Click("Privacy");
            player.WaitForText("The server keeps your name");
            player.Wait(0.5f);
            player.Press(Key.Return);
            player.WaitUntilGone("DocumentPrompt");
            player.Wait(1f);
            Assert.True(player.Sees("OptionsMenu"));
        });

    [Fact]
    public void On_a_handheld_the_back_key_opens_the_options_on_the_landing_page() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            // The platform is changed before the scene is asked for again, and the back button's
            // component is awaited after it; until that exists, Escape would not be answered as a
            // back key.
            Device.Platform = PlatformKind.Android;
            new ChangeSceneCommand(SceneNames.LandingPage).Execute();
            player.WaitUntil(() => World.FindComponent<GlobalNavAndroidBackButton>() is not null);
            player.Wait(1f);

            player.PhotographTheOptionsByEscape("back-key");
        });

    [Fact]
    public void On_a_handheld_the_back_key_leads_home_from_another_screen() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            // Set before the player leaves the landing page, so that the next scene comes up as on
            // a handheld.
            Device.Platform = PlatformKind.Android;
            player.Click("Play");
            player.Click(Target.Inside("Menu", "Versus"));
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
            player.WaitUntil(() => World.FindComponent<GlobalNavAndroidBackButton>() is not null);
            player.Wait(1f);

            // The home button answers Escape on every platform; without it only the back key's own handling leads home.
            World.FindComponents<KeyBinding>().Single(binding => binding.SceneObject.Name == "Home").Enabled = false;
            // Listening starts only here, so the list holds just the loads that follow the back
            // key.
            var loads = new List<string>();
            SceneLoader.Loaded += (scene, _) => loads.Add(scene);

            player.Press(Key.Escape);
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
            player.WaitForTheLandingPage();
            player.Wait(2f);
            // The whole list is compared after two more seconds: a key answered twice would load
            // the landing page twice and give two entries.
            Assert.Equal([SceneNames.LandingPage], loads);
        });

    /// <summary>Stands for a screen whose work is not yet saved.</summary>
    private sealed class UnsavedNotes : PromptOnSceneChangeIfNeeded
    {
        /// <summary>
        /// Both overrides return the keys of texts, not the words themselves.
        /// </summary>
        protected override string getPromptHeaderText() => "common.unsaved.title";

        protected override string getPromptBodyText() => "common.unsaved.body";
    }

    /// <summary>
    /// The brightest pixel inside the text tooltip, as red plus green plus blue: its letters, unless something covers them.
    /// </summary>
    private static int tooltipBrightness(Texture picture)
    {
        var tooltip = World.FindComponent<FTPTooltip>()!;
        var (area, box, camera) = (tooltip.Background.Area, tooltip.Background.Transform, tooltip.UiCamera!);
        // Two opposite corners of the background go from its own coordinates to the world and from
        // there, by the interface's camera, to the picture's pixels.
        var low = camera.WorldToScreenPoint(box.TransformPoint(new Vector3(area.XMin, area.YMin, 0f)));
        var high = camera.WorldToScreenPoint(box.TransformPoint(new Vector3(area.XMax, area.YMax, 0f)));
        var brightest = 0;
        // Minimum and maximum are taken because either corner may come out lower on the screen.
        // Rounding up, with the upper bound left out, keeps to pixels inside: edges at 10.2 and 13
        // give 11 and 12.
        for (var y = (int)MathF.Ceiling(MathF.Min(low.Y, high.Y)); y < MathF.Max(low.Y, high.Y); y++)
        for (var x = (int)MathF.Ceiling(MathF.Min(low.X, high.X)); x < MathF.Max(low.X, high.X); x++)
        {
            var pixel = picture.GetPixel(x, y);
            // The maximum is kept, not an average, so the measure does not depend on how much of
            // the box the letters fill. An area without pixels gives 0.
            brightest = Math.Max(brightest, pixel.R + pixel.G + pixel.B);
        }
        return brightest;
    }
}
