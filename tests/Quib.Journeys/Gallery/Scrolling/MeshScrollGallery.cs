/*
 * Scrolls one long list by wheel, bar ends, separate buttons, dragging and thumb, then picks a row
 * through the viewport. The steps build on each other: each starts from the position the last one
 * left, and the paired moves go a tenth on and a tenth back so that the drag starts near 0.1.
 * Content ties the outside buttons to the list by sharing their behaviours with its draggable
 * area.
 */
namespace Quib.Journeys.Gallery;

/// <summary>A long list in the mesh kit's scroll area, moved every way a player can, and clicked through its viewport.</summary>
public sealed class MeshScrollGallery
{
    /// <summary>
    /// "Lantern 30" in the checks is the last row, so changing this count means changing those
    /// names too.
    /// </summary>
    private const int Rows = 30;

    [Fact]
    public void A_long_list_scrolls_by_wheel_thumb_ends_arrows_and_drag_and_takes_clicks_through_its_viewport() =>
        Journey.Play(player =>
        {
            var page = player.OpenViewportGallery("Mesh scroll area", Content);
            var area = page.GetComponentInChildren<ScrollArea>()!;
            var bar = area.VScroll!;
            player.Wait(0.2f);
            Assert.Equal(0f, area.Scroll.Y);
            Assert.True(bar.Show);
            Assert.False(player.Sees("Lantern 30"));

            // One notch down is one step of a tenth.
            player.Scroll(area.Viewport, -1f);
            player.WaitUntil(() => area.Scroll.Y > 0.09f);
            Assert.Equal(0.1f, area.Scroll.Y, 0.01f);

            player.Click(bar.Transform.Find(ScrollBarView.IncrementPath)!.SceneObject);
            player.WaitUntil(() => area.Scroll.Y > 0.19f);
            player.Click(bar.Transform.Find(ScrollBarView.DecrementPath)!.SceneObject);
            player.WaitUntil(() => area.Scroll.Y < 0.11f);
            Assert.Equal(0.1f, area.Scroll.Y, 0.01f);

            // These buttons stand outside the scroll area, and go through the behaviours listed in
            // ScrollButtons: 0.1 to 0.2, then back.
            player.Click("Further");
            player.WaitUntil(() => area.Scroll.Y > 0.19f);
            player.Click("Back");
            player.WaitUntil(() => area.Scroll.Y < 0.11f);

            // Dragging the content up by its own height brings the rows below into view.
            var before = area.Scroll.Y;
            // The start is read first and only a gain of 0.05 is asked for, since how far the
            // content goes after the drag depends on its glide.
            player.DragBy("Lantern 4", new(0f, 120f));
            player.WaitUntil(() => area.Scroll.Y > before + 0.05f);
            var content = area.SceneObject.GetComponent<UIDraggableScrollArea>()!;
            // The content can go on gliding after it is let go. Waiting for it to rest keeps that
            // motion out of the thumb drag that follows.
            player.WaitUntil(() => !content.IsGliding);

            player.DragsTheThumbToTheEnd(area, () => area.Scroll.Y, by: 240f, first: "Lantern 1", last: "Lantern 30");
            player.PicksOneRow(area, "Lantern 27", Rows);
            player.GalleryShot("mesh-scroll-area");
        });

    private static SceneObject Content()
    {
        var rows = Enumerable.Range(1, Rows).Select(number => Ui.MeshToggle($"Lantern {number}", 260f)).ToArray();
        var area = Ui.MeshScrollArea("Lanterns", 300f, 320f, Ui.Column(Space.Small, Pivot.Left, rows));
        // Each behaviour is one instance used twice: listed in ScrollButtons, so the area knows
        // it, and attached to a button, so it gets the presses. A fresh instance in either place
        // would cut the link.
        var down = new UIScrollAreaButtonBehaviour { axis = AxisXY.Y, direction = Direction.Positive };
        var up = new UIScrollAreaButtonBehaviour { axis = AxisXY.Y, direction = Direction.Negative };
        area.With(new UIDraggableScrollArea { ScrollSpeedY = 1f, ScrollButtons = [down, up] });
        // Positive on the Y axis raises Scroll.Y towards the end of the list, so "Further" carries
        // down and "Back" carries up.
        return GalleryPage.Section("Scroll area", area, Ui.Row(Space.Small, Ui.Button("Back").With(up), Ui.Button("Further").With(down)));
    }
}
