namespace jux.rewards;

/// <summary>One row of a reward list: the reward, what it shows as, and how many of it came.</summary>
public sealed class RewardItem(GameRewardDefinition rewardDefinition, ArchetypeID archetypeID, bool isProductWithRewardID)
{
    public GameRewardDefinition RewardDefinition { get; set; } = rewardDefinition;

    public CardStack? CardStack { get; set; }

    public ArchetypeID ArchetypeID { get; set; } = archetypeID;

    public int Count { get; set; }

    /// <summary>The reward names its product, which shows as itself rather than through a reward stack.</summary>
    public bool IsProductWithRewardID { get; set; } = isProductWithRewardID;

    public void SetCardStack(ArchetypeComponent archetype, int count) => CardStack = new CardStack(archetype, count, 0);

    public void SetCardStack(CardStack stack) => CardStack = stack;

    public void SetCount(int count) => Count = count;
}
