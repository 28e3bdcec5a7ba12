namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The rewards of a finished game as the server words them.</summary>
internal static class GameRewards
{
    public static GameRewardDefinition Reward(string name, string type, int amount, string? description = null) =>
        new()
        {
            Name = name,
            RewardType = type,
            RewardAmount = amount,
            RewardDescription = description is null ? null : new LocalizableText(description),
        };
}
