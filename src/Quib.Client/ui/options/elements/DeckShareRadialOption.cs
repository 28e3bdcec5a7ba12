namespace jux.ui;

/// <summary>One of the radio buttons that say who may see the player's decks.</summary>
public sealed class DeckShareRadialOption : Behaviour
{
    [Authored]
    public OptionsMenuView OptionsView = null!;

    [Authored]
    public DeckShareMode ShareMode;

    [Authored]
    public bool IsDefaultOption;

    public void OnLeftClick() => OptionsView.ShareMode = ShareMode;

    /// <summary>Wired to the menu's reset button, which concerns only the open tab.</summary>
    public void ResetSelected()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        if (IsDefaultOption)
            OptionsView.ShareMode = ShareMode;
        RequireComponent<CheckBox>().IsChecked = OptionsView.ShareMode == ShareMode;
    }

    protected override void OnStart()
    {
        if (UserModel.User()?.UserFlags is { } flags)
            RequireComponent<CheckBox>().IsChecked = flags.UserDeckShareMode == ShareMode;
    }
}
