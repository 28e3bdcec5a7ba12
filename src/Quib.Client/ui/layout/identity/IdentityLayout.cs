/*
 * Gives each item an identity transform and reports one box, centred on the origin, as wide as the
 * widest item and as high as the tallest.
 */
namespace fhw.core.layout;

/// <summary>Leaves every item at the origin.</summary>
public sealed class IdentityLayout : OnDemandLayout
{
    protected override void recalculate()
    {
        transforms.Clear();
        var largest = Vector2.Zero;
        foreach (var item in items)
        {
            transforms.Add(LocalTransform.IdentityTransform);
            largest = Vector2.Max(largest, item.Size);
        }

        encapsulatingBounds = new(Vector3.Zero, largest);
    }
}
