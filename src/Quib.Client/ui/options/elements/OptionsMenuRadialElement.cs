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

    // Each of the first three boxes reports its own place, whatever its state, so only the box that a click checks may report.
    public void Option0(bool state) => cachedCheckedOptionValue = 0;

    public void Option1(bool state) => cachedCheckedOptionValue = 1;

    public void Option2(bool state) => cachedCheckedOptionValue = 2;

    protected override void OnStart()
    {
        Action<bool>[] reports = [Option0, Option1, Option2];
        foreach (var (box, report) in radialOptions.Zip(reports))
            box.ChangedByClick.AddListener(report);
    }

    protected override void readControl() => IntOption?.Value = cachedCheckedOptionValue;
}
