namespace jux.account;

/// <summary>Binds the check box on its object to a named preference.</summary>
public sealed class SaveBoolPrefBehaviour : Behaviour
{
    [Authored]
    public string PrefKey = null!;

    [Authored]
    public bool DefaultValue;

    // Before any box has started, as each then reports its state to the bindings that follow it.
    protected override void OnCreate() =>
        RequireComponent<CheckBox>().StartsChecked = GamePrefs.GetPrefByName(PrefKey, DefaultValue) is true;

    protected override void OnStart() => RequireComponent<CheckBox>().StateChanged.AddListener(OnActivateDelegate);

    protected override void OnDestroyed() => GetComponent<CheckBox>()?.StateChanged.RemoveListener(OnActivateDelegate);

    private void OnActivateDelegate(bool selected) => GamePrefs.SetPrefByName(PrefKey, selected);
}

/// <summary>Stores a text in a named preference when the check box on its object is ticked.</summary>
public sealed class SaveStringPrefOnActivate : Behaviour
{
    [Authored]
    public string PrefKey = null!;

    [Authored]
    public string ValueToSet = "";

    private void OnActivate(bool isActive)
    {
        if (isActive)
            GamePrefs.SetPrefByName(PrefKey, ValueToSet);
    }
}

/// <summary>Takes another check box along when the one on its object enters a state.</summary>
public sealed class JuxRememberLoginBehaviour : Behaviour
{
    [Authored]
    public CheckBox OtherCheckbox = null!;

    [Authored]
    public bool State = true;

    private void OnActivate(bool isActive)
    {
        if (isActive == State && OtherCheckbox.IsChecked != State)
            OtherCheckbox.IsChecked = State;
    }
}
