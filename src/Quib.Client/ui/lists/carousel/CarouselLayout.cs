namespace jux.sharedComponents.layout;

/// <summary>One slot for each item, side by side on a shallow V that recedes from the middle.</summary>
public sealed class CarouselLayout : OnDemandLayout
{
    public CarouselLayout() => (Gap, ArcStrength) = (new(markDirty), new(markDirty));

    public VersionedProperty<float> Gap { get; }

    public VersionedProperty<float> ArcStrength { get; }

    /// <summary>Where a slot lies, also one beyond either end, where an item waits out of sight.</summary>
    public Vector3 PositionOf(int slot)
    {
        var x = Gap.Value * (slot - items.Count / 2);
        return new(x, 0f, MathF.Abs(x) * ArcStrength.Value);
    }

    protected override void recalculate()
    {
        transforms.Clear();
        for (var slot = 0; slot < items.Count; slot++)
            transforms.Add(LocalTransform.IdentityTransform with { Position = PositionOf(slot) });
        encapsulatingBounds = new(Vector3.Zero, new(Gap.Value * items.Count, 0f, ArcStrength.Value * (items.Count / 2)));
    }
}
