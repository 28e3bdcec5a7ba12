/*
 * Leads a session from an anonymous request to a signed-in account. A client asks for the types,
 * then either starts device authentication and sends its device's id, or sends a ticket from the
 * web sign-on; both ways end in SignIn, which creates no account itself. Upgrade instead works on
 * a session already signed in and turns its guest into a named account. Expected failures are
 * thrown as refusals with a text key as the reason.
 */
namespace Quib.LocalServer.Accounts;

/// <summary>Gives a session its account, by device or by a ticket of the web sign-on.</summary>
public static class AuthenticationHandlers
{
    private static readonly string[] AuthTypes = [AccountWire.AuthTypes.SignOn, AccountWire.AuthTypes.Device];
    /// <summary>
    /// Sorted by the mark's Last, ascending. The sort is stable, so equal marks keep the order in
    /// which they were found.
    /// </summary>
    private static readonly (OnSignInAttribute Mark, Action<Request> Call)[] Greetings =
    [
        .. Marks.Methods<OnSignInAttribute, Action<Request>>().OrderBy(greeting => greeting.Mark.Last),
    ];

    /// <summary>Ends any other session of the account, and sends this one all that follows a sign-in.</summary>
    public static void SignIn(Request request, Guid account)
    {
        // A session keeps its account for life, so changing accounts takes a new session.
        if (request.Session.AccountId is not null)
            throw new InvalidOperationException("The session has signed in already.");

        // Looked up before this session takes the account, so that the one found is the earlier
        // one. It is told why before it is closed.
        if (request.Server.Sessions.Of(account) is { } earlier)
        {
            earlier.Send("AccountDuplicateLogin");
            earlier.Close();
        }

        // Must precede the reply and the greetings, which read the account from the request.
        request.Session.AccountId = account;
        Succeed(request, supplementaryInfo: null);
        foreach (var (_, greet) in Greetings)
            greet(request);
    }

    [Handles(SessionWire.RequestLogin, Anonymous = true)]
    private static void RequestLogin(Request request) => request.Reply("RequestedAuthType", new { validAuthTypes = AuthTypes });

    [Handles(AccountWire.StartAuthentication, Anonymous = true, FailsWith = nameof(SignInFailed))]
    private static void Start(Request request)
    {
        // Only the device way begins here; the ticket way goes straight to ByTicket.
        if (request.Get<string>(AccountWire.Keys.AuthType) != AccountWire.AuthTypes.Device)
            throw Failure(AccountTexts.Unsupported);

        request.Reply("RequestDeviceID");
    }

    [Handles(AccountWire.AuthenticateDeviceID, Anonymous = true, FailsWith = nameof(SignInFailed))]
    private static void ByDevice(Request request)
    {
        var accounts = request.Server.Service<AccountBook>();
        var device = request.Get<string>(AccountWire.Keys.DeviceID);
        // Clients sending the same blank id would otherwise share one guest.
        if (string.IsNullOrWhiteSpace(device))
            throw Failure(AccountTexts.Unsupported);

        // A device seen for the first time gets a new guest, and later sign-ins find it again.
        SignIn(request, accounts.OfDevice(device) ?? accounts.CreateGuest(device));
    }

    [Handles(AccountWire.AuthenticateCASTicket, Anonymous = true, FailsWith = nameof(SignInFailed))]
    private static void ByTicket(Request request)
    {
        var accounts = request.Server.Service<AccountBook>();
        // The account is chosen by the name that the redeemed ticket yields, not by the one the
        // client sent.
        var name = Redeem(request, AccountWire.Keys.AccountName);
        SignIn(request, accounts.Named(name) ?? accounts.Create(name));
    }

    [Handles(AccountWire.UpgradeDeviceAccount, FailsWith = nameof(SignInFailed))]
    private static void Upgrade(Request request)
    {
        var accounts = request.Server.Service<AccountBook>();
        var name = Redeem(request, AccountWire.Keys.Username);
        // The device must open this very account. An account already upgraded has no device, so it
        // is refused here as well.
        if (accounts.OfDevice(request.Get<string>(AccountWire.Keys.DeviceID)) != request.AccountId)
            throw Failure(AccountTexts.Unsupported);
        // Checked ahead of the update, whose unique column would otherwise fail without telling
        // the client that the name is taken. Case is ignored.
        if (accounts.Named(name) is not null)
            throw Failure(AccountTexts.NameTaken);

        accounts.Upgrade(request.AccountId, name);
        // Sent after the upgrade, so the description shows the new name and a full account's
        // permissions.
        Succeed(request, AccountWire.UpgradeMarker);
    }

    /// <summary>
    /// The service is compared first, so a ticket for another one is never presented to Logins.
    /// Either mismatch gives the same reason, Expired.
    /// </summary>
    private static string Redeem(Request request, string nameKey) =>
        request.Get<string>(AccountWire.Keys.Service) == SignOnWire.Service
        && request.Server.Service<Logins>().Redeem(request.Get<string>(nameKey), request.Get<string>(AccountWire.Keys.Ticket)) is { } name
            ? name
            : throw Failure(AccountTexts.Expired);

    private static void Succeed(Request request, string? supplementaryInfo) =>
        request.Reply(
            "AuthenticationSuccessful",
            new
            {
                account = request.Server.Service<AccountBook>().Describe(request.AccountId),
                sessionID = request.Session.Id,
                supplementaryInfo,
            }
        );

    /// <summary>
    /// Only builds the refusal; the caller throws it.
    /// </summary>
    private static Refusal Failure(string key) => new("AuthenticationFailed", new { reason = Json.Text(key) });

    private static Refusal SignInFailed(Request _) => new("AuthenticationError", new { reason = Json.Text(ServerErrors.Unforeseen) });
}
