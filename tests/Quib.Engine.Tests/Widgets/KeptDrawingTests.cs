using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

/// <summary>What the draw list keeps of a widget from one frame to the next, and what has it drawn afresh.</summary>
public sealed class KeptDrawingTests : WidgetFixture
{
    public KeptDrawingTests() => Atlas.Add("stripe", Stripe());

    [Fact]
    public void A_widget_at_rest_is_copied_from_its_last_drawing_and_one_that_moves_is_drawn_afresh()
    {
        Show(Box(out _, 100, 40).At(-200, 0), Box(out var moving, 100, 40).At(0, 0), Text(out _, "Quib").At(200, 0));
        Screen.Capture();
        var copies = DrawList.CopyCount;
        Screen.Capture();
        Assert.Equal(3, DrawList.CopyCount - copies);

        moving.Transform.LocalPosition = new Vector3(0, 30);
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
    [InlineData("the camera moves")]
    [InlineData("the window grows")]
    public void A_frame_after_a_change_is_what_the_scene_made_afresh_in_its_new_state_draws(string change)
    {
        Show(Scene(out var parts));
        Screen.Capture();
        Screen.Capture();
        Change(parts, change);
        // A text whose scale changed settles for a few frames before it is rasterized anew.
        Step(3);
        var kept = Screen.Capture().GetPixels();

        Root.SceneObject.Destroy();
        Step();
        Show(Scene(out var fresh));
        Change(fresh, change);
        Step(3);

        Assert.Equal(Screen.Capture().GetPixels(), kept);
    }

    private SceneObject[] Scene(out Parts parts)
    {
        var panel = new SceneObject(
            "Panel",
            Box(out var box, 120, 60, Color.Green).At(-60, 10),
            Text(out var text, "Quib 12", 24).At(40, -20)
        ).With(out var clip, new Panel { ClipSize = new Vector2(200, 100) });
        parts = new Parts(box, text, clip);
        return [panel, Box(out _, 80, 80, Color.Red).At(250, 0)];
    }

    private void Change(Parts parts, string change)
    {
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
            "the panel fades" => () => parts.Panel.Alpha = 0.4f,
            "the panel clips elsewhere" => () => parts.Panel.ClipCenter = new Vector2(-50, 20),
            "the camera moves" => () => Root.Camera.Transform.LocalPosition = new Vector3(13, -7, Root.Camera.Transform.LocalPosition.Z),
            _ => () => Screen.SetResolution(1920, 1080, fullScreen: false),
        };
        act();
    }

    private static Texture Stripe()
    {
        var stripe = new Texture(4, 4);
        stripe.SetPixels([.. Enumerable.Range(0, 16).Select(i => i % 4 < 2 ? new Color32(255, 255, 0) : new Color32(0, 255, 255))]);
        return stripe;
    }

    private sealed record Parts(SpriteWidget Box, Label Text, Panel Panel);
}
