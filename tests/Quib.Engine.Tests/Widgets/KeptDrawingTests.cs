/*
 * Checks that drawing from kept data gives the same picture as drawing from scratch. A test
 * captures a scene, applies a named change and captures again; then it destroys the scene, builds
 * it anew, applies the same change and compares the two pictures pixel by pixel. Scene and Change
 * serve this for widgets, CanvasScene and CanvasChange for the canvas. The builders hand out the
 * pieces that may change as Parts or CanvasParts, so one change can be applied to either build.
 */
using Quib.Engine.CanvasUi;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

/// <summary>What the draw list keeps of a widget from one frame to the next, and what has it drawn afresh.</summary>
public sealed class KeptDrawingTests : WidgetFixture
{
    /// <summary>
    /// The cases that show another sprite look up "stripe" by name, so it has to be in the atlas
    /// before a scene is changed.
    /// </summary>
    public KeptDrawingTests() => Atlas.Add("stripe", Stripe());

    [Fact]
    public void A_widget_at_rest_is_copied_from_its_last_drawing_and_one_that_moves_is_drawn_afresh()
    {
        Show(Box(out _, 100, 40).At(-200, 0), Box(out var moving, 100, 40).At(0, 0), Text(out _, "Quib").At(200, 0));
        Screen.Capture();
        var copies = DrawList.CopyCount;
        // Nothing has changed since the last capture, so all three widgets are copied.
        Screen.Capture();
        Assert.Equal(3, DrawList.CopyCount - copies);

        moving.Transform.LocalPosition = new Vector3(0, 30);
        // The count is read anew so that the copies of the capture before do not enter the second
        // difference: two at rest are copied, the moved one is not.
        copies = DrawList.CopyCount;
        Screen.Capture();
        Assert.Equal(2, DrawList.CopyCount - copies);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a box moves")]
    [InlineData("a box is recoloured")]
    [InlineData("a box's own material is tinted")]
    [InlineData("a box shows another sprite")]
    [InlineData("a box is half filled")]
    [InlineData("a text changes")]
    [InlineData("a text gets a shadow")]
    [InlineData("the panel fades")]
    [InlineData("the panel clips elsewhere")]
    [InlineData("a box fades")]
    [InlineData("a box goes over its neighbour")]
    [InlineData("a box is recoloured while switched off")]
    [InlineData("the panel moves")]
    [InlineData("the camera moves")]
    [InlineData("the camera zooms")]
    [InlineData("the window grows")]
    public void A_frame_after_a_change_is_what_the_scene_made_afresh_in_its_new_state_draws(string change)
    {
        Show(Scene(out var parts));
        // This capture fills the draw list. The one after it can draw from what was kept, and its
        // picture is the state before the change.
        Screen.Capture();
        var before = Screen.Capture().GetPixels();
        Change(parts, change);
        // A text whose scale changed settles for a few frames before it is rasterized anew.
        Step(3);
        var kept = Screen.Capture().GetPixels();

        // The old scene has to be gone before the new one is shown, or both would be in the
        // picture.
        Root.SceneObject.Destroy();
        Step();
        Show(Scene(out var fresh));
        Change(fresh, change);
        Step(3);

        Assert.Equal(Screen.Capture().GetPixels(), kept);
        // This guards the test itself: a change that left the picture as it was would pass the
        // comparison above without proving anything.
        Assert.Equal(change == "nothing", before.SequenceEqual(kept));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("an image is recoloured")]
    [InlineData("an image fades")]
    [InlineData("an image is tinted for its state")]
    [InlineData("an image shows another sprite")]
    [InlineData("an image is half filled")]
    [InlineData("an image's material is tinted")]
    [InlineData("an image goes over its neighbour")]
    [InlineData("an image is recoloured while switched off")]
    [InlineData("a text changes")]
    [InlineData("the group fades")]
    [InlineData("the mask moves")]
    [InlineData("the mask narrows")]
    [InlineData("the group moves")]
    public void A_canvas_frame_after_a_change_is_what_the_canvas_made_afresh_in_its_new_state_draws(string change)
    {
        // Unlike Scene, CanvasScene puts its canvas on screen itself and returns the root, which
        // is needed to destroy it below.
        var root = CanvasScene(out var parts);
        Screen.Capture();
        var before = Screen.Capture().GetPixels();
        CanvasChange(parts, change);
        Step(3);
        var kept = Screen.Capture().GetPixels();

        // The first canvas must be off the screen before its successor is captured, as with the
        // widgets.
        root.Destroy();
        Step();
        CanvasScene(out var fresh);
        CanvasChange(fresh, change);
        Step(3);

        Assert.Equal(Screen.Capture().GetPixels(), kept);
        // As above, each named change must show in the picture, and "nothing" must not.
        Assert.Equal(change == "nothing", before.SequenceEqual(kept));
    }

    /// <summary>
    /// The pieces are placed so that changes show. The green box spans x from -120 to 0 and the
    /// blue one from -40 to 20, so raising one over the other changes the overlap. The clip ends at
    /// x = -100 and cuts 20 units off the green box. The red box stands outside the panel and is
    /// not clipped by it.
    /// </summary>
    private SceneObject[] Scene(out Parts parts)
    {
        var panel = new SceneObject(
            "Panel",
            Box(out var box, 120, 60, Color.Green).At(-60, 10),
            Box(out _, 60, 60, Color.Blue).At(-10, 20),
            Text(out var text, "Quib 12", 24).At(40, -20)
        ).With(out var clip, new Panel { ClipSize = new Vector2(200, 100) });
        parts = new Parts(box, text, clip);
        return [panel, Box(out _, 80, 80, Color.Red).At(250, 0)];
    }

    private void Change(Parts parts, string change)
    {
        // The names are those of the test cases. One without an arm of its own falls to the last
        // arm, which enlarges the window, so a new case needs an arm here.
        Action act = change switch
        {
            "nothing" => () => { },
            "a box moves" => () => parts.Box.Transform.LocalPosition = new Vector3(-40, 25),
            "a box is recoloured" => () => parts.Box.Color = Color.Blue.WithAlpha(0.6f),
            "a box's own material is tinted" => () => parts.Box.OwnMaterial.Color = new Color(1f, 0.5f, 0.25f),
            "a box shows another sprite" => () => parts.Box.SpriteName = "stripe",
            "a box is half filled" => () => parts.Box.FillAmount = 0.5f,
            "a text changes" => () => parts.Text.Text = "Quibs 345",
            "a text gets a shadow" => () => parts.Text.ShadowColor = Color.Black,
            "a box fades" => () => parts.Box.Alpha = 0.3f,
            "a box goes over its neighbour" => () => parts.Box.SortDepth = 1,
            "a box is recoloured while switched off" => () =>
            {
                parts.Box.SceneObject.SetActive(false);
                // The frame in between lets the draw list go on without the box, so that its new
                // colour is set while it is not drawn.
                Step();
                parts.Box.Color = Color.Cyan;
                parts.Box.SceneObject.SetActive(true);
            },
            "the panel moves" => () => parts.Panel.Transform.LocalPosition = new Vector3(35, -15),
            "the panel fades" => () => parts.Panel.Alpha = 0.4f,
            "the panel clips elsewhere" => () => parts.Panel.ClipCenter = new Vector2(-50, 20),
            "the camera moves" => () => Root.Camera.Transform.LocalPosition = new Vector3(13, -7, Root.Camera.Transform.LocalPosition.Z),
            "the camera zooms" => () => Root.DesignSize = new Vector2(1024f, 576f),
            _ => () => Screen.SetResolution(1920, 1080, fullScreen: false),
        };
        act();
    }

    private SceneObject CanvasScene(out CanvasParts parts)
    {
        // Makes a piece with a position and a size, the two values that the mask and group cases
        // change later.
        static SceneObject element(string name, float x, float y, float width, float height) =>
            new SceneObject(name).With(new RectTransform { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(width, height) });

        // The image names its sprite so that the case with "stripe" has one to replace; the
        // neighbours go without.
        var image = new CanvasImage { Sprite = Atlas.Find("flat"), Color = Color.Green };
        var text = new CanvasText
        {
            Typeface = Face,
            Text = "Quib 12",
            FontSize = 24f,
        };
        // The mask lies inside the group and holds image, neighbour and text. Fading or moving the
        // group therefore reaches them through the mask, while the far image hangs beside the
        // group and must stay as it is.
        var group = element("Group", 0, 0, 400, 200)
            .With(out var fade, new CanvasGroup())
            .Holding(
                element("Mask", 0, 0, 300, 120)
                    .With(out var mask, new RectMask())
                    .Holding(
                        element("Image", -60, 10, 120, 60).With(image),
                        element("Neighbour", -10, 20, 60, 60).With(new CanvasImage { Color = Color.Blue }),
                        element("Text", 60, -20, 140, 40).With(text)
                    )
            );
        // The parts are taken before the canvas is spawned, and changes made through them must
        // still show, so they have to be the live pieces and not a pattern for them.
        parts = new CanvasParts(image, text, fade, mask);
        var root = Canvas.Build(
            "Screen",
            Layer,
            0f,
            Color.Black,
            group,
            element("Far", 250, 0, 80, 80).With(new CanvasImage { Color = Color.Red })
        );
        var spawned = root.Spawn();
        // Two frames pass here so that the caller's first capture finds the canvas in place.
        Step(2);
        return spawned;
    }

    private void CanvasChange(CanvasParts parts, string change)
    {
        // The last arm moves the group and also takes any name that has no arm. The material case
        // tints a new copy of Material.Plain, since tinting the shared one would reach whatever
        // else uses it.
        Action act = change switch
        {
            "nothing" => () => { },
            "an image is recoloured" => () => parts.Image.Color = Color.Blue.WithAlpha(0.6f),
            "an image fades" => () => parts.Image.Alpha = 0.3f,
            "an image is tinted for its state" => () => parts.Image.StateTint = new Color(0.5f, 0.5f, 0.5f),
            "an image shows another sprite" => () => parts.Image.Sprite = Atlas.Find("stripe"),
            "an image is half filled" => () => parts.Image.FillAmount = 0.5f,
            "an image's material is tinted" => () =>
                parts.Image.Material = new Material(Material.Plain) { Color = new Color(1f, 0.5f, 0.25f) },
            "an image goes over its neighbour" => () => parts.Image.SortDepth = 1,
            "an image is recoloured while switched off" => () =>
            {
                parts.Image.SceneObject.SetActive(false);
                // A frame has to pass with the image off, so that it is recoloured while the
                // canvas draws without it.
                Step();
                parts.Image.Color = Color.Cyan;
                parts.Image.SceneObject.SetActive(true);
            },
            "a text changes" => () => parts.Text.Text = "Quibs 345",
            "the group fades" => () => parts.Group.Alpha = 0.4f,
            "the mask moves" => () => ((RectTransform)parts.Mask.Transform).AnchoredPosition = new Vector2(-70, 30),
            "the mask narrows" => () => ((RectTransform)parts.Mask.Transform).SizeDelta = new Vector2(150, 120),
            _ => () => ((RectTransform)parts.Group.Transform).AnchoredPosition = new Vector2(35, -15),
        };
        act();
    }

    private static Texture Stripe()
    {
        var stripe = new Texture(4, 4);
        // The remainder of i by 4 is the column: the left half is magenta and the right half
        // white, so the picture differs from a plain fill even before tinting.
        stripe.SetPixels([.. Enumerable.Range(0, 16).Select(i => i % 4 < 2 ? new Color32(255, 0, 255) : new Color32(255, 255, 255))]);
        return stripe;
    }

    /// <summary>
    /// Holds the pieces that Change acts on; the blue and the red box are left out because no case
    /// touches them.
    /// </summary>
    private sealed record Parts(SpriteWidget Box, Label Text, Panel Panel);

    /// <summary>
    /// The same for the canvas, with the group and the mask apart because they are moved
    /// separately.
    /// </summary>
    private sealed record CanvasParts(CanvasImage Image, CanvasText Text, CanvasGroup Group, RectMask Mask);
}
