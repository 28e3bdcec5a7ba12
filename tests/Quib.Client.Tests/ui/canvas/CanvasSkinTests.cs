/*
 * Puts a caption or button component on a parent object and its skin on a child, then checks that
 * state set on the parent reaches the skin. Captions travel to a ButtonTextExposer, which writes
 * them into its label; button states travel to an AnimatedButtonSkin, which sets triggers on the
 * Animator beside it. The tests cover both orders of arrival: state that changes while the skin is
 * live, and state that was set before the skin started or while it was inactive.
 */
using fhw.core.ui.canvas.button;

namespace Quib.Client.Tests.ui;

/// <summary>The skins of canvas buttons: their captions, their animations and their colours.</summary>
public sealed class CanvasSkinTests : CanvasFixture
{
    [Fact]
    public void A_skin_s_label_shows_the_localized_caption_of_the_button_above_and_follows_later_changes()
    {
        AddTexts(("deck.save", "Save deck"));
        var caption = new ButtonSkinTextLocalizer { localeKey = "deck.save" };
        var label = new CanvasText { Typeface = Face() };
        Box(0f, 0f, 200f)
            .With(caption)
            .Holding(Box(0f, 0f, 200f).Named("Skin").With(label, new ButtonTextExposer { label = label }))
            .OnLayer(5)
            .Spawn(sheet);
        Step();
        Assert.Equal("Save deck", label.Text);

        // No frame runs between the assignment and the check, so a live skin must be told of a new
        // caption at once. A null caption has to empty the label, not leave the old text standing.
        caption.Text = "Saved";
        Assert.Equal("Saved", label.Text);
        caption.Text = null;
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_caption_given_before_the_skin_exists_is_shown_once_the_skin_starts()
    {
        var caption = new ButtonSkinText { Text = "Trade" };
        var button = Box(0f, 0f, 200f).With(caption).OnLayer(5).Spawn(sheet);
        // The button runs a frame with no skin below it, so nobody receives the caption; the
        // exposer has to fetch it when it starts.
        Step();
        var label = new CanvasText { Typeface = Face() };
        Box(0f, 0f, 200f).Named("Skin").With(label, new ButtonTextExposer { label = label }).Spawn(button.Transform);
        Step();
        Assert.Equal("Trade", label.Text);
    }

    [Fact]
    public void An_animated_skin_fires_the_trigger_of_its_button_s_state_and_catches_up_when_shown_again()
    {
        // The only state has no transitions, so nothing consumes a trigger and each one stays
        // readable until it is reset.
        var controller = new AnimatorController().State("Rest");
        foreach (var trigger in new[] { "Normal", "Highlighted", "Pressed", "Disabled" })
            controller.Parameter(trigger, ParameterKind.Trigger);
        // Without kept state, deactivating the skin could clear the triggers that the later checks
        // read.
        var animator = new Animator(controller) { KeepsStateWhenInactive = true };
        var skinned = new SkinnedButton();
        var skin = new SceneObject("Skin").With(new RectTransform(), animator, new AnimatedButtonSkin());
        Box(0f, 0f, 200f).With(new CanvasImage(), new CanvasButton(), skinned).Holding(skin).OnLayer(5).Spawn(sheet);
        Step();
        // Lists the triggers now set, in the order they were declared. A result of exactly one
        // name also proves that the trigger of the previous state was reset.
        string[] Fired() =>
            [.. controller.Parameters.Where(parameter => animator.GetBool(parameter.Name)).Select(parameter => parameter.Name)];
        Assert.Equal(["Normal"], Fired());

        Post(At(0f, 0f));
        Assert.Equal(["Highlighted"], Fired());
        // A right press is no press for the button, so the skin stays highlighted.
        Post(new MouseButtonChanged(MouseButton.Right, true));
        Assert.Equal(["Highlighted"], Fired());
        Post(new MouseButtonChanged(MouseButton.Right, false), new MouseButtonChanged(MouseButton.Left, true));
        Assert.Equal(["Pressed"], Fired());

        skin.SetActive(false);
        // The button changes while its skin is inactive: the old trigger remains, and the new
        // state is applied only on reactivation, with no frame in between.
        skinned.Interactable = false;
        Assert.Equal(["Pressed"], Fired());
        skin.SetActive(true);
        Assert.Equal(["Disabled"], Fired());
    }

    [Fact]
    public void An_animated_skin_without_a_button_says_so_and_switches_off()
    {
        var skin = new AnimatedButtonSkin();
        new SceneObject("Skin").With(new Animator(), skin).Spawn();
        Step();
        // Taking the errors and requiring a single one shows that the skin complains once.
        Assert.Contains("skin of no button", Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
        Assert.False(skin.Enabled);
    }

    [Fact]
    public void A_colourer_has_the_skin_made_and_gives_its_caption_its_colour()
    {
        var skin = new SceneObject("Skin").With(new RectTransform(), new CanvasText { Typeface = Face() });
        // Added in a second call because it looks up the text that the first call attached.
        skin.With(new ButtonTextExposer { label = skin.RequireComponent<CanvasText>() });
        var instantiator = new TriggeredInstantiator { Template = skin };
        Box(0f, 0f, 200f).With(instantiator, new SkinnedButtonTextColorer { textColor = Color.Red }).OnLayer(5).Spawn(sheet);
        Step();

        // Nothing here asks the instantiator for its instance, so a live one after a frame is the
        // colourer's doing. The colour is read from that instance, not from the template.
        Assert.Equal(Color.Red, instantiator.LiveInstance!.RequireComponent<ButtonTextExposer>().TextColor);
    }
}
