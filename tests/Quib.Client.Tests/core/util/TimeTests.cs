/*
 * Checks countdowns, timers, time zones, ordinals, alarms and the expiry of trade lots. The tests
 * set the device clock, the game clock or the frame time by hand, so nothing depends on the real
 * time. Countdown ends are passed as Unix milliseconds.
 */
namespace Quib.Client.Tests.core.util;

public sealed class TimeTests : ClientFixture
{
    [Fact]
    public void A_countdown_follows_the_server_and_not_the_device()
    {
        AddTexts((CoreTexts.DaysHoursMinutes, "{0}d {1}h {2}m"), (CoreTexts.HoursMinutes, "{0}h {1}m"));
        var signIn = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var end = signIn.AddDays(1).ToUnixTimeMilliseconds();
        GameClock.SetTime(signIn);
        Assert.Equal("01d 00h 00m", end.ToDateTimeCountDownString());

        // The device clock leaps five years but must not matter. Only the 90 stepped seconds
        // count: 23:58:30 remains, shown without its seconds and, below one day, in the shorter
        // format.
        Clock.SetUtcNow(signIn.AddYears(5));
        FrameLoop.Step(90f);

        Assert.Equal("23h 58m", end.ToDateTimeCountDownString());
    }

    /// <summary>
    /// Hours appear only from one hour on, and days are folded into them: 1 day and 2 hours give
    /// 26.
    /// </summary>
    [Theory]
    [InlineData("0.00:59:59", "59:59")]
    [InlineData("0.01:05:00", "01:05:00")]
    [InlineData("0.13:00:07", "13:00:07")]
    [InlineData("1.02:00:00", "26:00:00")]
    public void A_match_timer_shows_all_its_hours(string span, string shown) =>
        Assert.Equal(shown, TimeSpan.Parse(span).ToGameTimeString());

    /// <summary>
    /// The fields are days, hours and minutes, so 2.03:30:00 reads 02:03:30. A whole hour, like a
    /// minute and a half, is shown as dashes.
    /// </summary>
    [Theory]
    [InlineData("0.00:01:30", "--:--:--")]
    [InlineData("0.01:00:00", "--:--:--")]
    [InlineData("0.01:01:00", "00:01:01")]
    [InlineData("0.00:30:00", "00:00:30")]
    [InlineData("2.03:30:00", "02:03:30")]
    public void A_long_countdown_counts_each_day_once(string left, string shown) =>
        Assert.Equal(shown, (Clock.UtcNow + TimeSpan.Parse(left)).ToUnixTimeMilliseconds().ToLongCountDownString());

    /// <summary>
    /// The DateTime has no kind, so 02:00 is read in the +2 zone and equals midnight UTC, the
    /// epoch. The abbreviation takes the initials of the zone's standard name.
    /// </summary>
    [Fact]
    public void An_unmarked_time_counts_as_local()
    {
        Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "Eastern European Time");

        Assert.Equal(0, new DateTime(1970, 1, 1, 2, 0, 0).ToUnixTimeSeconds());
        Assert.Equal("EET", Clock.TimeZone.Abbreviation());
    }

    /// <summary>
    /// 12 and 112 take "th" although they end in 2, and so does -1.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(12, "12th")]
    [InlineData(23, "23rd")]
    [InlineData(112, "112th")]
    [InlineData(-1, "-1th")]
    public void Places_get_their_suffix(int place, string shown) => Assert.Equal(shown, place.ToOrdinal());

    [Fact]
    public void An_alarm_rings_once_and_can_cancel_one_that_is_due_with_it()
    {
        var timer = AlarmTimer.Instance;
        var rung = new List<Guid>();
        var cancelled = Guid.Empty;
        // The lambda reads the variable when it rings, by which time the next line has stored the
        // id. All three alarms are due together, so this one must ring first for the cancelling to
        // work.
        timer.Callback(_ => timer.CancelCallback(cancelled), 1f);
        cancelled = timer.Callback(rung.Add, 1f);
        var kept = timer.Callback(rung.Add, 1f);

        StepSeconds(0.9f);
        Assert.Empty(rung);
        StepSeconds(1f);

        Assert.Equal([kept], rung);
    }

    /// <summary>
    /// The boundary counts as expired, both with a time passed in and with the device clock.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_lot_expires_when_its_time_is_reached(long leftMs, bool expired)
    {
        var now = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToUnixTimeMilliseconds();
        var lot = new TradeLot { ExpirationDate = now + leftMs };
        Assert.Equal(expired, lot.LotExpired(now));

        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime);
        Assert.Equal(expired, lot.LotExpired());
    }
}
