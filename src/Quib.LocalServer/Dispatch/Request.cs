namespace Quib.LocalServer.Dispatch;

/// <summary>A request in the hands of its handler.</summary>
public sealed record Request : Incoming
{
    internal Request(Server server, Session session, Incoming incoming)
        : base(incoming) => (Server, Session) = (server, session);

    public Server Server { get; }
    public Session Session { get; }
    public Store Store => Server.Store;
    public Catalog Catalog => Server.Catalog;
    public Guid AccountId => Session.AccountId ?? throw new InvalidOperationException($"{Name} has no account.");

    public void Reply(string name, object? body = null) => Session.Send(name, body);

    public void Reply(Payload payload) => Session.Send(payload);

    /// <summary>
    /// Makes the change, under its name for the log, once this session has ended and left the account with no other open: when the
    /// player has gone offline, not when they only came back on a new session before the old one ended.
    /// </summary>
    public void WhenOffline(string what, Action change)
    {
        var (server, account) = (Server, AccountId);
        Session.Ended += _ =>
            server.Run(
                what,
                () =>
                {
                    if (server.Sessions.Of(account) is null)
                        change();
                }
            );
    }
}

/// <summary>Thrown by a handler to undo all that it has stored and sent, and to give this answer instead.</summary>
public sealed class Refusal(string name, object? body = null) : Exception(name)
{
    public Message Answer { get; } = new(name, body);
}
