/*
 * Holds each session from its opening until Session.End removes it, so being listed is what lets a
 * token be resumed and a request be dispatched.
 */
namespace Quib.LocalServer.Sessions;

/// <summary>The sessions that have not ended.</summary>
public sealed class SessionList
{
    private readonly List<Session> sessions = [];

    public IReadOnlyList<Session> SignedIn => sessions.FindAll(session => session.AccountId is not null);

    /// <summary>Null while the account is offline.</summary>
    public Session? Of(Guid accountId) => sessions.FindLast(session => session.AccountId == accountId);

    public void Broadcast(Payload payload)
    {
        // SignedIn is a fresh copy, so a send that ends an overfull session can remove it without
        // disturbing this loop.
        foreach (var session in SignedIn)
            session.Send(payload);
    }

    internal Session? WithToken(string token) => sessions.Find(session => session.Token == token);

    internal bool Contains(Session session) => sessions.Contains(session);

    internal void Add(Session session) => sessions.Add(session);

    internal void Remove(Session session) => sessions.Remove(session);
}
