/*
 * Tests the canvas tooltips in two halves: the activator, which decides when the current source
 * becomes the active one, and the processor, which tracks the sources that pointers have entered.
 * The activator is driven by a hand-set processor whose age and version change only on request, so
 * no frame has to pass. The real processor is spawned in a scene and stepped. In both halves a
 * version number tells readers that something may have changed.
 */
using fhw.core.ui.canvas.tooltips;
using CanvasSource = fhw.core.ui.canvas.tooltips.ITooltipSource;
using TextSource = fhw.core.ui.canvas.tooltips.StringTooltipSource;

namespace Quib.Client.Tests.ui.tooltips;

public sealed class TooltipActivatorTests : ClientFixture
{
    /// <summary>
    /// An own delay of −1 leaves the activator's 0.5 seconds in force: 0.4 is too early and 0.5 is
    /// enough. The rows at 0.2 give the same result with either kind of override component.
    /// </summary>
    [Theory]
    // The pointer rests on a source: its tooltip comes once the delay, the activator's or the source's own, has passed.
    [InlineData(-1f, 0.4f, false, false)]
    [InlineData(-1f, 0.5f, true, false)]
    [InlineData(0.2f, 0.2f, true, false)]
    [InlineData(0.2f, 0.2f, true, true)]
    [InlineData(0.2f, 0.1f, false, true)]
    [InlineData(0f, 0f, true, false)]
    public void A_resting_source_becomes_active_once_its_delay_has_passed(float ownDelay, float age, bool active, bool textOverride)
    {
        var source = Source("Moth", ownDelay, textOverride);
        var pointer = new Processor { CurrentTooltip = source };
        var activator = new TooltipActivator(0.5f, 1f, pointer);
        // No time has passed yet, so only a source whose own delay is 0 is active already.
        Assert.Equal(ownDelay == 0f, activator.ActiveTooltip == source);

        pointer.Rest(age);
        Assert.Equal(active, activator.ActiveTooltip == source);
    }

    [Fact]
    public void A_shown_text_that_changes_raises_the_version_once_and_a_move_to_another_source_hides_first()
    {
        var (moth, beetle) = (Source("Moth", -1f), Source("Beetle", -1f));
        var pointer = new Processor { CurrentTooltip = moth };
        var activator = new TooltipActivator(0.5f, 1f, pointer);
        pointer.Rest(1f);
        Assert.Same(moth, activator.ActiveTooltip);
        var shown = activator.Version;

        moth.SetTooltipString("lantern.moth.other");
        moth.SetTooltipString("lantern.moth.again");
        // The activator notices a changed text when its version is read: two changes before one
        // read count once, and a second read with nothing new adds nothing.
        Assert.Equal(shown + 1, activator.Version);
        Assert.Equal(shown + 1, activator.Version);

        // Straight onto another source, the tooltip first goes, and the next waits for its own delay.
        pointer.CurrentTooltip = beetle;
        // An age of 1 is past the delay of 0.5, yet this update only clears the moth. The beetle
        // needs a further update to become active.
        pointer.Rest(1f);
        Assert.Null(activator.ActiveTooltip);
        pointer.Rest(1f);
        Assert.Same(beetle, activator.ActiveTooltip);
    }

    [Fact]
    public void The_processor_follows_its_top_entry_within_a_frame_and_rises_once_a_frame_only_while_a_source_is_current()
    {
        var processor = new SceneObject("Pointer")
            .With(new EventSystemTooltipProcessor())
            .Spawn()
            .GetComponent<EventSystemTooltipProcessor>()!;
        var (moth, beetle) = (Source("Moth", -1f), Source("Beetle", -1f));
        var idle = processor.Version;
        Step();
        Assert.Equal(idle, processor.Version);

        // Id −1 is the mouse pointer, which does not count as touch; id 0, used further down, is a
        // finger and does.
        processor.SignalEnter(-1, moth);
        var entered = processor.Version;
        Assert.True(entered > idle);
        // Reading again within the frame must not raise the version; only passing frames do, and
        // only while a source is current.
        Assert.Equal(entered, processor.Version);
        StepSeconds(0.5f);
        Assert.True(processor.Version > entered);
        Assert.True(processor.TooltipAge > 0f);

        // A finger on another source in the same frame comes to the top, and its going gives the pointer's back.
        processor.SignalEnter(0, beetle);
        Assert.Equal((beetle, true), (processor.CurrentTooltip, processor.TooltipIsTouch));
        processor.SignalExit(0, beetle);
        Assert.Equal((moth, false), (processor.CurrentTooltip, processor.TooltipIsTouch));

        // Hiding drops the source although its pointer never signalled an exit. With no current
        // source the version then stands still across a frame.
        processor.HideTooltip();
        Assert.Equal((null, 0f), (processor.CurrentTooltip, processor.TooltipAge));
        var hidden = processor.Version;
        Step();
        Assert.Equal(hidden, processor.Version);
    }

    private static TextSource Source(string name, float cursorDelay, bool textOverride = false) =>
        new SceneObject(name)
            .With(
                new TextSource { tooltipString = name },
                textOverride
                    ? new StringTooltipDelayOverride { CursorDelay = cursorDelay }
                    : new TooltipDelayOverride { CursorDelay = cursorDelay }
            )
            .Spawn()
            .GetComponent<TextSource>()!;

    /// <summary>
    /// Stands in for the event system's processor. Setting CurrentTooltip leaves Version as it was,
    /// so a test must call Rest afterwards to announce the change together with the new age.
    /// </summary>
    private sealed class Processor : ITooltipPressProcessor
    {
        public ulong Version { get; private set; } = 1;

        public float TooltipAge { get; private set; }

        public bool TooltipIsTouch => false;

        public CanvasSource? CurrentTooltip { get; set; }

        public void Rest(float seconds) => (TooltipAge, Version) = (seconds, Version + 1);
    }
}
