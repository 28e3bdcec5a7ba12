using jux.rewards;

namespace jux.playmat;

/// <summary>The prize wheel's row, or its bonus ring's: the prize won, or what an opened mystery box held in its place.</summary>
public sealed class EndGameRewardsPrizeWheelItemRenderer : EndGameRewardsRowRenderer
{
    public const string OPENED_BOX_REWARD = GameCompletedMessageUtil.OpenedMysteryBoxReward;

    [Authored]
    public EndGameRewardsPrizeRenderer EndGameRewardsPrizeRenderer1 = null!;

    [Authored]
    public EndGameRewardsTokenTotalRenderer EndGameRewardsPrizeTotalRenderer = null!;

    /// <summary>Shows the bonus ring's prize. The rewards tab sets it on the template before each copy.</summary>
    [Authored]
    public bool isBonusPrize;

    protected override void show(RewardsTabItemData record)
    {
        var rewards = record.gameCompletedMessage.RewardList;
        var boxes = rewards.Where(reward => reward.Name == OPENED_BOX_REWARD).Select(reward => reward.OpenedReward).ToList();
        if (boxes.Count > 0)
        {
            var content = boxes.Count > 1 && isBonusPrize ? boxes[1] : boxes[0];
            if (content is not null)
                showPrize(content, content.RewardDescription?.DisplayText ?? "");
            return;
        }

        var name = isBonusPrize ? GameCompletedMessageUtil.SpinWheelRewardBonus : GameCompletedMessageUtil.SpinWheelReward;
        if (rewards.FirstOrDefault(reward => reward.Name == name) is not { } wheel)
        {
            EndGameRewardsPrizeTotalRenderer.Total.SetValue(RewardAmountText.Of(1));
            return;
        }
        var index =
            wheel.SelectedIndex > EOGAnimationController_PrizeWheel.SlotsPerRing - 1
                ? wheel.SelectedIndex - EOGAnimationController_PrizeWheel.SlotsPerRing
                : wheel.SelectedIndex;
        if (wheel.SelectedFrom?.ElementAtOrDefault(index) is { } prize)
            showPrize(prize, L.LT(EndGameDialogTexts.PrizeLabel));
    }

    private void showPrize(GameRewardDefinition prize, string source)
    {
        var data = new PrizeWheelRewardData(
            prize.RewardProductID is { } product ? (Guid)product : Guid.Empty,
            prize.RewardAmount,
            prize.RewardType ?? "",
            prize.RewardType == GameCompletedMessageUtil.TokensType
                ? PrizeWheelRewardData.TokenWheelImage
                : EndGameRewardsTabPanel.BlankText,
            prize.Name ?? "",
            prize.RewardDescription?.DisplayText
        );
        EndGameRewardsPrizeRenderer1.Init(RewardAmountText.Of(prize.RewardAmount), source, data);
        EndGameRewardsPrizeTotalRenderer.Total.SetValue(RewardAmountText.Of(prize.RewardAmount));
    }
}
