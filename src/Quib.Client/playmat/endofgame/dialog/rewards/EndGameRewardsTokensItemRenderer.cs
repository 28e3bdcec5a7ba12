/*
 * Fills a fixed set of token slots from the game's reward list whenever RenderData changes.
 * OnCreate subscribes and OnDestroyed unsubscribes the same handler, which resets the optional
 * slots, walks the matching rewards once and writes the total last.
 */
using static jux.playmat.GameCompletedMessageUtil;

namespace jux.playmat;

/// <summary>
/// The token row of the rewards table: up to three sources of tokens joined by plus signs, and the total of every source. It follows
/// the record that its list hands it.
/// </summary>
public sealed class EndGameRewardsTokensItemRenderer : EzListItemRenderer
{
    private const int ShownSources = 3;

    [Authored]
    public FuiLabel TitleLabel = null!;

    [Authored]
    public EndGameRewardsTokenRenderer EndGameRewardsTokenRenderer1 = null!;

    [Authored]
    public EndGameRewardsTokenPlusRenderer EndGameRewardsTokenPlusRenderer1 = null!;

    [Authored]
    public EndGameRewardsTokenRenderer EndGameRewardsTokenRenderer2 = null!;

    [Authored]
    public EndGameRewardsTokenPlusRenderer EndGameRewardsTokenPlusRenderer2 = null!;

    [Authored]
    public EndGameRewardsTokenRenderer EndGameRewardsTokenRenderer3 = null!;

    [Authored]
    public EndGameRewardsTokenTotalRenderer EndGameRewardsTokenTotalRenderer = null!;

    protected override void OnCreate()
    {
        TitleLabel.Text.SetValue(L.LT(EndGameDialogTexts.TokenHeader));
        RenderData.ValueChanged += handleRenderDataChange;
    }

    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed() => RenderData.ValueChanged -= handleRenderDataChange;

    private void handleRenderDataChange(object? sender, ValueChangeEventArgs<object?> change)
    {
        // Null or a record of another type leaves the row as it was.
        if (change.NewValue is not RewardsTabItemData record)
            return;
        // The row may be handed another record later, so the optional slots start hidden. Without
        // this, a record with one source would keep the plus sign and second token of an earlier
        // record with two.
        EndGameRewardsTokenPlusRenderer1.Visible.SetValue(false);
        EndGameRewardsTokenRenderer2.Visible.SetValue(false);
        EndGameRewardsTokenPlusRenderer2.Visible.SetValue(false);
        EndGameRewardsTokenRenderer3.Visible.SetValue(false);

        (EndGameRewardsTokenPlusRenderer? Plus, EndGameRewardsTokenRenderer Token)[] slots =
        [
            (null, EndGameRewardsTokenRenderer1),
            (EndGameRewardsTokenPlusRenderer1, EndGameRewardsTokenRenderer2),
            (EndGameRewardsTokenPlusRenderer2, EndGameRewardsTokenRenderer3),
        ];
        // The sum and the slot count run apart: amounts of 10, 20, 30 and 40 show the first three,
        // yet the total reads 100.
        var sum = 0;
        var shown = 0;
        foreach (
            var reward in record.gameCompletedMessage.RewardList.Where(reward =>
                reward.RewardType == TokensType && reward.Name != SpinWheelReward
            )
        )
        {
            sum += reward.RewardAmount;
            // Skips only the drawing. A break here would drop the later rewards from the sum.
            if (shown >= ShownSources)
                continue;
            // Takes the slot before counting up, so the first reward gets slot 0, which has no
            // plus sign before it.
            var (plus, token) = slots[shown++];
            if (plus is not null)
            {
                plus.Visible.SetValue(true);
                plus.PlusLabel.Text.SetValue(L.LT(EndGameDialogTexts.PlusSign));
            }
            token.Visible.SetValue(true);
            token.Source.SetValue(RewardAmountText.Of(reward.RewardDescription?.DisplayText));
            token.Amount.SetValue(RewardAmountText.Of(reward.RewardAmount));
        }
        EndGameRewardsTokenTotalRenderer.Total.SetValue(RewardAmountText.Of(sum));
    }
}
