using jux.play;

namespace fhw.core.asynctournament.commands;

/// <summary>A request about one tournament.</summary>
public abstract class AsyncTournamentRequest(TournamentID tournamentID) : NetworkMessageEvent
{
    [JsonName("tournamentID")]
    public TournamentID TournamentID = tournamentID;
}

/// <summary>A request about one entry of a tournament.</summary>
public abstract class AsyncTournamentEntryRequest(TournamentEntryID entryID) : NetworkMessageEvent
{
    [JsonName("entryID")]
    public TournamentEntryID EntryID = entryID;
}

/// <summary>Asks for the whole picture of asynchronous tournaments.</summary>
public sealed class GetActiveAsyncTournaments : NetworkMessageEvent;

/// <summary>Joins a tournament, paying the fee of one currency, with a deck.</summary>
public sealed class JoinAsyncTournament(TournamentID tournamentID, string currency, DeckID deckID) : AsyncTournamentRequest(tournamentID)
{
    [JsonName]
    public string Currency = currency;

    [JsonName("deckID")]
    public DeckID DeckID = deckID;
}

/// <summary>Starts a game of an entry; the matchmaking source carries it as its request and withdraws it like a queue request.</summary>
public sealed class StartAsyncTournamentGame(TournamentEntryID entryID, DeckID deckID)
    : AsyncTournamentEntryRequest(entryID),
        ICancellableKeshRequest
{
    [JsonName("deckID")]
    public DeckID DeckID = deckID;

    public NetworkMessageEvent GetCancelMessage() => new CancelMatchRequest();
}

public sealed class ResignTournamentRun(TournamentEntryID entryID) : AsyncTournamentEntryRequest(entryID);

public sealed class ClaimAsyncTournamentReward(TournamentEntryID entryID) : AsyncTournamentEntryRequest(entryID);

public sealed class ClaimAsyncTournamentLeaderboardReward(TournamentID tournamentID) : AsyncTournamentRequest(tournamentID);

public sealed class HasClaimedAsyncTournamentLeaderboardReward(TournamentID tournamentID) : AsyncTournamentRequest(tournamentID);

public sealed class GetCanClaimLeaderboardRewardsForTournament(TournamentID tournamentID) : AsyncTournamentRequest(tournamentID);

public sealed class GetAsyncTournamentStandings(TournamentID tournamentID) : AsyncTournamentRequest(tournamentID);

public sealed class GetTopRankedStandings(TournamentID tournamentID, int count) : AsyncTournamentRequest(tournamentID)
{
    [JsonName]
    public int Count = count;
}

public sealed class GetPlayerRankAndSurroundingStandings(TournamentID tournamentID, int above, int below)
    : AsyncTournamentRequest(tournamentID)
{
    [JsonName]
    public int Above = above;

    [JsonName]
    public int Below = below;
}

public sealed class GetAsyncTournamentGameHistory(TournamentID tournamentID, TournamentEntryID entryID)
    : AsyncTournamentRequest(tournamentID)
{
    [JsonName("entryID")]
    public TournamentEntryID EntryID = entryID;
}

public sealed class GetNumberOfPlayerRuns(TournamentID tournamentID) : AsyncTournamentRequest(tournamentID);

public sealed class GetUnacknowledgedPacks(TournamentEntryID entryID) : AsyncTournamentEntryRequest(entryID);

/// <summary>Acknowledges a pack; the entry goes as "entryID" here, unlike in the pack messages.</summary>
public sealed class AcknowledgePack(TournamentEntryID entryID, Guid packID) : AsyncTournamentEntryRequest(entryID)
{
    [JsonName("packID")]
    public Guid PackID = packID;
}

public sealed class GetLeagueTiebreakersRemaining(TournamentID tournamentID, TournamentEntryID entryID) : NetworkMessageEvent
{
    [JsonName("tournamentID")]
    public TournamentID TournamentDefID = tournamentID;

    [JsonName("entryID")]
    public TournamentEntryID EntryID = entryID;
}
