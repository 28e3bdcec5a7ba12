using fhw.core.ui.canvas;
using jux.code.jux.gameModules.canvasTEST.login;

namespace jux.account;

/// <summary>The login view made of canvas controls, for a sign-in scene that prefers them. It shows the version line itself.</summary>
public static class CanvasLoginView
{
    private const float Width = ControlSize.FieldWidth;
    private const float BelowLogo = -50f;

    private static readonly Vector2 FlagSize = new(24f, 16f);

    [Template("account/CanvasLoginView")]
    public static SceneObject Build()
    {
        var display = new SetupLoginPanelInitialDisplay();
        var guest = new LoginGuestAccountOnSelect();
        var message = new SetLabelToSystemMessage();
        var (languages, change) = (
            new SetLocaleDropdownData
            {
                localeFlags =
                [
                    .. TextLocalization.Shipped.Select(locale => new LocaleFlagEntry(Skin.Atlas.Find(Sprites.FlagPrefix + locale), locale)),
                ],
            },
            new ChangeLocaleOnSelect()
        );
        var panel = CanvasKit.Panel(
            CanvasKit
                .Button("login.welcome.named", Width)
                .Set<CanvasButton>(button => button.Clicked.Add(display.Show, false))
                .As(out display.FirstStartupDisplay),
            form().As(out display.ReturningUserLoginDisplay).Get(out LoginAccountOnSelect login),
            CanvasKit.Button(LoginTexts.Guest, Width).pressing(guest.Event_LoginAccount),
            CanvasKit.PictureDropdown("Language", FlagSize, "", "").Get(out languages.Dropdown),
            CanvasKit.Text("login.urgent", TextLook.Strong with { Color = Palette.Danger }).Inactive().As(out message.UrgencyBackground),
            CanvasKit
                .Text(null, TextLook.Caption)
                .With(new LayoutSize { Largest = new Vector2(Width, float.MaxValue) })
                .Get(out message.MessageUILabel),
            CanvasKit
                .Text(null, TextLook.Caption)
                .Named("Version")
                .With(new LayoutSize { Largest = new Vector2(Width, float.MaxValue) })
                .Get(out CanvasText version)
                .With(new SetVersionInfoAndLegalLabel { Label = version })
        );
        (change.DropdownData, change.LocaleDropdown, change.LoginButton) = (languages, languages.Dropdown, login.LoginButton);
        languages.Dropdown.Changed.Add(change.Event_ChangeLocale);
        languages.Dropdown.Changed.Add(message.UpdateTextFromLocaleChange);
        ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(0f, BelowLogo);
        return new SceneObject("CanvasLoginView", CanvasKit.Sheet(panel))
            .With(new Panel(), new FadeTransition(), display, guest, message, languages, change, new DisplayMinSpecPromptIfNeeded())
            .OnLayer(Ui.Layer);
    }

    private static SceneObject form()
    {
        var login = new LoginAccountOnSelect();
        var toggles = new UpdateLoginTogglesOnChange();
        var column = CanvasKit.Column(
            Space.Small,
            CanvasKit.Field("Name", "login.name").Get(out login.UsernameInput),
            CanvasKit.Field("Password", "login.password", isPassword: true).Get(out login.PasswordInput),
            remembering("login.remember.name", nameof(GamePrefs.RememberUsername)).Get(out toggles.RememberUsernameToggle),
            remembering("login.remember.password", nameof(GamePrefs.RememberPassword)).Get(out toggles.RememberLoginToggle),
            CanvasKit.PrimaryButton("login.submit", Width).pressing(login.Event_LoginAccount).Get(out login.LoginButton)
        );
        var filled = new SetButtonInteractableFromInput { Inputs = [login.UsernameInput, login.PasswordInput], Button = login.LoginButton };
        foreach (var input in filled.Inputs)
        {
            input.Changed.Add(filled.Event_UpdateStatusFromInputChange);
            input.Submitted.Add(login.Event_LoginAccount);
        }
        toggles.RememberUsernameToggle.Changed.Add(toggles.Event_RememberUsernameChanged);
        toggles.RememberLoginToggle.Changed.Add(toggles.Event_RememberLoginChanged);
        var remembered = new SetupLoginCredentialsDisplay
        {
            UsernameInput = login.UsernameInput,
            PasswordInput = login.PasswordInput,
            RememberUsernameToggle = toggles.RememberUsernameToggle,
            RememberPasswordToggle = toggles.RememberLoginToggle,
        };
        var keptName = new StringPrefToggle
        {
            Input = login.UsernameInput,
            Toggle = toggles.RememberUsernameToggle,
            PrefKey = nameof(GamePrefs.SavedUsername),
        };
        var keptPassword = new StringPrefToggle
        {
            Input = login.PasswordInput,
            Toggle = toggles.RememberLoginToggle,
            PrefKey = GamePrefs.PasswordLookupName,
        };
        // Tab walks the fields and the check boxes down the form, as it does on the toolkit's sign-in.
        return column.With(login, filled, toggles, remembered, keptName, keptPassword, new TabNavigation());
    }

    private static SceneObject remembering(string key, string preference)
    {
        var binding = new BoolPrefToggle { PrefKey = preference };
        var toggle = CanvasKit.Toggle(key).Get(out binding.Toggle);
        binding.Toggle.Changed.Add(binding.Event_UpdatePref);
        return toggle.With(binding);
    }

    private static SceneObject pressing(this SceneObject button, Action call) => button.Set<CanvasButton>(found => found.Clicked.Add(call));
}
