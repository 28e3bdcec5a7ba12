namespace jux.rewards;

/// <summary>The rewards that a dialog lists.</summary>
public sealed class RewardListData(GameRewardDefinition[] items) : VersionedDataComponent
{
    public GameRewardDefinition[] Items => items;
}
