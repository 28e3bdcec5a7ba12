/*
 * Checks how a completed game's message becomes reward counts, spin wheel data, a trainer
 * challenge score and a recorded result. The first tests call the GameCompletedMessageUtil helpers
 * directly on messages built by hand. The later ones go through Start, which registers the user
 * and the match setup, runs the first step of a GameCompletedCommand and returns the
 * GameResultModel it stored. Both ways read the score from the message's additional parameters,
 * but they treat a missing multiplier differently.
 */
using System.Globalization;
using jux.playmat;
using jux.rewards;
using static Quib.Client.Tests.playmat.endofgame.GameRewards;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class GameCompletedTests : ClientFixture
{
    private static readonly AccountID me = new(Guid.Parse("00000000-0000-4000-8000-0000000000e1"));
    private static readonly AccountID other = new(Guid.Parse("00000000-0000-4000-8000-0000000000e2"));
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-0000000000e0"));

    [Fact]
    public void Rewards_are_summed_by_key_and_only_the_games_own_tokens_count_as_game_tokens()
    {
        var message = new GameCompletedMessage
        {
            RewardList =
            [
                Reward("WinTokens", "Tokens", 10, "eog.tokens.win"),
                Reward("QuestTokens", "Tokens", 25, "quest.QuestCompleted.tokens"),
                Reward("SpinWheelReward", "Tokens", 40),
                Reward("ArchetypeReward", "ArchetypeReward", 1),
                Reward("ArchetypeReward", "ArchetypeReward", 2),
                // A reward without a description is one that the game itself gave.
                Reward("LooseTokens", "Tokens", 5),
            ],
        };

        // "Tokens" is 10 + 25 + 5 = 40. The quest's 25 are left out of "EOGTokens", which gives 10
        // + 5 = 15. The wheel's 40 are of type Tokens too, but are counted under the reward's own
        // name, so they do not raise the first sum.
        var counts = message.RewardsList();

        Assert.Equal(40, counts["Tokens"]);
        Assert.Equal(15, counts["EOGTokens"]);
        Assert.Equal(40, counts["SpinWheelReward"]);
        Assert.Equal(3, counts["ArchetypeReward"]);
        // With the wheel bonus won, its 40 are added to the 40 ordinary tokens.
        Assert.Equal(80, GameCompletedMessageUtil.TokenRewardsCount(message, userGotSpinWheelBonus: true));
        // A second call returns the same dictionary, so a caller that changed it would change the
        // counts for later callers as well.
        Assert.Same(counts, message.RewardsList());
    }

    [Fact]
    public void Parameter_keys_lose_their_dollar_signs_and_a_wheel_without_a_bonus_offers_only_its_own_options()
    {
        var wheel = Reward("SpinWheelReward", "Tokens", 0);
        wheel.SelectedFrom = [Reward("A", "Tokens", 50), Reward("B", "RandomBooster", 1)];
        // The index counts from zero, so 1 selects option B, which is expected below as the reward
        // without a bonus.
        wheel.SelectedIndex = 1;
        var message = new GameCompletedMessage
        {
            RewardList = [wheel],
            additionalParameters = new() { ["$TCDrawBonus"] = new LocalizableText("12") },
        };

        Assert.Equal(12, GameCompletedMessageUtil.tcValue(message, "TCDrawBonus"));
        Assert.True(GameCompletedMessageUtil.HasSpinWheelReward(message, out var model));
        Assert.Equal(["A", "B"], model!.WheelOptions.Select(option => option.RewardName));
        // Options that the server sent without a description take their type's.
        Assert.Equal(["Tokens", "RandomBooster"], model.WheelOptions.Select(option => option.Description));
        Assert.Equal("B", model.NonBonusReward!.RewardName);
        Assert.Null(model.BonusReward);
        // A draw bonus of 12 is present, but without a multiplier the score is still 0.
        Assert.Equal(0, GameCompletedMessageUtil.TrainerChallengeScore(message));
    }

    /// <summary>
    /// The score is the bonuses' sum times the multiplier; the starting score marks a scored game and is not added, and a parameter
    /// that is absent or no number counts nothing.
    /// </summary>
    [Theory]
    [InlineData("100", "40", "25", "2", 130)]
    [InlineData("0", "1500", "300", "3", 5400)]
    [InlineData("100", "40", "25", null, 0)]
    [InlineData(null, "40", "twenty", "4", 160)]
    [InlineData("100", null, null, "2", 0)]
    public void A_trainer_challenge_score_is_its_bonuses_times_its_multiplier(
        string? initial,
        string? victory,
        string? lucky,
        string? multiplier,
        int score
    )
    {
        // Worked through: (40 + 25) * 2 = 130 and (1500 + 300) * 3 = 5400. Without a multiplier
        // the score is 0, "twenty" counts as 0 so that 40 * 4 = 160, and no bonuses give 0 * 2 =
        // 0. The victory key carries a dollar sign to show that both spellings are read.
        var parameters = new Dictionary<string, LocalizableText>();
        foreach (
            var (key, value) in new[]
            {
                ("TCInitialScore", initial),
                ("$TCVictoryBonus", victory),
                ("TCLuckyBonus", lucky),
                ("TCDifficultyMultiplier", multiplier),
            }
        )
            if (value is not null)
                parameters[key] = new(value);

        var message = new GameCompletedMessage { additionalParameters = parameters };

        Assert.Equal(score, GameCompletedMessageUtil.TrainerChallengeScore(message));
        // Whether a game is scored depends on the starting score being present, not on its value:
        // "0" counts as scored, while the fourth case has a score of 160 and still does not.
        Assert.Equal(initial is not null, GameCompletedMessageUtil.HasTrainerChallengeScores(message));
    }

    [Theory]
    [InlineData(4999, 1, 1)]
    [InlineData(5000, 2, 9000)]
    [InlineData(29999, 3, 1)]
    [InlineData(40000, 4, 0)]
    public void A_trainer_challenge_score_above_the_sixteen_bit_range_keeps_its_value_and_gives_its_stars(int bonus, int stars, int toNext)
    {
        // No multiplier is sent, yet the recorded score equals the victory bonus, where
        // TrainerChallengeScore would give 0. The word "lucky" is no number and adds nothing.
        var result = Start(
            new Dictionary<string, LocalizableText>
            {
                ["TCVictoryBonus"] = new(bonus.ToString(CultureInfo.InvariantCulture)),
                ["TCLuckyBonus"] = new("lucky"),
            }
        );

        // The cases fix the star limits: 4999 is 1 short of the second star at 5000, 5000 lacks
        // 9000 to the third at 14000, and 29999 is 1 short of the fourth at 30000. At 40000, with
        // four stars, nothing is left to reach. That score is also beyond 32767, the largest
        // signed sixteen-bit number.
        Assert.Equal((bonus, stars, toNext), (result.Score, result.Stars, result.PointsToNextStar));
        Assert.True(result.WonMatch);
        Assert.False(result.WasError);
    }

    [Fact]
    public void A_result_without_winner_or_loser_is_an_error_and_neither_a_win_nor_a_loss()
    {
        var result = Start([], winner: "", loser: "");

        Assert.Equal((true, false, false), (result.WasError, result.WonMatch, result.LostMatch));
    }

    /// <summary>
    /// Records a result for a match between me and other. Only null picks the default ids, by which
    /// me wins, so the error test can send a message that names neither player.
    /// </summary>
    private GameResultModel Start(Dictionary<string, LocalizableText> parameters, string? winner = null, string? loser = null)
    {
        var models = Managers.GetComponent<FHWDataManager>()!;
        models.Add(
            new UserModel
            {
                Account = new() { AccountID = me, Attributes = new() },
            }
        );
        var info = new MatchInfo(game, [me, other], [], default, GameType.TrainerChallenge, MatchSetupTypes.Difficulty.Beginner);
        // The setup and the user are registered before the command is made, and the setup has the
        // same game id as the message.
        models.Add(new MatchSetupModel { TrainerChallenge = true, MatchInfo = info });
        var command = new GameCompletedCommand(
            new GameCompletedMessage
            {
                GameID = game,
                winnerID = winner ?? me.ToString(),
                loserID = loser ?? other.ToString(),
                additionalParameters = parameters,
            }
        );

        // The result is recorded in the first step; the rest waits for the match scene.
        command.MoveNext();

        return models.Get<GameResultModel>(GameResultModel.Name)!;
    }
}
