namespace jux.rewards;

/// <summary>A run of wins or of losses.</summary>
public sealed class Streak
{
    [JsonName]
    public bool WinStreak;

    [JsonName]
    public int StreakLength;
}

/// <summary>The player's wins on the current daily track.</summary>
public sealed class DailyRewardTrackProgress
{
    [JsonName]
    public int Wins;

    /// <summary>Server time in milliseconds.</summary>
    [JsonName]
    public long MostRecentWin;
}
