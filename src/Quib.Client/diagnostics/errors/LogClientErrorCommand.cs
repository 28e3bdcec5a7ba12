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
    private const string ListSeparator = ",";
    private const string Unknown = "unknown";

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
        if (SceneLoader.ActiveScene == SceneNames.Playmat)
            describeMatch();
        // The options of the latest match found fill in what the report's own parameters leave: a report of a match turned down
        // carries that match's options, whose keys the running match's options share.
        foreach (var (key, value) in logger.CachedGameOptions)
            parameters.TryAdd(key, value);

        logger.RegisterError(logID, report(stored: true));
        if (center.Initialized)
            center.SendMessage(report(stored: false).ToRequest(logID));
    }

    // What the match was doing: its queues, its cards and whose turn it was.
    private void describeMatch()
    {
        if (Finder.FindOrThrow<PlaymatProvider>().model is not { } game)
            return;

        parameters.Add("report.queued", $"{game.MessageCount(GameMessageQueues.MessageQueueTypes.Queued)}");
        parameters.Add("report.instant", $"{game.MessageCount(GameMessageQueues.MessageQueueTypes.Instant)}");
        if (game.GetCachedMessagesEnqueued() is { Count: > 0 } waiting)
            parameters.Add("report.waitingMessages", string.Join(ListSeparator, waiting));

        IEnumerable<EntityComponent> entities = game.matchEntities is { } match ? match.All.Values : [];
        var archetypes = entities
            .Select(entity => MatchEntities.GetAttribute(entity, GameAttributes.ArchetypeID).Value)
            .OfType<ArchetypeID>()
            .ToList();
        if (archetypes.Count > 0)
            parameters.Add("report.archetypes", string.Join(ListSeparator, archetypes));

        if (game.activePlayerAccount is not { } active)
            parameters.Add("report.noActivePlayer", Unknown);
        else if (game.player1Account is { } first)
            parameters.Add("report.isFirstPlayer", active.Equals(first) ? "yes" : "no");
        else
            parameters.Add("report.noFirstPlayer", Unknown);
    }

    private PendingReport report(bool stored) => new(name, reason, isUserdata, new(parameters) { [StoredCopyKey] = stored ? "yes" : "no" });
}
