namespace jux.rewards;

/// <summary>A reward shown as a stack of its archetype, with the currency that it pays in, if any.</summary>
public sealed class RewardCardStack : CardStack
{
    public RewardCardStack(GameRewardDefinition rewardDef, ArchetypeComponent arch)
        : base(arch, rewardDef.RewardAmount, 0)
    {
        Reward = rewardDef;
        if (rewardDef.RewardType?.Contains(FixedArchetypes.TokensWord) == true)
            (Label, Currency) = (L.LT("tournament.prize.token.many")!, ProductPriceKey.CurrencyTypes.VirtualCurrency);
        else if (rewardDef.RewardType?.Contains(FixedArchetypes.TicketsWord) == true)
            (Label, Currency) = (L.LT("tournament.prize.ticket.many")!, ProductPriceKey.CurrencyTypes.EventTickets);
    }

    public string Label { get; } = "";

    public GameRewardDefinition Reward { get; }

    public ProductPriceKey.CurrencyTypes Currency { get; }
}
