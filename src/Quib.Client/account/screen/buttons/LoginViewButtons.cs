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

/// <summary>
/// Gives the keyboard to the field on its object when that first shows, and again when a dialog that covered it closes, unless
/// another field holds the keyboard then.
/// </summary>
public sealed class DetermineUsernameFocusOnInit : Behaviour
{
    private bool covered;

    protected override void OnStart() => focus();

    // A modal dialog takes the keyboard from every field, and the notice of a lost connection opens just after the sign-in screen
    // has given it to the name: left so, typing went nowhere and the Tab after the name put the password into the name field, where
    // it shows as typed. What the dialog leaves selected, such as its own button that was clicked, types nothing.
    protected override void OnFrame()
    {
        if (!WidgetCamera.CanReach(SceneObject))
            covered = true;
        else if (covered)
        {
            covered = false;
            if (WidgetInput.Selected?.GetComponent<FTPInputField>() is null)
                focus();
        }
    }

    private void focus()
    {
        if (GetComponent<IFocusable>() is { } focusable)
            FocusManager.Instance.RequestFocus(focusable);
        else
            WidgetInput.Selected = SceneObject;
    }
}
