using fhw.core.viewport;

namespace Quib.Journeys.Gallery;

/// <summary>
/// Two viewports of the versioned family, each showing its own scrolled content through its quad, and taking clicks through it.
/// </summary>
public sealed class ViewportGallery
{
    private const float Width = 300f;
    private const float Height = 320f;
    private const float ContentsDepth = 5f;
    private const float CameraReach = 50f;

    [Fact]
    public void Two_viewports_show_their_own_content_clipped_and_scrolled_and_clicks_reach_what_they_show() =>
        Journey.Play(player =>
        {
            var page = player.OpenViewportGallery("Viewports", Content);
            var (ferns, moths) = (scrollOf(page, "Ferns"), scrollOf(page, "Moths"));
            player.Wait(0.2f);

            // The ferns are scrolled halfway, the moths sit at the top; neither shows the other's rows.
            Assert.True(player.Sees("Fern 8"));
            Assert.False(player.Sees("Fern 1"));
            Assert.True(player.Sees("Moth 1"));
            Assert.False(player.Sees("Moth 12"));
            var fernCamera = ferns.GetComponent<VersionedViewport>()!.Camera!.Camera;
            var mothCamera = moths.GetComponent<VersionedViewport>()!.Camera!.Camera;
            Assert.NotEqual(fernCamera.Transform.Position, mothCamera.Transform.Position);

            player.Click("Fern 8");
            player.Click("Moth 2");
            var chosen = page.GetComponentsInChildren<ToggleButton>(includeInactive: true)
                .Concat(fernCamera.GetComponentsInChildren<ToggleButton>())
                .Concat(mothCamera.GetComponentsInChildren<ToggleButton>())
                .Where(toggle => toggle.Selected)
                .Select(toggle => toggle.SceneObject.Name)
                .Distinct()
                .Order();
            Assert.Equal(["Fern 8", "Moth 2"], chosen);

            // A toolkit button behind a viewport hears the game's mouse through its adapter: it lights under the pointer and clicks.
            var release = mothCamera.GetComponentsInChildren<ImageButton>().Single(button => button.SceneObject.Name == "Release");
            var released = 0;
            release.Clicked.AddListener(() => released++);
            player.Click("Release");
            Assert.Equal(1, released);
            player.Hover("Release");
            player.Wait(0.1f);
            Assert.Equal(ButtonLook.Hover, release.Look);
            player.GalleryShot("viewports");

            // Scrolled to the end, the last fern comes into view.
            ferns.Scroll = new(0f, 1f);
            player.Wait(0.2f);
            Assert.True(player.Sees("Fern 14"));
            Assert.False(player.Sees("Fern 6"));
        });

    private static ViewportScroll scrollOf(SceneObject page, string name) =>
        page.GetComponentsInChildren<ViewportScroll>().Single(scroll => scroll.SceneObject.Name == name);

    private static SceneObject Content() =>
        GalleryPage.Section(
            "Versioned viewports",
            Ui.Row(Space.Large, viewport("Ferns", "Fern", 14, scrolled: 0.5f), viewport("Moths", "Moth", 12, scrolled: 0f))
        );

    /// <summary>A quad that shows a column of toggles through a camera of its own, scrolled down by a share of the column.</summary>
    private static SceneObject viewport(string name, string row, int rows, float scrolled)
    {
        SceneObject[] toggles = [.. Enumerable.Range(1, rows).Select(number => Ui.MeshToggle($"{row} {number}", 260f))];
        var column = Ui.Column(
            Space.Small,
            Pivot.Left,
            scrolled > 0f ? toggles : [Ui.Button("Release", 260f).Named("Release").With<ViewportInputAdapter>(), .. toggles]
        );
        var size = Ui.SizeOf(column);
        var contents = new SceneObject($"{name} contents", column).With(new SimpleBounds { LocalSize = new(size.X, size.Y, 0f) });
        return Ui.Box(name, Width, Height, contents)
            .With(
                new VersionedViewport { Size = new(Width, Height) },
                new SimpleBounds { LocalSize = new(Width, Height, 0f) },
                new AutoCamViewportSkin { CameraOrthoSize = Height / 2f, CameraFar = CameraReach },
                new ViewportScroll
                {
                    ScrollContents = contents.RequireComponent<SimpleBounds>(),
                    ScrollAnchor = NineWayAnchor.UpperLeft,
                    ScrollContentsZ = ContentsDepth,
                    Scroll = new(0f, scrolled),
                }
            )
            .Shadowed();
    }
}
