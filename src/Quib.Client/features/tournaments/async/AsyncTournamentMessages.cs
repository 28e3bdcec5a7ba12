using fhw.core.products;

namespace fhw.core.asynctournament.messages;

/// <summary>A message about one tournament.</summary>
public abstract class AsyncTournamentMessage : NetworkMessageEvent
{
    [JsonName("tournamentID")]
    public TournamentID TournamentID = null!;
}

/// <summary>A message about one entry of a tournament.</summary>
public abstract class AsyncTournamentEntryMessage : AsyncTournamentMessage
{
    [JsonName("entryID")]
    public TournamentEntryID EntryID = null!;
}

/// <summary>A refusal, with the text that says why.</summary>
public abstract class AsyncTournamentErrorMessage : NetworkMessageEvent, IAsyncTournamentError
{
    [JsonName("error")]
    public LocalizableText? error;

    public LocalizableText? Error => error;
}

/// <summary>The whole picture: the active tournaments, the player's open entries, and the leaderboard rewards already claimed.</summary>
public sealed class ActiveAsyncTournaments : NetworkMessageEvent
{
    [JsonName]
    public AsyncTournamentDefinition[] TournamentDefinitions = [];

    [JsonName]
    public AsyncTournamentProgress[] TournamentProgress = [];

    [JsonName]
    public Dictionary<TournamentID, bool>? ClaimedLeaderboard;
}

/// <summary>A join succeeded and opened this entry.</summary>
public sealed class AsyncTournamentJoined : AsyncTournamentEntryMessage
{
    [JsonName]
    public SerializableDeck? Deck;

    [JsonName]
    public AsyncTournamentProgress Progress = new();
}

/// <summary>New results of an entry.</summary>
public sealed class AsyncTournamentProgressUpdated : AsyncTournamentEntryMessage
{
    [JsonName]
    public int Wins;

    [JsonName]
    public int Losses;

    [JsonName]
    public int rank;

    [JsonName]
    public int Tiebreakers;
}

/// <summary>The rewards of a run that is over, with its final results.</summary>
public sealed class AsyncTournamentRewards : NetworkMessageEvent
{
    [JsonName("entryID")]
    public TournamentEntryID EntryID = null!;

    [JsonName]
    public int Wins;

    [JsonName]
    public int Losses;

    [JsonName("rewards")]
    public RewardDefinition[] Rewards = [];
}

/// <summary>The leaderboard reward was granted for this rank.</summary>
public sealed class AsyncTournamentLeaderboardRewards : AsyncTournamentMessage
{
    [JsonName]
    public int Rank;

    [JsonName("rewards")]
    public RewardDefinition[] Rewards = [];
}

/// <summary>Whether the leaderboard reward of a tournament was claimed.</summary>
public sealed class AsyncTournamentHasClaimedLeaderboardReward : AsyncTournamentMessage
{
    [JsonName]
    public bool Claimed;
}

public sealed class AsyncTournamentStandings : NetworkMessageEvent
{
    [JsonName]
    public AsyncTournamentStanding[] Standings = [];
}

/// <summary>A new deck or card pool of an entry.</summary>
public sealed class AsyncTournamentDeckUpdated : AsyncTournamentEntryMessage
{
    [JsonName]
    public SerializableDeck? Deck;

    [JsonName]
    public ArchetypeID[] LimitedCollection = [];
}

public sealed class AsyncTournamentLeaderboardTopRankedStandings : NetworkMessageEvent
{
    [JsonName]
    public AsyncTournamentStanding[] Standings = [];

    [JsonName]
    public int PlayerRank;

    [JsonName]
    public AsyncTournamentStanding? PlayerStanding;
}

/// <summary>The player's line and its neighbours, by rank.</summary>
public sealed class AsyncTournamentLeaderboardPlayerRankAndSurroundingStandings : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<int, AsyncTournamentStanding> StandingMap = [];
}

/// <summary>Whether and when the leaderboard reward can be claimed; a missing rank is none, not 0.</summary>
public sealed class CanClaimLeaderboardRewardsForTournament : AsyncTournamentMessage
{
    [JsonName]
    public bool HasParticipated;

    [JsonName]
    public bool ClaimAvailable;

    [JsonName]
    public int? Rank;

    [JsonName]
    public long AvailableIn;
}

/// <summary>One game of an entry, as it arrives inside the history list.</summary>
public sealed class AsyncTournamentGameHistory : NetworkMessageEvent
{
    [JsonName("opponentID")]
    public AccountID? OpponentID;

    [JsonName]
    public string OpponentName = "";

    [JsonName]
    public string GameResult = "";
}

public sealed class AsyncTournamentGameHistoryList : AsyncTournamentEntryMessage
{
    [JsonName]
    public AsyncTournamentGameHistory[] Games = [];
}

public sealed class AsyncTournamentNumberOfPlayerRuns : AsyncTournamentMessage
{
    [JsonName]
    public int Runs;
}

/// <summary>The unopened reward packs of an entry; a missing flag of more rewards is none, not false.</summary>
public sealed class AsyncTournamentUnacknowledgedPacks : NetworkMessageEvent
{
    [JsonName("tournamentEntryID")]
    public TournamentEntryID EntryID = null!;

    [JsonName]
    public List<UnacknowledgedPack> Packs = [];

    [JsonName]
    public bool? AdditionalRewards;
}

public sealed class PackAcknowledged : NetworkMessageEvent
{
    [JsonName("tournamentEntryID")]
    public TournamentEntryID EntryID = null!;

    [JsonName("packID")]
    public Guid PackID;
}

/// <summary>The tiebreaker budget of a league entry for the current week.</summary>
public sealed class LeagueTiebreakersRemaining : NetworkMessageEvent
{
    [JsonName("tournamentID")]
    public TournamentID TournamentDefID = null!;

    [JsonName("entryID")]
    public TournamentEntryID EntryID = null!;

    [JsonName]
    public int Week;

    [JsonName]
    public int TiebreakersPlayedThisWeek;

    [JsonName]
    public int TiebreakersRemaining;
}

public sealed class StartAsyncTournamentGameError : AsyncTournamentErrorMessage;

public sealed class ClaimAsyncTournamentRewardError : AsyncTournamentErrorMessage;

// The server also reports the games in progress, the steps of a tournament draft and a refused queue entry.
// The client reads these but acts on none of them.

/// <summary>The games that the player is in.</summary>
public sealed class CurrentGames : NetworkMessageEvent
{
    [JsonName]
    public Guid[] GameIDs = [];
}

/// <summary>The cards offered at one pick of a tournament draft, with the picks made so far.</summary>
public sealed class TournamentDraftChoices : NetworkMessageEvent
{
    [JsonName]
    public Guid TournamentEntryID;

    [JsonName]
    public Guid[] Choices = [];

    [JsonName]
    public Guid[] DraftedCards = [];

    [JsonName]
    public int ChoiceNumber;

    [JsonName]
    public int PackSize;

    [JsonName]
    public int PackNumber;

    [JsonName]
    public int NumPacks;
}

/// <summary>A tournament draft is over, with every card picked.</summary>
public sealed class TournamentDraftComplete : NetworkMessageEvent
{
    [JsonName]
    public Guid TournamentEntryID;

    [JsonName]
    public List<Guid> Selections = [];
}

/// <summary>The tournament queue refused the player, with the server's reason.</summary>
public sealed class TournamentJoinFailed : NetworkMessageEvent
{
    [JsonName]
    public string Reason = "";
}
