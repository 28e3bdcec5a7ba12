namespace Quib.Contract;

/// <summary>The requests that keep settings and other client data on the server.</summary>
public static class SettingsWire
{
    public const string SetClientStorage = "SetClientStorage";
    public const string GetClientStorage = "GetClientStorage";

    /// <summary>The account attribute that rises with each upload of client storage.</summary>
    public const int ClientStorageVersion = 10497;

    /// <summary>Client storage must be smaller than this, in UTF-8 bytes.</summary>
    public const int MaxStorageBytes = 950000;

    /// <summary>Parameter keys of the requests.</summary>
    public static class Keys
    {
        /// <summary>Settings under this key replace all of the account's settings.</summary>
        public const string AllSettings = "allSettings";

        public const string Data = "data";
    }
}
