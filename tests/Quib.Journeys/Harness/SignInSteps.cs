using System.Runtime.CompilerServices;
using Quib.Engine.Video;

namespace Quib.Journeys.Harness;

/// <summary>The way from a cold start to the landing page, with which most journeys begin.</summary>
public static class SignInSteps
{
    public const string Password = "moss-and-lanterns";

    /// <summary>The heading of the landing page's play panel, which shows once the page has laid out its content.</summary>
    public const string LandingHeading = "Light your lantern";

    /// <summary>Starts the real client and its server, unless they run already, and waits for the sign-in screen.</summary>
    public static void Launch(this Player player)
    {
        if (Finder.TryFind<JuxInit>() is null)
        {
            if (!player.Stage.SharesServer)
                _ = player.Stage.Server;
            StartupScene.Boot();
            player.WaitUntil(() => World.FindComponent<VideoPlayer>() is { Time: > 0f });
            player.Press(Key.Space);
        }
        player.WaitUntil(() => World.FindComponent<FadeTransition>() is not null && SceneLoader.ActiveScene == SceneNames.Login);
        player.Wait(Motion.Transition);
    }

    /// <summary>
    /// Waits until the landing page shows its heading: signing in, or a way back, has ended there and the page is laid out.
    /// </summary>
    public static void WaitForTheLandingPage(this Player player, float seconds = Player.Patience) =>
        player.WaitUntilShown(LandingHeading, seconds);

    /// <summary>
    /// Starts as <see cref="Launch"/> does, then chooses Russian on the sign-in screen unless it speaks Russian already, and waits for
    /// its Russian buttons.
    /// </summary>
    public static void LaunchInRussian(this Player player)
    {
        player.Launch();
        if (!player.Sees(RussianSignInByName))
        {
            player.Click("Language");
            player.Click("Русский");
        }
        player.WaitUntil(() => player.CanClick(RussianSignInByName));
    }

    private const string RussianSignInByName = "Войти по имени";

    /// <summary>Ends on the landing page, as a guest: without trade, friends or chat. The sign-in screen may speak any language.</summary>
    public static void SignInAsGuest(this Player player, bool inRussian = false)
    {
        if (inRussian)
            player.LaunchInRussian();
        else
            player.Launch();
        player.Click(L.LT("login.guest")!);
        player.PassAgreement();
        if (GameAccountSettings.Instance[GameAccountSettings.DeviceAccountOfferAnsweredKey]!.Value != 0)
            return;

        // Of the two answers to the offer of a full account, only this one stays on the landing page.
        // Escape turns the form down at once, also while its name field has the keyboard.
        player.Click("AcceptOffer");
        player.Click(Target.Inside("AccountLogin", "Name"));
        Assert.True(player.IsTypingIn("Name"));
        player.Press(Key.Escape);
        player.WaitUntilGone("AccountLogin");
    }

    /// <summary>Ends on the landing page, with a full account. An unknown name makes one.</summary>
    public static void SignIn(this Player player, string name = "Wren", string password = Password)
    {
        player.SubmitCredentials(name, password);
        player.PassAgreement();
    }

    /// <summary>
    /// Types the name into the field that has the keyboard, which the sign-in form gives the name when it opens, then goes on to the
    /// password by Tab and types it, as a player at the keyboard does.
    /// </summary>
    public static void TypeNameThenPassword(this Player player, string name, string password = Password)
    {
        player.Type(name);
        player.Press(Key.Tab);
        player.Type(password);
    }

    public static void SubmitCredentials(this Player player, string name, string password = Password)
    {
        player.Launch();
        if (player.Sees("Sign in with a name"))
            player.Click("Sign in with a name");
        player.SubmitTheForm(name, password, "Sign in");
    }

    /// <summary>Ends the session at once, as a sign-out does, and waits for the sign-in screen.</summary>
    public static void SignOutToTheSignInScreen(this Player player)
    {
        new LogoutCommand().Execute();
        player.Launch();
    }

    /// <summary>
    /// Waits for the sign-in screen that the end of the session leads to, and checks a little later that nothing that the session
    /// brought on its way out has taken the player on from it.
    /// </summary>
    public static void StaysOnTheSignInScreen(this Player player)
    {
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 20f, what: "the sign-in screen");
        player.Wait(3f);
        Assert.Equal(SceneNames.Login, SceneLoader.ActiveScene);
    }

    /// <summary>
    /// Types the name and the password into the open sign-in form and presses its button of that caption. A name that the form holds
    /// already, kept or given back after a refusal, is taken off word by word first, so that the typed one takes its place.
    /// </summary>
    public static void SubmitTheForm(this Player player, string name, string password, string submit)
    {
        player.Click("Form/Column/Name");
        var field = WidgetInput.Selected!.GetComponent<FTPInputField>()!;
        for (var words = 0; field.Typed.Length > 0 && words < 32; words++)
            player.Press(Key.LeftControl, Key.Backspace);
        player.Type(name);
        player.Type("Form/Column/Password", password);
        player.Click(submit);
    }

    /// <summary>
    /// Ends on the landing page with a full account, for a journey played in either language: a Russian player chooses Russian on the
    /// sign-in screen and signs in by its Russian buttons, any other as <see cref="SignIn(Player, string, string)"/> does.
    /// </summary>
    public static void SignIn(this Player player, string name, bool inRussian)
    {
        if (inRussian)
            player.SignInInRussian(name);
        else
            player.SignIn(name);
    }

    /// <summary>
    /// The way of <see cref="SignIn(Player, string, string)"/> for a Russian player: starts as <see cref="LaunchInRussian"/> does and
    /// signs in by the sign-in screen's Russian buttons, up to the landing page.
    /// </summary>
    public static void SignInInRussian(this Player player, string name = "Wren")
    {
        player.SubmitCredentialsInRussian(name);
        player.PassAgreement();
    }

    /// <summary>The way of <see cref="SubmitCredentials"/> for a Russian player, by the sign-in screen's Russian buttons.</summary>
    public static void SubmitCredentialsInRussian(this Player player, string name, string password = Password)
    {
        player.LaunchInRussian();
        player.Click(RussianSignInByName);
        player.SubmitTheForm(name, password, "Войти");
    }

    /// <summary>The first words of the house rules in the language of the game.</summary>
    public static string AgreementOpening =>
        TextLocalization.CurrentLocale == TextLocalization.Locale.ru_RU ? "Добро пожаловать в Quib" : "Welcome to Quib";

    /// <summary>Accepts the agreement if it comes, in the language shown, and waits for the landing page.</summary>
    public static void PassAgreement(this Player player)
    {
        player.WaitForTheServer(() => SceneLoader.ActiveScene is SceneNames.EULAPage or SceneNames.LandingPage);
        if (SceneLoader.ActiveScene == SceneNames.EULAPage)
        {
            player.WaitForText(AgreementOpening);
            player.Scroll("Text/View", notches: -100f);
            player.Click(L.LT("agreement.accept")!);
        }
        player.WaitForTheServer(() => SceneLoader.ActiveScene == SceneNames.LandingPage && !TransitionManager.Find().ZidoduzuFading());
        player.ReadTheSeasonIntroduction();
    }

    /// <summary>
    /// How long, in real time, a player sits before the bar of "Signing in…", which moves only as the server's answers come.
    /// Most of them are awaited by no request of the client's and by no change of the server's, so the clock hurries meanwhile; a
    /// server whose process is slow to read or to send them, as the one shared by the players of a journey is in a test's process
    /// that runs many journeys at once, would otherwise see the player give up after the few real seconds that any wait allows.
    /// </summary>
    internal static readonly TimeSpan SignInPatience = TimeSpan.FromSeconds(120);

    /// <summary>Waits for what the server's answers to the sign-in bring, as long as a player would.</summary>
    private static void WaitForTheServer(
        this Player player,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => player.Stage.StepPast(() => condition() ? null : $"this is still false: {what}", Player.Patience, SignInPatience);

    /// <summary>
    /// Journeys that are not about the versus season begin as a player who has already read its two announcements, so that these
    /// do not stand over the versus screen; the season's own journeys forget them again.
    /// </summary>
    public static void ReadTheSeasonIntroduction(this Player player)
    {
        player.WaitForTheServer(() => VersusSeasonManager.Find().SeasonConfig is not null);
        new VersusSeasonDialogDisplayController().IsNewSeason(VersusSeasonManager.Find().SeasonConfig);
        GameAccountSettings.Instance[GameAccountSettings.FirstVersusArrivalSeenKey].SetValue(1);
    }
}
