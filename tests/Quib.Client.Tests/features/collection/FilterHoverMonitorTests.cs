/*
 * Drives the hover monitor directly through OnHover and reads the colour, alpha and enabled state
 * of the box's check mark. The hint and the real tick share that one mark, so the tests check that
 * each gives way to the other in the right order.
 */
namespace Quib.Client.Tests.features.collection;

/// <summary>The faint tick that a filter dialog's box shows under the pointer.</summary>
public sealed class FilterHoverMonitorTests : ThemedFixture
{
    /// <summary>
    /// Has to stay longer than the monitor's fade, or the checks would read a colour or alpha still
    /// on its way.
    /// </summary>
    private const float PastTheFade = 0.5f;

    private (FilterHoverMonitor Monitor, CheckBox Box, Widget Mark) box()
    {
        var toggle = Ui.Toggle("collection.filter.kind.energyspecial", 130f);
        var checkBox = toggle.RequireComponent<CheckBox>();
        var monitor = new FilterHoverMonitor { checkBox = checkBox };
        Show(toggle.With(monitor));
        return (monitor, checkBox, checkBox.CheckMark!);
    }

    [Fact]
    public void An_unticked_box_hints_its_tick_in_blue_under_the_pointer_and_fades_it_when_the_pointer_leaves()
    {
        var (monitor, _, mark) = box();
        Assert.False(mark.Enabled);

        monitor.OnHover(true);
        StepSeconds(PastTheFade);
        Assert.True(mark.Enabled);
        Assert.Equal(monitor.hoverColor, mark.Color);

        monitor.OnHover(false);
        StepSeconds(PastTheFade);
        Assert.Equal(0f, mark.Alpha, 3);
    }

    [Fact]
    public void A_tick_set_while_the_hint_fades_shows_whole_and_plain_and_the_pointer_leaves_it_alone()
    {
        var (monitor, checkBox, mark) = box();
        monitor.OnHover(true);
        StepSeconds(PastTheFade);
        monitor.OnHover(false);
        // A single step leaves the fade unfinished, so the tick is set while the mark is still
        // changing. The wait that follows shows that the old fade does not go on to recolour it.
        Step();

        checkBox.IsChecked = true;
        StepSeconds(PastTheFade);
        Assert.Equal(Color.White, mark.Color);

        monitor.OnHover(true);
        monitor.OnHover(false);
        StepSeconds(PastTheFade);
        Assert.Equal(Color.White, mark.Color);
    }

    [Fact]
    public void A_tick_taken_away_under_the_pointer_stays_as_the_hint()
    {
        var (monitor, checkBox, mark) = box();
        monitor.OnHover(true);
        checkBox.IsChecked = true;
        StepSeconds(PastTheFade);

        // The pointer has not left, so the mark must not vanish with the tick but turn back to the
        // hover colour.
        checkBox.IsChecked = false;
        Step();

        Assert.True(mark.Enabled);
        Assert.Equal(monitor.hoverColor, mark.Color);
    }
}
