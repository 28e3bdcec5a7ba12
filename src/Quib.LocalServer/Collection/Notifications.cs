namespace Quib.LocalServer.Collection;

/// <summary>
/// Messages that a player is told of until the client acknowledges them, such as delivered purchases and opened packs. Each is sent at
/// once and listed again at the next sign-in while it waits.
/// </summary>
[Table("notifications", "id TEXT PRIMARY KEY, account TEXT NOT NULL, created INT NOT NULL, payload TEXT NOT NULL")]
public sealed class Notifications(Server server)
{
    private const string Shown = "Normal";

    public void Deliver(Guid account, Message message)
    {
        var id = Guid.NewGuid();
        var payload = Json.ToText(message);
        server.Store.Execute(
            "INSERT INTO notifications VALUES ($1, $2, $3, $4)",
            id,
            account,
            server.Now.ToUnixTimeMilliseconds(),
            payload
        );
        server.Sessions.Of(account)?.Send(Wrapped(id, payload));
    }

    /// <summary>The bodies of the waiting notifications, oldest first.</summary>
    public List<object> Waiting(Guid account) =>
        server.Store.Query(
            "SELECT id, payload FROM notifications WHERE account = $1 ORDER BY created, id",
            row => Body(row.GetGuid(0), row.GetString(1)),
            account
        );

    /// <summary>Only the account's own notifications are let go.</summary>
    public void Acknowledge(Guid account, Guid id) =>
        server.Store.Execute("DELETE FROM notifications WHERE account = $1 AND id = $2", account, id);

    public void AcknowledgeAll(Guid account) => server.Store.Execute("DELETE FROM notifications WHERE account = $1", account);

    private static Message Wrapped(Guid id, string payload) => new("Notification", Body(id, payload));

    private static object Body(Guid id, string payload) =>
        new
        {
            notificationID = id,
            notificationType = Shown,
            payload,
        };
}
