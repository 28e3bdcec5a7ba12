/*
 * Pairs a method name from RequestWire with arguments under their wire keys, which the RequestMap
 * constructor nests as one dictionary inside the request. Nothing here sends or checks anything: a
 * null argument stays as an entry with a null value, so its key is still present. SysInfo stands
 * apart, as it gathers values from the running client into a plain dictionary and touches the disk
 * to do so.
 */
using System.Globalization;
using Quib.Engine.Assets;
using Quib.Engine.Rendering;
using Key = Quib.Contract.RequestWire.Keys;

namespace fhw.core.keshServer.messages;

/// <summary>Builds the general requests that several features share.</summary>
public static class OutgoingRequests
{
    public static RequestMap ResignGame(GameID gameID) => new(RequestWire.ResignGame, (Key.GameID, (string?)gameID));

    public static RequestMap GetProtobufAllAvatarArchetypesList(string? checksum) =>
        new(RequestWire.GetProtobufAllAvatarArchetypesList, (Key.Checksum, checksum));

    public static RequestMap ValidateDecks(IEnumerable<DeckRecord> decks, IEnumerable<DeckFormatID>? formats) =>
        new(RequestWire.ValidateDecks, (Key.Decks, decks), (Key.Formats, formats));

    public static RequestMap PurchaseCatalogProducts(int purchaseType, IEnumerable<string> productIDs, IEnumerable<Guid>? selections) =>
        new(
            RequestWire.PurchaseCatalogProducts,
            (Key.PurchaseType, purchaseType),
            (Key.Products, productIDs),
            (Key.Selections, selections)
        );

    /// <summary>
    /// The array is copied at this point, so later changes to the caller's collection do not reach
    /// the request. A null sequence gives a null value instead of throwing.
    /// </summary>
    public static RequestMap OpenProducts(IEnumerable<Guid> products) => new(RequestWire.OpenProducts, (Key.Products, products?.ToArray()));

    public static RequestMap OpenProductsByArchetypeID(IEnumerable<ArchetypeID> products) =>
        new(RequestWire.OpenProductsByArchetypeID, (Key.Products, products?.ToArray()));

    /// <summary>
    /// Here the sequence itself goes into the map, so a lazy one runs only when the map's content
    /// is read.
    /// </summary>
    public static RequestMap OpenProductsByArchetypeIDWithChoice(IEnumerable<ArchetypeID> ids, int choice) =>
        new(RequestWire.OpenProductsByArchetypeIDWithChoice, (Key.Products, ids), (Key.Choice, choice));

    public static RequestMap SetAccountSettings(IDictionary<int, int> accountSettings) =>
        new(RequestWire.SetAccountSettings, (Key.Settings, accountSettings));

    /// <summary>
    /// The caller chooses logID, whereas the LogClientError message class makes its own; a null
    /// debugInfo stays null here, where that class turns it into an empty dictionary.
    /// </summary>
    public static RequestMap LogClientError(
        string name,
        string? reason,
        bool isUserData,
        IDictionary<string, string>? debugInfo,
        Guid logID
    ) =>
        new(
            RequestWire.LogClientError,
            (Key.Name, name),
            (Key.Reason, reason),
            (Key.UserData, isUserData),
            (Key.DebugInfo, debugInfo),
            (Key.LogID, logID)
        );

    public static RequestMap UpdateUserTimeoutStatus(string gameID) => new(RequestWire.UpdateUserTimeoutStatus, (Key.GameID, gameID));

    public static RequestMap GetContentData(string locale) => new(RequestWire.GetContentData, (Key.Locale, locale));

    /// <summary>
    /// Without parameters the request still carries an empty dictionary as its value.
    /// </summary>
    public static RequestMap GetTimeLockedArchetypes() => new(RequestWire.GetTimeLockedArchetypes);

    public static RequestMap UserHasVisitedScene(int sceneValue) => new(RequestWire.UserHasVisitedScene, (Key.Scene, sceneValue));

    /// <summary>Describes the device and the client for analytics events and download error reports.</summary>
    public static Dictionary<string, object?> SysInfo()
    {
        // A manager that is missing or not yet initialized counts as null, and the manifest
        // version and both URLs below then become empty strings.
        var bundles = Finder.TryFind<AssetBundleManager>() is { Initialized: true } live ? live : null;
        // Makes the folder if it does not exist yet, and gives the full path that names the drive.
        // File system errors, here or when the sizes are read below, go to the caller.
        var cacheDrive = new DriveInfo(Directory.CreateDirectory(BundleStore.Current.Folder).FullName);
        return new()
        {
            [SystemInfoWire.ClientVersion] = ClientVersionInfo.Version,
            [SystemInfoWire.ManifestVersion] = $"{bundles?.ManifestVersion}",
            [SystemInfoWire.AssetURL] = bundles?.AssetURL ?? "",
            [SystemInfoWire.VersionURL] = bundles?.VersionURL ?? "",
            [SystemInfoWire.Scene] = SceneLoader.ActiveScene,
            [SystemInfoWire.CacheFreeSpace] = cacheDrive.AvailableFreeSpace.ToString(CultureInfo.InvariantCulture),
            [SystemInfoWire.CacheMaximumSpace] = cacheDrive.TotalSize.ToString(CultureInfo.InvariantCulture),
            [SystemInfoWire.DeviceName] = Device.Name,
            [SystemInfoWire.DeviceModel] = Device.Model,
            [SystemInfoWire.DeviceType] = Device.Form,
            [SystemInfoWire.GraphicsDevice] = Graphics.DeviceName ?? "",
            [SystemInfoWire.GraphicsMemory] = FHWSystemInfo.UnknownGraphicsMemory,
            [SystemInfoWire.OperatingSystem] = Device.SystemName,
            [SystemInfoWire.Processor] = Device.ProcessorName,
            [SystemInfoWire.SystemMemory] = Device.MemoryMegabytes,
            [SystemInfoWire.InstallID] = InstallID.ID,
        };
    }
}
