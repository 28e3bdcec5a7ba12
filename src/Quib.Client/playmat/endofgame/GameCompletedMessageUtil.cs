using System.Globalization;
using jux.code.jux.gameModules.abtesting;
using jux.rewards;

namespace jux.playmat;

/// <summary>Counts and tests the rewards of a completed game by their plain keys.</summary>
public static class GameCompletedMessageUtil
{
    public const string TokensType = "Tokens";
    public const string EOGTokens = "EOGTokens";
    public const string SpinWheelReward = "SpinWheelReward";
    public const string SpinWheelRewardBonus = "SpinWheelRewardBonus";
    public const string OpenedMysteryBoxReward = "OpenedMysteryBoxReward";
    public const string TCUnlockAdd = EndOfGameWire.CardUnlock;
    public const string TCUnlockRemove = EndOfGameWire.CardUnlockRemoved;
    public const string TCGameReward = "TCGameReward";
    public const string RandomBooster = "RandomBooster";
    public const string RandomStandardBooster = "RandomStandardBooster";
    public const string RandomExpandedBooster = "RandomExpandedBooster";
    public const string RandomLegacyBooster = "RandomLegacyBooster";
    public const string ArchetypeReward = "ArchetypeReward";
    public const string DailyRewardTrack = "DailyRewardTrack";
    public const string DailyRewardTrackReward = "DailyRewardTrackReward";
    public const string QuestCompletedMarker = "QuestCompleted";
    public const string SpinWheelTokenMarker = "SpinWheelTokenReward";
    public const string TCDifficultyMultiplier = ChallengeScoreWire.DifficultyMultiplier;
    public const string TCInitialScore = ChallengeScoreWire.InitialScore;
    public const string TrainerChallenge1StarReward = "com.fernhollowworks.quib.data.eventTriggers.TrainerChallenge1StarReward";

    /// <summary>The parameters whose sum, times the difficulty multiplier, is a trainer-challenge score.</summary>
    public static readonly string[] ScoreBonusKeys = [.. ChallengeScoreWire.Bonuses];

    private static readonly string[] RandomBoosters = [RandomBooster, RandomStandardBooster, RandomExpandedBooster, RandomLegacyBooster];

    /// <summary>Token rewards of these names are counted under their names, not with the other tokens.</summary>
    public static bool KeepsItsName(string name) => name is OpenedMysteryBoxReward or SpinWheelRewardBonus or SpinWheelReward;

    public static int TokenRewardsCount(GameCompletedMessage message) => count(message, TokensType);

    /// <summary>With the flag, the tokens won on the wheel count too.</summary>
    public static int TokenRewardsCount(GameCompletedMessage message, bool userGotSpinWheelBonus) =>
        TokenRewardsCount(message)
        + (
            userGotSpinWheelBonus
                ? message
                    .RewardList.Where(reward => reward.RewardType == TokensType && reward.Name is SpinWheelRewardBonus or SpinWheelReward)
                    .Sum(reward => reward.RewardAmount)
                : 0
        );

    public static int EOGTokenRewardsCount(GameCompletedMessage message) => count(message, EOGTokens);

    public static int CardRewardsCount(GameCompletedMessage message) => count(message, TCUnlockAdd) + count(message, TCUnlockRemove);

    public static int SpinWheelRewardCount(GameCompletedMessage message) =>
        count(message, SpinWheelRewardBonus) + count(message, SpinWheelReward);

    public static int BoosterRewardsCount(GameCompletedMessage message) =>
        count(message, TCGameReward) + RandomBoosters.Sum(name => count(message, name));

    public static int ArchetypeRewardsCount(GameCompletedMessage message) => count(message, ArchetypeReward);

    public static int DailyRewardsCount(GameCompletedMessage message) =>
        message.RewardList.Count(reward => reward.RewardType == DailyRewardTrack);

    /// <summary>Only in the cohort of the new trainer challenge, and only for the one-star reward.</summary>
    public static bool RequiresTokenRewardPresentation(GameCompletedMessage message) =>
        Finder.TryFind<JuxABTestCohortGroups>()?.HasCohortFeature(JuxABTestCohortGroups.CohortFeature.NewTrainerChallenge) == true
        && message.RewardList.Any(reward =>
            reward is { RewardType: TokensType, RewardDescription: { } description }
            && description.DisplayText == L.LT(TrainerChallenge1StarReward)
        );

    public static int TrainerChallengeScore(GameCompletedMessage message) =>
        ScoreBonusKeys.Sum(key => tcValue(message, key)) * tcValue(message, TCDifficultyMultiplier);

    /// <summary>A parameter as a whole number; 0 when it is absent or is no number.</summary>
    public static int tcValue(GameCompletedMessage message, string key) =>
        message.AdditionalParameters().TryGetValue(key, out var value)
        && int.TryParse(value.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    public static bool HasTrainerChallengeScores(GameCompletedMessage message) =>
        message.AdditionalParameters().ContainsKey(TCInitialScore);

    public static bool HasMysteryBoxReward(GameCompletedMessage message) =>
        message.RewardList.Any(reward => reward.Name == OpenedMysteryBoxReward);

    /// <summary>
    /// Whether a prize of the wheel or a tier of the daily trail is a mystery box: the server opens such a box at once and sends it
    /// opened among the game's rewards, where the prize's row shows what it held.
    /// </summary>
    public static bool IsMysteryBox(GameRewardDefinition prize) =>
        prize.Name is DailyTrackWire.SpinnerMysteryBox or DailyTrackWire.PremiumSpinnerBox or OpenedMysteryBoxReward
        || prize.RewardType is DailyTrackWire.BasicMysteryBox or EndOfGameWire.MysteryBoxType or EndOfGameWire.PremiumMysteryBoxType;

    public static bool HasDailyProgressReward(GameCompletedMessage message) =>
        message.RewardList.Any(reward => reward.Name == DailyRewardTrackReward);

    /// <summary>
    /// The first reward of the daily trail's tier just reached, while the server has sent a track. The game's reward list names only
    /// the step on the trail, so what the tier paid is read from the track.
    /// </summary>
    public static GameRewardDefinition? DailyTierReward() =>
        Finder.TryFind<CurrentDailyRewardTrackManager>() is { DailyRewards.rewardTiers.Length: > 0 } track
            ? track.GetReward(isUpcomingReward: false)
            : null;

    /// <summary>The options of a wheel or random reward, in order; none for an absent one.</summary>
    public static List<PrizeWheelRewardData> parseRewardData(GameRewardDefinition? rewardDefinition) =>
        [
            .. (rewardDefinition?.SelectedFrom ?? []).Select(option => new PrizeWheelRewardData(
                option.RewardProductID is { } product ? (Guid)product : Guid.Empty,
                option.RewardAmount,
                option.RewardType ?? "",
                option.RewardType == TokensType ? PrizeWheelRewardData.TokenWheelImage : null,
                option.Name ?? "",
                option.RewardDescription?.DisplayText
            )),
        ];

    /// <summary>The wheel of the game and its bonus, when the game has a wheel reward.</summary>
    public static bool HasSpinWheelReward(GameCompletedMessage message, out BonusRewardModel? bonusRewardModel)
    {
        bonusRewardModel = null;
        var wheel = message.RewardList.LastOrDefault(reward => reward.Name == SpinWheelReward);
        if (wheel is null)
            return false;

        var bonus = message.RewardList.LastOrDefault(reward => reward.Name == SpinWheelRewardBonus);
        var options = parseRewardData(wheel);
        var bonusOptions = parseRewardData(bonus);
        var index = wheel.SelectedIndex;
        bonusRewardModel = new BonusRewardModel(
            index,
            [.. options, .. bonusOptions],
            options.ElementAtOrDefault(index),
            bonusOptions.ElementAtOrDefault(index)
        );
        return true;
    }

    /// <summary>The option that each random booster drew, by the quest that granted it.</summary>
    public static bool HasRandomBoosterRewards(GameCompletedMessage message, out Dictionary<QuestID, GameRewardDefinition> questRewards)
    {
        questRewards = [];
        foreach (var reward in message.RewardList.Where(reward => RandomBoosters.Contains(reward.Name)))
            if (
                reward.SelectedFrom?.ElementAtOrDefault(reward.SelectedIndex) is { } drawn
                && Guid.TryParse(reward.RewardSource, out var quest)
            )
                questRewards[new QuestID(quest)] = drawn;
        return questRewards.Count > 0;
    }

    private static int count(GameCompletedMessage message, string key) => message.RewardsList().GetValueOrDefault(key);
}
