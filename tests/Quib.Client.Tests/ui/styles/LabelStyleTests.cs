/*
 * Checks how a label takes its colour from the control above it: from the collider, from an input
 * field, or from the look of an image button. The helper hangs a caption with the colour
 * controller under a given control and shows the tree; one test gets the same behaviour through a
 * style instead. A change made after the show is read one frame later.
 */
using ui.UIElementManager;

namespace Quib.Client.Tests.ui.styles;

public sealed class LabelStyleTests : ThemedFixture
{
    private static readonly Color Enabled = Color.White;
    private static readonly Color Disabled = Color.Grey;
    private static readonly Color InField = Color.Black;

    [Fact]
    public void A_label_follows_its_controls_collider()
    {
        var (label, control) = Styled(new SceneObject("Control").With(new BoxCollider()));
        Assert.Equal(Enabled, label.Color);
        control.GetComponent<BoxCollider>()!.Enabled = false;
        Step();
        Assert.Equal(Disabled, label.Color);
    }

    [Fact]
    public void A_label_of_a_field_is_coloured_as_inside_a_field()
    {
        var field = new SceneObject("Field", Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea typed)).With(
            new BoxCollider(),
            new FTPInputField { Label = typed }
        );
        // The enabled colour would be white here, so black shows that the field above the label
        // was recognised.
        var (label, _) = Styled(field);
        Assert.Equal(InField, label.Color);
    }

    [Fact]
    public void A_button_label_follows_whether_the_button_shows_its_disabled_look()
    {
        var button = Ui.Pressable("Buy", Sprites.Button, 120f, 40f);
        // The button is disabled before the label is hung under it, so the label must read a state
        // that already exists and cannot wait for a change.
        button.GetComponent<ImageButton>()!.IsEnabled = false;
        var (label, _) = Styled(button);
        Assert.Equal(Disabled, label.Color);
    }

    [Fact]
    public void A_label_style_sizes_the_label_and_colours_it_by_its_control_keeping_its_own_colour_when_enabled()
    {
        var text = Ui.TextArea("Caption", TextLook.Body).Get(out JuxFTPTextArea label);
        // The label's own colour is taken before the style is applied. The style below names no
        // enabled colour, and the label must keep this one while its control is on.
        var own = label.InitialColor;
        var styled = new UIStyledObject();
        var control = new SceneObject("Control", text.With(styled)).With(new BoxCollider());
        new UILabelStyle
        {
            Size = 18f,
            MaxLineWidth = 150,
            DisabledColor = Disabled,
        }.ApplyStyle(styled);
        Show(control);
        Assert.Equal((150f, 18f, own), (label.LineWidth, label.CharacterSize, label.Color));

        control.GetComponent<BoxCollider>()!.Enabled = false;
        Step();
        Assert.Equal(Disabled, label.Color);
    }

    private (JuxFTPTextArea, SceneObject) Styled(SceneObject control)
    {
        var text = Ui.TextArea("Caption", TextLook.Body).Get(out JuxFTPTextArea label);
        text.With(
            new StyleLabelColorColliderStatusController
            {
                EnabledColor = Enabled,
                DisabledColor = Disabled,
                InputFieldEnabledColor = InField,
            }
        );
        // The label joins its control before the show, so the colour controller has a control
        // above it when it starts.
        text.Transform.SetParent(control.Transform, keepWorldPose: false);
        Show(control);
        return (label, control);
    }
}
