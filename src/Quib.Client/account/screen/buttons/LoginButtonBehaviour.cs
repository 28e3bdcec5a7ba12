/*
 * Guards a sign-in form so that it starts at most one attempt each time it is enabled. A change in
 * either field re-evaluates the button, and a submit in either calls Login, which checks
 * everything again. Type then picks the route: MainLogin goes through SignIn, while the other runs
 * an account command and dequeues the popup. Handlers added in OnEnabled are removed in
 * OnDisabled, so the two must stay matched.
 */
namespace jux.account;

/// <summary>Signs in with the typed name and password, or gives a signed-in guest that name.</summary>
public sealed class LoginButtonBehaviour : Behaviour
{
    [Authored]
    public ImageButton Button = null!;

    [Authored]
    public FTPInputField PasswordInput = null!;

    [Authored]
    public FTPInputField UserInput = null!;

    [Authored]
    public LoginType Type;

    /// <summary>
    /// Cleared only in OnEnabled, so another attempt needs the form enabled anew.
    /// </summary>
    private bool loginStarted;

    public enum LoginType
    {
        MainLogin,
        DeviceIDLogin,
    }

    private bool isFilled => UserInput.Text.Length > 0 && PasswordInput.Text.Length > 0;

    /// <summary>
    /// Ignores its argument and reads both fields, so a name without a password keeps the button
    /// off.
    /// </summary>
    public void OnInputChange(string text) => Button.IsEnabled = isFilled && !loginStarted;

    public void Login()
    {
        if (!isFilled || !Button.IsEnabled || loginStarted)
            return;
        if (SignIn.IsOffline)
        {
            StandardDialog.DefaultDialog(LoginTexts.OfflineTitle, LoginTexts.OfflineMessage);
            return;
        }

        new KontagentEvent(AnalyticsWire.Events.LoginPressed).Send();
        // Leaves before loginStarted is set, so the form stays usable.
        if (Type == LoginType.DeviceIDLogin && BaseUserModel.Required.AccountLoginInProgress)
            return;

        loginStarted = true;
        // With nothing selected, only loginStarted stops OnFrame from letting Tab select a field
        // again.
        WidgetInput.Selected = null;
        Button.IsEnabled = false;
        if (Type == LoginType.MainLogin)
        {
            SignIn.WithName(UserInput.Text, PasswordInput.Text);
            return;
        }

        new KontagentEvent(AnalyticsWire.Events.AccountLoginPressed).Send();
        new AccountLoginCommand(UserInput.Text, PasswordInput.Text).Execute();
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    protected override void OnEnabled()
    {
        SoftKeyboard.CapitalizesSentences = false;
        SoftKeyboard.Navigated += switchFields;
        loginStarted = false;
        foreach (var field in new[] { UserInput, PasswordInput })
        {
            field.OnChange += OnInputChange;
            field.OnSubmit += OnTextFieldSubmit;
        }
        // Fits the button to whatever text the fields already hold.
        OnInputChange("");
    }

    protected override void OnDisabled()
    {
        SoftKeyboard.CapitalizesSentences = true;
        SoftKeyboard.Navigated -= switchFields;
        foreach (var field in new[] { UserInput, PasswordInput })
        {
            field.OnChange -= OnInputChange;
            field.OnSubmit -= OnTextFieldSubmit;
        }
    }

    // A field that holds the keyboard takes Tab to the other itself; with neither holding it, Tab is the keyboard's next action.
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Tab) && WidgetInput.Selected is null && !loginStarted && WidgetCamera.CanReach(UserInput.SceneObject))
            switchFields();
    }

    private void OnTextFieldSubmit(string text, FTPInputField? source) => Login();

    /// <summary>
    /// From the name it moves to the password; otherwise, also with neither selected, to the name.
    /// </summary>
    private void switchFields()
    {
        (UserInput.Selected ? PasswordInput : UserInput).Selected = true;
        SoftKeyboard.Hide();
    }
}
