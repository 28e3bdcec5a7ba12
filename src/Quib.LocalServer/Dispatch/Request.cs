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
}

/// <summary>Thrown by a handler to undo all that it has stored and sent, and to give this answer instead.</summary>
public sealed class Refusal(string name, object? body = null) : Exception(name)
{
    public Message Answer { get; } = new(name, body);
}
