using jux.playmat;
using jux.rewards;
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
        var prizes = show(message);

        Assert.Equal((tokens, slots), (prizes.tokens, prizes.rewardCount));
    }

    [Theory]
    // The tier's tokens join the game's, its tickets take a slot of their own, its card one more; a box it paid counts as opened.
    [InlineData(EndOfGameWire.TokensType, 5, true, 15, 0, 1)]
    [InlineData(EndOfGameWire.PromoTicketType, 2, true, 10, 2, 2)]
    [InlineData(EndOfGameWire.ArchetypeType, 1, true, 10, 0, 2)]
    [InlineData(EndOfGameWire.MysteryBoxType, 1, true, 10, 0, 1)]
    // A game that took no step on the trail shows no tier.
    [InlineData(EndOfGameWire.TokensType, 5, false, 10, 0, 1)]
    public void A_step_on_the_daily_trail_counts_its_tiers_reward_among_the_prizes(
        string type,
        int amount,
        bool stepped,
        int tokens,
        int tickets,
        int slots
    )
    {
        var tier = Reward("DailyTier", type, amount);
        if (type == EndOfGameWire.ArchetypeType)
            tier.RewardProductID = CardWhere(_ => true).ArchetypeID;
        Managers.AddComponent<CurrentDailyRewardTrackManager>().DailyRewards = new DailyRewardTrack
        {
            rewardTiers = [new DailyRewardTier { wins = 1, rewards = [tier] }],
        };
        List<GameRewardDefinition> rewards = [Reward(EndOfGameWire.WinReward, EndOfGameWire.TokensType, 10)];
        if (stepped)
            rewards.Add(Reward(GameCompletedMessageUtil.DailyRewardTrackReward, DailyTrackWire.TrackRewardType, 1));

        var prizes = show(new GameCompletedMessage { RewardList = rewards });

        Assert.Equal((tokens, tickets, slots), (prizes.tokens, prizes.tickets, prizes.rewardCount));
    }

    /// <summary>A game without prizes whose summary has no Play again, such as a friend's, does not ask the player to play again.</summary>
    [Fact]
    public void A_game_without_prizes_and_without_play_again_does_not_ask_to_play_again()
    {
        var words = Ui.Body(EndOfGameTexts.NoPrizes, 400f, lines: 2).Spawn().GetComponentInChildren<LocalizedTextArea>()!;

        var prizes = show(new GameCompletedMessage { RewardList = [] }, words);
        Step();

        Assert.False(EndGameSummaryPlayAgainButton.Offered);
        Assert.Equal(0, prizes.rewardCount);
        Assert.Equal(L.LT(EndOfGameTexts.NoPrizesNoReplay), words.GetComponent<JuxFTPTextArea>()!.Text);
    }

    /// <summary>A game whose only prizes were the wheel's names the tokens that the wheel and its bonus ring paid.</summary>
    [Fact]
    public void A_game_whose_only_prize_was_the_wheels_names_its_tokens()
    {
        var words = Ui.Body(EndOfGameTexts.NoPrizes, 400f, lines: 2).Spawn().GetComponentInChildren<LocalizedTextArea>()!;
        var message = new GameCompletedMessage
        {
            RewardList =
            [
                Reward(EndOfGameWire.WheelReward, EndOfGameWire.TokensType, 10),
                Reward(EndOfGameWire.WheelBonusReward, EndOfGameWire.TokensType, 15),
            ],
        };

        var prizes = show(message, words);
        Step();

        Assert.Equal(0, prizes.rewardCount);
        Assert.Equal((EndOfGameTexts.NoPrizesAfterTheWheel, 25), (words.Key, Assert.Single(words.Arguments!)));
    }

    private EndGameSummaryRewardsInitializer show(GameCompletedMessage message, LocalizedTextArea? noPrizes = null)
    {
        var shown = new SceneObject("Prizes").With(new SubscriptionProvider(), new Animator()).Spawn();
        var prizes = shown.AddComponent<EndGameSummaryRewardsInitializer>();
        prizes.RewardsAnimator = shown.GetComponent<Animator>()!;
        prizes.noPrizesLabel = noPrizes;
        shown.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new EndGameSummaryData(message, [])));
        Step();
        return prizes;
    }

    [Fact]
    public void A_prize_card_slot_makes_the_cards_face_only_once_it_is_given_a_card_and_the_face_draws_that_card()
    {
        var face = new SceneObject("Face").With<SubscriptionProvider>().AsTemplate();
        var creator = new SubscriptionProviderPassDataInstantiator { Template = face, CreateImmediately = false };
        var renderer = new EndGameSummaryPrizeCardRenderer { cardCreator = creator };
        var slot = new SceneObject("SingleCard", new SceneObject("Card").With(out renderer.cardProvider).With(creator))
            .With(new SubscriptionProvider(), renderer)
            .Spawn();
        Step();
        Assert.Null(creator.LiveInstance);

        var card = CardWhere(card => card.IsVexling());
        slot.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new RewardArchetypeData(card.ArchetypeID)));
        Step();

        var drawn = creator.LiveInstance?.GetComponent<SubscriptionProvider>()?.Data;
        Assert.Equal(card.ArchetypeID, drawn?.TryGetOne<ArchetypeComponent>()?.ArchetypeID);
    }
}
