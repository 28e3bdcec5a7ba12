/*
 * Keeps the size of a scrolled layout and announces its changes. Each LayoutPerformed event feeds
 * the layout's own size into Size, whose setter calls updateDisplay, which places the layout and
 * assigns the box collider's size to Size in turn. Where the two sizes differ, the collider's is
 * therefore the one that stays.
 */
namespace fhw.core.ui;

/// <summary>
/// The content of an <see cref="FHWScroller"/>: a legacy layout whose top it puts at its own origin, sized by its box collider.
/// </summary>
public class LayoutScrollArea : Behaviour, IScrollerContent
{
    public const string LayoutPath = "Layout";

    private Vector3 _size;
    private ILayoutComponent? _layout;
    private bool _vertical = true;

    public ILayoutComponent layout => WireUtil.Wire(this, ref _layout, LayoutPath);

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (VectorUtil.Approximately(value, _size))
                return;

            // Stored before updateDisplay, because that assigns Size again; the comparison above
            // ends this recursion once both values agree.
            _size = value;
            updateDisplay();
            this.DispatchEvent(new SizeChangedEvent(value));
        }
    }

    public bool Vertical
    {
        get => _vertical;
        set
        {
            if (value == _vertical)
                return;

            _vertical = value;
            updateDisplay();
        }
    }

    protected override void OnStart() => layout.Transform.AddListener<BaseLayout.LayoutPerformed>(handleLayoutPerformed);

    protected override void OnDestroyed() => _layout?.Transform.RemoveListener<BaseLayout.LayoutPerformed>(handleLayoutPerformed);

    protected virtual void updateDisplay()
    {
        if (layout.SceneObject.GetComponent<BoxCollider>() is not { } box)
            return;

        var size = (Vector3)box.Size;
        // A box 4 wide and 10 tall gives Y = -5 when vertical and Y = -2 when horizontal.
        layout.Transform.LocalPosition = new(0f, -(_vertical ? size.Y : size.X) / 2f, 0f);
        Size = size;
    }

    private void handleLayoutPerformed(BaseLayout.LayoutPerformed evt)
    {
        evt.StopBubbling();
        Size = layout.Layout.Size;
    }
}
