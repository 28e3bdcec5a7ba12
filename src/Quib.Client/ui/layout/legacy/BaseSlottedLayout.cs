/*
 * Keeps two lists in step: the inherited one holds the items alone, while slottedChildren holds
 * items and spacers by slot number. SetChildAtPosition and RemoveChild change both, once adopt or
 * release has accepted the item, and the public methods lay out afterwards. Spacers are real
 * objects with a box collider, so that they can be measured like items. Trailing spacers beyond
 * MinimumSize are destroyed when an item is removed or the minimum changes.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.layout;

/// <summary>A layout with numbered slots. An empty slot holds a spacer, which takes room like an item.</summary>
public abstract class BaseSlottedLayout(SceneObject sceneObject, bool allowRaycast = false)
    : BaseLayout(sceneObject, allowRaycast),
        ISlottedLayout
{
    private readonly HashSet<SceneObject> spacers = [];
    private readonly List<SceneObject> slottedChildren = [];

    /// <summary>Spacers at the end are kept up to this many slots.</summary>
    public uint MinimumSize { get; private set; }

    public Vector3 SpacerSize { get; private set; } = Vector3.One;

    /// <summary>The slots in order, spacers included.</summary>
    protected IReadOnlyList<SceneObject> roChildren => slottedChildren;

    protected override IReadOnlyList<SceneObject> children => roChildren;

    /// <summary>Spacers at the end are kept up to this many slots.</summary>
    public void SetMinimumSize(uint value)
    {
        if (value == MinimumSize)
            return;

        MinimumSize = value;
        padTo(value);
        // A last slot with an item means that padTo added nothing and that there is nothing to
        // trim, so no layout is needed.
        if (!endsInSpacer)
            return;

        trimSpacers();
        PerformLayout();
    }

    public void SetSpacerSize(Vector3 value)
    {
        if (value == SpacerSize)
            return;

        SpacerSize = value;
        // childSize reads a spacer's collider, so existing spacers must be resized before the
        // layout.
        foreach (var spacer in spacers)
            spacer.GetComponentOrThrow<BoxCollider>().Size = value;
        PerformLayout();
    }

    private bool endsInSpacer => slottedChildren is [.., var last] && spacers.Contains(last);

    public int GetPosition(SceneObject child) => slottedChildren.IndexOf(child);

    public SceneObject? GetAtPosition(int position) => slottedChildren.ElementAtOrDefault(position);

    public Dictionary<int, SceneObject> GetSlots() => slottedChildren.Index().Where(slot => !spacers.Contains(slot.Item)).ToDictionary();

    /// <summary>An item that is in the slot already leaves the layout.</summary>
    public void SetItemAtPosition(SceneObject child, int position)
    {
        // A negative position throws an OverflowException. Nothing happens when the layout holds
        // the child already, even in another slot.
        if (SetChildAtPosition(child, checked((uint)position)))
            PerformLayout();
    }

    public void AddSlots(IReadOnlyDictionary<int, SceneObject>? slots)
    {
        if (slots?.Count(slot => SetChildAtPosition(slot.Value, checked((uint)slot.Key))) > 0)
            PerformLayout();
    }

    public void RemoveItemLeaveSpacer(SceneObject child)
    {
        if (RemoveChild(child, leaveSpacer: true))
            PerformLayout();
    }

    /// <summary>In another slotted layout the items keep their slots.</summary>
    public override void TransferItems(ILayoutDeprecated? newLayout)
    {
        if (newLayout is not BaseSlottedLayout slotted)
        {
            base.TransferItems(newLayout);
            return;
        }

        // Read before the removal, which closes gaps: the items of [A, spacer, B] must arrive in
        // slots 0 and 2.
        var slots = GetSlots();
        RemoveAllItems();
        slotted.AddSlots(slots);
    }

    protected override bool AddChild([NotNullWhen(true)] SceneObject? child) => SetChildAtPosition(child, (uint)slottedChildren.Count);

    protected override bool RemoveChild(SceneObject child) => RemoveChild(child, leaveSpacer: false);

    protected bool SetChildAtPosition([NotNullWhen(true)] SceneObject? child, uint position)
    {
        if (!adopt(child))
            return false;

        // With two slots in use, position 4 first gets spacers in slots 2 and 3, and the item is
        // then added at the end. At position 0 the occupant is taken out before the insertion, so
        // the later slots keep their numbers.
        padTo(position);
        if (position < slottedChildren.Count)
            vacate((int)position);
        slottedChildren.Insert((int)position, child);
        return true;
    }

    protected bool RemoveChild(SceneObject child, bool leaveSpacer)
    {
        if (!release(child))
            return false;

        // release has left slottedChildren alone, so the slot can still be found. Without a
        // spacer, later items move down by one slot.
        if (leaveSpacer)
            slottedChildren[GetPosition(child)] = makeSpacer();
        else
            slottedChildren.Remove(child);
        // With a minimum of 0, taking B from [A, spacer, B] leaves just [A], whether or not B left
        // a spacer.
        trimSpacers();
        return true;
    }

    private void padTo(uint count)
    {
        while (slottedChildren.Count < count)
            slottedChildren.Add(makeSpacer());
    }

    private void trimSpacers()
    {
        while (slottedChildren.Count > MinimumSize && endsInSpacer)
            vacate(slottedChildren.Count - 1);
    }

    private void vacate(int position)
    {
        var occupant = slottedChildren[position];
        slottedChildren.RemoveAt(position);
        if (spacers.Remove(occupant))
            occupant.Destroy();
        else
            release(occupant);
    }

    private SceneObject makeSpacer()
    {
        var spacer = new SceneObject("Spacer").With(new BoxCollider { Size = SpacerSize }).OnLayer(RayCast.IgnoredLayer).Spawn(Transform);
        spacers.Add(spacer);
        return spacer;
    }
}
