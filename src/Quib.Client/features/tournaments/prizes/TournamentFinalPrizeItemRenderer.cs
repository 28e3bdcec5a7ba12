/*
 * Resolves the reward given as Data to an archetype, an amount and a currency, and hands them to
 * the child item renderer that awake looks up.
 */
using jux.cards.items;
using jux.rewards;
using Style = jux.cards.items.SmallUnivItemRenderer.RenderStyles;

namespace jux.tournaments;

/// <summary>One merged prize of a finished tournament on a small item tile.</summary>
public sealed class TournamentFinalPrizeItemRenderer : BaseItemRenderer
{
    private SmallUnivItemRenderer? itemRenderer;

    protected override void awake() => itemRenderer = GetComponentInChildren<SmallUnivItemRenderer>(includeInactive: true);

    protected override void HandleDataChange()
    {
        if (Data is not GameRewardDefinition reward || itemRenderer is null)
            return;
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        ArchetypeComponent? archetype;
        var currency = UnivCurrencySubRender.CurrencyTypes.NONE;
        // A product ID takes precedence and leaves the currency at NONE; only a reward without one
        // is resolved through its card stack.
        if (reward.RewardProductID is { } product)
        {
            // An unknown product returns before SetValue, so the tile keeps what it showed before.
            if ((archetype = cards.GetArchetype(product)) is null)
                return;
        }
        else if (cards.GetRewardCardStack(reward)?.GetOne<RewardCardStack>() is { } stack)
        {
            archetype = stack.Archetype;
            currency = stack.Currency switch
            {
                ProductPriceKey.CurrencyTypes.VirtualCurrency => UnivCurrencySubRender.CurrencyTypes.VirtualCurrency,
                ProductPriceKey.CurrencyTypes.EventTickets => UnivCurrencySubRender.CurrencyTypes.EventTickets,
                _ => UnivCurrencySubRender.CurrencyTypes.NONE,
            };
        }
        else
            return;
        // The amount comes from the reward, not the stack, because merging sums it there: prizes
        // of 2 and 3 show 5.
        itemRenderer.RenderData.SetValue(new SmallUnivItemData(archetype, reward.RewardAmount, Style.TradeRequest, currency));
    }
}
