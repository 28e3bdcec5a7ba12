namespace jux.account;

/// <summary>An exchange that signs a session in. It blocks in reads, so it belongs on a worker thread.</summary>
public abstract class BaseKeshAuthenticator<T> : IKeshAuthenticator
    where T : ICredentials
{
    protected abstract string authType { get; }

    public bool Authenticate(KeshSession session, ICredentials credentials)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(credentials);
        if (!session.ValidAuthTypes.Contains(authType))
            throw new ArgumentException($"{authType} is not offered by the server.", nameof(session));
        return credentials is T fitting
            ? authenticate(session, fitting)
            : throw new ArgumentException($"{credentials} does not suit {this}, which takes {typeof(T)}.", nameof(credentials));
    }

    /// <summary>Drops the messages that come before it.</summary>
    protected static M waitForMessage<M>(KeshSession session)
    {
        while (session.Read() is { } message)
        {
            if (message is M awaited)
                return awaited;
        }
        throw new IOException($"The session ended before {typeof(M).Name} came.");
    }

    protected static bool conclude(KeshSession session, object proof)
    {
        session.Write(proof);
        session.Authentication = AuthenticationResult.FromMessage(waitForMessage<AuthenticationResultMessage>(session));
        return session.Authentication.Succeeded;
    }

    protected abstract bool authenticate(KeshSession session, T credentials);

    protected bool exchangeToken(KeshSession session, object proof)
    {
        session.Write(Outgoing.StartAuthentication(authType));
        waitForMessage<RequestAuthToken>(session);
        return conclude(session, proof);
    }
}
