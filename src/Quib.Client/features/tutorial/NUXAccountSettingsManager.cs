using fhw.core.settings.serverSettings;

namespace jux.tutorial;

/// <summary>
/// The account's tutorial completion flags, one for every tutorial kind (-1 where the account has none), which can be changed
/// here and then sent to the server all at once.
/// </summary>
public sealed class NUXAccountSettingsManager : Behaviour
{
    private BaseUserModel? userModel;
    private FHWDataManager? dataManager;
    private bool initialized;
    private Dictionary<int, int>? _settings;

    /// <summary>The flags by kind, read again from the signed-in account while none have been read.</summary>
    public IReadOnlyDictionary<int, int> Settings
    {
        get
        {
            if (_settings is null || !initialized)
            {
                userModel = (dataManager ?? Finder.FindOrThrow<FHWDataManager>()).Get(BaseUserModel.Name) as BaseUserModel;
                initAccounts();
            }
            return _settings!;
        }
    }

    protected override void OnStart()
    {
        dataManager = Finder.FindOrThrow<FHWDataManager>();
        userModel = dataManager.Get(BaseUserModel.Name) as BaseUserModel;
        if (userModel is not null)
            initAccounts();
    }

    /// <summary>Changes the flag of a kind that the account lists; any other key is left alone.</summary>
    public void UpdateNUXAccountSettings(int nux, int value)
    {
        _ = Settings;
        if (_settings!.ContainsKey(nux))
            _settings[nux] = value;
    }

    public void SaveUserAccountSettings()
    {
        var settings = new Dictionary<int, int>(Settings);
        AccountSettingStores.Store(Finder.FindOrThrow<MessageCenterBehaviour>(), OutgoingRequests.SetAccountSettings(settings), settings);
    }

    private void initAccounts()
    {
        var stored = userModel?.Account?.Attributes.GetAttribute(GameAttributes.AccountSettings).Value;
        _settings = [];
        foreach (var kind in Enum.GetValues<NUX>().Order())
        {
            // A flag is small; a stored value beyond what it can hold is kept at the nearest end rather than wrapped round.
            _settings[(int)kind] =
                stored?.TryGetValue((int)kind, out var value) == true
                    ? Math.Clamp(value, short.MinValue, short.MaxValue)
                    : AccountSetting.NotSet;
        }
        initialized = true;
    }
}
