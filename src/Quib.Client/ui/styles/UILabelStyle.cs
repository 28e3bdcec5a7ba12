/*
 * Copies text measurements onto the text area of a styled object, then adds a
 * StyleLabelColorColliderStatusController, which does the colouring from then on.
 */
namespace ui.UIElementManager;

/// <summary>Sizes a text area and has its colour follow its control's collider.</summary>
public sealed class UILabelStyle : UIStyle
{
    public float Size = 30f;
    public int MaxLineWidth = 200;
    public float MaxHeight;
    /// <summary>
    /// Used only when the label's InitialColor is Color.Clear; a label whose initial colour is red
    /// keeps red as its enabled colour.
    /// </summary>
    public Color EnabledColor = Color.White;
    public Color DisabledColor = Color.Grey;
    public Color InputFieldEnabledColor = Color.Black;
    public bool ShouldSetLabelColor = true;

    public override void ApplyStyle(UIStyledObject uso)
    {
        // An object without a text area is left untouched and gets no colour controller.
        if (uso.GetComponent<JuxFTPTextArea>() is not { } label)
            return;

        (label.LineWidth, label.CharacterSize, label.MaxHeight) = (MaxLineWidth, Size, MaxHeight);
        if (ShouldSetLabelColor)
            uso.SceneObject.With(
                new StyleLabelColorColliderStatusController
                {
                    EnabledColor = label.InitialColor == Color.Clear ? EnabledColor : label.InitialColor,
                    DisabledColor = DisabledColor,
                    InputFieldEnabledColor = InputFieldEnabledColor,
                }
            );
    }
}
