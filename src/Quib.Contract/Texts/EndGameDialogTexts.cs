namespace Quib.Contract;

/// <summary>The texts of the tabbed end-game dialog that devices low on memory show instead of the animated end.</summary>
public static class EndGameDialogTexts
{
    public const string Title = "eog.dialog.title";
    public const string SummaryTab = "eog.dialog.tab.summary";
    public const string RewardsTab = "eog.dialog.tab.rewards";
    public const string StatsTab = "eog.dialog.tab.stats";
    public const string GameLogTab = "eog.dialog.tab.log";
    public const string ScoreTab = "eog.dialog.tab.score";
    public const string EmptyLog = "eog.dialog.log.empty";

    /// <summary>The three labels of Done: after a quick game, in a starting tutorial game, and otherwise.</summary>
    public const string DoneToLanding = "eog.dialog.done.landing";
    public const string DoneContinueTutorial = "eog.dialog.done.tutorial";
    public const string Done = EndOfGameTexts.Done;
    public const string EditDeck = "eog.dialog.editdeck";
    public const string PlayAgain = EndOfGameTexts.PlayAgain;
    public const string ViewOpponentDeck = EndOfGameTexts.ViewOpponentDeck;
    public const string SendFriendRequest = EndOfGameTexts.AddFriend;
    public const string OpponentDeckTitle = EndOfGameTexts.OpponentDeckTitle;

    public const string SummaryHeaderDescription = "eog.dialog.summary.what";
    public const string SummaryHeaderStats = "eog.dialog.summary.how";

    /// <summary>Takes the player's marker and the result reason's key: the sentence that tells how the game ended for the player.</summary>
    public const string ResultPattern = "eog.dialog.{0}.{1}";
    public const string WonMarker = "won";
    public const string LostMarker = "lost";

    public const string TokensLabel = "eog.dialog.tokens";
    public const string TicketsLabel = "eog.dialog.tickets";
    public const string NoRewards = "eog.dialog.norewards";
    public const string DeckUnlocked = "eog.dialog.deckunlocked";
    public const string DefaultDeckName = "eog.dialog.deck";

    public const string StatsHeaderStat = "eog.dialog.stats.stat";
    public const string StatsHeaderPlayer = "eog.dialog.stats.player";
    public const string StatsHeaderOpponent = "eog.dialog.stats.opponent";

    public const string ScoreHeaderLeft = "eog.dialog.score.bonus";
    public const string ScoreHeaderRight = "eog.dialog.score.points";
    public const string ScoreLabel = "eog.dialog.score";

    /// <summary>Takes a parameter key of the score: the name of that bonus.</summary>
    public const string ScoreRowPattern = "eog.dialog.score.{0}";

    public const string TokenHeader = "eog.dialog.rewards.tokens";
    public const string CardHeader = "eog.dialog.rewards.cards";
    public const string BoosterHeader = "eog.dialog.rewards.packs";
    public const string ArchetypeHeader = "eog.dialog.rewards.collection";
    public const string DailyHeader = "eog.dialog.rewards.daily";
    public const string PrizeWheelHeader = "eog.dialog.rewards.wheel";
    public const string PrizeLabel = EndOfGameTexts.WheelPrize;
    public const string PlusSign = "eog.dialog.rewards.plus";
    public const string CardsTitle = "eog.dialog.rewards.cards.title";
    public const string BoostersTitle = "eog.dialog.rewards.packs.title";
}
