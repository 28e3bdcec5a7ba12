namespace jux.code.jux.gameModules.canvasTEST.login;

/// <summary>Binds a canvas toggle to a named preference.</summary>
public sealed class BoolPrefToggle : Behaviour
{
    [Authored]
    public CanvasToggle Toggle = null!;

    [Authored]
    public string PrefKey = null!;

    [Authored]
    public bool DefaultValue;

    [Authored]
    public bool DontSaveOnRelease;

    [Authored]
    public bool UnlessOnMobile;

    private bool isOff => GamePrefs.IsBindingSuppressed(DontSaveOnRelease, UnlessOnMobile);

    public void Event_UpdatePref()
    {
        if (!isOff)
            GamePrefs.SetPrefByName(PrefKey, Toggle.IsOn);
    }

    protected override void OnCreate()
    {
        if (!isOff)
            Toggle.IsOn = GamePrefs.GetPrefByName(PrefKey, DefaultValue) is true;
    }
}

/// <summary>
/// Keeps a canvas field's text under a named preference while a canvas toggle is on, and forgets it once the toggle goes off, as the
/// toolkit's sign-in form keeps its name and password; a password goes by its lookup name into its encrypted preference alone.
/// </summary>
public sealed class StringPrefToggle : Behaviour
{
    [Authored]
    public InputField Input = null!;

    [Authored]
    public CanvasToggle Toggle = null!;

    [Authored]
    public string PrefKey = null!;

    // Heard only from the start, once the panel has been filled with what was kept: a toggle set from its preference as it is made
    // would otherwise keep a field that is still empty.
    protected override void OnStart()
    {
        Input.Changed.AddListener(onInputChanged);
        Toggle.Changed.AddListener(onToggleChanged);
    }

    protected override void OnDestroyed()
    {
        Input.Changed.RemoveListener(onInputChanged);
        Toggle.Changed.RemoveListener(onToggleChanged);
    }

    private void onInputChanged(string text)
    {
        if (Toggle.IsOn)
            GamePrefs.SetPrefByName(PrefKey, text);
    }

    private void onToggleChanged(bool on)
    {
        if (on)
            GamePrefs.SetPrefByName(PrefKey, Input.Text);
        else
            GamePrefs.DeletePrefByName(PrefKey);
    }
}

/// <summary>Lets a button be pressed only while all its fields are filled.</summary>
public sealed class SetButtonInteractableFromInput : Behaviour
{
    [Authored]
    public InputField[] Inputs = [];

    [Authored]
    public CanvasButton Button = null!;

    public void Event_UpdateStatusFromInputChange() => Button.Interactable = Inputs.All(input => input.Text.Length > 0);

    protected override void OnStart() => Event_UpdateStatusFromInputChange();
}

/// <summary>Fills the panel with what was remembered, and the name field, where no name is kept, with that of a refused sign-in.</summary>
public sealed class SetupLoginCredentialsDisplay : Behaviour
{
    [Authored]
    public InputField UsernameInput = null!;

    [Authored]
    public CanvasToggle RememberUsernameToggle = null!;

    [Authored]
    public InputField PasswordInput = null!;

    [Authored]
    public CanvasToggle RememberPasswordToggle = null!;

    protected override void OnStart()
    {
        UsernameInput.Text = JuxLoginViewMediator.NameToShow(GamePrefs.SavedUsername);
        PasswordInput.Text = GamePrefs.SavedPassword;
        RememberUsernameToggle.IsOn = GamePrefs.RememberUsername;
        RememberPasswordToggle.IsOn = GamePrefs.RememberPassword;
    }
}

/// <summary>Shows the welcome on a first start and the form afterwards.</summary>
public sealed class SetupLoginPanelInitialDisplay : Behaviour
{
    [Authored]
    public SceneObject FirstStartupDisplay = null!;

    [Authored]
    public SceneObject ReturningUserLoginDisplay = null!;

    public void Show(bool firstStartup)
    {
        FirstStartupDisplay.SetActive(firstStartup);
        ReturningUserLoginDisplay.SetActive(!firstStartup);
    }

    protected override void OnStart() => Show(GamePrefs.FirstStartup);
}

/// <summary>Never lets the password be remembered without the name.</summary>
public sealed class UpdateLoginTogglesOnChange : Behaviour
{
    [Authored]
    public CanvasToggle RememberUsernameToggle = null!;

    [Authored]
    public CanvasToggle RememberLoginToggle = null!;

    public void Event_RememberUsernameChanged()
    {
        if (!RememberUsernameToggle.IsOn)
            RememberLoginToggle.IsOn = false;
    }

    public void Event_RememberLoginChanged()
    {
        if (RememberLoginToggle.IsOn)
            RememberUsernameToggle.IsOn = true;
    }
}
