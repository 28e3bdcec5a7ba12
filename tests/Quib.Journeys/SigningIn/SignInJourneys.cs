using jux.code.jux.gameModules.canvasTEST.login;
using jux.playmat;
using Quib.Journeys.Faults;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Accounts;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// Signing in and out, from a cold start and against the local server. A sign-in that fails, or a connection that ends, is walked by
/// <see cref="SignInFaultJourneys"/>.
/// </summary>
public sealed partial class SignInJourneys
{
    [Fact]
    public void A_new_player_signs_in_reads_the_agreement_and_reaches_the_landing_page() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.WaitForText("Version");
                player.Wait(0.5f);
                player.Screenshot("welcome");
                player.Click("Sign in with a name");
                Assert.False(player.CanClick("Sign in"));
                player.TypeNameThenPassword("Wren");
                player.Screenshot("login");

                player.Stage.Server.Faults.Stall(CardWire.GetVexlingFamilyMap);
                player.Stage.Server.Faults.Stall(NoticeWire.GetGuidOverride);
                player.Press(Key.Return);
                player.WaitForText("90%");
                player.Screenshot("loading");
                player.Stage.Server.Faults.Release(CardWire.GetVexlingFamilyMap);
                player.Stage.Server.Faults.Release(NoticeWire.GetGuidOverride);

                player.WaitForText("Welcome to Quib");
                player.Wait(0.5f);
                Assert.False(player.CanClick("I agree"));
                player.Screenshot("agreement");
                player.Click("Privacy");
                player.WaitUntilShown("What Quib keeps about you, and where.");
                player.Click("Switch");
                // The notice asks for the text to be read to the end, and goes once it has been, also after a look at the policy.
                const string notice = "Scroll to the end of the text to agree.";
                player.WaitUntilShown(notice);
                player.Scroll("Text/View", notches: -100f);
                player.WaitUntil(() => player.CanClick("I agree"));
                Assert.False(player.Sees(notice));
                player.Click("Privacy");
                player.WaitUntilShown("What Quib keeps about you, and where.");
                player.Click("Switch");
                player.WaitForText("Welcome to Quib");
                Assert.False(player.Sees(notice));
                player.Screenshot("agreement-read");
                player.PassAgreement();
                player.Wait(1f);
                player.Screenshot("landing");

                Assert.Equal("Wren", UserModel.User()!.DisplayName);
                Assert.NotEmpty(DeckModel.Decks);
                Assert.True(CollectionModel.Instance.IsLoaded);
            },
            new JourneyOptions { ScreenFolder = "sign-in" }
        );

    [Fact]
    public void Return_signs_in_after_a_click_on_a_check_box_has_taken_the_focus_from_the_fields() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Click("Sign in with a name");
            player.TypeNameThenPassword("Wren");
            player.Click("Keep my name");
            player.Press(Key.Return);
            player.WaitForText("Welcome to Quib");
            Assert.True(GamePrefs.RememberUsername);
        });

    /// <summary>
    /// The note about a forgotten password has no button but its cross, so Return closes it as Escape does; the stroke that closes it
    /// does not also sign in by the form beneath, which the next Return does.
    /// </summary>
    [Fact]
    public void Return_closes_the_note_about_a_forgotten_password_and_only_the_next_signs_in() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Click("Sign in with a name");
            player.TypeNameThenPassword("Wren");
            player.Click("Lost password?");
            player.WaitUntilShown("ForgotLogin");
            player.Wait(0.5f);
            player.Press(Key.Return);
            player.WaitUntilGone("ForgotLogin");
            player.Wait(1f);
            Assert.Null(UserModel.User()!.Account);
            Assert.True(player.Sees("Sign in"));

            player.Press(Key.Return);
            player.WaitForText("Welcome to Quib");
        });

    [Fact]
    public void Tab_gives_the_name_field_the_keyboard_again_after_Escape_has_taken_it_away() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Click("Sign in with a name");
            player.TypeNameThenPassword("Wren");
            player.Press(Key.Escape);
            var name = FieldNamed("Name");
            player.WaitUntil(() => WidgetInput.Selected is null);
            player.Press(Key.Tab);
            player.WaitUntil(() => name.Selected);
            player.Type("by");
            player.WaitUntil(() => name.Text == "Wrenby");
            player.Press(Key.Return);
            player.WaitForText("Welcome to Quib");
            Assert.Equal("Wrenby", UserModel.User()!.DisplayName);
        });

    [Fact]
    public void Signing_out_forgets_the_account_but_not_the_remembered_password() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Click("Sign in with a name");
            player.Click("Keep my password");
            player.SignIn("Wren");
            var first = DeckModel.Decks.Select(deck => deck.DeckID).ToList();
            // Every account's first copy of a theme deck goes by the product's id, so the guest's decks are told from these by a
            // name that only this session's records carry.
            const string wrens = "Wren's own";
            foreach (var deck in DeckModel.Decks)
                deck.Name = wrens;
            var cards = Archetypes.Find().All.Count;
            DeckManagerStateModel.Current!.TabPreference = "favourites";

            SignOut(player);
            // The models are emptied when the connection reports its end, which may come a few frames after the scene.
            player.WaitUntil(() => UserModel.User()!.Account is null);
            Assert.Empty(DeckModel.Decks);
            // The card definitions leave with the session, and reading them now is a fault of the caller.
            player.WaitUntil(() => !Archetypes.Find().Initialized);
            Assert.Throws<InvalidOperationException>(() => Archetypes.Find().All);
            Preferences.Save();
            Assert.DoesNotContain(
                Directory.EnumerateFiles(player.Stage.Folder, "*", SearchOption.AllDirectories),
                file => File.ReadAllText(file).Contains(SignInSteps.Password)
            );

            // As after a restart, the remembered name and password come from the file alone.
            Preferences.Forget();
            new ChangeSceneCommand(SceneNames.Login, forceLoad: true).Execute();
            player.Launch();
            player.WaitUntilShown("Form");
            player.Wait(0.5f);
            player.Screenshot("remembered");
            player.Click("Sign in");
            player.PassAgreement();
            Assert.Equal(first, DeckModel.Decks.Select(deck => deck.DeckID));
            Assert.Equal(cards, Archetypes.Find().All.Count);

            SignOut(player);
            player.Click("Keep my name");
            Assert.Equal(("", "", false), (GamePrefs.SavedUsername.Value, GamePrefs.SavedPassword.Value, GamePrefs.RememberPassword.Value));
            player.SignInAsGuest();
            Assert.NotEmpty(DeckModel.Decks);
            Assert.Equal(DeckManagerStateModel.AllDecksTab, DeckManagerStateModel.Current!.TabPreference);
            Assert.DoesNotContain(DeckModel.Decks, deck => deck.Name == wrens);
        });

    [Fact]
    public void A_name_is_typed_pasted_and_cut_by_a_word_and_the_bulleted_password_reaches_the_server_as_typed() =>
        Journey.Play(
            player =>
            {
                const string password = "moss<b>&lanterns";
                player.Launch();
                player.Click("Sign in with a name");
                player.Wait(0.5f);
                player.Screenshot("placeholders");

                // A click on the password's placeholder gives the field a caret, and the name's own placeholder comes back.
                player.Click("Form/Column/Password");
                Assert.True(player.IsTypingIn("Password"));
                player.Screenshot("caret");
                player.Click("Form/Column/Name");
                Assert.True(player.IsTypingIn("Name"));
                player.Type("Wren");
                Clipboard.SetText("dale\nsecond line");
                player.Press(Key.LeftControl, Key.V);
                player.Type(" of the moor");
                player.Press(Key.LeftControl, Key.Backspace);
                player.Press(Key.LeftControl, Key.Backspace);
                player.Press(Key.LeftControl, Key.Backspace);
                var name = FieldNamed("Name");
                Assert.Equal("Wrendale", name.Typed);

                player.Press(Key.Tab);
                Assert.True(player.IsTypingIn("Password"));
                player.Type(password + "x");
                player.Press(Key.Backspace);
                player.Screenshot("bullets");
                var shown = FieldNamed("Password").Label!.Text!;
                Assert.DoesNotContain("moss", shown, StringComparison.Ordinal);
                Assert.StartsWith(new string('\u2022', password.Length), shown, StringComparison.Ordinal);

                player.Press(Key.Return);
                player.PassAgreement();
                Assert.Equal("Wrendale", UserModel.User()!.DisplayName);
                // The server knows the account by the password exactly as it was typed, tag opener and all.
                Assert.NotNull(player.Stage.Server.Service<Logins>().SignOn("Wrendale", password).Ticket);
            },
            new JourneyOptions { ScreenFolder = "sign-in-typing" }
        );

    /// <summary>
    /// The field has no cursor to move: typing goes where its caret stands, at the end, and the keys that would move a cursor or
    /// select the text type nothing.
    /// </summary>
    [RealEventsTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_name_field_shows_its_caret_where_typing_goes_and_keys_it_does_not_handle_type_nothing(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.Click("Sign in with a name");
                player.Type("Form/Column/Name", "Marlow");
                var name = FieldNamed("Name");
                Assert.Equal("Marlow" + JuxFTPTextArea.CaretMarker, name.Label!.Text);
                player.Screenshot("typed");

                Key[][] unhandled =
                [
                    [Key.LeftControl, Key.A],
                    [Key.Home],
                    [Key.Left],
                    [Key.Right],
                    [Key.Up],
                    [Key.End],
                    [Key.Delete],
                    [Key.LeftControl, Key.C],
                    [Key.LeftControl, Key.Z],
                    [Key.LeftShift, Key.Home],
                ];
                foreach (var keys in unhandled)
                {
                    player.Press(keys);
                    player.Wait(0.1f);
                    Assert.True(name.Typed == "Marlow", $"{string.Join("+", keys)} left \"{name.Typed}\".");
                }
                player.Screenshot("after-keys");

                player.Type("Bramble");
                Assert.Equal("MarlowBramble", name.Typed);
                Assert.Equal("MarlowBramble" + JuxFTPTextArea.CaretMarker, name.Label!.Text);
                player.Screenshot("typed-on");

                // A kept name comes back with the field ready to go on typing after it, and Control+Backspace takes it back a word.
                player.Type("Form/Column/Password", SignInSteps.Password);
                player.Click("Keep my name");
                player.Click("Sign in");
                player.PassAgreement();
                SignOut(player);
                if (player.Sees("Sign in with a name"))
                    player.Click("Sign in with a name");
                name = FieldNamed("Name");
                player.WaitUntil(() => name.Selected);
                Assert.Equal("MarlowBramble" + JuxFTPTextArea.CaretMarker, name.Label!.Text);
                player.Wait(0.5f);
                player.Screenshot("kept");
                player.Press(Key.LeftControl, Key.Backspace);
                player.Type("Marlow");
                Assert.Equal("Marlow", name.Typed);
            },
            new JourneyOptions { RealEvents = true, ScreenFolder = $"sign-in-caret-{width}x{height}" }.Sized(width, height)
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
            player.Click(L.LT("common.ok")!);
            player.WaitUntilGone(L.LT(SignInTexts.UpgradeDoneMessage)!);
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
            Assert.Equal(decks, DeckModel.Decks.Select(deck => deck.DeckID));

            SignOut(player);
            player.SignIn("Fern");
            Assert.Equal(decks, DeckModel.Decks.Select(deck => deck.DeckID));
        });

    [Fact]
    public void A_guest_who_chooses_a_name_that_another_player_has_is_told_so_and_stays_a_guest() =>
        Journey.Play(player =>
        {
            player.SignIn("Fern");
            SignOut(player);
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
        });

    [Fact]
    public void Declining_the_agreement_signs_out_and_a_wrong_password_can_be_corrected() =>
        Journey.Play(player =>
        {
            player.SubmitCredentials("Wren");
            player.Click("Decline");
            player.Wait(0.5f);
            player.Screenshot("declined");
            player.Click("Sign out");

            player.SubmitCredentials("Wren", "not-the-password");
            player.AcknowledgeOnly("Could not sign in");
            player.SignIn("Wren");
        });

    [Fact]
    public void Return_closes_the_house_rules_and_the_privacy_page_of_the_sign_in_screen() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                foreach (var (link, text) in new[] { ("House rules", "Welcome to Quib"), ("Privacy", "what Quib keeps about you") })
                {
                    player.Click(link);
                    player.WaitForText(text);
                    player.Wait(0.5f);
                    player.Press(Key.Return);
                    player.WaitUntilGone("Document");
                }
                player.WaitUntilShown("Play as a guest");
            },
            new JourneyOptions().Sized(1024, 768)
        );

    [Fact]
    public void The_sign_in_screen_changes_language_and_shows_its_small_print() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Click("House rules");
            player.WaitForText("Welcome to Quib");
            player.Click("Close");
            player.Click("Sign in with a name");
            player.Click("Lost password?");
            player.WaitForText("cannot be read back");
            player.Wait(0.5f);
            player.Screenshot("forgot");
            // Under the heading lies a hairline, as in the game's other dialogs, not a bar.
            var rule = World
                .FindComponents<RectTransform>()
                .Single(rect => rect.SceneObject.Name == "Rule" && rect.SceneObject.ActiveInHierarchy);
            Assert.InRange(rule.RectIn(rule.Transform.Parent!).Height, 0.5f, 2f);
            player.Press(Key.Escape);

            player.Click("Language");
            player.Click("Русский");
            player.WaitUntil(() => player.CanClick("Играть гостем") && player.Sees("Помнить имя"));
            player.WaitForText("Версия");
            player.Wait(1f);
            player.Screenshot("russian");
            player.Click("Играть гостем");
            player.WaitUntilShown("Принимаю");
        });

    [Fact]
    public void A_slow_handheld_is_warned_before_the_login_view_shows() =>
        Journey.Play(player =>
        {
            player.Launch();
            (Device.Platform, Device.ProcessorCount, Device.ProcessorMegahertz) = (PlatformKind.Android, 1, 800);
            new ChangeSceneCommand(SceneNames.Login).Execute();

            player.Click("Learn more");
            Assert.False(player.Sees("Play as a guest"));
            player.Click("Do not show this again");
            player.Screenshot("slow");
            player.Click("Continue");
            player.WaitUntilShown("Play as a guest");
            Assert.False(GamePrefs.ShowMinSpecPrompt);
        });

    [Fact]
    public void The_canvas_view_signs_in_too() =>
        Journey.Play(player =>
        {
            SceneLoader.Register(SceneNames.Login, () => [LoginScene.Build(Templates.Of<Transform>(CanvasLoginView.Build))]);
            player.Launch();

            // Each language shows its flag, and the flags are listed as the drop-down lists its languages.
            var languages = World.FindComponent<SetLocaleDropdownData>()!;
            Assert.Equal(LocaleUtil.Offered().Select(offer => offer.Locale), languages.LocaleFlags.Select(flag => flag.Locale));
            player.Click("Language");
            player.WaitUntilShown("Русский");
            player.Wait(0.3f);
            player.Screenshot("languages");
            Assert.All(languages.Dropdown.OptionPictures, Assert.NotNull);
            player.Click("Русский");
            player.WaitUntil(() => GamePrefs.Locale.Value == TextLocalization.Locale.ru_RU && player.CanClick("Играть гостем"));
            Assert.Same(languages.LocaleFlags[1].Flag, languages.Dropdown.Picture!.Sprite);
            // The view shows the version line itself, once, in the language just chosen; the footer leaves its own out.
            Assert.Null(World.FindComponent<ShowHostStringBehaviour>());
            var version = Assert.Single(World.FindComponents<SetVersionInfoAndLegalLabel>()).Label;
            player.WaitUntil(() => version.Text.StartsWith("Версия") && version.Text.EndsWith("плод воображения."));
            player.Click("Language");
            player.Click("English");
            player.WaitUntil(() => player.CanClick("Play as a guest"));
            player.WaitUntil(() => version.Text.StartsWith("Version"));

            player.Click("Sign in with a name");
            player.Type("Name", "Wren");
            Assert.False(player.CanClick("Sign in"));
            player.Press(Key.Tab);
            player.Type(SignInSteps.Password);
            // Tab took the caret from the name to the password, and typed nothing itself.
            var typed = World.FindComponents<InputField>().ToDictionary(field => field.SceneObject.Name, field => field.Text);
            Assert.Equal(("Wren", SignInSteps.Password), (typed["Name"], typed["Password"]));
            player.Click("Keep my password");
            player.Screenshot("canvas");
            player.Click("Sign in");
            player.PassAgreement();
            Assert.True(GamePrefs.RememberUsername);
        });

    /// <summary>The sign-in form's field of that name.</summary>
    private static FTPInputField FieldNamed(string name) =>
        World.FindComponents<FTPInputField>().Single(field => field.SceneObject.Name == name);

    private static void SignOut(Player player)
    {
        new LogoutCommand().Execute();
        player.Launch();
    }
}
