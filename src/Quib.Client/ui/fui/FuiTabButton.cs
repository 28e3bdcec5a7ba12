/*
 * Reports whether a tab is checked: handleStateChange stores the state in Selected before raising
 * StateChange, so both agree when a listener runs. Init fills Selected and the caption without
 * touching TabButton. Unlike the caption, the tooltip is bound here, in OnCreate.
 */
namespace fhw.core.fui;

/// <summary>One tab of a radio group.</summary>
public class FuiTabButton : FuiCheckableControl
{
    public const string TemplatePath = "Controls/Tab";

    [Authored]
    public CheckBox TabButton = null!;

    [Authored(Optional = true)]
    public FuiLabel? TabButtonLabel;

    [Authored(Optional = true)]
    public SceneObject? OptionalDisabledTooltip;

    /// <summary>Mirrors the check box; setting it does not select the tab.</summary>
    [NotCopied]
    public readonly Prop<bool> Selected = new();

    public event EventHandler<StateChangeEventArgs>? StateChange;

    protected override CheckBox box => TabButton;

    /// <summary>
    /// Null for a tab whose template has no label, such as one that shows only a picture.
    /// </summary>
    protected override FuiLabel? caption => TabButtonLabel;

    public static FuiTabButton Create(Transform? parent = null, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiTabButton>.Create(TemplatePath, parent, localPosition);

    public void Init(string? labelText, Color? labelColor = null, bool selected = false)
    {
        Selected.SetValue(selected);
        initCaption(labelText, labelColor);
    }

    protected virtual void OnStateChange(StateChangeEventArgs e) => StateChange?.Invoke(this, e);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The tooltip is shown in reverse: Enabled false activates it, true hides it. A tab
        // without one skips this.
        bind(Enabled, enabled => OptionalDisabledTooltip?.SetActive(!enabled));
    }

    protected override void handleStateChange(bool isChecked)
    {
        Selected.SetValue(isChecked);
        OnStateChange(new(isChecked));
    }

    /// <summary>The tab's new state.</summary>
    public sealed record StateChangeEventArgs(bool Selected);
}
