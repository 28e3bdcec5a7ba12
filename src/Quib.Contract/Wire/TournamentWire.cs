namespace Quib.Contract;

/// <summary>The requests of tournaments.</summary>
public static class TournamentWire
{
    public const string IsUserInActiveTournament = "IsUserInActiveTournament";
    public const string GetAvailableTournaments = "GetAvailableTournaments";
    public const string SubscribeToTournamentChannel = "SubscribeToTournamentChannel";
    public const string UnsubscribeFromTournamentChannel = "UnsubscribeFromTournamentChannel";
    public const string JoinTournament = "JoinTournament";
    public const string LeaveTournamentQueue = "LeaveTournamentQueue";
    public const string LeaveActiveTournament = "LeaveActiveTournament";
    public const string GetPlayersInQueue = "GetPlayersInQueue";
    public const string GetTournamentInProgress = "GetTournamentInProgress";
    public const string GetUserRankingView = "GetUserRankingView";
    public const string GetUsersRank = "GetUsersRank";

    public const string GetLeaderBoardRankings = "GetLeaderBoardRankings";

    public const string GetTournamentHistoryForUser = "GetTournamentHistoryForUser";

    /// <summary>
    /// The answers to a request for the tournaments on offer, or for the player's past ones, that the server could not give.
    /// </summary>
    public const string ListFailed = "AvailableTournamentListFailed";

    public const string HistoryFailed = "TournamentHistoryListFailed";

    /// <summary>The answer to a request for the state of the player's running tournament that the server could not give.</summary>
    public const string InProgressFailed = "TournamentsInProgressDataFailed";

    /// <summary>The names of a tournament's two prizes, for the final place and for the games won; each names the tokens it pays.</summary>
    public const string PlacePrize = "TournamentPlaceTokens";
    public const string WinsPrize = "TournamentWinTokens";

    /// <summary>The tokens that each won game adds to the prize of a place, which the prizes' dialog tells beforehand.</summary>
    public const int TokensPerWin = 25;

    /// <summary>The type of a tournament that starts as soon as its seats are filled.</summary>
    public const string OnDemandType = "OnDemand";

    /// <summary>The texts of the currencies in which an entry fee is paid.</summary>
    public static class FeeTypes
    {
        public const string Tokens = "Token";
        public const string Tickets = "Ticket";
        public const string PromoKey = "PromoTournamentKey";
    }

    /// <summary>The session option that switches tournaments on.</summary>
    public const string EnabledOption = "tournamentsEnabled";

    public const string SingleElimination = "SingleElimination";
    public const string Swiss = "Swiss";

    /// <summary>The type of a prize that is named by its archetype.</summary>
    public const string ArchetypePrize = "Archetype";

    /// <summary>
    /// The other types of a prize: the token currency, entry tickets, boosters of a random set and kinds drawn by name alone.
    /// </summary>
    public const string TokenPrize = "Token";

    public const string TicketPrize = "Ticket";
    public const string TournamentTicketPrize = "TournamentTicket";
    public const string RandomBoosterPrize = "RandomBooster";
    public const string RandomStandardBoosterPrize = "RandomStandardBooster";
    public const string RandomExpandedBoosterPrize = "RandomExpandedBooster";
    public const string RandomLegacyBoosterPrize = "RandomLegacyBooster";
    public const string ExperiencePrize = "Experience";
    public const string TitlePrize = "Title";
    public const string StandingPrize = "Standing";

    /// <summary>
    /// The title and message of the notice that gives a fee back for a tournament that the server's stop cut short; each takes the
    /// tournament's name.
    /// </summary>
    public const string FeeReturnedTitle = "tournament.feereturned.title";

    public const string FeeReturnedMessage = "tournament.feereturned.message";

    /// <summary>The text key of the refusal after which the client distrusts the balances it knows.</summary>
    public const string CannotPayFee = "tournament.join.cannot_pay";

    /// <summary>The text keys of the server's other reasons for refusing an entry.</summary>
    public static class Refusals
    {
        public const string NotOffered = "tournament.join.not_offered";
        public const string AlreadyQueued = "tournament.join.already_queued";
        public const string AlreadyPlaying = "tournament.join.already_playing";
    }

    /// <summary>
    /// The leaderboard of the week's tournaments, and the attributes of its three tie-breakers: first, second and third places.
    /// </summary>
    public const string WeeklyBoard = "TournamentWeekly";

    public static class TieBreakers
    {
        public const string Firsts = "firsts";
        public const string Seconds = "seconds";
        public const string Thirds = "thirds";
    }

    /// <summary>The attribute of a player's own board entry that holds their reputation of the month.</summary>
    public const string ReputationAttribute = "reputation";

    /// <summary>A text that a board may add to a player's name to tell accounts apart; the screens show the name without it.</summary>
    public const string BoardNameMarker = "#";

    /// <summary>
    /// The account settings that say the notice of the new week's and the new month's leaderboard rewards was shown (1); the reward
    /// dialogs clear them. A new account starts with both set, since it has seen no week or month end.
    /// </summary>
    public const int WeeklyRolloverSeenSetting = 118;

    public const int MonthlyRolloverSeenSetting = 119;

    /// <summary>The names of the monthly reputation tiers.</summary>
    public static class MonthlyTiers
    {
        public const string Bronze = "tournament.monthly.tier.bronze";
        public const string Silver = "tournament.monthly.tier.silver";
        public const string Gold = "tournament.monthly.tier.gold";
    }

    /// <summary>The keys of the requests' parameters.</summary>
    public static class Keys
    {
        public const string TournamentID = "tournamentID";
        public const string ActiveTournamentID = "activeTournamentID";
        public const string DeckID = "deckID";
        public const string BoardNames = "boardNames";
        public const string Count = "count";
        public const string Above = "above";
        public const string Below = "below";
    }
}
