namespace jux.challenge;

/// <summary>
/// An item of one of the trainer challenge's sideways lists. It hands the displays below it a copy of its item's data, lights up
/// under the pointer, and a primary click picks it.
/// </summary>
public abstract class TCItemRenderer<T> : SelectableItemListItemRenderer
    where T : DataComponent
{
    /// <summary>Sent to the item's own components when it is picked; none has to answer.</summary>
    public const string PickedMessage = "OnTrainerChallengeItemPicked";

    protected T? item => scalingItem?.Data as T;

    protected override void setupData(object? newValue)
    {
        if (newValue is not ScalingItem { Data: T shown } scaling)
            return;
        bounds.SetBounds(scaling.Bounds);
        (boxCollider.Center, boxCollider.Size) = (scaling.Bounds.Center, scaling.Bounds.Size);
        provider.SetData(new DataComposition((T)shown.Clone()));
        applied(shown);
    }

    protected override void itemSelected(ClickedEvent evt)
    {
        if (evt.Press is MousePress { Button: not MouseButton.Left } || item is not { } shown)
            return;
        SceneObject.SendMessage(PickedMessage);
        picked(shown);
    }

    protected virtual void applied(T shown) { }

    protected abstract void picked(T shown);
}

/// <summary>A deck of the trainer challenge's deck tray. A deck with a card banned in the challenge cannot be picked.</summary>
public sealed class TCDeckRenderer : TCItemRenderer<TCDeckData>
{
    [Authored(Optional = true)]
    public Widget? BannedCardIcon;

    protected override void applied(TCDeckData shown)
    {
        BannedCardIcon?.SceneObject.SetActive(shown.DeckContainsBannedCards);
        boxCollider.Enabled = !shown.DeckContainsBannedCards;
    }

    protected override void picked(TCDeckData shown) => shown.SelectedDeckData.Selected = shown;

    protected override void setIsOver(bool isOver)
    {
        if (isOver)
            MouseOverHighlight.Enabled = true;
        else if (item?.IsSelectedDeck != true)
            MouseOverHighlight.Enabled = false;
    }
}

/// <summary>A trainer of the shown league. A locked trainer neither lights up nor can be picked.</summary>
public sealed class TCOpponentRenderer : TCItemRenderer<TCOpponentData>
{
    protected override void picked(TCOpponentData shown)
    {
        if (shown.Scenario.Available)
            shown.SelectedOpponentData.Selected = shown;
    }

    protected override void setIsOver(bool isOver)
    {
        if (isOver)
            MouseOverHighlight.Enabled = item?.Scenario.Available == true;
        else if (item?.IsSelectedOpponent != true)
            MouseOverHighlight.Enabled = false;
    }
}
