/*
 * Fixes the strings that a sender of analytics and its collector must agree on: path pieces,
 * parameter keys and event names. A request's path is put together from the pieces at the top, its
 * values travel under the names in Keys, and an event is identified by a value from Events. As
 * constants, they are compiled into each assembly that uses them, so a changed value takes effect
 * only where that assembly is rebuilt.
 */
namespace Quib.Contract;

/// <summary>The paths, parameters and event names of the analytics collector, and the form of a crash report.</summary>
public static class AnalyticsWire
{
    /// <summary>Where the local server collects, below its content address.</summary>
    public const string CollectorPath = "analytics/";

    /// <summary>
    /// Ends in a slash, as CollectorPath does, while the names below have none, so plain joining
    /// works: "analytics/" + "quib/" + "event" gives "analytics/quib/event".
    /// </summary>
    public const string Application = "quib/";
    public const string EventPath = "event";
    public const string InstallPath = "install";
    public const string PagePath = "page";
    public const string UserPath = "user";
    public const string CrashPath = "crashes";

    /// <summary>Query parameters and form fields.</summary>
    public static class Keys
    {
        /// <summary>
        /// Has the same value as UserPath, as Page has with PagePath, but here it names a parameter
        /// and there a path, so the two can change separately.
        /// </summary>
        public const string User = "user";
        public const string Device = "device";
        public const string Time = "time";
        public const string Name = "name";
        /// <summary>
        /// The three subtypes are separate keys numbered from 1, not one repeated key.
        /// </summary>
        public const string Subtype1 = "sub1";
        public const string Subtype2 = "sub2";
        public const string Subtype3 = "sub3";
        public const string Data = "data";
        public const string Page = "page";
        public const string BirthYear = "born";

        /// <summary>The entry of an event's data that repeats its name.</summary>
        public const string EventName = "eventName";

        /// <summary>
        /// This key and the next name the fields of a crash report, which goes under CrashPath.
        /// </summary>
        public const string CrashText = "report";
        public const string CrashVersion = "version";
    }

    /// <summary>The events that the framework itself sends.</summary>
    public static class Events
    {
        /// <summary>
        /// Each value here is spelled like its constant, but only the value is sent: renaming a
        /// constant changes nothing on the wire, while editing a value starts a new event name.
        /// </summary>
        public const string Launch = "Launch";
        public const string Install = "Install";
        public const string LoginStarted = "LoginStarted";
        public const string LoginPressed = "LoginPressed";
        public const string GuestPressed = "GuestPressed";
        public const string UpgradePressed = "UpgradePressed";
        public const string AccountLoginPressed = "AccountLoginPressed";
        public const string Authenticated = "Authenticated";
        public const string LoginComplete = "LoginComplete";
        public const string AgreementShown = "AgreementShown";
        public const string ConnectionFailed = "ConnectionFailed";
        public const string LoginDuplicated = "LoginDuplicated";
        public const string LoginCutShort = "LoginCutShort";
        public const string DeviceLogin = "DeviceLogin";
        public const string SignOnStarted = "SignOnStarted";
        public const string SignOnTimedOut = "SignOnTimedOut";
        public const string SignOnInterrupted = "SignOnInterrupted";
        public const string SignOnFinished = "SignOnFinished";
        public const string SignOnFailed = "SignOnFailed";
        public const string GameStarted = "GameStarted";
        public const string MatchAccepted = "MatchAccepted";
        public const string MatchRejected = "MatchRejected";
        public const string DeckShared = "DeckShared";
        public const string ChallengeSent = "ChallengeSent";
        public const string ChallengeAccepted = "ChallengeAccepted";
        public const string ChallengeCancelled = "ChallengeCancelled";
        public const string LatencyTimeout = "LatencyTimeout";
        public const string SceneChange = "SceneChange";
        public const string MemoryWarning = "MemoryWarning";

        /// <summary>One unit bought in the shop; a treasure box has a name of its own.</summary>
        public const string ShopPurchase = "ShopPurchase";
        public const string ShopTreasureBoxPurchase = "ShopTreasureBoxPurchase";
    }
}
