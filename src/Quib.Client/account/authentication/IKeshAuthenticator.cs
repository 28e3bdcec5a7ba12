namespace jux.account;

/// <summary>What a player presents in order to sign in.</summary>
public interface ICredentials;

/// <summary>Carries out one kind of authentication on a session, blocking, and leaves the result on it.</summary>
public interface IKeshAuthenticator
{
    bool Authenticate(KeshSession session, ICredentials credentials);
}
