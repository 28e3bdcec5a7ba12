using jux.rewards;
using jux.trade;

namespace jux.promotions;

/// <summary>
/// The rewards of an event notice as tiles, one for each product or currency with the amount of all its rewards together. A double
/// or right click on a product shows the products at full size.
/// </summary>
public sealed class PromotionsDataSource : ListDataSource
{
    public const string CellIdentifier = nameof(SmallUnivItemRenderer);

    [Authored]
    public ListView list = null!;

    private readonly List<RewardItem> rewards = [];
    private readonly List<CardStack> itemsAsCardStacks = [];
    private UnivItemZoomManager? zoomManager;
    private ArchetypesUtil? archUtil;

    public IReadOnlyList<RewardItem> Rewards => rewards;

    private ArchetypesUtil cards => archUtil ??= Finder.FindOrThrow<ArchetypesUtil>();

    public void ProcessRewards(GameRewardDefinition[] items)
    {
        rewards.Clear();
        var counts = new Dictionary<ArchetypeID, int>();
        foreach (var item in items)
        {
            // A wrapping reward without what it opened into has nothing to show.
            if ((item.Name == PromotionWire.WrappedReward ? item.OpenedReward : item) is not { } reward)
                continue;

            var isProduct = reward.RewardProductID is not null;
            var byProduct = isProduct && reward.Name != PromotionWire.UngroupedName && reward.RewardType != PromotionWire.UngroupedType;
            if (byProduct)
            {
                if (!counts.TryAdd(reward.RewardProductID!, reward.RewardAmount))
                    counts[reward.RewardProductID!] += reward.RewardAmount;
                else
                    rewards.Add(new RewardItem(reward, reward.RewardProductID!, isProduct));
                continue;
            }

            // A reward for which no stack can be built is left out of the list.
            if (cards.GetRewardCardStack(reward) is not { } stack)
                continue;
            var key = stack.Archetype.ArchetypeID;
            if (!counts.TryAdd(key, reward.RewardAmount))
                counts[key] += reward.RewardAmount;
            else
                rewards.Add(new RewardItem(reward, key, isProduct) { CardStack = stack });
        }

        foreach (var row in rewards)
        {
            var count = counts[row.ArchetypeID];
            if (row.IsProductWithRewardID && cards.GetArchetype(row.ArchetypeID) is { } product)
                row.SetCardStack(product, count);
            row.SetCount(count);
        }
        rewards.RemoveAll(row => row.CardStack is null);
        list.ReloadData();
    }

    public override int RowCount(ListView view) => rewards.Count;

    public override ListCell? CellForRow(ListView view, int row)
    {
        if (rewards.ElementAtOrDefault(row) is not { CardStack: { } stack } reward)
            return null;

        var (archetype, currency) = reward.IsProductWithRewardID
            ? (cards.GetArchetype(reward.ArchetypeID), UnivCurrencySubRender.CurrencyTypes.NONE)
            : (stack.Archetype, currencyOf(stack));
        var cell = view.Dequeue<SmallUnivItemRenderer>(CellIdentifier);
        cell.UseDataForCount = true;
        cell.CountCaption = OwnedPanel.ReceivedCaption;
        cell.Init(row, new SmallUnivItemData(archetype, reward.Count, SmallUnivItemRenderer.RenderStyles.NONE, currency), IsSelected(row));
        return cell;
    }

    public override void OnListItemDoubleClick(ListCell cell) => zoom(cell);

    public override void OnListItemRightClick(ListCell cell) => zoom(cell);

    /// <summary>A left click only chooses.</summary>
    public override void OnListSelect(ListCell cell) { }

    protected override void OnCreate() => list.DataSource = this;

    protected override void OnStart() => zoomManager = Finder.TryFind<UnivItemZoomManager>();

    protected override void OnListReset(ListView view)
    {
        itemsAsCardStacks.Clear();
        itemsAsCardStacks.AddRange(rewards.Select(row => row.CardStack!));
        // Fewer rewards than the row holds sit in its middle, under the centred title and over the centred button.
        view.Padding = TradeDetailsRarityPanel.CentringPadding(
            view.RequireComponent<Panel>().ClipSize.X,
            RowCount(view),
            view.CellSize.X,
            view.Spacing.X
        );
    }

    private static UnivCurrencySubRender.CurrencyTypes currencyOf(CardStack stack) =>
        (stack as RewardCardStack)?.Currency switch
        {
            ProductPriceKey.CurrencyTypes.VirtualCurrency => UnivCurrencySubRender.CurrencyTypes.VirtualCurrency,
            ProductPriceKey.CurrencyTypes.EventTickets => UnivCurrencySubRender.CurrencyTypes.EventTickets,
            _ => UnivCurrencySubRender.CurrencyTypes.NONE,
        };

    /// <summary>Only the products are offered at full size, from the clicked one on; a currency shows nothing larger.</summary>
    private void zoom(ListCell cell)
    {
        if (
            cell.GetComponent<SmallUnivItemRenderer>()?.Data is not SmallUnivItemData data
            || data.currencyType != UnivCurrencySubRender.CurrencyTypes.NONE
        )
            return;

        var products = itemsAsCardStacks.Where(stack => stack is not RewardCardStack).Select(stack => stack.Archetype).ToList();
        if (products.Count == 0 || zoomManager is null)
            return;
        var start = Math.Max(0, products.FindIndex(product => product.ArchetypeID == data.archetype?.ArchetypeID));
        zoomManager.Zoom(products, start, onZoomClose, showActionButton: true);
    }

    private void onZoomClose(object? sender, EventArgs arguments)
    {
        if (arguments is not UnivZoomModel.ZoomClosedEventArgs closed)
            return;
        var row = rewards.FindIndex(reward => reward.CardStack?.Archetype.ArchetypeID == closed.LastZoomedArchID);
        list.ScrollToRow(Math.Max(0, row));
    }
}

/// <summary>Hands the rewards of the notice that its dialog shows to the list.</summary>
public sealed class PromotionsSubscriber : VersionedSubscriber<RewardListData>
{
    [Authored]
    public PromotionsDataSource datasource = null!;

    protected override void dirtyUpdate() => datasource.ProcessRewards(Model.Items);
}
