namespace Quib.Contract;

/// <summary>Keys of the texts that signing in and the server's notices show.</summary>
public static class SignInTexts
{
    public const string QueueTitle = "signin.queue.title";
    public const string QueueMessage = "signin.queue.message";
    public const string FailedTitle = "signin.failed.title";
    public const string FailedMessage = "signin.failed.message";
    public const string ProblemTitle = "signin.problem.title";
    public const string ProblemMessage = "signin.problem.message";
    public const string VerifyTitle = "signin.verify.title";
    public const string VerifyMessage = "signin.verify.message";
    public const string UpgradeTitle = "signin.upgrade.title";
    public const string UpgradeMessage = "signin.upgrade.message";
    public const string UpgradeConfirm = "signin.upgrade.confirm";
    public const string UpgradeCancel = "signin.upgrade.cancel";

    /// <summary>The title over the reason why a guest could not take a name: the guest stays signed in.</summary>
    public const string UpgradeFailedTitle = "signin.upgrade.failed.title";

    /// <summary>The notice that a guest's chosen name is kept: its title holds the name.</summary>
    public const string UpgradeDoneTitle = "signin.upgrade.done.title";

    public const string UpgradeDoneMessage = "signin.upgrade.done.message";

    public const string GuestTitle = "signin.guest.title";
    public const string GuestMessage = "signin.guest.message";
    public const string BusyTitle = "signin.busy.title";
    public const string BusyMessage = "signin.busy.message";
    public const string NoticeTitle = "signin.notice.title";
}
