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
