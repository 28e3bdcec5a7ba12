using jux.trade;

namespace jux.collection;

/// <summary>
/// The card cell of a list of a deck's cards that shows what Standard allows: each card not legal in Standard carries a mark, the
/// count is the copies of the card's stack, and the trade tags of the collection's cell never show.
/// </summary>
public sealed class SimpleQuibCollectionItemModifiedValid : SimpleQuibCollectionItem
{
    [Authored(Optional = true)]
    public TagItemButtonControl? reviewButton;

    [Authored(Optional = true)]
    public TagItemButtonControl? tradeButton;

    [Authored(Optional = true)]
    public TagItemButtonControl? wantedButton;

    public SimpleQuibCollectionItemModifiedValid() => hasToggle = true;

    protected override void start()
    {
        base.start();
        foreach (var tag in new[] { reviewButton, tradeButton, wantedButton })
            tag?.SceneObject.SetActive(false);
        showModifiedStatus();
        SetUseCurrentCardCount(true);
    }

    protected override void HandleSelectionChanged()
    {
        if (currentItem.Exists())
            currentItem.Selected = Selected;
    }
}
