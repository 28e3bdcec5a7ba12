/*
 * Tests the cell of an item that may be locked until a given time. The display gets its item, asks
 * the lock provider for the unlock time and compares it with the game clock. While locked it shows
 * the timer and placeholder and switches the pack and its click off, then reverses this when the
 * time has come. The provider and its list must be ready before the item is set.
 */
namespace Quib.Client.Tests.cards.render;

public sealed class TimeLockTests : CardRig
{
    /// <summary>
    /// A booster's cell: the timer, the sealed placeholder, and the pack, whose click is switched off while it is locked.
    /// </summary>
    private static (
        DummyBoosterCollectionItemDisplay Display,
        JuxFTPTextArea Timer,
        SceneObject Placeholder,
        SceneObject Pack,
        BoxCollider Click
    ) cellFor()
    {
        // The parts are made before the display, since its initializer refers to them.
        new SceneObject("Cell")
            .Holding(
                Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea timer),
                new SceneObject("Locked").As(out var placeholder),
                new SceneObject("Pack").As(out var pack).With(out BoxCollider click)
            )
            .With(
                out DummyBoosterCollectionItemDisplay display,
                new DummyBoosterCollectionItemDisplay
                {
                    Timer = timer,
                    DummyCollectionDisplayRoot = placeholder,
                    itemsToDisable = [pack],
                    itemsWithNoClick = [click],
                }
            )
            .Spawn();
        return (display, timer, placeholder, pack, click);
    }

    [Fact]
    public void A_locked_item_counts_down_and_switches_its_cell_on_by_itself_when_the_time_comes()
    {
        AddTexts((CoreTexts.DaysHoursMinutes, "{0}d {1}h {2}m"));
        var locks = Managers.AddComponent<TimeLockedArchetypesProvider>();
        var item = Creature(60);
        var now = DateTimeOffset.UnixEpoch.AddDays(20_000);
        GameClock.SetTime(now.ToUnixTimeMilliseconds());
        // The lock ends in 1 day, 2 hours and 30 seconds. The timer drops the seconds and pads to
        // two digits, which gives 01d 02h 00m.
        locks.TimeLockedArchetypesList = new()
        {
            [item.GetOne<ArchetypeComponent>().ArchetypeID] = now.AddDays(1).AddHours(2).AddSeconds(30).ToUnixTimeMilliseconds(),
        };
        var (display, timer, placeholder, pack, click) = cellFor();

        display.CollectionItemData = item;
        Step();
        Assert.Equal(("01d 02h 00m", true, false, false), (timer.Text, placeholder.ActiveSelf, pack.ActiveSelf, click.Enabled));

        // One minute past the second hour is 30 seconds after the unlock. The timer must stop at
        // zero instead of going negative, and the item is not set again, so the cell has to notice
        // by itself.
        GameClock.SetTime(now.AddDays(1).AddHours(2).AddMinutes(1).ToUnixTimeMilliseconds());
        Step();
        Assert.Equal(("00d 00h 00m", false, true, true), (timer.Text, placeholder.ActiveSelf, pack.ActiveSelf, click.Enabled));
        Assert.True(display.timerUp);
    }

    [Fact]
    public void An_item_that_is_not_locked_is_usable_at_once()
    {
        Managers.AddComponent<TimeLockedArchetypesProvider>();
        var (display, _, placeholder, pack, click) = cellFor();
        // The pack is switched off by hand, so finding it active afterwards proves that the
        // display switched it on.
        pack.SetActive(false);

        display.CollectionItemData = Creature(61);

        // No frame is run before this check, because an unlocked item must be usable within the
        // assignment itself.
        Assert.Equal((true, false, true, true), (display.timerUp, placeholder.ActiveSelf, pack.ActiveSelf, click.Enabled));
    }
}
