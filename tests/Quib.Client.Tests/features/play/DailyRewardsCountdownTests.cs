namespace Quib.Client.Tests.features.play;

/// <summary>The time left on the daily track, on the play screen that stays open, against the server's clock of a real session.</summary>
public sealed class DailyRewardsCountdownTests : ServerFixture
{
    private const long Minute = 60_000;

    [Fact]
    public void The_time_left_is_told_again_while_the_label_is_shown()
    {
        SignInQuietly();
        AddTexts((CoreTexts.HoursMinutes, "{0}h {1}m"), (DailyTrackWire.Texts.CountdownSuffix, "left"));
        var manager = Managers.GetComponent<CurrentDailyRewardTrackManager>() ?? Managers.AddComponent<CurrentDailyRewardTrackManager>();
        var now = DailyRewardsCountdown.ServerTimeNow().Timestamp;
        manager.nextExpiry = now + 5 * Minute + 30_000;
        var label = Ui.Text(null, TextLook.Body, 200f).Get(out JuxFTPTextArea text);
        label.With(new DailyRewardsCountdownRenderer { timeLabel = text }).Spawn();
        Step();
        Assert.Equal("00h 05m left", text.Text);

        // Three minutes on, the same label counts what is left then.
        manager.nextExpiry -= 3 * Minute;
        StepUntil(() => text.Text == "00h 02m left", 5f, "the label to tell the time left again");
    }
}
