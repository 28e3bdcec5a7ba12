using Quib.Journeys.Faults;
using Quib.LocalServer.Accounts;

namespace Quib.Journeys.SigningIn;

/// <summary>
/// The sign-in screen at the keyboard: Return, Tab and Escape on its form, its notes and its pages, and what the name and password
/// fields show of what is typed, pasted and cut.
/// </summary>
public sealed class SignInKeyboardJourneys
{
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
    public void Return_closes_the_house_rules_and_the_privacy_page_of_the_sign_in_screen() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                foreach (var (link, text) in new[] { ("House rules", "Welcome to Quib"), ("Privacy", "The server keeps your name") })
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

    /// <summary>
    /// The house rules ask a question, agree or decline, so Return answers neither, before the text has been read to its end or
    /// after: "I agree" is clicked.
    /// </summary>
    [Fact]
    public void Return_never_agrees_to_the_house_rules_and_I_agree_does_once_they_have_been_read_to_the_end() =>
        Journey.Play(player =>
        {
            player.SubmitCredentials("Wren");
            player.WaitForText("Welcome to Quib");
            player.Wait(0.5f);
            Assert.False(player.CanClick("I agree"));
            player.Press(Key.Return);
            player.Wait(1f);
            Assert.Equal(SceneNames.EULAPage, SceneLoader.ActiveScene);

            player.Scroll("Text/View", notches: -100f);
            player.WaitUntil(() => player.CanClick("I agree"));
            player.Press(Key.Return);
            player.Wait(1f);
            Assert.Equal(SceneNames.EULAPage, SceneLoader.ActiveScene);
            Assert.False(player.Sees("Leaving already?"), "Return declined the rules");
            player.Click("I agree");
            player.WaitForTheLandingPage();
            Assert.Equal("Wren", UserModel.User()!.DisplayName);
        });

    /// <summary>
    /// Escape on the house rules asks whether to leave, as Decline does, and Escape on that question goes back to the rules, which
    /// can then be read and agreed to.
    /// </summary>
    [Fact]
    public void Escape_on_the_house_rules_asks_whether_to_leave_and_Escape_again_goes_back_to_them() =>
        Journey.Play(player =>
        {
            player.SubmitCredentials("Wren");
            player.WaitForText("Welcome to Quib");
            player.Wait(0.5f);
            player.Press(Key.Escape);
            player.WaitUntilShown("Leaving already?");
            player.Wait(0.5f);
            player.Press(Key.Escape);
            player.WaitUntilGone("Leaving already?");
            player.Wait(1f);
            Assert.Equal(SceneNames.EULAPage, SceneLoader.ActiveScene);
            player.PassAgreement();
            Assert.Equal("Wren", UserModel.User()!.DisplayName);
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

    /// <summary>
    /// The notice of a lost connection opens over the sign-in form that has just given the name field the keyboard, and takes it;
    /// once the notice is answered the name field has it again, so the name, a Tab and the password go where a player types them.
    /// </summary>
    [Fact]
    public void After_the_notice_of_a_lost_connection_the_name_field_has_the_keyboard_again() =>
        Journey.Play(player =>
        {
            player.SignIn(FaultSteps.PlayerName);
            player.LoseTheConnection();
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
            var name = FieldNamed("Name");
            player.WaitUntil(() => name.Selected, what: "the name field with the keyboard");
            player.TypeNameThenPassword(FaultSteps.PlayerName);
            Assert.Equal(FaultSteps.PlayerName, name.Typed);
            Assert.Equal(SignInSteps.Password, FieldNamed("Password").Typed);
            player.Press(Key.Return);
            player.WaitForTheLandingPage();
        });

    /// <summary>
    /// A kept name comes back without its password, which is the field left to type: the password has the keyboard, so the password
    /// typed at once and Return sign in, and nothing is added to the name.
    /// </summary>
    [Fact]
    public void A_kept_name_without_its_password_gives_the_password_the_keyboard() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Click("Sign in with a name");
            player.TypeNameThenPassword("Wren");
            player.Click("Keep my name");
            player.Click("Sign in");
            player.PassAgreement();

            player.SignOutToTheSignInScreen();
            if (player.Sees("Sign in with a name"))
                player.Click("Sign in with a name");
            var password = FieldNamed("Password");
            player.WaitUntil(() => password.Selected, what: "the password field with the keyboard");
            player.Wait(0.5f);
            Assert.True(password.Selected);
            player.Type(SignInSteps.Password);
            Assert.Equal(("Wren", SignInSteps.Password), (FieldNamed("Name").Typed, password.Typed));
            player.Press(Key.Return);
            player.WaitForTheLandingPage();
            Assert.Equal("Wren", UserModel.User()!.DisplayName);
        });

    /// <summary>
    /// A guest's offer of a name asks a question, take a name or stay a guest, so Return answers neither; the lit button takes it,
    /// and the form to choose one opens.
    /// </summary>
    [Fact]
    public void Return_never_takes_the_offer_of_a_name_to_a_guest_and_its_lit_button_does() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            player.Click(Target.Inside("GuestUpgrade", L.LT(SignInTexts.UpgradeConfirm)!));
            player.WaitUntilShown("AcceptOffer");
            player.Wait(0.5f);
            player.Press(Key.Return);
            player.Wait(1f);
            Assert.True(player.Sees("AcceptOffer"), "the offer stands after Return");
            Assert.False(player.Sees("AccountLogin"), "Return took the offer");
            player.Click("AcceptOffer");
            player.WaitUntilShown("AccountLogin");
            player.WaitUntilGone("AcceptOffer");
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

                // A kept name comes back, ready to go on typing after it once clicked, and Control+Backspace takes it back a word.
                player.Type("Form/Column/Password", SignInSteps.Password);
                player.Click("Keep my name");
                player.Click("Sign in");
                player.PassAgreement();
                player.SignOutToTheSignInScreen();
                if (player.Sees("Sign in with a name"))
                    player.Click("Sign in with a name");
                // The password, left to type, has the keyboard; a click on the name goes on typing after it.
                name = FieldNamed("Name");
                player.WaitUntil(() => FieldNamed("Password").Selected);
                player.Click("Form/Column/Name");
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

    /// <summary>The sign-in form's field of that name.</summary>
    private static FTPInputField FieldNamed(string name) =>
        World.FindComponents<FTPInputField>().Single(field => field.SceneObject.Name == name);
}
