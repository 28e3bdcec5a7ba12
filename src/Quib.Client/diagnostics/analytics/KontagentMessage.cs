/*
 * Builds the address that carries one analytics report as a query string. The constructor captures
 * the sender, the time and the collector settings, while a subclass supplies the path and the
 * remaining parameters. Send passes the message to KontagentManager, which calls BuildUrl with its
 * own collector address and starts the request. A message can therefore be made only once the
 * manager and the global configuration can be found.
 */
using System.Text;

namespace jux.diagnostics;

/// <summary>A report for the analytics collector. Who sent it and when is fixed when it is made.</summary>
public abstract class KontagentMessage
{
    protected readonly int userID;
    protected readonly string deviceID;
    protected readonly long time = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
    private readonly string collector;
    private readonly string application;

    protected KontagentMessage()
    {
        var manager = KontagentManager.Find();
        (userID, deviceID) = (manager.UserID, manager.DeviceID);

        var config =
            Finder.FindOrThrow<FHWDataManager>().Get(GlobalConfigModel.Name) as GlobalConfigModel
            ?? throw new InvalidOperationException("Analytics need the configuration");
        // The configured address and application count only as a pair: if either is missing or
        // empty, both come from the session options instead.
        var options = UserModel.User()?.ServerSessionInfo?.Options;
        (collector, application) = (config.Get(ModelNames.KontagentUrl), config.Get(ModelNames.KontagentApi))
            is ({ Length: > 0 } url, { Length: > 0 } api)
            ? (url, api)
            : (
                options?.GetValueOrDefault(ModelNames.KontagentUrl) ?? "",
                options?.GetValueOrDefault(ModelNames.KontagentApi) ?? AnalyticsWire.Application
            );
    }

    protected abstract string path { get; }

    /// <summary>What follows the user and the device, escaped already. Empty values are left out.</summary>
    protected abstract IEnumerable<(string Name, object? Value)> parameters { get; }

    public static string EncodeTo64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public string BuildUrl() => BuildUrl(collector);

    /// <summary>
    /// Values go in unescaped. Only null and empty text are left out, so a parameter of 0 is still
    /// sent.
    /// </summary>
    public string BuildUrl(string collectorAddress) =>
        $"{collectorAddress}{application}{path}?{AnalyticsWire.Keys.User}={userID}&{AnalyticsWire.Keys.Device}={deviceID}"
        + string.Concat(parameters.Where(entry => entry.Value is not (null or "")).Select(entry => $"&{entry.Name}={entry.Value}"));

    /// <summary>Hands the message to the manager.</summary>
    public void Send() => KontagentManager.Find().LogKontagentMessage(this);
}
