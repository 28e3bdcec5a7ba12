namespace jux.account;

/// <summary>What a new account is made from, and where.</summary>
public sealed class RegistrationRequest(
    string platformUrl,
    string client,
    string fullname,
    string username,
    string password,
    string screenName
)
{
    public string PlatformUrl => platformUrl;
    public string Client => client;
    public string Fullname => fullname;
    public string Username => username;
    public string Password => password;
    public string ScreenName => screenName;
}

/// <summary>The body with which a guest registers.</summary>
public sealed class GuestInformation
{
    [JsonName]
    public string UniqueID;

    [JsonName]
    public AccountData Data;

    [JsonName]
    public object? GuestAccountToken;

    /// <summary>The account that the guest asks for.</summary>
    public sealed class AccountData
    {
        [JsonName]
        public string FullName;

        [JsonName]
        public string Username;

        [JsonName]
        public string Password;

        [JsonName]
        public string ScreenName;

        [JsonName]
        public string Language;

        [JsonName]
        public bool AllowMerge;
    }
}

/// <summary>The account that a guest's registration made.</summary>
public sealed class GuestAccountInfo
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public string Username;

    [JsonName]
    public long Timestamp;

    [JsonName]
    public Dictionary<string, Dictionary<string, object?>>? Attributes;

    [JsonName]
    public string IpAddress;

    [JsonName]
    public string Signature;

    public string? ScreenName => getClientAttribute<string>(AccountServiceWire.ScreenName);
    public string? ScreenNameID => getClientAttribute<string>(AccountServiceWire.ScreenNameID);
    public bool GuestAccount => getClientAttribute<bool>(AccountServiceWire.GuestAccount);

    private T? getClientAttribute<T>(string name) =>
        Attributes?.GetValueOrDefault(AccountServiceWire.ClientAttributes)?.GetValueOrDefault(name) is { } value ? (T)value : default;
}

/// <summary>Why the account service refused a registration.</summary>
public sealed class RegistrationResponseError
{
    [JsonName]
    public int Code;

    [JsonName]
    public string? Text;

    [JsonName]
    public string? LocKey;

    [JsonName]
    public string? InfoUrl;
}

/// <summary>Asks the server to keep an e-mail address.</summary>
[FhwJsonMessage]
public sealed class StoreEmail(string email)
{
    [JsonName]
    public string Email = email;
}

/// <summary>The address was kept.</summary>
public sealed class StoreEmailSuccess : NetworkMessageEvent;

/// <summary>The address was refused.</summary>
public sealed class StoreEmailError : NetworkMessageEvent
{
    [JsonName]
    public string? ErrorMessage;
}
