/*
 * Covers two tooltip sources that choose between two texts by the state of a control on the same
 * object: whether a button is interactable, and whether a toggle is on. The tests spawn control
 * and source together, step once, flip the control and read the source again without another step,
 * so the text must follow at once. Both also expect a logged warning that starts with the source's
 * type name.
 */
using fhw.core.ui.canvas;
using fhw.core.ui.tooltips;

namespace Quib.Client.Tests.ui.tooltips;

public sealed class LegacyTooltipSourceTests : ClientFixture
{
    [Fact]
    public void An_interactable_button_source_tells_why_its_button_is_locked_and_warns_that_it_is_superseded()
    {
        var button = new CanvasButton();
        var source = new InteractableButtonTooltipSource { tooltipString = "Open a pack", disabledTooltipString = "No packs left" };
        new SceneObject("Open").With(new RectTransform(), button, source).Spawn();
        Step();
        Assert.Equal("Open a pack", source.Data);

        button.Interactable = false;
        Assert.Equal("No packs left", source.Data);
        Assert.Contains(
            Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message.StartsWith(nameof(InteractableButtonTooltipSource), StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_toggle_source_has_its_second_text_while_the_toggle_is_off_and_a_new_version_when_it_flips()
    {
        var toggle = new CanvasToggle { IsOn = true };
        var source = new ToggleActiveTooltipSource { tooltipString = "Sound on", DisabledTooltipString = "Sound off" };
        new SceneObject("Sound").With(new RectTransform(), toggle, source).Spawn();
        Step();
        // Read before the flip, since whoever compares versions could not tell otherwise that
        // "Sound on" has given way to "Sound off".
        var before = source.Version;
        Assert.Equal("Sound on", source.Data);

        toggle.IsOn = false;
        Assert.Equal("Sound off", source.Data);
        Assert.NotEqual(before, source.Version);
        Assert.Contains(
            Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message.StartsWith(nameof(ToggleActiveTooltipSource), StringComparison.Ordinal)
        );
    }
}
