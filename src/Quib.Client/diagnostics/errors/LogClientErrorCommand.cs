using System.Globalization;

namespace jux.diagnostics;

/// <summary>Reports a failure that is worth investigating, with the client's state, and keeps a copy until the server has it.</summary>
public sealed class LogClientErrorCommand(
    string name,
    string? reason,
    bool isUserdata,
    IEnumerable<KeyValuePair<string, string>>? paramsToAdd = null
) : Command
{
    public const string StoredCopyKey = "report.storedCopy";

    private readonly Dictionary<string, string> parameters = new(paramsToAdd ?? []);

    protected override IEnumerator execute()
    {
        if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true)
            yield break;

        var logger = Finder.FindOrThrow<EpochFailLogger>();
        var center = MessageCenterBehaviour.Find();
        var logID = Guid.NewGuid();
        parameters.Add("report.time", Clock.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        parameters.Add("report.lastPong", center.LastPong.ToString(CultureInfo.InvariantCulture));
        foreach (var (key, value) in logger.CachedGameOptions)
            parameters.Add(key, value);

        logger.RegisterError(logID, report(stored: true));
        if (center.Initialized)
            center.SendMessage(report(stored: false).ToRequest(logID));
    }

    private PendingReport report(bool stored) => new(name, reason, isUserdata, new(parameters) { [StoredCopyKey] = stored ? "yes" : "no" });
}
