/*
 * Feeds a list view with one tile for each received item whose count is above zero.
 * ProductsReceivedSubscriber fills ReceivedItems, gives the entries their stacks and then calls
 * Reload. When the list resets, the entries are sorted in place and the three derived lists are
 * rebuilt from them, so the rows follow the order that the reset left behind.
 */
using jux.trade;

namespace jux.shop;

/// <summary>The items that a purchase or an opening delivered, as tiles with the number received, in the collection's order.</summary>
public sealed class ProductsReceivedDataSource : ListDataSource
{
    public const string CellIdentifier = nameof(SmallUnivItemRenderer);

    [Authored]
    public ListView list = null!;

    public List<ReceivedProductItem> ReceivedItems { get; } = [];

    public List<CardStack> cardItemsAsCardStacks { get; } = [];

    public List<CardStack> gameplayItemsAsCardStacks { get; } = [];

    public List<Item> gameplayItems { get; } = [];

    public void Reload() => list.ReloadData();

    public override int RowCount(ListView view) => ReceivedItems.Count(item => item.receivedCount > 0);

    public override ListCell? CellForRow(ListView view, int row)
    {
        if (shown.ElementAtOrDefault(row) is not { } received)
            return null;

        var cell = view.Dequeue<SmallUnivItemRenderer>(CellIdentifier);
        cell.UseDataForCount = true;
        cell.CountCaption = OwnedPanel.ReceivedCaption;
        cell.Init(
            row,
            new SmallUnivItemData(received.Item, received.receivedCount, SmallUnivItemRenderer.RenderStyles.Collection),
            IsSelected(row)
        );
        return cell;
    }

    protected override void OnCreate() => list.DataSource = this;

    protected override void OnListReset(ListView view)
    {
        cardItemsAsCardStacks.Clear();
        gameplayItemsAsCardStacks.Clear();
        gameplayItems.Clear();
        var ordered = ReceivedItems.Where(item => item.ItemAsStack is not null).ToList();
        ordered.Sort((a, b) => QuibSortUtil.DefaultSort(a.ItemAsStack!.Archetype, b.ItemAsStack!.Archetype));
        // Entries with a stack move to the front in sorted order, and those without one keep their
        // relative order behind them. ToList made ordered a separate list, so ReceivedItems can
        // change here while ordered is read.
        ReceivedItems.RemoveAll(ordered.Contains);
        ReceivedItems.InsertRange(0, ordered);
        foreach (var received in ordered)
        {
            if (received.ItemAsStack!.Archetype.IsCard())
                cardItemsAsCardStacks.Add(received.ItemAsStack);
            else
            {
                gameplayItemsAsCardStacks.Add(received.ItemAsStack);
                gameplayItems.Add(received.Item);
            }
        }
        // Fewer tiles than the row holds sit in its middle, under the centred title and over the centred buttons.
        view.Padding = TradeDetailsRarityPanel.CentringPadding(
            view.RequireComponent<Panel>().ClipSize.X,
            RowCount(view),
            view.CellSize.X,
            view.Spacing.X
        );
    }

    /// <summary>
    /// Rows index into this filtered sequence, so its test must match the one in RowCount: with
    /// counts 0, 2 and 1 there are two rows, and row 0 is the second entry.
    /// </summary>
    private IEnumerable<ReceivedProductItem> shown => ReceivedItems.Where(item => item.receivedCount > 0);
}
