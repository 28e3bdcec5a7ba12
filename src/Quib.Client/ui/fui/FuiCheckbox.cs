/*
 * Carries a box's state to the screen: handleStateChange copies it into Set before raising
 * StateChange, so a listener already finds the new value in Set. Init fills Set and the caption
 * only.
 */
namespace fhw.core.fui;

/// <summary>A check box with a caption.</summary>
public class FuiCheckbox : FuiCheckableControl
{
    [Authored]
    public CheckBox Checkbox = null!;

    [Authored]
    public FuiLabel Label = null!;

    /// <summary>Mirrors the check box; setting it does not change the box.</summary>
    [NotCopied]
    public readonly Prop<bool> Set = new();

    public event EventHandler<StateChangeEventArgs>? StateChange;

    protected override CheckBox box => Checkbox;

    protected override FuiLabel caption => Label;

    public void Init(string? labelText, Color? labelColor = null, bool set = false)
    {
        Set.SetValue(set);
        initCaption(labelText, labelColor);
    }

    protected virtual void OnCheckedChange(StateChangeEventArgs e) => StateChange?.Invoke(this, e);

    protected override void OnCreate()
    {
        // Silent, so that taking over the state the box starts with is not reported as a change.
        // It replaces a value that Set was given before creation.
        Set.SetValueSilently(Checkbox.StartsChecked);
        base.OnCreate();
    }

    protected override void handleStateChange(bool isChecked)
    {
        Set.SetValue(isChecked);
        OnCheckedChange(new(isChecked));
    }

    /// <summary>The box's new state.</summary>
    public sealed record StateChangeEventArgs(bool Checked);
}
