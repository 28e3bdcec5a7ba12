namespace jux.account;

/// <summary>Binds the text field on its object to a named preference, saving at each keystroke.</summary>
public class SaveStringPrefBehaviour : Behaviour
{
    [Authored]
    public string PrefKey = null!;

    [Authored]
    public string DefaultValue = "";

    [Authored]
    public bool DontSaveOnRelease;

    [Authored]
    public bool UnlessOnMobile;

    protected FTPInputField input => RequireComponent<FTPInputField>();

    private bool isOff => GamePrefs.IsBindingSuppressed(DontSaveOnRelease, UnlessOnMobile);

    protected override void OnStart()
    {
        if (!isOff)
            input.Text = GamePrefs.GetPrefByName(PrefKey, DefaultValue)?.ToString() ?? "";
    }

    protected virtual void OnInputChanged() => savePref();

    protected void savePref()
    {
        if (!isOff)
            GamePrefs.SetPrefByName(PrefKey, input.Text);
    }
}

/// <summary>Keeps the text only while a check box is ticked.</summary>
public class SaveStringPrefToggleBehaviour : SaveStringPrefBehaviour
{
    [Authored]
    public CheckBox Checkbox = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Checkbox.StateChanged.AddListener(OnActivateDelegate);
    }

    protected override void OnDestroyed() => Checkbox.StateChanged.RemoveListener(OnActivateDelegate);

    protected override void OnInputChanged()
    {
        if (Checkbox.IsChecked)
            savePref();
    }

    private void OnActivateDelegate(bool selected)
    {
        if (selected)
            savePref();
        else
            GamePrefs.DeletePrefByName(PrefKey);
    }
}

/// <summary>Keeps a password, and only in the encrypted preference.</summary>
public sealed class SaveEncryptedPasswordToggleBehaviour : SaveStringPrefToggleBehaviour
{
    public SaveEncryptedPasswordToggleBehaviour() => PrefKey = GamePrefs.PasswordLookupName;

    protected override void OnStart()
    {
        base.OnStart();
        input.Text = GamePrefs.SavedPassword;
    }
}

/// <summary>Gives the name field back the name of a refused sign-in, where the kept name does not already fill it.</summary>
public sealed class ShowTriedUsername : Behaviour
{
    protected override void OnStart()
    {
        var input = RequireComponent<FTPInputField>();
        var shown = JuxLoginViewMediator.NameToShow(input.Text);
        if (shown != input.Text)
            input.Text = shown;
    }
}
