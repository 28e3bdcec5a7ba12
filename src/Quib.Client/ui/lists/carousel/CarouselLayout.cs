namespace jux.sharedComponents.layout;

/// <summary>One slot for each item, side by side on a shallow V that recedes from the middle.</summary>
public sealed class CarouselLayout : OnDemandLayout
{
    public CarouselLayout() => (Gap, ArcStrength) = (new(markDirty), new(markDirty));

    public VersionedProperty<float> Gap { get; }

    public VersionedProperty<float> ArcStrength { get; }

    protected override void recalculate()
    {
        transforms.Clear();
        var half = items.Count / 2;
        for (var slot = 0; slot < items.Count; slot++)
        {
            var x = Gap.Value * (slot - half);
            transforms.Add(LocalTransform.IdentityTransform with { Position = new(x, 0f, MathF.Abs(x) * ArcStrength.Value) });
        }

        encapsulatingBounds = new(Vector3.Zero, new(Gap.Value * items.Count, 0f, ArcStrength.Value * half));
    }
}
