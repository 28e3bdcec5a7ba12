using fhw.core.platform;
using jux.code.jux.gameModules.canvasTEST.login;
using jux.playmat;

namespace jux.account;

/// <summary>The sign-in screen: the logo and the small print stay, while the login view comes and goes.</summary>
public static class LoginScene
{
    // Wide enough that the longest welcome of the translations keeps a margin inside its plate.
    internal const float Inner = 380f;

    private const float LogoWidth = 380f;
    private const float LogoY = 250f;
    private const float PanelTop = 160f;
    private const float Half = (Inner - Space.Small) / 2f;
    private const float MessageWidth = 380f;
    private const float MessageHeight = ControlSize.Height + Space.Small;
    private const float FooterWidth = 900f;

    [Scene(SceneNames.Login)]
    public static SceneObject Build() => Build(Templates.Of<Transform>(View));

    /// <param name="view">The template of the login view.</param>
    public static SceneObject Build(Transform view) =>
        Ui.Screen(
                "Login",
                ArtNames.SignInBackground,
                Ui.Logo(LogoWidth).At(0f, LogoY),
                Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Night.WithAlpha(0.7f))
                    .With(
                        new WidgetStretch
                        {
                            Part = new Rect(0f, 0f, 1f, 0f),
                            Margin = new Insets { Top = -ControlSize.HeaderHeight },
                        }
                    ),
                Ui.Column(
                        Space.None,
                        Ui.Row(
                            Space.Small,
                            documentLink(AgreementTexts.HouseRules, AgreementScene.AgreementPopup),
                            documentLink(AgreementTexts.Privacy, AgreementScene.PrivacyPopup)
                        ),
                        carriesVersionLine(view)
                            ? null
                            : Ui.Caption(null, FooterWidth)
                                .Get(out JuxFTPTextArea version)
                                .With(new ShowHostStringBehaviour { Label = version })
                    )
                    .Pinned(Pivot.Bottom, 0f, Space.Small),
                Ui.IconButton(Icons.Exit)
                    .Named("Quit")
                    .With<LoginQuitButton>()
                    .WithTooltip("login.quit")
                    .With<HideMeIfOnIOS>()
                    .Pinned(Pivot.TopRight)
            )
            .Tagged(Finder.TAG)
            .With(
                new JuxLoginViewMediator
                {
                    LoginViewTemplate = view,
                    LoadingBarTemplate = Templates.Of<Transform>(signingInBar),
                    TimerDialogTemplate = Templates.Of<Transform>(AccountPopupTemplates.QueueTimer),
                }
            );

    /// <summary>A login view that shows the version line itself leaves it out of the footer, so that the line shows once.</summary>
    private static bool carriesVersionLine(Transform view) =>
        view.SceneObject.GetComponentsInChildren<SetVersionInfoAndLegalLabel>(includeInactive: true).Any();

    public static SceneObject View()
    {
        var controller = new LoginPanelDisplayController();
        var (welcome, form) = (welcomePanel(controller), formPanel().Get(out LoginButtonBehaviour login));
        var (low, tall) = (Ui.SizeOf(welcome).Y + 2f * Space.Huge, Ui.SizeOf(form).Y + 2f * Space.Huge);
        var background = Ui.Sprite(Sprites.Dialog, Inner + 2f * Space.Huge, tall).At(0f, PanelTop).Get(out controller.BackgroundSprite);
        controller.BackgroundSprite.Pivot = Pivot.Top;
        (controller.FirstStartupBackgroundSpriteY, controller.PostFirstStartupBackgroundSpriteY) = (low, tall);
        controller.FirstStartupMaintenancePanelPosition = PanelTop - low - Space.Huge;
        controller.PostFirstStartupMaintenancePanelPosition = PanelTop - tall - Space.Huge;

        return new SceneObject(
            "LoginView",
            background,
            welcome.At(0f, PanelTop - low / 2f).As(out controller.FirstStartupPanel),
            form.At(0f, PanelTop - tall / 2f).Inactive().As(out controller.PostFirstStartupPanel),
            systemMessage().As(out controller.MaintenancePanel).Get(out ShowSystemMessageBehaviour message),
            Ui.PopupList("Language", ControlSize.ButtonWidth)
                .Get(out FTPPopupList languages)
                .With(
                    new LoginLocaleSelector
                    {
                        LocaleList = languages,
                        LoginButton = login,
                        SystemMessage = message,
                        LoadableDataDialog = Templates.Of<Transform>(languageBar),
                    }
                )
                .Pinned(Pivot.TopRight, Space.Large + ControlSize.Height + Space.Small)
        ).With(new Panel(), new FadeTransition(), controller).OnLayer(Ui.Layer);
    }

    /// <summary>The name and password fields and the button that sends them.</summary>
    internal static (SceneObject Name, SceneObject Password, SceneObject Button) Credentials(
        string buttonKey,
        float buttonWidth,
        LoginButtonBehaviour.LoginType type
    )
    {
        var login = new LoginButtonBehaviour { Type = type };
        var name = Ui.InputField("Name", "login.name", Inner, Icons.Player).Get(out login.UserInput).With<DetermineUsernameFocusOnInit>();
        var password = Ui.InputField("Password", "login.password", Inner, Icons.Lock, isPassword: true).Get(out login.PasswordInput);
        (login.UserInput.SelectOnTab, login.PasswordInput.SelectOnTab) = (password, name);
        return (name, password, Ui.PrimaryButton(buttonKey, buttonWidth).Get(out login.Button).OnClick(login.Login).With(login));
    }

    private static SceneObject welcomePanel(LoginPanelDisplayController controller) =>
        Ui.Column(
                Space.Medium,
                Ui.Heading("login.welcome.title", Inner),
                Ui.Text("login.welcome.message", TextLook.Muted, Inner, lines: 3),
                Ui.PrimaryButton(LoginTexts.Guest, Inner).With<PlayAsDeviceIDAccountButton>(),
                Ui.Button("login.welcome.named", Inner)
                    .With(new DismissFirstStartupLoginPanelButton { PanelController = controller }, new FirstStartupViewedButton())
            )
            .Named("Welcome");

    private static SceneObject formPanel()
    {
        var (name, password, button) = Credentials("login.submit", Inner, LoginButtonBehaviour.LoginType.MainLogin);
        var rememberName = Ui.Toggle("login.remember.name", Half - Space.Small).Get(out CheckBox keepsName);
        var rememberPassword = Ui.Toggle("login.remember.password", Half + Space.Medium).Get(out CheckBox keepsPassword);
        var forgot = new DisplayForgotLoginPrompt
        {
            HeaderLocKey = "login.forgot",
            BodyLocKey = "login.forgot.message",
            FlavorContextTags = [AccountPopups.ForgotFlavor],
        };
        return Ui.Column(
                Space.Medium,
                Ui.Text("login.hint", TextLook.Muted, Inner),
                Ui.Column(
                    Space.Small,
                    name.With(
                        new SaveStringPrefToggleBehaviour { PrefKey = nameof(GamePrefs.SavedUsername), Checkbox = keepsName },
                        new ShowTriedUsername()
                    ),
                    password.With(new SaveEncryptedPasswordToggleBehaviour { Checkbox = keepsPassword }),
                    Ui.Row(
                        Space.None,
                        rememberName.With(
                            new SaveBoolPrefBehaviour { PrefKey = nameof(GamePrefs.RememberUsername) },
                            new JuxRememberLoginBehaviour { OtherCheckbox = keepsPassword, State = false }
                        ),
                        rememberPassword.With(
                            new SaveBoolPrefBehaviour { PrefKey = nameof(GamePrefs.RememberPassword) },
                            new JuxRememberLoginBehaviour { OtherCheckbox = keepsName }
                        )
                    )
                ),
                // Return signs in also after a click on a check box, which takes the focus from the fields.
                button.OnKey(Key.Return),
                Ui.Divider(Inner),
                Ui.Row(
                    Space.Small,
                    Ui.Button(LoginTexts.Guest, Half).With<PlayAsDeviceIDAccountButton>(),
                    Ui.QuietButton("login.forgot", Half).OnClick(forgot.Event_ShowDialog).With(forgot)
                )
            )
            .Named("Form");
    }

    // The plates take the news's lines, one or two, growing downwards from the top of a one-line plate.
    private static SceneObject systemMessage()
    {
        var plate = Ui.Sprite(Sprites.Rounded, MessageWidth + Space.Large, MessageHeight, Palette.Night.WithAlpha(0.8f));
        var urgent = Ui.Sprite(Sprites.Rounded, MessageWidth + Space.Large, MessageHeight, Palette.Danger.WithAlpha(0.45f)).Inactive();
        var text = Ui.TextArea(null, TextLook.Body, MessageWidth, lines: 2).Get(out JuxFTPTextArea label);
        PlateFittedToWords fitted(SceneObject under) =>
            new()
            {
                Label = label,
                Plate = under.Transform,
                Margin = Space.Large / 2f,
                MarginAboveAndBelow = (MessageHeight - TextLook.Body.LineHeight) / 2f,
                KeepsTop = true,
            };
        return new SceneObject("SystemMessage", plate, urgent, text).With(
            new ShowSystemMessageBehaviour { MessageFTPLabel = label, UrgencyContainer = urgent },
            fitted(plate),
            fitted(urgent)
        );
    }

    private static SceneObject documentLink(string key, Func<SceneObject> popup) =>
        Ui.QuietButton(key, height: ControlSize.Smallest).With(new LoginEulaPopupButton { Popup = Templates.Of<Transform>(popup) });

    private static SceneObject signingInBar() => loadingBar("login.progress");

    private static SceneObject languageBar() => loadingBar(LoginTexts.LanguageLoading);

    private static SceneObject loadingBar(string key)
    {
        var view = new LoadableDataProgressView();
        return Ui.Dialog(
                "LoadingBar",
                Inner + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(key, Inner),
                    Ui.ProgressBar(Inner).Get(out view.ProgressBar),
                    Ui.Caption(null, Inner).Get(out view.ProgressInfo)
                )
            )
            .With(new SubscriptionProvider(), view)
            .OnLayer(Ui.Layer);
    }
}
