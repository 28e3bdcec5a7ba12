namespace jux.playmat;

/// <summary>One row of the rewards tab: its kind, the game's result for the rows that read it, and up to three texts.</summary>
public sealed class RewardsTabItemData(
    RewardsTabItemData.RenderTypes renderType,
    GameCompletedMessage gameCompletedMessage,
    string labelText = "",
    string secondaryText = "",
    string tertiaryText = ""
)
{
    public enum RenderTypes
    {
        NONE = 0,
        TokenRewards = 1,
        CardRewards = 2,
        BoosterRewards = 3,
        PrizeWheelReward = 4,
        TokenHeader = 5,
        Spacer = 6,
        PrizeHeader = 7,
        BoosterHeader = 8,
        CardHeader = 9,
        TokenTotal = 10,
        PrizeWheelRewardBonus = 11,
        DailyReward = 12,
    }

    public RenderTypes renderType { get; } = renderType;
    public GameCompletedMessage gameCompletedMessage { get; } = gameCompletedMessage;
    public string labelText { get; } = labelText;
    public string secondaryText { get; } = secondaryText;
    public string tertiaryText { get; } = tertiaryText;

    public override string ToString() => $"[{renderType} {labelText} {secondaryText}]";
}
