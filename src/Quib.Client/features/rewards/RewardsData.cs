namespace jux.rewards;

/// <summary>A set of reward definitions handed to the views that show them.</summary>
public sealed class RewardsData(GameRewardDefinition[] rewards) : DataComponent
{
    public GameRewardDefinition[] Rewards { get; } = rewards;
}
