namespace jux.tournaments;

/// <summary>
/// The weekly leaderboard: the top of the board, or the rows around the player cut to eight with the player fourth where there is
/// room. An empty board invites the player to play a tournament.
/// </summary>
public sealed class TournamentLeaderBoardView : Behaviour
{
    public const int ShownRows = 8;
    private const int RowsAbovePlayer = 3;

    [Authored]
    public TournamentWeeklyLeaderBoardDataSource dataSource = null!;

    [Authored]
    public JuxFTPTextArea playTournamentsMessage = null!;

    public readonly string defaultBoard = TournamentWire.WeeklyBoard;

    private MessageCenterBehaviour? messageCenter;
    private TournamentManager? manager;
    private string userShouldPlayATournamentMsg = "";
    private bool boardShown;

    protected override void OnCreate()
    {
        userShouldPlayATournamentMsg = L.LT(TournamentTexts.BoardEmpty);
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<LeaderBoardRankings>(handleLeaderBoardEntryReceieved);
        messageCenter.AddListener<LeaderBoardUserRankings>(handleLeaderBoardEntryReceieved);
        manager = TournamentManager.Find();
        manager.Leaderboards.Refused += onRefused;
        // The week's top, with the reward tables, may have been refused before the page was built: it says so from the start.
        if (manager.Leaderboards.TopRefused && manager.Model.CurrentWeeklyTiers.Length == 0)
            ShowFailure();
        else
            ShowLoading();
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<LeaderBoardRankings>(handleLeaderBoardEntryReceieved);
        messageCenter?.RemoveListener<LeaderBoardUserRankings>(handleLeaderBoardEntryReceieved);
        manager?.Leaderboards.Refused -= onRefused;
    }

    /// <summary>A board is asked for again: the page says that it is on its way.</summary>
    public void ShowLoading() => playTournamentsMessage.Text = L.LT(TournamentTexts.BoardLoading);

    /// <summary>The board that a tab asked for could not be read: its rows go, and the page says so.</summary>
    public void ShowFailure()
    {
        playTournamentsMessage.Text = L.LT(TournamentTexts.BoardFailed);
        dataSource.RenderData.SetItems([]);
    }

    // The week's top, which the screen asks for with the reward tables, could not be read while the page still waits for a board.
    private void onRefused(object request)
    {
        if (!boardShown && request is TournamentWire.GetLeaderBoardRankings)
            ShowFailure();
    }

    public void handleLeaderBoardEntryReceieved(LeaderBoardRankings message) =>
        show(message.Entries?.GetValueOrDefault(defaultBoard) ?? []);

    public void handleLeaderBoardEntryReceieved(LeaderBoardUserRankings message)
    {
        var entries = message.Entries?.GetValueOrDefault(defaultBoard) ?? [];
        show(entries.Length > ShownRows ? cropList(entries) : entries);
    }

    /// <summary>Eight rows that keep the player in view: three above them when there is room, the last eight near the end.</summary>
    public static LeaderBoardEntry[] cropList(LeaderBoardEntry[] entries) => cropList(entries, UserModel.User()?.DisplayName);

    /// <summary>The window around the first row of the named player, or the top of the board without one.</summary>
    public static LeaderBoardEntry[] cropList(LeaderBoardEntry[] entries, string? name)
    {
        var count = entries.Length;
        var own = name is null ? -1 : Array.FindIndex(entries, entry => CleanName(entry.Username) == name);
        var start = own switch
        {
            < 0 => 0,
            _ when count - 1 - own > RowsAbovePlayer => own <= RowsAbovePlayer ? 0 : own - RowsAbovePlayer,
            _ => count - ShownRows,
        };
        return entries[start..(start + ShownRows)];
    }

    /// <summary>A board's name without the marker that the board may add to it.</summary>
    public static string CleanName(string? name) => (name ?? "").Replace(TournamentWire.BoardNameMarker, "", StringComparison.Ordinal);

    private void show(LeaderBoardEntry[] entries)
    {
        boardShown = true;
        playTournamentsMessage.Text = entries.Length == 0 ? userShouldPlayATournamentMsg : "";
        dataSource.RenderData.SetItems(entries);
    }
}
