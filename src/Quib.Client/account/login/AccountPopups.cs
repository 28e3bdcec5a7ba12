namespace jux.account;

/// <summary>The template paths of the popups that signing in opens.</summary>
public static class AccountPopups
{
    public const string QueueTimer = "account/QueueTimer";
    public const string Login = "account/LoginPopup";
    public const string Upsell = "account/Upsell";
    public const string Upgrade = "account/Upgrade";
    public const string InProgress = "account/LoginInProgress";

    /// <summary>The results with which the upsell and upgrade popups close.</summary>
    public const int StayGuest = 0;
    public const int LogIn = 2;
}
