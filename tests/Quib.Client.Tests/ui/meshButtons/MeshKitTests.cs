/*
 * Drives mesh buttons, toggles, a slider knob, drag sources, four-state buttons and tooltips with
 * simulated mouse input. Most tests place a box at a screen position, register the events to hear,
 * send moves, presses and releases, and compare what was heard or the control's state. Heard keeps
 * events in order across a whole test, so an expected list also proves that nothing extra was
 * raised in between.
 */
using fhw.core.ui.tooltips;
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.ui.meshButtons;

public sealed class MeshKitTests : InputFixture
{
    private static SceneObject face(string name) =>
        Box(name, 100f, 100f).With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain) }, new FHWButton());

    [Fact]
    public void A_button_shows_its_state_and_clicks_only_when_released_over_it()
    {
        face("button").Get(out FHWButton button).Get(out MeshRenderer renderer).Spawn();
        Listen<ButtonClicked>(button);
        Listen<DisabledButtonClicked>(button);
        Send(To(100f, 100f), Down);
        Assert.Equal(new Vector2(0.5f, 0f), renderer.Material.Offset);
        // The first press is released away from the button and gives no click; only the second,
        // released over it, does.
        Send(To(500f, 500f), Up, To(100f, 100f), Down, Up);
        Assert.Equal(ButtonStates.Over, button.State);
        button.ButtonEnabled = false;
        Send(Down, Up);
        // A disabled button still reports DisabledButtonClicked, but with ColliderAutoDisable on,
        // the next click raises nothing, so just two events are heard in all.
        button.ColliderAutoDisable = true;
        Send(Down, Up);
        AssertHeard("ButtonClicked DisabledButtonClicked");
    }

    [Fact]
    public void Disposing_a_button_announces_it_once()
    {
        face("button").Get(out FHWButton button).Spawn();
        Listen<FHWElementDestroyed>(button);
        button.Dispose();
        // The frame after Dispose gives the element a chance to announce its end again, which
        // would show as a second event.
        Step();
        Assert.False(button.Exists);
        AssertHeard("FHWElementDestroyed");
    }

    [Fact]
    public void A_toggle_sees_a_double_click_across_its_two_buttons()
    {
        new SceneObject("toggle", face(ToggleButton.SelectedPath), face(ToggleButton.UnselectedPath)).With(out ToggleButton toggle).Spawn();
        Listen<ButtonClicked>(toggle);
        Listen<ToggleButton.SelectedChanged>(toggle);
        // The toggle starts selected, so the first click turns it to unselected and swaps in the
        // other button under the mouse. The second click lands on that button, one pixel along,
        // yet counts as a double click and selects the toggle again.
        Send(To(100f, 100f), Down, Up, To(101f, 100f));
        Assert.Equal(ToggleButtonStates.UnselectedOver, toggle.ToggleState);
        Send(Down, Up);
        AssertHeard("SelectedChanged ButtonClicked SelectedChanged ButtonDoubleClicked");
        Assert.True(toggle.Selected);
    }

    [Fact]
    public void A_knob_follows_the_mouse_along_its_line_within_its_limits()
    {
        var knob = new Dragable
        {
            DragEnabled = true,
            LocalBound1 = new(100f, 100f, 0f),
            LocalBound2 = new(500f, 100f, 0f),
            MaximumPercent = 0.8f,
        };
        Box("knob", 100f, 100f).With(knob).Spawn();
        Send(To(100f, 100f), Down, To(200f, 400f));
        // The line runs from x = 100 to 500, so x = 200 is 100 / 400 = 0.25, and the mouse's
        // height does not matter.
        Assert.Equal(0.25f, knob.Percent, 0.001f);
        // x = 900 is held at the maximum of 0.8, which is 100 + 0.8 * 400 = 420. The move after
        // the release must not take the knob with it.
        Send(To(900f, 100f), Up, To(200f, 100f));
        Assert.Equal(420f, knob.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(1f, 0f, "item.DragStarted item.DragEnded")]
    [InlineData(0f, 3f, "")]
    public void An_item_is_dragged_only_if_it_first_moves_its_own_way(float dx, float dy, string expected)
    {
        var item = Box("item", 100f, 100f)
            .With(new Item(), new DragSource { dragDirection = DragSource.DragDirection.Horizontal, onlyUseDragDirectionOnMobile = false })
            .Spawn();
        Box("bin", 400f, 100f).With(out Bin bin).Spawn();
        Listen<DragStarted>(item.Transform);
        Listen<DragEnded>(item.Transform);
        item.Transform.AddListener<DragEnded>(bin.Take);
        // The first small move decides. Three units upwards or downwards rule the drag out, even
        // though the mouse then goes 300 units sideways to the bin.
        Send(To(100f, 100f), Down, To(100f + dx, 100f + dy), To(400f, 100f), Up);
        Assert.Equal(expected != "", bin.WasTarget);
        AssertHeard(expected);
    }

    [Theory]
    [InlineData(false, 100f, 1)]
    [InlineData(false, 500f, 0)]
    [InlineData(true, 500f, 4)]
    public void A_four_state_button_clicks_on_a_release_over_it_and_a_repeater_while_held(bool repeats, float releaseX, int clicks)
    {
        Box("button", 100f, 100f)
            .With(out FourStateButton button)
            .With(repeats ? new FourStateRepeaterPressBehavior() : new FourStatePressBehavior())
            .Spawn();
        Listen<ButtonClickedEvent>(button);
        Send(To(100f, 100f), Down);
        StepSeconds(1.1f);
        Assert.Equal(ButtonStates.Down, button.State);
        Send(To(releaseX, 100f), Up);
        Assert.Equal(clicks, Heard.Count);
    }

    [Fact]
    public void A_four_object_skin_reports_each_look_it_switches_and_then_updates_once()
    {
        SceneObject up = new("Up"),
            over = new("Over"),
            down = new("Down");
        var skin = new SwitchLog(Heard)
        {
            up = up,
            over = over,
            down = down,
        };
        Box("button", 100f, 100f).Holding(up, over, down).With(out FourStateButton button).With(skin).Spawn();
        Step();
        button.SetIsOver(true);
        Step(2);

        // Up is already active at the start and so is not reported. On the change to over, the new
        // look goes on before the old one goes off, and the second frame adds no further update.
        Assert.Equal(["Down off", "Over off", "update", "Over on", "Up off", "update"], Heard);
    }

    [Fact]
    public void A_tooltip_source_ages_under_the_mouse_and_goes_while_a_button_is_held()
    {
        Box("hint", 100f, 100f).With(out Hint hint).With(out InputManagerTooltipProcessor processor).Spawn();
        // The mouse first rests outside the box, so that the second move is what enters it.
        Send(To(1f, 1f), To(100f, 100f));
        Assert.Same(hint, processor.CurrentTooltip);
        StepSeconds(0.5f);
        Assert.Equal(0.5f, processor.TooltipAge, 0.05f);
        Send(Down);
        Assert.Null(processor.CurrentTooltip);

        // Released, the same place shows it anew; another place shows nothing.
        Send(Up);
        Assert.Same(hint, processor.CurrentTooltip);
        Assert.Equal(0f, processor.TooltipAge, 0.05f);
        Send(To(400f, 400f));
        Assert.Null(processor.CurrentTooltip);
    }

    /// <summary>
    /// Writes into the fixture's own Heard list, so switches and updates appear there in the order
    /// they happen.
    /// </summary>
    private sealed class SwitchLog(List<string> heard) : FourStateAsFourObjects
    {
        protected override void postSetActive(SceneObject look, bool active) => heard.Add($"{look.Name} {(active ? "on" : "off")}");

        protected override void update() => heard.Add("update");
    }

    private sealed class Hint : TooltipSource
    {
        protected override object getData() => "hint";
    }

    private sealed class Item : Behaviour, IItemRenderer
    {
        public object? Data { get; set; }
    }

    private sealed class Bin : Behaviour, IDragTarget
    {
        public bool WasTarget { get; private set; }

        /// <summary>
        /// Runs only when a drag ends, so WasTarget stays false if the drag never began.
        /// </summary>
        public void Take(DragEnded drop) => WasTarget = drop.DropTarget == this;
    }
}
