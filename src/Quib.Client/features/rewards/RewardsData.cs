namespace jux.rewards;

/// <summary>A set of reward definitions handed to the views that show them; a new set is a new component.</summary>
public sealed class RewardsData(GameRewardDefinition[] rewards) : VersionedDataComponent
{
    public GameRewardDefinition[] Rewards { get; } = rewards;
}
