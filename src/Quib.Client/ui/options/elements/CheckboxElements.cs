/*
 * Joins check boxes to pending options, one kind holding a bool preference and the other an
 * account setting kept as a number. Binding shows the value through UpdateElement, and applying
 * reads the box back first.
 */
namespace jux.ui;

/// <summary>A check box for a preference.</summary>
public sealed class OptionsMenuCheckboxElement : OptionsMenuElement
{
    private CheckBox checkbox => RequireComponent<CheckBox>();

    private DisableCheckBoxOnLowMemoryDevice? memoryDisable => GetComponent<DisableCheckBoxOnLowMemoryDevice>();

    /// <summary>
    /// The device's specification is looked up only if the object carries the low-memory component.
    /// </summary>
    private bool isFixedByDevice =>
        memoryDisable is not null
        && Finder.FindOrThrow<MinSpecUtil>() is var device
        && (device.IsLowRAMMinSpecDevice() || device.BelowCpuMinSpec());

    public override void UpdateElement()
    {
        if (BoolOption is not null && !isFixedByDevice)
            checkbox.IsChecked = BoolOption.Value;
    }

    protected override void readControl() => BoolOption?.Value = checkbox.IsChecked;
}

/// <summary>A check box for a setting of the account.</summary>
public sealed class OptionsMenuAccountSettingCheckboxElement : OptionsMenuElement
{
    [Authored]
    public bool InvertDisplay;

    [NotCopied]
    public bool IsEnabled
    {
        get => checkbox.Enabled;
        set => checkbox.Enabled = value;
    }

    private CheckBox checkbox => RequireComponent<CheckBox>();

    public override void UpdateElement()
    {
        // The comparison with 1 comes first, then the inversion. With InvertDisplay, a value of 1
        // shows unchecked, and readControl turns unchecked back into 1.
        if (AccountSettingOption is not null)
            checkbox.IsChecked = AccountSettingOption.Value >= 1 != InvertDisplay;
    }

    protected override void readControl() => AccountSettingOption?.Value = checkbox.IsChecked != InvertDisplay ? 1 : 0;
}
