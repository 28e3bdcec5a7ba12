/*
 * Keeps one setting object per key and passes its changes on to the server. Subclasses fill the
 * dictionary in populateAccountSettings by way of addSetting, at construction and again on every
 * account update; other keys are made by the factory when first asked for. The populating flag
 * tells the two directions apart, since a change raised while it is set is not sent.
 */
using fhw.core.settings.serverSettings;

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
    private bool populating;

    protected BaseAccountSettings(IAccountSettingFactory factory)
    {
        this.factory = factory;
        // Runs before the body of a subclass's constructor, so an override can use the factory but
        // nothing that is assigned in that body.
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
        populating = true;
        try
        {
            populateAccountSettings();
        }
        finally
        {
            // Cleared even when populating throws, or later local changes would no longer be sent.
            populating = false;
        }
    }

    protected virtual void onAccountSettingChanged(AccountSetting.Changed change)
    {
        if (populating)
            return;
        var (key, value) = (change.Setting.Key, change.Setting.Value);
        AccountSettingStores.Store(center, AccountSettingRequests.SetClientSetting(key, value), new Dictionary<int, int> { [key] = value });
    }

    protected void addSetting(AccountSetting setting)
    {
        // The first object of a key stays for good, so its listeners remain valid. If key 7 is
        // held with 0 and arrives again with 1, the held object is set to 1 and the new one is
        // dropped; a NotSet arrival changes nothing.
        if (settings.TryAdd(setting.Key, setting))
            setting.AddListener<AccountSetting.Changed>(onAccountSettingChanged);
        else if (setting.Value != AccountSetting.NotSet)
            settings[setting.Key].SetValue(setting.Value);
    }

    protected void stopListening() => center.RemoveListener<AccountPropertiesUpdated>(handleAccountPropertiesUpdated);
}
