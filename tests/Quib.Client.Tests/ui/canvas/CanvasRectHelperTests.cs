/*
 * Checks the helpers that tie an element's rectangle to something else: a collider, a mask, a
 * target, the pointer, the selection or the canvas's proportions. Each test spawns the element
 * with its helper, usually on the fixture's sheet, steps so that the helper runs, and reads the
 * result. Sizes and places are in canvas units, while pointer events are in screen pixels, so the
 * drag test converts between them by the canvas's scale.
 */
using fhw.core.ui.canvas;

namespace Quib.Client.Tests.ui;

public sealed class CanvasRectHelperTests : CanvasFixture
{
    private Canvas canvas => sheet.GetComponent<Canvas>()!;

    /// <summary>
    /// Element and mask are both 100 wide, so the shift is also the percentage clipped: 5 on either
    /// side keeps the collider, 20 loses it, and 150 lies wholly outside.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(20f, false)]
    [InlineData(150f, false)]
    [InlineData(-5f, true)]
    public void A_masked_element_keeps_its_collider_while_at_most_a_tenth_of_it_is_clipped(float shift, bool on)
    {
        var collider = new BoxCollider { Size = new(100f, 100f, 0f) };
        var element = Box(shift, 0f, 100f).With(collider, new MaskedColliderToggle());
        Box(0f, 0f, 100f).With(new RectMask()).Holding(element).OnLayer(5).Spawn(sheet);
        Step(2);
        Assert.Equal(on, collider.Enabled);
    }

    [Fact]
    public void An_element_without_a_mask_above_it_keeps_its_collider_on()
    {
        // The collider starts off, so finding it on shows that the toggle did it. With no mask to
        // watch, the toggle then switches itself off.
        var collider = new BoxCollider { Enabled = false };
        var toggle = new MaskedColliderToggle();
        Box(400f, 0f, 100f).With(collider, toggle).OnLayer(5).Spawn(sheet);
        Step(2);
        Assert.Equal((true, false), (collider.Enabled, toggle.Enabled));
    }

    [Fact]
    public void A_box_collider_covers_its_rectangle_and_follows_it_when_it_grows()
    {
        // A pivot in the corner puts the rectangle's middle at half its size, (100, 50), so a
        // collider left centred on the origin would be caught.
        var rect = new RectTransform { Pivot = Vector2.Zero, SizeDelta = new Vector2(200f, 100f) };
        var box = new BoxCollider();
        new SceneObject("Strip").With(rect, box, new RectTransformBoxColliderSync()).OnLayer(5).Spawn(sheet);
        Step();
        Assert.Equal((new Vector3(200f, 100f, 0f), new Vector3(100f, 50f, 0f)), (box.Size, box.Center));

        rect.SizeDelta = new Vector2(300f, 40f);
        Step();
        Assert.Equal((new Vector3(300f, 40f, 0f), new Vector3(150f, 20f, 0f)), (box.Size, box.Center));
    }

    [Fact]
    public void A_wrapper_follows_its_target_s_place_and_size_with_its_padding()
    {
        var target = Box(-100f, 30f, 80f).Spawn(sheet).GetComponent<RectTransform>()!;
        var wrapper = new RectTransformTargetWrapper { target = target, padding = new Vector2(20f, 10f) };
        var frame = Box(200f, 0f, 10f).With(wrapper).Spawn(sheet).GetComponent<RectTransform>()!;
        Step();
        // The padding is added once to the whole size, not to each side: 80 + 20 = 100 and 80 + 10
        // = 90.
        Assert.Equal((target.Position, new Vector2(100f, 90f)), (frame.Position, frame.SizeDelta));

        target.AnchoredPosition = new Vector2(50f, -60f);
        target.SizeDelta = new Vector2(40f, 40f);
        Step();
        Assert.Equal((target.Position, new Vector2(60f, 50f)), (frame.Position, frame.SizeDelta));
    }

    [Fact]
    public void A_dragged_element_moves_as_far_as_the_pointer_since_the_drag_began_while_that_stays_inside_the_parent()
    {
        var heard = new List<string>();
        var draggable = new DraggableCanvas { onDragBegins = { () => heard.Add("begins") }, onDragEnds = { () => heard.Add("ends") } };
        var handle = Box(0f, 0f, 50f).With(new CanvasImage(), draggable);
        Box(0f, 0f, 300f).Holding(handle).OnLayer(5).Spawn(sheet);
        var rect = handle.GetComponent<RectTransform>()!;
        var scale = canvas.ScaleFactor;

        // The drag begins once the pointer has gone past the threshold, at 20.
        Post(At(0f, 0f), new MouseButtonChanged(MouseButton.Left, true), At(20f * scale, 0f), At(80f * scale, -20f * scale));
        // The pointer ends at 80 but the drag began at 20, so the element moves 60; the stretch
        // before the threshold is not made up.
        Assert.Equal(60f, rect.AnchoredPosition.X, 2);
        Assert.Equal(-20f, rect.AnchoredPosition.Y, 2);

        // Past the parent's edge the element waits where it was.
        Post(At(400f * scale, 0f));
        // The parent reaches 150 from its middle and the element 25, so 125 is the furthest it
        // could go. A move to 380 is refused outright, not cut down to 125.
        Assert.Equal(60f, rect.AnchoredPosition.X, 2);
        Post(new MouseButtonChanged(MouseButton.Left, false));
        Assert.Equal(["begins", "ends"], heard);
    }

    [Fact]
    public void A_draggable_element_outside_any_rectangle_says_so_and_switches_off()
    {
        var draggable = new DraggableCanvas();
        // A plain scene object has no RectTransform, so there is nothing to drag; one error naming
        // the class is expected.
        new SceneObject("Loose").With(draggable).Spawn();
        Step();
        Assert.Contains(nameof(DraggableCanvas), Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
        Assert.False(draggable.Enabled);
    }

    [Fact]
    public void An_element_that_appears_takes_the_selection_each_time()
    {
        var field = Box(0f, 0f, 50f).With(new CanvasImage(), new CanvasButton(), new SelectOnEnabled()).OnLayer(5).Spawn(sheet);
        var other = Box(100f, 0f, 50f).With(new CanvasImage(), new CanvasButton()).OnLayer(5).Spawn(sheet);
        Step();
        var system = EventSystem.Current!;
        Assert.Same(field, system.Selected);

        // Selection is moved away first, so getting it back can only come from the field being
        // enabled again. No step follows, so this must happen within SetActive itself.
        system.Select(other);
        field.SetActive(false);
        field.SetActive(true);
        Assert.Same(field, system.Selected);
    }

    [Fact]
    public void An_aid_for_whoever_builds_the_scene_never_reaches_the_running_game()
    {
        // The helper removes the whole object, not just itself, by the end of the first step.
        var aid = new SceneObject("Guide").With<DestroyInRelease>().Spawn(sheet);
        Step();
        Assert.False(aid.Exists);
    }

    [Fact]
    public void The_canvas_reports_its_width_over_its_height_or_the_other_way_round()
    {
        var heard = new List<float>();
        var report = new ReportCanvasAspectRatio { onAspectRatioReport = { ratio => heard.Add(ratio) } };
        // Two entries for two calls also show that neither adding the helper nor flipping
        // invertValue reports by itself.
        canvas.SceneObject.AddComponent(report);
        report.Input_ReportNow();
        report.invertValue = true;
        report.Input_ReportNow();
        Assert.Equal([Screen.Size.X / Screen.Size.Y, Screen.Size.Y / Screen.Size.X], heard);
    }
}
