namespace fhw.core.layout;

/// <summary>Shows a versioned list with copies of an item renderer.</summary>
public abstract class BaseVersionedListRenderer : Behaviour, IHideable, ISceneObject
{
    [Authored(Optional = true)]
    private IListItemRenderer? itemRenderer;

    [NotCopied]
    public abstract IVersionedList<object?>? Data { get; set; }

    public abstract bool Show { get; set; }

    /// <summary>The template, which must be a component.</summary>
    [NotCopied]
    public virtual IListItemRenderer? ItemRenderer
    {
        get => itemRenderer;
        set => itemRenderer = value is Component ? value : null;
    }

    /// <summary>The index of the renderer's datum, or -1.</summary>
    public abstract int IndexOfRenderer(IListItemRenderer renderer);

    protected override void OnStart() => Transform.AddListener<ListItemClicked>(handleItemClicked);

    protected override void OnDestroyed() => Transform.RemoveListener<ListItemClicked>(handleItemClicked);

    protected virtual void handleItemClicked(ListItemClicked evt) => evt.StopBubbling();
}
