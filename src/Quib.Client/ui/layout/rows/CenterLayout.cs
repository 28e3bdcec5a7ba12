/*
 * Keeps one anchor object per entry of ItemCollection, spaced evenly about this object's own
 * origin. A change to a measure or to the collection ends in layOut, which first brings the number
 * of anchors in line with the items, then places anchor i and hangs item i under it. Anchors and
 * items are matched by index alone, so both lists must keep the same order. The handlers are
 * attached in OnCreate and taken off in OnDestroyed.
 */
namespace fhw.core.layout;

/// <summary>Centres a row of equally wide objects on itself, each under an anchor of its own.</summary>
public class CenterLayout : Behaviour
{
    private const string AnchorPrefix = "Anchor";
    private const float FirstDepth = -0.01f;

    public readonly Prop<float> ItemWidth = new();
    public readonly Prop<float> ItemGap = new();

    /// <summary>The depth that each destroyed item adds for those after it.</summary>
    public readonly Prop<float> ItemZOffset = new();
    public readonly PropList<SceneObject> ItemCollection = [];

    /// <summary>Resets each item's pose under its anchor.</summary>
    [Authored]
    public bool AutoPosition = true;

    private readonly List<SceneObject> anchors = [];
    private int parentLayer;

    /// <summary>
    /// Anchors in item order. It is the live list, so a later layout changes what a holder of it
    /// sees.
    /// </summary>
    public IReadOnlyList<SceneObject> ChildTransform => anchors;

    /// <summary>
    /// Builds a new array on each read, but around the same three props, so OnDestroyed
    /// unsubscribes from the very objects that OnCreate subscribed to.
    /// </summary>
    private Prop<float>[] measures => [ItemWidth, ItemGap, ItemZOffset];

    public void Init(float itemWidth, float itemGap, float itemZOffset, bool autoPosition)
    {
        ItemWidth.SetValue(itemWidth);
        ItemGap.SetValue(itemGap);
        ItemZOffset.SetValue(itemZOffset);
        AutoPosition = autoPosition;
    }

    protected override void OnCreate()
    {
        // Read once: items and anchors get the layer that this object had at its creation, even if
        // it moves to another later.
        parentLayer = SceneObject.Layer;
        foreach (var measure in measures)
            measure.ValueChanged += handleMeasureChanged;
        ItemCollection.ListReplaced += handleListReplaced;
        ItemCollection.ItemAdded += handleItemAdded;
        ItemCollection.ItemRemoved += handleItemRemoved;
    }

    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed()
    {
        foreach (var measure in measures)
            measure.ValueChanged -= handleMeasureChanged;
        ItemCollection.ListReplaced -= handleListReplaced;
        ItemCollection.ItemAdded -= handleItemAdded;
        ItemCollection.ItemRemoved -= handleItemRemoved;
    }

    private void handleMeasureChanged(object? sender, EventArgs args)
    {
        // With no items there is nothing to space out.
        if (ItemCollection.Count > 0)
            layOut();
    }

    private void handleListReplaced(object? sender, EventArgs args)
    {
        foreach (var item in ItemCollection.Where(item => item.StillExists()))
            item.Layer = parentLayer;
        layOut();
    }

    private void handleItemAdded(object? sender, ListChangeEventArgs<SceneObject> args)
    {
        args.Value.Layer = parentLayer;
        layOut();
    }

    private void handleItemRemoved(object? sender, EventArgs args) => layOut();

    private void layOut()
    {
        var count = ItemCollection.Count;
        matchAnchorsTo(count);

        var depth = FirstDepth;
        for (var i = 0; i < count; i++)
        {
            var (anchor, item) = (anchors[i].Transform, ItemCollection[i]);
            // Subtracting half of count - 1 centres the row: three items of width 2 with a gap of
            // 0.5 stand at -2.5, 0 and 2.5, and a single one at 0.
            anchor.LocalPosition = new((i - (count - 1) / 2f) * (ItemWidth.Value + ItemGap.Value), 0f, depth);
            // A destroyed item keeps its place in the row and only pushes the depth on: with an
            // offset of -0.1, the anchors after it lie at -0.11 instead of -0.01.
            if (!item.StillExists())
                depth += ItemZOffset.Value;
            else if (AutoPosition)
                item.ParentToAndZero(anchor);
            else
                item.Transform.SetParent(anchor);
        }
    }

    private void matchAnchorsTo(int count)
    {
        // Anchors are added and removed at the end only, so the number in a name stays the
        // anchor's index.
        while (anchors.Count < count)
            anchors.Add(new SceneObject($"{AnchorPrefix}{anchors.Count}").OnLayer(parentLayer).Spawn(Transform));

        // They last until the end of the frame, so the items that stay can still be moved off them.
        foreach (var surplus in anchors.Skip(count))
            surplus.Destroy();
        // The loop above has ensured at least count anchors, so the length is never negative. It
        // must follow the destruction, which walks this same list.
        anchors.RemoveRange(count, anchors.Count - count);
    }
}
