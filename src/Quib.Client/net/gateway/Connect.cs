/*
 * Runs the connector's blocking call on a worker while execute yields, and repeats it as long as
 * the gateway answers with a throttle. Each round overwrites Session and Status, so they are final
 * only when the command has ended.
 */
namespace fhw.core.keshServer.connectors;

/// <summary>Connects on a worker thread, so that frames go on, and waits in the gateway's queue for as long as it is told to.</summary>
public sealed class Connect(ThrottledGatewayConnector connector) : Command, IFailable
{
    public KeshSession? Session { get; private set; }
    public ErrorInfo Status { get; private set; } = ErrorInfo.NONE;

    protected override IEnumerator execute()
    {
        SessionID? token = null;
        while (true)
        {
            var worker = Task.Factory.StartNew(() => attempt(token), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            while (!worker.IsCompleted)
                yield return null;

            (Session, Status, var throttle) = worker.Result;
            if (throttle is null)
                yield break;

            // The next attempt asks with this token instead of starting afresh.
            token = throttle.SessionID;
            yield return new WaitForSeconds(throttle.WaitTime);
        }
    }

    private ConnectionStatus attempt(SessionID? token)
    {
        try
        {
            ErrorInfo error;
            var response = token is null ? connector.Connect(out error) : connector.Connect(token, out error);
            return new(response.Session, error, response.GatewayThrottled);
        }
        catch (Exception failure)
        {
            // Catching here keeps worker.Result from throwing in the coroutine. The null throttle
            // ends the loop, so a failure is not retried.
            return new(null, failure, null);
        }
    }

    private sealed record ConnectionStatus(KeshSession? Session, ErrorInfo Error, GatewayThrottled? Throttle);
}
