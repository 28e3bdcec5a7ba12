using System.Security.Cryptography;
using Quib.LocalServer.Network;

namespace Quib.LocalServer.Sessions;

/// <summary>
/// One client's stay on the server. A resumable one outlives its connection, and keeps each frame until it is acknowledged.
/// </summary>
public sealed class Session
{
    private const int TokenLength = 32;
    private const int MaxUnacknowledged = 10_000;

    private readonly Server server;
    private readonly SortedDictionary<uint, Frame> unacknowledged = [];
    private uint lastSentId;
    private uint lastReceivedId;
    private bool ended;

    internal Session(Server server, Connection connection, bool isResumable) =>
        (this.server, Connection, IsResumable) = (server, connection, isResumable);

    /// <summary>Raised once, when the session is over for whatever reason.</summary>
    public event Action<Session>? Ended;

    public Guid Id { get; } = Guid.NewGuid();

    /// <summary>Null until the client has authenticated.</summary>
    public Guid? AccountId { get; internal set; }
    public bool IsResumable { get; }

    internal string Token { get; } = RandomNumberGenerator.GetHexString(TokenLength);
    internal Connection? Connection { get; set; }

    /// <summary>The name or address by which the client has reached the server, null while it has no connection.</summary>
    internal string? Host => Connection?.Host;

    public void Send(string name, object? body = null) => Send(new Message(name, body));

    /// <summary>Within a change, the message leaves only once that change is stored.</summary>
    public void Send(Payload payload) => server.AfterCommit(() => Transmit(payload));

    /// <summary>Ends the session after what has been sent so far.</summary>
    public void Close() => server.AfterCommit(End);

    /// <summary>Resets the connection, as a failing network would.</summary>
    public void Cut() => server.AfterCommit(() => Connection?.Cut());

    /// <summary>False for a request that a resumed client sends a second time.</summary>
    internal bool Accept(uint requestId)
    {
        if (!IsResumable)
            return true;

        Connection?.Send(new(requestId, FrameWire.Flags.AcknowledgeRequest, []));
        var isNew = requestId > lastReceivedId;
        lastReceivedId = Math.Max(lastReceivedId, requestId);
        return isNew;
    }

    internal void Acknowledged(uint id) => unacknowledged.Remove(id);

    internal void Resume(Connection connection)
    {
        Connection?.Cut();
        Connection = connection;
        connection.Send(new(0, FrameWire.Flags.GrantedSession, Json.ToBytes(new Message("GrantedSession"))));
        foreach (var frame in unacknowledged.Values)
            connection.Send(frame);
    }

    private void Transmit(Payload payload)
    {
        var frame = new Frame(++lastSentId, payload.Flags, payload.Body);
        Connection?.Send(frame);
        // The client acknowledges nothing that arrives before it has read the grant.
        if (IsResumable && lastSentId > 1)
            unacknowledged.Add(frame.Id, frame);
        if (unacknowledged.Count > MaxUnacknowledged)
            End();
    }

    private void End()
    {
        if (ended)
            return;

        ended = true;
        Connection?.Close();
        server.Sessions.Remove(this);
        server.Run("Ending a session", () => Ended?.Invoke(this));
    }
}
