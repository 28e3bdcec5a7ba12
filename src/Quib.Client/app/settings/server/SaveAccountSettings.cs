namespace fhw.core.settings.serverSettings.save;

/// <summary>Sends the whole desired map of settings and waits for the server's answer to it.</summary>
public sealed class SaveAccountSettings(AccountProvider accountProvider, IDictionary<int, int> newValue) : Command
{
    private readonly Dictionary<int, int> newValue = new(newValue);

    public bool Success { get; private set; }

    protected override IEnumerator execute()
    {
        var account = accountProvider.Account;
        var settings = account.GetOne<ServerSettingsData>();
        // Stores still on their way count as made: the server handles them before this one.
        if (matches(settings.Expected(), newValue))
        {
            Success = true;
            yield break;
        }

        // An answer to an earlier store shows the settings from before this one; only this store's own answer says what was kept.
        var sent = settings.Stores.Send(SessionProvider.Find(), new SetAccountSettings(newValue), newValue, replacesAll: true);
        while (accountProvider.Initialized && accountProvider.Account == account && sent.Answer is null)
            yield return null;
        Success = sent.Answer is { } answer && matches(answer, newValue);
    }

    private static bool matches(Dictionary<int, int> a, Dictionary<int, int> b) => a.Count == b.Count && !a.Except(b).Any();
}
