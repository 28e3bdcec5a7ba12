using System.Text.Json;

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

    [Handles(AccountWire.SetClientSetting)]
    private static void SetOne(Request request) =>
        Store(request, () => (new() { [request.Get<int>(AccountWire.Keys.Setting)] = request.Get<int>(AccountWire.Keys.Value) }, false));

    /// <summary>The message of this name replaces every setting; the request map of the same name changes those that it lists.</summary>
    [Handles(RequestWire.SetAccountSettings)]
    private static void SetMany(Request request) =>
        Store(
            request,
            () =>
                request.Find<Dictionary<int, int>>(SettingsWire.Keys.AllSettings) is { } all
                    ? (all, true)
                    : (request.Get<Dictionary<int, int>>(RequestWire.Keys.Settings), false)
        );

    /// <summary>
    /// Stores settings and announces all of the account's settings as they then stand, so that the client's copy of them never falls
    /// behind: a client that reads its settings again from the account would otherwise take back what it had changed since it signed
    /// in. A store that cannot be read, or that would give the account more settings than it may hold, changes nothing and is answered
    /// all the same, since the client waits for an answer to each of its stores and shows what the server holds once it comes. So is
    /// a store that fails in the database, which keeps nothing of it.
    /// </summary>
    private static void Store(Request request, Func<(Dictionary<int, int> Settings, bool ReplacesAll)> read)
    {
        var accounts = request.Server.Service<AccountBook>();
        var held = accounts.SettingsOf(request.AccountId);
        var (store, refusal) = Checked(read, held);
        refusal ??= Failure(() => request.Server.Change(() => Set(request, store, held)));
        if (refusal is not null)
            request.Server.Log.Problem($"{request.Name} from {request.AccountId} changes nothing: {refusal}");
        accounts.Publish(request.AccountId, AttributeIds.AccountSettings, accounts.SettingsOf(request.AccountId));
    }

    /// <summary>Makes a change of its own, which a failure undoes whole, with what it had sent, while the request goes on.</summary>
    /// <returns>Why it failed, or null.</returns>
    private static string? Failure(Action change)
    {
        try
        {
            change();
            return null;
        }
        catch (Exception failure)
        {
            return failure.ToString();
        }
    }

    /// <returns>What to store, or why nothing is.</returns>
    private static ((Dictionary<int, int> Settings, bool ReplacesAll) Store, string? Refusal) Checked(
        Func<(Dictionary<int, int> Settings, bool ReplacesAll)> read,
        Dictionary<int, int> held
    )
    {
        try
        {
            var store = read();
            var count = store.ReplacesAll ? store.Settings.Count : held.Keys.Union(store.Settings.Keys).Count();
            return (store, count > MaxSettings ? $"the account may hold {MaxSettings} settings, not {count}" : null);
        }
        catch (JsonException unreadable)
        {
            return (default, unreadable.Message);
        }
    }

    [Handles(RequestWire.LogClientError, Anonymous = true)]
    private static void LogClientError(Request request)
    {
        request.Server.Log.Note($"A client reports: {request.Body}");
        request.Reply("LoggedClientError", new { logID = request.Find<Guid>(RequestWire.Keys.LogID) });
    }

    [Handles(AccountWire.ConfirmHeartbeat)]
    private static void NoteActivity(Request request) => request.Server.Log.Note($"{request.Name} from {request.AccountId}");

    private static void Set(Request request, (Dictionary<int, int> Settings, bool ReplacesAll) store, Dictionary<int, int> held)
    {
        var accounts = request.Server.Service<AccountBook>();
        var wasOutOfFunnel = held.GetValueOrDefault(TutorialWire.FunnelSetting) == TutorialWire.OutOfFunnel;
        if (store.ReplacesAll)
            accounts.ClearSettings(request.AccountId);
        foreach (var (setting, value) in store.Settings)
            accounts.SetSetting(request.AccountId, setting, value);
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
