using jux.bundles.bundlemanager.commands;

namespace jux.account;

/// <summary>Finds a localization bundle's text under the bundle's own name.</summary>
public sealed class BundleAssetPathFormatter : ILocAssetFormatter
{
    public string Format(string bundle) => AssetBundleNames.FormatAssetRequest(bundle, bundle);
}

/// <summary>
/// Switches the language before sign-in: drops what was read in the old one, fetches the manifest again and refills the texts.
/// </summary>
public sealed class ChangeLocaleCommand(TextLocalization.Locale locale) : Command, IHasProgress
{
    private PreloadLocAndAssets? preload;

    /// <summary>Null unless the change has failed.</summary>
    public string? Error { get; private set; }

    public float GetPercent() => preload?.GetPercent() ?? 0f;

    protected override IEnumerator execute()
    {
        GamePrefs.Locale.Set(locale);
        TextLocalization.CurrentLocale = locale;
        clearDatabases();

        var assets = AssetManager.Find();
        var bundles = Finder.FindOrThrow<AssetBundleManager>();
        var version = new LoadManifestVersion(assets.BundleConfig, bundles.GuidOverride);
        yield return version;
        if (failed(version.Success, version.Error))
            yield break;

        bundles.ResetCurrentLocaleDescriptor();
        var manifest = new LoadManifest(assets.BundleConfig, version.ManifestInfo, bundles, bundles.GuidOverride);
        yield return manifest;
        if (failed(manifest.Success, manifest.Error))
            yield break;

        while (!bundles.Initialized)
            yield return null;
        var wanted = (bundles.PreloadBundles ?? []).Where(name => !name.Contains(JuxAssetPreloaderBehaviour.OnDemandMarker)).ToList();
        bundles.ClearPreload();
        yield return preload = new(bundles, assets, wanted, [], new BundleAssetPathFormatter());
        if (failed(preload.Success, preload.Error))
            yield break;

        yield return new ReloadTextStylesCommand();

        // Templates size their boxes and rows to their texts as they are built: those built in the old language would lay the new
        // one out in the old one's room.
        Templates.BuildAgainWhenAsked();
        foreach (var localizer in World.FindComponents<Localizer>().Where(each => each.IsActiveAndEnabled).ToList())
            localizer.Localize();
        World.FindComponent<ShowHostStringBehaviour>()?.ChangeLocalizedText();
        World.FindComponent<SetVersionInfoAndLegalLabel>()?.Localize();
    }

    private static void clearDatabases()
    {
        var search = Finder.FindOrThrow<AttributeDB>();
        if (!search.Initialized)
            search.InitWithIntegrityCheck(new AttributeDatabaseConfig(), useExclusiveMode: true);
        CardTextCache.AbandonFilling();
        search.Clear();

        Finder.FindOrThrow<SqliteLocaleRepository>().Clear();
        Finder.FindOrThrow<LocalizationProvider>().Clear();
        new BuiltInLocalizationPairs().WriteTo(L.Localizer);
    }

    private bool failed(bool success, string? error)
    {
        if (!success)
            Log.Error($"The language cannot be changed: {Error = error ?? ""}");
        return !success;
    }
}
