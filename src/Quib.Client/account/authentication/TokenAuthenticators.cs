namespace jux.account;

/// <summary>Signs in with the token of a platform service.</summary>
public sealed class PlatformAuthenticator : BaseKeshAuthenticator<IPlatformCredentials>
{
    protected override string authType => AccountWire.AuthTypes.Platform;

    protected override bool authenticate(KeshSession session, IPlatformCredentials credentials) =>
        exchangeToken(session, new AuthenticateWithPlatformToken(credentials.Token));
}

/// <summary>Signs in a user of the account service.</summary>
public sealed class JOVAuthenticator : BaseKeshAuthenticator<IJOVCredentials>
{
    protected override string authType => AccountWire.AuthTypes.AccountService;

    protected override bool authenticate(KeshSession session, IJOVCredentials credentials) =>
        exchangeToken(session, new AuthenticateJOVAuthToken(credentials.UserID, credentials.Token));
}

/// <summary>Signs in a guest of the account service, with a single message.</summary>
public sealed class GuestJOVAuthenticator : BaseKeshAuthenticator<IGuestJOVCredentials>
{
    protected override string authType => AccountWire.AuthTypes.AccountService;

    protected override bool authenticate(KeshSession session, IGuestJOVCredentials credentials) =>
        conclude(session, new AuthenticateJOVGuest(credentials.UniqueID));
}

/// <summary>Signs in a mobile device through the account service.</summary>
public sealed class MobileJOVAuthenticator : BaseKeshAuthenticator<IMobileJOVCredentials>
{
    protected override string authType => AccountWire.AuthTypes.AccountService;

    protected override bool authenticate(KeshSession session, IMobileJOVCredentials credentials) =>
        exchangeToken(session, new AuthenticateJOVMobile(credentials));
}
