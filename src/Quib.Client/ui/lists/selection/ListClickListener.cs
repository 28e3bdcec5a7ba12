namespace fhw.core.layout.itemlist;

/// <summary>Hears presses that begin and end on the same item of the list on its object.</summary>
public abstract class ListClickListener : Behaviour
{
    /// <summary>Counts a press however long it lasts and however far it moves.</summary>
    [Authored]
    public bool IgnoreClickTimeout;

    protected ItemList list = null!;

    private IClickConfig clickConfig = null!;

    protected override void OnCreate() => list = this.GetComponentOrThrow<ItemList>();

    protected override void OnStart()
    {
        Transform.AddListener<UpEvent>(handleClick);
        clickConfig = ClickDispatcher.Find();
    }

    protected override void OnDestroyed() => Transform.RemoveListener<UpEvent>(handleClick);

    protected virtual void handleClick(UpEvent evt)
    {
        var press = evt.Press;
        var item = press
            .Down.Hit?.Transforms.TakeWhile(step => step != Transform)
            .Select(step => step.GetComponent<IListItem>())
            .OfType<IListItem>()
            .FirstOrDefault();
        if (item is not null && press.Up?.Contains(item.Transform) == true && (IgnoreClickTimeout || press.IsClick(clickConfig)))
            handleListClick(press, item);
    }

    protected abstract void handleListClick(Press press, IListItem item);
}
