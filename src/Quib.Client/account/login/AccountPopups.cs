namespace jux.account;

/// <summary>The template paths of the popups that signing in opens.</summary>
public static class AccountPopups
{
    public const string QueueTimer = "account/QueueTimer";
    public const string Login = "account/LoginPopup";
    public const string Upsell = "account/Upsell";
    public const string Upgrade = "account/Upgrade";
    public const string InProgress = "account/LoginInProgress";
    public const string Decline = "account/Decline";

    /// <summary>The flavour of the prompt about a lost password.</summary>
    public const string ForgotFlavor = "forgotLogin";

    /// <summary>The results with which the upsell and upgrade popups close.</summary>
    public const int StayGuest = 0;
    public const int LogIn = 2;
}
