using System.Net;
using System.Net.Sockets;

namespace Quib.Contract;

/// <summary>The ports of a server's web host and its paths below the content address, which ends in a slash.</summary>
public static class WebWire
{
    public const string DefaultHost = "127.0.0.1";
    public const int HttpPort = 39380;
    public const int HttpsPort = 39383;
    public const string DynamicConfig = "config/client.json";
    public const string SystemMessage = "config/message.json";

    /// <summary>The folder of the help pages, each written in English and in every language of <see cref="HelpFolders" />.</summary>
    public const string HelpFolder = "help/";

    public const string SupportPage = "help/support.html";
    public const string AccountPage = "help/account.html";

    /// <summary>The tournament hall's rules and notices, which its notice board button opens.</summary>
    public const string TournamentNoticesPage = "help/tournaments.html";

    /// <summary>The help on card pictures; takes the locale's folder with its slash, which English does without.</summary>
    public const string CardHelpPage = "help/{0}cards.html";

    /// <summary>
    /// The locales whose language the help pages are written in besides English, with their folders inside the help folder.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> HelpFolders = new Dictionary<string, string> { [Languages.Russian] = "ru/" };

    /// <summary>
    /// A page of the help folder in the locale's language, where it is written in it; any other address, and one already in a language's
    /// folder, as it is.
    /// </summary>
    public static string HelpPageIn(string address, string locale) =>
        address.StartsWith(HelpFolder, StringComparison.Ordinal)
        && HelpFolders.TryGetValue(locale, out var folder)
        && !HelpFolders.Values.Any(language => address.AsSpan(HelpFolder.Length).StartsWith(language, StringComparison.Ordinal))
            ? HelpFolder + folder + address[HelpFolder.Length..]
            : address;

    /// <summary>
    /// What the dynamic configuration asks of a device model that is known to be too weak: to stop, or to warn and go on.
    /// </summary>
    public const string UnsupportedDeviceBlocked = "block";
    public const string UnsupportedDeviceWarned = "warn";

    /// <summary>The urgency of a system message that is shown highlighted.</summary>
    public const string UrgentLevel = "urgent";

    /// <summary>The key of the system message's text for locales that have none of their own.</summary>
    public const string DefaultLocale = "default";

    /// <summary>Takes the folder, the locale in lower case, the file and the platform segment.</summary>
    public const string DocumentFormat = "documents/{0}/{1}/{2}_{3}.txt";

    public const string LegalFolder = "legal";
    public const string AgreementFile = "agreement";
    public const string PrivacyFile = "privacy";
    public const string IosSegment = "ios";
    public const string OtherSegment = "pc";

    /// <summary>
    /// A host and port as an address or a link names them: an IPv6 address in brackets, for its own colons; a name or an IPv4
    /// address as it is.
    /// </summary>
    public static string EndPoint(string? host, int port) =>
        host is not null
        && host.Contains(':')
        && IPAddress.TryParse(host, out var address)
        && address.AddressFamily == AddressFamily.InterNetworkV6
            ? new IPEndPoint(address, port).ToString()
            : $"{host}:{port}";
}
