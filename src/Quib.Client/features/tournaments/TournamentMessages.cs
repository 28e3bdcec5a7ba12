using jux.rewards;
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>A message that the tournament manager hears.</summary>
public abstract class TournamentMessage : NetworkMessageEvent;

/// <summary>A message about a tournament that is on offer.</summary>
public abstract class OfferedTournamentMessage : TournamentMessage
{
    [JsonName]
    public Guid TournamentID;
}

/// <summary>A message about a tournament that is being played.</summary>
public abstract class RunningTournamentMessage : TournamentMessage
{
    [JsonName]
    public Guid ActiveTournamentID;
}

/// <summary>The tournaments on offer and the lengths of their queues.</summary>
public sealed class AvailableTournamentList : TournamentMessage
{
    [JsonName]
    public TournamentDefinition[] TournamentList = [];

    /// <summary>The size of each tournament's queue, under the text form of its id.</summary>
    [JsonName("tournamentQueues")]
    public Dictionary<string, int> tournamentQueue = [];
}

/// <summary>The server could not list the tournaments on offer: no list follows.</summary>
public sealed class AvailableTournamentListFailed : TournamentMessage
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The player may not enter.</summary>
public sealed class JoinTournamentFailed : TournamentMessage
{
    [JsonName]
    public LocalizableText Reason;
}

/// <summary>The chosen deck is not legal for the tournament.</summary>
public sealed class JoinTournamentFailedInvalidDeck : TournamentMessage
{
    [JsonName("deckValidationResult")]
    public DeckValidationResult[] DeckValidationResults = [];
}

/// <summary>Queue lengths will be reported from now on.</summary>
public sealed class SubscribeToTournamentChannelSuccessful : TournamentMessage
{
    [JsonName]
    public GuidDictionary<int> TournamentQueues = [];
}

/// <summary>Queue lengths are no longer reported.</summary>
public sealed class UnSubscribeToTournamentChannelSuccessful : TournamentMessage;

/// <summary>Who waits in the player's queue.</summary>
public sealed class UsersInTournamentQueue : TournamentMessage
{
    [JsonName]
    public string[] Usernames = [];
}

/// <summary>The player is in the queue.</summary>
public sealed class TournamentQueueJoined : OfferedTournamentMessage;

/// <summary>The player has left the queue.</summary>
public sealed class TournamentQueueLeft : OfferedTournamentMessage;

/// <summary>The player is still in the queue.</summary>
public sealed class TournamentQueueLeftFailed : OfferedTournamentMessage;

/// <summary>A queue has a new length.</summary>
public sealed class TournamentQueueStatus : OfferedTournamentMessage
{
    [JsonName]
    public int Size;
}

/// <summary>The tournament will not take place.</summary>
public sealed class TournamentCancelled : OfferedTournamentMessage;

/// <summary>A tournament can be joined again.</summary>
public sealed class TournamentActive : OfferedTournamentMessage;

/// <summary>A tournament can no longer be joined.</summary>
public sealed class TournamentInActive : OfferedTournamentMessage;

/// <summary>The queue is full and the first round begins.</summary>
public sealed class TournamentStarted : RunningTournamentMessage
{
    [JsonName]
    public int Size;
}

/// <summary>The bracket has changed.</summary>
public sealed class TournamentRoundUpdated : RunningTournamentMessage
{
    [JsonName]
    public TournamentResult TournamentData;
}

/// <summary>The next round begins in so many seconds.</summary>
public sealed class TournamentNextRoundStarting : RunningTournamentMessage
{
    [JsonName]
    public int Countdown;

    [JsonName]
    public bool? SuppressPopup;
}

/// <summary>The tournament that the player is in; the empty id for none.</summary>
public sealed class UserInActiveTournament : RunningTournamentMessage;

/// <summary>The player has been taken out of the tournament.</summary>
public sealed class TournamentLeft : RunningTournamentMessage;

/// <summary>The state of the player's running tournament.</summary>
public sealed class TournamentsInProgressData : TournamentMessage
{
    [JsonName]
    public TournamentResult[] TournamentData = [];
}

/// <summary>The server could not give the state of the player's running tournament: none follows.</summary>
public sealed class TournamentsInProgressDataFailed : RunningTournamentMessage
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The player's past tournaments.</summary>
public sealed class TournamentHistoryList : TournamentMessage
{
    [JsonName("tournamentHistoryList")]
    public HistoryEntry[] HistoryList = [];
}

/// <summary>The server could not list the player's past tournaments: no list follows.</summary>
public sealed class TournamentHistoryListFailed : TournamentMessage
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>Prizes have joined the collection.</summary>
public sealed class TournamentItemsAddedToCollection : TournamentMessage
{
    [JsonName]
    public Item[] Items = [];
}

/// <summary>A tournament is over.</summary>
public sealed class TournamentCompleted : NetworkMessageEvent
{
    [JsonName]
    public TournamentResult TournamentData;

    [JsonName("finalStandings")]
    public PlayerRef[] FinalStandingIDs = [];

    [JsonName]
    public GameRewardDefinition[] Prizes = [];

    public string ToBodyString() =>
        $"{MessageName}: tournamentData: {TournamentData}, finalStandings: {FinalStandingIDs}, prizes: {Prizes}";
}

/// <summary>What the player has won on last week's leaderboard.</summary>
public sealed class WeeklyLeaderboardRewards : NetworkNotificationMessage
{
    [JsonName]
    public ArchetypeID[] ArchIDs = [];

    [JsonName]
    public int Rank;

    [JsonName]
    public int TournamentRep;

    [JsonName]
    public string WeeklyRankIcon;

    [JsonName]
    public string TournamentRepIcon;
    public NotificationID? NotificationID;
}

/// <summary>What the player's reputation of last month has won: the tier's reward, the tier reached and the reputation.</summary>
public sealed class MonthlyLeaderboardRewards : NetworkNotificationMessage
{
    [JsonName]
    public ArchetypeID[] ArchIDs = [];

    [JsonName]
    public LocalizableText? Tier;

    [JsonName]
    public int TournamentRep;
    public NotificationID? NotificationID;
}
