namespace Quib.Contract;

/// <summary>Keys of the texts in the dialogs of the sign-in screen and of the notices about a lost connection.</summary>
public static class LoginTexts
{
    /// <summary>The button that plays without an account of one's own.</summary>
    public const string Guest = "login.guest";

    public const string LockedTitle = "login.locked.title";
    public const string LockedMessage = "login.locked.message";
    public const string OutdatedTitle = "login.outdated.title";
    public const string OutdatedMessage = "login.outdated.message";
    public const string GatewayTitle = "login.gateway.title";
    public const string OfflineTitle = "login.offline.title";
    public const string OfflineMessage = "login.offline.message";
    public const string TimeoutTitle = "login.timeout.title";
    public const string TimeoutMessage = "login.timeout.message";
    public const string LostTitle = "login.lost.title";
    public const string NetworkTitle = "login.network.title";
    public const string NetworkMessage = "login.network.message";
    public const string MaintenanceTitle = "login.maintenance.title";
    public const string MaintenanceMessage = "login.maintenance.message";
    public const string DuplicateTitle = "login.duplicate.title";
    public const string DuplicateMessage = "login.duplicate.message";
    public const string MinSpecTitle = "login.minspec.title";
    public const string BelowMinimum = "login.minspec.minimum";
    public const string BelowRecommended = "login.minspec.recommended";
    public const string LearnMore = "device.moreinfo";
    public const string LanguageLoading = "login.language.loading";
    public const string LanguageErrorTitle = "login.language.error.title";
    public const string LanguageErrorMessage = "login.language.error.message";
    public const string SignUpAddress = "account.signup.address";

    /// <summary>A refusal that the player can only mend on the account's web page.</summary>
    public const string SeeAccountPage = "account.refused.web";
}
