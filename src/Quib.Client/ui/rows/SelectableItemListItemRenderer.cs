/*
 * Turns new data, clicks and the pointer's position into calls to setupData, itemSelected and
 * setIsOver, which subclasses supply. Data arrives through its setter, clicks through a listener
 * held from OnStart to OnDestroyed, and the pointer is polled each frame.
 */
namespace jux.ui;

/// <summary>The base of the items of a sideways list that light up under the pointer and are chosen by a click.</summary>
public abstract class SelectableItemListItemRenderer : Behaviour, IListItem
{
    [Authored]
    public SpriteWidget MouseOverHighlight = null!;

    private InputManager input = null!;

    [NotCopied]
    public virtual object? Data
    {
        get;
        set
        {
            // Compares references, so an object changed in place does not run setupData again. The
            // field is written first, so setupData already sees the new Data.
            if (value != field)
                setupData(field = value);
        }
    }

    public virtual bool Selected { get; set; }

    public virtual int Index { get; set; }

    protected ScalingItem? scalingItem => Data as ScalingItem;

    protected MutableBounds bounds => this.GetComponentOrThrow<MutableBounds>();

    protected BoxCollider boxCollider => this.GetComponentOrThrow<BoxCollider>();

    protected SubscriptionProvider provider => this.GetComponentOrThrow<SubscriptionProvider>();

    protected override void OnStart()
    {
        input = InputManager.Find();
        Transform.AddListener<ClickedEvent>(itemSelected);
        MouseOverHighlight.Enabled = false;
    }

    /// <summary>
    /// Repeats the same value frame after frame, so overrides must put up with that.
    /// </summary>
    protected override void OnFrame() => setIsOver(!Device.IsMobile && input.Cursor is not null && input.IsMouseOver(Transform));

    protected override void OnDestroyed() => Transform.RemoveListener<ClickedEvent>(itemSelected);

    protected abstract void setupData(object? newValue);

    protected abstract void itemSelected(ClickedEvent evt);

    protected abstract void setIsOver(bool isOver);
}
