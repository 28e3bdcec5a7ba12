using jux.cards.items;
using jux.rewards;

namespace jux.tournaments;

/// <summary>What the player won in a finished tournament: one tile per card or item, with the amounts of equal ones added up.</summary>
public sealed class TournamentFinalPrizesDataSource : Behaviour
{
    /// <summary>The tiles, filled in the order in which their rewards first came; the rest are hidden.</summary>
    [Authored]
    public TournamentFinalPrizeItemRenderer[] Tiles = [];

    private readonly List<GameRewardDefinition> rewards = [];
    private readonly List<CardStack> itemsAsCardStacks = [];
    private readonly Dictionary<ArchetypeID, CardStack> itemStacksMap = [];
    private readonly Dictionary<ArchetypeID, GameRewardDefinition> rewardsMap = [];

    public IReadOnlyList<GameRewardDefinition> Rewards => rewards;
    public IReadOnlyList<CardStack> ItemsAsCardStacks => itemsAsCardStacks;

    /// <summary>The merged rewards, in the order in which their archetypes first came.</summary>
    public IEnumerable<GameRewardDefinition> Merged => rewardsMap.Values;

    private static ArchetypesUtil cards => Finder.FindOrThrow<ArchetypesUtil>();

    public void SetRewards(IEnumerable<GameRewardDefinition> given)
    {
        foreach (var reward in given)
        {
            CardStack? stack;
            if (reward.RewardProductID is { } product)
                stack = itemStacksMap.GetValueOrDefault(product) ?? cards.GetCardStack(product, reward.RewardAmount, 0);
            else if (cards.GetRewardCardStack(reward) is { } rewardStack)
                stack = rewardStack.GetOne<RewardCardStack>();
            else
                continue;
            var id = reward.RewardProductID ?? stack?.ArchID;
            if (id is null)
                continue;
            if (stack is not null && itemStacksMap.TryAdd(id, stack))
                itemsAsCardStacks.Add(stack);
            merge(id, reward);
        }
        var shown = rewardsMap.Values.ToList();
        for (var index = 0; index < Tiles.Length; index++)
        {
            Tiles[index].SceneObject.SetActive(index < shown.Count);
            if (index < shown.Count)
                Tiles[index].Data = shown[index];
        }
    }

    // The merged reward is a reward of its own: it keeps no place in a list of the server's.
    private static GameRewardDefinition copyOf(GameRewardDefinition reward) =>
        new()
        {
            Name = reward.Name,
            RewardType = reward.RewardType,
            RewardAmount = reward.RewardAmount,
            RewardProductID = reward.RewardProductID,
            RewardCurrency = reward.RewardCurrency,
            RewardDescription = reward.RewardDescription,
            RewardReason = reward.RewardReason,
            SelectedFrom = reward.SelectedFrom,
            SelectedIndex = reward.SelectedIndex,
            RewardSource = reward.RewardSource,
        };

    private void merge(ArchetypeID id, GameRewardDefinition reward)
    {
        rewards.Add(reward);
        if (rewardsMap.TryGetValue(id, out var merged))
            merged.RewardAmount += reward.RewardAmount;
        else
            rewardsMap[id] = copyOf(reward);
    }
}
