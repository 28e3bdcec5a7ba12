using Quib.LocalServer.Tests;

namespace Quib.Client.Tests.features.play;

/// <summary>The time left on the daily track, on the play screen that stays open, against the server's clock of a real session.</summary>
public sealed class DailyRewardsCountdownTests : ServerFixture
{
    private const long Minute = 60_000;

    [Fact]
    public void The_time_left_is_told_again_while_the_label_is_shown()
    {
        var manager = SignInWithTrackEnding(5 * Minute + 30_000);
        var label = Ui.Text(null, TextLook.Body, 200f).Get(out JuxFTPTextArea text);
        label.With(new DailyRewardsCountdownRenderer { timeLabel = text }).Spawn();
        Step();
        Assert.Equal("00h 05m left", text.Text);

        // Three minutes on, the same label counts what is left then.
        manager.nextExpiry -= 3 * Minute;
        StepUntil(() => text.Text == "00h 02m left", 5f, "the label to tell the time left again");
    }

    [Fact]
    public void The_tooltip_of_the_time_left_is_told_again_while_shown_and_stands_once_the_connection_is_gone()
    {
        var manager = SignInWithTrackEnding(5 * Minute + 30_000);
        var line = Ui.Text(null, TextLook.Body, 200f)
            .With(out BasicStringUITooltipReceiver tooltip, new BasicStringUITooltipReceiver())
            .With(out UIPressTooltip press, new UIPressTooltip());
        line.With(new DailyRewardsCountdownTooltipRenderer { tooltip = tooltip, pressTooltip = press }).Spawn();
        Step();
        Assert.Equal(("00h 05m left", "00h 05m left"), (tooltip.TooltipText, press.TooltipString));

        // Past the expiry the tooltip counts the time since, below zero, where the label would count on into the next day.
        manager.nextExpiry -= 7 * Minute;
        StepUntil(() => tooltip.TooltipText == "00h -01m left", 5f, "the tooltip to tell the time again");
        Assert.Equal("00h -01m left", press.TooltipString);

        // Without a connection there is no server's clock to read: the words stand as last told, and nothing goes wrong at each frame.
        var center = MessageCenterBehaviour.Find();
        center.Disconnect();
        Patience.Until(() => !center.Initialized);
        manager.nextExpiry += 10 * Minute;
        StepSeconds(3f);
        Assert.Equal(("00h -01m left", "00h -01m left"), (tooltip.TooltipText, press.TooltipString));
    }

    private CurrentDailyRewardTrackManager SignInWithTrackEnding(long fromNow)
    {
        SignInQuietly();
        AddTexts((CoreTexts.HoursMinutes, "{0}h {1}m"), (DailyTrackWire.Texts.CountdownSuffix, "left"));
        var manager = Managers.GetComponent<CurrentDailyRewardTrackManager>() ?? Managers.AddComponent<CurrentDailyRewardTrackManager>();
        manager.nextExpiry = DailyRewardsCountdown.ServerTimeNow().Timestamp + fromNow;
        return manager;
    }
}
