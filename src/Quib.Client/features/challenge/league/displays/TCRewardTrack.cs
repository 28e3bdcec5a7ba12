/*
 * Spreads the rewards of a league's trainers over a row of nodes and draws a node's picture and
 * count. TCRewardTrack wraps each trainer's reward list in a TCRewardsData and hands it to the
 * node at the same index. TCRewardTrackItemRenderer draws from such data.
 */
using System.Globalization;

namespace jux.challenge;

/// <summary>Hands each node of the shown league's reward track the rewards of the trainer at that place.</summary>
public sealed class TCRewardTrack : VersionedSubscriber<TCLeagueData>
{
    [Authored]
    public SubscriptionProvider[] nodes = [];

    public string rewardTrackKey = ScenarioWire.RewardTrackKey;

    protected override void dirtyUpdate()
    {
        var opponents = Model.GetLeagueOpponents(Model.CurrentLeague);
        // The shorter list ends the loop: with 4 trainers and 5 nodes, the fifth node gets no new
        // data.
        for (var index = 0; index < opponents.Count && index < nodes.Length; index++)
            nodes[index].SetData(new DataComposition(new TCRewardsData(opponents[index].Rewards?.GetValueOrDefault(rewardTrackKey) ?? [])));
    }
}

/// <summary>One node of the reward track: a pack or tokens, and how many.</summary>
public sealed class TCRewardTrackItemRenderer : Subscriber<TCRewardsData>
{
    public const string CountFormat = "challenge.league.reward.count";

    [Authored]
    public SceneObject boosterRoot = null!;

    [Authored]
    public SceneObject tokenRoot = null!;

    [Authored]
    public JuxFTPTextArea rewardCount = null!;

    protected override void modelChanged()
    {
        var rewards = Model.Rewards;
        // The first reward alone picks the picture; an empty list or another type leaves both
        // roots as they are.
        switch (rewards.FirstOrDefault()?.RewardType)
        {
            case { } type when ScenarioWire.BoosterKinds.Contains(type):
                boosterRoot.SetActive(true);
                tokenRoot.SetActive(false);
                break;
            case EndOfGameWire.TokensType:
                boosterRoot.SetActive(false);
                tokenRoot.SetActive(true);
                break;
        }
        // Amounts of 2 and 3 show 5, whatever their types.
        var total = rewards.Sum(reward => reward.RewardAmount);
        rewardCount.Text = L.LT(CountFormat, total.ToString(CultureInfo.CurrentCulture)) ?? "";
    }
}
