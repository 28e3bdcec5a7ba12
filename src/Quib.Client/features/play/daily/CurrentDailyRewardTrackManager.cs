namespace jux.play;

/// <summary>
/// Keeps the current daily reward track and its expiry, and reads the player's wins on it from the account. With w wins, tiers 0
/// to w − 1 are won and tier w is the next to win.
/// </summary>
public sealed class CurrentDailyRewardTrackManager : Behaviour
{
    public DailyRewardTrack? DailyRewards { get; set; }

    /// <summary>Server time in milliseconds since the epoch; 0 until a track has come.</summary>
    public long nextExpiry { get; set; }

    public static CurrentDailyRewardTrackManager Find() => Finder.FindOrThrow<CurrentDailyRewardTrackManager>();

    private IReadOnlyList<DailyRewardTier> tiers =>
        DailyRewards?.rewardTiers ?? throw new InvalidOperationException("No daily reward track has come from the server yet.");

    public int CurrentDailyTrackWins() =>
        UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.DailyRewardTrackProgress).Value?.Wins ?? 0;

    /// <summary>
    /// The wins that reach the next special tier, counting the one that does; with none left, the tiers left; −1 when complete.
    /// </summary>
    public int WinsUntilNextBigReward()
    {
        var wins = CurrentDailyTrackWins();
        var count = tiers.Count;
        if (wins >= count)
            return -1;
        var step = 1;
        while (!tiers[wins + step - 1].isSpecial)
        {
            if (wins + step >= count)
                return step;
            step++;
        }
        return step;
    }

    /// <summary>The tier of the next special reward (or the last tier), or the tier last won; −1 when there is none.</summary>
    public int getRewardIndex(bool isUpcomingReward)
    {
        if (!isUpcomingReward)
            return CurrentDailyTrackWins() - 1;
        var until = WinsUntilNextBigReward();
        return until < 0 ? -1 : until + CurrentDailyTrackWins() - 1;
    }

    /// <summary>The reward that stands for the tier; an index out of the track gives the last tier's.</summary>
    public GameRewardDefinition GetReward(bool isUpcomingReward)
    {
        var index = getRewardIndex(isUpcomingReward);
        if (index == -1 || index >= tiers.Count)
            index = tiers.Count - 1;
        return tiers[index].rewards[0];
    }
}
