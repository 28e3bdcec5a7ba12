using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The tournaments on offer, and the player's way through the one they have joined. Times are Unix seconds.</summary>
public sealed class TournamentModel : VersionedModel
{
    public const string PlayerCountFormat = "{0}/{1}";
    public const long NoNextRound = -1;

    private float? timedSince;
    private bool userLeft;

    public TournamentModel()
    {
        AvailableTournaments = new(markDirty, []);
        CurrentState = new(markDirty, State.SelectingTournament);
        Players = new(markDirty);
        SelectedTournament = new(markDirty);
        TournamentData = new(markDirty);
        QueuedTournamentID = new(markDirty);
        StartTime = new(markDirty);
        Eliminated = new(markDirty);
        NextRoundStartTime = new(markDirty, NoNextRound);
        SelectedHistory = new(markDirty);
        WeeklyRewards = new(markDirty);
        MonthlyRewards = new(markDirty);
    }

    /// <summary>This week's reward tiers; none before the server's table has arrived.</summary>
    public WeeklyLeaderboardTier[] CurrentWeeklyTiers => WeeklyRewards.Value?.Current?.Standings ?? [];

    /// <summary>This month's reputation tiers; none before the server's table has arrived.</summary>
    public MonthlyLeaderboardTier[] CurrentMonthlyTiers => MonthlyRewards.Value?.Current?.standings ?? [];

    /// <summary>Where the player stands, or which side view the screen shows.</summary>
    public enum State
    {
        UNSET,
        ViewingHistory,
        SelectingTournament,
        TournamentSelected,
        SelectingDeck,
        DeckSelected,
        DeckSelectCancelled,
        AttemptingToJoin,
        TournamentCancelled,
        JoinFailed,
        WaitinginQueue,
        InProgress,
        Complete,
        Lost,
        Reset,
        Maintenance,
        ViewingLeaderBoards,
        MonthlyRep,
    }

    public Guid ActiveTournamentID { get; set; }
    public int CurrentRound { get; set; }
    public long RoundStartTime { get; private set; }
    public bool DeckSelectionOpen { get; set; }
    public ulong TournamentsVersion { get; set; }

    /// <summary>
    /// The server could not list the tournaments when last asked: a screen that has none to show says so, rather than that they are
    /// closed.
    /// </summary>
    public bool ListFailed
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    /// <summary>
    /// The server could not give the state of the running tournament that the player follows when last asked: with no bracket to
    /// show, the screen says so rather than waiting for the seats to fill.
    /// </summary>
    public bool ProgressFailed
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    public VersionedProperty<Dictionary<Guid, TournamentDefinition>> AvailableTournaments { get; }
    public VersionedProperty<State> CurrentState { get; }
    public VersionedProperty<List<Player>?> Players { get; }
    public VersionedProperty<TournamentDefinition?> SelectedTournament { get; }
    public VersionedProperty<TournamentResult?> TournamentData { get; }
    public VersionedProperty<Guid> QueuedTournamentID { get; }
    public VersionedProperty<long> StartTime { get; }
    public VersionedProperty<bool> Eliminated { get; }
    public VersionedProperty<long> NextRoundStartTime { get; }
    public VersionedProperty<HistoryEntry?> SelectedHistory { get; }
    public VersionedProperty<QuibWeeklyLeaderboardRewards?> WeeklyRewards { get; }
    public VersionedProperty<QuibMonthlyLeaderboardRewards?> MonthlyRewards { get; }
    public VersionedMap<Guid, Matchup> Matchups { get; } = [];

    public override ulong Version => base.Version + Matchups.Version;
    public string PlayerCountReadable =>
        string.Format(PlayerCountFormat, Players.Value?.Count ?? 0, SelectedTournament.Value?.MaxSize ?? 0);
    public DeckDefinitions.FormatName DeckType => SelectedTournament.Value?.Format ?? DeckDefinitions.FormatName.Unlimited;
    public AccountID? UserID => UserModel.User()?.AccountID;

    internal static long Now => Clock.UtcNow.ToUnixTimeSeconds();

    public static string GetRoundString(int round) =>
        round switch
        {
            0 => "Queue",
            1 => "FirstRound",
            _ => "LaterRound",
        };

    public void Reset()
    {
        SelectedTournament.Value = null;
        CurrentState.Value = State.SelectingTournament;
        TournamentData.Value = null;
        ProgressFailed = false;
        Players.Value?.Clear();
        QueuedTournamentID.Value = Guid.Empty;
        Eliminated.Value = false;
        Matchups.Clear();
        NextRoundStartTime.Value = NoNextRound;
    }

    public void SetPlayers(IEnumerable<string?> userNames)
    {
        Players.Value = [.. userNames.Select(name => new Player(name))];
        SelectedTournament.Value?.QueueSize = Players.Value.Count;
    }

    public void SetMatchups(IEnumerable<Matchup> matchups)
    {
        foreach (var matchup in matchups.OrderBy(matchup => matchup.Round))
        {
            if (matchup.Round > CurrentRound)
                (CurrentRound, RoundStartTime, NextRoundStartTime.Value) = (matchup.Round, Now, NoNextRound);
            Matchups[matchup.GameID] = matchup;
        }
    }

    public void QueueStatus(Guid tournamentID, int size)
    {
        if (!AvailableTournaments.Value.TryGetValue(tournamentID, out var definition))
            return;
        definition.QueueSize = size;
        markDirty();
    }

    public void LeaveTournamentQueue() => leave(TournamentRequests.LeaveTournamentQueue(QueuedTournamentID));

    public void LeaveOrExitTournament()
    {
        var manager = TournamentManager.Find();
        new LeaveActiveTournamentChatCommand(ActiveTournamentID.ToString()).Execute();
        if (CurrentState == State.Complete || Eliminated || TournamentData.Value is not { } running)
            manager.Reset();
        else
            leave(TournamentRequests.LeaveActiveTournament(ActiveTournamentID, running.TournamentData.TournamentID));
        timedSince = null;
        manager.CallOnTournamentLeft();
        Reset();
    }

    public void StartTimedEvent() => timedSince ??= Clock.RealTime;

    /// <summary>Reports how long the player has waited in the queue or between two games.</summary>
    public void LogTournamentTimedEvent()
    {
        var elapsed = TimeSpan.FromSeconds(Clock.RealTime - timedSince ?? 0);
        if (SelectedTournament.Value is { } selected)
            new KontagentEvent(
                "TournamentWait",
                selected.TournamentID.ToString(),
                GetRoundString(CurrentRound),
                userLeft ? "Left" : "Matched",
                TradeAndQuestRequests.LogTime(elapsed.ToGameTimeString())
            ).Send();
        (timedSince, userLeft) = (null, false);
    }

    /// <summary>
    /// Whether any round's time is known to count: the next round's start, or the running round's bracket, which a player who comes
    /// back to a running tournament lacks until the server has given it.
    /// </summary>
    public bool KnowsRoundTime => NextRoundStartTime >= 0 || TournamentData.Value is not null;

    /// <summary>What the header's clock shows; negative once the time is up.</summary>
    public int GetTimerSeconds()
    {
        if (CurrentState == State.Complete)
            return (int)(Now - StartTime);
        if (NextRoundStartTime >= 0)
            return (int)(NextRoundStartTime - Now);
        if (TournamentData.Value is not { } running)
            return 0;

        StartTimedEvent();
        return (int)(RoundStartTime + running.RoundLength * TimeSpan.SecondsPerMinute - Now);
    }

    private void leave(RequestMap request)
    {
        userLeft = true;
        LogTournamentTimedEvent();
        MessageCenterBehaviour.Find().SendMessage(request);
    }
}
