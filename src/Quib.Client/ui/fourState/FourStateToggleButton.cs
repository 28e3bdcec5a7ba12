namespace fhw.core.ui;

/// <summary>A four-state button that each accepted click turns on or off.</summary>
public class FourStateToggleButton : FourStateButton
{
    [Authored]
    public bool selected;

    public bool Selected => selected;

    public void SetSelected(bool value) => selected = value;

    public override void Click(Press? press)
    {
        selected ^= ButtonEnabled;
        base.Click(press);
    }
}
