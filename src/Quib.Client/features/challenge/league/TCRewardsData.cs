namespace jux.challenge;

/// <summary>The rewards of one node of a league's reward track.</summary>
public sealed class TCRewardsData(GameRewardDefinition[] rewards) : DataComponent
{
    public GameRewardDefinition[] Rewards => rewards;
}
