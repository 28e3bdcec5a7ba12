/*
 * Drives the mouse, focus, cursor and overlay code with real pointer positions, relying on the
 * fixture's camera to make world and screen coordinates equal. The constructor spawns a row with
 * two boxes, a and b, whose events are logged through Listen. The later tests work on placement:
 * they compare computed positions and rectangles with a tolerance of 0.01.
 */
namespace Quib.Client.Tests.input;

public sealed class MouseTests : InputFixture
{
    private readonly Transform row;
    private readonly Transform a;
    private readonly Transform b;

    /// <summary>
    /// The boxes are 100 wide and 200 apart, so a gap lies between them and a move to 300 leaves a
    /// for b.
    /// </summary>
    public MouseTests()
    {
        row = new SceneObject("row", Box("a", 100f, 100f), Box("b", 300f, 100f)).Spawn().Transform;
        (a, b) = (row.FindOrThrow("a"), row.FindOrThrow("b"));
    }

    /// <summary>
    /// Four presses: a click, a double click, a click again because the count starts over, and a
    /// press on a released over b, which yields a plain MouseUp. Listening for MouseUpEvent also
    /// hears the click kinds, logged under their own type names.
    /// </summary>
    [Fact]
    public void Clicks_bubble_every_second_is_double_and_a_release_elsewhere_is_none()
    {
        Listen<MouseUpEvent>(row);
        Send(To(100f, 100f), Down, Up, Down, Up, Down, Up, Down, To(300f, 100f), Up);
        AssertHeard("row.MouseClick row.DoubleClick row.MouseClick row.MouseUp");
    }

    /// <summary>
    /// The move to 101 stays within a and adds nothing. Going from a to b keeps the pointer inside
    /// row, so row reports a changed child rather than an exit.
    /// </summary>
    [Fact]
    public void Hover_tells_what_was_entered_what_was_left_and_their_common_parent()
    {
        Listen<MouseWithinChanged>(row, a, b);
        Send(To(100f, 100f), To(101f, 100f), To(300f, 100f), To(600f, 600f));
        AssertHeard("a.MouseEntered row.MouseEntered a.MouseExited b.MouseEntered row.MouseChildChanged b.MouseExited row.MouseExited");
    }

    [Fact]
    public void Control_makes_the_left_button_the_right_on_a_Mac()
    {
        Device.Platform = PlatformKind.MacOS;
        Send(new KeyChanged(Key.LeftControl, true), Down);
        Assert.Equal(MouseButton.Right, Assert.IsType<MousePress>(Assert.Single(InputManager.Find().Presses)).Button);
    }

    /// <summary>
    /// Spawned in reverse of reading order, which runs from the top (larger y) down and from left
    /// to right. The fourth Tab wraps round to "first".
    /// </summary>
    [Fact]
    public void Tab_walks_the_fields_in_reading_order_and_Escape_or_a_click_elsewhere_drops_the_focus()
    {
        Field[] fields =
        [
            .. new[] { Box("third", 100f, 300f), Box("second", 300f, 500f), Box("first", 100f, 500f) }.Select(box =>
                box.Spawn().AddComponent<Field>()
            ),
        ];
        void noteFocus() => Heard.Add(fields.SingleOrDefault(each => each.HasFocus)?.Name ?? "none");

        foreach (var key in (Key[])[Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Escape])
        {
            Strike(key);
            noteFocus();
        }

        // Shift stays held from here on. With no focus, Shift+Tab starts at the end, on "third";
        // the click on the field "first" leaves the focus there, while the click on box a, which
        // is no field, drops it.
        Send(new KeyChanged(Key.LeftShift, true));
        Strike(Key.Tab);
        Send(To(100f, 500f), Down, Up);
        noteFocus();
        Send(To(100f, 100f), Down, Up);
        noteFocus();
        AssertHeard("first second third first none third none");
    }

    [Fact]
    public void Popping_a_cursor_shows_the_one_below()
    {
        var hand = new CursorDefinition { Texture = new Texture(2, 2) };
        var arrow = new CursorDefinition { Texture = new Texture(2, 2) };
        // Silences the manager found in the scene, so that only the one built below sets the
        // cursor image.
        CursorManager.Find().Enabled = false;
        new SceneObject("Cursors")
            .With(hand, arrow)
            .With(out var cursors, new CursorManager { Cursors = [new("hand", hand), new("arrow", arrow)] })
            .Spawn();
        MouseManager.Instance.CursorManager = cursors;

        MouseManager.PushCursor("arrow");
        MouseManager.PushCursor("hand");
        Assert.Same(hand.Texture, Cursor.Image);
        MouseManager.PopCursor("hand");
        Assert.Same(arrow.Texture, Cursor.Image);
    }

    /// <summary>
    /// Positions are centres of a 100 by 100 overlay. Row one: x = 400 + 20 and y = 300 + 20 + 50 =
    /// 370. In row five the right side would need x = 1290, so it flips to the left, 1200 - 50 =
    /// 1150. In the last row neither side fits, as the left would give -10, so it is pushed back to
    /// 1230, with its edge at 1280.
    /// </summary>
    [Theory]
    [InlineData(OrientToRect.TopCenter, 400f, 300f, 420f, 370f)]
    [InlineData(OrientToRect.LeftTopBaseline, 400f, 300f, 350f, 290f)]
    [InlineData(OrientToRect.BottomRightBaseline, 400f, 300f, 390f, 250f)]
    [InlineData(OrientToRect.TopCenter, 0f, 690f, 50f, 670f)]
    [InlineData(OrientToRect.RightMiddle, 1200f, 300f, 1150f, 320f)]
    [InlineData(OrientToRect.LeftTopBaseline, 20f, 300f, 110f, 290f)]
    [InlineData(OrientToRect.RightMiddle, 40f, 300f, 1230f, 320f, 1200f)]
    public void An_overlay_touches_its_area_and_stays_on_screen(
        OrientToRect side,
        float x,
        float y,
        float expectedX,
        float expectedY,
        float width = 40f
    )
    {
        var overlay = b.SceneObject.AddComponent<Field>();
        OverlayUtil.PositionOverlayRelativeToRect(
            overlay,
            row,
            View,
            new(x, y, width, side == OrientToRect.TopCenter ? 20f : 40f),
            side,
            Vector2.Zero
        );
        Assert.Equal(0f, Vector2.Distance(new(expectedX, expectedY), (Vector2)b.Position), 0.01f);
    }

    /// <summary>
    /// Centred at x = 20, the box runs from -30 to 70, so 70 of its 100 pixels are visible. An
    /// empty layer mask leaves no camera that sees it, hence no rectangles.
    /// </summary>
    [Fact]
    public void The_visible_rectangle_is_cut_by_the_screen_and_needs_a_camera_that_sees_the_layer()
    {
        var element = Box("edge", 20f, 100f).Spawn().AddComponent<Field>();
        var visible = RayUtil.GetLargestVisibleScreenRect(element, out var camera);
        Assert.Equal(0f, Vector2.Distance(new(70f, 100f), visible.Size), 0.01f);
        Assert.Same(View, camera);
        View.LayerMask = 0;
        Assert.Empty(RayUtil.GetScreenRects(element));
    }

    /// <summary>
    /// Has the same size as Box's collider, so that focus, overlay and visibility calculations
    /// agree with the area the mouse hits.
    /// </summary>
    private sealed class Field : MonoFocusable
    {
        public override Vector3 Size { get; set; } = new(100f, 100f, 0f);
    }
}
