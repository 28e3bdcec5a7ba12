/*
 * Drives the profile through four journeys: the statistics and tabs of a signed-in player, the
 * icons of completed sets, and two ways in which a guest asks for the avatar page. Journeys that
 * need particular figures change the account directly on the stage's server, then wait for or sign
 * in again to get the result on the client. Checks go to the data source first and then to the
 * scene, so that both the figures and their drawing are covered. The helpers theChosenTabIs and
 * stripedRows read the scene as it stands, so the page has to be open before they are called.
 */
using Quib.LocalServer.Accounts;
using static Quib.Journeys.Avatar.AvatarSteps;

namespace Quib.Journeys.Avatar;

/// <summary>The profile from the profile menu: its statistics of games and of the collection, and the avatar page.</summary>
public sealed class ProfileJourneys
{
    [Fact]
    public void The_profile_menu_opens_the_statistics_of_games_and_of_the_collection_and_the_avatar_page() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();

                // The server's counts reach the signed-in player as they change.
                var server = player.Stage.Server;
                // The account's ID is there only once the sign-in is complete; the cast throws
                // without it.
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    var statistics = server.Service<ProfileStatistics>();
                    statistics.Add(account, ProfileStatistics.Matches, 3);
                    // Time is added in whole seconds: 86,400 + 7,200 + 60 = 93,660, which the
                    // table has to show as "1 day, 2 h 1 min".
                    statistics.Add(account, ProfileStatistics.TimePlayed, (long)new TimeSpan(1, 2, 1, 0).TotalSeconds);
                });
                // The change arrives on the client some time later; opening the page before that
                // could show the old figures.
                player.WaitUntil(() => BaseUserModel.Current!.PeekAccount(GameAttributes.ProfileStat6) > 0);

                player.Click("Profile");
                player.Click(L.LT("nav.stats")!);
                player.WaitUntilShown(L.LT("profile.stat.matches")!);
                var source = World.FindComponents<ProfileStatsDataSource>().Single();
                var game = source.Data.CurrentStatData;
                // Empty rows pad the table up to its minimum, so the full count and the count of
                // filled rows are checked apart.
                Assert.Equal(ProfileStatData.MinimumRows, game.Count);
                Assert.Equal(8, game.Count(row => !row.IsEmpty));
                // The comparison goes by order as well as content, and a count of zero must still
                // appear as "0" instead of being left out.
                Assert.Equal(
                    [("Matches played", "3"), ("Matches won", "0"), ("Time at the table", "1 day, 2 h 1 min")],
                    game.Where(row => row.Description is "Matches played" or "Matches won" or "Time at the table")
                        .Select(row => (row.Description, row.Content))
                );
                player.Wait(0.5f);
                // The same 8 as the filled rows in the data: padding rows must not be striped.
                Assert.Equal(8, stripedRows());
                theChosenTabIs(player, "statsTab");
                player.Screenshot("profile-games");

                player.Click(L.LT("profile.stats.collection")!);
                player.WaitUntilShown(L.LT("profile.stat.unique")!);
                // Read again after the switch, because CurrentStatData gives the rows of the
                // statistics now chosen.
                var collection = source.Data.CurrentStatData;
                Assert.Equal(6, collection.Count(row => !row.IsEmpty));
                Assert.True(source.Data.Collection.TotalCardsOwned > 0);
                Assert.True(source.Data.Collection.UniqueCardsOwned > 0);
                Assert.NotNull(source.Data.Collection.MostOwnedCard);
                player.Wait(0.5f);
                Assert.Equal(6, stripedRows());
                player.Screenshot("profile");

                var statsPage = World.Find("StatsPage")!;
                var avatarTab = World.Find("avatarTab")!.RequireComponent<ProfileTabSelectionButton>();
                player.Click("avatarTab");
                var manager = Finder.FindOrThrow<AvatarImageManager>();
                player.WaitUntil(() => manager.playerFullBody.IsReady);
                // Both halves are asked for at the same moment, so the wait ends only when the
                // avatar page has replaced the statistics and does not merely lie over them.
                player.WaitUntil(() => avatarTab.Target!.ActiveInHierarchy && !statsPage.ActiveInHierarchy);
                theChosenTabIs(player, "avatarTab");
                player.Wait(0.5f);
                player.Screenshot("profile-avatar");

                player.Click("questsTab");
                // The avatar page must go when another tab is chosen, just as the statistics page
                // did.
                player.WaitUntil(() => !avatarTab.Target!.ActiveInHierarchy);
                theChosenTabIs(player, "questsTab");
                player.Wait(0.5f);
                player.Screenshot("profile-quests");
            },
            AvatarScreens
        );

    // The tab of the page shown wears the chosen face of the game's other tabs, its words as bright as theirs; the others their plain
    // face.
    private static void theChosenTabIs(Player player, string chosen)
    {
        string[] tabs = ["avatarTab", "questsTab", "statsTab"];
        string face(string tab) => World.Find(tab)!.RequireComponent<ImageButton>().Target.SpriteName;
        // All three faces must be right at once. With "questsTab" chosen, that one wears
        // TabSelected while avatarTab and statsTab wear Tab, so a tab that keeps its old highlight
        // fails the wait.
        player.WaitUntil(() => tabs.All(tab => face(tab) == (tab == chosen ? Sprites.TabSelected : Sprites.Tab)));
        Assert.Equal(1f, World.Find(chosen)!.RequireComponent<ControlFeedback>().Content.Alpha);
    }

    // The rows that fill the table out to its height stand bare: as many striped rows as there are figures.
    private static int stripedRows() =>
        World
            .FindComponents<ProfileStatRenderer>()
            .Count(row =>
                row.SceneObject.ActiveInHierarchy
                && row.SceneObject.Children.Any(child => child.Name == ProfileStatRenderer.BackgroundName && child.ActiveSelf)
            );

    /// <summary>
    /// Grants whole sets on the server, signs out and in again, and follows the completed sets from
    /// the data source's string to the icons drawn.
    /// </summary>
    [Fact]
    public void Sets_owned_whole_show_their_icons_among_the_collection_statistics_newest_first() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                // Every printing of three sets, the promo printing that was withdrawn too: it is exchanged at the next sign-in.
                server.Change(() =>
                {
                    var account = server.Service<AccountBook>().Named("Wren")!.Value;
                    // Takes the printings from the catalog itself, so the sets stay whole if cards
                    // are added to it.
                    var printings = server.Catalog.Cards.Where(card => card.Set.Code is "QN1" or "ZK1" or SetCodes.PromoKTLM);
                    server
                        .Service<Quib.LocalServer.Collection.Inventory>()
                        .Grant(account, printings.Select(card => card.Id), tradable: false);
                });
                // The exchange of the withdrawn printing happens at sign-in, so the grant has to
                // come before this logout and the statistics after the new sign-in.
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitForTheLandingPage(30f);

                player.Click("Profile");
                player.Click(L.LT("nav.stats")!);
                player.WaitUntilShown(L.LT("profile.stat.matches")!);
                player.Click(L.LT("profile.stats.collection")!);
                player.WaitUntilShown(L.LT("profile.stat.unique")!);
                var source = World.FindComponents<ProfileStatsDataSource>().Single();
                // One string holds the completed sets, lower-cased and parted by dots, in the
                // order in which the icons must appear.
                Assert.Equal("promo_ktlm.zk1.qn1", source.Data.Collection.CompletedSets);
                // Single throws if no active source of icons is found, or more than one.
                var icons = World.FindComponents<SimpleSpriteSetDataSource>().Single(icons => icons.SceneObject.ActiveInHierarchy);
                Assert.Equal(["promo_ktlm", "zk1", "qn1"], icons.SpriteNames);
                // The names can be right before the cells exist, so the list is given time to lay
                // out its three icons.
                player.WaitUntil(() => icons.List.VisibleCells.Count == 3);
                player.WaitUntilShown("SetIcon");
                Assert.False(player.Sees("NoSets"));
                player.Wait(0.5f);
                player.Screenshot("profile-completed-sets");
            },
            AvatarScreens
        );

    /// <summary>
    /// Here the guest is already on the profile: the click on the tab must bring up the offer
    /// without moving the selection.
    /// </summary>
    [Fact]
    public void A_guest_who_asks_for_the_avatar_page_is_offered_an_account_and_stays_on_the_statistics() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            player.Click("Profile");
            player.Click(L.LT("nav.stats")!);
            player.WaitUntilShown(L.LT("profile.stat.matches")!);
            var statsPage = World.Find("StatsPage")!;

            player.Click("avatarTab");
            player.WaitUntilShown("AcceptOffer");
            // The selection and the page are checked separately, as either could change without
            // the other.
            Assert.Equal(ProfileTabSubwindow.stats, Finder.FindOrThrow<ProfileNavSubwindowProvider>().SelectedSubwindow);
            Assert.True(statsPage.ActiveInHierarchy);
        });

    /// <summary>
    /// Here the guest asks from the menu on the landing page, then declines, and the menu and the
    /// scene must both be as before.
    /// </summary>
    [Fact]
    public void A_guest_who_chooses_the_avatar_in_the_profile_menu_is_offered_an_account_and_nothing_else_changes() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                player.Click("Profile");
                // Restricts the click to the entry inside the menu, whatever else bears the same
                // words.
                player.Click(Target.Inside("Menu", L.LT("nav.avatar")!));
                player.WaitUntilShown("AcceptOffer");
                player.Screenshot("guest-avatar-offer");

                // Not now leaves everything as it was, the menu that asked among it.
                player.Click(L.LT(SignInTexts.UpgradeCancel)!);
                player.WaitUntilGone("AcceptOffer");
                // Gives a late change of scene or a closing menu time to show itself before the
                // checks that nothing moved.
                player.Wait(0.5f);
                Assert.True(player.Sees(L.LT("nav.avatar.about")!));
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                player.Screenshot("guest-avatar-not-now");
            },
            AvatarScreens
        );
}
