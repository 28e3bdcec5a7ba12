using jux.playmat;
using static Quib.Client.Tests.playmat.endofgame.GameRewards;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The prizes of the animated summary: the game's tokens and tickets, and the cards and goods that it gave.</summary>
public sealed class SummaryPrizesTests : features.SignedInFixture
{
    [Theory]
    // A box of tokens adds them to the game's; a box of a card shows the card, as one slot more.
    [InlineData(EndOfGameWire.TokensType, 30, 40, 1)]
    [InlineData(EndOfGameWire.ArchetypeType, 1, 10, 2)]
    public void An_opened_mystery_box_counts_as_what_it_held(string inside, int amount, int tokens, int slots)
    {
        var card = CardWhere(_ => true);
        var box = Reward(GameCompletedMessageUtil.OpenedMysteryBoxReward, EndOfGameWire.MysteryBoxType, 1);
        box.OpenedReward = Reward(EndOfGameWire.MysteryBoxType, inside, amount);
        if (inside == EndOfGameWire.ArchetypeType)
            box.OpenedReward.RewardProductID = card.ArchetypeID;
        var message = new GameCompletedMessage
        {
            RewardList =
            [
                Reward(EndOfGameWire.WinReward, EndOfGameWire.TokensType, 10),
                // The wheel's prizes have a presentation of their own, not among the summary's.
                Reward(EndOfGameWire.WheelReward, EndOfGameWire.TokensType, 25),
                box,
            ],
        };
        var shown = new SceneObject("Prizes").With(new SubscriptionProvider(), new Animator()).Spawn();
        var prizes = shown.AddComponent<EndGameSummaryRewardsInitializer>();
        prizes.RewardsAnimator = shown.GetComponent<Animator>()!;
        shown.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new EndGameSummaryData(message, [])));
        Step();

        Assert.Equal((tokens, slots), (prizes.tokens, prizes.rewardCount));
    }
}
