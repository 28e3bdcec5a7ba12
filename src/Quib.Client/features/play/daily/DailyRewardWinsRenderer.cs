namespace jux.play;

/// <summary>The player's wins on the daily track, as they stand when the label is made.</summary>
public sealed class DailyRewardWinsRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea winsText = null!;

    protected override void OnCreate() =>
        winsText.Text = L.LT(DailyTrackWire.Texts.Wins, CurrentDailyRewardTrackManager.Find().CurrentDailyTrackWins());
}
