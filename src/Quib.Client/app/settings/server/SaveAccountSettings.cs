namespace fhw.core.settings.serverSettings.save;

/// <summary>Sends the whole desired map of settings and waits until the account shows the server's answer.</summary>
public sealed class SaveAccountSettings(AccountProvider accountProvider, IDictionary<int, int> newValue) : Command
{
    private readonly Dictionary<int, int> newValue = new(newValue);

    public bool Success { get; private set; }

    protected override IEnumerator execute()
    {
        var account = accountProvider.Account;
        var settings = account.GetOne<ServerSettingsData>();
        if (!matches(settings.GetAll(), newValue))
        {
            var version = settings.Version;
            SessionProvider.Find().Write(new SetAccountSettings(newValue));
            while (accountProvider.Initialized && accountProvider.Account == account && settings.Version == version)
                yield return null;
        }
        Success = matches(settings.GetAll(), newValue);
    }

    private static bool matches(Dictionary<int, int> a, Dictionary<int, int> b) => a.Count == b.Count && !a.Except(b).Any();
}
