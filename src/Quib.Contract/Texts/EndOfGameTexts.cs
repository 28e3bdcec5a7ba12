namespace Quib.Contract;

/// <summary>The texts of the end of a match.</summary>
public static class EndOfGameTexts
{
    public const string ErrorTitle = "eog.error.title";
    public const string ErrorAgainstComputer = "eog.error.computer";
    public const string ErrorInTournament = "eog.error.tournament";
    public const string ErrorAgainstPlayer = "eog.error.player";

    public const string Victory = "eog.victory";
    public const string Defeat = "eog.defeat";

    /// <summary>Heads the summary of a game that ended with neither a winner nor a loser.</summary>
    public const string NoResult = "eog.noresult";
    public const string WinnerIs = "eog.winner";
    public const string SpectatorOver = "eog.spectator.over";
    public const string ZindoVictory = "eog.zindo.victory";
    public const string ZindoDefeat = "eog.zindo.defeat";
    public const string DailyStep = "eog.daily.step";
    public const string Unlocked = "eog.unlocked";
    public const string ChallengeStars = "eog.tc.stars";
    public const string FirstQuestTitle = "eog.firstquest.title";
    public const string FirstQuestBody = "eog.firstquest.body";
    public const string FirstQuestConfirm = "eog.firstquest.confirm";
    public const string WheelNoticeTitle = "eog.wheel.notice.title";
    public const string WheelNoticeBody = "eog.wheel.notice.body";
    public const string WheelWinner = "eog.wheel.winner";
    public const string WheelLoser = "eog.wheel.loser";
    public const string WheelTournament = "eog.wheel.tournament";
    public const string WheelPrize = "eog.wheel.prize";
    public const string WheelBonus = "eog.wheel.bonus";

    /// <summary>Said under the wheel once it has stopped: a click puts the wheel away before its time.</summary>
    public const string WheelClickHint = "eog.wheel.click";
    public const string RewardsTitle = "eog.rewards.title";

    /// <summary>Followed by a reward type, the name of that kind of prize on the wheel.</summary>
    public const string WheelKindPrefix = "eog.wheel.kind.";
    public const string WheelKindOther = "eog.wheel.kind.other";

    /// <summary>Followed by a product type, the name of a prize that is such a product, ahead of its reward type's.</summary>
    public const string WheelKindProductPrefix = "eog.wheel.kind.product.";

    public const string QuestsTitle = "eog.quests.title";
    public const string QuestComplete = "eog.quests.complete";
    public const string TimedQuestComplete = "eog.quests.timedcomplete";
    public const string QuestReward = "eog.quests.reward";

    /// <summary>Followed by an energy type, the name of the player's affinity to it.</summary>
    public const string AffinityPrefix = "eog.affinity.";
    public const string AffinityLevel = "eog.affinity.level";
    public const string AffinityLevelUp = "eog.affinity.levelup";
    public const string AffinityReward = "eog.affinity.reward";
    public const string MysteryBoxTitle = "eog.mysterybox.title";

    public const string Prizes = "eog.summary.prizes";
    public const string Stats = "eog.summary.stats";
    public const string GameLog = "eog.summary.log";
    public const string Done = "eog.summary.done";
    public const string AddFriend = "eog.summary.addfriend";
    public const string PlayAgain = "eog.summary.playagain";
    public const string ViewOwnDeck = "eog.summary.viewowndeck";
    public const string ViewOpponentDeck = "eog.summary.viewopponentdeck";

    /// <summary>The name under which the opponent's deck is shown.</summary>
    public const string OpponentDeckTitle = "eog.summary.opponentdeck";
    public const string Versus = "eog.summary.versus";
    public const string GameTime = "eog.summary.time";
    public const string DamageDealt = "eog.summary.damage";
    public const string HeadsFlipped = "eog.summary.heads";
    public const string FeaturedCard = "eog.summary.featured";

    /// <summary>Said under a player's card back where none of their cards dealt damage, so that there is no card to feature.</summary>
    public const string NoFeaturedCard = "eog.summary.nofeatured";
    public const string NoPrizes = "eog.summary.noprizes";

    /// <summary>The words for a game without prizes whose summary offers no Play again, such as a friend's.</summary>
    public const string NoPrizesNoReplay = "eog.summary.noprizes.noreplay";

    /// <summary>The words for a game whose only prize was the prize wheel's, with the tokens it paid.</summary>
    public const string NoPrizesAfterTheWheel = "eog.summary.noprizes.wheel";
    public const string Result = "eog.summary.result";
    public const string Turns = "eog.summary.turns";

    /// <summary>The record's line of how long the game lasted, worded as its lines of the result and the turns are.</summary>
    public const string RecordTime = "eog.summary.record.time";
}
