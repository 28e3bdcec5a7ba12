/*
 * Holds its state in properties that Init, Active and callers set; the bindings made in OnCreate
 * carry the values to the inner Button, the optional caption and the tooltip object.
 */
namespace fhw.core.fui;

/// <summary>A button with a caption.</summary>
public class FuiButton : FuiClickableControl
{
    public const string TemplatePath = "Controls/Button";

    [Authored(Optional = true)]
    public FuiLabel? OptionalButtonLabel;

    /// <summary>Active exactly while the button is disabled.</summary>
    [Authored(Optional = true)]
    public SceneObject? OptionalDisabledTooltip;

    [NotCopied]
    public readonly Prop<string?> LabelText = new();

    [NotCopied]
    public readonly Prop<Color> LabelColor = new();

    [NotCopied]
    public override bool Active
    {
        // Reads Visible alone though the setter writes both, so a visible button that is disabled
        // still counts as active.
        get => Visible;
        set
        {
            Enabled.SetValue(value);
            Visible.SetValue(value);
        }
    }

    public static FuiButton Create(Transform parent, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiButton>.Create(TemplatePath, parent, localPosition);

    public FuiButton Init(string? labelText, Color? labelColor = null, object? data = null)
    {
        LabelText.SetValue(labelText);
        // A null colour leaves LabelColor as it was, while a null text or data is written.
        if (labelColor is { } color)
            LabelColor.SetValue(color);
        Data.SetValue(data);
        return this;
    }

    /// <summary>Says why, while the button is disabled.</summary>
    public void AddDisabledTooltip(string text)
    {
        OptionalDisabledTooltip ??= Button.AddStandIn();
        OptionalDisabledTooltip.GetOrAddComponent<BasicStringUITooltipReceiver>().TooltipText = text;
        OptionalDisabledTooltip.GetOrAddComponent<UIPressTooltip>().TooltipString = text;
        // The binding on Enabled may have run before this object existed, so its state is set here
        // too.
        OptionalDisabledTooltip.SetActive(!Enabled);
    }

    protected override void OnCreate()
    {
        bind(
            Enabled,
            enabled =>
            {
                Button.IsEnabled = enabled;
                OptionalDisabledTooltip?.SetActive(!enabled);
            }
        );
        bind(
            Visible,
            visible =>
            {
                // Visibility goes to Button.Enabled and the disabled state to Button.IsEnabled, so
                // neither overwrites the other.
                Button.Enabled = visible;
                OptionalButtonLabel?.Visible.SetValue(visible);
            }
        );
        bind(LabelText, text => OptionalButtonLabel?.Text.SetValue(text));
        bind(LabelColor, color => OptionalButtonLabel?.TextColor.SetValue(color), skipRaised: true);
    }
}
