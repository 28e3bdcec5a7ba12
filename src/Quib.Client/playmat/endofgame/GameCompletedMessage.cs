using jux.rewards;

namespace jux.playmat;

/// <summary>A game is over: who won and lost, its rewards, and further named values of the result.</summary>
public sealed class GameCompletedMessage : GameMessage
{
    private const string RemovedFromKeys = "$";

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

    /// <summary>The parameters as the server wrote them. Readers that need the plain keys use <see cref="AdditionalParameters"/>.</summary>
    [JsonName]
    public Dictionary<string, LocalizableText>? additionalParameters;

    private Dictionary<string, LocalizableText>? _addParams;
    private Dictionary<string, int>? _rewardsSet;

    /// <summary>The additional parameters with every "$" taken out of their keys; the same map on every call.</summary>
    public Dictionary<string, LocalizableText> AdditionalParameters()
    {
        if (_addParams is not null)
            return _addParams;

        _addParams = [];
        foreach (var (key, value) in additionalParameters ?? [])
            // Two keys that differ only in "$" would collide: the later one wins.
            _addParams[key.Replace(RemovedFromKeys, "", StringComparison.Ordinal)] = value;
        return _addParams;
    }

    /// <summary>
    /// The text key of why the game ended, none when the server named no reason; for a game lost on time it ends in which time ran out,
    /// the game clock or the time to answer the choices, a key that its readers fall back from to the reason's own.
    /// </summary>
    public string? ReasonKey()
    {
        var parameters = AdditionalParameters();
        if (parameters.GetValueOrDefault(MatchResultWire.Reason)?.ID is not { Length: > 0 } reason)
            return null;
        return parameters.GetValueOrDefault(MatchResultWire.TimeRanOut)?.ID is { Length: > 0 } which ? reason + "." + which : reason;
    }

    /// <summary>The amounts of the rewards summed by key, game tokens also under their own key; the same map on every call.</summary>
    public Dictionary<string, int> RewardsList()
    {
        if (_rewardsSet is not null)
            return _rewardsSet;

        _rewardsSet = [];
        foreach (var reward in RewardList)
        {
            var key = reward.Name ?? "";
            if (reward.RewardType == GameCompletedMessageUtil.TokensType && !GameCompletedMessageUtil.KeepsItsName(key))
                key = GameCompletedMessageUtil.TokensType;
            _rewardsSet[key] = _rewardsSet.GetValueOrDefault(key) + reward.RewardAmount;

            // An absent description is none of the token rewards that are not earned by the game itself.
            var description = reward.RewardDescription?.ID ?? "";
            if (
                key == GameCompletedMessageUtil.TokensType
                && !description.Contains(GameCompletedMessageUtil.QuestCompletedMarker, StringComparison.Ordinal)
                && !description.Contains(GameCompletedMessageUtil.SpinWheelTokenMarker, StringComparison.Ordinal)
            )
                _rewardsSet[GameCompletedMessageUtil.EOGTokens] =
                    _rewardsSet.GetValueOrDefault(GameCompletedMessageUtil.EOGTokens) + reward.RewardAmount;
        }
        return _rewardsSet;
    }

    public override string ToString() => $"[GameCompletedMessage won by {winnerID}, lost by {loserID}]";
}
