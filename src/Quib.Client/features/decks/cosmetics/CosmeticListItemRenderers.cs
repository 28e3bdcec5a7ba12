namespace jux.decks;

/// <summary>
/// One item of a cosmetic list of the save dialog: its picture and its name, lit under the pointer and while chosen. A click with the
/// primary button makes it the deck's item of its kind.
/// </summary>
public abstract class CosmeticListItemRenderer : SelectableItemListItemRenderer
{
    /// <summary>Sent to the item's own components when it is picked; none has to answer.</summary>
    public const string PickedMessage = "OnCosmeticPicked";

    protected CosmeticItemData? item => scalingItem?.Data as CosmeticItemData;

    protected override void setupData(object? newValue)
    {
        if (newValue is not ScalingItem shown)
            return;

        bounds.SetBounds(shown.Bounds);
        (boxCollider.Center, boxCollider.Size) = (shown.Bounds.Center, shown.Bounds.Size);
        addCosmeticDataToComposition();
    }

    protected override void itemSelected(ClickedEvent evt)
    {
        if (evt.Press is MousePress { Button: not MouseButton.Left })
            return;

        SceneObject.SendMessage(PickedMessage);
        item?.SelectItem();
    }

    protected override void setIsOver(bool isOver) => MouseOverHighlight.Enabled = isOver || item?.IsSelected == true;

    protected abstract void addCosmeticDataToComposition();
}

public sealed class CosmeticCoinItemRenderer : CosmeticListItemRenderer
{
    protected override void addCosmeticDataToComposition()
    {
        if (item is { } shown)
            provider.SetData(new DataComposition(new CosmeticCoinData(shown.ArchID, shown.ImageName, shown.ItemName, shown.SelectedData)));
    }
}

public sealed class CosmeticDeckboxItemRenderer : CosmeticListItemRenderer
{
    protected override void addCosmeticDataToComposition()
    {
        if (item is { } shown)
            provider.SetData(
                new DataComposition(new CosmeticDeckboxData(shown.ArchID, shown.ImageName, shown.ItemName, shown.SelectedData))
            );
    }
}

public sealed class CosmeticSleeveItemRenderer : CosmeticListItemRenderer
{
    protected override void addCosmeticDataToComposition()
    {
        if (item is { } shown)
            provider.SetData(
                new DataComposition(new CosmeticSleeveData(shown.ArchID, shown.ImageName, shown.ItemName, shown.SelectedData))
            );
    }
}
