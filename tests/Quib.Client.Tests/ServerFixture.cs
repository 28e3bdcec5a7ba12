using fhw.core.keshServer;
using fhw.core.keshServer.connectors;
using Quib.LocalServer;
using Quib.LocalServer.Tests;

namespace Quib.Client.Tests;

/// <summary>
/// The base of tests with a real local server, which the client trusts and is configured for. Its problems fail the test.
/// </summary>
public abstract class ServerFixture : ClientFixture
{
    protected ServerFixture(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        Host = new(adjust);
        Host.WriteClientConfiguration(Folders.Data);
        CertificateTrust.AddRootFile(Host.RootPath);
    }

    protected TestServer Host { get; }
    protected Server Server => Host.Server;

    /// <summary>
    /// A socket's options that wait for each step of the exchange with the server as long as a loaded machine may take, where the
    /// game's own limit would give up first.
    /// </summary>
    protected static SocketOptions Patient => new() { ExchangeTimeout = Patience.Limit };

    /// <summary>Passes the gateway and gets a session without an account. Its options hold only if the server offers resuming.</summary>
    protected KeshSession Connect()
    {
        var connector = new GatewayConnector(Host.Host, Server.Ports.Gateway, "1.0", Patient);
        return connector.Connect()
            ?? throw new InvalidOperationException(
                $"The gateway at {Host.Host}:{Server.Ports.Gateway} gave no session: {connector.Error}."
            );
    }

    /// <summary>
    /// Gives the manager object a message center whose session belongs to a guest. The client hears nothing of the sign-in.
    /// </summary>
    protected MessageCenterBehaviour SignInQuietly(string deviceId = "device-1")
    {
        var center = Managers.GetComponent<MessageCenterBehaviour>() ?? Managers.AddComponent<MessageCenterBehaviour>();
        Step();
        center.Initialize(SignIn(Connect(), deviceId));
        return center;
    }

    protected static KeshSession SignIn(KeshSession session, string deviceId = "device-1")
    {
        session.Write(new RequestMap(AccountWire.AuthenticateDeviceID, (AccountWire.Keys.DeviceID, deviceId)));
        session.Write(SessionProvider.GenerateSimpleMessage(SessionWire.RequestLogin));
        Await<RequestedAuthType>(session);
        return session;
    }

    /// <summary>Skips to the next message of a class, on a session that no message center reads.</summary>
    protected static T Await<T>(KeshSession session)
        where T : NetworkMessageEvent
    {
        var reading = Task.Run(() =>
        {
            while (session.Active)
            {
                var next = session.Read();
                if (next is T message)
                    return message;
                if (next is null && session.Reconnecting)
                    session.AttemptReconnect();
            }
            throw new EndOfStreamException($"The session ended before {typeof(T).Name} came.");
        });
        return Patience.Await(reading, typeof(T).Name);
    }

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        // The session ends in order before the server goes, so that nothing of it runs on into the next test.
        if (Managers.GetComponent<MessageCenterBehaviour>() is { } center)
        {
            center.Disconnect();
            Patience.Until(() => !center.Initialized);
        }
        var problems = Server.Log.TakeProblems();
        try
        {
            base.Dispose();
        }
        finally
        {
            Host.Dispose();
        }
        Assert.Empty(problems);
    }
}
