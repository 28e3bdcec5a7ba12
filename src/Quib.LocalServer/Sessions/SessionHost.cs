/*
 * Runs one read loop per connection: ServeAsync takes the opening frame, has Open create or resume
 * a session, then hands later frames to Receive until reading yields null or throws. NextAsync
 * sits under both reads and answers pings itself, so Open and Receive see none. Session state is
 * touched in callbacks given to the server, not directly in the loop. However the loop ends,
 * Detach then ends the session or leaves it time to be resumed.
 */
using System.Globalization;
using Quib.LocalServer.Network;

namespace Quib.LocalServer.Sessions;

/// <summary>Serves a game connection: grants or resumes its session, answers pings and passes requests to their handlers.</summary>
internal sealed class SessionHost(Server server)
{
    private static readonly TimeSpan FirstFrameLimit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Both told to the client and used by Detach, so the two ends agree on how long a lost session
    /// lasts.
    /// </summary>
    private static readonly TimeSpan ResumeLimit = TimeSpan.FromSeconds(30);
    private static readonly Frame Pong = new(0, FrameWire.Flags.PingPong, Json.ToBytes(new Message("Pong")));

    public async Task ServeAsync(Connection connection, CancellationToken cancel)
    {
        // The limit spans the whole wait for a frame that is no ping, so pings do not extend it;
        // running out throws before there is a session to detach.
        if (await NextAsync(connection, cancel).WaitAsync(FirstFrameLimit, cancel) is not { } first)
            return;

        var opening = Incoming.Parse(first.Body);
        if (server.Change(() => Open(connection, opening)) is not { } session)
            return;

        try
        {
            while (await NextAsync(connection, cancel) is { } frame)
                Receive(session, connection, frame);
        }
        finally
        {
            server.Run("Losing a connection", () => Detach(session, connection));
        }
    }

    private async Task<Frame?> NextAsync(Connection connection, CancellationToken cancel)
    {
        while (await connection.ReadAsync(cancel) is { } frame)
        {
            if (!frame.Has(FrameWire.Flags.PingPong))
                return frame;

            // A delayed pong is not awaited, so frames behind the ping are still read meanwhile.
            if (server.Faults.PongDelay == TimeSpan.Zero)
                connection.Send(Pong);
            else
                _ = PongLateAsync(connection, cancel);
        }
        return null;
    }

    private async Task PongLateAsync(Connection connection, CancellationToken cancel)
    {
        await Task.Delay(server.Faults.PongDelay, cancel);
        connection.Send(Pong);
    }

    private Session? Open(Connection connection, Incoming opening)
    {
        if (opening.Name == SessionWire.ReconnectSession)
        {
            // Ended sessions have left the list, so their tokens fail here just as unknown ones
            // do.
            if (server.Sessions.WithToken(opening.Get<string>(SessionWire.Keys.Session)) is { IsResumable: true } resumed)
            {
                resumed.Resume(connection);
                return resumed;
            }

            connection.CloseWithError("The session is over.");
            return null;
        }

        if (opening.Name != SessionWire.RequestSession)
            throw new InvalidDataException($"{opening.Name} came before a session was requested.");

        if (server.Faults.Answers.TryGetValue(opening.Name, out var refusal))
        {
            connection.Send(new(0, 0, Json.ToBytes(refusal)));
            return null;
        }

        var session = new Session(server, connection, server.Faults.OffersResuming);
        server.Sessions.Add(session);
        // Going through the session gives the grant frame id 1, the one Transmit does not keep for
        // resending.
        session.Send(
            "GrantedSession",
            new
            {
                version = Server.Version,
                serverTime = server.Now.ToUnixTimeMilliseconds(),
                options = OptionsOf(session, server.Options),
                session = session.Token,
            }
        );
        return session;
    }

    private static Dictionary<string, string> OptionsOf(Session session, ServerOptions serverOptions)
    {
        var options = new Dictionary<string, string> { [TournamentWire.EnabledOption] = SessionWire.Options.Yes };
        // The private and own lists come in one page each; only the public one is paged.
        if (serverOptions.TradePageSize is { } pageSize)
            options[TradeWire.PageSizeOptions.Public] = pageSize.ToString(CultureInfo.InvariantCulture);
        // Seconds here, unlike the milliseconds below; the invariant culture keeps 1.5 from
        // becoming "1,5".
        if (serverOptions.TradeRequestDelay is { } delay)
            options[TradeWire.PublicPagingOptions.RequestDelay] = delay.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        if (serverOptions.TradeSoftLimit is { } softLimit)
            options[TradeWire.PublicPagingOptions.SoftLimit] = softLimit.ToString(CultureInfo.InvariantCulture);
        if (session.IsResumable)
        {
            options[SessionWire.Options.Acknowledge] = SessionWire.Options.Yes;
            options[SessionWire.Options.Reconnect] = SessionWire.Options.Yes;
            options[SessionWire.Options.DropDuplicates] = SessionWire.Options.Yes;
            options[SessionWire.Options.ReconnectMilliseconds] = ResumeLimit.TotalMilliseconds.ToString(CultureInfo.InvariantCulture);
        }
        return options;
    }

    private void Receive(Session session, Connection connection, Frame frame)
    {
        if (frame.Has(FrameWire.Flags.AcknowledgeRequest))
        {
            server.AfterCommit(() => session.Acknowledged(frame.Id));
            return;
        }

        if (frame.Flags != 0)
            throw new InvalidDataException($"A request has the flags {frame.Flags}.");

        var request = new Request(server, session, Incoming.Parse(frame.Body));
        server.AfterCommit(() =>
        {
            // Suppose request 5 is cut. Unheard cuts first, so 5 is neither acknowledged nor
            // recorded, and a resumed client's second sending is handled as new. Heard cuts after
            // dispatch, so the second sending is acknowledged but dropped.
            var cut = server.Faults.TakeCut(request.Name);
            if (cut == RequestCut.Unheard)
                connection.Cut();
            // Accept comes last because it acknowledges and records the id, which must not happen
            // for a request that is then not dispatched.
            if (!connection.IsCut && server.Sessions.Contains(session) && session.Accept(frame.Id))
                server.Dispatcher.Receive(request);
            if (cut == RequestCut.Heard)
                connection.Cut();
        });
    }

    private void Detach(Session session, Connection lost)
    {
        // Resume has already put another connection in place, so the old loop's end must leave the
        // session alone.
        if (session.Connection != lost)
            return;

        if (!session.IsResumable)
        {
            // The listener closes the connection itself, after it has said why.
            session.Connection = null;
            session.Close();
            return;
        }

        server.After(
            ResumeLimit,
            () =>
            {
                // The lost connection stays on the session as a marker. If a client resumes after
                // 10 seconds, this check at 30 finds another connection and does nothing; a later
                // loss starts its own wait.
                if (session.Connection == lost)
                    session.Close();
            }
        );
    }
}
