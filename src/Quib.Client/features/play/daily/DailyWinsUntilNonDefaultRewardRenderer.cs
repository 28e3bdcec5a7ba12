namespace jux.play;

/// <summary>How many wins the next big reward of the daily track is away, or that the track is complete.</summary>
public sealed class DailyWinsUntilNonDefaultRewardRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea text = null!;

    protected override void OnCreate()
    {
        var wins = CurrentDailyRewardTrackManager.Find().WinsUntilNextBigReward();
        text.Text = wins switch
        {
            1 => L.LT(DailyTrackWire.Texts.OneMoreWin),
            < 1 => L.LT(DailyTrackWire.Texts.TrackComplete, wins),
            _ => L.LT(DailyTrackWire.Texts.SeveralWins, wins),
        };
    }
}
