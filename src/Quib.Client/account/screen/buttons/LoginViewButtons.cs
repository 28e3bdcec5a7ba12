namespace jux.account;

/// <summary>Signs in as this device's guest. It takes one click only.</summary>
public sealed class PlayAsDeviceIDAccountButton : Behaviour
{
    private bool clicked;

    private void OnClick()
    {
        if (clicked)
            return;

        clicked = true;
        RequireComponent<ImageButton>().IsEnabled = false;
        SignIn.AsGuest();
    }
}

/// <summary>Leads from the welcome to the name and password fields.</summary>
public sealed class DismissFirstStartupLoginPanelButton : Behaviour
{
    [Authored]
    public LoginPanelDisplayController PanelController = null!;

    private void OnClick() => PanelController.UpdateView(false);
}

/// <summary>Asks before quitting; there is nobody to sign out yet.</summary>
public sealed class LoginQuitButton : QuitClientButton
{
    public override void OnLeftClick() => showQuitDialog();
}

/// <summary>Opens the agreement or the privacy policy for reading.</summary>
public sealed class LoginEulaPopupButton : Behaviour
{
    [Authored]
    public Transform Popup = null!;

    private void OnLeftClick() => Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(Popup, isModal: true);
}

/// <summary>Gives the keyboard to the field on its object when that first shows.</summary>
public sealed class DetermineUsernameFocusOnInit : Behaviour
{
    protected override void OnStart()
    {
        if (GetComponent<IFocusable>() is { } focusable)
            FocusManager.Instance.RequestFocus(focusable);
        else
            WidgetInput.Selected = SceneObject;
    }
}
