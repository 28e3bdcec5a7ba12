namespace jux.ui;

/// <summary>A slider for a preference from 0 to 1.</summary>
public sealed class OptionsMenuSliderElement : OptionsMenuElement
{
    private WidgetSlider slider => RequireComponent<WidgetSlider>();

    public override void UpdateElement()
    {
        if (FloatOption is not null)
            slider.Value = FloatOption.Value;
    }

    protected override void readControl() => FloatOption?.Value = slider.Value;
}
