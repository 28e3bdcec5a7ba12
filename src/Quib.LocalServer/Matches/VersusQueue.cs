namespace Quib.LocalServer.Matches;

/// <summary>
/// The versus queues. Two players in one queue are set against each other; a player who waits alone for
/// <see cref="ServerOptions.LoneQueueWait"/> is given a simulated player instead.
/// </summary>
public sealed class VersusQueue(Server server)
{
    private readonly List<Waiting> waiting = [];
    private volatile int waitingCount;

    private sealed record Waiting(Entrant Entrant, string Queue, Dictionary<string, string> Options, Session? Session)
    {
        public Action CallOff { get; set; } = () => { };
    }

    /// <summary>
    /// The account waits in a queue from the session that it has now; one that waited from a session since closed does not.
    /// </summary>
    public bool Holds(Guid account) =>
        waiting.Exists(entry => entry.Entrant.Account == account && entry.Session == server.Sessions.Of(account));

    /// <summary>Someone waits in a queue. It may be read outside a change.</summary>
    public bool AnyoneWaits => waitingCount > 0;

    /// <summary>Puts a player into a queue, and sets them against whoever waits there already.</summary>
    public void Join(Entrant entrant, string queue, Dictionary<string, string> options)
    {
        var session = server.Sessions.Of(entrant.Account);
        // A place kept from a session that has closed is given up.
        if (waiting.Find(entry => entry.Entrant.Account == entrant.Account) is { } stale)
            Remove(stale);
        if (
            waiting.Find(entry =>
                entry.Queue == queue
                && entry.Session is { } waits
                && waits == server.Sessions.Of(entry.Entrant.Account)
                && !Apart(entry.Entrant.Account, entrant.Account)
            ) is
            { } other
        )
        {
            Remove(other);
            session?.Send("MatchQueueEntered", new { estimatedWaitTime = 0 });
            var match = server.Service<MatchList>().StartBetween(other.Entrant, entrant, other.Options);
            foreach (var player in new[] { other.Entrant, entrant })
                server.Sessions.Of(player.Account)?.Send(match.Found(rejoining: false));
            return;
        }

        var wait = server.Options.LoneQueueWait;
        var entry = new Waiting(entrant, queue, options, session);
        waiting.Add(entry);
        waitingCount = waiting.Count;
        session?.Send("MatchQueueEntered", new { estimatedWaitTime = (int)Math.Ceiling(wait.TotalSeconds) });
        entry.CallOff = server.After(wait, () => AloneTooLong(entry));
    }

    /// <summary>Two players of whom one blocked the other are not set against each other; each waits for someone else.</summary>
    private bool Apart(Guid one, Guid other)
    {
        var friends = server.Service<Social.FriendStore>();
        return friends.Blocks(one, other) || friends.Blocks(other, one);
    }

    /// <summary>Takes a player out of the queue they wait in; false when they wait in none.</summary>
    public bool Leave(Guid account)
    {
        if (waiting.Find(entry => entry.Entrant.Account == account) is not { } entry)
            return false;
        Remove(entry);
        return true;
    }

    // A player who has gone while waiting is simply taken out.
    private void AloneTooLong(Waiting entry)
    {
        if (!waiting.Contains(entry))
            return;
        Remove(entry);
        if (server.Sessions.Of(entry.Entrant.Account) is not { } session || session != entry.Session)
            return;
        var match = server.Service<MatchList>().StartAgainstSimulated(entry.Entrant, entry.Options);
        session.Send(match.Found(rejoining: false));
    }

    private void Remove(Waiting entry)
    {
        waiting.Remove(entry);
        waitingCount = waiting.Count;
        entry.CallOff();
    }
}
