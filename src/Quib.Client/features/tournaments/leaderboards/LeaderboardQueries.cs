namespace jux.tournaments;

/// <summary>
/// The leaderboard requests on their way, oldest first. The server's refusal of one names none; as the server answers a session's
/// requests in the order in which they came, a refusal answers the oldest, and is told as the failure of that request. Every
/// leaderboard request is sent through here, so that the order holds.
/// </summary>
public sealed class LeaderboardQueries
{
    private readonly Queue<object> underWay = [];

    /// <summary>
    /// The last request for the top of the week's board, which also brings the reward tables, was refused: until it is asked again, no
    /// table may come.
    /// </summary>
    public bool TopRefused { get; private set; }

    /// <summary>Raised with the request that the server could not answer: the map that was sent, or the name of a simple request.</summary>
    public event Action<object>? Refused;

    /// <summary>Raised with each request once it has been sent, so that what was refused before can be asked again beside it.</summary>
    public event Action<object>? Asked;

    /// <summary>Sends a request with parameters.</summary>
    public void Ask(SessionProvider session, RequestMap request)
    {
        underWay.Enqueue(request);
        session.Write(request);
        Asked?.Invoke(request);
    }

    /// <summary>Sends a request without parameters.</summary>
    public void Ask(SessionProvider session, string request)
    {
        if (request == TournamentWire.GetLeaderBoardRankings)
            TopRefused = false;
        underWay.Enqueue(request);
        session.WriteSimpleMessage(request);
        Asked?.Invoke(request);
    }

    /// <summary>A board or a rank has come: the oldest request is answered.</summary>
    public void Answered() => underWay.TryDequeue(out _);

    /// <summary>A refusal has come: the oldest request is refused.</summary>
    public void Refuse()
    {
        if (!underWay.TryDequeue(out var request))
            return;
        if (request is TournamentWire.GetLeaderBoardRankings)
            TopRefused = true;
        Refused?.Invoke(request);
    }

    /// <summary>The session has ended: nothing more will be answered.</summary>
    public void Clear()
    {
        underWay.Clear();
        TopRefused = false;
    }
}
