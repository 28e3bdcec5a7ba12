namespace Quib.Contract;

/// <summary>The requests that authenticate a session and change its account.</summary>
public static class AccountWire
{
    public const string StartAuthentication = "StartAuthentication";

    /// <summary>Answers RequestDeviceID.</summary>
    public const string AuthenticateDeviceID = "AuthenticateDeviceID";

    /// <summary>Carries the account name, the ticket and the service.</summary>
    public const string AuthenticateCASTicket = "AuthenticateCASTicket";

    /// <summary>Carries the user name, the device id, the ticket and the service.</summary>
    public const string UpgradeDeviceAccount = "UpgradeDeviceAccount";

    public const string SetAccountEulaVersion = "SetAccountEulaVersion";
    public const string SetClientSetting = "SetClientSetting";
    public const string ConfirmHeartbeat = "ConfirmHeartbeat";

    /// <summary>The supplementary info of the success that answers an upgrade.</summary>
    public const string UpgradeMarker = "accountUpgraded";

    /// <summary>The kind of account, in its attribute, that the people who run a server have.</summary>
    public const string MarkedAccountKind = "staff";

    /// <summary>Stands between the password and the salt in what a digest hashes.</summary>
    public const string DigestSeparator = ":";

    /// <summary>Parameter keys of the requests.</summary>
    public static class Keys
    {
        public const string AuthType = "authType";
        public const string DeviceID = "deviceID";
        public const string AccountName = "accountName";
        public const string Username = "username";
        public const string Digest = "digest";
        public const string Ticket = "ticket";
        public const string Service = "service";
        public const string AccountID = "accountID";
        public const string Setting = "settingNumber";
        public const string Value = Envelope.Value;
    }

    /// <summary>The kinds of authentication.</summary>
    public static class AuthTypes
    {
        public const string Device = "DeviceID";
        public const string SignOn = "CAS";
        public const string Digest = "sha1";
        public const string Platform = "Platform";
        public const string AccountService = "JOV";
    }
}
