namespace fhw.core.products;

/// <summary>The rewards for signing in, one for each period.</summary>
public sealed record LoginRewardSchedule(IReadOnlyList<RewardDefinition> Rewards);

/// <summary>Which periods of a schedule were rewarded and which were missed.</summary>
public sealed record LoginRewardProgressOnSchedule(int PeriodsGotReward, IReadOnlyList<int> PeriodsSkippedReward);

/// <summary>The server's last report on the rewards for signing in.</summary>
public sealed class LoginRewardModel(LoginReward report)
{
    public int RolledOver { get; } = report.RolledOver;
    public RewardDefinition? MaybeReward { get; } = report.MaybeReward;
    public LoginRewardSchedule? Schedule { get; } = report.Schedule is { } schedule ? new([.. schedule.Rewards]) : null;
    public LoginRewardProgressOnSchedule? Progress { get; } =
        report.Progress is { } progress ? new(progress.PeriodsGotReward, [.. progress.PeriodsSkippedReward]) : null;
    public LocalizedString? ScheduleName { get; } = report.ScheduleName;
    public string? ScheduleType { get; } = report.ScheduleType;
    public KeshTime Timestamp { get; } = report.Timestamp;
}
