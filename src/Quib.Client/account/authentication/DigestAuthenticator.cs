using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace jux.account;

/// <summary>Signs in with a name and the salted hash of a password. Blocks, and bears no unrelated message.</summary>
public sealed class DigestAuthenticator : IKeshAuthenticator
{
    public static bool Authenticate(KeshSession session, IDigestCredentials credentials)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(credentials);
        if (!session.ValidAuthTypes.Contains(AccountWire.AuthTypes.Digest))
            throw new ArgumentException($"{AccountWire.AuthTypes.Digest} is not offered by the server.", nameof(session));

        session.Write(Outgoing.StartAuthentication(AccountWire.AuthTypes.Digest));
        expect<RequestedUsername>(session.Read());
        session.Write(new RequestSaltForUser(credentials.Username));
        var answer = session.Read();
        if (answer is not (AuthenticationFailed or AuthenticationError))
        {
            session.Write(new AuthenticateDigest(credentials.Username, getDigest(expect<DigestSalt>(answer).Salt, credentials.Password)));
            answer = session.Read();
        }
        session.Authentication = AuthenticationResult.FromMessage(answer);
        return session.Authentication.Succeeded;
    }

    bool IKeshAuthenticator.Authenticate(KeshSession session, ICredentials credentials) =>
        Authenticate(
            session,
            credentials as IDigestCredentials
                ?? throw new ArgumentException($"{credentials} holds no name and password.", nameof(credentials))
        );

    [SuppressMessage("Security", "CA5350", Justification = "The server computes the same hash.")]
    internal static string getDigest(string salt, string? password) =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(password + AccountWire.DigestSeparator + salt)));

    private static M expect<M>(object? message)
        where M : class =>
        message as M ?? throw new InvalidOperationException($"{typeof(M).Name} was expected, not {message ?? "the end of the session"}.");
}
