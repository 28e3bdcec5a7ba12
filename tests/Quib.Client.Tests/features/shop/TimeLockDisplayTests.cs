/*
 * Tests two time lock views, SetTimeLockDisplayFromData with its countdown and
 * SetActiveFromTimeLockData, against a game clock set by hand. Unlock times are written straight
 * into TimeLockedArchetypesProvider by `lockUntil`, before the item reaches a view through its
 * SubscriptionProvider. A Step then lets the view act on the item or on a clock that has moved.
 */
using Quib.Client.Tests.cards.render;

namespace Quib.Client.Tests.features.shop;

/// <summary>The views that keep a time-locked item sealed, or out of sight, until its lock has passed on the game clock.</summary>
public sealed class TimeLockDisplayTests : CardRig
{
    private static readonly DateTimeOffset Now = DateTimeOffset.UnixEpoch.AddDays(20_000);

    private readonly TimeLockedArchetypesProvider locks;

    public TimeLockDisplayTests()
    {
        // The format itself does not pad its numbers, so the two digits in "01d" come from the
        // display.
        AddTexts((CoreTexts.DaysHoursMinutes, "{0}d {1}h {2}m"));
        locks = Managers.AddComponent<TimeLockedArchetypesProvider>();
        GameClock.SetTime(Now.ToUnixTimeMilliseconds());
    }

    /// <summary>
    /// Locks are keyed by archetype id and held in Unix milliseconds, the unit in which the game
    /// clock is set. The list is made on first use, and a second lock on the same item replaces the
    /// first.
    /// </summary>
    private void lockUntil(DataComposition item, DateTimeOffset unlock) =>
        (locks.TimeLockedArchetypesList ??= [])[item.GetOne<ArchetypeComponent>().ArchetypeID] = unlock.ToUnixTimeMilliseconds();

    /// <summary>
    /// Builds a cell with a timer, a placeholder for the sealed state and a pack. The pack is
    /// listed for hiding and its collider for losing clicks, so a test can check the two effects
    /// separately.
    /// </summary>
    private static (SetTimeLockDisplayFromData Display, SceneObject Sealed, SceneObject Pack, BoxCollider Click) cellFor(
        DataComposition item
    )
    {
        var cell = new SceneObject("Cell")
            .With(out SubscriptionProvider provider)
            .Holding(
                Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea timer),
                new SceneObject("Sealed").As(out var placeholder),
                new SceneObject("Pack").As(out var pack).With(out BoxCollider click)
            )
            .With(
                out SetTimeLockDisplayFromData display,
                new SetTimeLockDisplayFromData
                {
                    Timer = timer,
                    DummyCollectionDisplayRoot = placeholder,
                    ItemsToDisable = [pack],
                    ItemsWithNoClick = [click],
                }
            )
            .Spawn();
        provider.SetData(item);
        return (display, placeholder, pack, click);
    }

    [Fact]
    public void A_locked_item_counts_down_sealed_then_opens_and_shows_no_time_left()
    {
        var item = Creature(60);
        // The extra 30 seconds do not show: one day, two hours and 30 seconds read "01d 02h 00m".
        lockUntil(item, Now.AddDays(1).AddHours(2).AddSeconds(30));
        var (display, placeholder, pack, click) = cellFor(item);
        Step();
        Assert.Equal(("01d 02h 00m", false), (display.Timer.Text, display.pastTimeLockDate));
        Assert.Equal((true, false, false), (placeholder.ActiveSelf, pack.ActiveSelf, click.Enabled));

        // The clock is now 30 seconds past the unlock. The item is not given again, so the display
        // has to notice the passing by itself.
        GameClock.SetTime(Now.AddDays(1).AddHours(2).AddMinutes(1).ToUnixTimeMilliseconds());
        Step();
        Assert.Equal(("00d 00h 00m", true), (display.Timer.Text, display.pastTimeLockDate));
        Assert.Equal((false, true, true), (placeholder.ActiveSelf, pack.ActiveSelf, click.Enabled));
    }

    /// <summary>
    /// The rows are an item with no entry, one unlocked an hour ago and one whose unlock time
    /// equals the clock, which already counts as passed.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_item_without_a_lock_or_whose_lock_has_passed_shows_at_once(bool listed, bool passedExactlyNow)
    {
        var item = Creature(61);
        if (listed)
            lockUntil(item, passedExactlyNow ? Now : Now.AddHours(-1));

        var (display, placeholder, pack, click) = cellFor(item);
        Step();

        Assert.True(display.pastTimeLockDate);
        Assert.Equal((false, true, true), (placeholder.ActiveSelf, pack.ActiveSelf, click.Enabled));
    }

    /// <summary>
    /// Null leaves the item without an entry. Zero hours puts the unlock exactly at Now, which
    /// shows the view; only a time still ahead hides it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_view_shows_only_when_its_item_is_not_locked_as_it_is_given(int? unlockInHours, bool shown)
    {
        var item = Creature(62);
        if (unlockInHours is { } hours)
            lockUntil(item, Now.AddHours(hours));
        // The view starts active, so the row with a lock still ahead proves that the component
        // switched it off.
        var view = new SceneObject("Badge").With(out SubscriptionProvider provider).With<SetActiveFromTimeLockData>().Spawn();

        provider.SetData(item);
        Step();

        Assert.Equal(shown, view.ActiveSelf);
    }
}
