using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace jux.trade;

/// <summary>
/// A tag box of the item zoom, for a pack, a deck or any other item: it shows the item's tag as the store holds it, and a press tags
/// or untags the item on the server as the box now reads, as the item renderers' tag buttons do. A refused tag leaves it empty.
/// </summary>
public sealed class ItemTagBox : VersionedSubscriber<ItemTagData>
{
    [Authored]
    public Flag flag = Flag.ForTrade;

    [Authored]
    public CheckBox checkbox = null!;

    public void OnClick(bool isChecked)
    {
        if (Model?.Card is not { } item)
            return;
        if (!TagItemButtonControl.ApplyTag(flag, item, isChecked, allowHintPopups: true))
            checkbox.IsChecked = false;
    }

    protected override void start() => checkbox.ChangedByClick.AddListener(OnClick);

    protected override void onDestroy() => checkbox.ChangedByClick.RemoveListener(OnClick);

    protected override void dirtyUpdate() => checkbox.IsChecked = Model.TaggedFor(flag);
}
