using jux.code.jux.gameModules.canvasTEST.login;
using Quib.Journeys.Faults;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// Signing in and out, from a cold start and against the local server: the agreement, the screen's language and small print, the
/// remembered name and password, a slow handheld's warning and the canvas view. A sign-in that fails, or a connection that ends, is
/// walked by <see cref="SignInFaultJourneys"/>.
/// </summary>
public sealed class SignInJourneys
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

    /// <summary>
    /// The privacy policy, whose view leaves out the house rules' notice, says in its place why I agree is grey and how it is
    /// reached, until a text has been read to its end: the policy's end reaches it too, as the rules' does, in either language.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_privacy_policy_says_how_to_agree_until_a_text_has_been_read_to_its_end(string locale) =>
        Journey.Play(player =>
        {
            if (locale == "ru_RU")
                player.SubmitCredentialsInRussian("Wren");
            else
                player.SubmitCredentials("Wren");
            player.WaitForText(SignInSteps.AgreementOpening);
            var agree = L.LT("agreement.accept")!;
            var notice = L.LT("privacy.notice")!;
            player.Click("Switch");
            player.WaitUntilShown(L.LT("privacy.subtitle")!);
            player.WaitUntilShown(notice);
            Assert.False(player.Sees(L.LT("agreement.notice")!));
            Assert.False(player.CanClick(agree));
            player.Wait(0.5f);
            player.Screenshot($"privacy-notice-{locale}");

            player.Scroll("Text/View", notches: -100f);
            player.WaitUntil(() => player.CanClick(agree));
            Assert.False(player.Sees(notice));
            player.Click("Switch");
            player.WaitForText(SignInSteps.AgreementOpening);
            Assert.False(player.Sees(notice));
            Assert.False(player.Sees(L.LT("agreement.notice")!));
            Assert.True(player.CanClick(agree));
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
            // The form comes back with the name that was tried, though it is not kept: only the password is typed again.
            Assert.False(GamePrefs.RememberUsername);
            player.WaitUntil(() => nameField().Text == "Wren", what: "the tried name in the form");
            // The keyboard waits in the password, so the password typed again is not added to the name.
            var password = World
                .FindComponents<FTPInputField>()
                .Single(field => field.SceneObject.Name == "Password" && field.SceneObject.ActiveInHierarchy);
            player.WaitUntil(() => password.Selected, what: "the password field with the keyboard");
            player.Type(SignInSteps.Password);
            Assert.Equal(("Wren", SignInSteps.Password), (nameField().Text, password.Typed));
            player.Press(Key.Return);
            player.PassAgreement();
            Assert.Equal("Wren", UserModel.User()!.LoginCredentials!.Username);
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

            player.SignOutToTheSignInScreen();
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

            player.SignOutToTheSignInScreen();
            player.Click("Keep my name");
            Assert.Equal(("", "", false), (GamePrefs.SavedUsername.Value, GamePrefs.SavedPassword.Value, GamePrefs.RememberPassword.Value));
            player.SignInAsGuest();
            Assert.NotEmpty(DeckModel.Decks);
            Assert.Equal(DeckManagerStateModel.AllDecksTab, DeckManagerStateModel.Current!.TabPreference);
            Assert.DoesNotContain(DeckModel.Decks, deck => deck.Name == wrens);
        });

    /// <summary>
    /// A sign-in begun while the last session is still being ended in order: that end is no loss of the connection, and the loss of the
    /// next session's is still told.
    /// </summary>
    [Fact]
    public void A_sign_in_begun_while_the_sign_out_still_ends_is_told_of_the_next_connections_loss() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            var scenes = new List<string>();
            SceneLoader.Loaded += (scene, _) => scenes.Add(scene);
            // In one frame, so that the sign-out's session has not ended yet when the sign-in begins.
            new LogoutCommand().Execute();
            jux.account.SignIn.WithName("Wren", SignInSteps.Password);
            // The sign-out leaves the landing page before the sign-in's answers bring the player back to it.
            player.WaitUntil(() => scenes.Contains(SceneNames.Login), what: "the sign-in screen that the sign-out leads to");
            player.PassAgreement();
            player.Wait(3f);
            Assert.False(player.Sees("Connection lost"));
            Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);

            player.LoseTheConnection();
            player.SignIn("Wren");
        });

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

            // A refused sign-in brings the view back with the name that was tried, though it is not kept: only the password is typed again.
            player.SignOutToTheSignInScreen();
            // Both were kept as they were typed, and fill the view again; the password only in its encrypted preference.
            player.WaitUntil(() => canvasField("Name").Text == "Wren" && canvasField("Password").Text == SignInSteps.Password);
            Assert.Equal(("Wren", SignInSteps.Password), (GamePrefs.SavedUsername.Value, GamePrefs.SavedPassword.Value));
            Preferences.Save();
            Assert.DoesNotContain(
                Directory.EnumerateFiles(player.Stage.Folder, "*", SearchOption.AllDirectories),
                file => File.ReadAllText(file).Contains(SignInSteps.Password)
            );
            // Keep my name unticked takes the password's box with it, and both are forgotten at once.
            player.Click("Keep my name");
            Assert.False(GamePrefs.RememberUsername);
            Assert.Equal(("", ""), (GamePrefs.SavedUsername.Value, GamePrefs.SavedPassword.Value));
            // The view still shows them; Tab from the name selects the whole password, which the one typed then replaces.
            player.Click("Name");
            player.Press(Key.Tab);
            player.Type("not-the-password");
            player.Click("Sign in");
            player.AcknowledgeOnly("Could not sign in");
            player.WaitUntil(() => canvasField("Name").Text == "Wren", what: "the tried name in the view");
            player.Screenshot("canvas-refused");
            player.Type("Password", SignInSteps.Password);
            player.Click("Sign in");
            player.PassAgreement();
        });

    /// <summary>A field of the canvas sign-in view.</summary>
    private static InputField canvasField(string name) =>
        World.FindComponents<InputField>().Single(field => field.SceneObject.Name == name && field.SceneObject.ActiveInHierarchy);

    /// <summary>The name field of the sign-in screen's form.</summary>
    private static FTPInputField nameField() =>
        World.FindComponents<FTPInputField>().Single(field => field.SceneObject.Name == "Name" && field.SceneObject.ActiveInHierarchy);
}
