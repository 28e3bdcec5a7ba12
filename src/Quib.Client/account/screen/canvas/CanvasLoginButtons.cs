namespace jux.account;

/// <summary>Signs in from the canvas panel, once; after a failure the panel is made anew.</summary>
public sealed class LoginAccountOnSelect : Behaviour
{
    [Authored]
    public CanvasButton LoginButton = null!;

    [Authored]
    public InputField UsernameInput = null!;

    [Authored]
    public InputField PasswordInput = null!;

    private bool loginStarted;

    public void Event_LoginAccount()
    {
        if (UsernameInput.Text.Length == 0 || PasswordInput.Text.Length == 0 || loginStarted)
            return;

        LoginButton.Interactable = SignIn.IsOffline;
        if (SignIn.IsOffline)
        {
            Log.Info(L.LT(LoginTexts.OfflineMessage));
            return;
        }

        new KontagentEvent(AnalyticsWire.Events.LoginPressed).Send();
        loginStarted = true;
        SignIn.WithName(UsernameInput.Text, PasswordInput.Text);
    }
}

/// <summary>Signs in as this device's guest from the canvas panel.</summary>
public sealed class LoginGuestAccountOnSelect : Behaviour
{
    private bool loginStarted;

    public void Event_LoginAccount()
    {
        if (loginStarted)
            return;

        loginStarted = true;
        SignIn.AsGuest();
    }
}
