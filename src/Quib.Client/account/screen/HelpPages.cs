namespace jux.account;

/// <summary>The web pages that the sign-in screen refers to. Where the configuration names none, the content host's are used.</summary>
public static class HelpPages
{
    public static void OpenSupport() => open(ConfigKeys.SupportAddress, WebWire.SupportPage);

    public static void OpenAccount() => open(ConfigKeys.AccountAddress, WebWire.AccountPage);

    public static void OpenVerification() => open(ConfigKeys.VerificationAddress, WebWire.AccountPage);

    /// <summary>Opens an address; one without a scheme lies on the content host.</summary>
    public static void Open(string address) =>
        UrlLauncher.Launch(
            address.Contains(Uri.SchemeDelimiter) ? address : GlobalConfigModel.Current?.Get(ConfigKeys.ContentAddress) + address
        );

    private static void open(string key, string fallback) =>
        Open(GlobalConfigModel.Current?.Get(key) is { Length: > 0 } address ? address : fallback);
}
