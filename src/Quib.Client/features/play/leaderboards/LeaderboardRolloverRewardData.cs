namespace jux.play;

/// <summary>What the notice of a new week's or month's leaderboard rewards shows: which of the two, and the reward to aim for.</summary>
public sealed class LeaderboardRolloverRewardData(LeaderboardRolloverRewardData.RolloverRenderType renderType, ArchetypeID? archetypeID)
    : DataComponent
{
    public enum RolloverRenderType
    {
        Weekly = 0,
        Monthly = 1,
    }

    public RolloverRenderType RenderType => renderType;
    public ArchetypeID? ArchetypeID => archetypeID;

    public override string ToString() => $"Leaderboard rollover {RenderType}: {ArchetypeID}";
}
