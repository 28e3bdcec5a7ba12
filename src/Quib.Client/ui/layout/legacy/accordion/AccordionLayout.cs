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

    private readonly List<AccordionItemRenderer> accordionItems = [];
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
        accordionItems.Clear();
        foreach (var child in children)
            if (child.Exists && child.GetComponent<AccordionItemRenderer>() is { } item)
                accordionItems.Add(item);
        if (accordionItems.Count == 0)
            return;

        resize();
        position();
        hideOverflow();
    }

    private void resize()
    {
        var count = children.Count;
        var available = Size.X - Padding * (count - 1);
        if (accordionItems[0].DefaultSize.X * count > available)
        {
            var width = MathF.Max(0f, available / count);
            foreach (var item in accordionItems)
                item.Size = new(MathF.Max(item.MinWidth, width), item.Size.Y, 0f);
        }
        else
            foreach (var item in accordionItems)
                item.SizeToDefault();
    }

    // Every item is spaced by the first one's width.
    private void position()
    {
        var (left, width) = (Transform.Position.X - Size.X / 2f, accordionItems[0].Size.X);
        for (var i = 0; i < accordionItems.Count; i++)
        {
            var at = accordionItems[i].Transform.Position;
            accordionItems[i].Transform.Position = new(left + width / 2f + (width + Padding) * i, at.Y, at.Z);
        }
    }

    private void hideOverflow()
    {
        var (right, halfWidth) = (Transform.Position.X + Size.X / 2f, accordionItems[0].Size.X / 2f);
        foreach (var item in accordionItems)
            item.Show = item.Transform.Position.X + halfWidth <= right + EdgeTolerance;
    }
}
