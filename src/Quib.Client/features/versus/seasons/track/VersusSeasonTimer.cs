namespace jux.versus;

/// <summary>The time left in the season, worked out when its data arrive and whenever the timer is shown again.</summary>
public sealed class VersusSeasonTimer : VersionedSubscriber<VersusSeasonTimerData>
{
    public const string Placeholder = "--";

    [Authored]
    public JuxFTPTextArea timerLabel = null!;

    protected override void dirtyUpdate()
    {
        var season = Data.TryGetOne<VersusSeasonRewardsModel>();
        if (Model.hasEndTime && season?.rewards.Count > 0)
        {
            var now = DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong).UtcDateTime;
            timerLabel.Text = L.LT(SeasonTexts.EndsIn, GameClock.DayHourMinuteFormatTime(Model.endDate - now));
        }
        else
            timerLabel.Text = L.LT(SeasonTexts.TimerUnknown, Placeholder, Placeholder, Placeholder);
    }
}
