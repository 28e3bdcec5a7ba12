using Quib.LocalServer.Accounts;
using Quib.LocalServer.Training;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// A guest who takes a name: from the button to choose one, on the way to a screen that only a named player reaches, or one that
/// another player has already; the guest keeps the server's time and everything they had.
/// </summary>
public sealed class GuestNameJourneys
{
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("ru_RU", 1920, 1080)]
    public void A_guest_who_takes_a_name_from_the_trade_tile_is_told_it_is_saved_and_the_tile_then_leads_to_trade(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest(inRussian: locale == "ru_RU");
                // The bar offers a guest a name on every screen; not now, says the guest first.
                player.Click(Target.Inside("GuestUpgrade", L.LT(SignInTexts.UpgradeConfirm)!));
                player.WaitUntilShown("AcceptOffer");
                player.Screenshot("guest");
                player.Click(L.LT(SignInTexts.UpgradeCancel)!);
                player.WaitUntilGone("AcceptOffer");

                player.Click("TradeTile");
                player.Click("AcceptOffer");
                player.Type(Target.Inside("AccountLogin", "Name"), "Fern");
                player.Type(Target.Inside("AccountLogin", "Password"), SignInSteps.Password);
                player.Click(Target.Inside("AccountLogin", L.LT(CommonTexts.Save)!));

                // The name is confirmed where the guest's own button to choose one stood, and that button is gone; a notice that
                // names the player says so until it is read.
                player.WaitUntilShown(L.LT(SignInTexts.UpgradeDoneTitle, "Fern")!);
                player.WaitUntilShown(L.LT(SignInTexts.UpgradeDoneMessage)!);
                player.WaitUntilGone("AccountLogin");
                player.Wait(0.5f);
                player.Screenshot("name-saved");
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                Assert.False(UserModel.User()!.IsDeviceIDAccount);
                Assert.True(player.Sees(L.LT("login.upgrade.done")!));
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(L.LT(SignInTexts.UpgradeDoneTitle, "Fern")!);
                player.WaitUntilGone(L.LT("login.upgrade.done")!);

                player.Click("TradeTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade);
            },
            new JourneyOptions { ScreenFolder = $"guest-name-{locale}", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    [Fact]
    public void A_guest_whom_the_tutorial_leads_finds_the_button_to_choose_a_name_closed_with_the_menus() =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    var book = server.Service<AccountBook>();
                    book.SetSetting(account, TutorialWire.FunnelSetting, (int)FunnelState.Training);
                    book.SetSetting(account, GameAccountSettings.LastAnimatedTutorialIndexKey, TutorialWire.TutorialGames - 1);
                    server.Service<TrainingRecords>().Store(account, new(TutorialWire.TutorialGames, 0, TutorialWire.TutorialGames));
                });
                // The guest comes straight back, before the server has read the end of the last session: the sign-in waits for that
                // end, which forgets the last session's guest, and still signs in as the guest.
                using (new HeldServer(server))
                {
                    new LogoutCommand().Execute();
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
                    player.Click(L.LT("login.guest")!);
                    Assert.True(MessageCenterBehaviour.Find().Ending);
                }
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
                Assert.True(UserModel.User()!.IsDeviceIDAccount);

                var choose = Target.Inside("GuestUpgrade", L.LT(SignInTexts.UpgradeConfirm)!);
                player.WaitUntil(() => choose.Candidates().Any(Sight.IsShown));
                Assert.False(player.CanClick(choose));
                player.Hover(Target.Inside("GuestUpgrade", "ClosedReason"));
                player.WaitUntilShown(L.LT(NavigationBuilders.LockedReason)!);
                player.Screenshot("guest-in-training");
            },
            new JourneyOptions { ScreenFolder = "guest-name-training" }
        );

    [Fact]
    public void A_guest_keeps_the_server_time_takes_a_name_and_keeps_everything_without_signing_out() =>
        Journey.Play(player =>
        {
            player.Launch();
            Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Far east", TimeSpan.FromHours(9), "Far east", "Far east");
            player.Click("Play as a guest");
            player.PassAgreement();
            var decks = DeckModel.Decks.Select(deck => deck.DeckID).ToList();
            var serverTime = player.Stage.Server.Now.UtcDateTime;
            Assert.InRange(ServerClock.CurrentServerTime, serverTime.AddMinutes(-1), serverTime.AddMinutes(1));

            player.Click("AcceptOffer");
            player.Type(Target.Inside("AccountLogin", "Name"), "Fern");
            player.Type(Target.Inside("AccountLogin", "Password"), SignInSteps.Password);
            player.Screenshot("upgrade");
            player.Click(Target.Inside("AccountLogin", "Save"));
            player.WaitUntil(() => UserModel.User()!.IsDeviceIDAccount == false && !UserModel.User()!.AccountLoginInProgress);
            player.Click(L.LT(CommonTexts.Ok)!);
            player.WaitUntilGone(L.LT(SignInTexts.UpgradeDoneMessage)!);
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
            Assert.Equal(decks, DeckModel.Decks.Select(deck => deck.DeckID));

            player.SignOutToTheSignInScreen();
            player.SignIn("Fern");
            Assert.Equal(decks, DeckModel.Decks.Select(deck => deck.DeckID));
        });

    [Fact]
    public void A_guest_who_chooses_a_name_that_another_player_has_is_told_so_and_stays_a_guest() =>
        Journey.Play(player =>
        {
            player.SignIn("Fern");
            player.SignOutToTheSignInScreen();
            player.Click("Play as a guest");
            player.PassAgreement();

            // The name has a login of its own, whose password the guest cannot know: what stands in the way is the name.
            player.Click("AcceptOffer");
            player.Type(Target.Inside("AccountLogin", "Name"), "Fern");
            player.Type(Target.Inside("AccountLogin", "Password"), "not-" + SignInSteps.Password);
            player.Click(Target.Inside("AccountLogin", "Save"));
            player.WaitUntilShown(L.LT(AccountTexts.NameTaken)!);
            Assert.False(player.Sees(L.LT(AccountTexts.WrongPassword)!));
            // The guest is still signed in: the dialog speaks of the name, not of a sign-in that failed.
            Assert.True(player.Sees(L.LT(SignInTexts.UpgradeFailedTitle)!));
            Assert.False(player.Sees(L.LT(SignInTexts.FailedTitle)!));
            player.Wait(0.5f);
            player.Screenshot("guest-name-taken");
            Assert.True(UserModel.User()!.IsDeviceIDAccount);
            Assert.False(UserModel.User()!.AccountLoginInProgress);

            // The form comes back holding the refused name, for the guest to change rather than to type again.
            player.Click(L.LT(CommonTexts.Ok)!);
            player.WaitUntilShown("AccountLogin");
            Assert.False(player.Sees("AcceptOffer"));
            var name = World
                .FindComponents<FTPInputField>()
                .Single(field => field.SceneObject.Name == "Name" && Sight.IsShown(field.SceneObject));
            Assert.Equal("Fern", name.Text);
            player.Wait(0.5f);
            player.Screenshot("guest-name-again");
            player.Type(Target.Inside("AccountLogin", "Name"), "wood");
            player.Type(Target.Inside("AccountLogin", "Password"), SignInSteps.Password);
            player.Click(Target.Inside("AccountLogin", "Save"));
            player.WaitUntilShown(L.LT(SignInTexts.UpgradeDoneTitle, "Fernwood")!);
            Assert.False(UserModel.User()!.IsDeviceIDAccount);
        });
}
