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
/// another field holds the keyboard then. A form that comes back with a name in it and no password, because the name was kept or
/// after a wrong password, gives it to the password instead, the first field left to type. After a refused name, and in a guest's
/// form, which holds a name only when it was refused, the name keeps it.
/// </summary>
public sealed class DetermineUsernameFocusOnInit : Behaviour
{
    private bool covered;

    protected override void OnStart() => focus();

    // The form's fields are filled in their own starts, after this one: the password is judged once they have all run.
    protected override IEnumerator? OnStartRoutine()
    {
        yield return null;
        if (WidgetInput.Selected == SceneObject)
            focus();
    }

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

    // Left in a name already filled, the password typed went onto the end of the name, and Tab and the password then made a new
    // account under the joined name.
    private SceneObject? firstEmpty() =>
        GetComponent<FTPInputField>() is { SelectOnTab: { } next } name
        && name.Text.Length > 0
        && JuxLoginViewMediator.Current is { RefusedForTheName: false }
        && next.GetComponent<FTPInputField>() is { Text.Length: 0 }
            ? next
            : null;

    private void focus()
    {
        if (firstEmpty() is { } password)
            WidgetInput.Selected = password;
        else if (GetComponent<IFocusable>() is { } focusable)
            FocusManager.Instance.RequestFocus(focusable);
        else
            WidgetInput.Selected = SceneObject;
    }
}
