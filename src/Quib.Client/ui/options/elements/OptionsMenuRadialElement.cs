namespace jux.ui;

/// <summary>The radio buttons below it, whose places in the tree are the values of a preference.</summary>
public sealed class OptionsMenuRadialElement : OptionsMenuElement
{
    private int cachedCheckedOptionValue;

    private List<CheckBox> radialOptions => GetComponentsInChildren<CheckBox>(includeInactive: true);

    public void ForceOptionChecked(int optionValue)
    {
        cachedCheckedOptionValue = optionValue;
        radialOptions.ElementAtOrDefault(optionValue)?.IsChecked = true;
    }

    public override void UpdateElement()
    {
        if (IntOption is not null)
            ForceOptionChecked(IntOption.Value);
    }

    protected override void OnStart() => radialOptions.ForEach(box => box.ChangedByClick.AddListener(optionClicked));

    protected override void readControl() => IntOption?.Value = cachedCheckedOptionValue;

    private void optionClicked(bool state) => cachedCheckedOptionValue = radialOptions.FindIndex(box => box.IsChecked);
}
