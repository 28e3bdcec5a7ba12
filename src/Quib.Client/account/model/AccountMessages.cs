namespace jux.account;

/// <summary>The session now belongs to an account.</summary>
public sealed class AuthenticationSuccessful : AuthenticationResultMessage
{
    [JsonName]
    public SerializableAccount Account;

    [JsonName]
    public SessionID SessionID;

    [JsonName]
    public object? SupplementaryInfo;

    /// <summary>Answers a signed-in guest who has taken a name.</summary>
    public bool IsUpgrade => SupplementaryInfo?.ToString() == AccountWire.UpgradeMarker;
}

/// <summary>New values for some of the account's attributes.</summary>
public sealed class AccountPropertiesUpdated : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public ReadOnlyAttributes Attributes;
}

/// <summary>The account has lost an attribute.</summary>
public sealed class AccountPropertyRemoved : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public BaseAttribute? Attribute;
}

/// <summary>The account has lost the attribute with this id.</summary>
public sealed class AccountPropertyRemoved2 : NetworkMessageEvent
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public int Attribute;
}

/// <summary>Replaces all of the account's settings; the request map of the same name changes only those that it lists.</summary>
[FhwJsonMessage]
public sealed class SetAccountSettings(Dictionary<int, int> settings)
{
    [JsonName(SettingsWire.Keys.AllSettings)]
    public Dictionary<int, int> Settings = settings;
}

/// <summary>The account has a game that is still running.</summary>
public sealed class PlayerStillInGame : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID;
}

/// <summary>A guest's account has become a full one.</summary>
public sealed class DeviceAccountUpgraded : NetworkMessageEvent
{
    [JsonName]
    public SerializableAccount Account;
}

/// <summary>A guest's account could not be made a full one.</summary>
public sealed class DeviceAccountUpgradeFailed : NetworkMessageEvent;
