/*
 * Checks renderers that follow a moment in time: how often they redraw, whether a frozen moment
 * stands still and how a date is written. The show helper spawns a row whose subscription feeds
 * the renderer; a test then sets the data and steps the game clock. Counting stands in for a real
 * renderer and only counts its draws.
 */
using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.cards.items;

public sealed class TimeRendererTests : CardRig
{
    /// <summary>
    /// Over 2.5 seconds with a period of one second there is the first draw and one each after the
    /// first and second second, so 3. A frozen moment, or a period of 0, leaves only the first.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3)]
    [InlineData(true, 1f, 1)]
    [InlineData(false, 0f, 1)]
    public void A_moment_is_drawn_once_when_frozen_or_without_a_period_and_otherwise_again_each_period(bool frozen, float period, int draws)
    {
        var (row, counter) = show(new Counting { updateFrequency = period });

        row.SetData(new DataComposition(new TimeData(now() + TimeSpan.FromDays(2), frozen)));
        Step();
        StepSeconds(2.5f);

        Assert.Equal(draws, counter.Drawn);
    }

    [Fact]
    public void A_new_moment_replaces_the_running_update_instead_of_adding_one()
    {
        var (row, counter) = show(new Counting());
        row.SetData(new DataComposition(new TimeData(now(), freeze: false)));
        Step();
        row.SetData(new DataComposition(new TimeData(now() + TimeSpan.FromHours(1), freeze: false)));
        Step();
        // The draws caused by setting the two moments are dropped, so only the running update is
        // counted from here.
        counter.Drawn = 0;

        StepSeconds(3.05f);

        // One update per second gives 3 in 3.05 seconds; had the first moment's update gone on
        // beside the second's, there would be 6.
        Assert.Equal(3, counter.Drawn);
    }

    [Fact]
    public void A_frozen_moment_keeps_the_time_left_when_it_was_made_and_a_live_one_counts_down()
    {
        var (frozen, live) = (
            new TimeData(now() + TimeSpan.FromMinutes(10), freeze: true),
            new TimeData(now() + TimeSpan.FromMinutes(10), false)
        );

        StepSeconds(60f);

        Assert.Equal(TimeSpan.FromMinutes(10), frozen.Timespan);
        // A tenth of a minute either way allows for the uneven length of the steps.
        Assert.InRange(live.Timespan.TotalMinutes, 8.9, 9.1);
    }

    [Fact]
    public void A_date_is_written_in_the_players_own_day()
    {
        var text = Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea area);
        var (row, _) = show(new TimeAsDateRenderer { text = area }, text);
        // The moment lies months away from a new year, so its local year is the same in every time
        // zone.
        var moment = KeshTime.FromMilliseconds(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());

        row.SetData(new DataComposition(new TimeData(moment, freeze: true)));
        Step();

        Assert.Equal(moment.AsLocalTime.ToStandardString(), area.Text);
        Assert.Contains("2026", area.Text);
    }

    private (SubscriptionProvider Row, T Renderer) show<T>(T renderer, params SceneObject[] children)
        where T : Component
    {
        new SceneObject("Row").With(out SubscriptionProvider row, new SubscriptionProvider()).Holding(children).With(renderer).Spawn();
        Step();
        return (row, renderer);
    }

    /// <summary>
    /// Moments are built from the game clock, which the steps move on, and not from the system's.
    /// </summary>
    private static KeshTime now() => new(GameClock.GameTimeNowAsLong);

    private sealed class Counting : TimeDataRenderer
    {
        public int Drawn;

        protected override void dirtyUpdate() => Drawn++;
    }
}
