namespace fhw.core.layout;

/// <summary>An item of an <see cref="AccordionLayout"/>: the layout chooses its width and whether it shows.</summary>
public abstract class AccordionItemRenderer : BaseItemRenderer
{
    /// <summary>The layout never narrows the item below this width.</summary>
    [Authored]
    public float MinWidth;

    private Vector3 _size;
    private bool _show = true;

    /// <summary>The size that it had when it woke up.</summary>
    [NotCopied]
    public Vector3 DefaultSize { get; set; }

    /// <summary>Until the layout sets one, the size of its box collider.</summary>
    [NotCopied]
    public new Vector3 Size
    {
        get
        {
            if (_size == Vector3.Zero)
                _size = RequireComponent<BoxCollider>().Size;
            return _size;
        }
        set
        {
            if (value == Size)
                return;

            _size = value;
            resize();
        }
    }

    [NotCopied]
    public bool Show
    {
        get => _show;
        set
        {
            _show = value;
            updateShow();
        }
    }

    public void SizeToDefault()
    {
        if (Size != DefaultSize)
            Size = DefaultSize;
    }

    protected override void awake() => DefaultSize = Size;

    /// <summary>Fits the visuals to <see cref="Size"/>.</summary>
    protected abstract void resize();

    /// <summary>Shows or hides the visuals as <see cref="Show"/> says.</summary>
    protected abstract void updateShow();
}
