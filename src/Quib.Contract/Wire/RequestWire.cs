/*
 * Supplies compile-time texts for request names and, in the nested class, for the keys of their
 * parameters; nothing here runs or holds state. Constants are copied into the assemblies that use
 * them, so a changed text reaches a caller only once that caller is rebuilt.
 */
namespace Quib.Contract;

/// <summary>The general requests that several features share.</summary>
public static class RequestWire
{
    public const string ResignGame = "ResignGame";
    public const string GetProtobufAllAvatarArchetypesList = "GetProtobufAllAvatarArchetypesList";
    public const string ValidateDecks = "ValidateDecks";
    public const string PurchaseCatalogProducts = "PurchaseCatalogProducts";
    /// <summary>
    /// This text is also the start of the next two names, so a handler must compare whole names: a
    /// prefix test for it would match those requests too.
    /// </summary>
    public const string OpenProducts = "OpenProducts";
    public const string OpenProductsByArchetypeID = "OpenProductsByArchetypeID";
    public const string OpenProductsByArchetypeIDWithChoice = "OpenProductsByArchetypeIDWithChoice";
    public const string SetAccountSettings = "SetAccountSettings";
    public const string LogClientError = "LogClientError";
    public const string UpdateUserTimeoutStatus = "UpdateUserTimeoutStatus";
    public const string GetContentData = "GetContentData";
    public const string GetTimeLockedArchetypes = "GetTimeLockedArchetypes";
    public const string UserHasVisitedScene = "UserHasVisitedScene";

    /// <summary>Parameter keys of the requests.</summary>
    public static class Keys
    {
        /// <summary>
        /// Taken from the envelope's constant, so the two keys cannot drift apart.
        /// </summary>
        public const string Name = Envelope.Name;
        /// <summary>
        /// The answers to offers take their key from this constant and change with it; the social
        /// requests spell the same text themselves and would keep "gameID".
        /// </summary>
        public const string GameID = "gameID";
        public const string Checksum = "checksum";
        public const string Decks = "decks";
        public const string Formats = "formats";
        public const string PurchaseType = "purchaseType";
        public const string Products = "products";
        public const string Selections = "selections";
        public const string Choice = "choice";
        public const string Settings = "settings";
        public const string Reason = "reason";
        public const string UserData = "userData";
        public const string DebugInfo = "debugInfo";
        public const string LogID = "logID";
        public const string Locale = "locale";
        public const string Scene = "scene";
    }
}
