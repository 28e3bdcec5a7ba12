using jux.rewards;

namespace jux.playmat;

/// <summary>
/// The prize wheel's row, or its bonus ring's: the prize won, or what the mystery box held where the prize was one. A box that the game
/// gave beside the wheel, as a versus win's, is no prize of the wheel, so these rows leave it to its own animation and the summary.
/// </summary>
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
        var message = record.gameCompletedMessage;
        var name = isBonusPrize ? GameCompletedMessageUtil.SpinWheelRewardBonus : GameCompletedMessageUtil.SpinWheelReward;
        if (message.RewardList.FirstOrDefault(reward => reward.Name == name) is not { } wheel)
        {
            EndGameRewardsPrizeTotalRenderer.Total.SetValue(RewardAmountText.Of(1));
            return;
        }
        var index =
            wheel.SelectedIndex > EOGAnimationController_PrizeWheel.SlotsPerRing - 1
                ? wheel.SelectedIndex - EOGAnimationController_PrizeWheel.SlotsPerRing
                : wheel.SelectedIndex;
        if (wheel.SelectedFrom?.ElementAtOrDefault(index) is not { } prize)
            return;
        // The first box is the wheel's, the second the bonus ring's when both won one.
        var boxes = message
            .RewardList.Where(reward => reward.Name == OPENED_BOX_REWARD)
            .Select(reward => reward.OpenedReward)
            .OfType<GameRewardDefinition>()
            .ToList();
        if (GameCompletedMessageUtil.IsMysteryBox(prize) && boxes.Count > 0)
        {
            var content = boxes.Count > 1 && isBonusPrize ? boxes[1] : boxes[0];
            showPrize(content, content.RewardDescription?.DisplayText ?? "");
            return;
        }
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
