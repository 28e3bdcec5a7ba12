namespace ui.UIElementManager;

/// <summary>
/// Colours the text area on its object by whether its control is enabled. The control is an image button on its object or its
/// parent, whose disabled sprite counts; or else the collider, with a colour of its own inside an input field.
/// </summary>
public sealed class StyleLabelColorColliderStatusController : StyleObjectFromColliderStatus, IAddedByStyle
{
    [Authored]
    public Color EnabledColor;

    [Authored]
    public Color DisabledColor;

    [Authored]
    public Color InputFieldEnabledColor;

    private JuxFTPTextArea? usoLabel;
    private ImageButton? usoImageButton;
    private FTPInputField? usoParentInput;
    private CheckBox? usoCheckbox;
    private bool usoImageEnabled = true;

    protected override void ExtraStart()
    {
        usoLabel = GetComponent<JuxFTPTextArea>();
        var parent = Transform.Parent;
        (usoParentInput, usoCheckbox) = (parent?.GetComponent<FTPInputField>(), parent?.GetComponent<CheckBox>());
        usoImageButton = GetComponent<ImageButton>();
        if (usoImageButton is not null || parent?.GetComponent<ImageButton>() is not { } button)
            return;

        usoImageButton = button;
        usoImageEnabled = button.Target.SpriteName != button.DisabledSprite;
    }

    protected override void UpdateStyle(bool colliderEnabled)
    {
        if (usoLabel is null)
            return;

        usoLabel.Color =
            usoImageButton is { } button && button.NormalSprite != button.DisabledSprite && usoCheckbox is null
                ? usoImageEnabled
                    ? EnabledColor
                    : DisabledColor
                : !colliderEnabled
                    ? DisabledColor
                    : usoParentInput is not null
                        ? InputFieldEnabledColor
                        : EnabledColor;
    }
}
