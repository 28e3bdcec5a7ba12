namespace jux.account;

/// <summary>The two requests of signing in by digest.</summary>
public static class DigestRequests
{
    public static RequestMap RequestSaltForUser(string? username) => new(nameof(RequestSaltForUser), (AccountWire.Keys.Username, username));

    public static RequestMap AuthenticateDigest(string? username, string digest) =>
        new(nameof(AuthenticateDigest), (AccountWire.Keys.Username, username), (AccountWire.Keys.Digest, digest));
}

/// <summary>Starts signing in by digest.</summary>
public sealed class DigestLoginCommand(IDigestCredentials credentials) : Command
{
    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(new RequestSaltForUser(credentials.Username));
        yield break;
    }
}

/// <summary>Names the user who signs in, asking for the salt.</summary>
public sealed class RequestedUsernameCommand : Command
{
    [MessageCommandConstructor]
    public RequestedUsernameCommand(RequestedUsername message) { }

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendMessage(DigestRequests.RequestSaltForUser(BaseUserModel.Required.LoginCredentials!.Username));
        yield break;
    }
}

/// <summary>Answers a salt with the digest of the password.</summary>
[method: MessageCommandConstructor]
public sealed class DigestSaltCommand(DigestSalt message) : Command
{
    protected override IEnumerator execute()
    {
        var credentials = BaseUserModel.Required.LoginCredentials!;
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                DigestRequests.AuthenticateDigest(credentials.Username, DigestAuthenticator.getDigest(message.Salt, credentials.Password))
            );
        yield break;
    }
}
