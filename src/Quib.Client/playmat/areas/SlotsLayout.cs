namespace jux.playmat;

/// <summary>A layout of fixed slots, one for each slot transform of its area, whatever it is given to lay out.</summary>
public sealed class SlotsLayout : AbstractLayout
{
    private IReadOnlyList<LocalTransform> slots = [];

    public override IReadOnlyList<LocalTransform> Transforms => slots;

    /// <summary>Keeps a view of the list, so later changes of its slots are seen.</summary>
    public void SetSlots(IList<LocalTransform> slotTransforms)
    {
        slots = slotTransforms.AsReadOnly();
        markDirty();
    }

    public override Bounds GetEncapsulatingBounds() => default;
}
