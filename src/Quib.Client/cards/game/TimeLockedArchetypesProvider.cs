namespace jux.cards;

/// <summary>Knows until when products are locked.</summary>
public sealed class TimeLockedArchetypesProvider : DataProvider
{
    /// <summary>Unlock times in milliseconds; null until the server has sent them.</summary>
    public Dictionary<ArchetypeID, long>? TimeLockedArchetypesList { get; set; }
    public long ServerTimeOfMessage { get; set; }
    public long ClientTimeOfMessage { get; set; }

    public bool IsTimeLocked(ArchetypeID id) =>
        TimeLockedArchetypesList is { } locks && locks.TryGetValue(id, out var unlockTime) && GameClock.GameTimeNowAsLong < unlockTime;
}
