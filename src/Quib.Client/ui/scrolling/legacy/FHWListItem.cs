namespace fhw.core.ui;

/// <summary>
/// An item of a legacy list, as large as its box collider, that tells its left clicks as a bubbling <see cref="ItemClickEvent"/>.
/// </summary>
public class FHWListItem : MonoFHWElement
{
    public override Vector3 Size => this.GetComponentOrThrow<BoxCollider>().Size;

    public int Index { get; set; }

    public bool Selected { get; set; }

    public object? Data { get; set; }

    protected override void OnCreate() => Transform.AddListener<MouseClickEvent>(handleClick);

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseClickEvent>(handleClick);
        this.DispatchEvent(new FHWElementDestroyed());
    }

    protected virtual void handleClick(MouseClickEvent evt)
    {
        evt.StopBubbling();
        if (evt.Button == MouseButton.Left)
            Transform.DispatchEvent(new ItemClickEvent(this));
    }

    /// <summary>A list item was clicked with the left button.</summary>
    public sealed class ItemClickEvent(FHWListItem item) : BubbleEvent
    {
        public FHWListItem Item { get; } = item;
    }
}
