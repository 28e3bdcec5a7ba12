using jux.playmat;

namespace Quib.Client.Tests.playmat;

/// <summary>The countdown that the server's idle timer starts for the local player.</summary>
public sealed class IdleCountdownTests : MatchSceneFixture
{
    private const float Duration = 20f;

    [Theory]
    [InlineData(3.5f, false, "")]
    [InlineData(5.5f, true, "15")]
    [InlineData(19.9f, true, "1")]
    [InlineData(25f, true, "0")]
    public void The_countdown_appears_with_fifteen_seconds_left_and_stays_at_zero_until_stopped(float after, bool shown, string text)
    {
        var timer = PlaymatProvider.Find().idleTimer;
        timer.start(Duration);
        StepSeconds(after);

        Assert.Equal(shown, timer.animator.GetBool(IdleTimer.ShowParameter));
        if (shown)
            Assert.Equal(text, timer.label.Text);
    }

    /// <summary>
    /// A slow machine's game time falls behind the real one, as its long frames count only in part; the server's limit for the answer
    /// runs on regardless, and so does the player's clock on the board.
    /// </summary>
    [Fact]
    public void The_countdown_keeps_with_the_players_clock_when_the_games_time_falls_behind_the_real_one()
    {
        const int left = 10;
        var clock = new SceneObject("Clock").With<PlaymatTimer>().Spawn().GetComponent<PlaymatTimer>()!;
        clock.SetPlayer1Clock(new MutableAttribute<int?>(AttributeIds.Clock, left));
        clock.SetPlayer1ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, -1f));
        var timer = PlaymatProvider.Find().idleTimer;
        // The server gives no more time to act than the clock has left.
        timer.start(left);
        Clock.TimeScale = 0.5f;
        StepSeconds(4.2f);

        Assert.Equal(5.8f, clock.player1Time, 0.1f);
        Assert.Equal(("00:05", "6"), (PlaymatTimer.TimeText(clock.player1Time), timer.label.Text));
    }

    [Fact]
    public void A_stopped_countdown_hides()
    {
        var timer = PlaymatProvider.Find().idleTimer;
        timer.start(Duration);
        StepSeconds(Duration);
        timer.stop();
        Step();
        Assert.False(timer.animator.GetBool(IdleTimer.ShowParameter));
    }
}
