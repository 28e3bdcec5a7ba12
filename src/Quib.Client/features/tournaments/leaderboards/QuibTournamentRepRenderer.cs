using System.Globalization;

namespace jux.tournaments;

/// <summary>
/// Shows the player's rank on the weekly leaderboard. The rank is kept on the manager, so every display of the run shares it and
/// asks the server again only when <see cref="pollTime"/> has passed since the last request of any of them.
/// </summary>
public sealed class QuibTournamentRepRenderer : Behaviour
{
    public enum RolloverRenderType
    {
        Weekly = 0,
        Monthly = 1,
    }

    private const int DefaultPollSeconds = 300;
    private const string UnknownRank = "—";

    [Authored]
    public JuxFTPTextArea RepValue = null!;

    [Authored(Optional = true)]
    public RolloverRenderType AttributeCheckType;

    [Authored(Optional = true)]
    public int pollTime = DefaultPollSeconds;

    public readonly string defaultBoard = TournamentWire.WeeklyBoard;

    private MessageCenterBehaviour? messageCenter;
    private TournamentManager tManager = null!;
    private float timeSinceLastPoll;
    private RequestMap? polled;
    private bool refused;

    protected override void OnCreate()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<LeaderBoardUserRank>(handleUserRank);
        tManager = TournamentManager.Find();
        tManager.Leaderboards.Refused += onRefused;
        tManager.Leaderboards.Asked += onAsked;
    }

    protected override void OnDestroyed()
    {
        messageCenter?.RemoveListener<LeaderBoardUserRank>(handleUserRank);
        tManager.Leaderboards.Refused -= onRefused;
        tManager.Leaderboards.Asked -= onAsked;
    }

    protected override void OnStart() => PollForRep();

    protected override void OnFrame()
    {
        if (tManager.LastPollTime <= 0f)
            return;
        timeSinceLastPoll = Clock.Time - tManager.LastPollTime;
        if (timeSinceLastPoll > pollTime)
            PollForRep();
    }

    public void PollForRep()
    {
        if (tManager.WeeklyLeaderboardRep == TournamentManager.NoRankYet || timeSinceLastPoll > pollTime)
        {
            tManager.LastPollTime = Clock.Time;
            timeSinceLastPoll = 0f;
            refused = false;
            if (messageCenter is not null)
                tManager.Leaderboards.Ask(messageCenter, polled = TournamentRequests.GetUsersRank([defaultBoard]));
        }
        else
            show();
    }

    private void handleUserRank(LeaderBoardUserRank message)
    {
        var own = message.Entries.GetValueOrDefault(defaultBoard);
        tManager.WeeklyLeaderboardRep = own?.Rank ?? 0;
        if (own?.Attributes?.GetValueOrDefault(TournamentWire.ReputationAttribute) is { } reputation)
            tManager.MonthlyReputation = int.Parse(reputation, CultureInfo.InvariantCulture);
        show();
    }

    // The rank could not be read: a rank read before still stands, and without one a dash says that none is known. The next poll
    // asks again.
    private void onRefused(object request)
    {
        if (!ReferenceEquals(request, polled))
            return;
        refused = true;
        if (tManager.WeeklyLeaderboardRep == TournamentManager.NoRankYet)
            RepValue.Text = UnknownRank;
        else
            show();
    }

    // A board asked for again, as the player's retry of one that could not be read, brings a fresh try at a rank that could not be
    // read either, rather than leaving its dash until the next poll.
    private void onAsked(object request)
    {
        if (!refused || ReferenceEquals(request, polled) || tManager.WeeklyLeaderboardRep != TournamentManager.NoRankYet)
            return;
        PollForRep();
    }

    private void show() => RepValue.Text = tManager.WeeklyLeaderboardRep.ToString(CultureInfo.CurrentCulture);
}
