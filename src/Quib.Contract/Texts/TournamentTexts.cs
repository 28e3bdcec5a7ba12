/*
 * Gives the keys of the tournament screen's texts, from the lists and leaderboards through entry
 * and waiting to the bracket, the results and the leaving dialogs. Fixed texts are constants,
 * while the two methods at the end build a key from a number: RoundColumnOf(2) gives
 * "tournament.bracket.column.2" and FormatName(1) gives "tournament.format.1". Neither method
 * checks its number or whether a text exists for it, so a new round or format number needs its
 * text added under the matching key. All the keys begin with "tournament.", and the part after
 * that groups them by place or dialog.
 */
namespace Quib.Contract;

/// <summary>The texts of the tournament screen, its dialogs and its bracket.</summary>
public static class TournamentTexts
{
    public const string Title = "tournament.screen.title";
    public const string TabTournaments = "tournament.tab.tournaments";
    public const string TabHistory = "tournament.tab.history";
    public const string ListHint = "tournament.list.hint";
    public const string Forums = "tournament.forums";
    /// <summary>
    /// Weekly and monthly texts have separate constants throughout the class, so code that switches
    /// between the two boards has to switch the tab, header, timer and helper keys together.
    /// </summary>
    public const string TabWeekly = "tournament.tab.weekly";
    public const string TabMonthly = "tournament.tab.monthly";
    /// <summary>
    /// Empty, loading and failed are separate keys, so a board without entries can be told from one
    /// that has not arrived or could not be fetched.
    /// </summary>
    public const string BoardEmpty = "tournament.board.empty";
    public const string BoardLoading = "tournament.board.loading";
    public const string BoardFailed = "tournament.board.failed";
    public const string BoardHint = "tournament.board.hint";
    public const string BoardAroundMe = "tournament.board.around_me";
    public const string BoardTop = "tournament.board.top";
    public const string BoardRank = "tournament.board.rank";
    public const string BoardPlayer = "tournament.board.player";
    public const string BoardPoints = "tournament.board.points";
    public const string BoardFirsts = "tournament.board.firsts";
    public const string BoardSeconds = "tournament.board.seconds";
    public const string BoardThirds = "tournament.board.thirds";
    /// <summary>
    /// Belongs to the board's keys although its name lacks the Board prefix of its neighbours.
    /// </summary>
    public const string OwnRank = "tournament.board.own_rank";
    public const string ReputationHint = "tournament.reputation.hint";
    public const string ReputationOwn = "tournament.reputation.own";
    public const string ReputationNext = "tournament.reputation.next";
    public const string ReputationTop = "tournament.reputation.top";
    /// <summary>
    /// Differs from TierRanks by one letter in both name and key; a mix-up still compiles and shows
    /// only as the wrong text.
    /// </summary>
    public const string TierRank = "tournament.tier.rank";
    public const string TierRanks = "tournament.tier.ranks";
    public const string TierThreshold = "tournament.tier.threshold";
    public const string TierReputation = "tournament.tier.reputation";
    /// <summary>
    /// Filed under "tournament.tier." with the tier texts, not with the reward headers that follow.
    /// </summary>
    public const string RewardCount = "tournament.tier.count";
    public const string WeeklyRewardsHeader = "tournament.detail.weekly_header";
    public const string MonthlyRewardsHeader = "tournament.detail.monthly_header";
    public const string WeeklyEndsIn = "tournament.detail.weekly_ends";
    public const string MonthlyEndsIn = "tournament.detail.monthly_ends";
    public const string EntryByInvitation = "tournament.detail.entry_invitation";
    public const string EntryOpen = "tournament.detail.entry_open";
    /// <summary>
    /// Says that there are no rewards, whereas the next key is for rewards that could not be had;
    /// keep the two cases apart when choosing between them.
    /// </summary>
    public const string NoLeaderboardRewards = "tournament.detail.no_rewards";
    public const string LeaderboardRewardsFailed = "tournament.detail.rewards_failed";
    public const string RolloverWeeklyTitle = "tournament.rollover.weekly.title";
    public const string RolloverWeeklyBody = "tournament.rollover.weekly.body";
    public const string RolloverMonthlyTitle = "tournament.rollover.monthly.title";
    public const string RolloverMonthlyBody = "tournament.rollover.monthly.body";
    public const string Wallet = "tournament.wallet";
    public const string HelperDefault = "tournament.helper.default";
    public const string HelperWeekly = "tournament.helper.weekly";
    public const string HelperMonthly = "tournament.helper.monthly";
    /// <summary>
    /// The weekly and monthly reward texts do not mirror each other: weekly has a rank and a
    /// reputation line, monthly a tier line. Swapping the word in a key therefore does not always
    /// give an existing one.
    /// </summary>
    public const string WeeklyRewardTitle = "tournament.weekly_reward.title";
    public const string WeeklyRewardBody = "tournament.weekly_reward.body";
    public const string WeeklyRewardRank = "tournament.weekly_reward.rank";
    public const string WeeklyRewardReputation = "tournament.weekly_reward.reputation";
    public const string MonthlyRewardTitle = "tournament.monthly_reward.title";
    public const string MonthlyRewardBody = "tournament.monthly_reward.body";
    public const string MonthlyRewardTier = "tournament.monthly_reward.tier";

    public const string ColumnPlayers = "tournament.column.players";
    public const string ColumnName = "tournament.column.name";
    public const string ColumnFormat = "tournament.column.format";
    public const string ColumnFee = "tournament.column.fee";
    public const string ColumnRounds = "tournament.column.rounds";

    /// <summary>The heads over the columns of the player's past tournaments.</summary>
    public const string ColumnStructure = "tournament.column.structure";

    public const string ColumnPlayed = "tournament.column.played";
    public const string ColumnEnded = "tournament.column.ended";
    public const string DetailHeader = "tournament.detail.header";
    /// <summary>
    /// Has a twin for past tournaments in the next constant, so the choice depends on which list is
    /// showing.
    /// </summary>
    public const string DetailPick = "tournament.detail.pick";
    public const string DetailPickPast = "tournament.detail.pick_past";
    public const string Players = "tournament.detail.players";
    public const string DetailFormat = "tournament.detail.format";
    public const string Structure = "tournament.detail.structure";
    /// <summary>
    /// Shares its subject with ColumnRounds but not its key, so the wording of a column head and of
    /// the detail panel can change independently. The same holds for players, format, structure and
    /// fee.
    /// </summary>
    public const string Rounds = "tournament.detail.rounds";
    public const string Fee = "tournament.detail.fee";
    public const string Join = "tournament.detail.join";
    public const string ViewPrizes = "tournament.detail.prizes";
    /// <summary>
    /// Leave and Quit are separate keys, so rewording one button leaves the other as it is.
    /// </summary>
    public const string Leave = "tournament.detail.leave";
    public const string Quit = "tournament.detail.quit";
    public const string Results = "tournament.detail.results";
    public const string Maintenance = "tournament.maintenance";
    public const string NoHistory = "tournament.history.empty";

    /// <summary>What the list of tournaments on offer, or of past ones, says in its place when the server could not give it.</summary>
    public const string ListFailed = "tournament.list.failed";
    public const string HistoryFailed = "tournament.history.failed";
    public const string InProgressFailed = "tournament.progress.failed";
    /// <summary>
    /// Stands under "tournament.list." only, with no counterpart under the history or progress
    /// keys, so a rewording applies wherever this constant is used.
    /// </summary>
    public const string AskAgain = "tournament.list.ask_again";
    public const string WaitingTitle = "tournament.waiting.title";
    public const string WaitingHint = "tournament.waiting.hint";
    public const string PlayersJoined = "tournament.waiting.joined";
    /// <summary>
    /// Not the head of a bracket column: those keys come from RoundColumnOf and lie under
    /// "tournament.bracket.column.".
    /// </summary>
    public const string RoundTitle = "tournament.bracket.round";
    public const string RoundTimeTitle = "tournament.bracket.round_time";
    public const string NextRoundTitle = "tournament.bracket.next_round";
    public const string EliminatedTitle = "tournament.bracket.eliminated";
    public const string CompleteTitle = "tournament.bracket.complete";
    public const string CompleteTimerTitle = "tournament.bracket.complete_timer";
    public const string CompleteMessage = "tournament.bracket.complete_message";
    public const string Champion = "tournament.bracket.champion";
    public const string GoneTitle = "tournament.gone.title";
    public const string GoneBody = "tournament.gone.body";
    public const string GoneButton = "tournament.gone.button";
    /// <summary>
    /// These four keys form a question with two answers, unlike the "gone" notice above, which has
    /// a single button.
    /// </summary>
    public const string CapTitle = "tournament.cap.title";
    public const string CapBody = "tournament.cap.body";
    public const string CapConfirm = "tournament.cap.confirm";
    public const string CapCancel = "tournament.cap.cancel";
    public const string DeckSelectTitle = "tournament.decks.title";
    public const string DeckHelper = "tournament.decks.helper";
    public const string NewSetNotLegal = "tournament.decks.new_set";
    public const string NoDecksTitle = "tournament.decks.none.title";
    public const string NoDecksBody = "tournament.decks.none.body";
    public const string EntryFailedTitle = "tournament.entry_failed.title";
    public const string EntryFailedBody = "tournament.entry_failed.body";
    /// <summary>
    /// Required and Have have general names but belong to the failed entry dialog by their keys, so
    /// rewording them for use elsewhere would change that dialog too.
    /// </summary>
    public const string Required = "tournament.entry_failed.required";
    public const string Have = "tournament.entry_failed.have";
    public const string PrizesTitle = "tournament.prizes.title";
    public const string PrizesPerWin = "tournament.prizes.per_win";
    public const string ResultsTitle = "tournament.results.title";
    public const string ResultsPrizes = "tournament.results.prizes";
    public const string LeaveQueueTitle = "tournament.leave.queue.title";
    public const string LeaveQueueBody = "tournament.leave.queue.body";
    public const string LeaveTournamentTitle = "tournament.leave.running.title";
    public const string LeaveTournamentBody = "tournament.leave.running.body";
    /// <summary>
    /// This key and Stay name neither the queue nor the running tournament, unlike the titles and
    /// bodies above, so their wording has to suit both questions.
    /// </summary>
    public const string LeaveConfirm = "tournament.leave.confirm";
    public const string Stay = "tournament.leave.stay";

    /// <summary>The head of a bracket's column of a round.</summary>
    public static string RoundColumnOf(int round) => $"tournament.bracket.column.{round}";

    /// <summary>The name of a deck format, by its number.</summary>
    public static string FormatName(int format) => $"tournament.format.{format}";
}
