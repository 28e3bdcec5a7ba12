using Quib.Engine.Web;

namespace jux.app;

/// <summary>The desktop's patch check: goes on to the preload, or brings the updater up to date and hands over to it.</summary>
public sealed class CheckForPatchBehavior : Behaviour
{
    private const float HandOverSeconds = 0.5f;

    [Authored]
    public Label TextLabel = null!;

    [Authored]
    public WidgetSlider ProgressBar = null!;

    private readonly RefresherInstallation refresher = new(FHWApplication.DataPath);

    private static bool isWindowsPlatform => Device.Platform == PlatformKind.Windows;

    protected override void OnStart()
    {
        if (!AppStateManager.Running())
            return;

        if (Device.IsMobile || !shouldPatch())
            exitToPreload();
        else
            StartRoutine(checkForRefresherOrClientUpdate());
    }

    private static string? setting(string key) => GlobalConfigModel.Current?.Get(key);

    private static bool shouldPatch() => setting(ConfigKeys.Patching) is not { } text || (bool.TryParse(text, out var on) && on);

    private static void exitToPreload() => new EnterPreloadSceneCommand().Execute();

    private IEnumerator checkForRefresherOrClientUpdate()
    {
        var removedOld = isWindowsPlatform && refresher.DeleteOld();
        show("patch.checking", 0f);
        using var request = WebTransfer.Get(
            $"{setting(ConfigKeys.DocumentAddress)}{PatchWire.ManifestPath}?{Clock.UtcNow.ToUnixTimeMilliseconds()}"
        );
        yield return request.Send();
        if (!request.Succeeded || !JSON.TryDeserialize<PatchManifest>(request.Text, out var manifest) || manifest is null)
        {
            Log.Error($"The patch manifest {request.Url} cannot be read: {request.Error ?? "it is malformed"}");
            exitToPreload();
            yield break;
        }

        var (refresherVersion, clientVersion, link) = isWindowsPlatform
            ? (manifest.LatestWindowsPatcherVersion, manifest.LatestWindowsClientVersion, manifest.WindowsPatcherDownloadLink)
            : (manifest.LatestMacPatcherVersion, manifest.LatestMacClientVersion, manifest.MacPatcherDownloadLink);
        if (removedOld || refresherVersion != refresher.Version)
        {
            yield return getLatestRefresher(link);
        }
        else if (clientVersion == ClientVersionInfo.BuildNumber)
        {
            new KontagentEvent("ClientUpToDate", "", "", "").Send();
            exitToPreload();
        }
        else
        {
            show("patch.starting", 1f);
            yield return new WaitForSeconds(HandOverSeconds);
            attempt(runRefresher, "patch.failed.install");
        }
    }

    private IEnumerator getLatestRefresher(string? link)
    {
        show("patch.downloading", 0f);
        if (string.IsNullOrEmpty(link))
        {
            fail("patch.failed.download", "the manifest names no updater");
            yield break;
        }

        using var download = WebTransfer.Get(link);
        if (setting(ConfigKeys.DownloadCredential) is { Length: > 0 } credential)
            download.Headers["Authorization"] = $"Basic {Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(credential))}";
        // Only a digest from the patch server itself, over TLS, shows that the archive is the published one.
        var patchServer = setting(ConfigKeys.SecureDocumentAddress) ?? secure(setting(ConfigKeys.DocumentAddress) ?? "");
        using var digest = WebTransfer.Get(patchServer + PatchWire.DigestPath).Send();
        for (download.Send(); !download.IsDone || !digest.IsDone; )
        {
            show("patch.downloading", download.Progress / 2f);
            yield return null;
        }
        if ((download.Error ?? digest.Error) is { } error)
        {
            fail("patch.failed.download", error);
            yield break;
        }

        var folder = Path.Combine(FHWApplication.PersistentDataPath, "patch");
        show("patch.unpacking", 0.5f);
        yield return null;
        var succeeded = attempt(() => RefresherInstallation.Unpack(download.Data ?? [], digest.Text ?? "", folder), "patch.failed.unpack");
        if (succeeded)
        {
            show("patch.installing", 0.75f);
            yield return null;
            succeeded = attempt(() => refresher.InstallFrom(folder), "patch.failed.install");
        }
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        if (!succeeded)
            yield break;

        show("patch.starting", 1f);
        yield return null;
        attempt(runRefresher, "patch.failed.install");
    }

    private static string secure(string address)
    {
        var secured = new UriBuilder(address) { Scheme = Uri.UriSchemeHttps };
        secured.Port =
            new Uri(address).IsDefaultPort ? -1
            : secured.Port == WebWire.HttpPort ? WebWire.HttpsPort
            : secured.Port;
        return secured.Uri.AbsoluteUri;
    }

    private void runRefresher()
    {
        new KontagentEvent("RefresherStart", "", "", "").Send();
        refresher.Start($"{ClientVersionInfo.BuildNumber}:{GamePrefs.Locale.Value}");
        AppLifetime.EndProcess();
    }

    private void show(string statusKey, float progress) => (TextLabel.Text, ProgressBar.Value) = (L.LT(statusKey) ?? "", progress);

    private bool attempt(Action step, string failureKey)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception problem)
            when (problem is IOException or InvalidDataException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            fail(failureKey, problem.Message);
            return false;
        }
    }

    private void fail(string key, string reason)
    {
        Log.Error($"The update failed: {reason}", this);
        StandardDialog.DefaultDialog(L.LT("patch.failed.title"), L.LT(key), closeOnErrorCallback);
    }

    private void closeOnErrorCallback(object? sender, EventArgs arguments)
    {
        Finder.TryFind<PopupManagerBehaviour>()?.ClearAll();
        AppLifetime.EndProcess(exitCode: 1);
    }
}
