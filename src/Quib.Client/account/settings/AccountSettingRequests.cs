namespace jux.account;

/// <summary>Builds the request that stores one account setting.</summary>
public static class AccountSettingRequests
{
    public static RequestMap SetClientSetting(int key, int value) =>
        new(AccountWire.SetClientSetting, (AccountWire.Keys.Setting, key), (AccountWire.Keys.Value, value));
}
