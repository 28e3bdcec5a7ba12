/*
 * Checks the text that RewardSummary builds from two sources: the reward list of the finished game
 * and the tier of the daily track held by CurrentDailyRewardTrackManager. The track is set up
 * before the panel is asked, and its reward counts if the game's list has a daily track entry.
 */
using jux.playmat;
using jux.rewards;
using static Quib.Client.Tests.playmat.endofgame.GameRewards;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The one line of the end-game dialog's summary tab that sums up every reward, with the daily track's.</summary>
public sealed class RewardSummaryTests : ThemedFixture
{
    /// <summary>
    /// The game itself pays 10 tokens. Five more make 15, both ticket types read as "Tickets", a
    /// mystery box adds nothing, and "Stardust" is named by its description without its amount.
    /// </summary>
    [Theory]
    [InlineData(EndOfGameWire.TokensType, 5, "Tokens 15")]
    [InlineData(EndOfGameWire.TicketType, 2, "Tokens 10, Tickets 2")]
    [InlineData(EndOfGameWire.PromoTicketType, 1, "Tokens 10, Tickets 1")]
    [InlineData(EndOfGameWire.MysteryBoxType, 1, "Tokens 10")]
    [InlineData("Stardust", 3, "Tokens 10, A pinch of stardust")]
    public void The_daily_tracks_reward_joins_the_games_tokens_or_is_named_after_them(string type, int amount, string summary)
    {
        AddTexts(("daily.stardust", "A pinch of stardust"));
        var track = Managers.AddComponent<CurrentDailyRewardTrackManager>();
        track.DailyRewards = new DailyRewardTrack
        {
            rewardTiers = [new DailyRewardTier { wins = 1, rewards = [Reward("DailyTier", type, amount, "daily.stardust")] }],
        };
        var panel = new SceneObject("Summary").With<EndGameSummaryTabPanel>().Spawn().GetComponent<EndGameSummaryTabPanel>()!;
        // The daily entry has amount 0 and so adds no tokens of its own; it marks the daily step,
        // and the tier supplies the reward.
        panel.gameCompletedMessage = new GameCompletedMessage
        {
            RewardList =
            [
                Reward("WinTokens", EndOfGameWire.TokensType, 10),
                Reward(GameCompletedMessageUtil.DailyRewardTrackReward, EndOfGameWire.TokensType, 0),
            ],
        };

        Assert.Equal(summary, panel.RewardSummary());
    }

    [Fact]
    public void Without_a_daily_step_in_the_game_the_tracks_reward_is_left_out()
    {
        var track = Managers.AddComponent<CurrentDailyRewardTrackManager>();
        track.DailyRewards = new DailyRewardTrack
        {
            rewardTiers = [new DailyRewardTier { wins = 1, rewards = [Reward("DailyTier", EndOfGameWire.TokensType, 5)] }],
        };
        var panel = new SceneObject("Summary").With<EndGameSummaryTabPanel>().Spawn().GetComponent<EndGameSummaryTabPanel>()!;
        panel.gameCompletedMessage = new GameCompletedMessage { RewardList = [Reward("WinTokens", EndOfGameWire.TokensType, 10)] };

        // The tier would have made this 15; without a daily entry in the list it stays 10.
        Assert.Equal("Tokens 10", panel.RewardSummary());
    }
}
