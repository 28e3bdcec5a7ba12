/*
 * Adds the two end paddings to the settings that the base class hands over, and so must keep the
 * base call.
 */
namespace fhw.core.layout;

/// <summary>Puts a <see cref="SimpleAxisLayout"/> on an object.</summary>
public class SimpleAxisArea : AxisArea<SimpleAxisLayout>
{
    [Authored]
    public float StartPadding;

    [Authored]
    public float EndPadding;

    protected override void applyFieldsToLayout()
    {
        base.applyFieldsToLayout();
        (Layout.StartPadding, Layout.EndPadding) = (StartPadding, EndPadding);
    }
}
