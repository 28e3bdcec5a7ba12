namespace jux.training;

/// <summary>The rewards of each match of a PvE mode.</summary>
public sealed class PvEModeRewardsData : VersionedDataComponent
{
    private List<GameRewardDefinition>?[]? allMatchRewards;

    public int RewardsCount => allMatchRewards?.Length ?? 0;

    public List<GameRewardDefinition>? Item(int index) =>
        allMatchRewards is { } all && index >= 0 && index < all.Length ? all[index] : null;

    /// <summary>One entry for each match of the schedule, by match index; a match that the schedule leaves out has none.</summary>
    public void UpdateRewards(Dictionary<int, List<GameRewardDefinition>>? schedule)
    {
        var count = schedule?.Count ?? 0;
        var rewards = new List<GameRewardDefinition>?[count];
        for (var index = 0; index < count; index++)
            rewards[index] = schedule!.GetValueOrDefault(index);
        allMatchRewards = rewards;
        markDirty();
    }
}
