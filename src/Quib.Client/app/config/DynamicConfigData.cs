/*
 * Holds the values that JuxDynamicConfig deserializes from the content host's JSON document. If no
 * document can be read, the initial values here are the ones in force, so each must be a workable
 * default.
 */
namespace jux.app;

/// <summary>The configuration that the content host can change without a new client.</summary>
public sealed class DynamicConfigData
{
    [JsonName("Registration")]
    public bool Registration;

    [JsonName("iospatchversion")]
    public int IosPatchVersion;

    [JsonName("androidpatchversion")]
    public int AndroidPatchVersion;

    [JsonName]
    public string UnsupportedDeviceAction = "";

    [JsonName("ChildLogTime")]
    public double ChildLogTime = 2;

    [JsonName]
    public string HelpButtonDestination = "";

    /// <summary>
    /// The quoted key, not the field's name, ties this to the document.
    /// </summary>
    [JsonName("bacgroundRelease")]
    public string BackgroundRelease = "";

    [JsonName]
    public string CollectorURL = "";

    [JsonName]
    public string LocalizedSignup = "account.signup.address";

    [JsonName]
    public string ServiceID = "";

    [JsonName]
    public string HostName = "";

    [JsonName]
    public string DisableAnalytics = "";
}
