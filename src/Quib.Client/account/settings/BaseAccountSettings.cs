namespace jux.account;

/// <summary>Makes the account setting of a key, or nothing for a key that it does not know.</summary>
public interface IAccountSettingFactory
{
    AccountSetting? Get(int key, int value);
}

/// <summary>The account's settings by key. A local change goes to the server at once; one that came from there is not echoed.</summary>
public abstract class BaseAccountSettings
{
    protected readonly IAccountSettingFactory factory;
    protected readonly Dictionary<int, AccountSetting> settings = [];
    private readonly MessageCenterBehaviour center = MessageCenterBehaviour.Find();

    // The server answers every store, of one setting or of several, with all of the account's settings, in the order of the stores.
    // An answer that comes while a later store of a key is on its way shows that key as it was before, so the key keeps its local
    // value until the answer to its last store (null stands for a store of several settings, which holds no key back).
    private readonly Queue<int?> unanswered = [];
    private bool populating;

    protected BaseAccountSettings(IAccountSettingFactory factory)
    {
        this.factory = factory;
        populateAccountSettings();
        center.AddListener<AccountPropertiesUpdated>(handleAccountPropertiesUpdated);
    }

    public AccountSetting? GetSetting(int key)
    {
        if (!settings.ContainsKey(key))
            createDefaultSetting(key);
        return settings.GetValueOrDefault(key);
    }

    protected abstract void populateAccountSettings();

    protected virtual void createDefaultSetting(int key)
    {
        if (factory.Get(key, AccountSetting.NotSet) is { } setting)
            addSetting(setting);
    }

    protected virtual void handleAccountPropertiesUpdated(AccountPropertiesUpdated message)
    {
        if (message.Attributes.HasAttribute(AttributeIds.AccountSettings) && unanswered.Count > 0)
            unanswered.Dequeue();
        populating = true;
        try
        {
            populateAccountSettings();
        }
        finally
        {
            populating = false;
        }
    }

    protected virtual void onAccountSettingChanged(AccountSetting.Changed change)
    {
        if (populating)
            return;
        center.SendMessage(AccountSettingRequests.SetClientSetting(change.Setting.Key, change.Setting.Value));
        unanswered.Enqueue(change.Setting.Key);
    }

    /// <summary>Sends a store of several settings at once, whose answer then counts as that of every store before it.</summary>
    protected void storeSeveral(Action send)
    {
        send();
        unanswered.Enqueue(null);
    }

    protected void addSetting(AccountSetting setting)
    {
        if (settings.TryAdd(setting.Key, setting))
            setting.AddListener<AccountSetting.Changed>(onAccountSettingChanged);
        else if (setting.Value != AccountSetting.NotSet && !unanswered.Contains(setting.Key))
            settings[setting.Key].SetValue(setting.Value);
    }

    protected void stopListening() => center.RemoveListener<AccountPropertiesUpdated>(handleAccountPropertiesUpdated);
}
