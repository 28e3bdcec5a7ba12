namespace Quib.Contract;

/// <summary>The keys of the client's configuration file.</summary>
public static class ConfigKeys
{
    /// <summary>The game server's host. It also names the folder that holds the data from that server.</summary>
    public const string ServerHost = "hostname";

    /// <summary>The gateway's port, where it is not the usual one.</summary>
    public const string ServerPort = "port";

    /// <summary>The base address of bundles, the dynamic configuration and the system message, with its final slash.</summary>
    public const string ContentAddress = "assetURL";

    /// <summary>The base address of the patch manifest and the long documents, with its final slash.</summary>
    public const string DocumentAddress = "versionURL";

    /// <summary>
    /// The patch server's address over TLS, with its final slash; without it the document address with the secure scheme.
    /// </summary>
    public const string SecureDocumentAddress = "secureVersionURL";

    public const string Patching = "shouldPatch";
    public const string ClientVersion = "version";
    public const string ExpansionFileAddress = "obbURL";

    /// <summary>The credential that is sent with the download of the refresher.</summary>
    public const string DownloadCredential = "patchCredential";

    /// <summary>The page from which a newer client can be had.</summary>
    public const string UpdateAddress = "updateURL";

    /// <summary>Help pages that replace the content host's own.</summary>
    public const string SupportAddress = "supportURL";
    public const string AccountAddress = "accountURL";
    public const string VerificationAddress = "verificationURL";

    /// <summary>Where the crash reports of earlier runs are posted. Empty means they are not sent.</summary>
    public const string CrashAddress = "crashURL";

    /// <summary>A locale, such as en_US, that overrides the player's choice.</summary>
    public const string Locale = "locale";

    /// <summary>When true, an error does not open the log panel.</summary>
    public const string ConsoleOff = "disableConsole";

    /// <summary>Keeps the sign-in preferences of this installation apart from those of others.</summary>
    public const string PrefNamespace = "prefNamespace";

    /// <summary>The name of the file itself.</summary>
    public const string FileName = "quib.cfg";
}
