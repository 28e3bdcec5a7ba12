namespace jux.preferences;

/// <summary>Binds the check box on its object to a preference by name.</summary>
public sealed class BoolPrefCheckbox : Behaviour
{
    [Authored]
    public string PrefKey = null!;

    [Authored]
    public bool DefaultValue;

    [Authored]
    public bool DontSaveOnRelease;

    [Authored]
    public bool UnlessOnMobile;

    private bool isBound => !GamePrefs.IsBindingSuppressed(DontSaveOnRelease, UnlessOnMobile);

    public void OnActivate(bool isActive)
    {
        if (isBound)
            GamePrefs.SetPrefByName(PrefKey, isActive);
    }

    protected override void OnCreate()
    {
        if (!isBound)
            return;

        // The box may have been created first, and then it has already taken its starting state.
        var checkbox = this.GetComponentOrThrow<CheckBox>();
        checkbox.IsChecked = checkbox.StartsChecked = GamePrefs.GetPrefByName(PrefKey, DefaultValue) is true;
    }
}
