/*
 * Finds the anchors by path once for each new slot count and keeps them in a list. A layout pass
 * then reparents the children to the list's entries by index, without searching the hierarchy
 * again.
 */
namespace fhw.core.layout;

/// <summary>Puts the occupant of each slot under a prepared anchor: the children "Slot0", "Slot1" and so on of the child "Slots".</summary>
public class FixedSlottedLayout : BaseSlottedLayout
{
    public const string HolderName = "Slots";
    public const string AnchorPrefix = "Slot";

    private List<Transform> slotsList = [];

    public FixedSlottedLayout(SceneObject layoutBounds, int slots)
        : base(layoutBounds) => SetNumberOfSlots(slots);

    public override Vector3 Size => Vector3.Zero;

    public override Vector3 MaxSize { get; set; }

    public int NumberOfSlots { get; private set; }

    public void SetNumberOfSlots(int value)
    {
        if (value == NumberOfSlots)
            return;

        NumberOfSlots = value;
        // Anchors that are not found are dropped and close up the list: with Slot1 absent, index 1
        // holds Slot2.
        slotsList =
        [
            .. Enumerable.Range(0, Math.Max(0, value)).Select(i => Transform.Find($"{HolderName}/{AnchorPrefix}{i}")).OfType<Transform>(),
        ];
        PerformLayout();
    }

    public override void PerformLayout()
    {
        // Children beyond the last anchor share it, and with no anchors they go to the layout's
        // own transform.
        foreach (var (slot, child) in children.Index())
            child.ParentToAndZero(slotsList.ElementAtOrDefault(slot) ?? slotsList.LastOrDefault(Transform));
        base.PerformLayout();
    }
}
