/*
 * Builds the content managers for a test and runs them through a preload whose outcome can be read
 * from Succeeded. Preload clears away an earlier rig, supplies the configuration, spawns the
 * object and pumps the engine until finish or displayError has set the result.
 */
namespace Quib.Client.Tests.content;

/// <summary>The content managers and a preloader that wants every bundle that the manifest names for it.</summary>
public sealed class ContentRig : AssetPreloaderBehaviour
{
    public string[] Extra { get; private set; } = [];
    public bool? Succeeded { get; private set; }
    public AssetBundleManager Bundles => bundleManager;

    public static ContentRig Preload(SteppedEngine engine, string address, params string[] extra)
    {
        // The old rig must go, and the lookup cache with it, before new managers are spawned, or
        // later searches could find the old ones.
        Finder.TryFind<ContentRig>()?.SceneObject.DestroyNow();
        Finder.ClearCache();
        var data = Finder.FindOrThrow<FHWDataManager>();
        // The configuration is added only if none is there, so the address of the first call stays
        // in force.
        if (data.Get<GlobalConfigModel>(GlobalConfigModel.Name) is null)
            data.Add(new GlobalConfigModel(ConfigFile.FromFileContents($"assetURL={address}\nversionURL={address}")));

        new SceneObject("Content")
            .Tagged(Finder.TAG)
            .Surviving()
            .With(new KontagentManager { Enabled = false })
            .WithContentManagers()
            .With(out var rig, new ContentRig { Extra = extra })
            .Spawn();
        engine.PumpUntil(() => rig.Succeeded is not null);
        return rig;
    }

    protected override IEnumerator initialize()
    {
        bundleManager = AssetManager.BundleManager;
        AssetManager.InitConfig(new AssetDownloadConfig());
        yield break;
    }

    protected override IEnumerator initPreload() => new AtomicAction(() => preloadedAssetBundles.AddRange([.. preloadedBundles, .. Extra]));

    protected override IEnumerator finish() => new AtomicAction(() => Succeeded = true);

    protected override IEnumerator displayError() => new AtomicAction(() => Succeeded = false);
}
