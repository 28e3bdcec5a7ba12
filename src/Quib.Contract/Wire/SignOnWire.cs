namespace Quib.Contract;

/// <summary>The web sign-on, which trades a name and password for a ticket that the game server accepts once.</summary>
public static class SignOnWire
{
    public const string Path = "signon/login";
    public const string Service = "quib-game";
    public const string ServicePrefix = "?service=";
    public const string LanguagePrefix = "&locale=";
    public const string SubmitEvent = "submit";
    public const string LocationHeader = "Location";
    public const string LoginTicketPattern = "name=\"lt\" value=\"([^\"]*)\"";
    public const string ExecutionPattern = "name=\"execution\" value=\"([^\"]*)\"";
    public const string TicketPattern = "[?&]ticket=([A-Za-z0-9-]+)";

    /// <summary>Captures a text key. A refused sign-on has the status 200.</summary>
    public const string ErrorPattern = "<p class=\"error\">([^<]*)</p>";

    public const string VerificationMarker = "awaiting-verification";

    /// <summary>The fields of the posted form.</summary>
    public static class Fields
    {
        public const string LoginTicket = "lt";
        public const string Execution = "execution";
        public const string Event = "_eventId";
        public const string Username = "username";
        public const string Password = "password";
    }
}
