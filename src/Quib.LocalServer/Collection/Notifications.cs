using System.Text.Json;
using System.Text.Json.Nodes;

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

    /// <summary>The account's waiting notifications of one message, oldest first: each one's id and its message's body.</summary>
    public List<(Guid Id, JsonObject Body)> WaitingOf(Guid account, string name) =>
        [
            .. server
                .Store.Query(
                    "SELECT id, payload FROM notifications WHERE account = $1 ORDER BY created, id",
                    row => (Id: row.GetGuid(0), Message: JsonNode.Parse(row.GetString(1)) as JsonObject),
                    account
                )
                .Where(waiting => waiting.Message?["name"]?.GetValue<string>() == name && waiting.Message["value"] is JsonObject)
                .Select(waiting => (waiting.Id, (JsonObject)waiting.Message!["value"]!)),
        ];

    /// <summary>
    /// Keeps one of the account's waiting notifications with its message's body changed, as the next sign-in lists it, for what it
    /// announces has partly come to pass. A client that holds it already keeps the copy that it was sent.
    /// </summary>
    public void Rewrite(Guid account, Guid id, string name, JsonObject body) =>
        server.Store.Execute(
            "UPDATE notifications SET payload = $3 WHERE account = $1 AND id = $2",
            account,
            id,
            Json.ToText(new Message(name, body))
        );

    /// <summary>Only the account's own notifications are let go.</summary>
    public void Acknowledge(Guid account, Guid id) =>
        server.Store.Execute("DELETE FROM notifications WHERE account = $1 AND id = $2", account, id);

    /// <summary>
    /// Takes back the account's waiting notifications of one message whose body names this value under this key, once what they
    /// announce is over, so that the next sign-in no longer lists them. A client that holds one already keeps it until it
    /// acknowledges it.
    /// </summary>
    public void TakeBack(Guid account, string name, string key, Guid value)
    {
        var over = server
            .Store.Query(
                "SELECT id, payload FROM notifications WHERE account = $1",
                row => (Id: row.GetGuid(0), Payload: row.GetString(1)),
                account
            )
            .Where(waiting => names(waiting.Payload, name, key, value))
            .Select(waiting => waiting.Id)
            .ToList();
        foreach (var id in over)
            Acknowledge(account, id);
    }

    public void AcknowledgeAll(Guid account) => server.Store.Execute("DELETE FROM notifications WHERE account = $1", account);

    private static bool names(string payload, string name, string key, Guid value)
    {
        using var message = JsonDocument.Parse(payload);
        var root = message.RootElement;
        return root.TryGetProperty("name", out var named)
            && named.ValueEquals(name)
            && root.TryGetProperty("value", out var body)
            && body.ValueKind == JsonValueKind.Object
            && body.TryGetProperty(key, out var held)
            && held.ValueKind == JsonValueKind.String
            && held.TryGetGuid(out var guid)
            && guid == value;
    }

    private static Message Wrapped(Guid id, string payload) => new("Notification", Body(id, payload));

    private static object Body(Guid id, string payload) =>
        new
        {
            notificationID = id,
            notificationType = Shown,
            payload,
        };
}
