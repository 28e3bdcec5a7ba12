/*
 * Turns the server's refusals into numeric codes for KeshMatchmakingSource, which puts them into
 * the ErrorInfo that fails a request. Each overload of Get_COULD_NOT_JOIN_QUEUE takes one kind of
 * refusal message and looks up the ID of its text in the table for that kind. A missing ID or an
 * unknown key gives COULD_NOT_JOIN_QUEUE_UNSPECIFIC, so these lookups yield a code even for
 * reasons that the tables lack. OfQueueReason offers the queue table to other callers, with a
 * fallback of their choice.
 */
using fhw.core.asynctournament.messages;
using static Quib.Contract.MatchWire;

namespace jux.play;

/// <summary>The codes of every way in which matchmaking can fail, and the server's reasons that lead to them.</summary>
public static class MatchmakingErrorCodes
{
    /// <summary>
    /// Used both for a DeckNotValidForQueue message and for a tournament's invalid deck; the queue
    /// table maps its own invalid deck reason to INVALID_DECK instead, so code that reacts to a bad
    /// deck has two values to check.
    /// </summary>
    public const int INVALID_DECK_FOR_QUEUE = 2510000;
    /// <summary>
    /// The shared fallback of the three message overloads. A reason newly sent by the server shows
    /// up as this code until its key is added to a table.
    /// </summary>
    public const int COULD_NOT_JOIN_QUEUE_UNSPECIFIC = 2520000;
    public const int ALREADY_IN_QUEUE = 2520001;
    public const int ALREADY_IN_GAME = 2520002;
    public const int INVALID_TOURNAMENT_ENTRY = 2520003;
    public const int INVALID_RAID_TARGET = 2520004;
    public const int ALREADY_PLAYED_DAILY_CHALLENGE = 2520005;
    public const int DATA_RETRIEVAL_TIMEOUT = 2520006;
    public const int INVALID_ACCOUNT = 2520007;
    public const int INVALID_QUEUE = 2520008;
    public const int LOCKED_QUEUE = 2520009;
    public const int BLOCKED_YOU = 2520010;
    public const int INVALID_DECK = 2520011;
    /// <summary>
    /// Not looked up from a server reason: KeshMatchmakingSource uses it when a cancellation or
    /// rejection arrives for a request that is neither waiting nor being withdrawn.
    /// </summary>
    public const int UNEXPECTED_MATCH_REQUEST_REJECTED = 2520012;
    public const int SPECIFIC_CLIENT_NOT_ONLINE = 2520013;
    public const int SPECIFIC_CLIENT_ALREADY_INGAME = 2520014;
    public const int SCHEDULED_QUEUE_EXPIRED = 2520015;
    public const int GAME_DOES_NOT_EXIST = 2520016;
    public const int SPECIFIC_CLIENT_IN_QUEUE = 2520017;
    public const int MATCH_FAILURE = 2520018;
    public const int OBSERVE_FAILURE = 2520019;
    public const int TOURNAMENT_OVER = 2520020;
    public const int TOURNAMENT_SERVER_ERROR = 2520021;
    public const int TOURNAMENT_MAX_GAMES = 2520022;
    public const int TOURNAMENT_MAX_LOSSES = 2520023;
    public const int TOURNAMENT_MAX_WINS = 2520024;
    public const int JOINED_QUEUE_TOO_QUICKLY = 2520025;
    public const int MATCH_REQUEST_ERROR = 2520026;

    /// <summary>
    /// Most reasons are listed under two keys, the plain one and its Bare form, which lead to the
    /// same code; the last two have one key only. Keys are compared exactly, including case, and an
    /// unlisted key gets the caller's fallback. A null key has to be caught before the lookup,
    /// because a Dictionary throws on it.
    /// </summary>
    private static readonly Dictionary<string, int> queueReasons = new()
    {
        [Refusals.AlreadyInQueue] = ALREADY_IN_QUEUE,
        [Refusals.Bare.AlreadyInQueue] = ALREADY_IN_QUEUE,
        [Refusals.AlreadyInGame] = ALREADY_IN_GAME,
        [Refusals.Bare.AlreadyInGame] = ALREADY_IN_GAME,
        [Refusals.InvalidTournamentEntry] = INVALID_TOURNAMENT_ENTRY,
        [Refusals.Bare.InvalidTournamentEntry] = INVALID_TOURNAMENT_ENTRY,
        [Refusals.InvalidRaidTarget] = INVALID_RAID_TARGET,
        [Refusals.Bare.InvalidRaidTarget] = INVALID_RAID_TARGET,
        [Refusals.AlreadyPlayedDailyChallenge] = ALREADY_PLAYED_DAILY_CHALLENGE,
        [Refusals.Bare.AlreadyPlayedDailyChallenge] = ALREADY_PLAYED_DAILY_CHALLENGE,
        [Refusals.DataRetrievalTimeout] = DATA_RETRIEVAL_TIMEOUT,
        [Refusals.Bare.DataRetrievalTimeout] = DATA_RETRIEVAL_TIMEOUT,
        [Refusals.InvalidAccount] = INVALID_ACCOUNT,
        [Refusals.Bare.InvalidAccount] = INVALID_ACCOUNT,
        [Refusals.InvalidQueue] = INVALID_QUEUE,
        [Refusals.Bare.InvalidQueue] = INVALID_QUEUE,
        [Refusals.LockedQueue] = LOCKED_QUEUE,
        [Refusals.Bare.LockedQueue] = LOCKED_QUEUE,
        [Refusals.BlockedYou] = BLOCKED_YOU,
        [Refusals.Bare.BlockedYou] = BLOCKED_YOU,
        [Refusals.InvalidDeck] = INVALID_DECK,
        [Refusals.Bare.InvalidDeck] = INVALID_DECK,
        [Refusals.ScheduledQueueExpired] = SCHEDULED_QUEUE_EXPIRED,
        [Refusals.JoinedQueueTooQuickly] = JOINED_QUEUE_TOO_QUICKLY,
    };

    /// <summary>
    /// Searched in order for the first equal key. When none matches, FirstOrDefault gives the
    /// default tuple with a null Key and code 0, so the lookup tests Key, not Code, to tell a miss.
    /// Keys here must therefore not be null.
    /// </summary>
    private static readonly (string Key, int Code)[] challengeReasons =
    [
        (Refusals.Challenge.NotOnline, SPECIFIC_CLIENT_NOT_ONLINE),
        (Refusals.Challenge.AlreadyInGame, SPECIFIC_CLIENT_ALREADY_INGAME),
        (Refusals.Challenge.InQueue, SPECIFIC_CLIENT_IN_QUEUE),
    ];

    /// <summary>
    /// Kept apart from the queue reasons because the same kind of refusal can lead to another code:
    /// an invalid deck is 2510000 here but 2520011 there.
    /// </summary>
    private static readonly Dictionary<string, int> tournamentGameReasons = new()
    {
        [Refusals.Tournament.MaxGames] = TOURNAMENT_MAX_GAMES,
        [Refusals.Tournament.MaxLosses] = TOURNAMENT_MAX_LOSSES,
        [Refusals.Tournament.MaxWins] = TOURNAMENT_MAX_WINS,
        [Refusals.Tournament.InvalidDeck] = INVALID_DECK_FOR_QUEUE,
        [Refusals.Tournament.ServerError] = TOURNAMENT_SERVER_ERROR,
        [Refusals.Tournament.Over] = TOURNAMENT_OVER,
    };

    /// <summary>Why a game of an asynchronous tournament's entry could not start, by the key of the server's text.</summary>
    public static int Get_COULD_NOT_JOIN_QUEUE(StartAsyncTournamentGameError message) =>
        message.Error?.ID is { } key && tournamentGameReasons.TryGetValue(key, out var code) ? code : COULD_NOT_JOIN_QUEUE_UNSPECIFIC;

    /// <summary>Why a challenge to one player could not be made.</summary>
    /// <remarks>The reason is compared by its key: its text, in the player's language, would match no key once it is translated.</remarks>
    public static int Get_COULD_NOT_JOIN_QUEUE(MatchRequestWithSpecificClientFailed message) =>
        challengeReasons.FirstOrDefault(reason => reason.Key == message.FailureType?.ID) is { Key: not null } found
            ? found.Code
            : COULD_NOT_JOIN_QUEUE_UNSPECIFIC;

    /// <summary>Why the player was not put into a queue.</summary>
    public static int Get_COULD_NOT_JOIN_QUEUE(MatchQueueJoinFailed message) =>
        OfQueueReason(message.Reason?.ID, COULD_NOT_JOIN_QUEUE_UNSPECIFIC);

    /// <summary>The code of a reason to refuse a place in a queue, or the fallback for one that is not known.</summary>
    public static int OfQueueReason(string? key, int fallback) =>
        key is not null && queueReasons.TryGetValue(key, out var code) ? code : fallback;
}
