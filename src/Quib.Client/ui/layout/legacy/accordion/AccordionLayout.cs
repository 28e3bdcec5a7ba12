namespace fhw.core.layout;

/// <summary>
/// A row whose items narrow together, down to each one's minimum width, when their default widths no longer fit the box;
/// items that then still stick out on the right are hidden.
/// </summary>
public class AccordionLayout(SceneObject sceneObject, float padding = AccordionLayout.DefaultPadding) : BaseLayout(sceneObject)
{
    public const float DefaultPadding = 0.02f;

    // The last edge is a sum of float steps: an item that ends on the box's edge must not be hidden by rounding.
    private const float EdgeTolerance = 1e-4f;

    private List<AccordionItemRenderer> accordionItems = [];
    private Vector3 _maxSize;

    /// <summary>The horizontal gap between items, in world units.</summary>
    public float Padding { get; } = padding;

    public IReadOnlyList<AccordionItemRenderer> Items => accordionItems;

    public BoxCollider Box => field ??= SceneObject.RequireComponent<BoxCollider>();

    public override Vector3 Size => Box.Size;

    public override Vector3 MaxSize
    {
        get => _maxSize;
        set
        {
            _maxSize = value;
            PerformLayout();
        }
    }

    public override void PerformLayout()
    {
        base.PerformLayout();
        // A resized item may report its change and so lay out again inside this pass: each pass keeps its own list.
        var items = accordionItems = [
            .. children
                .Where(child => child.Exists)
                .Select(child => child.GetComponent<AccordionItemRenderer>())
                .OfType<AccordionItemRenderer>(),
        ];
        if (items.Count == 0)
            return;

        resize(items);
        position(items);
        hideOverflow(items);
    }

    private void resize(List<AccordionItemRenderer> items)
    {
        var count = children.Count;
        var available = Size.X - Padding * (count - 1);
        if (items[0].DefaultSize.X * count > available)
        {
            var width = available / count;
            foreach (var item in items)
                item.Size = new(MathF.Max(item.MinWidth, width), item.Size.Y, 0f);
        }
        else
            foreach (var item in items)
                item.SizeToDefault();
    }

    // Every item is spaced by the first one's width.
    private void position(List<AccordionItemRenderer> items)
    {
        var (left, width) = (Transform.Position.X - Size.X / 2f, items[0].Size.X);
        for (var i = 0; i < items.Count; i++)
        {
            var at = items[i].Transform.Position;
            items[i].Transform.Position = new(left + width / 2f + (width + Padding) * i, at.Y, at.Z);
        }
    }

    private void hideOverflow(List<AccordionItemRenderer> items)
    {
        var (right, halfWidth) = (Transform.Position.X + Size.X / 2f, items[0].Size.X / 2f);
        foreach (var item in items)
            item.Show = item.Transform.Position.X + halfWidth <= right + EdgeTolerance;
    }
}
