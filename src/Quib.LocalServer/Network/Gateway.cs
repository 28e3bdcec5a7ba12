/*
 * Reads a single frame from a connection, checks that it is a gateway request, and sends back
 * whatever Answer picks from the server's fault settings. When there is no frame or no answer, it
 * returns without sending.
 */
namespace Quib.LocalServer.Network;

/// <summary>Answers the one question of each connection with the game server's address, a wait or a refusal.</summary>
internal sealed class Gateway(Server server)
{
    private static readonly TimeSpan QuestionLimit = TimeSpan.FromSeconds(60);

    public async Task ServeAsync(Connection connection, CancellationToken cancel)
    {
        // Running out of time throws a TimeoutException, which TlsListener counts as a lost
        // connection.
        if (await connection.ReadAsync(cancel).WaitAsync(QuestionLimit, cancel) is not { } frame)
            return;

        var question = Incoming.Parse(frame.Body);
        if (question.Name is not (GatewayWire.Request or GatewayWire.RequestWithToken))
            throw new InvalidDataException($"The gateway does not know {question.Name}.");

        if (Answer(connection) is { } answer)
            connection.Send(new(0, 0, Json.ToBytes(answer)));
    }

    private Message? Answer(Connection connection)
    {
        var faults = server.Faults;
        if (faults.GatewayHangsUp)
            return null;
        if (faults.GatewayAnswer is { } answer)
            return answer;

        // Each question uses up one wait: with two queued, the first client is told position 2,
        // the second position 1, and the third gets the address.
        return faults.GatewayWaits.TryDequeue(out var waitTime)
            ? new(
                "GatewayThrottled",
                new
                {
                    sessionID = Guid.NewGuid(),
                    positionInQueue = faults.GatewayWaits.Count + 1,
                    waitTime,
                }
            )
            : new("ConnectionService", new { connectionEndPoint = connection.EndPointOf(server.Ports.Game) });
    }
}
