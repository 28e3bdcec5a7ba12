/*
 * Keeps a shared map from card to tag counts, filled from server messages. LoadFlags, which the
 * constructor sets as the request action, subscribes and asks for the records. Record messages
 * then replace or extend the map, while single-count messages go through edit. UnloadFlags
 * unsubscribes, empties the map and drops the instance, so the next use of Instance makes a new
 * one.
 */
namespace jux.trade;

/// <summary>The player's own tags, as the server has confirmed them.</summary>
public sealed class ArchetypeFlagsData : LoadableData<VersionedMap<Guid, ArchetypeFlagCounts>>, IVersionedModel
{
    private static ArchetypeFlagsData? instance;

    private MessageCenterBehaviour? messageCenter;
    /// <summary>
    /// Part of Version because edit's callers write a field inside an existing entry, which does
    /// not pass through the map: ForTrade going from 1 to 2 still raises Version by one.
    /// </summary>
    private ulong messagesApplied;

    static ArchetypeFlagsData() => StaticState.OnReset(() => instance = null);

    private ArchetypeFlagsData() => RequestAction = LoadFlags;

    public static ArchetypeFlagsData Instance => instance ??= new();

    public VersionedMap<Guid, ArchetypeFlagCounts> AllArchetypeFlags { get; } = [];
    public ulong Version => AllArchetypeFlags.Version + messagesApplied;

    public int CountOf(Guid archetype, ArchetypeFlagCounts.Flag flag) =>
        AllArchetypeFlags.TryGetValue(archetype, out var tags) ? tags.IntForFlag(flag) : 0;

    public void LoadFlags()
    {
        // A message center already held means the listeners are on, so a repeated call neither
        // subscribes twice nor asks again.
        if (messageCenter is not null)
            return;
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<ArchetypeFlagsMessage>(onRecords);
        messageCenter.AddListener<ArchetypeForTradeSet>(onForTrade);
        messageCenter.AddListener<ArchetypeWantedSet>(onWanted);
        messageCenter.AddListener<ArchetypeReviewSet>(onReview);
        messageCenter.SendSimpleMessage(TradeWire.GetArchetypeFlags);
    }

    public void UnloadFlags()
    {
        messageCenter?.RemoveListener<ArchetypeFlagsMessage>(onRecords);
        messageCenter?.RemoveListener<ArchetypeForTradeSet>(onForTrade);
        messageCenter?.RemoveListener<ArchetypeWantedSet>(onWanted);
        messageCenter?.RemoveListener<ArchetypeReviewSet>(onReview);
        AllArchetypeFlags.Clear();
        instance = null;
    }

    private void onRecords(ArchetypeFlagsMessage message)
    {
        if (message is ArchetypeFlagsRequested)
            return;

        // A full set clears the map first, so cards missing from it lose their tags; other record
        // messages overwrite just the cards they name.
        if (message is ArchetypeFlagsSet)
            AllArchetypeFlags.Clear();
        foreach (var tags in message.ArchetypeFlags)
            AllArchetypeFlags[tags.ArchetypeID] = tags;
        messagesApplied++;
        if (message is ArchetypeFlagsSet)
            Data = AllArchetypeFlags;
    }

    private void onForTrade(ArchetypeForTradeSet message) => edit(message.ArchetypeID).ForTrade = message.ForTrade;

    private void onWanted(ArchetypeWantedSet message) => edit(message.ArchetypeID).Wanted = message.Wanted;

    private void onReview(ArchetypeReviewSet message) => edit(message.ArchetypeID).Review = message.Review;

    /// <summary>
    /// Counts the message and returns the entry for the caller to write. An untagged card gets a
    /// new one: ForTrade set to 3 leaves its Wanted and Review at 0.
    /// </summary>
    private ArchetypeFlagCounts edit(Guid archetype)
    {
        messagesApplied++;
        return AllArchetypeFlags.TryGetValue(archetype, out var tags)
            ? tags
            : AllArchetypeFlags[archetype] = new() { ArchetypeID = archetype };
    }
}
