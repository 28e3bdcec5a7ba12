namespace jux.versus;

/// <summary>When the season ends; it never changes once made.</summary>
public sealed class VersusSeasonTimerData(long seasonEndTimeFromServer) : VersionedDataComponent
{
    public DateTime endDate { get; } = DateTimeOffset.FromUnixTimeMilliseconds(seasonEndTimeFromServer).UtcDateTime;

    public bool hasEndTime { get; } = seasonEndTimeFromServer > 0;
}
