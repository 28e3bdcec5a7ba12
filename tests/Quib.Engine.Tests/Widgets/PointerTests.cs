/*
 * Checks which object the pointer hits and what that object hears, from hovering, clicks and drags
 * to tooltips, shields, clipping and nested roots. A test shows its targets, attaches the
 * fixture's listeners to them, sends input and compares the lines gathered in Heard, whose order
 * matters. Listeners are attached after Show, which has already parked the pointer in a corner, so
 * the log starts with the test's own input. The last two tests also read pixels from a screen
 * capture to compare drawing with picking.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class PointerTests : WidgetFixture
{
    /// <summary>
    /// Filtered anew from Heard at each enumeration, so it follows later input. It matches plain,
    /// right and double clicks alike.
    /// </summary>
    private IEnumerable<string> Clicks => Heard.Where(what => what.Contains("click"));

    [Fact]
    public void A_click_is_heard_in_order_and_selects_for_typing()
    {
        Show(Target("A", 0, 0).As(out var a));
        Listen(a);
        WidgetInput.Released += pressed => Heard.Add($"release of {pressed?.Name}");

        Click(0, 0);
        AssertHeard("A entered", "A pressed", "A released", "A selected", "A click -1", "release of A", "A entered");
        // The text is posted first, yet the wheel is heard first.
        Send(new TextTyped("hi"), new WheelTurned(-1));
        AssertHeard("A wheel down", "A typed hi");
        Click(300, 0);
        // Nothing lies at x = 300, so the press has no object and its name prints as empty.
        // Clicking empty space also takes the selection away.
        AssertHeard("A left", "A deselected", "release of ");
    }

    /// <summary>
    /// The number after "click" is the touch id: -1 for the left button, -2 for the right, -3 for
    /// the middle and 0 for the finger. Right and double clicks are reported in addition to the
    /// plain click. The second's pause keeps the first left click from pairing with the next one.
    /// </summary>
    [Fact]
    public void Right_clicks_double_clicks_and_taps_are_told_apart()
    {
        Show(Target("A", 0, 0).As(out var a));
        Listen(a);

        Click(0, 0, MouseButton.Right);
        Click(0, 0, MouseButton.Middle);
        Click(0, 0);
        StepSeconds(1);
        Click(0, 0);
        Click(0, 0);
        Send(new TouchChanged(0, TouchPhase.Began, OnScreen(0, 0)));
        Send(new TouchChanged(0, TouchPhase.Ended, OnScreen(0, 0)));
        Step(2);

        Assert.Equal(
            ["A click -2", "A right click", "A click -3", "A click -1", "A click -1", "A click -1", "A double click", "A click 0"],
            Clicks
        );
    }

    /// <summary>
    /// B hears nothing while the button is held, even with the pointer over it; it is entered only
    /// after the drop. The ten moves of 20 units each must add up to 200.
    /// </summary>
    [Fact]
    public void A_drag_onto_something_else_drops_instead_of_clicking()
    {
        Show(Target("A", 0, 0).As(out var a), Target("B", 200, 0).As(out var b));
        Listen(a, b);
        var dragged = Vector2.Zero;
        WidgetListener.Of(a).Dragged += (_, delta) => dragged += delta;

        Drag(new(0, 0), new(200, 0));
        Step();

        AssertHeard("A entered", "A pressed", "A left", "A released", "B took A", "B entered");
        Assert.Equal(200f, dragged.X, 0.01f);
    }

    [Fact]
    public void A_tooltip_comes_after_resting_and_goes_even_when_its_owner_vanishes()
    {
        Show(Target("A", 0, 0).As(out var a));
        Listen(a);

        MoveTo(0, 0);
        StepSeconds(0.5f);
        // Half a second is too short for the tooltip. This also empties the log, so the next check
        // sees only the tooltip's own lines.
        AssertHeard("A entered");
        StepSeconds(2f);
        a.SetActive(false);
        Step();
        AssertHeard("A tooltip on", "A tooltip off");
    }

    [Fact]
    public void A_pressed_control_keeps_its_tooltip_away_while_what_it_opened_slides_past_the_pointer()
    {
        // The small negative z puts the panel in front of A, so showing it takes the hover from A
        // and hiding it gives the hover back without any mouse movement.
        var panel = Target("Panel", 0, 0, z: -0.01f);
        Show(Target("A", 0, 0).As(out var a), panel);
        panel.SetActive(false);
        Listen(a);
        IEnumerable<string> tooltips() => Heard.Where(what => what.Contains("tooltip"));

        MoveTo(0, 0);
        Hold(true);
        Hold(false);
        panel.SetActive(true);
        Step();
        panel.SetActive(false);
        StepSeconds(2f);
        Assert.Empty(tooltips());

        // Once the mouse has moved, coming back shows it again.
        MoveTo(300, 0);
        MoveTo(0, 0);
        StepSeconds(2f);
        Assert.Equal(["A tooltip on"], tooltips());
    }

    /// <summary>
    /// The two obstacles are tried one at a time: first the shield, stretched until it covers A far
    /// from its own place, then the mask of 0 with the shield gone. With neither, the mouse and the
    /// key each give one click, and the keypad's Enter works for a binding to Return.
    /// </summary>
    [Fact]
    public void A_shield_or_an_empty_mask_blocks_clicks_and_key_bindings()
    {
        var shield = Target("Shield", 0, 0, z: -0.01f).With<WidgetStretch>();
        Show(shield, Target("A", 500, 300).With(new KeyBinding { Key = Key.Return }).As(out var a));
        Listen(a);
        void TryBoth()
        {
            Click(500, 300);
            Strike(Key.KeypadEnter);
        }

        TryBoth();
        shield.SetActive(false);
        WidgetCamera.Main!.EventMask = 0;
        TryBoth();
        Assert.Empty(Heard);

        WidgetCamera.Main.EventMask = -1;
        TryBoth();
        Assert.Equal(2, Clicks.Count());
    }

    /// <summary>
    /// The clipped target is nearest and 100 wide, but its panel shows only the 20 units around the
    /// middle. So the click at 0 hits it, while at -40 it is passed over and Parent wins over Back
    /// by coming later. At 40 the child wins over its parent.
    /// </summary>
    [Fact]
    public void At_equal_z_the_later_object_is_hit_and_a_clipped_part_never()
    {
        var clipped = new SceneObject("Panel", Target("Clipped", 0, 0, z: -1).As(out var inPanel)).With(Clipping(20, 20));
        Show(
            Target("Back", 0, 0).As(out var back),
            Target("Parent", 0, 0).Holding(Target("Child", 40, 0, width: 20).As(out var child)).As(out var parent),
            clipped
        );
        Listen(back, parent, child, inPanel);

        Click(0, 0);
        Click(-40, 0);
        Click(40, 0);

        Assert.Equal(["Clipped click -1", "Parent click -1", "Child click -1"], Clicks);
    }

    [Fact]
    public void Widgets_are_seen_and_dragged_through_a_render_texture()
    {
        var slider = Target("Slider", 100, 0, width: 200)
            .Holding(Box(out var bar, 200, 40, Color.Red))
            .With(out var control, new WidgetSlider { Foreground = bar });
        // The inner root has its own layer and stands far off to the side, so that it is seen and
        // hit only through the texture.
        var inner = WidgetRoot.Build("Inner", Layer + 1, -1, Color.Blue, slider).At(5000, 0).Get(out WidgetRoot root);
        root.DesignSize = new Vector2(400, 400);
        root.Camera.Target = new RenderTexture(256, 256);
        inner.Spawn();
        Show(
            Target("Window", -200, 0, width: 1, height: 1)
                .Scaled(200, 200)
                .With(
                    new TextureWidget { Texture = root.Camera.Target },
                    new WidgetViewport { Inner = root.Camera.RequireComponent<WidgetCamera>() }
                )
        );

        // The window is 200 wide for 400 inner units, so one outer unit is two inner ones. The end
        // at -125 lies 75 right of the window's middle, inner 150, and the slider runs from 0 to
        // 200: 150 / 200 = 0.75. The height of 250 is outside the window, where the drag must
        // still hold.
        Drag(new(-190, 0), new(-125, 250));

        Assert.Equal(0.75f, control.Value, 0.001f);
        var picture = Screen.Capture();
        // The bar ends at outer -125, so -130 is still red and -120 shows the inner root's blue
        // background.
        Assert.Equal(new Color32(255, 0, 0), Pixel(picture, -130, 0));
        Assert.Equal(new Color32(0, 0, 255), Pixel(picture, -120, 0));
    }

    [Fact]
    public void A_root_that_adopts_a_layer_draws_and_picks_what_opens_under_it_later_over_the_roots_beneath()
    {
        Show(Box(out _, 100, 40, Color.Blue).At(0, 0, -10), Target("Beneath", 0, 0).As(out var beneath));
        var cover = WidgetRoot.Build("Cover", Layer + 2, 1f, null, adopts: Layer).Spawn();
        Listen(beneath);

        // Built on the lower root's layer, as templates are, and farther from the eye than the blue box.
        var opened = Target("Opened", 0, 0)
            .Holding(Box(out _, 100, 40, Color.Red.WithAlpha(0.5f)), new SceneObject("Spacer").OnLayer(RayCast.IgnoredLayer))
            .OnLayer(Layer)
            .Spawn(cover.Transform);
        Listen(opened);
        Step();

        Assert.Equal(Layer + 2, opened.Layer);
        Assert.Equal(RayCast.IgnoredLayer, opened.FindChild("Spacer")!.Layer);
        var picture = Screen.Capture();
        var pixel = Pixel(picture, 0, 0);
        // Half-transparent red over blue leaves both channels strong. Were the blue box on top,
        // there would be no red at all.
        Assert.True(pixel.R > 100 && pixel.B > 100, $"The opened box is not drawn over the blue one: {pixel}");
        Click(0, 0);
        Assert.Contains("Opened pressed", Heard);
        Assert.DoesNotContain("Beneath pressed", Heard);
    }
}
