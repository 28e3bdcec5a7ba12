namespace fhw.core.layout;

/// <summary>Puts a <see cref="PaddedAxisLayout"/> on an object.</summary>
public class PaddedAxisArea : AxisArea<PaddedAxisLayout>
{
    [Authored]
    public Vector3 Padding;

    protected override void applyFieldsToLayout()
    {
        base.applyFieldsToLayout();
        Layout.Padding = Padding;
    }
}
