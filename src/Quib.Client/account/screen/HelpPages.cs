namespace jux.account;

/// <summary>
/// The web pages that the sign-in screen and the tournament hall refer to. Where the configuration names none, the content host's are used.
/// </summary>
public static class HelpPages
{
    public static void OpenSupport() => open(ConfigKeys.SupportAddress, WebWire.SupportPage);

    public static void OpenAccount() => open(ConfigKeys.AccountAddress, WebWire.AccountPage);

    public static void OpenVerification() => open(ConfigKeys.VerificationAddress, WebWire.AccountPage);

    /// <summary>
    /// Opens an address; one without a scheme lies on the content host, in the player's language where its page is written in it.
    /// </summary>
    public static void Open(string address) =>
        UrlLauncher.Launch(
            address.Contains(Uri.SchemeDelimiter)
                ? address
                : GlobalConfigModel.Current?.Get(ConfigKeys.ContentAddress) + WebWire.HelpPageIn(address, LocaleNames.LocaleString())
        );

    private static void open(string key, string fallback) =>
        Open(GlobalConfigModel.Current?.Get(key) is { Length: > 0 } address ? address : fallback);
}
