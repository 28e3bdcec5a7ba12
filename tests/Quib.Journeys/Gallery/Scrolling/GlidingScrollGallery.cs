/*
 * Moves a list of thirty rows by wheel, end buttons and thumb, then picks a row through the
 * clipped viewport. Scroll.Y runs from 0 at the top to 1 at the end, and each step adds or takes a
 * tenth. As the view glides, every action is followed by a wait that stops just short of the goal.
 */
namespace Quib.Journeys.Gallery;

/// <summary>A long list in the gliding scroll area, moved by wheel, end buttons and thumb, and clicked through its viewport.</summary>
public sealed class GlidingScrollGallery
{
    /// <summary>
    /// The last row's name and the count given to PicksOneRow both rest on this number.
    /// </summary>
    private const int Rows = 30;

    [Fact]
    public void A_long_list_glides_by_wheel_end_buttons_and_thumb_and_takes_clicks_through_its_viewport() =>
        Journey.Play(player =>
        {
            var page = player.OpenViewportGallery("Gliding scroll area", Content);
            var area = page.GetComponentInChildren<QuibScrollArea>()!;
            var bar = area.VScroll!;
            player.Wait(0.2f);
            Assert.Equal(0f, area.Scroll.Y);
            Assert.False(area.Fits);
            Assert.True(player.Sees("Ember 1"));
            Assert.False(player.Sees("Ember 30"));

            // One notch down is a tenth of the range, and the view glides there rather than jumping.
            player.Scroll(area.Viewport, -1f);
            player.WaitUntil(() => area.Scroll.Y > 0f);
            // Checked as soon as the view has moved at all: a jump would already stand at 0.1 and
            // fail the upper bound of 0.09.
            Assert.InRange(area.Scroll.Y, 0f, 0.09f);
            player.WaitUntil(() => area.Scroll.Y > 0.095f);
            Assert.Equal(0.1f, area.Scroll.Y, 0.01f);

            // Starts from the 0.1 the wheel left, so one step on gives 0.2 and the step back
            // returns to 0.1.
            player.Click(bar.Transform.Find(ScrollBarView.IncrementPath)!.SceneObject);
            player.WaitUntil(() => area.Scroll.Y > 0.195f);
            player.Click(bar.Transform.Find(ScrollBarView.DecrementPath)!.SceneObject);
            player.WaitUntil(() => area.Scroll.Y < 0.105f);
            Assert.Equal(0.1f, area.Scroll.Y, 0.01f);

            player.DragsTheThumbToTheEnd(area, () => area.Scroll.Y, by: 400f, first: "Ember 1", last: "Ember 30");
            player.PicksOneRow(area, "Ember 27", Rows);
            player.GalleryShot("gliding-scroll-area");
        });

    /// <summary>
    /// The rows are far taller in all than the 320 high area, which is what makes Fits false and
    /// hides the last row at the start.
    /// </summary>
    private static SceneObject Content()
    {
        var rows = Enumerable.Range(1, Rows).Select(number => Ui.MeshToggle($"Ember {number}", 260f)).ToArray();
        return GalleryPage.Section(
            "Gliding scroll area",
            Ui.GlidingScrollArea("Embers", 300f, 320f, Ui.Column(Space.Small, Pivot.Left, rows))
        );
    }
}
