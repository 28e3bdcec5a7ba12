using jux.rewards;

namespace jux.playmat;

/// <summary>A game is over: who won and lost, its rewards, and further named values of the result.</summary>
public sealed class GameCompletedMessage : GameMessage
{
    [JsonName]
    public int Coins;

    [JsonName]
    public int Exp;

    [JsonName]
    public bool Share;

    [JsonName]
    public LocalizableText? EndOfGameText;

    [JsonName]
    public List<GameRewardDefinition> RewardList = [];

    /// <summary>The winner's account id as text; empty or absent when there is none.</summary>
    [JsonName("winner")]
    public string? winnerID;

    [JsonName("loser")]
    public string? loserID;

    [JsonName]
    public Dictionary<string, LocalizableText>? additionalParameters;

    public override string ToString() => $"[GameCompletedMessage won by {winnerID}, lost by {loserID}]";
}
