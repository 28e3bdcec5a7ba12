/*
 * Writes its label once, when the component is created, and does not follow later wins. Describe
 * turns the win count and an offset into a tier index, and nameOf words that tier's first reward.
 */
namespace jux.play;

/// <summary>Names a tier's reward: with an offset of 0 the tier last won, with 1 the next tier to win.</summary>
public sealed class DailyRewardsDescriptionRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored(Optional = true)]
    public int rewardIndexOffset;

    /// <summary>The text that comes before the reward's name, as a text key; none by default.</summary>
    [Authored(Optional = true)]
    public string? prefixKey;

    protected override void OnCreate() =>
        label.Text = Describe(CurrentDailyRewardTrackManager.Find(), rewardIndexOffset, prefixKey is null ? "" : L.LT(prefixKey) + " ");

    public static string Describe(CurrentDailyRewardTrackManager manager, int offset, string prefix)
    {
        var text = prefix;
        // Tiers count from 0: with 3 wins, offset 0 gives index 2, the third tier, and offset 1
        // gives index 3. With no wins, offset 0 gives −1 and only the prefix is returned.
        var index = manager.CurrentDailyTrackWins() + offset - 1;
        var tiers = manager.DailyRewards?.rewardTiers ?? [];
        if (index < 0 || tiers.Length == 0)
            return text;
        // Past the end the last tier is named again; the tier must hold at least one reward.
        var reward = tiers[Math.Min(index, tiers.Length - 1)].rewards[0];
        return text + nameOf(reward);
    }

    private static string nameOf(GameRewardDefinition reward)
    {
        if (
            reward.Name is DailyTrackWire.SpinnerMysteryBox or DailyTrackWire.PremiumSpinnerBox
            || reward.RewardType == DailyTrackWire.BasicMysteryBox
        )
            return L.LT(DailyTrackWire.Texts.MysteryBox);
        if (
            reward.RewardDescription?.DisplayText == L.LT(DailyTrackWire.TrackTicketDescription)
            || reward.RewardType == EndOfGameWire.PromoTicketType
            || reward.Name == DailyTrackWire.PromoTicketName
        )
            return L.LT(DailyTrackWire.Texts.Ticket);
        // A type with no wording of its own is shown as it stands.
        return reward.RewardType == EndOfGameWire.TokensType ? L.LT(DailyTrackWire.Texts.Tokens) : reward.RewardType ?? "";
    }
}
