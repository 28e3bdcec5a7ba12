/*
 * Gives the code that files a model and the code that fetches it one shared spelling of the key,
 * since a lookup under any other string finds nothing.
 */
namespace fhw.core.data;

/// <summary>The names under which the framework's models are filed in the <see cref="FHWDataManager"/>.</summary>
public static class ModelConstants
{
    public const string USER = "user";
    public const string DECKS = "decks";
    public const string MATCHES = "matches";
    public const string MATCH = "match";
    public const string TRADE = "trade";
    public const string MATCH_COMPLETE = "matchComplete";
    public const string CONFIG = "config";
    public const string LOCALE = "locale";
    /// <summary>
    /// Keys are compared by exact case, so the capital belongs to the key.
    /// </summary>
    public const string HOSTNAME = "Hostname";
    public const string FORCEDIGEST = "forceDigest";
    public const string SCENARIOS = "scenarios";
    public const string DAILY_LOGIN = "dailylogin";
    public const string PERSISTENTSETTINGS = "persistentsettings";
}
