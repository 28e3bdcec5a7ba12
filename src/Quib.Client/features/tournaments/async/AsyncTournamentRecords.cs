using fhw.core.products;

namespace fhw.core.asynctournament;

/// <summary>An asynchronous tournament as the server announces it: its times, its runs, its games and its leaderboard.</summary>
public sealed class AsyncTournamentDefinition
{
    [JsonName("id")]
    public TournamentID ID = null!;

    [JsonName]
    public string Name = "";

    [JsonName]
    public LocalizableText? Title;

    [JsonName]
    public LocalizableText? Description;

    [JsonName]
    public string? Img;

    [JsonName]
    public string? Background;

    [JsonName("url")]
    public string? URL;

    [JsonName]
    public KeshTime PreviewTime;

    [JsonName]
    public KeshTime StartTime;

    [JsonName]
    public KeshTime EntryClosingTime;

    [JsonName]
    public KeshTime ResolutionTime;

    [JsonName]
    public KeshTime DisappearTime;

    [JsonName]
    public int MaxRuns;

    [JsonName]
    public AsyncTournamentLeaderboard? Leaderboard;

    [JsonName]
    public AsyncTournamentRun Run = new();

    [JsonName]
    public bool Active;

    [JsonName]
    public AsyncTournamentGameOptions? Game;

    [JsonName]
    public AsyncTournamentLimitedOptions? Limited;

    [JsonName]
    public AsyncTournamentLeagueOptions? League;

    [JsonName]
    public string? PrizeBy;
}

/// <summary>The rules of one run: its fees, its prizes and the limits at which it ends. A limit below 1 is none.</summary>
public sealed class AsyncTournamentRun
{
    [JsonName]
    public AsyncTournamentEntryFee[] EntryFee = [];

    [JsonName]
    public AsyncTournamentPrize[] PrizeTable = [];

    [JsonName]
    public bool AllowDeckSwitching;

    [JsonName]
    public int MaxWins;

    [JsonName]
    public int MaxLosses;

    [JsonName]
    public int MaxGames;
}

/// <summary>One of the fees, of which the player pays one.</summary>
public sealed class AsyncTournamentEntryFee
{
    [JsonName]
    public string Currency = "";

    [JsonName]
    public int amount;
}

/// <summary>The rewards of a band of results or ranks.</summary>
public sealed class AsyncTournamentPrize
{
    [JsonName]
    public int Start;

    [JsonName]
    public int End;

    [JsonName]
    public RewardDefinition[] Rewards = [];
}

public sealed class AsyncTournamentLeaderboard
{
    [JsonName]
    public int Runs;

    [JsonName]
    public int WinValue;

    [JsonName]
    public int LossValue;

    [JsonName]
    public AsyncTournamentPrize[] PrizeTable = [];
}

public sealed class AsyncTournamentGameOptions
{
    [JsonName]
    public DeckFormatID? Format;

    [JsonName]
    public string? MatchStructure;

    [JsonName]
    public string? Strategy;

    [JsonName]
    public Dictionary<string, string> Options = [];
}

public sealed class AsyncTournamentLimitedOptions
{
    [JsonName]
    public string? LimitedType;

    [JsonName]
    public string? DraftFormat;

    [JsonName]
    public ArchetypeID[][] RandomProduct = [];

    [JsonName]
    public ArchetypeID[] SelectedProduct = [];

    [JsonName]
    public ArchetypeID[] AdditionalProduct = [];

    [JsonName]
    public DeckID[] RandomDeck = [];

    [JsonName]
    public DeckID[] SelectedDeck = [];

    [JsonName]
    public bool Keep;
}

public sealed class AsyncTournamentLeagueOptions
{
    [JsonName]
    public int GamesPerInterval;

    [JsonName]
    public long Interval;

    [JsonName]
    public ArchetypeID[][] ProductsPerInterval = [];

    [JsonName]
    public int TiebreakerGamesPerInterval;
}

/// <summary>One entry (run) of the player: its deck and its results so far.</summary>
public sealed class AsyncTournamentProgress
{
    [JsonName("tournamentDefID")]
    public TournamentID TournamentDefID = null!;

    [JsonName("entryID")]
    public TournamentEntryID EntryID = null!;

    [JsonName]
    public SerializableDeck? Deck;

    [JsonName]
    public int Wins;

    [JsonName]
    public int Losses;

    [JsonName]
    public long LastUpdate;

    [JsonName]
    public ArchetypeID[] LimitedCollection = [];

    [JsonName]
    public int Tiebreakers;
}

/// <summary>One line of a leaderboard.</summary>
public sealed class AsyncTournamentStanding
{
    [JsonName("accountID")]
    public AccountID? AccountID;

    [JsonName]
    public string DisplayName = "";

    [JsonName]
    public double Points;

    [JsonName]
    public int Rank;

    [JsonName]
    public string DisplayRank = "";
}

/// <summary>A reward pack of an entry that the client has not yet acknowledged.</summary>
public sealed class UnacknowledgedPack
{
    [JsonName("packID")]
    public Guid PackID;

    [JsonName("packArchetypeID")]
    public ArchetypeID? ProductID;

    [JsonName("packContents")]
    public ArchetypeID[] Contents = [];
}

/// <summary>One tournament and one of its entries, travelling together to a view.</summary>
public sealed class AsyncTournamentDataComponent(AsyncTournamentDefinition tournamentDefinition, AsyncTournamentProgress progress)
    : DataComponent
{
    public AsyncTournamentDefinition tournamentDefinition { get; } = tournamentDefinition;
    public AsyncTournamentProgress progress { get; } = progress;

    public override DataComponent Clone() => new AsyncTournamentDataComponent(tournamentDefinition, progress);
}

/// <summary>The phase of a tournament on the client.</summary>
public enum States
{
    BeforePreview,
    Preview,
    Open,
    EntryClosed,
    Resolved,
    Hidden,
}

/// <summary>The error codes of joining an asynchronous tournament.</summary>
public static class AsyncTournamentErrorCodes
{
    public const int JOIN_ERROR_UNSPECIFIC = 2150003;
    public const int JOIN_ERROR_NOT_AVAILABLE = 2150004;

    /// <summary>The text key by which the server says that the tournament cannot be joined now.</summary>
    public const string NotAvailableKey = "asynctournament.join.not_available";

    public static int GetJoinAsyncTournamentError(fhw.core.keshServer.messages.JoinAsyncTournamentError error) =>
        error.Error?.ID == NotAvailableKey ? JOIN_ERROR_NOT_AVAILABLE : JOIN_ERROR_UNSPECIFIC;
}

/// <summary>A refusal of the server about an asynchronous tournament, with its text.</summary>
public interface IAsyncTournamentError
{
    LocalizableText? Error { get; }
}
