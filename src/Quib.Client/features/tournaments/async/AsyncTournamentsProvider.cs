/*
 * Keeps one shared copy of the asynchronous tournament state on the client and answers questions
 * about it without waiting for the server. OnStart subscribes to the session's messages; Request
 * then asks for the full picture, whose arrival fills the dictionaries and sets Initialized, and
 * later messages amend single entries. Every handler that touches this state ends in markDirty, so
 * a reader can compare Version with the number it last saw instead of listening to each message. A
 * lost connection empties most of the state and lets Request ask again.
 */
using fhw.core.asynctournament.commands;
using fhw.core.asynctournament.messages;
using JoinAsyncTournamentError = fhw.core.keshServer.messages.JoinAsyncTournamentError;

namespace fhw.core.asynctournament;

/// <summary>
/// The client's picture of the asynchronous tournaments: the active ones, the player's open entries with their results, the
/// leaderboard rewards claimed and each entry's unopened packs, all learnt from the server's messages and published by version.
/// </summary>
public sealed class AsyncTournamentsProvider : Behaviour
{
    public const string ErrorPrefix = "Asynchronous tournament: ";

    public bool loggingEnabled;

    private readonly Dictionary<TournamentID, AsyncTournamentDefinition> tournamentDefinitions = [];
    /// <summary>
    /// Keyed by entry, not by tournament, so one tournament may have several entries here; lookups
    /// by tournament have to scan the values.
    /// </summary>
    private readonly Dictionary<TournamentEntryID, AsyncTournamentProgress> tournamentProgressMap = [];
    private readonly Dictionary<TournamentID, bool> tournamentLeaderboardClaimed = [];
    private readonly Dictionary<TournamentEntryID, AsyncTournamentUnacknowledgedPacks> unacknowledgedPackMap = [];
    private readonly List<AsyncTournamentDefinition> activeTournaments = [];
    private IReadOnlyList<AsyncTournamentDefinition>? readonlyActiveTournaments;
    /// <summary>
    /// The Version at which activeTournaments was last filled. It starts at 0 while Version starts
    /// at 1, so the first read of ActiveTournaments fills the list.
    /// </summary>
    private ulong cachedDefinitions;
    private SessionProvider? session;

    public bool Initialized { get; private set; }
    public ulong Version { get; private set; } = 1;
    public TournamentID? SelectedTournamentID { get; private set; }

    /// <summary>
    /// Looked up on each read, so it is null while the selected id has no definition, as after a
    /// disconnect, and comes back with the next full picture that contains it.
    /// </summary>
    public AsyncTournamentDefinition? SelectedTournament =>
        SelectedTournamentID is null ? null : GetTournamentDefinition(SelectedTournamentID);

    /// <summary>All active tournaments, in the order of the last full picture. The same list every time, so a view may keep it.</summary>
    public IReadOnlyList<AsyncTournamentDefinition> ActiveTournaments
    {
        get
        {
            // The wrapper is a live view over activeTournaments, which is why refilling that list
            // is enough and the wrapper is made once. The refill happens only in this getter: a
            // view that keeps the list sees new contents after someone reads the property again,
            // and a loop over the list breaks if such a refill happens inside it.
            readonlyActiveTournaments ??= activeTournaments.AsReadOnly();
            if (cachedDefinitions != Version)
            {
                cachedDefinitions = Version;
                activeTournaments.Clear();
                activeTournaments.AddRange(tournamentDefinitions.Values);
            }
            return readonlyActiveTournaments;
        }
    }

    public static AsyncTournamentsProvider Find() => Finder.FindOrThrow<AsyncTournamentsProvider>();

    /// <summary>
    /// Any bump also makes ActiveTournaments rebuild on its next read, even if no definition
    /// changed.
    /// </summary>
    public void markDirty() => Version++;

    protected override void OnStart()
    {
        session = SessionProvider.Find();
        session.AddListener<ActiveAsyncTournaments>(handleActive);
        session.AddListener<AsyncTournamentJoined>(handleJoined);
        session.AddListener<AsyncTournamentLeaderboardRewards>(handleLeaderboardRewards);
        session.AddListener<AsyncTournamentProgressUpdated>(handleProgress);
        session.AddListener<AsyncTournamentDeckUpdated>(handleDeck);
        session.AddListener<AsyncTournamentStandings>(handleStandings);
        session.AddListener<AsyncTournamentHasClaimedLeaderboardReward>(handleHasClaimed);
        session.AddListener<AsyncTournamentRewards>(handleRewards);
        session.AddListener<AsyncTournamentUnacknowledgedPacks>(handlePacks);
        session.AddListener<PackAcknowledged>(handlePackAcknowledged);
        session.AddListener<SessionProvider.Disconnected>(handleDisconnected);
        session.AddListener<ClaimAsyncTournamentRewardError>(handleError);
        session.AddListener<JoinAsyncTournamentError>(handleError);
        session.AddListener<StartAsyncTournamentGameError>(handleError);
    }

    /// <summary>Asks for the whole picture, unless it has come already.</summary>
    public void Request()
    {
        // Initialized turns true only when the answer arrives, so calls made before that each send
        // another request.
        if (Initialized)
            return;
        log("Asking for the active asynchronous tournaments");
        SessionProvider.Find().Write(new GetActiveAsyncTournaments());
    }

    public AsyncTournamentDefinition? GetTournamentDefinition(TournamentID id) => tournamentDefinitions.GetValueOrDefault(id);

    public bool IsParticipating(TournamentID id) => GetTournamentProgress(id) is not null;

    /// <summary>
    /// Takes the first match of a linear scan; with several entries in one tournament, the others
    /// are reachable only by their entry id.
    /// </summary>
    public AsyncTournamentProgress? GetTournamentProgress(TournamentID id) =>
        tournamentProgressMap.Values.FirstOrDefault(entry => entry.TournamentDefID == id);

    public AsyncTournamentProgress? GetTournamentProgress(TournamentEntryID id) => tournamentProgressMap.GetValueOrDefault(id);

    public AsyncTournamentUnacknowledgedPacks? GetUnacknowledgedPacks(TournamentEntryID id) => unacknowledgedPackMap.GetValueOrDefault(id);

    /// <summary>
    /// False covers both an answer of "not claimed" and no answer yet.
    /// </summary>
    public bool HasClaimedLeaderboardRewards(TournamentID id) => tournamentLeaderboardClaimed.GetValueOrDefault(id);

    public void SetSelectedTournamentID(TournamentID? id)
    {
        // Selecting the same id again leaves Version alone, so views do not refresh for nothing.
        if (Equals(id, SelectedTournamentID))
            return;
        SelectedTournamentID = id;
        markDirty();
    }

    /// <summary>The phase of a tournament by the server's clock; at a boundary exactly, the earlier phase still holds.</summary>
    public States GetTournamentState(TournamentID id)
    {
        // BeforePreview also stands for "not known yet": no session before OnStart, a session not
        // initialized, or an id without a definition.
        if (session is not { Initialized: true } || GetTournamentDefinition(id) is not { } definition)
            return States.BeforePreview;
        var now = session.Session.ServerTimeNow();
        // Tested from the latest time to the earliest, so the first time already passed decides.
        // With a start at 10:00 and entry closing at 12:00, 11:00 gives Open and 12:00 exactly is
        // still Open.
        var state =
            now > definition.DisappearTime ? States.Hidden
            : now > definition.ResolutionTime ? States.Resolved
            : now > definition.EntryClosingTime ? States.EntryClosed
            : now > definition.StartTime ? States.Open
            : now > definition.PreviewTime ? States.Preview
            : States.BeforePreview;
        if (state != States.Hidden)
            log($"{id} is {state}");
        return state;
    }

    /// <summary>Whether the player's entry has reached one of its run's limits.</summary>
    /// <exception cref="KeyNotFoundException">No tournament of this id is held.</exception>
    public bool TournamentRunIsComplete(TournamentID id)
    {
        var run = tournamentDefinitions[id].Run;
        if (GetTournamentProgress(id) is not { } entry)
            return false;
        // The guards keep a limit of 0 from ending a run at once, since 0 >= 0 holds. With
        // MaxLosses 3, MaxWins 0 and MaxGames 5, an entry at 3 wins and 2 losses is complete
        // through its 5 games alone.
        return (run.MaxLosses >= 1 && entry.Losses >= run.MaxLosses)
            || (run.MaxWins >= 1 && entry.Wins >= run.MaxWins)
            || (run.MaxGames >= 1 && entry.Wins + entry.Losses >= run.MaxGames);
    }

    private void handleActive(ActiveAsyncTournaments message)
    {
        Initialized = true;
        tournamentDefinitions.Clear();
        foreach (var definition in message.TournamentDefinitions)
        {
            log($"Active: {definition.ID}");
            // Add throws on a repeated id, so the message must name each tournament once; the same
            // goes for entries below.
            tournamentDefinitions.Add(definition.ID, definition);
        }
        tournamentProgressMap.Clear();
        foreach (var entry in message.TournamentProgress)
            tournamentProgressMap.Add(entry.EntryID, entry);
        tournamentLeaderboardClaimed.Clear();
        foreach (var (id, claimed) in message.ClaimedLeaderboard ?? [])
            tournamentLeaderboardClaimed[id] = claimed;
        markDirty();
    }

    private void handleJoined(AsyncTournamentJoined message)
    {
        log($"Joined {message.Progress.TournamentDefID} as {message.EntryID}");
        tournamentProgressMap.Add(message.EntryID, message.Progress);
        markDirty();
    }

    private void handleProgress(AsyncTournamentProgressUpdated message)
    {
        // The held object is changed in place, so anyone who already has it sees the new results.
        if (held(message.EntryID) is { } entry)
            (entry.Wins, entry.Losses, entry.Tiebreakers) = (message.Wins, message.Losses, message.Tiebreakers);
        markDirty();
    }

    private void handleDeck(AsyncTournamentDeckUpdated message)
    {
        if (held(message.EntryID) is { } entry)
            (entry.Deck, entry.LimitedCollection) = (message.Deck, message.LimitedCollection);
        markDirty();
    }

    private void handlePacks(AsyncTournamentUnacknowledgedPacks message)
    {
        if (unacknowledgedPackMap.TryGetValue(message.EntryID, out var stored))
        {
            stored.Packs = message.Packs;
            // A message that does not say whether more rewards follow leaves the earlier word standing.
            if (message.AdditionalRewards is { } more)
                stored.AdditionalRewards = more;
        }
        else
            unacknowledgedPackMap[message.EntryID] = message;
        markDirty();
    }

    private void handlePackAcknowledged(PackAcknowledged message)
    {
        if (unacknowledgedPackMap.TryGetValue(message.EntryID, out var stored))
            stored.Packs.RemoveAll(pack => pack.PackID == message.PackID);
        else
            Log.Warning($"A pack was acknowledged for entry {message.EntryID}, of which no packs are held.", this);
        markDirty();
    }

    private void handleRewards(AsyncTournamentRewards message)
    {
        log($"Rewards of {message.EntryID}: {message.Wins} won, {message.Losses} lost");
        // Paid rewards end the entry here, so IsParticipating turns false unless another entry of
        // that tournament is held. Its packs stay, to be acknowledged afterwards.
        tournamentProgressMap.Remove(message.EntryID);
        markDirty();
    }

    private void handleLeaderboardRewards(AsyncTournamentLeaderboardRewards message)
    {
        log($"Leaderboard rewards of {message.TournamentID} at rank {message.Rank}");
        tournamentLeaderboardClaimed[message.TournamentID] = true;
        markDirty();
    }

    private void handleHasClaimed(AsyncTournamentHasClaimedLeaderboardReward message)
    {
        log($"Leaderboard reward of {message.TournamentID} claimed: {message.Claimed}");
        tournamentLeaderboardClaimed[message.TournamentID] = message.Claimed;
        markDirty();
    }

    /// <summary>
    /// The standings are not stored; only Version moves.
    /// </summary>
    private void handleStandings(AsyncTournamentStandings message) => markDirty();

    private void handleError(IAsyncTournamentError message) => Log.Error(ErrorPrefix + message.Error?.DisplayText, this);

    /// <summary>
    /// The cast selects the interface overload; without it the call would bind to this same method
    /// and recurse without end.
    /// </summary>
    private void handleError(ClaimAsyncTournamentRewardError message) => handleError((IAsyncTournamentError)message);

    private void handleError(JoinAsyncTournamentError message) => handleError((IAsyncTournamentError)message);

    private void handleError(StartAsyncTournamentGameError message) => handleError((IAsyncTournamentError)message);

    // The packs of an entry and the selection outlast a lost connection; the rest is asked for again.
    private void handleDisconnected(SessionProvider.Disconnected message)
    {
        // Without this reset, Request would return early after a reconnect and the cleared
        // dictionaries would stay empty.
        Initialized = false;
        tournamentDefinitions.Clear();
        tournamentLeaderboardClaimed.Clear();
        tournamentProgressMap.Clear();
        markDirty();
    }

    /// <summary>
    /// Null for an unknown entry, after a warning; callers then skip the update but still raise
    /// Version.
    /// </summary>
    private AsyncTournamentProgress? held(TournamentEntryID id)
    {
        if (tournamentProgressMap.TryGetValue(id, out var entry))
            return entry;
        Log.Warning($"News of entry {id}, which is not held.", this);
        return null;
    }

    /// <summary>
    /// Only these informational lines depend on loggingEnabled; warnings and errors go to Log
    /// directly.
    /// </summary>
    private void log(string text)
    {
        if (loggingEnabled)
            Log.Info(text, this);
    }
}
