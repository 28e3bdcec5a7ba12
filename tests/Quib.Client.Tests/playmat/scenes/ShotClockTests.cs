using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.scenes;

public class ShotClockTests : ThemedFixture
{
    public ShotClockTests() => GameText.Start();

    /// <summary>Shows the board and the shot clock's popup over it, counting down from the seconds; returns the popups' manager.</summary>
    private PopupManagerBehaviour ShowTheShotClock(int seconds)
    {
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        Show();
        popups.EnqueuePopup(
            new PopupData
            {
                ViewTemplate = Templates.Load(ShotClockPopup.Path)!.Transform,
                Model = new ShotClockModel("ShotClock") { Seconds = seconds },
            }
        );
        Step();
        return popups;
    }

    [Fact]
    public void The_shot_clock_counts_down_the_seconds_of_its_popup()
    {
        ShowTheShotClock(seconds: 30);
        var ticker = World.Find("Ticker")!.GetComponentInChildren<JuxFTPTextArea>()!;
        Assert.Equal(PlaymatTimer.TimeText(30f), ticker.Text);

        StepSeconds(2.1f);
        Assert.Equal(PlaymatTimer.TimeText(28f), ticker.Text);
    }

    // At zero the server has ended the turn, so the question goes away rather than standing at 00:00; another time-out while it
    // asks starts its count again.
    [Fact]
    public void The_shot_clock_counts_again_after_another_time_out_and_goes_away_at_zero()
    {
        var popups = ShowTheShotClock(seconds: 3);
        var timer = World.Find("ShotClock")!.GetComponentInChildren<PlaymatShotClockTimer>()!;

        StepSeconds(2.1f);
        timer.Restart(3);
        StepSeconds(2.1f);
        Assert.Single(popups.Popups);
        Assert.Equal(PlaymatTimer.TimeText(1f), timer.TickerLabel.Text);

        StepSeconds(1.5f);
        Assert.Empty(popups.Popups);
    }
}
