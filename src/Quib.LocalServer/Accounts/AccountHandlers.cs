namespace Quib.LocalServer.Accounts;

/// <summary>The agreement, the stored settings and what else a client says about its own account.</summary>
public static class AccountHandlers
{
    public const int AgreementVersion = 1;

    private const int MaxSettings = 1000;

    [OnSignIn]
    private static void Greet(Request request)
    {
        var accounts = request.Server.Service<AccountBook>();
        var hasAgreed = accounts.AgreementOf(request.AccountId) >= AgreementVersion;
        request.Reply(hasAgreed ? "EulaSuccessful" : "EulaExpired", new { version = AgreementVersion });

        // The notice starts the tutorial, whatever the account's setting says.
        var skipsTutorial = isOutOfFunnel(accounts, request.AccountId);
        if (accounts.CountVisit(request.AccountId) == 1 && !skipsTutorial)
            request.Reply("FirstLoginEverMessage");
    }

    [Handles(AccountWire.SetAccountEulaVersion)]
    private static void Agree(Request request)
    {
        request.Server.Service<AccountBook>().Agree(request.AccountId, AgreementVersion);
        request.Reply("EulaSetForAccount", new { accountID = request.AccountId });
    }

    /// <summary>
    /// Stores one setting and announces the account's settings, so that the client's copy of them never falls behind: a client that
    /// reads its settings again from the account would otherwise take back what it had changed since it signed in.
    /// </summary>
    [Handles(AccountWire.SetClientSetting)]
    private static void SetOne(Request request)
    {
        var accounts = request.Server.Service<AccountBook>();
        Set(
            request,
            new() { [request.Get<int>(AccountWire.Keys.Setting)] = request.Get<int>(AccountWire.Keys.Value) },
            isOutOfFunnel(accounts, request.AccountId)
        );
        accounts.Publish(request.AccountId, AttributeIds.AccountSettings, accounts.SettingsOf(request.AccountId));
    }

    [Handles(RequestWire.SetAccountSettings)]
    private static void SetMany(Request request)
    {
        var accounts = request.Server.Service<AccountBook>();
        var all = request.Find<Dictionary<int, int>>(SettingsWire.Keys.AllSettings);
        var wasOutOfFunnel = isOutOfFunnel(accounts, request.AccountId);
        if (all is not null)
            accounts.ClearSettings(request.AccountId);
        Set(request, all ?? request.Get<Dictionary<int, int>>(RequestWire.Keys.Settings), wasOutOfFunnel);
        accounts.Publish(request.AccountId, AttributeIds.AccountSettings, accounts.SettingsOf(request.AccountId));
    }

    [Handles(RequestWire.LogClientError, Anonymous = true)]
    private static void LogClientError(Request request)
    {
        request.Server.Log.Note($"A client reports: {request.Body}");
        request.Reply("LoggedClientError", new { logID = request.Find<Guid>(RequestWire.Keys.LogID) });
    }

    [Handles(AccountWire.ConfirmHeartbeat)]
    private static void NoteActivity(Request request) => request.Server.Log.Note($"{request.Name} from {request.AccountId}");

    private static void Set(Request request, Dictionary<int, int> settings, bool wasOutOfFunnel)
    {
        var accounts = request.Server.Service<AccountBook>();
        foreach (var (setting, value) in settings)
            accounts.SetSetting(request.AccountId, setting, value);
        if (accounts.SettingsOf(request.AccountId).Count > MaxSettings)
            throw new InvalidOperationException("The account has too many settings.");
        // Leaving the tutorial brings the welcome chest that accounts started past it have had from the first.
        if (!wasOutOfFunnel && isOutOfFunnel(accounts, request.AccountId))
            request.Reply(
                "ItemsAddedToCollection",
                new { items = Commerce.CommerceHandlers.GiveWelcomeChest(request.Server, request.AccountId) }
            );
    }

    private static bool isOutOfFunnel(AccountBook accounts, Guid account) =>
        accounts.SettingsOf(account).GetValueOrDefault(TutorialWire.FunnelSetting) == TutorialWire.OutOfFunnel;
}
