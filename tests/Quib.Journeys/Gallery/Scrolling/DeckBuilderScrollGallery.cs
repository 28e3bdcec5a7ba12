/*
 * Builds a tall list with a bar beside it and a wide strip between two arrows, then works each
 * control and watches the others follow. Content wires the parts by hand: one handler joins the
 * list, its bar and the step buttons, and each arrow control joins the strip, a button and a fade.
 * Positions run from 0 to 1 over the scrollable range. Scroll is where the view stands, while
 * TargetViewportPos is where its glide is heading, so the test waits on the first for movement and
 * reads the second for the outcome.
 */
namespace Quib.Journeys.Gallery;

/// <summary>
/// The deck builder's scroll controls on gliding scroll areas: a bar with step buttons that shows only while the rows overflow,
/// dragging the rows themselves, and arrows that scroll a sideways strip while they are held.
/// </summary>
public sealed class DeckBuilderScrollGallery
{
    /// <summary>
    /// There must be enough rows to overflow the 320 high area, since the bar shows only then.
    /// </summary>
    private const int Rows = 24;
    /// <summary>
    /// Fourteen pieces of 120 come to 1680 before the gaps, well over the strip's 460, so there is
    /// a range to scroll.
    /// </summary>
    private const int Strip = 14;
    private const float StripWidth = 460f;

    [Fact]
    public void The_bar_steps_and_follows_a_drag_and_the_held_arrows_scroll_the_strip_to_its_ends() =>
        Journey.Play(player =>
        {
            var page = player.OpenViewportGallery("Deck builder scrolling", Content);
            var handler = page.GetComponentInChildren<HandleQuibScrollAreaScrollBar>()!;
            var rows = handler.scrollArea;
            // ToDictionary throws on a repeated key and the indexer on a missing one, so the page
            // must hold exactly one arrow for each direction.
            var arrows = page.GetComponentsInChildren<QuibDeckBuilderScrollControlButton>().ToDictionary(arrow => arrow.isIncrementButton);
            var strip = arrows[true].scrollArea;
            player.Wait(0.3f);
            Assert.True(handler.scrollBarRoot.ActiveSelf);

            // A step is a tenth of the range; the rows glide after the bar.
            player.Click("RowsDown");
            // The glide only nears its goal, so the wait stops a little short of 0.1. The bar's
            // value is held to the exact step.
            player.WaitUntil(() => rows.Scroll.Y > 0.095f);
            Assert.Equal(0.1f, handler.scrollbar.Value, 0.001f);
            player.Click("RowsUp");
            player.WaitUntil(() => rows.Scroll.Y < 0.005f);

            // Dragging the rows up brings later ones into view, and the bar goes with them.
            player.DragBy(rows.Viewport, new(0f, 240f));
            // The bar is compared with the target, not with the gliding view, so the two can agree
            // while the rows are still moving.
            player.WaitUntil(() => rows.Scroll.Y > 0.2f && Math.Abs(handler.scrollbar.Value - rows.TargetViewportPos.Y) < 0.001f);
            var dragged = rows.TargetViewportPos.Y;
            player.Scroll(rows.Viewport, -1f);
            // One wheel notch adds a tenth to wherever the drag ended, with 0.005 to spare: from
            // 0.3 the target must pass 0.395.
            player.WaitUntil(() => rows.TargetViewportPos.Y > dragged + 0.095f);

            // At the start of the strip only the forward arrow and its fade show; holding it scrolls until it is let go.
            Assert.False(arrows[false].button.SceneObject.ActiveSelf);
            Assert.False(arrows[false].fade!.Enabled);
            Assert.True(arrows[true].fade!.Enabled);
            // Carrying the button onto itself presses it and keeps it down without the pointer
            // leaving it. Drop lets it go.
            player.Carry(arrows[true].button.SceneObject, arrows[true].button.SceneObject);
            player.WaitUntil(() => strip.TargetViewportPos.X > 0.2f);
            player.Drop();
            player.Wait(0.2f);
            // Read after a short wait so the release has taken effect. Half a second later the
            // target must be exactly the same, which shows that nothing is still pushing the
            // strip.
            var let = strip.TargetViewportPos.X;
            player.Wait(0.5f);
            Assert.Equal(let, strip.TargetViewportPos.X);
            Assert.True(arrows[false].button.SceneObject.ActiveSelf);
            player.GalleryShot("deck-builder-scrolling");

            // Held on, it stops at the end by itself, the button still down, and puts itself away.
            player.Carry(arrows[true].button.SceneObject, arrows[true].button.SceneObject);
            // The comparison with 1 is exact, so the target has to be clamped at the end and not
            // merely come near it.
            player.WaitUntil(() => strip.TargetViewportPos.X == 1f && !arrows[true].button.SceneObject.ActiveSelf);
            Assert.False(arrows[true].PressedDown);
            Assert.False(arrows[true].fade!.Enabled);
            // The pointer is still held by the test even though the button has gone, so it is let
            // go here.
            player.Drop();
        });

    private static SceneObject Content()
    {
        var column = Ui.Column(
            Space.Small,
            Pivot.Left,
            [.. Enumerable.Range(1, Rows).Select(number => Ui.MeshToggle($"Fern {number}", 260f))]
        );
        var rows = area("Ferns", 300f, 320f, column, sideways: false);
        // The two buttons and the two gaps are taken off the height, so the whole column of
        // button, bar and button is as tall as the 320 high list beside it.
        var bar = Ui.ScrollBar(320f - 2f * (ControlSize.Smallest + Space.Tiny)).Get(out ScrollBar scrollBar);
        var up = Ui.IconButton(Icons.Up, ControlSize.Smallest).Named("RowsUp").Get(out ButtonBase back);
        var down = Ui.IconButton(Icons.Down, ControlSize.Smallest).Named("RowsDown").Get(out ButtonBase forward);
        var barRoot = Ui.Column(Space.Tiny, up, bar, down).Named("RowsBar");
        // The bar's column stands beside the list and not inside it, so hiding scrollBarRoot
        // leaves the handler and the rows active.
        var handler = new HandleQuibScrollAreaScrollBar
        {
            scrollbar = scrollBar,
            scrollArea = rows.RequireComponent<QuibScrollArea>(),
            decrementScrollButton = back,
            incrementScrollButton = forward,
            scrollBarRoot = barRoot,
            scrollBarCanBeVisible = true,
        };
        // The same handler instance goes onto the list and into the draggable area, so dragging
        // and the bar work on one shared state.
        rows.With(handler, new UIDraggableQuibScrollArea { handleScrollAreaScrollBar = handler });

        var embers = Ui.Row(Space.Small, [.. Enumerable.Range(1, Strip).Select(number => Ui.MeshToggle($"Ember {number}", 120f))]);
        var strip = area("Embers", StripWidth, ControlSize.Height + Space.Medium, embers, sideways: true);
        var stripArea = strip.RequireComponent<QuibScrollArea>();
        // Each fade takes up Space.Large, so a gap of the strip's width less both of them sets one
        // flush with either end. They are turned opposite ways to darken outwards from the middle
        // or towards it as a mirrored pair.
        var shades = Ui.Row(StripWidth - 2f * Space.Large, shade("BackFade", 90f, out var backFade), shade("OnFade", -90f, out var onFade));
        return GalleryPage.Section(
            "Deck builder scrolling",
            Ui.Row(Space.Small, Pivot.Top, rows, barRoot),
            Ui.Row(
                Space.Small,
                arrow("StripBack", Icons.Left, stripArea, -2f, backFade),
                Ui.Stack(strip, shades.At(0f, 0f, -2f)),
                arrow("StripOn", Icons.Right, stripArea, 2f, onFade)
            )
        );
    }

    /// <summary>
    /// Wraps the content in an element of its measured size and puts a scroll area over it. The
    /// range comes from that size against the width and height given here, so the content must be
    /// complete before it is passed in.
    /// </summary>
    private static SceneObject area(string name, float width, float height, SceneObject content, bool sideways)
    {
        var size = Ui.SizeOf(content);
        // The element takes its name from OrthoScrollCamera.ContentPath, so renaming it by hand
        // would break any lookup by that path.
        var element = new SceneObject(OrthoScrollCamera.ContentPath, content).With(new MonoElement { Size = new(size.X, size.Y, 0f) });
        return Ui.Box(name, width, height, element)
            .With(
                new QuibScrollArea
                {
                    Size = new(width, height),
                    HorizontalLayout = sideways,
                    MouseWheelBehavior = ScrollAreaBase.MouseWheelBehaviors.NONE,
                    ScrollableArea = element.RequireComponent<MonoElement>(),
                }
            );
    }

    /// <summary>
    /// The sprite is made lying down, as wide as the strip is high, and then turned by a quarter.
    /// Taking therefore gives the layout the swapped measures, those it has once it stands upright.
    /// </summary>
    private static SceneObject shade(string name, float turn, out SpriteWidget sprite)
    {
        var shade = Ui.Sprite(Sprites.FadeDown, ControlSize.Height + Space.Medium, Space.Large, Palette.Shadow.WithAlpha(0.6f))
            .Named(name)
            .Get(out sprite)
            .Taking(Space.Large, ControlSize.Height + Space.Medium);
        shade.Transform.LocalRotation = Quaternion.Euler(0f, 0f, turn);
        return shade;
    }

    /// <summary>
    /// The control sits on the outer box and the button is its child. The button can thus be
    /// switched off at an end of the strip while the control stays active to bring it back. The
    /// sign of the speed gives the direction: -2 scrolls back and 2 scrolls on.
    /// </summary>
    private static SceneObject arrow(string name, string icon, QuibScrollArea strip, float speed, SpriteWidget fade)
    {
        var button = Ui.MeshButton(null, ControlSize.Height, ControlSize.Height).Named(name).Get(out FHWButton mesh);
        button.Holding(Ui.Icon(icon, ControlSize.SmallIcon).At(0f, 0f, -1f));
        return Ui.Box(name + "Control", ControlSize.Height, ControlSize.Height, button)
            .With(
                new QuibDeckBuilderScrollControlButton
                {
                    scrollArea = strip,
                    button = mesh,
                    fade = fade,
                    scrollSpeed = speed,
                }
            );
    }
}
