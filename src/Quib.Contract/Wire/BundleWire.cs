namespace Quib.Contract;

/// <summary>Where bundles and their manifests lie on the content host.</summary>
public static class BundleWire
{
    public const string Folder = "bundles/";

    /// <summary>Holds one folder for each content override.</summary>
    public const string LinkFolder = "bundle_link/";

    /// <summary>The override that a client asks for until the server names another.</summary>
    public const string BuiltInOverride = "release";

    /// <summary>Begins the names of the bundles of texts.</summary>
    public const string LocalizationPrefix = "loc";

    /// <summary>Holds the built-in texts, a file for each locale, and is listed in each: its listings are the languages on offer.</summary>
    public const string LocalizationBundle = "languages";

    /// <summary>Lists the data files, below the document address.</summary>
    public const string DataManifest = "data/manifest.json";

    /// <summary>Holds the name manifests that come with the client, below its shipped folder.</summary>
    public const string NameManifestFolder = "names";

    /// <summary>
    /// The file of one locale's name manifest: a JSON object from lower-case asset name to the asset's path in its bundle.
    /// </summary>
    public static string NameManifestFile(string locale) => $"assetnames_{locale}.json";
}
